/*
 * Solves the quilt of level 44 by backtracking from its givens, then sews that answer into the
 * real level by dragging. The search and the board share one set of coordinates, with y counting
 * up from the bottom row, so a tile's target cell is looked up directly in the solved grid. The
 * answer has to be proved single first, because the second half of the test follows it blindly.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.FiveTile;

/// <summary>Level 44, the star-gazer's quilt, in the real level scene.</summary>
public class Level44Tests
{
    /// <summary>Every filling of the quilt's empty squares that repeats no symbol in a line.</summary>
    private static List<int[,]> Fillings()
    {
        int n = Level044Content.Size;
        var grid = new int[n, n];
        // Legend rows come top first, so row r lands in y = n - 1 - r: with five rows, row 0 fills
        // y 4. Empty squares become -1.
        for (int r = 0; r < n; r++)
            for (int x = 0; x < n; x++)
                grid[x, n - 1 - r] = Level044Content.Givens[r][x] == '.' ? -1 : Level044Content.Givens[r][x] - '0';
        var found = new List<int[,]>();
        void Fill(int i)
        {
            // Two answers already disprove uniqueness, so the search stops there.
            if (found.Count > 1) return;
            if (i == n * n)
            {
                // The grid is undone on the way back, so the answer must be kept as a copy.
                found.Add((int[,])grid.Clone());
                return;
            }
            int x = i % n, y = i / n;
            if (grid[x, y] >= 0)
            {
                Fill(i + 1);
                return;
            }
            for (int s = 0; s < n; s++)
            {
                bool free = true;
                // An empty square holds -1 and can never clash with a symbol.
                for (int k = 0; k < n && free; k++) free = grid[k, y] != s && grid[x, k] != s;
                if (!free) continue;
                grid[x, y] = s;
                Fill(i + 1);
                grid[x, y] = -1;
            }
        }
        Fill(0);
        return found;
    }

    [Fact]
    public void The_quilt_has_one_answer_and_sewing_it_patch_by_patch_completes_the_level()
    {
        var answers = Fillings();
        Assert.Single(answers);
        var answer = answers[0];

        using var g = new GameLevel(Level044Content.Id);
        g.Seconds(0.5f);
        var board = g.Get<FiveTilePuzzle>();
        var loose = g.Host.With(() => board.tiles.Where(t => !t.IsFixed).ToList());
        Assert.Equal(14, loose.Count);
        // The last made lies on top, so the patches are taken from the top of the heap down.
        var free = new List<Vector2Int>();
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 5; x++)
                if (g.Host.With(() => board.GetTile(new Vector2Int(x, y))) == null) free.Add(new Vector2Int(x, y));
        for (int i = loose.Count - 1; i >= 0; i--)
        {
            Assert.False(g.Level.IsComplete);
            var tile = loose[i];
            int id = g.Host.With(() => tile.id);
            // Several patches may share a symbol, so each takes the first cell still free for it,
            // which is then struck off.
            var cell = free.First(c => answer[c.X, c.Y] == id);
            free.Remove(cell);
            var from = g.Host.With(() => tile.Transform.Position);
            var to = g.Host.With(() => board.Transform.Position + board.GridToPoint(cell));
            g.Drag(from, to);
            Assert.Equal(cell, g.Host.With(() => tile.Pos));
            Assert.False(g.Host.With(() => tile.IsNG));
        }
        g.Seconds(1f);
        Assert.True(g.Level.IsComplete);
    }
}
