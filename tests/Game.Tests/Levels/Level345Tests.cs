using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 345, the castle moat: a search over every way across proves there is exactly one, and that it
/// needs both the flower and the far stone; the frog's wrong leaps lose the level through the finger.</summary>
public class Level345Tests
{
    private const string Root = "/Level_id345/";

    private static char At(int x, int y)
    {
        var rows = Level345Content.Rows;
        return x < 0 || y < 0 || x >= rows[0].Length || y >= rows.Length ? '.' : rows[rows.Length - 1 - y][x];
    }

    /// <summary>Every winning order of taps from the start, as the stones' cells.</summary>
    private static List<string> Ways()
    {
        var rows = Level345Content.Rows;
        var live = new HashSet<(int X, int Y)>();
        (int X, int Y) start = default;
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[0].Length; x++)
            {
                if (At(x, y) != '.') live.Add((x, y));
                if (At(x, y) == 'S') start = (x, y);
            }
        var ways = new List<string>();
        void Walk((int X, int Y) at, HashSet<(int X, int Y)> left, string taps)
        {
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var tapped = (X: at.X + dx, Y: at.Y + dy);
                if (!left.Contains(tapped)) continue;
                var rest = new HashSet<(int X, int Y)>(left);
                rest.Remove(at);
                var lands = tapped;
                char kind = At(tapped.X, tapped.Y);
                // The flower throws two cells on; the far stone carries out and back one cell beyond.
                if (kind == 'f') lands = (tapped.X + 2 * dx, tapped.Y + 2 * dy);
                if (kind == 'F') lands = (tapped.X + dx, tapped.Y + dy);
                if (kind is 'f' or 'F') rest.Remove(tapped);
                if (!rest.Contains(lands)) continue;
                string path = taps + $" {tapped.X}{tapped.Y}";
                if (At(lands.X, lands.Y) == 'G')
                {
                    if (rest.Count == 1) ways.Add(path.Trim());
                    continue;
                }
                Walk(lands, rest, path);
            }
        }
        Walk(start, live, "");
        return ways;
    }

    [Fact]
    public void There_is_one_way_across_and_it_is_the_one_the_won_playthrough_taps()
    {
        var way = Assert.Single(Ways());
        var script = File.ReadAllLines(Path.Combine(LevelScriptTests.ScriptFolder(), "level-345-win.play"))
            .Where(l => l.StartsWith("tap ")).Select(l => l[(l.LastIndexOf("Stone", StringComparison.Ordinal) + 5)..].Replace("_", ""));
        Assert.Equal(way, string.Join(" ", script));
        // Both the flower (2, 2) and the far stone (2, 4) are on it.
        Assert.Contains(" 22 ", way);
        Assert.Contains(" 24 ", way);
    }

    /// <summary>The taps of a losing line, and whether the frog splashes into the water (a bounce into a gap).</summary>
    [Theory]
    [InlineData("40 41 31 32 33 23 22", true)]   // into the flower from above: thrown down into the gap
    [InlineData("40 41 31 32 33 23 24", false)]  // the far stone from below: the leap beyond it ends past the far row
    [InlineData("31 41 40", false)]              // into the corner: nothing is left to light
    public void A_wrong_leap_loses_the_level(string taps, bool splashes)
    {
        using var g = new GameLevel(Level345Content.Id);
        g.Seconds(0.5f);
        foreach (var t in taps.Split(' '))
        {
            g.Tap(g.PointOf($"{Root}Stones/Stone{t[0]}_{t[1]}"));
            // A failed level reloads soon after: look at it each tenth of a second.
            for (int i = 0; i < 40 && !g.Level.IsFinished; i++) g.Seconds(0.1f);
            if (g.Level.IsFinished) break;
        }
        Assert.True(g.Level.IsFailed);
        Assert.Equal(splashes, g.Host.With(() => g.Find(Root + "Stones").GetComponentsInChildren<Platform.SpriteRenderer>()
            .Any(r => r.SceneObject.Name.StartsWith("Splash", StringComparison.Ordinal))));
    }
}
