using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// Now and then invites a player who is short of boosters into the shop: at most a few times per profile, and
/// only after enough finished games since the last invitation.
/// </summary>
public sealed class RoomsBoosterWarningChecker : Room_Satellite
{
    public override void Initialize(GEvent_Room_InitializeSatellites info) => CheckBoosterWarning();

    public void CheckBoosterWarning()
    {
        if (profile is not { } p) return;
        var rules = RemoteConfigManager.GeneralGameplay?.boosterWarning ?? new BoosterWarningPopUpRcSetting();
        if (!ShouldWarn(p, rules, CurrencyManager.i?.GetCurrency(CurrencyManager.BOOSTER) ?? 0)) return;
        Market.NewMarket.DefaultWindow = Market.MarketTypeEnum.Boosters;
        PopUp_Template.ShowAdvancedPopUp(PopUp.BOOSTERWARNING_POPUP);
    }

    /// <summary>The rule itself; when it says yes, the counters already count this warning.</summary>
    public static bool ShouldWarn(Profile p, BoosterWarningPopUpRcSetting rules, int boosters)
    {
        if (p.boosterWarning_Shown >= rules.boosterMaxWarnings) return false;
        if (boosters > rules.boosterThreshold) return false;
        if (p.boosterWarning_GamesBetween < rules.gamesBetweenWarning) return false;
        p.boosterWarning_GamesBetween = 0;
        p.boosterWarning_Shown++;
        return true;
    }
}
