using System.Globalization;
using System.Text;

namespace Quelt.Platform.Cloud;

/// <summary>Where the service found a key's value.</summary>
public enum ValueSource
{
    Static = 0,
    Remote = 1,
    Default = 2,
}

/// <summary>The service's record of one key: its text and typed views of that text, with its source.</summary>
public sealed class ConfigValue(string text, ValueSource source)
{
    public string StringValue { get; } = text;

    public ValueSource Source { get; } = source;

    /// <summary>"true"/"1"/"yes"/"on" in any case read true; the rest false, as the service does.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on" or "y" or "t";

    /// <summary>The text as a number; 0 when it is none.</summary>
    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0;

    /// <summary>The text as a whole number; 0 when it is none.</summary>
    public long LongValue =>
        long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l
        : double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && Math.Abs(d) < 9.2e18 ? (long)d
        : 0;

    public IEnumerable<byte> ByteArrayValue => Encoding.UTF8.GetBytes(StringValue);

    public override string ToString() => StringValue;
}
