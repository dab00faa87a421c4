namespace Quelt.Bingo.Ads.Core;

/// <summary>An ad module's start group; groups start in ascending value and <see cref="NoInit"/> never starts.</summary>
public enum AdModuleType
{
    NoInit = 0,
    MediationExtra = 1,
    AdFormat = 2,
    Extras1 = 3,
    Extras2 = 4,
}
