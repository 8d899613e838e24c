/*
 * Checks that the level 40 tile board can be solved, and that playing the solution with real drags
 * completes the level. Solve works on plain strings copied from the level's layout and searches
 * slide by slide, following the route with the game's own TilePath.ExitDir. The test then repeats
 * the slides found in the running scene, so it passes only while the search and the board agree on
 * what a slide does.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;
using D = Morvane.Common.Dir;

namespace Game.Tests.Minigames.TileGame;

/// <summary>Level 40, the meadow paths, in the real level scene.</summary>
public class Level40Tests
{
    private static readonly D[] Dirs = { D.Top, D.Right, D.Bottom, D.Left };

    /// <summary>Breadth-first over slides (a turf and the turfs behind it one cell into the gap) until the route
    /// from Zizo reaches the gate: the fewest slides, as (cell of the swiped turf, direction).</summary>
    private static List<(Vector2Int Cell, D Dir)>? Solve()
    {
        var layout = Level040Content.Layout;
        int w = layout[0].Length, h = layout.Length;
        var start = new string[w * h];
        // Layout rows run from the top, while cells count y upwards, so row r is stored at y = h -
        // 1 - r; with h = 3, row 0 lands at y = 2.
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++) start[x + (h - 1 - r) * w] = layout[r][x];
        string Key(string[] s) => string.Join(" ", s);
        bool Route(string[] s)
        {
            var p = Level040Content.ZizoCell;
            var heading = D.Right;
            // Tiles can form a loop, so the walk stops after w * h + 1 steps: enough to cross each
            // cell once and still step onto the gate.
            for (int steps = 0; steps <= w * h && heading != D.None; steps++)
            {
                var n = p + Common.DirToVec(heading);
                // Tested before the bounds, so a gate that lies outside the board can still be
                // reached.
                if (n == Level040Content.GateCell) return true;
                if (n.X < 0 || n.X >= w || n.Y < 0 || n.Y >= h) return false;
                var kind = s[n.X + n.Y * w];
                heading = kind == "." ? D.None : TilePath.ExitDir((int)Enum.Parse<TileGameTileN.Type>(kind), heading);
                p = n;
            }
            return false;
        }
        // Serves both as the set of layouts already seen and as the way back: each layout maps to
        // the one it came from and the slide made. The start maps to null, which ends the walk
        // back.
        var prev = new Dictionary<string, (string From, Vector2Int Cell, D Dir)?> { [Key(start)] = null };
        var states = new Dictionary<string, string[]> { [Key(start)] = start };
        var queue = new Queue<string[]>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            if (Route(s))
            {
                var path = new List<(Vector2Int, D)>();
                for (var k = Key(s); prev[k] is { } p; k = p.From) path.Add((p.Cell, p.Dir));
                path.Reverse();
                return path;
            }
            for (int i = 0; i < w * h; i++)
                foreach (var d in Dirs)
                {
                    var v = Common.DirToVec(d);
                    var cells = new List<Vector2Int> { new(i % w, i / w) };
                    while (true)
                    {
                        var n = cells[^1] + v;
                        // No gap before the edge means this line cannot move; the emptied list
                        // tells the check below to skip it.
                        if (n.X < 0 || n.X >= w || n.Y < 0 || n.Y >= h) { cells.Clear(); break; }
                        cells.Add(n);
                        if (s[n.X + n.Y * w] == ".") break;
                    }
                    if (cells.Count == 0) continue;
                    var t = (string[])s.Clone();
                    // Each turf moves one cell towards the gap. Reading from s while writing to t
                    // keeps a moved turf from being copied twice: "A B ." pushed right from A
                    // becomes ". A B".
                    for (int j = cells.Count - 1; j > 0; j--) t[cells[j].X + cells[j].Y * w] = s[cells[j - 1].X + cells[j - 1].Y * w];
                    t[cells[0].X + cells[0].Y * w] = ".";
                    var key = Key(t);
                    if (prev.ContainsKey(key)) continue;
                    prev[key] = (Key(s), cells[0], d);
                    queue.Enqueue(t);
                }
        }
        return null;
    }

    [Fact]
    public void The_start_is_unsolved_a_search_finds_the_way_and_its_slides_dragged_by_hand_complete_the_level()
    {
        var moves = Solve();
        Assert.NotNull(moves);
        Assert.True(moves!.Count >= 5, $"{moves.Count} slides");
        using var g = new GameLevel(40);
        var board = g.Get<TileGameControllerN>();
        Assert.Null(g.Host.With(() => board.ResultPath(board.players[0])));
        g.Seconds(1f);
        foreach (var (cell, dir) in moves)
        {
            // The search returns a shortest solution, so the level must not be complete before the
            // last slide.
            Assert.False(g.Level.IsComplete);
            var at = g.Host.With(() => board.Transform.Position + board.GridToPoint(cell));
            var v = Common.DirToVec(dir);
            g.Drag(at, at + new Vector3(v.X, v.Y, 0) * 1.3f, 10);
            g.Seconds(0.3f);
        }
        Assert.True(g.Level.IsComplete);
        Assert.NotNull(g.Host.With(() => board.ResultPath(board.players[0])));
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains("TileGame"));
    }
}
