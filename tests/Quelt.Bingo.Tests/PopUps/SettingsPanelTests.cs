/*
 * Exercises the settings panel through taps and checks what reaches the stored settings, the
 * volume hook, the language and the banner. The constructor points the data folder at a temporary
 * one, registers the panel's layout and only then starts the pop-up rig. Open shows the panel but
 * returns while its enter animation is still running, so most tests wait half a second before they
 * press. Many hooks are static delegates that tests replace, and Dispose undoes the shared changes
 * in turn.
 */
using Quelt.Bingo.Localization;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.PopUps;

using Localization = Quelt.Bingo.Localization.Localization;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

[Collection("engine")]
public sealed class SettingsPanelTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("quelt-settings-").FullName;
    /// <summary>
    /// Field initializers run before the constructor's body, so this reads the folder before it is
    /// replaced.
    /// </summary>
    readonly string oldData = AppPaths.DataFolder;
    readonly PopUpRig rig;
    readonly List<(float Sound, float Music)> volumes = [];

    public SettingsPanelTests()
    {
        AppPaths.DataFolder = data;
        // Must come before the rig, whose start-up goes through the registered advanced pop-ups.
        SettingsLayout.Register();
        rig = new PopUpRig();
        // Hooked after start-up, so the list holds volume changes made during the test and nothing
        // from before.
        SettingsPanelController.InitializeVolumes = (s, m) => volumes.Add((s, m));
    }

    public void Dispose()
    {
        rig.Dispose();
        GameState.ResetForTests();
        Localization.ChangeLanguage(Language.English);
        AppPaths.DataFolder = oldData;
        // A folder still held by an open file is left behind instead of failing a test that has
        // passed.
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    static SettingsPanelController Open()
    {
        PopUp_Template.ShowAdvancedPopUp(PopUp.SETTINGS_ADV_POPUP);
        // Enough for the panel to exist and too short for its enter animation to end.
        Frames.Run(2);
        // First throws if the pop-up was never created; the exception on the next line covers an
        // entry of another type or without a value.
        return PopUp_Template.AdvancedPopUps!.First(p => p.Key == PopUp.SETTINGS_ADV_POPUP).Value as SettingsPanelController
            ?? throw new InvalidOperationException("no settings panel");
    }

    // Presses through hit-testing, as a player's: a toggle, an arrow of the language row, the corner cross.
    static void Press(SettingsButton toggle) => Taps.Tap(toggle.Element);

    static void Press(SettingsPanelController panel, string part) => Taps.Tap(panel.AnimPanel!.Find(part)!);

    /// <summary>
    /// Asks again on each use, so an assert sees the settings in force at that moment, not a copy
    /// taken earlier.
    /// </summary>
    static IPlayerSettings Stored => SettingsPanelController.PlayerSettings();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_terms_button_opens_the_terms_page_beside_the_privacy_button_or_in_its_place(bool privacy)
    {
        // Set before Open, since the panel decides on showing the button as it opens.
        SettingsPanelController.PrivacyAvailable = () => privacy;
        var panel = Open();
        Frames.RunFor(0.5);
        var links = panel.AnimPanel!.Find("Links")!;
        var terms = links.Find("Terms")!;
        Quelt.Engine.Ui.PointerSystem.Install();
        Quelt.Engine.Ui.LayoutPass.Run(force: true);
        Assert.Equal(privacy, links.Find("Privacy")!.ActiveSelf);
        // The row closes up around a hidden privacy button: the buttons stay centred in the panel.
        var visible = links.Children.Where(c => c.ActiveSelf).Select(c => c.WorldBounds).ToList();
        // Compares the row's centre with the midpoint between the left end of the first visible
        // button and the right end of the last. In a row from 0 to 400, buttons from 20 to 380
        // give 200, which matches.
        Assert.Equal(links.WorldBounds.Center.X, (visible[0].X + visible[^1].Right) / 2, 1f);
        var opened = new List<string>();
        var host = Quelt.Platform.Device.UrlOpener.Host;
        // Catches the address in a list so that no browser opens. The old host is put back even
        // when the tap fails.
        Quelt.Platform.Device.UrlOpener.Host = opened.Add;
        try
        {
            Input.Enqueue(new PointerEvent(PointerAction.Down, terms.WorldBounds.Center));
            Input.Enqueue(new PointerEvent(PointerAction.Up, terms.WorldBounds.Center));
            Frames.RunFor(0.2);
        }
        finally
        {
            Quelt.Platform.Device.UrlOpener.Host = host;
        }
        Assert.EndsWith("text/terms.html", Assert.Single(opened), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_Russian_the_link_buttons_fill_their_row_and_show_one_text_size(bool privacy)
    {
        SettingsPanelController.PrivacyAvailable = () => privacy;
        Localization.ChangeLanguage(Language.Russian);
        var panel = Open();
        Frames.RunFor(0.5);
        Quelt.Engine.Ui.LayoutPass.Run(force: true);
        Frames.One();
        var links = panel.AnimPanel!.Find("Links")!;
        var shown = links.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(privacy ? 3 : 2, shown.Count);
        // The buttons share the row's whole width, however many there are.
        Assert.Equal(links.LocalRect.Width, shown.Sum(b => b.LocalRect.Width) + 14 * (shown.Count - 1), 1f);
        var captions = shown.Select(b => b.Find("Text")!.Get<Quelt.Engine.Ui.Label>()!).ToList();
        var sizes = captions.Select(c => c.ShownSize).Distinct().ToList();
        // Distinct and Single require one common size. It has to equal the smallest size any
        // caption would choose by itself, so the longest word sets it for all.
        Assert.Equal(captions.Min(c => c.FreeFitSize), Assert.Single(sizes));
    }

    [Fact]
    public void Presses_during_the_enter_animation_change_nothing_and_later_ones_apply_at_once()
    {
        var panel = Open();
        // Active stays false until the enter animation ends, and until then taps on the panel are
        // refused.
        Assert.False(panel.Active);
        Assert.Throws<TapRefused>(() => Press(panel.SoundButton!));
        Assert.Throws<TapRefused>(() => Press(panel, "Language/Next"));
        Assert.True(panel.SoundButton!.ButtonState);
        Assert.Equal(Language.English, panel.langSelector.Current);
        Assert.Equal(1f, Stored.MasterSoundVolume);

        Frames.RunFor(0.5);
        Assert.True(panel.Active);
        Press(panel.SoundButton);
        Press(panel, "Language/Next");
        Assert.False(panel.SoundButton.ButtonState);
        // The hook gets both volumes at each change: sound is now 0, music still 1.
        Assert.Equal((0f, 1f), volumes[^1]);
        // The language and the stored values have changed while the panel is still open, so
        // nothing waits for the close.
        Assert.Equal(Language.Spanish, Localization.SelectedLanguage);
        Assert.Equal(0f, Stored.MasterSoundVolume);
        Assert.Equal("Spanish", Stored.ChosenLanguage);
    }

    [Fact]
    public void The_language_row_reads_the_language_as_the_panel_opens_and_closing_keeps_one_switched_elsewhere()
    {
        var panel = Open();
        Frames.RunFor(0.5);
        Localization.ChangeLanguage(Language.German);
        // The panel keeps its own choice while it is open; closing commits only a choice made on its row.
        Assert.Equal(Language.English, panel.langSelector.Current);
        Press(panel, "Close");
        Frames.RunFor(0.5);
        // The row still read English as the panel closed. Had closing committed it without a
        // choice made there, German would be lost.
        Assert.Equal(Language.German, Localization.SelectedLanguage);
        panel = Open();
        Frames.RunFor(0.5);
        Assert.Equal("Deutsch", panel.langSelector.myText.Text);
        Press(panel, "Language/Next");
        // Italian follows German in the row's order; from the earlier English the press would have
        // led to Spanish.
        Assert.Equal(Language.Italian, Localization.SelectedLanguage);
    }

    [Fact]
    public void A_change_goes_into_the_profile_unsaved_and_the_banner_hidden_on_opening_returns_over_a_waiting_match()
    {
        // With a profile in place the changes land in its Settings, which is read directly further
        // down.
        var profile = new Quelt.Bingo.Player.Profile();
        Quelt.Bingo.Player.Profile.instance = profile;
        var banner = new List<string>();
        var shown = true;
        SettingsPanelController.BannerShown = () => shown;
        SettingsPanelController.BannerHide = () => { shown = false; banner.Add("hide"); };
        SettingsPanelController.BannerShow = force => { shown = true; banner.Add("show " + force); };
        // This setting, the OnClose listener and the active flag together imitate a match that is
        // waiting behind the panel and wants the banner.
        Quelt.Bingo.RemoteConfig.RemoteConfigManager_Template.CurrentRecord = new() { RC_Ads = new() { bannerInWaitScreen = true } };
        void Waiting(bool _) { }
        Quelt.Bingo.Bingo.Match.WaitGamePopUp.OnClose += Waiting;
        Quelt.Bingo.Bingo.Match.WaitGamePopUp.IsPopUpActive = true;
        Scenes.Register(GameFlow.MenuScene, s => s.Add(new Element("Flow") { Components = { new GameFlow() } }));
        Scenes.Load(GameFlow.MenuScene);
        Frames.Run(1);
        try
        {
            var panel = Open();
            Assert.Equal(["hide"], banner);
            Frames.RunFor(0.5);
            // The music button comes first and the sound button second, but both end at 0, so the
            // order doesn't affect the result.
            Press(panel.MusicButton!);
            Press(panel.SoundButton!);

            Assert.Equal((0f, 0f), (profile.Settings.MasterMusicVolume, profile.Settings.MasterSoundVolume));
            Assert.False(File.Exists(Path.Combine(data, profile.SAVE_FILE)), "a change writes no profile");
            Press(panel, "Close");
            Frames.RunFor(0.5);
            // The banner returns once, with force set, and not before the panel has closed.
            Assert.Equal(["hide", "show True"], banner);
            Assert.False(File.Exists(Path.Combine(data, profile.SAVE_FILE)));
        }
        finally
        {
            // These are static and would otherwise make later tests see a waiting match, a remote
            // setting or a profile.
            Quelt.Bingo.Bingo.Match.WaitGamePopUp.OnClose -= Waiting;
            Quelt.Bingo.Bingo.Match.WaitGamePopUp.IsPopUpActive = false;
            Quelt.Bingo.RemoteConfig.RemoteConfigManager_Template.CurrentRecord = null;
            Quelt.Bingo.Player.Profile.instance = null;
        }
    }

    [Fact]
    public void A_low_volume_shows_on_but_is_stored_as_off_and_the_first_press_changes_nothing()
    {
        // 0.3 is above zero, so the button shows on, yet opening rewrites the stored value to 0.
        Stored.MasterSoundVolume = 0.3f;
        var panel = Open();
        Frames.RunFor(0.5);
        Assert.True(panel.SoundButton!.ButtonState);
        Assert.Equal(0f, Stored.MasterSoundVolume);
        Press(panel.SoundButton);
        // The press turns the button off and 0 is already stored, so no volume is sent. The next
        // press turns it on and stores 1.
        Assert.Empty(volumes);
        Press(panel.SoundButton);
        Assert.Equal(1f, Stored.MasterSoundVolume);
    }

    [Fact]
    public void Closing_commits_and_the_language_wraps_both_ways()
    {
        var panel = Open();
        Frames.RunFor(0.5);
        Press(panel, "Language/Prev");
        // English is the first language of the row and Russian the last, so one step back wraps to
        // the end and one step forward returns.
        Assert.Equal(Language.Russian, panel.langSelector!.Current);
        Press(panel, "Language/Next");
        Assert.Equal(Language.English, panel.langSelector.Current);
        Press(panel, "Close");
        Frames.RunFor(0.5);
        Assert.False(PopUp_Template.IsAdvancedPopUpActive(PopUp.SETTINGS_ADV_POPUP));
        Assert.False(panel.NarratorObject!.ActiveSelf);
        Assert.Matches(@"^v \d+\.\d+", panel.VersionLabel!.Element.Get<Quelt.Engine.Ui.Label>()!.Text);
    }
}
