namespace Quelt.Bingo.Ads.Core;

/// <summary>
/// The ads framework's settings asset, "AdSettings": the application's ids and keys at the mediation service. The
/// start-up needs it to exist; no field is read.
/// </summary>
public sealed class AdSettings
{
    public const string pathFromResources = "AdSettings";

    public string appId = "";
    public string appId_ios = "";
    public string _iOSApiKey = "";
    public string _androidApiKey = "";
    public bool _enableDebugLog;
    public bool _sendCrashReports;
    public bool _replicateToEngineAnalytics;
    public bool _iOSIAPReportingEnabled;
}
