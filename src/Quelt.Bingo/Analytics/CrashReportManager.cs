using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Analytics;

/// <summary>
/// Gives the crash reporter context: the profile's readable user id with the games played and the new-profile flag
/// (one second after the profile has loaded), whether the store and game-services apps are there, and whether the
/// game is in the background. Answers memory-pressure notices by releasing unused memory. Hooks: Start sets the
/// keys; focus changes set "is_background"; OnDestroy stops listening.
/// </summary>
public sealed class CrashReportManager : Component
{
    protected override void Start()
    {
        StartRoutine(SetUserWhenLoaded());
        MemoryNotices.Usage += MemoryUsage;
        try
        {
            Trace.RegisterCrashReportCustomKey("GPGS_status", Bool(QueltAndroidUtils.IsPlayServicesAvailable()));
            Trace.RegisterCrashReportCustomKey("Vending_status", Bool(QueltAndroidUtils.IsVendingAvailable()));
        }
        catch (Exception)
        {
            // A failing probe leaves its key and the later one unset.
        }
    }

    IEnumerator SetUserWhenLoaded()
    {
        while (!QueltContext.IsQueltReady(QueltNames.GameFlowDataLoad)) yield return null;
        yield return Wait.Seconds(1);
        CloudServicesBootstrap.DoCloudAction(() =>
        {
            if (Profile.instance is not { } p) return;
            Platform.Cloud.CrashReports.Reporter.SetUserId(p.CrashReportUserID);
            Platform.Cloud.CrashReports.Reporter.SetCustomKey("total_level_id_at_start", p.AmountOfGamesPlayed.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Platform.Cloud.CrashReports.Reporter.SetCustomKey("is_new_user", Bool(p.NewProfile));
        });
    }

    protected override void OnFocusChanged(bool focused)
    {
        Trace.Report("App " + (focused ? "Unpaused" : "Paused"));
        Trace.RegisterCrashReportCustomKey("is_background", Bool(!focused));
    }

    void MemoryUsage(MemoryUsageLevel level)
    {
        if (level == MemoryUsageLevel.Critical) Trace.Report("Memory Critical");
        else if (level == MemoryUsageLevel.High) Trace.Report("Memory High, but not Critical");
        else return;
        MemoryNotices.ReleaseUnused();
    }

    protected override void OnDestroy() => MemoryNotices.Usage -= MemoryUsage;

    static string Bool(bool value) => value ? "True" : "False";
}
