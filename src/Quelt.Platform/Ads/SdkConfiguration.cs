namespace Quelt.Platform.Ads;

/// <summary>What the mediation service reports once, when it has finished starting.</summary>
public sealed record SdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode, bool IsTestModeEnabled);
