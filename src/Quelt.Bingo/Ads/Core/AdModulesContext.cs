/*
 * Tells whether an ad module is listed, finished and usable, from the start-up's links and the
 * finished links the manager's group run adds as modules report.
 */
namespace Quelt.Bingo.Ads.Core;

/// <summary>Which ad modules the start-up lists and which have finished.</summary>
public sealed class AdModulesContext(List<AdModuleLink> totalList, bool offlineInit)
{
    public bool OfflineInit = offlineInit;
    public List<AdModuleLink> TotalList = totalList;
    public List<AdModuleLink> InitializedList = [];

    /// <summary>
    /// Only the first link of that name counts; an active duplicate after an inactive one still
    /// gives false.
    /// </summary>
    public bool IsModulePresent(string name) => TotalList.FirstOrDefault(l => l.moduleName == name) is { active: true };

    /// <summary>
    /// A module whose start threw is listed as finished too.
    /// </summary>
    public bool IsInitialized(string name) => IsModulePresent(name) && InitializedList.Any(l => l.moduleName == name);

    public bool IsInitialized_Interstitial => IsInitialized(InterstitialModule.Name) && AdManager_Template.Initialized;

    public bool IsInitialized_Banner => IsInitialized(BannerModule.Name) && AdManager_Template.Initialized;

    public bool IsInitialized_Rewarded => IsInitialized(RewardedsModule.Name) && AdManager_Template.Initialized;

    public bool IsInitialized_AppOpen => IsInitialized(AppOpenModule.Name) && AdManager_Template.Initialized;
}
