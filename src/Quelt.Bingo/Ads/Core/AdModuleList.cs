namespace Quelt.Bingo.Ads.Core;

/// <summary>Attaches every ad module when the app loads, one line a module.</summary>
public static class AdModuleList
{
    public static void AttachAll()
    {
        BannerModule.AttachToInitialization();
        InterstitialModule.AttachToInitialization();
        AppOpenModule.AttachToInitialization();
        RewardedsModule.AttachToInitialization();
        AdsCheckModule.AttachToInitialization();
        InitialDynamicAdModule.AttachToInitialization();
    }
}
