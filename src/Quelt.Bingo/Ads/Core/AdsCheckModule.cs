/*
 * Runs the facade's ad-timer set-up as a module whose own link puts it in Extras1, the group
 * started after the ad formats have reported.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Core;

/// <summary>Sets up the showing policy's ad timers.</summary>
public sealed class AdsCheckModule : AdModule
{
    public const string Name = "AdsCheck";
    public static bool isActive = true;
    public static AdModuleType adModuleType = AdModuleType.Extras1;

    public static AdModuleLink ModuleLink => new(Name, isActive, adModuleType, 10);

    public override AdModuleLink Link => ModuleLink;

    public static AdModule NewInstance() => new AdsCheckModule();

    public static void AttachToInitialization() => AttachToAdInitialization(Name, NewInstance());

    public override void Initialize(AdModuleInitParameters parameters)
    {
        // Synchronous, so the module reports before its start returns.
        AdManager.SetUp_AdsCheck();
        parameters.Callback();
    }
}
