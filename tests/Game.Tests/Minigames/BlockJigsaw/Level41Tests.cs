/*
 * Loads the real level scene, shows that its puzzle has a single solution, then plays that
 * solution through. The board's size, pieces and stored answer are read first; Tilings searches
 * for every full covering by backtracking, and the one found must equal the answer. After that
 * each piece is dragged by one of its squares to its answer cell, and the level may complete only
 * when the last is down.
 */
using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.BlockJigsaw;

/// <summary>Level 41, the mason's mosaic, in the real level scene.</summary>
public class Level41Tests
{
    /// <summary>Every way of covering the whole board with the pieces as they are (they never turn), as the cells' ids.</summary>
    private static List<int[]> Tilings(int w, int h, List<(int Id, List<Vector2Int> Cells)> pieces)
    {
        var grid = Enumerable.Repeat(-1, w * h).ToArray();
        var found = new List<int[]>();
        // Tries piece i at every offset where it fits, recurses for the next piece, then clears
        // its cells so the next offset starts from the same grid.
        void Place(int i)
        {
            if (i == pieces.Count)
            {
                // The whole search writes into one grid, so a covering has to be copied to be
                // kept.
                if (grid.All(v => v >= 0)) found.Add((int[])grid.Clone());
                return;
            }
            for (int oy = -h; oy < h; oy++)
                for (int ox = -w; ox < w; ox++)
                {
                    var cells = pieces[i].Cells.Select(c => new Vector2Int(c.X + ox, c.Y + oy)).ToList();
                    if (!cells.All(c => c.X >= 0 && c.Y >= 0 && c.X < w && c.Y < h && grid[c.X + c.Y * w] < 0)) continue;
                    foreach (var c in cells) grid[c.X + c.Y * w] = pieces[i].Id;
                    Place(i + 1);
                    foreach (var c in cells) grid[c.X + c.Y * w] = -1;
                }
        }
        Place(0);
        return found;
    }

    [Fact]
    public void The_blocks_fill_the_frame_in_one_way_only_the_answer_and_laying_them_so_completes_the_level()
    {
        using var g = new GameLevel(41);
        var board = g.Get<BlockZigsawPuzzle>();
        var (w, h, pieces, answer) = g.Host.With(() => (board.gridSize.X, board.gridSize.Y,
            board.pieces.Select(p =>
            {
                var cells = new List<Vector2Int>();
                p.ForEachBlock((j, i) => cells.Add(new Vector2Int(j - p.center.X, i - p.center.Y)));
                return (p.id, cells);
            }).ToList(), board.answer.ToArray()));
        var tilings = Tilings(w, h, pieces);
        Assert.Single(tilings);
        Assert.Equal(answer, tilings[0]);
        Assert.Empty(g.Host.Engine.Warnings);

        foreach (var (id, _) in pieces)
        {
            Assert.False(g.Level.IsComplete);
            var (from, to) = g.Host.With(() =>
            {
                var p = board.pieces.First(x => x.id == id);
                var sq = p.pieces[0];
                // With answerPos (3, 2), center (1, 1) and a square at (0, 1), the target is cell
                // (2, 2).
                var cell = new Vector2Int(p.answerPos.X + sq.pos.X - p.center.X, p.answerPos.Y + sq.pos.Y - p.center.Y);
                return (sq.Transform.Position, board.Transform.Position + board.GridToPoint(cell));
            });
            g.Drag(from, to);
        }
        g.Seconds(1.7f);
        Assert.True(g.Level.IsComplete);
    }
}
