using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads.Bidding;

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
