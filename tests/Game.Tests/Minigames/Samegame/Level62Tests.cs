/*
 * Checks the orb wall of level 62 by solving it independently and then playing the solution in the
 * real scene. Solve searches the wall as plain text columns and returns a shortest list of cells
 * to tap. The first test compares that list's length with the arrows given, then taps the same
 * cells through the level's input until it completes. Solve restates the game's rules for groups,
 * bombs and falling, so a change to those rules in the controller has to be made here as well.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Samegame;

/// <summary>Level 62, the orb wall, in the real level scene.</summary>
public class Level62Tests
{
    /// <summary>Breadth-first over taps (one per group, one per bomb) on columns kept bottom up: the fewest taps
    /// that empty the wall, as the cells tapped.</summary>
    private static List<Vector2Int>? Solve(string[] wall)
    {
        int w = wall[0].Length, h = wall.Length;
        // Each column becomes a string whose index is the height, so the wall "12" over "11" turns
        // into "11" and "12".
        var start = Enumerable.Range(0, w).Select(x => string.Concat(Enumerable.Range(0, h).Select(y => wall[h - 1 - y][x]))).ToArray();
        // The separator keeps column borders in the key: "1|12" and "11|2" are different walls.
        string Key(string[] s) => string.Join("|", s);
        // Cells beside the wall or above a column's top read as a blank, so the bomb and
        // flood-fill code below need no bounds checks.
        char At(string[] s, int x, int y) => x >= 0 && x < w && y >= 0 && y < s[x].Length ? s[x][y] : ' ';
        var prev = new Dictionary<string, (string From, Vector2Int Tap)?> { [Key(start)] = null };
        var queue = new Queue<string[]>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            if (s.All(c => c.Length == 0))
            {
                var taps = new List<Vector2Int>();
                // Walks back from the empty wall to the start, whose entry is null and ends the
                // loop; the taps come out last first, hence the reversal.
                for (var k = Key(s); prev[k] is { } p; k = p.From) taps.Add(p.Tap);
                taps.Reverse();
                return taps;
            }
            var seen = new HashSet<Vector2Int>();
            for (int x = 0; x < w; x++)
                for (int y = 0; y < s[x].Length; y++)
                {
                    var tap = new Vector2Int(x, y);
                    // Cells already swept into a group are skipped, because tapping any member of
                    // a group gives the same wall.
                    if (!seen.Add(tap)) continue;
                    var gone = new HashSet<Vector2Int> { tap };
                    if (s[x][y] == 'B')
                    {
                        if (At(s, x - 1, y) != ' ') gone.Add(new Vector2Int(x - 1, y));
                        if (At(s, x + 1, y) != ' ') gone.Add(new Vector2Int(x + 1, y));
                    }
                    else
                    {
                        var stack = new Stack<Vector2Int>(gone);
                        while (stack.Count > 0)
                        {
                            var c = stack.Pop();
                            foreach (var d in new[] { Vector2Int.Down, Vector2Int.Left, Vector2Int.Right, Vector2Int.Up })
                            {
                                var n = c + d;
                                if (At(s, n.X, n.Y) == s[x][y] && gone.Add(n)) { stack.Push(n); seen.Add(n); }
                            }
                        }
                    }
                    // Dropping characters from a column's string is the fall itself: whatever
                    // stood above a removed cell moves to a lower index.
                    var t = Enumerable.Range(0, w).Select(cx => string.Concat(s[cx].Where((_, cy) => !gone.Contains(new Vector2Int(cx, cy))))).ToArray();
                    var key = Key(t);
                    // Breadth-first order reaches a wall by the fewest taps first, so a later
                    // route to it can be dropped.
                    if (prev.ContainsKey(key)) continue;
                    prev[key] = (Key(s), tap);
                    queue.Enqueue(t);
                }
        }
        return null;
    }

    [Fact]
    public void The_wall_takes_exactly_the_arrows_Pepe_has_and_the_shortest_clearing_shot_by_taps_wins()
    {
        var taps = Solve(Level062Content.Wall);
        Assert.NotNull(taps);
        Assert.Equal(Level062Content.Arrows, taps!.Count);
        using var g = new GameLevel(62);
        var game = g.Get<SamegameController>();
        g.Seconds(1f);
        foreach (var tap in taps)
        {
            Assert.False(g.Level.IsComplete);
            // The solver's cells are in unscaled board units, so the offset is multiplied by the
            // level's scale before it is added to the controller's position.
            g.Tap(g.Host.With(() => game.Transform.Position + game.PosToVector3(tap) * Level062Content.Scale));
            g.Seconds(1.8f);
        }
        Assert.True(g.Level.IsComplete);
        Assert.Equal(0, g.Host.With(() => game.step));
        Assert.False(g.Host.With(() => g.Find("/Level_id62/Balloon").ActiveSelf));
    }

    [Fact]
    public void The_scene_lays_out_every_orb_from_the_one_template_and_shows_the_arrows()
    {
        using var g = new GameLevel(62);
        var game = g.Get<SamegameController>();
        Assert.Equal(25, g.Host.With(() => game.pieces.Count));
        Assert.Equal("6", g.Host.With(() => game.arrowText!.Value));
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains("Samegame"));
    }
}
