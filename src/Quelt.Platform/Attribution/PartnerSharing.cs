namespace Quelt.Platform.Attribution;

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
