namespace Quelt.Platform.Ads;

/// <summary>What a rewarded ad says the player earned: a label and an amount.</summary>
public sealed record AdReward(string Label, long Amount);
