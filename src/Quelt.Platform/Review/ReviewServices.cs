namespace Quelt.Platform.Review;

/// <summary>How the game gets a review client: the desktop's sheet unless a host or a test puts another in place.</summary>
public static class ReviewServices
{
    static readonly Func<IReviewClient> desktop = () => new ReviewSheetClient();

    /// <summary>Makes a client; it may throw when the store has no review service.</summary>
    public static Func<IReviewClient> CreateClient { get; set; } = desktop;

    /// <summary>Whether the store's app that reviews come from is there; the desktop's review sheet always is.</summary>
    public static bool StoreAppPresent { get; set; } = true;

    public static void Reset()
    {
        CreateClient = desktop;
        StoreAppPresent = true;
    }
}
