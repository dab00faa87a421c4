/*
 * Brings the banner format into ad start-up in two steps that share the static settings field.
 * GetAdUnitID loads the settings asset, keeps it and reports its configurations. Initialize uses
 * the kept asset, or loads it when the field is still null, and gives it to the manager through
 * SetUp.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Core;

/// <summary>The banner format: hands on the units of "BannerConfigs" and has the facade build their instances.</summary>
public sealed class BannerModule : AdModule
{
    public const string Name = "Banner";
    public static bool isActive = true;
    public static AdModuleType adModuleType = AdModuleType.AdFormat;

    /// <summary>The format's settings asset, once loaded.</summary>
    public static AdSettings_Banner? settings;

    public static AdModuleLink ModuleLink => new(Name, isActive, adModuleType, 10);

    public override AdModuleLink Link => ModuleLink;

    public static AdModule NewInstance() => new BannerModule();

    public static void AttachToInitialization() => AttachToAdInitialization(Name, NewInstance());

    public override void GetAdUnitID(AdModuleInitParametersPreInit parameters) =>
        parameters.LoadScriptable<AdSettings_Banner>(AdSettings_Banner.pathFromResources, asset =>
        {
            settings = asset;
            // A missing asset is reported as an empty list, so the caller still gets its answer.
            parameters.Callback(asset == null ? [] : [.. asset.BannerConfigs]);
        });

    public override void Initialize(AdModuleInitParameters parameters)
    {
        if (settings != null) SetUp(parameters);
        else parameters.LoadScriptable<AdSettings_Banner>(AdSettings_Banner.pathFromResources, asset =>
        {
            settings = asset;
            SetUp(parameters);
        });
    }

    void SetUp(AdModuleInitParameters parameters)
    {
        try
        {
            if (settings != null) parameters.ManagerInstance?.SetUp_Banner(settings);
        }
        finally
        {
            // Kept in finally so the step reports its end even without settings or a manager, or
            // when SetUp_Banner throws.
            parameters.Callback();
        }
    }

    internal static void ResetForTests()
    {
        settings = null;
    }
}
