/*
 * Adds a start-up step that does its work in a single call: Initialize passes the step's own
 * completion callback to the game's start-up ad, so the step ends when that side invokes it, and
 * no settings asset is loaded here.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Core;

/// <summary>Opens the start-up-ad phase: the preloads may start and the first-interstitial period begins.</summary>
public sealed class InitialDynamicAdModule : AdModule
{
    public const string Name = "InitialDynamicAdModule";
    public static bool isActive = true;
    public static AdModuleType adModuleType = AdModuleType.Extras1;

    public static AdModuleLink ModuleLink => new(Name, isActive, adModuleType, 10);

    public override AdModuleLink Link => ModuleLink;

    public static AdModule NewInstance() => new InitialDynamicAdModule();

    public static void AttachToInitialization() => AttachToAdInitialization(Name, NewInstance());

    public override void Initialize(AdModuleInitParameters parameters) => Game.StartupAd.InitializeDynamicAd(parameters.Callback);
}
