using System.Numerics;
using Quelt.Bingo.UI;
using Quelt.Engine.Text;

namespace Quelt.Bingo.Player;

/// <summary>
/// The lobby's top-bar pieces of the player's state: a counter for each currency and the rank bar. Each is a
/// self-contained element that the screen places; the numbers are filled in by their components.
/// </summary>
public static class PlayerStateLayouts
{
    static readonly Color Ink = Color.Hex("#2B1B5A");
    static readonly Color Cream = Color.Hex("#FFF6E3");
    static readonly Color Lip = Color.Hex("#1B1040");

    /// <summary>The icon colour of each currency, so a counter reads at a glance (its icon letter says it too).</summary>
    public static Color IconColor(string currency) => currency switch
    {
        CurrencyManager.COINS => Color.Hex("#FFC21A"),
        CurrencyManager.GEMS => Color.Hex("#2EC46D"),
        CurrencyManager.BOOSTER => Color.Hex("#FF9F1C"),
        CurrencyManager.TICKETS => Color.Hex("#2E9BFF"),
        _ => Color.Hex("#A25BFF"),
    };

    static string IconLetter(string currency) => currency switch
    {
        CurrencyManager.COINS => "C",
        CurrencyManager.GEMS => "G",
        CurrencyManager.BOOSTER => "B",
        CurrencyManager.TICKETS => "T",
        _ => "R",
    };

    /// <summary>A pill with the currency's icon and its number, 240 x 64 at the reference size.</summary>
    public static Element Counter(string currency, Action? onPlus = null)
    {
        var number = new Label("0", 34) { Color = Ink, Weight = FontWeight.Black, Align = TextAnchor.Center, BestFit = true, MinSize = 18 };
        var numberFrame = new Element("Amount") { Components = { number } }.Fill(58, 6, onPlus != null ? 52 : 14, 6);
        var counter = new CurrencyUI_ManagedOverflow
        {
            Type = currency,
            CurrencyCoin = number,
            ChildRT = numberFrame,
            myContentFitter = false,
            instantUpdateOnEnable = true,
        };
        var root = new Element(currency + "Counter")
        {
            Components = { counter },
            Children =
            {
                new Element("Shadow") { Components = { new Fill { Color = Color.Black.WithAlpha(0.25f), Radius = 30 } } }.Fill(2, 6, -2, -6),
                new Element("Lip") { Components = { new Fill { Color = Lip, Radius = 30 } } }.Fill(0, 4, 0, -4),
                new Element("Face") { Components = { new Fill { Color = Cream, Radius = 30 } } }.Fill(),
                numberFrame,
                Icon(currency),
            },
        }.At(new Vector2(0, 0), 0, 0, 240, 64);
        counter._AnimationTarget = root.Find("Icon");
        if (onPlus != null) root.Children.Add(PlusButton(onPlus));
        return root;
    }

    static Element Icon(string currency) => new Element("Icon")
    {
        Children =
        {
            new Element("Lip") { Components = { new Fill { Color = Lip, Radius = 30 } } }.Fill(0, 3, 0, -3),
            new Element("Disc") { Components = { new Fill { Color = IconColor(currency), Radius = 30 } } }.Fill(),
            new Element("Gloss") { Components = { new Fill { Color = Color.White.WithAlpha(0.35f), Radius = 14 } } }.Fill(12, 6, 12, 32),
            new Element("Letter") { Components = { new Label(IconLetter(currency), 30) { Color = Color.White, Weight = FontWeight.Black, Align = TextAnchor.Center } } }.Fill(),
        },
    }.At(new Vector2(0, 0.5f), -4, 0, 60, 60, new Vector2(0, 0.5f));

    static Element PlusButton(Action onPlus)
    {
        var button = new TButton();
        button.OnClick_zero.AddListener(onPlus);
        return new Element("Plus")
        {
            Components = { new Fill { Color = Color.Hex("#2EC46D"), Radius = 22 }, button },
            Children = { new Element("Sign") { Components = { new Label("+", 34) { Color = Color.White, Weight = FontWeight.Black, Align = TextAnchor.Center } } }.Fill() },
        }.At(new Vector2(1, 0.5f), -8, 0, 44, 44, new Vector2(1, 0.5f));
    }

    /// <summary>
    /// The rank bar, 420 x 72: the rank in a star badge, the experience as a filling bar and as "exp/threshold".
    /// Pressing it opens the player-info pop-up.
    /// </summary>
    public static Element RankBar(bool main = true)
    {
        var rank = new Label("1", 32) { Color = Color.White, Weight = FontWeight.Black, Align = TextAnchor.Center, BestFit = true, MinSize = 16 };
        var exp = new Label("0/100", 24) { Color = Color.White, Weight = FontWeight.ExtraBold, Align = TextAnchor.Center };
        var fill = new Element("Fill")
        {
            Components = { new Fill { Color = Color.Hex("#2EC46D"), Radius = 16 } },
            Children = { new Element("Gloss") { Components = { new Fill { Color = Color.White.WithAlpha(0.3f), Radius = 8 } } }.Fill(6, 4, 6, 18) },
        };
        fill.AnchorMin = new Vector2(0, 0);
        fill.AnchorMax = new Vector2(0, 1);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.Size = new Vector2(0, 0);
        var track = new Element("Track") { Components = { new Fill { Color = Lip, Radius = 18 } }, Children = { fill } }.Fill(54, 16, 12, 16);
        var bar = new UIProgressionSystem { _levelText = rank, exp_text = exp, _expImage = fill, isMainProgressionUI = main, bar_init_offset = 24 };
        var button = new TButton();
        button.OnClick_zero.AddListener(UIProgressionSystem.OpenPlayerInfoPopUp);
        return new Element("RankBar")
        {
            Components = { new HitArea(), button, bar },
            Children =
            {
                new Element("Shadow") { Components = { new Fill { Color = Color.Black.WithAlpha(0.25f), Radius = 30 } } }.Fill(40, 6, -2, -6),
                new Element("Panel") { Components = { new Fill { Color = Ink, Radius = 26 } } }.Fill(40, 4, 0, 4),
                track,
                new Element("Exp") { Components = { exp } }.Fill(54, 0, 12, 0),
                new Element("Badge")
                {
                    Children =
                    {
                        new Element("Lip") { Components = { new Fill { Color = Lip, Radius = 36 } } }.Fill(0, 4, 0, -4),
                        new Element("Disc") { Components = { new Fill { Color = Color.Hex("#A25BFF"), Radius = 36 } } }.Fill(),
                        new Element("Gloss") { Components = { new Fill { Color = Color.White.WithAlpha(0.3f), Radius = 16 } } }.Fill(14, 6, 14, 40),
                        new Element("Rank") { Components = { rank } }.Fill(8, 8, 8, 8),
                    },
                }.At(new Vector2(0, 0.5f), 0, 0, 72, 72, new Vector2(0, 0.5f)),
            },
        }.At(new Vector2(0, 0), 0, 0, 420, 72);
    }
}
