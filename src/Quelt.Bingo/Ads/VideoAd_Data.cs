using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads;

public enum VideoAdType
{
    Disabled = 0,
    RoomsScreen = 1,
    Market = 2,
}

/// <summary>The gems-for-a-video button: "VIDEO_AD".</summary>
public sealed class VideoAd_Data : RemoteConfigModel
{
    public const string RC_KEY = "VIDEO_AD";

    /// <summary>The local time of day, "HH:mm", at which the day's videos renew.</summary>
    public string? resetTime;
    /// <summary>Where the gems-for-a-video button is: 0 nowhere, 1 the lobby, 2 the shop.</summary>
    public VideoAdType type;
    /// <summary>Gems one video gives.</summary>
    public int hardCoinsAmount;
    /// <summary>Gems one high-tier video gives.</summary>
    public int hardCoinsAmount_hitier;
    /// <summary>Whether the button offers the high-tier video, and its gems, when one is ready.</summary>
    public bool hitierVideoAdActive;
    /// <summary>Videos a day that the button offers.</summary>
    public int amountOfVideos;

    public override string key => RC_KEY;

    public string? ResetTime => resetTime;
    public VideoAdType VideoAdType => type;
    public int HardCoinsAmount => hardCoinsAmount;
    public int HardCoinsAmount_hitier => hardCoinsAmount_hitier;
    public bool HitierVideoAdActive => hitierVideoAdActive;
    public int AmountOfVideos => amountOfVideos;
}
