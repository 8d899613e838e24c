using System.Text.Json;

namespace Platform;

public interface IAnalytics
{
    /// <summary>The services' availability check; the answer comes later on the main thread.</summary>
    void CheckAvailability(Action<bool> onDone);

    bool CollectionEnabled { get; set; }

    /// <summary>Logs an event by name (the game's events carry no parameters).</summary>
    void LogEvent(string name);
}

/// <summary>
/// Analytics kept on the desktop: each event is one JSON line ({"time": …, "event": …}) appended to a log file
/// in the data folder. Events are written only while collection is on. A log that cannot be written (a full
/// disk, a read-only folder) loses the event: that is told once, and never reaches the game.
/// </summary>
public sealed class FileAnalytics : IAnalytics
{
    private readonly object gate = new();
    private bool reportedWriteFailure;

    public FileAnalytics(string path) => LogPath = path;

    public string LogPath { get; }

    /// <summary>What the availability check answers (true unless a test says otherwise).</summary>
    public bool Available { get; set; } = true;

    public bool CollectionEnabled { get; set; }

    /// <summary>Where a failed write is told; the standard error unless set.</summary>
    public Action<string> Report { get; set; } = m => Console.Error.WriteLine("analytics: " + m);

    /// <summary>Where the availability answer is delivered; the engine sets its main-thread queue.</summary>
    internal MainThreadLater? Later { get; set; }

    public void CheckAvailability(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        bool answer = Available;
        if (Later is { } later) later.Post(() => onDone(answer));
        else onDone(answer);
    }

    public void LogEvent(string name)
    {
        if (!CollectionEnabled || string.IsNullOrEmpty(name)) return;
        var line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["time"] = DateTime.UtcNow.ToString("O"),
            ["event"] = name,
        }, PlatformJsonContext.Default.DictionaryStringString);
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
                File.AppendAllText(LogPath, line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (reportedWriteFailure) return;
                reportedWriteFailure = true;
                Report($"events are not kept: could not write {LogPath}: {e.Message}");
            }
        }
    }

    /// <summary>The event names logged so far, oldest first.</summary>
    public List<string> ReadEvents()
    {
        var result = new List<string>();
        lock (gate)
        {
            if (!File.Exists(LogPath)) return result;
            foreach (var line in File.ReadAllLines(LogPath))
            {
                if (line.Length == 0) continue;
                try
                {
                    using var doc = JsonDocument.Parse(line);
                    if (doc.RootElement.TryGetProperty("event", out var e) && e.GetString() is { } s) result.Add(s);
                }
                catch (JsonException) { }
            }
        }
        return result;
    }
}
