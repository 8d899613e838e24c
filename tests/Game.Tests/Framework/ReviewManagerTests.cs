/*
 * Checks that a review request stays pending after the call returns, and that the review flow is
 * launched only when the request ends without an error.
 */
using Kestrune.Engine;
using Platform;

namespace Game.Tests.Framework;

public class ReviewManagerTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData("no service", 0)]
    public void A_review_launches_the_flow_once_the_request_completes_and_a_failed_request_ends_quietly(string? error, int launches)
    {
        ReviewManager rm = null!;
        using var f = new FrameworkHost(_ => rm = new SceneObject("Review").AddComponent<ReviewManager>());
        var review = (ReviewStandIn)f.Host.Engine.Services.Review;
        review.RequestError = error;
        f.With(() => rm.RequestReview());
        Assert.True(rm.IsRequesting);
        // The launch must wait for the request, so nothing has been launched yet.
        Assert.Equal(0, review.FlowsLaunched);
        f.Host.RunUntil(() => !rm.IsRequesting, 10, "the request ends");
        Assert.Equal(launches, review.FlowsLaunched);
    }
}
