namespace Quelt.Bingo.Ads.Game;

// Temporary: the ad tag and the facade answers this folder needs until the ads framework lands; removed then.
static class AdsFacade
{
    public static bool Initialized => AdManager_Template.Initialized;
    public static bool HasManager => AdManager_Template.i != null;
    public static void Banner_Hide() { }
    public static void Banner_Show(bool force) { }
}

static class AdsBanner
{
    public static event Action? OnBannerLoaded, OnBannerShowCalled, OnBannerHideCalled, OnBannerFailedToLoad;
    public static float GetBannerHeightInPixels(float canvasHeight) => canvasHeight * 0;
    public static bool ShouldBeBanner(bool log) => false;
    public static void Touch()
    {
        OnBannerLoaded?.Invoke(); OnBannerShowCalled?.Invoke(); OnBannerHideCalled?.Invoke(); OnBannerFailedToLoad?.Invoke();
    }
}
