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

    public string? resetTime;
    public VideoAdType type;
    public int hardCoinsAmount;
    public int hardCoinsAmount_hitier;
    public bool hitierVideoAdActive;
    public int amountOfVideos;

    public override string key => RC_KEY;

    public string? ResetTime => resetTime;
    public VideoAdType VideoAdType => type;
    public int HardCoinsAmount => hardCoinsAmount;
    public int HardCoinsAmount_hitier => hardCoinsAmount_hitier;
    public bool HitierVideoAdActive => hitierVideoAdActive;
    public int AmountOfVideos => amountOfVideos;
}
