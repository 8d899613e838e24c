/*
 * Times a caller-supplied frame action and reduces the samples to one row per level, then formats
 * the rows as a text table with a closing summary. Measure must sort its samples before asking
 * Percentile for a rank, and Table reuses Percentile for the median across levels.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace LevelFrames;

/// <summary>One level's frame times: the median, the 95th percentile and the slowest, in milliseconds, and what a
/// frame allocates on average.</summary>
public sealed record LevelTimes(int Level, double P50, double P95, double Max, double AllocatedKb)
{
    public static LevelTimes Measure(int level, int frames, Action frame)
    {
        var times = new double[frames];
        // Read after the sample array is allocated, so that array is not charged to the frames.
        // The counter covers this thread only.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Sorting puts the samples in the order Percentile needs and leaves the slowest at
        // times[^1], which throws if frames is zero.
        Array.Sort(times);
        return new LevelTimes(level, Percentile(times, 0.50), Percentile(times, 0.95), times[^1], allocated / 1024.0 / frames);
    }

    /// <summary>The value below which a share <paramref name="q"/> of the sorted times fall (nearest rank).</summary>
    public static double Percentile(double[] sorted, double q)
    {
        if (sorted.Length == 0) return 0;
        // With four values and q = 0.5 the rank is 2, so index 1 is returned: the lower middle
        // value, with no averaging. The clamp keeps q = 0 at index 0.
        int rank = (int)Math.Ceiling(q * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public static string Table(IReadOnlyList<LevelTimes> rows, int frames)
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine($"frame times over {frames} frames after each level's first second (ms; KB allocated per frame)");
        sb.AppendLine("| level | p50 | p95 | max | KB/frame |");
        sb.AppendLine("|---:|---:|---:|---:|---:|");
        foreach (var r in rows)
            sb.AppendLine(string.Format(c, "| {0} | {1:0.000} | {2:0.000} | {3:0.000} | {4:0.0} |", r.Level, r.P50, r.P95, r.Max, r.AllocatedKb));
        if (rows.Count > 0)
        {
            // MaxBy gives null for an empty list of records, hence the count check above.
            var worst = rows.MaxBy(r => r.P95)!;
            sb.AppendLine(string.Format(c, "{0} levels; highest p95 {1:0.000} ms (level {2}); median of the p50s {3:0.000} ms",
                rows.Count, worst.P95, worst.Level, Percentile(rows.Select(r => r.P50).Order().ToArray(), 0.5)));
        }
        return sb.ToString();
    }
}
