/*
 * Carries the options for IAttributionSdk.Start: the constructor fixes three, the rest are mutable
 * fields to set before that call, since AttributionLog copies six values into its "start" line at
 * once.
 */
namespace Quelt.Platform.Attribution;

/// <summary>The attribution service's start options. Only the token and the environment are required.</summary>
public sealed class AttributionConfig(string appToken, string environment, bool allowSuppressLogLevel)
{
    public string AppToken { get; } = appToken;
    public string Environment { get; } = environment;
    public bool AllowSuppressLogLevel { get; } = allowSuppressLogLevel;

    public string LogLevel = "verbose";
    public string SocialAppId = "";
    public bool SendInBackground;
    public bool LaunchDeferredDeeplink;
    /// <summary>
    /// Empty rather than null, so the "start" line still shows it: AttributionLog drops only null
    /// values.
    /// </summary>
    public string DefaultTracker = "";
    public bool DelayStart;
    public bool NeedsCost;
    public bool PreinstallTracking;
    public string? PreinstallFilePath;
    public bool AdServicesInfoReading;
    public bool IdfaInfoReading;
    public bool CoppaCompliant;
    public bool PlayStoreKidsApp;
    public bool LinkMe;
    public bool SkanAttribution;
}
