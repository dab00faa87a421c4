using System.Globalization;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RateCheck.Modules;

namespace Quelt.Bingo.RateCheck;

/// <summary>
/// Asks for a store rating when the bets pop-up opens: by the store's in-app review (remote "RATE" isIAR) after a
/// minimum of games and then once per some days, or by the game's own "Rate" pop-up at configured game counts.
/// Hooks: focus and pause changes go to the focus helper.
/// </summary>
public sealed class RateCheckManager : Component
{
    public const string OLD_RATE_STANDARD_POPUP = "Rate";

    static RateCheckAppFocusHelper? focusHelper;
    static List<int>? _levels;

    // Every default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<bool> BannerShown = () => false;
        public Action<bool> SetBanner = _ => { };
        public Action OpenStoreRating = OpenStorePage;
        public Func<RateRCSettings?> RemoteSettings = () => RemoteConfig.RemoteConfigManager.Rate;
    }

    static Hooks hooks = new();

    /// <summary>Whether a banner is on screen, and showing or hiding it; banners are off in this game.</summary>
    public static Func<bool> BannerShown { get => hooks.BannerShown; set => hooks.BannerShown = value; }

    public static Action<bool> SetBanner { get => hooks.SetBanner; set => hooks.SetBanner = value; }

    /// <summary>Opens the store's page for rating the game: the device's rating page, and the game's store link.</summary>
    public static Action OpenStoreRating { get => hooks.OpenStoreRating; set => hooks.OpenStoreRating = value; }

    static void OpenStorePage()
    {
        QueltAndroidUtils.LaunchAndroidRate();
        Platform.Device.UrlOpener.Open(Share.ShareSettings.Current.storeLink);
    }

    static Profile? profile => Profile.instance;

    /// <summary>The remote "RATE" values in force; a test may give its own.</summary>
    public static Func<RateRCSettings?> RemoteSettings { get => hooks.RemoteSettings; set => hooks.RemoteSettings = value; }

    static RateRCSettings? Settings => RemoteSettings();

    public void InitializeBingo(QueltInitParameters parameters, SettingsAssetLoader? loader)
    {
        focusHelper = new RateCheckAppFocusHelper();
        RateCheckModulesManager.InitializeAll(this, loader, focusHelper, parameters.Callback);
    }

    protected override void OnFocusChanged(bool focused) => focusHelper?.Focus(focused);

    protected override void OnPauseChanged(bool paused) => focusHelper?.Pause(paused);

    public static void CheckBingo(Action<bool> callback) => CheckBingo(callback, Profile.TotalLevelID());

    public static void CheckBingo(Action<bool> callback, int levelID)
    {
        var useIAR = InAppRateManager.USE_IAR;
        if (!DeviceContext.HasInternet || (profile?.RatePopUpSeen ?? false) && !useIAR || useIAR && !InAppRateManager.Initialized
            || (profile?.RateShownAt.Contains(levelID) ?? false))
        {
            callback(false);
            return;
        }
        if (useIAR) Check_IAR(callback, levelID);
        else Check_OldRateBingo(callback, levelID);
    }

    static void Check_IAR(Action<bool> callback, int levelID)
    {
        var due = (profile?.LastRate ?? DateTime.MinValue) < WallClock.LocalNow && levelID >= (Settings?.iarRate.rateMinLevel ?? 10);
        if (!due && !InAppRateManager.DelayedReview)
        {
            callback(false);
            return;
        }
        var bannerWasShown = BannerShown();
        SetBanner(false);
        void Ended(bool _)
        {
            InAppRateManager.OnReview -= Ended;
            if (bannerWasShown) SetBanner(true);
        }
        InAppRateManager.OnReview += Ended;
        Trace.Report("Rate IAR PopUp");
        _ = InAppRateManager.ShowRateNow(launched =>
        {
            AdvanceRateTry(launched);
            // No review comes after a flow that never launched: the listener goes and the banner comes back now.
            if (!launched) Ended(false);
        });
        callback(true);
    }

    static void AdvanceRateTry(bool launched)
    {
        if (!launched || profile == null) return;
        profile.RateTrys++;
        profile.LastRate = WallClock.LocalNow.AddDays(Settings?.iarRate.daysToNextRate ?? 7);
    }

    static void Check_OldRateBingo(Action<bool> callback, int levelID)
    {
        if (!Levels.Contains(levelID))
        {
            callback(false);
            return;
        }
        var bannerWasShown = BannerShown();
        SetBanner(false);
        profile?.RateShownAt.Add(levelID);
        PopUp_Template.ShowPopUp(OLD_RATE_STANDARD_POPUP, response =>
        {
            var answer = FirstGamePopUpAnswerEnum.Cancel;
            if (response is PopUpResponse.Ok or PopUpResponse.Yes)
            {
                if (profile != null) profile.RatePopUpSeen = true;
                Trace.Report("Rate clicked 'yes' opening google market");
                OpenStoreRating();
                answer = FirstGamePopUpAnswerEnum.Yes;
            }
            else if (response == PopUpResponse.No) answer = FirstGamePopUpAnswerEnum.No;
            new GEvent_Game_Rate(answer).FireEvent();
            callback(true);
            Trace.Report("Rate PopUp");
            if (bannerWasShown) SetBanner(true);
        });
    }

    /// <summary>The game counts of the own pop-up, read once a run; reading stops at the first piece that is no number.</summary>
    public static List<int> Levels => _levels ??= ParseLevels(Settings?.oldRate.rateLevels);

    public static List<int> ParseLevels(string? text)
    {
        var levels = new List<int>();
        if (string.IsNullOrEmpty(text)) return levels;
        foreach (var piece in text.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            {
                Trace.LogError("Error al Deserializar levelsStr ¿lleva comas (,)? Error: " + "'" + piece + "' is not an integer");
                break;
            }
            levels.Add(level);
        }
        return levels;
    }

    /// <summary>Back to a new run's state: a new boot, or a test.</summary>
    internal static void Reset()
    {
        focusHelper = null;
        _levels = null;
        hooks = new();
    }
}
