using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads.Core;

/// <summary>The framework's reading of one interstitial-check value of "ADS", for the preloaders.</summary>
public static class AdsRCSettings
{
    /// <summary>
    /// An integer n is (n, n); a text "a" is (a, -1); "a,b" (or ';', '|', '/', '.') is (a, b), where a part that is
    /// no integer counts as -1 and is reported. Anything else is (-1, -1) and false.
    /// </summary>
    public static bool _deserializeKey(JsonValue? value, string key, out (int min, int max) r)
    {
        if (value == null)
        {
            r = (-1, -1);
            return false;
        }
        var (ok, pair) = Ads_RCSettings._deserializeKey(value, key);
        r = pair;
        return ok;
    }
}
