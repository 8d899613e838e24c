using System.Collections;
using Platform;

namespace Kestrune.Engine;

/// <summary>One step of the platform's review flow: done a frame or more later, with an error or a result.</summary>
public interface IReviewStep
{
    bool IsDone { get; }
    string? Error { get; }
    object? Result { get; }
}

/// <summary>The platform's in-app review service: a request that yields a ticket, and the launch of the flow with it.</summary>
public interface IReviewClient
{
    IReviewStep RequestReviewFlow();
    IReviewStep LaunchReviewFlow(object ticket);
}

/// <summary>
/// Asks the platform to show its rating prompt. Whether a prompt appears is the platform's decision and is not
/// reported; a failed request ends quietly.
/// </summary>
public sealed class ReviewManager : SingletonComponent<ReviewManager>
{
    /// <summary>Makes the platform's review client for a request (installed by the platform services); null: no review service.</summary>
    public static readonly EngineLocal<Func<IReviewClient?>?> ClientFactory = new();

    private IReviewClient? client;
    private object? ticket;

    /// <summary>True while a request is under way.</summary>
    public bool IsRequesting => client is not null;

    public void RequestReview()
    {
        if (client is not null) return;
        StartSequence(CoRequestReview());
    }

    private IEnumerator CoRequestReview()
    {
        client = ClientFactory.Value?.Invoke();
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
