using Quelt.Platform.Device;

namespace Quelt.Platform.Review;

/// <summary>
/// The desktop's store review: a ticket is granted a frame after it is asked for, and launching shows the review
/// sheet in the window; the flow is done when the player closes it. Nothing is sent anywhere.
/// </summary>
public sealed class ReviewSheetClient : IReviewClient
{
    int tickets;

    public async Task<ReviewTicket> RequestReviewFlowAsync()
    {
        await GameTask.NextFrame();
        return new ReviewTicket("review-" + ++tickets);
    }

    public Task LaunchReviewFlowAsync(ReviewTicket ticket)
    {
        var done = new TaskCompletionSource();
        ReviewSheet.Show(_ => done.TrySetResult());
        return done.Task;
    }
}
