using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;

namespace Quelt.Bingo.DailyGift;

/// <summary>
/// The rewarded video the daily pop-ups offer, asked of the game's one video chooser, <see cref="SmartRewardedVideo"/>:
/// while it has no videos, the video claims say so and give nothing. Tests may put their own answers here.
/// </summary>
public static class RewardedVideo
{
    // Every hook's default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<bool> IsLoaded = () => SmartRewardedVideo.isLoaded;
        public Action<Action, Action> Show = ShowThroughChooser;
    }

    static Hooks hooks = new();

    public static Func<bool> IsLoaded { get => hooks.IsLoaded; set => hooks.IsLoaded = value; }

    /// <summary>Which video paid last: a high-tier one may pay more.</summary>
    public static RewardType LastRewardType { get; set; } = RewardType.Normal;

    /// <summary>Shows a video: the first action runs when it was watched to the end, the second when it failed.</summary>
    public static Action<Action, Action> Show { get => hooks.Show; set => hooks.Show = value; }

    static void ShowThroughChooser(Action watched, Action failed)
    {
        var answered = false;
        void Rewarded(RewardType type, AdMetadata metadata)
        {
            LastRewardType = type;
            Finish(watched);
        }
        void Closed(RewardType type) => Finish(failed);
        void Finish(Action then)
        {
            if (answered) return;
            answered = true;
            SmartRewardedVideo.OnRewarded -= Rewarded;
            SmartRewardedVideo.OnClosed -= Closed;
            then();
        }
        SmartRewardedVideo.OnRewarded += Rewarded;
        SmartRewardedVideo.OnClosed += Closed;
        LastRewardType = RewardType.Normal;
        if (!SmartRewardedVideo.Show("DailyActivity")) Finish(failed);
    }

    internal static void ResetForTests()
    {
        hooks = new();
        LastRewardType = RewardType.Normal;
    }
}
