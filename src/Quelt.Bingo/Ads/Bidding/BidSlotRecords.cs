using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads.Bidding;

/// <summary>The size of a video slot, width by height.</summary>
public struct VideoSize(int x, int y)
{
    public int x = x;
    public int y = y;
}

/// <summary>The slot id in use: the "ADKEYS" entry's exchange id for the alias when it has one, else the built one.</summary>
static class RemoteSlotIds
{
    public static string Pick(string alias, Func<AdConfig, string> remote, string built)
    {
        var entry = RemoteConfigManager.AdKeySettings?.GetKey(alias);
        var id = entry == null ? null : remote(entry);
        return string.IsNullOrEmpty(id) ? built ?? "" : id;
    }
}

/// <summary>A banner's slots: 320x50 and 728x90, by alias. An alias without record reads an empty one.</summary>
public sealed class BannerIDWrapper
{
    public string Alias = "";
    public string UUID_Android = "";
    public string UUID_728_Android = "";
    public string UUID_IOS = "";
    public string UUID_728_IOS = "";

    public string RealUUID => RemoteSlotIds.Pick(Alias, e => e.amazonID, UUID_Android);
    public string RealUUID728 => RemoteSlotIds.Pick(Alias, e => e.amazonID2, UUID_728_Android);
}

/// <summary>A full-screen interstitial's slot, a display or a video one.</summary>
public sealed class InterstitialIDWrapper
{
    public string Alias = "";
    public bool IsVideo;
    public VideoSize VideoSize = new(320, 480);
    public string UUID_Android = "";
    public string UUID_IOS = "";

    public string RealUUID => RemoteSlotIds.Pick(Alias, e => e.amazonID, UUID_Android);
}

/// <summary>A rewarded video's slot.</summary>
public sealed class RewardedIDWrapper
{
    public string Alias = "";
    public VideoSize VideoSize = new(320, 480);
    public string UUID_Android = "";
    public string UUID_IOS = "";

    public string RealUUID => RemoteSlotIds.Pick(Alias, e => e.amazonID, UUID_Android);
}
