/*
 * Shows that level 48 can be won by searching a small model of its rules and then playing the
 * moves found in the real scene. Solve works on plain cells, without the engine; the test swipes
 * its answer and expects the hero at the gate and, about a second later, a completed level. The
 * model must keep the same rules as the game's board, or the replay ends somewhere else.
 */
using Game.Tests.Levels;
using Game.Tests.Minigames.Sokoban;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.SnowBox;

/// <summary>Level 48, the sliding pen, in the real level scene.</summary>
public class Level48Tests
{
    /// <summary>Breadth-first search over the pen's rules (a frame of the board's size sliding a row at a time);
    /// answers a shortest move list from the level's start to its gate cell, or null.</summary>
    internal static (string? Moves, int Seen) Solve(int w, int h, Vector2Int hero, Vector2Int[] crates, Vector2Int goal)
    {
        bool In(Vector2Int c) => c.X >= 0 && c.X < w && c.Y >= 0 && c.Y < h;
        bool Frame(Vector2Int c, int o) => c.X == 0 || c.X == w - 1 || c.Y == o || c.Y == o + h - 1;
        // Crates are sorted, so two positions that differ just in which crate stands where count
        // as one.
        string Key(Vector2Int hp, IEnumerable<Vector2Int> cs, int o) => $"{hp}|{string.Join(";", cs.Select(c => $"{c.X},{c.Y}").OrderBy(s => s))}|{o}";
        // Serves both as the set of positions seen and as the trail back to the start.
        var prev = new Dictionary<string, (string? From, char Move)> { [Key(hero, crates, 0)] = (null, ' ') };
        var queue = new Queue<(Vector2Int Hero, Vector2Int[] Crates, int Offset, string Key)>();
        queue.Enqueue((hero, crates, 0, Key(hero, crates, 0)));
        var steps = new[] { ('R', Vector2Int.Right), ('L', Vector2Int.Left), ('U', Vector2Int.Up), ('D', Vector2Int.Down) };
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            // Positions leave the queue in order of distance, so the first one found at the goal
            // has a shortest path.
            if (s.Hero == goal) return (SolverPath.Walk(prev, s.Key), prev.Count);
            foreach (var (name, v) in steps)
            {
                var next = s.Hero + v;
                if (!In(next)) continue;
                int o = s.Offset;
                if (Frame(next, o))
                {
                    if (v.X != 0) continue;
                    // The bottom rail follows the top one, so the row it would land on must hold
                    // no crate. With h = 6 and o = 0, stepping up to row 5 needs row 1 empty and
                    // makes o 1. As the hero must stay on the board, o keeps within -1 to 1, which
                    // keeps the search finite.
                    if (v.Y > 0 && next.Y == o + h - 1 && !s.Crates.Any(c => c.Y == o + 1)) o++;
                    else if (v.Y < 0 && next.Y == o && !s.Crates.Any(c => c.Y == o + h - 2)) o--;
                    else continue;
                }
                var cs = s.Crates.ToArray();
                int i = Array.IndexOf(cs, next);
                if (i >= 0)
                {
                    var dest = next + v;
                    // The frame is tested at its new offset, after any slide this step caused.
                    if (!In(dest) || Frame(dest, o) || dest == goal || cs.Contains(dest)) continue;
                    cs[i] = dest;
                }
                var k = Key(next, cs, o);
                if (prev.ContainsKey(k)) continue;
                prev[k] = (s.Key, name);
                queue.Enqueue((next, cs, o, k));
            }
        }
        return (null, prev.Count);
    }

    [Fact]
    public void The_start_position_is_solvable_and_its_shortest_solution_brings_Zizo_to_the_gate()
    {
        var (moves, seen) = Solve(Level048Content.Width, Level048Content.Height, Level048Content.Start, Level048Content.Crates, Level048Content.Goal);
        Assert.NotNull(moves);
        Assert.True(seen > 500, $"only {seen} positions");
        using var g = new GameLevel(48);
        var board = g.Get<SnowBoxPuzzle>();
        var centre = g.Host.With(() => board.Transform.Position);
        foreach (var m in moves!)
        {
            Level8Tests.Swipe(g, centre, m);
            g.Seconds(0.15f);
        }
        Assert.Equal(Level048Content.Goal, g.Host.With(() => board.player!.Pos));
        g.Seconds(1.1f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void With_a_crate_above_the_bottom_rail_the_pen_does_not_slide_up_and_Zizo_stays_below_the_gate()
    {
        using var g = new GameLevel(48);
        var board = g.Get<SnowBoxPuzzle>();
        var centre = g.Host.With(() => board.Transform.Position);
        // Straight up: the crates on row 1 hold the pen, so the top rail never moves.
        foreach (var m in "UULUUU")
        {
            Level8Tests.Swipe(g, centre, m);
            g.Seconds(0.15f);
        }
        // Six swipes without one slide: the rule Solve applies to row o + 1, seen in the real
        // scene.
        Assert.Equal(0, g.Host.With(() => board.frameOffset.Y));
        Assert.Equal(5, g.Host.With(() => board.player!.Pos.Y));
        Assert.False(g.Level.IsComplete);
    }
}
