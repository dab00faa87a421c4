/*
 * Answers typed reads of single configuration keys and stores the texts of keys that have no
 * model. GetValue tries its sources in a fixed order and turns what it finds into a T through
 * TryParseStringValue, or through TryParseConfigValue for types that the text rules do not cover.
 * Both parsers report a failed conversion in an RCParseResult, whose IsOK tells a real value from
 * a default. The captured service values and the defaults are static and are filled by the first
 * read that finds them null. CacheRawString takes the texts for which Deserialize_RCModel has no
 * model.
 */
using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.RemoteConfig;

// The typed read of single values and the raw-string store.
public abstract partial class RemoteConfigManager_Template
{
    static readonly CultureInfo enUS = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// Ids whose live value was already reported. The id alone counts, so a second failed read as
    /// another type logs nothing here.
    /// </summary>
    static readonly HashSet<string> unreadable = [];

    /// <summary>
    /// A key's value: from the service while it knew the key at the end of the first fetch attempt, else from the
    /// hard-coded row, else from the built-in defaults; the default of T with one logged error when none serves.
    /// </summary>
    public static T? GetValue<T>(string id)
    {
        if (configValuesDic == null)
        {
            // A failure leaves an empty dictionary instead of null, so later reads go straight to
            // the other sources without trying again.
            try { CreateConfigValuesDic(); }
            catch (Exception) { configValuesDic ??= []; }
        }
        if (configValuesDic!.TryGetValue(id, out var captured))
        {
            var fromText = TryParseStringValue<T>(captured.StringValue);
            if (fromText.IsOK) return fromText.Value;
            // A live value of the wrong shape is said once; a number or a switch then takes its built-in value.
            if (unreadable.Add(id)) Trace.LogError("RC: the live value of " + id + " cannot be read as " + typeof(T).Name + ". valor: " + captured.StringValue);
            // A live "abc" read as an int falls through to the sources below. Types outside this
            // list end here: a byte[] comes from the service's own view, while a float, which has
            // no such view, gives 0.
            if (!(typeof(T) == typeof(int) || typeof(T) == typeof(long) || typeof(T) == typeof(double) || typeof(T) == typeof(bool)))
                return TryParseConfigValue<T>(captured).Value;
        }
        // Tested before the defaults, so a table row with the same key is not consulted.
        if (IsHardcoded(id))
        {
            var hard = TryParseStringValue<T>(GetHardcodedValue(id));
            if (hard.IsOK) return hard.Value;
            return FormatFailure<T>(id);
        }
        if (defaults == null)
        {
            Trace.LogWarning("RC: RC Variable " + id + " was called before RC Initialization -> Forcing settings Load to access defaults");
            // Kept for later reads; after a failed load it stays null and the next read tries
            // again.
            defaults = GetDefaultsSync(false);
            if (defaults == null)
            {
                Trace.LogError("RC: RemoteConfigManager cannot load Defaults!");
                return default;
            }
        }
        if (!defaults.TryGetValue(id, out var stored)) return NotFound<T>(id);
        // The table holds whole numbers as ints, so a row "007" read as a string gives "7".
        var fromDefault = TryParseStringValue<T>(stored);
        if (fromDefault.IsOK) return fromDefault.Value;
        if (typeof(T) == typeof(int))
        {
            if (stored is string s && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return (T)(object)n;
            return stored is int i ? (T)(object)i : TypeFailure<T>(id);
        }
        if (typeof(T) == typeof(string)) return stored is string text ? (T)(object)text : TypeFailure<T>(id);
        // Also reached when the row exists but does not read as, say, a long, so this error does
        // not prove that the key is absent.
        return NotFound<T>(id);
    }

    static T? NotFound<T>(string id)
    {
        Trace.LogError("RemoteConfig Error! " + id + " Cannot be found on the RemoteConfig");
        return default;
    }

    static T? FormatFailure<T>(string id)
    {
        Trace.LogError("RemoteConfig Error: Cannot convert data on " + id + " to " + typeof(T).Name);
        return default;
    }

    static T? TypeFailure<T>(string id)
    {
        Trace.LogError("RemoteConfig Error: data on " + id + " is not " + typeof(T).Name);
        return default;
    }

    /// <summary>The text rules: how a configuration text reads as a T.</summary>
    public static RCParseResult<T> TryParseStringValue<T>(string? s)
    {
        try
        {
            var t = typeof(T);
            if (t == typeof(bool)) return new(s, (T)(object)ReadBool(s), null);
            if (t == typeof(string)) return new(s, (T?)(object?)s, null);
            if (t == typeof(double) || t == typeof(float))
            {
                // Takes thousands separators but no exponent: "1,234.5" reads as 1234.5, "1e3"
                // gives Empty.
                if (!double.TryParse(s, NumberStyles.Number, enUS, out var d)) return RCParseResult<T>.Empty;
                return new(s, t == typeof(double) ? (T)(object)d : (T)(object)(float)d, null);
            }
            if (t == typeof(long) || t == typeof(int))
            {
                if (t == typeof(long))
                    return long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? new(s, (T)(object)l, null) : RCParseResult<T>.Empty;
                // No separators, decimals or overflow: "3000000000" gives Empty as an int but
                // reads as a long.
                return int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? new(s, (T)(object)i, null) : RCParseResult<T>.Empty;
            }
            return new(s, default, new InvalidCastException("TryParseStringValue cannot parse string: " + s + "\nRequested type=" + t.Name));
        }
        catch (Exception e) { return new(s, default, e); }
    }

    /// <summary>The value rules: a value already of type T stands; any other goes through its text.</summary>
    public static RCParseResult<T> TryParseStringValue<T>(object? o)
    {
        if (o is T same && o.GetType() == typeof(T)) return new(Convert.ToString(o, CultureInfo.InvariantCulture), same, null);
        // The argument's static type is string here, which selects the text overload; passing the
        // object itself would recurse without end.
        return TryParseStringValue<T>(o as string ?? Convert.ToString(o, CultureInfo.InvariantCulture));
    }

    /// <summary>The service-value rules: a T from the matching typed view of the service's value.</summary>
    public static RCParseResult<T> TryParseConfigValue<T>(ConfigValue configValue)
    {
        var text = configValue.StringValue;
        try
        {
            var t = typeof(T);
            // Each branch must box exactly a T, or the cast below throws. The int branch keeps the
            // low 32 bits of the long: 4294967297 becomes 1.
            object? value =
                t == typeof(bool) ? configValue.BooleanValue
                : t == typeof(double) ? configValue.DoubleValue
                : t == typeof(long) ? configValue.LongValue
                : t == typeof(string) ? text
                : t == typeof(int) ? unchecked((int)configValue.LongValue)
                : t == typeof(byte[]) ? configValue.ByteArrayValue.ToArray()
                : t == typeof(List<byte>) ? configValue.ByteArrayValue.ToList()
                : t == typeof(IEnumerable<byte>) ? configValue.ByteArrayValue
                : null;
            if (value == null && t != typeof(string))
                return new(text, default, new InvalidCastException("TryParseConfigValue cannot parse this ConfigValue: " + text + "\nRequested type=" + t.Name));
            return new(text, (T?)value, null);
        }
        catch (Exception e) { return new(text, default, e); }
    }

    /// <summary>
    /// Never fails: any text not listed here, such as "2" or "off", reads as true.
    /// </summary>
    static bool ReadBool(string? s)
    {
        if (string.IsNullOrEmpty(s)) return false;
        if (s.Equals("true", StringComparison.OrdinalIgnoreCase) || s == "1") return true;
        if (s.Equals("false", StringComparison.OrdinalIgnoreCase) || s == "0") return false;
        return true;
    }

    public static bool IsHardcoded(string key) => RemoteConfigManager.HardcodedDefaults.ContainsKey(key);

    public static string? GetHardcodedValue(string key) => RemoteConfigManager.HardcodedDefaults.GetValueOrDefault(key);

    /// <summary>Keeps a text without a model under its source label; one holder per label for the whole run.</summary>
    public static RemoteConfigModel CacheRawString(string key, string value, string ins)
    {
        // A side-loaded text only replaces the key's text in holders that already have it; with no
        // such holder it is dropped. The holders change, not the dictionary, so the loop stays
        // valid.
        if (ins == "sideLoad")
        {
            if (rawInstancesDic != null)
                foreach (var holder in rawInstancesDic.Values)
                    if (holder.ContainsRawKey(key)) holder.SetRawString(key, value);
            return new RemoteConfigModel_Empty();
        }
        // Must come before GetOrCreate, which on a null dictionary would fill a temporary one.
        rawInstancesDic ??= [];
        var raw = rawInstancesDic.GetOrCreate(ins);
        raw.SetRawString(key, value);
        rawInstancesDic[ins] = raw;
        return raw;
    }

    public static RC_RawString_RCSettings? RawKeys => Profile_RCSettings?.RawStrings;

    /// <summary>
    /// Without a profile the item is dropped silently.
    /// </summary>
    public static void SetSetting(RemoteConfigModel item) => Profile_RCSettings?.SetSetting(item);
}
