using System.Globalization;

namespace Morvane.Playthrough;

/// <summary>One line of a playthrough script: a command and its words.</summary>
public sealed record PlayStep(int Line, string Command, string[] Args, string Text);

/// <summary>
/// A playthrough script: one command per line; '#' starts a comment at a line's start or after a space, so a
/// target such as "TypeName#2" keeps its '#'. Parsing checks the commands and
/// their argument counts, so a typo fails before anything runs.
/// </summary>
public sealed class PlayScript
{
    private static readonly Dictionary<string, (int min, int max)> arity = new(StringComparer.Ordinal)
    {
        ["level"] = (1, 1),
        ["scene"] = (1, 1),
        ["wait"] = (1, 1),
        ["tap"] = (1, 1),
        ["hold"] = (2, 2),
        ["drag"] = (2, 3),
        ["swipe"] = (2, 2),
        ["pinch"] = (2, 2),
        ["twist"] = (2, 2),
        ["tilt"] = (3, 4),
        ["shake"] = (0, 0),
        ["upsidedown"] = (1, 1),
        ["mute"] = (1, 1),
        ["key"] = (1, 1),
        ["press"] = (1, 1),
        ["expect"] = (1, 2),
        ["down"] = (1, 2),
        ["move"] = (1, 3),
        ["up"] = (0, 1),
        ["screenshot"] = (1, 1),
        ["seed"] = (1, 1),
    };

    /// <summary>The longest time a line may take: a script that would run for longer is a typo.</summary>
    public const float MaxSeconds = 3600f;

    // Which word of a command is a time in seconds, and which names a finger.
    private static readonly Dictionary<string, int> timeArg = new(StringComparer.Ordinal)
    {
        ["wait"] = 0, ["hold"] = 1, ["drag"] = 2, ["tilt"] = 3, ["move"] = 1, ["expect"] = 1,
    };

    private static readonly Dictionary<string, int> fingerArg = new(StringComparer.Ordinal)
    {
        ["down"] = 1, ["move"] = 2, ["up"] = 0,
    };

    /// <summary>The finger a script names ("1" or "2") as the runner's finger index (0 or 1).</summary>
    public static bool TryFinger(string word, out int index)
    {
        index = word switch { "1" => 0, "2" => 1, _ => -1 };
        return index >= 0;
    }

    public List<PlayStep> Steps { get; } = new();

    /// <summary>The line without its comment: from a '#' at the start or after white space to the end.</summary>
    public static string StripComment(string line)
    {
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    /// <summary>Parses a script; answers null and the first problem when a line is not understood.</summary>
    public static PlayScript? Parse(string text, out string? error)
    {
        var script = new PlayScript();
        error = null;
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var raw = lines[i];
            var line = StripComment(raw).Trim();
            if (line.Length == 0) continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var cmd = words[0];
            var args = words[1..];
            if (!arity.TryGetValue(cmd, out var n))
            {
                error = $"line {i + 1}: unknown command \"{cmd}\"";
                return null;
            }
            if (cmd == "expect" && args.Length >= 1 && args[0] is "scene" or "active" or "inactive" or "level" or "cleared" or "skipped" or "popups")
                n = (2, 2);
            // The text to expect may have spaces: every word after the target is part of it.
            if (cmd == "expect" && args.Length >= 1 && args[0] is "shared" or "playing")
                n = (1, 1);
            if (cmd == "expect" && args.Length >= 1 && args[0] is "text")
                n = (3, int.MaxValue);
            if (args.Length < n.min || args.Length > n.max)
            {
                error = $"line {i + 1}: \"{cmd}\" takes {(n.min == n.max ? n.min.ToString(CultureInfo.InvariantCulture) : $"{n.min} to {n.max}")} argument(s), got {args.Length}";
                return null;
            }
            if (cmd == "expect" && args[0] is not ("complete" or "failed" or "scene" or "active" or "inactive" or "text" or "level" or "cleared" or "skipped" or "popups" or "shared" or "playing"))
            {
                error = $"line {i + 1}: expect what? \"{args[0]}\" (complete, failed, playing, scene, active, inactive, text, level, cleared, skipped, popups, shared)";
                return null;
            }
            if (fingerArg.TryGetValue(cmd, out int f) && args.Length > f && !TryFinger(args[f], out _))
            {
                error = $"line {i + 1}: the finger is 1 or 2, not \"{args[f]}\"";
                return null;
            }
            if (timeArg.TryGetValue(cmd, out int t) && args.Length > t && (cmd != "expect" || args[0] is "complete" or "failed")
                && float.TryParse(args[t], NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && !(seconds <= MaxSeconds))
            {
                error = $"line {i + 1}: {args[t]} s is longer than an hour";
                return null;
            }
            if (cmd == "seed" && !int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                error = $"line {i + 1}: the seed is a whole number, not \"{args[0]}\"";
                return null;
            }
            script.Steps.Add(new PlayStep(i + 1, cmd, args, line));
        }
        return script;
    }
}
