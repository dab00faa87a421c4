namespace Quelt.Platform.Bidding;

/// <summary>The bidding service in use: the local exchange unless a host or a test puts another in place.</summary>
public static class BiddingServices
{
    static IBiddingSdk? exchange;

    public static IBiddingSdk Exchange
    {
        get => exchange ??= new LocalBidding();
        set => exchange = value;
    }

    public static void Reset() => exchange = null;
}
