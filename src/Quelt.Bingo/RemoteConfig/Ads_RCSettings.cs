using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>
/// The advertising policy: "ADS". Besides its plain members it holds the interstitial-check table, which the field
/// reader cannot hold and which the dispatch reads with the free-form reader; the table is kept in the cache too.
/// </summary>
public sealed class Ads_RCSettings : RemoteConfigModel, ISerializationHooks
{
    public const string RC_KEY = "ADS";

    public int isInitialAdAppOpen;
    public int BACKGAMESTAY_TIMER = 10;
    public int initialAdTimeout = 8;
    public int TIME_WITHOUT_AD_HITIER_FIRST = 90;
    public int TIME_WITHOUT_AD_FIRST = 90;
    public int TIME_WITHOUT_AD_HITIER = 90;
    public int THRLVL_BANNER = 4;
    public int THRLVL_INITIAL_INTERSTITIAL = 5;
    public bool InterstitialHiTierActive;
    public int TIME_WITHOUT_AD = 90;
    public bool bannerInWaitScreen;
    public SmartRewardedVideoRCSettings? smartVideoRewarded;
    public PreloadRCSettings? defaultPreloads;
    public PreloadRCSettings? hiTierInterstitialsPreloads;
    public PreloadRCSettings? appOpenPreloads;
    public PreloadRCSettings? interstitialPreloads;

    // The check table as its JSON text, so that the cache file keeps it; rebuilt into intCheckDic after a load.
    [SerializeField] string intCheckDicJson = "";

    [NonSerialized] Dictionary<string, JsonValue>? intCheckDic;

    // Preload records that were absent when saved: they must come back absent, or their fallbacks never apply.
    [SerializeField] List<string> absentPreloads = [];

    public override string key => RC_KEY;

    public Dictionary<string, JsonValue>? IntCheckDic => intCheckDic;

    public bool IsInitialDynamicAdAppOpen => isInitialAdAppOpen > 0;
    public int InitialAdTimeout => initialAdTimeout;

    public SmartRewardedVideoRCSettings SmartVideoRewarded => smartVideoRewarded ??= new SmartRewardedVideoRCSettings();
    public PreloadRCSettings DefaultPreloads => defaultPreloads ??= new PreloadRCSettings();
    public PreloadRCSettings InterstitialPreloads => interstitialPreloads ??= DefaultPreloads;
    public PreloadRCSettings AppOpenPreloads => appOpenPreloads ??= DefaultPreloads;
    public PreloadRCSettings HiTierInterstitialsPreloads => hiTierInterstitialsPreloads ??= InterstitialPreloads;

    /// <summary>Takes the table from the free-form reading of the key's text; a member that is no object leaves none.</summary>
    public void SetIntCheckDic(JsonValue? table)
    {
        if (table is { Kind: JsonKind.Object })
        {
            intCheckDic = table.Members.ToDictionary(m => m.Key, m => m.Value);
            intCheckDicJson = table.ToJson();
        }
        else
        {
            intCheckDic = null;
            intCheckDicJson = "";
        }
    }

    public void OnBeforeSerialize()
    {
        absentPreloads = [];
        if (smartVideoRewarded == null) absentPreloads.Add(nameof(smartVideoRewarded));
        if (defaultPreloads == null) absentPreloads.Add(nameof(defaultPreloads));
        if (hiTierInterstitialsPreloads == null) absentPreloads.Add(nameof(hiTierInterstitialsPreloads));
        if (appOpenPreloads == null) absentPreloads.Add(nameof(appOpenPreloads));
        if (interstitialPreloads == null) absentPreloads.Add(nameof(interstitialPreloads));
    }

    public void OnAfterDeserialize()
    {
        foreach (var name in absentPreloads)
        {
            switch (name)
            {
                case nameof(smartVideoRewarded): smartVideoRewarded = null; break;
                case nameof(defaultPreloads): defaultPreloads = null; break;
                case nameof(hiTierInterstitialsPreloads): hiTierInterstitialsPreloads = null; break;
                case nameof(appOpenPreloads): appOpenPreloads = null; break;
                case nameof(interstitialPreloads): interstitialPreloads = null; break;
            }
        }
        if (string.IsNullOrEmpty(intCheckDicJson)) intCheckDic = null;
        else if (Json.TryParse(intCheckDicJson, out var table)) SetIntCheckDic(table);
    }

    public bool IsInterstitialCheckKey(string checkKey)
    {
        if (intCheckDic == null) return NotDeserializable(false);
        return intCheckDic.ContainsKey(checkKey);
    }

    public (int min, int max) GetInterstitialCheckMin(string checkKey)
    {
        if (intCheckDic == null) return NotDeserializable((-1, -1));
        if (!intCheckDic.TryGetValue(checkKey, out var value))
        {
            Trace.LogWarning("INTERSTITIAL_CHECKS error: " + checkKey + " not found, returning Default!");
            Trace.LogError("INTERSTITIAL_CHECKS error: DEFAULT and " + checkKey + " not found, returning -1!");
            return (-1, -1);
        }
        var (ok, pair) = _deserializeKey(value, checkKey);
        if (ok) return pair;
        Trace.LogError("INTERSTITIAL_CHECKS error: " + checkKey + " is not integer, returning default");
        Trace.LogError("INTERSTITIAL_CHECKS error: DEFAULT and " + checkKey + " not found, returning -1!");
        return (-1, -1);
    }

    public int GetMinInterstitialCheckMin()
    {
        if (intCheckDic == null) return NotDeserializable(-1);
        var min = int.MaxValue;
        foreach (var (checkKey, value) in intCheckDic)
        {
            var (ok, pair) = _deserializeKey(value, checkKey);
            if (ok && pair.min >= 0 && pair.min < min) min = pair.min;
        }
        return min;
    }

    public (bool preload, bool reached) HasToPreload(int levelID)
    {
        if (intCheckDic == null) return NotDeserializable((false, false));
        bool preload = false, reached = false;
        foreach (var (checkKey, value) in intCheckDic)
        {
            var (ok, (a, b)) = _deserializeKey(value, checkKey);
            if (!ok || a < 0) continue;
            var level = levelID >= a ? levelID : levelID + 1 >= a ? levelID + 1 : (int?)null;
            if (level is not { } l) continue;
            if (l >= b) reached = true;
            if (l < b || b < 0) preload = true;
        }
        return (preload, reached);
    }

    /// <summary>One check: an integer n is (n, n); "a" is (a, -1); "a,b" (or ; | / .) is (a, b).</summary>
    public static (bool ok, (int min, int max) pair) _deserializeKey(JsonValue value, string checkKey)
    {
        if (value.Kind == JsonKind.Integer) return (true, (unchecked((int)value.AsLong()), unchecked((int)value.AsLong())));
        if (value.Kind != JsonKind.String) return (false, (-1, -1));
        var text = value.AsString();
        var separator = new[] { ',', ';', '|', '/', '.' }.Cast<char?>().FirstOrDefault(c => text.Contains(c!.Value));
        if (separator == null)
        {
            if (TryInt(text, out var only)) return (true, (only, -1));
            Trace.LogError("INTERSTITIAL_CHECKS key " + checkKey + " ERROR => it is not a number");
            return (true, (-1, -1));
        }
        var parts = text.Split(separator.Value);
        if (!TryInt(parts[0], out var a))
        {
            a = -1;
            Trace.LogError("INTERSTITIAL_CHECKS key " + checkKey + " ERROR => value before the separator is not a number");
        }
        if (!TryInt(parts[1], out var b))
        {
            b = -1;
            Trace.LogError("INTERSTITIAL_CHECKS key " + checkKey + " ERROR => value after the separator is not a number");
        }
        return (true, (a, b));
    }

    static bool TryInt(string s, out int n) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out n);

    static T NotDeserializable<T>(T answer)
    {
        Trace.LogError("INTERSTITIAL_CHECKS is not Deserializable!");
        return answer;
    }
}

public sealed class PreloadRCSettings
{
    public bool preload = true;
    public int cooldown = 1;
    public int failCooldown = 30;
    public int extremeThreshold = 5;
    public int extremeCooldown = 30;

    public bool Preload => preload;
    public int Cooldown => cooldown;
    public int FailCooldown => failCooldown;
    public int ExtremeThreshold => extremeThreshold;
    public int ExtremeCooldown => extremeCooldown;
}

public sealed class SmartRewardedVideoRCSettings
{
    public bool rewardedHiTierActive;
    public bool hiTierHasPriorityOverEaseIn = true;
    public bool preload = true;
    public int easeInPeriodRewardedAmount = 10;
    public int hiTierFailCooldown = 30;
    public int easeInFailCooldown = 30;
    public int normalFailCooldown = 30;
    public int normalCooldown = 1;
    public int easeInCooldown = 1;
    public int hiTierCooldown = 1;
}
