/*
 * Runs the settings pop-up from opening to closing and gives other code static access to the
 * player's settings. OpenPopUp calls Initialize, which places the panel, loads the stored state
 * into the controls and subscribes to them, then starts the enter animation, whose end sets
 * Active. A control's event reaches a Button_ handler or Narrator_Changed, which updates a temp
 * field, raises a changed flag and calls CommitChanges. ClosePopUp plays the exit animation and
 * Closed commits again, deactivates the element and decides about the banner. Settings, language,
 * sound and banner are reached through replaceable hooks.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using System.Numerics;

namespace Quelt.Bingo.PopUps;

using Localization = Quelt.Bingo.Localization.Localization;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The settings pop-up: sound, music, notifications and narrator toggles, the language selector, privacy and
/// share. Every change applies to the player's settings at once, and once more when the panel closes; the
/// profile's autosave and its save on pause and quit write them. Presses count only once the enter animation has
/// ended. The banner is hidden while the panel is open.
/// </summary>
public sealed class SettingsPanelController : AdvancedPopUp
{
    public required Template_Animation_UIPanel UI_Animator;
    public required Element AnimPanel;
    /// <summary>
    /// PlacePanel subtracts this, so -100 puts the panel 100 units further down than the target.
    /// </summary>
    public float yOffset = -100;
    public required Element SoundObject, MusicObject, NotObject, NarratorObject, Privacy_GO;
    public required SettingsButton SoundButton, MusicButton, NotButton, NarratorButton;
    public required LanguageSelector langSelector;
    public List<Language> lang_list = [Language.English, Language.Spanish, Language.French, Language.German, Language.Italian, Language.Portuguese, Language.Russian];
    public required UI.VersionCode VersionLabel;

    /// <summary>The rows from the top; the shown ones are stacked without gaps.</summary>
    public List<Element> Rows = [];
    public float RowTop = 110, RowStep = 96;

    public bool Active;
    /// <summary>
    /// Changed covers all the toggles together and LangChanged the language. Both stay set after a
    /// commit, until the next Initialize, so the commit at closing writes the values again.
    /// </summary>
    bool Changed, LangChanged;
    bool tempSound, tempMusic, tempNot, tempNarrator;
    Language tempLang = Language.English;
    /// <summary>
    /// Null until the first PlacePanel, which keeps the layout's position here before anything
    /// moves the panel.
    /// </summary>
    Vector2? authoredPanel;

    // Every hook's default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<IPlayerSettings> PlayerSettings = Stored;
        public Action<Language> ChangeLanguage = Localization.ChangeLanguage;
        public Func<Language> SelectedLanguage = () => Localization.SelectedLanguage;
        /// <summary>
        /// The sound system is looked up at each call, so the call does nothing while there is no
        /// instance.
        /// </summary>
        public Action<float, float> InitializeVolumes = (sound, music) => Sound.SoundSystem.i?.InitializeVolumes(sound, music);
        public Func<bool> NarratorAvailable = () => false;
        public Func<bool> PrivacyAvailable = () => false;
        public Action<bool, Action<bool>> NotificationSettingChanged = (on, answer) => answer(on);
        public Action OnDemandRuleUpdate = () => { };
        public Action ShareGame_Action = () => { };
        public Func<bool> BannerShown = () => Ads.Core.AdManager_Template.Banner_Shown;
        public Action BannerHide = Ads.Core.AdManager_Template.Banner_Hide;
        public Action<bool> BannerShow = Ads.Core.AdManager_Template.Banner_Show;
    }

    /// <summary>
    /// The static properties below forward to this object, so replacing it resets every hook in one
    /// step.
    /// </summary>
    static Hooks hooks = new();

    /// <summary>The player's stored settings; the profile provides them once it is loaded.</summary>
    public static Func<IPlayerSettings> PlayerSettings { get => hooks.PlayerSettings; set => hooks.PlayerSettings = value; }

    /// <summary>
    /// Made on the first request without a profile and then kept, so that later requests share the
    /// same values instead of reading the file again.
    /// </summary>
    static IPlayerSettings? stored;

    // The profile's settings once a profile is loaded; a file of their own before that.
    static IPlayerSettings Stored() => Player.Profile.instance is { } p ? new ProfileSettings(p)
        : stored ??= new StoredPlayerSettings(Path.Combine(AppPaths.DataFolder, "PlayerSettings.dat"));

    /// <summary>
    /// Drops the cached file settings too, so the next request without a profile reads the file
    /// afresh.
    /// </summary>
    internal static void ResetForTests()
    {
        stored = null;
        hooks = new();
    }

    public static Action<Language> ChangeLanguage { get => hooks.ChangeLanguage; set => hooks.ChangeLanguage = value; }
    public static Func<Language> SelectedLanguage { get => hooks.SelectedLanguage; set => hooks.SelectedLanguage = value; }
    public static Action<float, float> InitializeVolumes { get => hooks.InitializeVolumes; set => hooks.InitializeVolumes = value; }
    public static Func<bool> NarratorAvailable { get => hooks.NarratorAvailable; set => hooks.NarratorAvailable = value; }
    public static Func<bool> PrivacyAvailable { get => hooks.PrivacyAvailable; set => hooks.PrivacyAvailable = value; }
    public static Action<bool, Action<bool>> NotificationSettingChanged { get => hooks.NotificationSettingChanged; set => hooks.NotificationSettingChanged = value; }
    public static Action OnDemandRuleUpdate { get => hooks.OnDemandRuleUpdate; set => hooks.OnDemandRuleUpdate = value; }
    public static Action ShareGame_Action { get => hooks.ShareGame_Action; set => hooks.ShareGame_Action = value; }

    /// <summary>The ads facade's banner: whether it is shown, hiding it, showing it (forced when true).</summary>
    public static Func<bool> BannerShown { get => hooks.BannerShown; set => hooks.BannerShown = value; }
    public static Action BannerHide { get => hooks.BannerHide; set => hooks.BannerHide = value; }
    public static Action<bool> BannerShow { get => hooks.BannerShow; set => hooks.BannerShow = value; }

    /// <summary>
    /// Asks the hook on every access, so the settings switch to the profile's as soon as one is
    /// loaded.
    /// </summary>
    static IPlayerSettings S => PlayerSettings();

    float MasterSoundVol { get => S.MasterSoundVolume; set => S.MasterSoundVolume = Math.Clamp(value, 0, 1); }
    float MasterMusicVol { get => S.MasterMusicVolume; set => S.MasterMusicVolume = Math.Clamp(value, 0, 1); }

    Language CurrentLanguage
    {
        get => SelectedLanguage();
        set
        {
            // The language has to change before ShowLanguage runs, since that looks up the
            // language's name in the current translation.
            ChangeLanguage(value);
            S.ChosenLanguage = value.ToString();
            ShowLanguage();
        }
    }

    void ShowLanguage()
    {
        langSelector.myText.Text = Localization.TranslateNoError("<LANGUAGE_NAME>");
    }

    /// <summary>
    /// Puts the stored language and volumes into effect, and points the toolkit's start-up readers at them, so the
    /// language and sound modules start the way the player left them.
    /// </summary>
    public static void ApplyStored()
    {
        // These readers fetch the settings when called, not now, so they follow later changes and
        // a profile loaded afterwards. Text that names no Language gives English.
        UI.ToolkitProfile.ChosenLanguage = () => Enum.TryParse<Language>(S.ChosenLanguage, out var l) ? l : Language.English;
        // Counts as a new profile while there is no game flow or no profile yet.
        UI.ToolkitProfile.IsNewProfile = () => GameFlow.i?.Profile?.NewProfile ?? true;
        UI.ToolkitProfile.MasterSoundVolume = () => S.MasterSoundVolume;
        UI.ToolkitProfile.MasterMusicVolume = () => S.MasterMusicVolume;
        UI.ToolkitProfile.StoreLanguage = l =>
        {
            S.ChosenLanguage = l.ToString();
            S.Save();
        };
        // Fetched once, so the language and both volumes below come from the same settings object.
        // A stored language that cannot be parsed leaves the current one running.
        var s = S;
        if (Enum.TryParse<Language>(s.ChosenLanguage, out var lang) && lang != SelectedLanguage()) ChangeLanguage(lang);
        InitializeVolumes(s.MasterSoundVolume, s.MasterMusicVolume);
    }

    public override void InitializePopUp() => OpenPopUp();

    public void OpenPopUp()
    {
        Initialize();
        // Active turns true only in this callback, which is what makes the controls start to
        // answer.
        UI_Animator.StartEnterAnimation(() => Active = true);
    }

    public void Initialize()
    {
        PlacePanel();
        // Cleared before the controls are set up, so that their handlers ignore anything raised
        // until the enter animation ends.
        Active = Changed = LangChanged = false;
        tempLang = CurrentLanguage;
        langSelector.AcceptsPress = () => Active;
        langSelector.Initialize(lang_list, CurrentLanguage);
        ShowLanguage();
        langSelector.OnLanguageChanged -= Button_ChangeLanguage;
        langSelector.OnLanguageChanged += Button_ChangeLanguage;
        Bind(SoundObject, SoundButton, Button_Sound, MasterSoundVol > 0);
        Bind(MusicObject, MusicButton, Button_Music, MasterMusicVol > 0);
        Bind(NotObject, NotButton, Button_Not, S.UseNotifications);
        var narrator = NarratorAvailable();
        NarratorObject.SetActive(narrator);
        if (narrator) Bind(NarratorObject, NarratorButton, Narrator_Changed, S.NarratorActive);
        // Has to follow the SetActive calls above, because only rows that are active get a place.
        Restack();
        tempSound = MasterSoundVol >= 0.5f;
        MasterSoundVol = tempSound ? 1 : 0;
        tempMusic = MasterMusicVol >= 0.5f;
        MasterMusicVol = tempMusic ? 1 : 0;
        tempNot = S.UseNotifications;
        tempNarrator = S.NarratorActive;
        Privacy_GO.SetActive(PrivacyAvailable());
        VersionLabel.UpdateText();
        // Read before BannerHide, or it would record the banner as hidden.
        wasBanner = BannerShown();
        BannerHide();
    }

    /// <summary>
    /// Counts the shown rows only: with the narrator hidden, the language row is fourth and lands
    /// at 110 + 3 * 96 = 398 instead of 494.
    /// </summary>
    void Restack()
    {
        var k = 0;
        foreach (var row in Rows.Where(r => r.ActiveSelf)) row.Position = new Vector2(row.Position.X, RowTop + RowStep * k++);
    }

    // The panel drops from the button that opened it; without one it stays where its layout put it.
    void PlacePanel()
    {
        authoredPanel ??= AnimPanel.Position;
        var home = authoredPanel.Value;
        if (SettingsTarget.Target is { } target && AnimPanel.Parent != null)
        {
            // The layout is brought up to date first, because the conversion and the parent's size
            // below depend on it.
            LayoutPass.Run(force: true);
            var local = AnimPanel.Parent.ScreenToLocal(target);
            var size = AnimPanel.Parent.LocalRect;
            // Position counts from the anchor, so the anchor's point is taken off: in a parent
            // 1920 wide with AnchorMin.X 1, a target at local X 1850 gives 1850 - 1920 = -70.
            var anchor = new Vector2(size.Width * AnimPanel.AnchorMin.X, size.Height * AnimPanel.AnchorMin.Y);
            home = new Vector2(local.X - anchor.X, local.Y - anchor.Y - yOffset);
        }
        // An animated panel gets its place through the animator's home, and Position is written
        // directly only when there is no animator.
        if (AnimPanel.Get<PanelAnimator>() is { } anim) anim.SetHome(home);
        else AnimPanel.Position = home;
    }

    /// <summary>
    /// The handler is removed before it is added, so opening the panel again never subscribes it
    /// twice. The state is set without raising the event, since loading a value is not a change.
    /// </summary>
    void Bind(Element row, SettingsButton button, Action<bool> handler, bool state)
    {
        row.SetActive(true);
        button.AcceptsPress = () => Active;
        button.OnStateChanged -= handler;
        button.OnStateChanged += handler;
        button.Initialize(state, false);
    }

    public void Button_Sound(bool on)
    {
        // Also drops a report of the state already held, so that only a real change is committed.
        if (!Active || on == tempSound) return;
        tempSound = on;
        Changed = true;
        CommitChanges();
    }

    public void Button_Music(bool on)
    {
        if (!Active || on == tempMusic) return;
        tempMusic = on;
        Changed = true;
        CommitChanges();
    }

    public void Narrator_Changed(bool on)
    {
        if (!Active || on == tempNarrator) return;
        tempNarrator = on;
        Changed = true;
        CommitChanges();
    }

    public void Button_Not(bool on)
    {
        if (!Active || on == tempNot) return;
        // The hook decides the outcome and may answer differently from the press: if on is
        // requested and false comes back, the toggle returns to off and tempNot becomes false. The
        // toggle is set without its event, which would call this handler again.
        NotificationSettingChanged(on, final =>
        {
            NotButton.Initialize(final, false);
            tempNot = final;
            Changed = true;
            CommitChanges();
        });
    }

    public void Button_ChangeLanguage(Language lang)
    {
        if (!Active || lang == tempLang) return;
        tempLang = lang;
        LangChanged = true;
        CommitChanges();
    }

    public void UpdateGDPR() => OnDemandRuleUpdate();

    public void ShareGame() => ShareGame_Action();

    public void CommitChanges()
    {
        if (LangChanged) CurrentLanguage = tempLang;
        if (Changed)
        {
            MasterMusicVol = tempMusic ? 1 : 0;
            MasterSoundVol = tempSound ? 1 : 0;
            S.UseNotifications = tempNot;
            S.NarratorActive = tempNarrator;
            // Comes after the volumes are stored, as it passes on the values read back from the
            // settings.
            InitializeVolumes(MasterSoundVol, MasterMusicVol);
        }
    }

    // Whether the banner was up when the panel opened. It comes back only over a lobby's wait-for-match pop-up that
    // is still waiting, where the configuration puts a banner.
    bool wasBanner;

    /// <summary>
    /// Shows the banner again only if the configuration allows it, the menu scene is up, the wait
    /// pop-up is active and still waiting, and the banner was up before. A missing configuration or
    /// game flow counts as no.
    /// </summary>
    void BannerDecision()
    {
        if (RemoteConfig.RemoteConfigManager.Ads?.bannerInWaitScreen != true) return;
        if (GameFlow.Existing?.IsMenuScene != true) wasBanner = false;
        if (!Bingo.Match.WaitGamePopUp.IsPopUpActive) wasBanner = false;
        if (Bingo.Match.WaitGamePopUp.Waiting && wasBanner) BannerShow(true);
        wasBanner = false;
    }

    /// <summary>
    /// Ignored until the enter animation has ended. Closed runs as the exit animation's callback,
    /// so the element stays active while it plays.
    /// </summary>
    public override void ClosePopUp()
    {
        if (!Active) return;
        UI_Animator.StartExitAnimation(Closed);
    }

    void Closed()
    {
        CommitChanges();
        Element.SetActive(false);
        BannerDecision();
    }

    /// <summary>
    /// Undoes the subscriptions made in Initialize. Removing a handler that was never added, as
    /// with an unavailable narrator, does nothing.
    /// </summary>
    protected override void OnDisable()
    {
        langSelector.OnLanguageChanged -= Button_ChangeLanguage;
        SoundButton.OnStateChanged -= Button_Sound;
        MusicButton.OnStateChanged -= Button_Music;
        NotButton.OnStateChanged -= Button_Not;
        NarratorButton.OnStateChanged -= Narrator_Changed;
    }
}
