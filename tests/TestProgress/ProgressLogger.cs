using System.Diagnostics;
using Microsoft.VisualStudio.TestPlatform.ObjectModel;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Client;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Logging;

namespace TestProgress;

/// <summary>
/// Says, once a minute while tests run, how many have run and failed so far in each test assembly; the runner's own
/// summary follows at the end of each. Without it a run of several minutes prints nothing until its assembly is done.
/// </summary>
[FriendlyName(FriendlyName)]
[ExtensionUri("logger://vexmoor/progress")]
public sealed class ProgressLogger : ITestLoggerWithParameters
{
    public const string FriendlyName = "progress";

    /// <summary>How often a line is printed, in seconds (the logger's "interval" parameter may change it).</summary>
    public double IntervalSeconds { get; private set; } = 60;

    private readonly object gate = new();
    private readonly Dictionary<string, (int run, int failed)> counts = new(StringComparer.Ordinal);
    private readonly Stopwatch clock = new();
    private Timer? timer;

    public void Initialize(TestLoggerEvents events, string testRunDirectory) => Initialize(events, new Dictionary<string, string?>());

    public void Initialize(TestLoggerEvents events, Dictionary<string, string?> parameters)
    {
        if (parameters.TryGetValue("interval", out var interval)
            && double.TryParse(interval, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds > 0)
            IntervalSeconds = seconds;
        events.TestResult += (_, e) => Count(e.Result);
        events.TestRunComplete += (_, _) => Stop();
        clock.Start();
        var period = TimeSpan.FromSeconds(IntervalSeconds);
        timer = new Timer(_ => Console.WriteLine(Line()), null, period, period);
    }

    private void Count(TestResult result)
    {
        var name = Path.GetFileNameWithoutExtension(result.TestCase.Source);
        lock (gate)
        {
            counts.TryGetValue(name, out var c);
            counts[name] = (c.run + 1, c.failed + (result.Outcome == TestOutcome.Failed ? 1 : 0));
        }
    }

    /// <summary>"tests still running after 3 min: Game.Tests 2140 run (0 failed), …".</summary>
    public string Line()
    {
        lock (gate)
        {
            var minutes = clock.Elapsed.TotalMinutes;
            var parts = counts.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} {p.Value.run} run ({p.Value.failed} failed)");
            var so = counts.Count == 0 ? "none finished yet" : string.Join(", ", parts);
            return $"tests still running after {minutes:0} min: {so}";
        }
    }

    private void Stop()
    {
        timer?.Dispose();
        timer = null;
    }
}
