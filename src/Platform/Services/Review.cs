namespace Platform;

/// <summary>An answer that comes later: poll <see cref="IsDone"/> once per frame, as the game's sequences do.</summary>
public sealed class PlatformOperation<T>
{
    public bool IsDone { get; private set; }
    public string? Error { get; private set; }
    public T? Result { get; private set; }

    internal void Complete(T? result, string? error)
    {
        Result = result;
        Error = error;
        IsDone = true;
    }
}

/// <summary>A review flow the platform has agreed to show.</summary>
public sealed class ReviewTicket
{
    internal ReviewTicket() { }
}

public interface IReviewService
{
    /// <summary>Asks for a review flow; done a frame later with a ticket, or an error.</summary>
    PlatformOperation<ReviewTicket> RequestReviewFlow();

    /// <summary>Shows the flow of a ticket; done a frame later (whether a prompt was shown is not told).</summary>
    PlatformOperation<bool> LaunchReviewFlow(ReviewTicket ticket);
}

/// <summary>The in-app review on the desktop: each launched flow is logged with its time in a file of the data folder.
/// A log that cannot be written is told once; the flow goes on as shown.</summary>
public sealed class ReviewStandIn : IReviewService
{
    private readonly MainThreadLater later;
    private bool reportedWriteFailure;

    public ReviewStandIn(MainThreadLater later, string logPath)
    {
        this.later = later;
        LogPath = logPath;
    }

    public string LogPath { get; }

    /// <summary>An error the next request reports (null: none).</summary>
    public string? RequestError { get; set; }

    public int FlowsLaunched { get; private set; }

    /// <summary>Where a failed write is told; the standard error unless set.</summary>
    public Action<string> Report { get; set; } = m => Console.Error.WriteLine("review: " + m);

    public PlatformOperation<ReviewTicket> RequestReviewFlow()
    {
        var op = new PlatformOperation<ReviewTicket>();
        var error = RequestError;
        later.Post(() => op.Complete(error is null ? new ReviewTicket() : null, error));
        return op;
    }

    public PlatformOperation<bool> LaunchReviewFlow(ReviewTicket ticket)
    {
        ArgumentNullException.ThrowIfNull(ticket);
        var op = new PlatformOperation<bool>();
        FlowsLaunched++;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
            File.AppendAllText(LogPath, DateTime.UtcNow.ToString("O") + " review prompt shown\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!reportedWriteFailure)
            {
                reportedWriteFailure = true;
                Report($"could not write {LogPath}: {e.Message}");
            }
        }
        later.Post(() => op.Complete(true, null));
        return op;
    }
}
