namespace Quelt.Bingo.Ads;

/// <summary>An ad module's start group; groups start in ascending value and <see cref="NoInit"/> never starts.</summary>
public enum AdModuleType
{
    NoInit = 0,
    MediationExtra = 1,
    AdFormat = 2,
    Extras1 = 3,
    Extras2 = 4,
}
