namespace Quelt.Platform.Bidding;

/// <summary>
/// One bid request. After <see cref="LoadAd"/> exactly one of the two events comes, later than the call, on the main
/// loop. There is no time-out: a request always ends in a bid or an error.
/// </summary>
public interface IBidRequest
{
    event Action<BidResponse>? OnSuccess;
    event Action<BidError>? OnFailure;

    void LoadAd();

    /// <summary>Forgets the request; an answer still on its way is dropped.</summary>
    void Destroy();
}
