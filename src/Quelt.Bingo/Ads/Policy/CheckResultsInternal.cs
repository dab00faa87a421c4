namespace Quelt.Bingo.Ads.Policy;

/// <summary>What one step of a check hands to the next: the answer being built and whether the check has ended.</summary>
public sealed class CheckResultsInternal(CheckResults results)
{
    public CheckResults results = results;
    public bool Failed;
    public bool? NoAdsStatus;
    public CheckTimeResult? CheckTimeResult;
}

/// <summary>One step of a check: takes what the steps before built, the key and both scenes, and answers what it built.</summary>
public delegate CheckResultsInternal CheckDelegate(CheckResultsInternal check, string key, string lastScene, string newScene);
