/*
 * Holds a region that comes from an IpApiResponse, from a DeviceCountryCode or from neither. The
 * constructors pick the starting source, and CheckData moves it down from IPAPI to DeviceCode to
 * Unknown when a source has no usable code. The DataType, IpApiResponse and AndroidCountryCode
 * getters run CheckData first, so ISOCode and ToString, which switch on DataType, see a settled
 * source.
 */
namespace Quelt.Bingo.Player;

public enum RegionDataType
{
    Unknown = 0,
    IPAPI = 1,
    DeviceCode = 2,
}

public enum CountryCodeExtractionMethod
{
    unknown = 0,
    sim = 1,
    network = 2,
}

/// <summary>The player's region: from the look-up on the first request, else from the device, else unknown.</summary>
public sealed class RegionData
{
    RegionDataType dataType;
    IpApiResponse? ipapiresponse;
    DeviceCountryCode? androidCountryCode;
    bool asked;

    public RegionData(IpApiResponse response)
    {
        dataType = RegionDataType.IPAPI;
        ipapiresponse = response;
        CheckData();
    }

    public RegionData(DeviceCountryCode? device)
    {
        dataType = RegionDataType.DeviceCode;
        androidCountryCode = device;
        // A device answer handed in, even null, counts as asked, so CheckData does not query the
        // device again.
        asked = true;
        CheckData();
    }

    public RegionData()
    {
        dataType = RegionDataType.Unknown;
    }

    void CheckData()
    {
        // A look-up without a code becomes DeviceCode here and is tested as such in the same call.
        // An empty look-up with device code "DE" from sim ends as DeviceCode, while "XX" ends as
        // Unknown.
        if (dataType == RegionDataType.IPAPI && string.IsNullOrEmpty(ipapiresponse?.ISORegionCode)) dataType = RegionDataType.DeviceCode;
        if (dataType != RegionDataType.DeviceCode) return;
        if (!asked)
        {
            asked = true;
            androidCountryCode = DeviceCountryCode.Query();
        }
        if (androidCountryCode is not { } device || string.IsNullOrEmpty(device.CountryCode) || device.CountryCode == "XX"
            || device.ExtractionMethod == CountryCodeExtractionMethod.unknown)
            dataType = RegionDataType.Unknown;
    }

    public RegionDataType DataType { get { CheckData(); return dataType; } }

    public IpApiResponse? IpApiResponse { get { CheckData(); return ipapiresponse; } }

    public DeviceCountryCode? AndroidCountryCode { get { CheckData(); return androidCountryCode; } }

    /// <summary>
    /// The null-forgiving marks rely on DataType having run CheckData just before: DeviceCode or
    /// IPAPI is left standing only with a non-empty code.
    /// </summary>
    public string ISOCode => DataType switch
    {
        RegionDataType.DeviceCode => androidCountryCode!.CountryCode,
        RegionDataType.IPAPI => ipapiresponse!.ISORegionCode,
        _ => "",
    };

    public override string ToString() => DataType switch
    {
        RegionDataType.DeviceCode => "[Telephony|" + androidCountryCode!.ExtractionMethod + "] Region: " + ISOCode,
        RegionDataType.IPAPI when ipapiresponse == null => "[IPAPI] Error no response",
        RegionDataType.IPAPI => "[IPAPI] Region:" + ISOCode + " status:" + ipapiresponse!.status + " query:" + ipapiresponse.query,
        _ => "[Unknown] Region Unknown",
    };
}
