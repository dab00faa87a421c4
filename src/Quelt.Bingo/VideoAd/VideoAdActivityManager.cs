using Quelt.Bingo.Ads;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.VideoAd;

/// <summary>
/// The daily allowance of rewarded videos that pay gems. A day's allowance starts with its first video, and the
/// first reset after it refills the count (a refill replaces the count). No limit configured means unlimited and
/// untracked. It pays nothing itself: the video-ad button asks <see cref="UserWatchVideo"/>, then pays.
/// </summary>
public static class VideoAdActivityManager
{
    static TimedActivity? timedActivity;

    /// <summary>Raised after the allowance was refilled.</summary>
    public static event Action? OnVideoAdIsAvalaible;

    public static Profile? profile => Profile.instance;

    static VideoAd_Data? Data => RemoteConfigManager.VideoAd;

    public static void Init()
    {
        timedActivity?.Dispose();
        timedActivity = new TimedActivity(() => Data?.resetTime, () => LastGivenVideoAdTime, t => LastGivenVideoAdTime = t,
            false, true, timedActivityReseted);
        if ((profile?.NewProfile ?? false) && !InfinteVideos) RemainingVideos = MaxVideos;
        timedActivity.OnActivityIsAvalaible -= timedActivityReseted;
        timedActivity.OnActivityIsAvalaible += timedActivityReseted;
    }

    public static int RemainingVideos
    {
        get => profile?.VideoAd_RemainingVideos ?? 0;
        set { if (profile != null) profile.VideoAd_RemainingVideos = value; }
    }

    public static TimeState? LastGivenVideoAdTime
    {
        get => profile?.LastGivenVideoAdTime;
        set { if (profile != null && value != null) profile.LastGivenVideoAdTime = value; }
    }

    public static int MaxVideos => Data?.amountOfVideos ?? 0;

    public static bool InfinteVideos => MaxVideos == 0;

    public static bool isAvalaible => InfinteVideos || RemainingVideos > 0;

    static void timedActivityReseted(bool consecutive)
    {
        if (InfinteVideos) return;
        RemainingVideos = MaxVideos;
        OnVideoAdIsAvalaible?.Invoke();
    }

    /// <summary>Counts one watched video; true when it is to be paid.</summary>
    public static bool UserWatchVideo()
    {
        if (InfinteVideos) return true;
        if (RemainingVideos <= 0) return false;
        if (RemainingVideos == MaxVideos) Timer?.UpdateLastGivenTime();
        RemainingVideos--;
        return true;
    }

    static TimedActivity? Timer
    {
        get
        {
            if (timedActivity == null) Init();
            return timedActivity;
        }
    }

    public static (bool available, bool consecutiveBroken) CheckVideoAdTimerNow(bool avoidEvent) =>
        Timer?.CheckActivityAvalability(avoidEvent) ?? (false, false);

    public static TimeSpan GetRemainingTime() => Timer?.TimeUntilNextActivity() ?? TimeSpan.Zero;

    internal static void ResetForTests()
    {
        timedActivity?.Dispose();
        timedActivity = null;
        OnVideoAdIsAvalaible = null;
    }
}
