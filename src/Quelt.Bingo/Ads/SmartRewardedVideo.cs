namespace Quelt.Bingo.Ads;

public enum RewardType
{
    EaseIn = 0,
    Normal = 1,
    HiTier = 2,
}

/// <summary>
/// The chooser of rewarded videos, as the game screen sees it. Until an ad service installs itself through
/// <see cref="Service"/>, nothing is initialised or loaded and a show does nothing, so every offer that needs a
/// video stays hidden.
/// </summary>
public static class SmartRewardedVideo
{
    /// <summary>What an ad service provides; the quiet default has no videos.</summary>
    public interface IRewardedVideos
    {
        bool Initialized { get; }
        bool IsLoaded { get; }
        RewardType SelectedType { get; }
        bool Show(string placement);
    }

    sealed class None : IRewardedVideos
    {
        public bool Initialized => false;
        public bool IsLoaded => false;
        public RewardType SelectedType => RewardType.Normal;
        public bool Show(string placement) => false;
    }

    public static IRewardedVideos Service { get; set; } = new None();

    public static bool Initialized => Service.Initialized;
    public static bool isLoaded => Service.IsLoaded;
    public static RewardType selectedType => Service.SelectedType;

    public static event Action<RewardType, string>? OnRewarded;
    public static event Action<RewardType>? OnClosed;
    public static event Action? OnHiTierLoaded;

    public static bool Show(string placement) => Service.Show(placement);

    /// <summary>The service reports a video that paid out, one that closed, and a high-tier one that loaded.</summary>
    public static void RaiseRewarded(RewardType type, string metadata) => OnRewarded?.Invoke(type, metadata);

    public static void RaiseClosed(RewardType type) => OnClosed?.Invoke(type);

    public static void RaiseHiTierLoaded() => OnHiTierLoaded?.Invoke();

    public static void ResetForTests()
    {
        Service = new None();
        OnRewarded = null;
        OnClosed = null;
        OnHiTierLoaded = null;
    }
}
