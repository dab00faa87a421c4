namespace Quelt.Platform.Review;

/// <summary>A prepared review request: the store's permission to show its review sheet once.</summary>
public sealed record ReviewTicket(string Id);

/// <summary>Why a review request or launch failed.</summary>
public sealed class ReviewException(string message) : Exception(message);

/// <summary>
/// The store's in-app review: a ticket is requested first, then the review flow is launched with it. Both finish
/// later; a failure comes as a <see cref="ReviewException"/>.
/// </summary>
public interface IReviewClient
{
    Task<ReviewTicket> RequestReviewFlowAsync();

    Task LaunchReviewFlowAsync(ReviewTicket ticket);
}
