using System.Numerics;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Player;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// The lobby's top-bar pieces of the player's state, in the style kit: a counter for each currency and the rank
/// bar. Each is a self-contained element that the screen places; the numbers are filled in by their components.
/// </summary>
public static class PlayerStateLayouts
{
    /// <summary>The coin colour of each currency; the counter's letter tells them apart as well.</summary>
    public static Color IconColor(string currency) => currency switch
    {
        CurrencyManager.COINS => Palette.Gold,
        CurrencyManager.GEMS => Palette.N,
        CurrencyManager.BOOSTER => Palette.I,
        CurrencyManager.TICKETS => Palette.G,
        _ => Palette.O,
    };

    static string IconLetter(string currency) => currency switch
    {
        CurrencyManager.GEMS => "G",
        CurrencyManager.BOOSTER => "B",
        CurrencyManager.TICKETS => "T",
        _ => "R",
    };

    /// <summary>A kit counter pill showing the balance of one currency; a plus button when the shop sells it.</summary>
    public static Element Counter(string currency, Action? onPlus = null, float width = 260, float height = 68)
    {
        var root = Kit.Counter(currency + "Counter", "0", out var parts, width, height);
        var coin = parts.Coin;
        // The currency's own picture when the image dictionary has one, the one every other screen shows; without
        // one, the kit's coin for coins and a lettered coin for the rest.
        if (ImageDictionary.GetImage(currency) is { } picture)
        {
            parts.Star.Destroy();
            parts.CoinFace.Enabled = false;
            coin.Children.Add(new Element("Picture") { Components = { new Image(picture) { PreserveAspect = true, RaycastTarget = false } } }.Fill());
        }
        else if (currency != CurrencyManager.COINS)
        {
            parts.Star.Destroy();
            parts.CoinFace.Color = IconColor(currency);
            var letter = Kit.Text("Letter", IconLetter(currency), KitText.OnDark with { Size = height * 0.6f });
            letter.Fill();
            coin.Children.Add(letter);
        }
        var value = parts.Value;
        parts.Number.BestFit = true;
        // A spent currency shows its icon dimmed.
        var depleted = new Element("Depleted") { Components = { new Shape { Circle = true, Color = Palette.Dim.WithAlpha(0.45f), RaycastTarget = false } } }.Fill();
        coin.Children.Add(depleted);
        Element? sale = null, alert = null;
        if (onPlus != null)
        {
            value.Fill(height * 1.05f, 0, height * 0.8f, 4);
            var plus = Kit.Button("Plus", "+", Tone.Positive, onPlus, height * 0.7f, height * 0.7f);
            plus.At(new Vector2(1, 0.5f), -6, 0, height * 0.7f, height * 0.7f, new Vector2(1, 0.5f));
            root.Children.Add(plus);
            // While a shop sale runs the icon gives way to a sale tag with an alert badge on its corner.
            var side = height * 1.15f;
            sale = Kit.Badge("%", Tone.Danger, side, side);
            sale.Name = "Sale";
            sale.At(new Vector2(0, 0.5f), -height * 0.15f, 0, side, side, new Vector2(0, 0.5f));
            alert = Kit.Badge("!", Tone.Gold, height * 0.5f, height * 0.5f);
            alert.Name = "SaleAlert";
            alert.At(new Vector2(0, 0), height * 0.7f, -height * 0.2f, height * 0.5f, height * 0.5f);
            sale.SetActive(false);
            alert.SetActive(false);
            root.Children.Add([sale, alert]);
        }
        var counter = new CurrencyUI_ManagedOverflow
        {
            Type = currency,
            CurrencyCoin = parts.Number,
            ChildRT = value,
            myContentFitter = false,
            instantUpdateOnEnable = true,
            _AnimationTarget = coin,
            normalIcon = sale == null ? null : coin,
            salesIcon = sale,
            alertDailyGift = alert,
        };
        root.Add(counter);
        root.Add(new CurrencyUI_SwitchImageHelper { myCurrencyUI = counter, Image_depletedCurrency = depleted });
        return root;
    }

    /// <summary>
    /// The rank bar: the rank on a violet badge, the experience as a filling bar and as "exp/threshold".
    /// Pressing it opens the player-info pop-up.
    /// </summary>
    public static Element RankBar(bool main = true, float width = 440, float height = 72)
    {
        var rank = Kit.Text("Rank", "1", KitText.OnDark with { Size = height * 0.48f });
        rank.Fill(6, 6, 6, 10);
        var exp = Kit.Text("Exp", "0/100", KitText.OnDark with { Size = height * 0.36f });
        var fill = new Element("Fill") { Components = { Kit.Chunk(Palette.N, radius: -1, lip: 4, gloss: 0.6f) } };
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0, 1);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.Size = Vector2.Zero;
        var track = new Element("Track") { Components = { new Shape { Color = Palette.NightDeep, Radius = -1 } } };
        track.Fill(height * 0.8f, height * 0.22f, 12, height * 0.22f);
        track.Children.Add(fill);
        exp.Fill(height * 0.8f, 0, 12, 4);
        var badge = new Element("Badge") { Components = { Kit.Chunk(Palette.O, radius: -1, lip: 6) } };
        badge.At(new Vector2(0, 0.5f), 0, 0, height, height, new Vector2(0, 0.5f));
        badge.Children.Add(rank);
        var tray = new Element("Tray") { Components = { Kit.Tray() } };
        tray.Fill(height * 0.5f, 6, 0, 6);
        var bar = new UIProgressionSystem { _levelText = rank.Get<Label>()!, exp_text = exp.Get<Label>()!, _expImage = fill, isMainProgressionUI = main, bar_init_offset = height * 0.5f };
        fill.Add(new EmptyFill { IsEmpty = () => bar.BarWidth <= bar.bar_init_offset + 0.5f });
        var root = new Element("RankBar") { Components = { new HitArea(), Kit.MakeButton(() => UIProgressionSystem.OpenPlayerInfoPopUp()), bar }, Size = new Vector2(width, height) };
        root.Children.Add([tray, track, exp, badge]);
        return root;
    }
}
