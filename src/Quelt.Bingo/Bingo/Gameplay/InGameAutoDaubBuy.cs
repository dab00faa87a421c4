using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Gameplay.Caller;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Particles;
using Quelt.Bingo.Player;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Gameplay;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// Buys auto-daub during a game for the room's price in coins: the bet switches to auto-daub (saved with the
/// session), the button turns into the bought panel, the cards daub the balls already called, and the price floats
/// away over the button. Rooms whose rules never auto-daub (hard-core) do not offer it.
/// Hooks: enable shows the state of the running game's bet and its price.
/// </summary>
public sealed class InGameAutoDaubBuy : GC_Satellite
{
    public required Element BuyButton, BoughtPanel, CostOkGO, CostNOOKGO;
    public required MultiText CostOKText, CostNOOKText;
    public required TButton buyButton;
    public Color scrollingTextColor = Palette.B;

    static LevelSession? Running => (object?)_gc?.currentSession as LevelSession ?? ls;

    static RoomParameters? Room => BingoManager.CurrentRoom ?? Running?.Parameters.RoomParameters;

    public static int AutoCheckCost => Math.Max(0, Room?.AutoMarkCost ?? 0);

    public static bool Affordable_AutoCheck => BoosterWallet.Balance(CurrencyManager.COINS) >= AutoCheckCost;

    /// <summary>Sold only where the rules daub by themselves.</summary>
    static bool Offered => Running?.Parameters.RoomParameters?.CanAutoMark ?? false;

    // While paused the pause shade, drawn over the whole screen, dims and covers the pill.
    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        Refresh();
    }

    void Refresh()
    {
        if (Running is not { NewSession: false } s) return;
        if (!Offered)
        {
            BuyButton.SetActive(false);
            BoughtPanel.SetActive(false);
            return;
        }
        SetBuyButton(s.Parameters.BetParameters.autoMark);
        SetText();
    }

    public void SetBuyButton(bool autoMark)
    {
        BuyButton.SetActive(!autoMark);
        buyButton.Interactable = !autoMark;
        BoughtPanel.SetActive(autoMark);
    }

    // A room that gives auto-daub away prices it at 0, which every balance affords.
    public void SetText()
    {
        var ok = Affordable_AutoCheck;
        CostOkGO.SetActive(ok);
        CostNOOKGO.SetActive(!ok);
        var price = AutoCheckCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CostOKText.text = price;
        CostNOOKText.text = price;
    }

    static bool InGame => _gc != null && Running is { NewSession: false, Parameters.RoomParameters: not null };

    public void BuyAutoDaub()
    {
        if (!InGame || !Offered) return;
        if (Affordable_AutoCheck)
        {
            SoundSystem.i?.PlayClipAlias("click");
            if (AutoCheckCost > 0 && !BoosterWallet.Spend(CurrencyManager.COINS, AutoCheckCost)) return;
            CommitBuyAutoDaub();
            return;
        }
        SoundSystem.i?.PlayClipAlias("noclick");
        Toast.ShowToast(Localization.Translate("<POPUP_BET_NOT_ENOUGH_COINS>"));
    }

    void CommitBuyAutoDaub()
    {
        if (!InGame || Running is not { } s) return;
        s.Parameters.BetParameters.SetAutoMark();
        SetBuyButton(true);
        new GEvent_InGameBuyAutoDaub { CalledNumbers = CalledSoFar(s), Description = "Auto-daub bought in game" }.FireEvent();
        var at = BuyButton.WorldPosition;
        if (ScrollingTextParticleManager.GetInstance("default") is ScrollingTextParticleManager text)
            text.Animate(new ScrollingTextTargetParameters(at, at, 1, null, null)
            {
                Text = "-" + AutoCheckCost.ToString(System.Globalization.CultureInfo.InvariantCulture), TMPPreset = "RedOutline", Color = scrollingTextColor,
            });
        if (ExtraParticleManager.GetInstance("Extra") is ExtraParticleManager extra)
            extra.Animate(new ExtraTargetParameters(at, at, 1, null, null) { ExtraType = (int)ExtraParticleType.Booster_Currency, CurrencySprite = Themes.ThemeManager.GetTheme().GetElementSpriteByName("Currency_Coins", Themes.ThemeSourceEnum.Game) });
    }

    /// <summary>The balls this device has called so far, in calling order.</summary>
    public static List<BingoNumber> CalledSoFar(LevelSession s)
    {
        var order = BallCallerManager.GenerateBallCallerList(s);
        return [.. order.Take(Math.Clamp(s.ballCallerList_CurrentIndex, 0, order.Count))];
    }
}
