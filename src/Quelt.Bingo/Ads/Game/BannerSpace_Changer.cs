using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Engine.Ui.Layout;
using Quelt.Platform.Ads;
using System.Collections;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Ads.Game;

/// <summary>
/// Keeps a strip of a menu layout free for the banner: it sizes its layout elements to the banner's height, hides
/// the strip for a player without ads, and shows its own decoration only while a banner is up. Hooks: listens to
/// the banner events while enabled and checks once a frame.
/// </summary>
public sealed class BannerSpace_Changer : Component
{
    public bool deactivateWhenNoAds;
    public bool resizeWithBanner;
    public Element[] BannersGO = [];
    public LayoutElement[] BannersLE = [];
    public required Element CanvasRT;
    public float ExtraHeight = 15;
    public required CanvasGroup alphaCG;

    Routine? UpdaterCor;
    Profile? profile;

    /// <summary>The last measured banner height in screen pixels, shared by every banner space.</summary>
    public static float currentBannerHeight = 60;
    public static bool bannerLoadedFirstTime;
    float? currentHeight;

    protected override void OnEnable()
    {
        profile = Profile.instance;
        if (resizeWithBanner) AdManager_Template.OnBannerLoaded += BannerLoaded;
        AdManager_Template.OnBannerShowCalled += Shown;
        AdManager_Template.OnBannerHideCalled += Hidden;
        AdManager_Template.OnBannerFailedToLoad += Hidden;
        UpdateBanner();
        UpdaterCor = StartRoutine(Updater());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        UpdaterCor = null;
        AdManager_Template.OnBannerLoaded -= BannerLoaded;
        AdManager_Template.OnBannerShowCalled -= Shown;
        AdManager_Template.OnBannerHideCalled -= Hidden;
        AdManager_Template.OnBannerFailedToLoad -= Hidden;
    }

    IEnumerator Updater()
    {
        while (profile == null)
        {
            profile = Profile.instance;
            yield return null;
        }
        while (true)
        {
            UpdateBanner();
            yield return null;
        }
    }

    void Shown(Ad_Banner _) => SetCG(true);

    void Hidden(Ad_Banner _) => SetCG(false);

    void Hidden(Ad_Banner _, ErrorInfo __) => SetCG(false);

    public void UpdateBanner()
    {
        if (deactivateWhenNoAds)
        {
            var show = profile == null || !profile.NOADS;
            foreach (var go in BannersGO) go.SetActive(show);
        }
        else foreach (var go in BannersGO) go.SetActive(true);
        if (resizeWithBanner) SetLEHeight(GetCanvasPixelHeight(currentBannerHeight + ExtraHeight));
    }

    float CanvasHeight => CanvasRT.LocalRect.Height is > 0 and var h ? h : 1080;

    /// <summary>Screen pixels to canvas units.</summary>
    public float GetCanvasPixelHeight(float h) => CanvasHeight * h / Math.Max(1, Screen.Height);

    void SetLEHeight(float h)
    {
        if (currentHeight == h) return;
        foreach (var element in BannersLE)
        {
            element.PreferredHeight = h;
            element.MinHeight = h;
        }
        currentHeight = h;
    }

    void BannerLoaded(Ad_Banner _, AdInfo __)
    {
        try
        {
            // Measured against the screen's own height, so the stored figure is in screen pixels like the default.
            currentBannerHeight = AdManager_Template.GetBannerHeightInPixels(Screen.Height);
            bannerLoadedFirstTime = true;
            SetCG(true);
        }
        catch (Exception) { }
    }

    void SetCG(bool active)
    {
        alphaCG.Alpha = active && bannerLoadedFirstTime ? 1 : 0;
    }

    internal static void ResetForTests()
    {
        currentBannerHeight = 60;
        bannerLoadedFirstTime = false;
    }
}
