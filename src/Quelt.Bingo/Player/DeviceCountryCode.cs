namespace Quelt.Bingo.Player;

/// <summary>The device's own country answer.</summary>
public sealed record DeviceCountryCode(string CountryCode, CountryCodeExtractionMethod ExtractionMethod)
{
    /// <summary>Asks the device; the desktop answers its region setting, found through the network setting.</summary>
    public static Func<DeviceCountryCode?> Query { get; set; } =
        () => new DeviceCountryCode(AppInfo.Region, string.IsNullOrEmpty(AppInfo.Region) ? CountryCodeExtractionMethod.unknown : CountryCodeExtractionMethod.network);
}
