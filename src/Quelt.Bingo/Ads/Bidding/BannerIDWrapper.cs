using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads.Bidding;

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
