using System.Globalization;
using Quelt.Bingo.Ads.Analytics;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Ads.UserValue;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;
using Quelt.Bingo.Market;
using Quelt.Platform.Ads;

/// <summary>
/// The player-value tally: the revenue of every paid ad impression and of every completed purchase, in US dollars,
/// summed in the profile for the player's whole life, and the conversion-value level (0..63) the total reaches in
/// the "USER_VALUE" table. Impressions may arrive on any thread: additions are taken one at a time under a lock,
/// and the change events always reach listeners on the main loop.
/// </summary>
public static class UserValueManager
{
    static readonly string[] precisions = ["publisher_defined", "exact", "estimated"];
    static readonly object tally = new();
    static bool listening;

    public static CVItem[]? CVTable;
    public static UserCurrencyExchangeItem[]? CurrencyExchangeList;

    public static UserValueRCData? RcData => RemoteConfigManager.UserValueRCData;
    public static string CVValues => RcData?.cvValues ?? "";
    public static string CurrencyExchangeRatio => RcData?.currencyExchangeRatios ?? "";

    static Profile? p => Profile.instance;

    /// <summary>A game flow exists and its splash is over; tests stand in for the flow.</summary>
    internal static Func<bool> OutsideSplash = DefaultOutsideSplash;

    static bool DefaultOutsideSplash() => GameFlow.i is { IsSplashScene: false };

    public static double AcumulatedAdRevenue
    {
        get => p?.UserValue_AcumulatedAdRevenue ?? 0;
        set { if (p != null) p.UserValue_AcumulatedAdRevenue = value; }
    }

    public static double AcumulatedIAPRevenue
    {
        get => p?.UserValue_AcumulatedIAPRevenue ?? 0;
        set { if (p != null) p.UserValue_AcumulatedIAPRevenue = value; }
    }

    public static double AcumulatedTotalRevenue => p?.UserValue_AcumulatedTotalRevenue ?? 0;

    public static int CurrentUserCVLevel
    {
        get => p?.UserValue_CurrentCLevel ?? 0;
        set { if (p != null) p.UserValue_CurrentCLevel = value; }
    }

    /// <summary>Parses both tables and starts listening; <paramref name="newProfile"/> is not used.</summary>
    public static void Initialize(bool newProfile)
    {
        if (RcData == null)
        {
            Trace.LogErrorFormat("El valor de RC es nulo para User Value");
            return;
        }
        ParseValueRCData();
        ParseExchangeRCData();
        if (listening) return;
        listening = true;
        AdsInternalAnalytics.OnAdImpression += OnAdImpression;
        GEvent_IAPS_PurchaseStatus.RegisterListener(OnPurchaseStatus);
    }

    public static void ParseValueRCData()
    {
        var rows = ParseTable(CVValues, "cvValues", parts =>
            int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var min)
                ? new CVItem(level, min) : (CVItem?)null);
        if (rows.parsed) CVTable = rows.table;
    }

    public static void ParseExchangeRCData()
    {
        var rows = ParseTable(CurrencyExchangeRatio, "currencyExchangeRatios", parts =>
            float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var ratio)
                ? new UserCurrencyExchangeItem(parts[0], ratio) : (UserCurrencyExchangeItem?)null);
        if (rows.parsed) CurrencyExchangeList = rows.table;
    }

    /// <summary>
    /// Rows split at ';' (empty ones kept), fields at ','. An empty text leaves the table as it was (parsed false);
    /// a bad row drops the whole table (parsed true, table null).
    /// </summary>
    static (bool parsed, T[]? table) ParseTable<T>(string text, string field, Func<string[], T?> row) where T : struct
    {
        if (string.IsNullOrEmpty(text)) return (false, null);
        var prefix = "El valor de RC para UserValue." + field + " est\uFFFD mal";
        try
        {
            var entries = text.Split(';');
            var table = new T[entries.Length];
            for (var i = 0; i < entries.Length; i++)
            {
                var parts = entries[i].Split(',');
                if (parts.Length < 2)
                {
                    Trace.LogErrorFormat(prefix + " en la linea " + (i + 1) + " no tiene al menos 2 valores");
                    return (true, null);
                }
                if (row(parts) is not { } item)
                {
                    Trace.LogErrorFormat(prefix + " en la linea " + (i + 1) + " no se puede deserializar '" + entries[i] + "'");
                    return (true, null);
                }
                table[i] = item;
            }
            return (true, table);
        }
        catch (Exception e)
        {
            Trace.LogErrorFormat(prefix + " di\uFFFD este error al parsear: " + e.Message);
            return (true, null);
        }
    }

    static void OnAdImpression(string adUnitId, AdInfo? adInfo)
    {
        if (adInfo == null || CVTable == null || !precisions.Contains(adInfo.RevenuePrecision)) return;
        try
        {
            lock (tally)
            {
                AcumulatedAdRevenue += adInfo.Revenue;
                RaiseValueChanged();
                ProcessCV();
            }
        }
        catch (Exception e) { Trace.LogErrorFormat("UserValue ha fallado al registrar un AD: " + e.Message); }
    }

    static void OnPurchaseStatus(GEvent_IAPS_PurchaseStatus e)
    {
        try
        {
            // Purchases count once the splash is over: the splash test only tells a normal launch from a test one.
            if (e.State != PurchaseStatusEnum.Completed || !OutsideSplash() || e.ProductObject is not { } product
                || CurrencyExchangeList == null) return;
            var ratio = -1f;
            foreach (var item in CurrencyExchangeList)
                if (item.CurrencyCode == product.IsoCurrencyCode) ratio = item.RationToUSD;
            if (ratio <= 0) return;
            lock (tally)
            {
                AcumulatedIAPRevenue += (double)product.Price * ratio;
                RaiseValueChanged();
                ProcessCV();
            }
        }
        catch (Exception ex) { Trace.LogErrorFormat("UserValue ha fallado al registrar una IAP: " + ex.Message); }
    }

    static void RaiseValueChanged() => QueltDeviceUtils.EnsureMainThread(() =>
        new GEvent_UserValueChanged { UserAdRevenue = AcumulatedAdRevenue, UserIAPRevenue = AcumulatedIAPRevenue }.FireEvent());

    public static void ProcessCV()
    {
        if (CVTable == null) return;
        var level = CalculateCVLevel(AcumulatedTotalRevenue);
        if (CurrentUserCVLevel < level) QueltDeviceUtils.EnsureMainThread(() => new GEvent_UserValueCVChanged { NewCVLevel = level }.FireEvent());
        CurrentUserCVLevel = level;
    }

    /// <summary>The level of the last row whose minimum the total is strictly above; 0 for none, -1 without table.</summary>
    public static int CalculateCVLevel(double total)
    {
        if (total == 0) return 0;
        if (CVTable == null) return -1;
        for (var i = CVTable.Length - 1; i >= 0; i--)
            if (total > CVTable[i].MinRevenue) return CVTable[i].CVLevel;
        return 0;
    }

    internal static void ResetForTests()
    {
        if (listening)
        {
            AdsInternalAnalytics.OnAdImpression -= OnAdImpression;
            GEvent_IAPS_PurchaseStatus.UnregisterListener(OnPurchaseStatus);
        }
        listening = false;
        CVTable = null;
        CurrencyExchangeList = null;
        OutsideSplash = DefaultOutsideSplash;
    }
}
