using System.Numerics;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Bingo.Bets;

/// <summary>
/// The modal pop-up that tells the player a bet comes back: the plain modal with a line of gems and a line of coins
/// under its text, filled by a <see cref="BetRefundPopUp"/> with what the current bet paid each time it opens.
/// </summary>
public static class BetRefundLayout
{
    public const string PrefabAlias = "BetRefund";

    /// <summary>Shown when the connection is lost in the queue: the game cannot start and the bet is given back.</summary>
    public const string LostConnectionPreset = "NoConnection_Refund";

    public static Template Template { get; } = new("BetRefundPopUp", Build);

    /// <summary>Adds the pop-up's look and its preset to the modal pop-ups, once.</summary>
    public static void Register()
    {
        if (PopUpContent.ExtraPrefabs.Any(p => p.Alias == PrefabAlias)) return;
        PopUpContent.ExtraPrefabs.Add(new PopUpPrefab(PrefabAlias, Template, 1, false));
        PopUpContent.ExtraPresets.Add(new PopUpPreset
        {
            Alias = LostConnectionPreset, AliasOfThePrefabToUse = PrefabAlias, TitleText = "<REFUND_TITLE>",
            ContentText = "<NOCONNECTION_REFUND>", OkText = "<OK>", StopTime = false, ClickOutsideCloses = false,
            BackBehaviour = PopUpBackBehaviour.Ok,
        });
    }

    static Element Build()
    {
        BetRefundPopUp refund = null!; // made with the modal's object below, and added beside it
        var root = PopUpLayouts.Modal(parts =>
        {
            var (gems, gemsText) = Line("Gems", CurrencyManager.GEMS);
            var (coins, coinsText) = Line("Coins", CurrencyManager.COINS);
            var lines = Kit.Row(40, gems, coins);
            lines.Add(new LayoutElement { PreferredHeight = 76 });
            PopUpLayouts.UnderText(parts, lines);
            refund = new BetRefundPopUp { hardCoinsGO = gems, softCoinsGO = coins, hardCoinsText = gemsText, softCoinsText = coinsText };
            return new PopUpObject(parts) { ExtraInits = { refund } };
        });
        root.Add(refund);
        return root;
    }

    // One currency's line: its picture and the amount on a dark tray.
    static (Element Line, MultiText Amount) Line(string name, string currency)
    {
        var amount = Kit.Text("Amount", "0", KitText.OnDark with { Size = 40 });
        var line = new Element(name + "Line")
        {
            Components = { Kit.Tray(), new LayoutElement { PreferredWidth = 260, PreferredHeight = 76 } },
            Size = new Vector2(260, 76),
            Children = { RewardIcon.Make("Daily_", currency, 60)!.At(new Vector2(0, 0.5f), 10, 0, 60, 60, new Vector2(0, 0.5f)), amount.Fill(80, 0, 16, 4) },
        };
        return (line, new MultiText { normalText = amount.Get<Label>() });
    }
}
