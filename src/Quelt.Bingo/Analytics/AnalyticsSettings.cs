/*
 * Holds the record from which each configured event takes its name, bounds and format. Every field
 * starts with its own record, and the records are not constant: composing a legacy name can raise
 * a record's AmountOfDigits for the rest of the run.
 */
namespace Quelt.Bingo.Analytics;

/// <summary>The configured events, one record each: the settings asset "AnalyticsSettings".</summary>
public sealed class AnalyticsSettings
{
    public SingleAnalyticConfig NewUser = new();
    /// <summary>
    /// These three are offered together for each game started and at most one launches; a record
    /// not marked Constrained is passed over.
    /// </summary>
    public SingleAnalyticConfig GamesPlayed_X_1 = new();
    public SingleAnalyticConfig GamesPlayed_X_26 = new();
    public SingleAnalyticConfig GamesPlayed_X_101 = new();
    public SingleAnalyticConfig Bingo = new();
    public SingleAnalyticConfig Cardboard = new();
    public SingleAnalyticConfig Share = new();
    public SingleAnalyticConfig ShareScreenshot = new();
    public SingleAnalyticConfig Interstitial_check = new();
    public SingleAnalyticConfig Rewarded_Origin = new();
    public SingleAnalyticConfig RoomUnlocked = new();
    public SingleAnalyticConfig RouletteTry = new();
    public SingleAnalyticConfig TaskReclaimed = new();
    public SingleAnaltticConfig_SpecialGrouping ViewedSpecialRewarded = new();
    public SingleAnaltticConfig_SpecialGrouping TotalSpecialRewarded = new();
    public SingleAnalyticConfig FristGamePopUp = new();
    public SingleAnalyticConfig NotificationClicked = new();
    public SingleAnalyticConfig DailyGiftTaken = new();
}
