namespace Quelt.Platform.Ads;

/// <summary>Why a load or a show failed: a numeric code, a message and the code's name.</summary>
public sealed class ErrorInfo(AdErrorCode code, string message)
{
    public AdErrorCode Code { get; } = code;

    public string Message { get; } = message;

    /// <summary>The symbolic name of the code, such as "NoFill".</summary>
    public string CodeName => Code.ToString();

    public override string ToString() => $"{(int)Code} {CodeName}: {Message}";
}

/// <summary>The mediation service's error codes.</summary>
public enum AdErrorCode
{
    Unspecified = -1,

    /// <summary>No network had an ad for the unit.</summary>
    NoFill = 204,

    /// <summary>The device could not reach the network.</summary>
    NoNetwork = -100,

    /// <summary>The networks did not answer in time.</summary>
    Timeout = -101,

    /// <summary>A show was asked for a unit with no ready ad.</summary>
    NotReady = -200,

    /// <summary>A show was asked while another full-screen ad was up.</summary>
    AlreadyShowing = -201,

    /// <summary>The ad could not be drawn.</summary>
    DisplayFailed = -202,

    /// <summary>The unit is not one the service was started with, or the service has not started.</summary>
    UnknownUnit = -300,
}
