using System.Collections;
using Platform;

namespace Kestrune.Engine;

/// <summary>
/// Asks the platform to show its rating prompt. Whether a prompt appears is the platform's decision and is not
/// reported; a failed request ends quietly.
/// </summary>
public sealed class ReviewManager : SingletonComponent<ReviewManager>
{
    private IReviewService? client;
    private ReviewTicket? ticket;

    /// <summary>True while a request is under way.</summary>
    public bool IsRequesting => client is not null;

    public void RequestReview()
    {
        if (client is not null) return;
        StartSequence(CoRequestReview());
    }

    private IEnumerator CoRequestReview()
    {
        client = SceneObject.Engine.Services.Review;
        if (client is null) yield break;
        try
        {
            var request = client.RequestReviewFlow();
            while (!request.IsDone) yield return null;
            if (request.Error is not null || request.Result is null) yield break;
            ticket = request.Result;
            var launch = client.LaunchReviewFlow(ticket);
            while (!launch.IsDone) yield return null;
        }
        finally
        {
            ticket = null;
            client = null;
        }
    }
}
