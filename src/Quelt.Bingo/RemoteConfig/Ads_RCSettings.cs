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

    /// <summary>Which ad the start-up ad is: above 0 an app-open ad, else an interstitial.</summary>
    public int isInitialAdAppOpen;
    /// <summary>Seconds a player must stay back in the game after an ad before the "stayed" analytics event is sent.</summary>
    public int BACKGAMESTAY_TIMER = 10;
    /// <summary>Seconds the start-up waits for the start-up ad to load before it goes on without one.</summary>
    public int initialAdTimeout = 8;
    /// <summary>Seconds after the start of a session before the first high-tier interstitial may show.</summary>
    public int TIME_WITHOUT_AD_HITIER_FIRST = 90;
    /// <summary>Seconds after the start of a session before the first interstitial may show.</summary>
    public int TIME_WITHOUT_AD_FIRST = 90;
    /// <summary>Seconds after an interstitial before the next high-tier interstitial may show.</summary>
    public int TIME_WITHOUT_AD_HITIER = 90;
    /// <summary>Games played from which the banner shows; negative never (and this game places no banner).</summary>
    public int THRLVL_BANNER = 4;
    /// <summary>Games played from which a returning player gets the start-up ad; negative never.</summary>
    public int THRLVL_INITIAL_INTERSTITIAL = 5;
    /// <summary>Whether high-tier interstitials are loaded and shown before normal ones.</summary>
    public bool InterstitialHiTierActive;
    /// <summary>Seconds after an interstitial before the next interstitial may show.</summary>
    public int TIME_WITHOUT_AD = 90;
    /// <summary>Whether the banner shows over the lobby's wait-for-match pop-up.</summary>
    public bool bannerInWaitScreen;
    /// <summary>How the rewarded videos load and cool down; missing takes the defaults.</summary>
    public SmartRewardedVideoRCSettings? smartVideoRewarded;
    /// <summary>How an ad format preloads when it has no entry of its own; missing takes the defaults.</summary>
    public PreloadRCSettings? defaultPreloads;
    /// <summary>How high-tier interstitials preload; missing takes interstitialPreloads.</summary>
    public PreloadRCSettings? hiTierInterstitialsPreloads;
    /// <summary>How app-open ads preload; missing takes defaultPreloads.</summary>
    public PreloadRCSettings? appOpenPreloads;
    /// <summary>How interstitials preload; missing takes defaultPreloads.</summary>
    public PreloadRCSettings? interstitialPreloads;

    /// <summary>The interstitial-check table (check key to its pair of games-played thresholds) as JSON text, so that the configuration cache keeps it; rebuilt into the table after a load; read from the key's own text, not set by name.</summary>
    [SerializeField] string intCheckDicJson = "";

    [NonSerialized] Dictionary<string, JsonValue>? intCheckDic;

    /// <summary>The preload entries that were missing when the cache was written, so that they come back missing and fall back as above; never configured.</summary>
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
    /// <summary>Not read by the game: the preloaders expose it and nothing consults it; they always load again after the cooldowns below.</summary>
    public bool preload = true;
    /// <summary>Seconds before the next load after an ad showed.</summary>
    public int cooldown = 1;
    /// <summary>Seconds before the next load after an ad failed to load or to show.</summary>
    public int failCooldown = 30;
    /// <summary>Failed loads in a row after which extremeCooldown applies.</summary>
    public int extremeThreshold = 5;
    /// <summary>Seconds before the next load once more than extremeThreshold loads failed in a row.</summary>
    public int extremeCooldown = 30;

    public bool Preload => preload;
    public int Cooldown => cooldown;
    public int FailCooldown => failCooldown;
    public int ExtremeThreshold => extremeThreshold;
    public int ExtremeCooldown => extremeCooldown;
}

public sealed class SmartRewardedVideoRCSettings
{
    /// <summary>Whether a high-tier rewarded video is loaded and offered before the normal one.</summary>
    public bool rewardedHiTierActive;
    /// <summary>Whether the high-tier video comes before the ease-in one while the ease-in period lasts.</summary>
    public bool hiTierHasPriorityOverEaseIn = true;
    /// <summary>Whether rewarded videos load again by themselves; off, every cooldown below reads as 0.</summary>
    public bool preload = true;
    /// <summary>Rewarded videos watched during which the player is in the ease-in period.</summary>
    public int easeInPeriodRewardedAmount = 10;
    /// <summary>Seconds before the high-tier video loads again after it failed.</summary>
    public int hiTierFailCooldown = 30;
    /// <summary>Seconds before the ease-in video loads again after it failed.</summary>
    public int easeInFailCooldown = 30;
    /// <summary>Seconds before the normal video loads again after it failed.</summary>
    public int normalFailCooldown = 30;
    /// <summary>Seconds before the normal video loads again after it was watched; 0 does not reload.</summary>
    public int normalCooldown = 1;
    /// <summary>Seconds before the ease-in video loads again after it was watched; 0 does not reload.</summary>
    public int easeInCooldown = 1;
    /// <summary>Seconds before the high-tier video loads again after it was watched; 0 does not reload.</summary>
    public int hiTierCooldown = 1;
}
