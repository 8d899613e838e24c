/*
 * Turns the argument array into a frame count and a list of level ids in one left-to-right pass,
 * stopping with an error at the first argument it cannot read.
 */
using System.Globalization;

namespace LevelFrames;

/// <summary>The tool's command line: how many frames to time per level, and which levels (all when none is named).</summary>
public sealed class FrameOptions
{
    public int Frames = 300;
    public readonly List<int> Levels = new();

    public static FrameOptions? Parse(string[] args, out string? error)
    {
        var o = new FrameOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // NumberStyles.None accepts digits only, so "-5" or a missing value (next is null)
                // falls through to default. Zero is refused because LevelTimes.Measure divides by
                // the frame count.
                case "--frames" when int.TryParse(next, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0:
                    o.Frames = n;
                    // Steps over the value just consumed, which would otherwise be read as an
                    // option and rejected.
                    i++;
                    break;
                case "--level" when int.TryParse(next, NumberStyles.None, CultureInfo.InvariantCulture, out int id):
                    o.Levels.Add(id);
                    i++;
                    break;
                default:
                    error = $"cannot read \"{args[i]}\"";
                    return null;
            }
        }
        return o;
    }
}
