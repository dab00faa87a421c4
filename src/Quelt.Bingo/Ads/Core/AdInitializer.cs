/*
 * Brings the ads framework up as a start-up module that depends on the CMP one. Initialize adds
 * the manager to the start-up object, then chains two asset loads and hands both results to the
 * manager, which takes over reporting readiness.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Core;

/// <summary>The start-up module "Ads": adds the manager, loads its two settings assets and starts the framework.</summary>
public sealed class AdInitializer : QueltInitializer
{
    public const string Name = QueltNames.Ads;
    public const string Version = "8.0.7";
    public const bool isRequiredQuelt = true;
    public const string ScriptingSymbol = "Q_ADS";
    public static readonly List<string> Dependencies = [QueltNames.CMP];

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new AdInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], Version, QueltLinker.InitType.Initialize_SDK);

    public override void Initialize(QueltInitParameters parameters)
    {
        var manager = parameters.startupObject.Add(new AdManager());
        // The loads are nested so that the manager starts only when both have answered. If either
        // asset is null, the manager logs it and still invokes the callback, so start-up goes on
        // without ads.
        parameters.SettingsAssetLoaderHelper<AdSettings>(AdSettings.pathFromResources, settings =>
            parameters.SettingsAssetLoaderHelper<AdModulesSettings>(AdModulesSettings.pathFromResources, modules =>
                manager.Initialize(settings, modules, parameters.Callback)));
    }
}
