namespace Quelt.Bingo.DailyGift;

/// <summary>
/// The rewarded video the daily pop-ups offer. The advertising layer installs the chooser's answers here; until
/// then no video is ever loaded, so the video claims say so and give nothing.
/// </summary>
public static class RewardedVideo
{
    public static Func<bool> IsLoaded { get; set; } = () => false;

    /// <summary>Shows a video: the first action runs when it was watched to the end, the second when it failed.</summary>
    public static Action<Action, Action> Show { get; set; } = (_, failed) => failed();

    public static void ResetForTests()
    {
        IsLoaded = () => false;
        Show = (_, failed) => failed();
    }
}
