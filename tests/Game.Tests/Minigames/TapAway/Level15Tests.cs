/*
 * Proves that the level cannot be played into a dead end, then clears the real board by a way
 * found in the search. Explore models the sliding blocks and records each reachable position under
 * a text key, with the taps leading on from it. The test works back from the cleared board to see
 * that every position can still reach it, then taps the real blocks and compares keys after each
 * tap. Both places that build a key must therefore write it alike.
 */
using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.TapAway;

/// <summary>Level 15, the woodcutter's stack, in the real level scene.</summary>
public class Level15Tests
{
    /// <summary>
    /// Dir is an index into Steps: 0 up, 1 right, 2 down, 3 left.
    /// </summary>
    private readonly record struct Block(int X, int Y, int Dir);

    private static readonly (int X, int Y)[] Steps = { (0, 1), (1, 0), (0, -1), (-1, 0) };

    /// <summary>Every position reachable from the start, each with the taps that change it.</summary>
    private static Dictionary<string, List<(Vector2Int Cell, string Next)>> Explore(List<Block> start, int w, int h)
    {
        // Blocks are sorted by cell first, so the same position gives the same key whatever order
        // its list is in.
        static string Key(IEnumerable<Block> s) => string.Join(";", s.OrderBy(b => b.X).ThenBy(b => b.Y).Select(b => $"{b.X},{b.Y},{b.Dir}"));
        var graph = new Dictionary<string, List<(Vector2Int, string)>>();
        var states = new Dictionary<string, List<Block>> { [Key(start)] = start };
        var queue = new Queue<string>();
        queue.Enqueue(Key(start));
        while (queue.Count > 0)
        {
            var key = queue.Dequeue();
            var s = states[key];
            var edges = new List<(Vector2Int, string)>();
            for (int i = 0; i < s.Count; i++)
            {
                var (dx, dy) = Steps[s[i].Dir];
                int x = s[i].X, y = s[i].Y;
                bool gone = false;
                // Slides the block until it leaves the board or the next cell is taken. On a row
                // of four, a block at x 0 facing right with another at x 3 stops at x 2.
                while (true)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h) { gone = true; break; }
                    if (s.Any(b => b.X == nx && b.Y == ny)) break;
                    x = nx;
                    y = ny;
                }
                // A block with its neighbour right in front does not move, so tapping it is no
                // edge.
                if (!gone && x == s[i].X && y == s[i].Y) continue;
                // The copy keeps the current position intact for the blocks still to be tried.
                var next = new List<Block>(s);
                if (gone) next.RemoveAt(i);
                else next[i] = s[i] with { X = x, Y = y };
                var nk = Key(next);
                // The edge holds the cell before the slide, because that is where the player must
                // tap.
                edges.Add((new Vector2Int(s[i].X, s[i].Y), nk));
                // TryAdd succeeds only for a position not seen before, so each is queued once and
                // the search ends.
                if (states.TryAdd(nk, next)) queue.Enqueue(nk);
            }
            graph[key] = edges;
        }
        return graph;
    }

    [Fact]
    public void Every_position_the_player_can_reach_can_still_be_cleared_and_the_found_taps_clear_the_real_board()
    {
        using var g = new GameLevel(15);
        var board = g.Get<Morvane.TapAway>();
        var (start, w, h) = g.Host.With(() => (board.pieces.Select(p => new Block(p.Pos.X, p.Pos.Y, p.dir)).ToList(), board.gridSize.X, board.gridSize.Y));
        Assert.Equal(10, start.Count);
        var graph = Explore(start, w, h);
        Assert.True(graph.Count > 500, $"only {graph.Count} positions");
        // Backwards from the empty board: the positions from which it can still be cleared.
        var good = new HashSet<string> { "" };
        // Repeats passes over the graph until one adds nothing, since a position may become good
        // only after a later one in the order has.
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var (k, edges) in graph)
                if (!good.Contains(k) && edges.Any(e => good.Contains(e.Next))) grew = good.Add(k) | grew;
        }
        Assert.Equal(graph.Count, good.Count);

        // Play one way down to the empty board, tapping the blocks where they stand.
        var cur = start;
        // The start was explored first and nothing is removed from the graph, so its key is taken
        // as the first.
        var key = graph.Keys.First();
        while (cur.Count > 0)
        {
            // Any good edge will do: a tap only moves a block onward in its fixed direction or off
            // the board, so the walk cannot circle.
            var (cell, next) = graph[key].First(e => good.Contains(e.Next));
            var world = g.Host.With(() => board.Transform.Position + board.GridToPoint(cell));
            Assert.False(g.Level.IsComplete);
            g.Tap(world);
            // Gives the slide time to finish before the pieces are read back.
            g.Seconds(0.7f);
            cur = g.Host.With(() => board.pieces.Where(p => !p.IsDead).Select(p => new Block(p.Pos.X, p.Pos.Y, p.dir)).ToList());
            key = string.Join(";", cur.OrderBy(b => b.X).ThenBy(b => b.Y).Select(b => $"{b.X},{b.Y},{b.Dir}"));
            Assert.Equal(next, key);
        }
        g.Seconds(0.2f);
        Assert.True(g.Level.IsComplete);
    }
}
