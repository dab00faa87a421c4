/*
 * Holds the answer to a region look-up in plain fields, with read-only properties that expose them
 * under clearer names. Only ISORegionCode computes anything.
 */
namespace Quelt.Bingo.Player;

/// <summary>The region look-up's answer; absent members stay empty.</summary>
public sealed class IpApiResponse
{
    public string query = "";
    public string status = "";
    public string country = "";
    public string countryCode = "";
    public string region = "";
    public string regionName = "";
    public int offset;
    public bool mobile;
    public bool proxy;
    public bool hosting;

    public string IP => query;
    public string Status => status;
    public string CountryName => country;
    public string CountryCode => countryCode;
    public string RegionCode => region;
    public string RegionName => regionName;
    public int UTCOffset => offset;
    public bool IsMobileConnection => mobile;
    public bool IsProxyConnection => proxy;
    public bool IsHostingConnection => hosting;

    /// <summary>
    /// Joins the two codes with a hyphen, so "ES" and "CT" give "ES-CT"; without a region the
    /// country code stands alone, with no trailing hyphen.
    /// </summary>
    public string ISORegionCode => string.IsNullOrEmpty(region) ? countryCode : countryCode + "-" + region;
}
