/*
 * Holds one alias's rewarded slot; RealUUID prefers a non-empty remote amazonID to UUID_Android,
 * looked up again at each read.
 */
using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads.Bidding;

/// <summary>A rewarded video's slot.</summary>
public sealed class RewardedIDWrapper
{
    public string Alias = "";
    public VideoSize VideoSize = new(320, 480);
    public string UUID_Android = "";
    public string UUID_IOS = "";

    public string RealUUID => RemoteSlotIds.Pick(Alias, e => e.amazonID, UUID_Android);
}
