namespace Quelt.Platform.Review;

/// <summary>A prepared review request: the store's permission to show its review sheet once.</summary>
public sealed record ReviewTicket(string Id);

/// <summary>
/// The store's in-app review: a ticket is requested first, then the review flow is launched with it. Both finish
/// later; a failure comes as a faulted task.
/// </summary>
public interface IReviewClient
{
    Task<ReviewTicket> RequestReviewFlowAsync();

    Task LaunchReviewFlowAsync(ReviewTicket ticket);
}
