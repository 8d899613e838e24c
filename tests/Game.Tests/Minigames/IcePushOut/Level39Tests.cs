/*
 * Checks level 39 twice over: as a puzzle on its text map and as a scene. Solve searches the map
 * by its own statement of the sliding rules and returns the shortest list of launches, or null.
 * The first test replays that list in a GameLevel as drags, in order, so the map, the rules in
 * Solve and the scene's behaviour must agree for it to pass. The second test only looks at the
 * state in which the scene starts.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.IcePushOut;

/// <summary>Level 39, the frozen pond, in the real level scene.</summary>
public class Level39Tests
{
    /// <summary>
    /// Breadth-first over launches of either hero. A chain follows the board's rules: slide until a piece, stop in
    /// front of it and pass the blow on; a wall stops it; a hole or the edge takes the piece. A fallen hero loses.
    /// </summary>
    private static List<(char Hero, Vector2Int Dir)>? Solve(string[] rows)
    {
        int w = rows[0].Length, h = rows.Length;
        var fixedCells = new Dictionary<Vector2Int, char>();
        var movers = new SortedDictionary<int, char>();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                char c = rows[r][x];
                // The first row of the map is the top one, so y is flipped: with 8 rows, row 0
                // gets y = 7 and row 7 gets y = 0.
                var cell = new Vector2Int(x, h - 1 - r);
                if (c is '#' or 'o') fixedCells[cell] = c;
                else if (c != '.') movers[cell.X + cell.Y * w] = c;
            }
        // The dictionary is sorted by cell, so the same position gives the same text whatever
        // moves led to it, for example "17P,20E". Pieces with the same mark are interchangeable.
        string Key(SortedDictionary<int, char> m) => string.Join(",", m.Select(p => $"{p.Key}{p.Value}"));
        var dirs = new[] { Vector2Int.Right, Vector2Int.Left, Vector2Int.Up, Vector2Int.Down };
        // Serves both as the set of positions seen and as the way back from each to the one
        // before. The start has null, which ends the walk back.
        var prev = new Dictionary<string, (string From, char Hero, Vector2Int Dir)?> { [Key(movers)] = null };
        var queue = new Queue<SortedDictionary<int, char>>();
        queue.Enqueue(movers);
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            foreach (var (index, mark) in s.ToList())
            {
                if (mark is not ('P' or 'Q')) continue;
                foreach (var v in dirs)
                {
                    // Each launch changes a copy, because s is the starting point of the other
                    // launches too.
                    var m = new SortedDictionary<int, char>(s);
                    // Undoes X + Y * w: with w = 7, cell (3, 2) is index 17, and 17 % 7 = 3, 17 /
                    // 7 = 2.
                    var cur = new Vector2Int(index % w, index / w);
                    bool lost = false;
                    // Each pass moves one piece of the chain. With P at x 0, E at x 3 and a wall
                    // at x 6, a launch to the right leaves P at 2, then E slides on to 5.
                    while (true)
                    {
                        var t = cur + v;
                        bool dead = false;
                        Vector2Int? hit = null;
                        while (true)
                        {
                            if (t.X < 0 || t.X >= w || t.Y < 0 || t.Y >= h) { dead = true; break; }
                            if (m.ContainsKey(t.X + t.Y * w)) { hit = t; t -= v; break; }
                            if (fixedCells.TryGetValue(t, out var f))
                            {
                                if (f == 'o') dead = true;
                                else t -= v;
                                break;
                            }
                            t += v;
                        }
                        char c = m[cur.X + cur.Y * w];
                        // Removed before it is placed again: a piece blocked at once has t equal
                        // to cur, and the other order would delete it.
                        m.Remove(cur.X + cur.Y * w);
                        if (dead) { lost = c is 'P' or 'Q'; break; }
                        m[t.X + t.Y * w] = c;
                        if (hit == null) break;
                        cur = hit.Value;
                    }
                    if (lost) continue;
                    var key = Key(m);
                    if (prev.ContainsKey(key)) continue;
                    prev[key] = (Key(s), mark, v);
                    // Positions are found in order of their number of launches, so the first one
                    // without an E gives a shortest path.
                    if (!m.Values.Contains('E'))
                    {
                        var path = new List<(char, Vector2Int)>();
                        for (var k = key; prev[k] is { } p; k = p.From) path.Add((p.Hero, p.Dir));
                        path.Reverse();
                        return path;
                    }
                    queue.Enqueue(m);
                }
            }
        }
        return null;
    }

    [Fact]
    public void The_pond_is_solvable_with_both_heroes_and_its_shortest_solution_played_by_swipes_wins()
    {
        var moves = Solve(Level039Content.Map);
        Assert.NotNull(moves);
        // The path is a shortest one, so this also says that no solution under Solve's rules takes
        // fewer than five launches.
        Assert.True(moves!.Count >= 5, $"{moves.Count} launches");
        Assert.Contains(moves, m => m.Hero == 'Q');
        using var g = new GameLevel(39);
        var board = g.Get<IcePushOutPuzzle>();
        g.Seconds(1f);
        foreach (var (hero, dir) in moves)
        {
            var piece = g.Host.With(() => board.players[hero == 'P' ? 0 : 1]);
            // Read anew for each launch, since earlier blows may have moved this hero.
            var at = g.Host.With(() => piece.Transform.Position);
            g.Drag(at, at + new Vector3(dir.X, dir.Y, 0) * 1.2f, 6);
            // Gives the chain time to come to rest, because Solve counts each launch from a
            // settled board.
            g.Seconds(2.5f);
            Assert.False(g.Level.IsFailed);
        }
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Zizo_starts_selected_and_the_scene_raises_no_warning()
    {
        using var g = new GameLevel(39);
        var board = g.Get<IcePushOutPuzzle>();
        Assert.Equal("Zizo", g.Host.With(() => board.player!.Name));
        Assert.Equal(3, g.Host.With(() => board.pieces.Count(p => p.type == IcePushOutPiece.Type.Enemy)));
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains("IcePushOut"));
    }
}
