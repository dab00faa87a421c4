/*
 * The local bidding exchange has to answer each live request with a bid or an error, later than
 * the call that asked. Outcome loads a request and runs the frames that deliver the answer, so
 * requests can be compared as short strings.
 */
using Quelt.Platform.Bidding;

namespace Quelt.Platform.Tests.Bidding;

[Collection("engine")]
public sealed class LocalBiddingTests : IDisposable
{
    readonly LocalBidding exchange = new();

    public LocalBiddingTests() => GameLoop.ResetForTests();

    public void Dispose() => GameLoop.ResetForTests();

    /// <summary>
    /// Answers are appended, so a request that answered twice would give a longer string and fail
    /// the comparison. The check right after LoadAd proves that nothing is answered within the
    /// call.
    /// </summary>
    static string Outcome(IBidRequest request)
    {
        var outcome = "";
        request.OnSuccess += r => outcome += "bid:" + r.SlotId;
        request.OnFailure += e => outcome += "error:" + e.Code;
        request.LoadAd();
        Assert.Equal("", outcome);
        Frames.Run(3);
        return outcome;
    }

    [Fact]
    public void Every_request_ends_in_a_bid_or_an_error_a_frame_later()
    {
        // Must come before Initialize, as the error depends on it.
        Assert.Equal("error:" + LocalBidding.NotInitializedCode, Outcome(exchange.CreateInterstitialRequest("slot")));
        exchange.Initialize("app");
        Assert.Equal("bid:slot", Outcome(exchange.CreateVideoRequest(320, 480, "slot")));
        Assert.Equal("error:" + LocalBidding.UnknownSlotCode, Outcome(exchange.CreateInterstitialRequest("")));
        // The same call succeeds once the group has been added, and then answers with the slot's
        // id, not the group's name.
        Assert.Equal("error:" + LocalBidding.UnknownSlotCode, Outcome(exchange.CreateBannerRequest("no group")));
        exchange.AddSlotGroup("group", [new BidSlot(320, 50, "banner-slot")]);
        Assert.Equal("bid:banner-slot", Outcome(exchange.CreateBannerRequest("group")));
        exchange.FailRequests = true;
        Assert.Equal("error:" + LocalBidding.NoBidCode, Outcome(exchange.CreateInterstitialRequest("slot")));
    }

    [Fact]
    public void A_destroyed_request_answers_nothing()
    {
        exchange.Initialize("app");
        var request = exchange.CreateInterstitialRequest("slot");
        var answered = false;
        request.OnSuccess += _ => answered = true;
        request.OnFailure += _ => answered = true;
        request.LoadAd();
        // Destroyed while its answer is still due, so the frames that follow must deliver nothing.
        request.Destroy();
        GameLoop.Frame(1 / 60.0);
        GameLoop.Frame(1 / 60.0);
        Assert.False(answered);
    }
}
