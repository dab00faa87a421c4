/*
 * Drives the desktop consent plugin through its real form, with taps and frames from a SheetRig,
 * and checks which callbacks arrive and in what order. Plugins built by one test share a store
 * file, so a second plugin knows only what the first one saved. The tests cover a region without
 * consent, a first answer that is then reused, the settings form, and a damaged store.
 */
using Quelt.Platform.Consent;

namespace Quelt.Platform.Tests.Consent;

[Collection("engine")]
public sealed class DesktopConsentPluginTests : IDisposable
{
    readonly SheetRig rig = new();
    /// <summary>
    /// Only a name at first: the folder is not created here, so the plugin must create it when it
    /// saves. Dispose checks that it exists because a test may save nothing.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "quelt-consent-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        rig.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    void Frame() => rig.Frame();

    /// <summary>
    /// Consent applies in "CH" only. A region with a subdivision, such as "CH-ZH", must match it as
    /// well.
    /// </summary>
    DesktopConsentPlugin Plugin(string region) => new()
    {
        AppliesIn = ["CH"],
        Region = () => region,
        StorePath = () => Path.Combine(folder, DesktopConsentPlugin.FileName),
    };

    /// <summary>
    /// Notes each callback as a short string in call order, so one comparison checks both the
    /// sequence and that nothing extra came. Json keeps the latest success payload.
    /// </summary>
    sealed class Recorder : IConsentCallback
    {
        public readonly List<string> Calls = [];
        public string Json = "";

        public void OnError(int code, string text) => Calls.Add("error " + code);
        public void OnSuccess(string log, bool wasPopup, string json)
        {
            Calls.Add("success " + wasPopup);
            Json = json;
        }
        public void OnReady(bool wasPopup) => Calls.Add("ready " + wasPopup);
        public void OnWaitingForUser() => Calls.Add("waiting");
    }

    [Fact]
    public void Outside_its_regions_it_answers_at_once_without_a_form()
    {
        var plugin = Plugin("ES");
        var answer = new Recorder();
        plugin.RunConsent(answer, -1, -1, []);
        Assert.Equal(["ready False", "success False"], answer.Calls);
        Assert.False(plugin.IsGDPR());
        Assert.False(plugin.IsPrivacySettingsButtonEnabled());
        Assert.Null(ConsentFormSheet.Current);
    }

    [Fact]
    public void The_first_answer_is_kept_so_the_next_run_asks_nothing_and_settings_reopen_the_form()
    {
        var first = Plugin("CH-ZH");
        var answer = new Recorder();
        first.RunConsent(answer, -1, -1, []);
        Frame();
        Assert.Equal(["ready True", "waiting"], answer.Calls);
        var form = ConsentFormSheet.Current!;
        // A quick second choice: its tap lands where "Accept all" stood, after the first has answered.
        var acceptAll = Taps.Reachable(form.Element.FindDeep("AcceptAll")!);
        Taps.Tap(form.Element.FindDeep("EssentialOnly")!, Frame);
        Taps.At(acceptAll, Frame);
        // Still a single success: the late tap on the old position must not send a second answer
        // or change the saved one.
        Assert.Equal(["ready True", "waiting", "success True"], answer.Calls);
        Assert.Contains("\"IABTCF_PurposeConsents\":\"1000000000\"", answer.Json, StringComparison.Ordinal);

        var later = Plugin("CH");
        var again = new Recorder();
        later.RunConsent(again, -1, -1, []);
        Assert.Equal(["ready False", "success False"], again.Calls);
        Assert.Equal(answer.Json, again.Json);
        Assert.True(later.IsGDPR());
        Assert.True(later.IsPrivacySettingsButtonEnabled());

        var settings = new Recorder();
        later.SettingsPrivacyButton(settings);
        Frame();
        // The reopened form marks the stored choice, which this plugin instance can only have read
        // from the file.
        Assert.Equal(ConsentFormSheet.EssentialOnly, ConsentFormSheet.Current!.Marked);
        Taps.Tap(ConsentFormSheet.Current.Element.FindDeep("RefuseAll")!, Frame);
        // The settings path reports the result alone, without the ready and waiting calls of
        // RunConsent.
        Assert.Equal(["success True"], settings.Calls);
        Assert.Contains("\"IABTCF_PurposeConsents\":\"0000000000\"", settings.Json, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unreadable_store_becomes_an_error_answer()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, DesktopConsentPlugin.FileName), "{not json");
        var answer = new Recorder();
        Plugin("CH").RunConsent(answer, -1, -1, []);
        Assert.Equal(["error " + DesktopConsentPlugin.InternalError], answer.Calls);
    }
}
