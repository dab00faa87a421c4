namespace Quelt.Bingo.Ads.Core;

/// <summary>The settings asset "AdModules": the ad modules in the order they are asked, with their groups.</summary>
public sealed class AdModulesSettings
{
    public const string pathFromResources = "AdModules";

    public List<AdModuleLink>? Links = [];
}
