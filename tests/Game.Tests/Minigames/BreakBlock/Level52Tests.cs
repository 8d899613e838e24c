/*
 * Proves that the real level 52 can be won in three breaks and can also be lost. The test copies
 * the board's blocks into plain stones and start rows, then Search plays breaks on those copies
 * with its own version of settling, winning and losing. Since Search repeats the board's rules
 * instead of calling them, a change to the rules in the game has to be made here as well.
 */
using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.BreakBlock;

/// <summary>Level 52, the quarry stack, in the real level scene.</summary>
public class Level52Tests
{
    private sealed record Stone(int X, List<Vector2Int> Cells);

    /// <summary>Every order of breaks, searched breadth first over the stacks they leave: how many breaks the shortest
    /// win takes, and whether some break loses.</summary>
    private static (int Shortest, bool CanLose) Search(int w, int h, int line, List<Stone> stones, int[] startY)
    {
        // Gives the index of the live stone on a cell, or -1 when none is there. Rows and life are
        // passed in because each searched state has its own.
        int Cover(int[] ys, bool[] alive, int x, int y)
        {
            for (int i = 0; i < stones.Count; i++)
                if (alive[i] && stones[i].Cells.Any(c => stones[i].X + c.X == x && ys[i] + c.Y == y)) return i;
            return -1;
        }
        var seen = new HashSet<string>();
        var queue = new Queue<(int[] Ys, bool[] Alive, int Depth)>();
        queue.Enqueue((startY, Enumerable.Repeat(true, stones.Count).ToArray(), 0));
        bool canLose = false;
        while (queue.Count > 0)
        {
            var (ys0, alive0, depth) = queue.Dequeue();
            for (int b = 0; b < stones.Count; b++)
            {
                if (!alive0[b]) continue;
                var ys = (int[])ys0.Clone();
                var alive = (bool[])alive0.Clone();
                alive[b] = false;
                // Settles the stack in one sweep from the bottom row up, so lower stones have come
                // down before the ones above them are tried. Each stone goes down row by row until
                // a cell would meet another stone or the floor at row 0; its own cells do not
                // count as an obstacle.
                for (int y = 0; y < h; y++)
                    for (int x = 0; x < w; x++)
                    {
                        int i = Cover(ys, alive, x, y);
                        if (i < 0) continue;
                        for (int r = ys[i] - 1; r >= 0; r--)
                        {
                            if (stones[i].Cells.Any(c => Cover(ys, alive, stones[i].X + c.X, r + c.Y) is var o && o >= 0 && o != i)) break;
                            ys[i] = r;
                        }
                    }
                bool full = Enumerable.Range(0, w).All(x => Cover(ys, alive, x, line) >= 0);
                bool above = Enumerable.Range(0, w).Any(x => Cover(ys, alive, x, line + 1) >= 0);
                // States come off the queue in order of depth, so the first win found is a
                // shortest one. The search ends there, and canLose speaks only for the breaks
                // tried before it.
                if (full && !above) return (depth + 1, canLose);
                // A column with no stone from the line to the top is lost, and such a stack is not
                // searched further.
                if (Enumerable.Range(0, w).Any(x => Enumerable.Range(line, h - line).All(y => Cover(ys, alive, x, y) < 0))) { canLose = true; continue; }
                // Shapes and columns never change, so the rows of the live stones, with -1 for
                // broken ones, describe a stack fully. Breaking two stones in either order is
                // followed up once if the same stack is left.
                if (seen.Add(string.Join(",", ys.Select((v, i) => alive[i] ? v : -1)))) queue.Enqueue((ys, alive, depth + 1));
            }
        }
        return (-1, canLose);
    }

    [Fact]
    public void The_stack_can_be_brought_down_to_the_mark_in_three_breaks_and_a_wrong_break_loses()
    {
        using var g = new GameLevel(52);
        var board = g.Get<BreakBlockGame>();
        Assert.Empty(g.Host.Engine.Warnings);
        // Stones and start rows are both read from board.blocks in the same order, so one index
        // serves both. Mask index k is column k % width and row k / width: with width 3, k = 5 is
        // (2, 1).
        var (w, h, line, stones, ys) = g.Host.With(() => (board.gridSize.X, board.gridSize.Y, board.CompleteLine,
            board.blocks.Select(b => new Stone(b.Pos.X, Enumerable.Range(0, b.Size.X * b.Size.Y).Where(k => b.IsMask(k % b.Size.X, k / b.Size.X))
                .Select(k => new Vector2Int(k % b.Size.X, k / b.Size.X)).ToList())).ToList(), board.blocks.Select(b => b.Pos.Y).ToArray()));
        Assert.Equal(11, stones.Count);
        var (shortest, canLose) = Search(w, h, line, stones, ys);
        Assert.Equal(3, shortest);
        Assert.True(canLose);
    }
}
