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

/// <summary>Whether data may be shared with partners: an optional switch and granular options by partner.</summary>
public sealed class PartnerSharing(bool? enabled)
{
    public bool? Enabled { get; } = enabled;

    /// <summary>Partner, then option name, then value, in the order added.</summary>
    public List<(string Partner, string Key, string Value)> Granular { get; } = [];

    public PartnerSharing AddGranularOption(string partner, string key, string value)
    {
        Granular.Add((partner, key, value));
        return this;
    }
}

/// <summary>The revenue of one paid ad impression.</summary>
public sealed record AdRevenueRecord(string Source, double Revenue, string Currency, string Network, string AdUnit, string Placement);

/// <summary>A tracked event by token, with an optional revenue and product id.</summary>
public sealed record AttributionEvent(string Token, double? Revenue = null, string? Currency = null, string? ProductId = null);
