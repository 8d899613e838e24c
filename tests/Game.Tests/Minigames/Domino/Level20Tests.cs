/*
 * Shows that the level's stones can be laid in only one pattern of symbols, and that laying them
 * so completes the level. The test reads the cells and stones from the real board, Solve searches
 * them on plain data by backtracking, and the first layout found is then dragged into place stone
 * by stone. Solve restates the board's matching rule, so the two have to agree.
 */
using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Domino;

/// <summary>Level 20, the garden of stones, in the real level scene.</summary>
public class Level20Tests
{
    private readonly record struct Stone(bool Horizontal, int A, int B);

    /// <summary>Every way of laying all the stones on the cells with every touching pair matching, as the cells' symbols
    /// and, for the first found, the cell of each stone's half 0. Identical stones are tried once per cell.</summary>
    private static (List<string> Layouts, Vector2Int[] First) Solve(HashSet<Vector2Int> cells, List<Stone> stones)
    {
        // The recursive calls of Search share grid and used. A call undoes its placement in both
        // before it tries the next stone, so the caller finds them as it left them.
        var grid = new Dictionary<Vector2Int, (int Id, int Stone)>();
        var used = new Vector2Int?[stones.Count];
        var layouts = new List<string>();
        Vector2Int[]? first = null;
        Vector2Int[] around = { new(1, 0), new(0, 1), new(-1, 0), new(0, -1) };
        // A neighbour passes if it is empty or off the board, belongs to the same stone, or shows
        // the same symbol. Empty neighbours need no later recheck, since the stone laid there
        // tests this edge from its own side.
        bool Fits(Vector2Int c, int id, int stone) => around.All(d => !grid.TryGetValue(c + d, out var n) || n.Stone == stone || n.Id == id);
        void Search()
        {
            // The lowest, then leftmost, free cell is filled first. Its left and lower neighbours
            // are taken or missing, and half 1 lies to the right or above, so only a half 0 can
            // cover it and no layout is missed by trying nothing else.
            var free = cells.Where(c => !grid.ContainsKey(c)).OrderBy(c => c.Y).ThenBy(c => c.X).ToList();
            if (free.Count == 0)
            {
                // Only the symbols are written down, not which stone lies where. Two ways of
                // laying stones that show the same symbols give equal strings, which is why the
                // test counts distinct ones.
                layouts.Add(string.Join(";", cells.OrderBy(c => c.Y).ThenBy(c => c.X).Select(c => grid[c].Id)));
                first ??= used.Select(u => u!.Value).ToArray();
                return;
            }
            var at = free[0];
            var tried = new HashSet<Stone>();
            for (int i = 0; i < stones.Count; i++)
            {
                var s = stones[i];
                // The set is new for each cell, so a twin of a stone already tried is skipped here
                // but stays available further on.
                if (used[i] != null || !tried.Add(s)) continue;
                var other = at + (s.Horizontal ? new Vector2Int(1, 0) : new Vector2Int(0, 1));
                if (!cells.Contains(other) || grid.ContainsKey(other)) continue;
                if (!Fits(at, s.A, i) || !Fits(other, s.B, i)) continue;
                grid[at] = (s.A, i);
                grid[other] = (s.B, i);
                used[i] = at;
                Search();
                grid.Remove(at);
                grid.Remove(other);
                used[i] = null;
            }
        }
        Search();
        return (layouts, first ?? Array.Empty<Vector2Int>());
    }

    [Fact]
    public void The_garden_has_one_answer_and_laying_the_stones_found_by_the_search_completes_the_level()
    {
        using var g = new GameLevel(20);
        var board = g.Get<DominoPuzzle>();
        var (cells, stones) = g.Host.With(() => (
            board.grids.Select(c => c.Pos).ToHashSet(),
            board.pieces.Select(p => new Stone(p.IsHorizontal, p.parts[0].id, p.parts[1].id)).ToList()));
        // Nine stones of two halves cover exactly 18 cells, so a full grid uses every stone. Solve
        // needs this when it reads a cell for each of them.
        Assert.Equal(18, cells.Count);
        Assert.Equal(9, stones.Count);
        var (layouts, first) = Solve(cells, stones);
        Assert.Single(layouts.Distinct());

        for (int i = 0; i < stones.Count; i++)
        {
            Assert.False(g.Level.IsComplete);
            var from = g.Host.With(() => board.pieces[i].Transform.Position);
            var to = g.Host.With(() => board.Transform.Position + board.GridToPoint(first[i]));
            g.Drag(from, to);
            // Checked after each drag so that a refused stone fails here, at its own index, and
            // not as an unfinished level at the end.
            Assert.Equal(first[i], g.Host.With(() => board.pieces[i].Pos));
        }
        g.Seconds(0.2f);
        Assert.True(g.Level.IsComplete);
    }
}
