/*
 * Checks on the real level scene that the way to the goal can be opened in two taps and no fewer.
 * Panel cells and the sides they join are read from the board, and a breadth-first search runs
 * over layouts, moving one panel per step. Open follows the path through a layout from the start
 * panel, and the rounds needed before some layout opens give the length of the shortest solution.
 */
using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.BlockTheClock;

/// <summary>Level 63, the sliding orchard, in the real level scene.</summary>
public class Level63Tests
{
    [Fact]
    public void Two_slides_lay_the_way_to_the_gate_and_none_is_shorter()
    {
        using var g = new GameLevel(63);
        var board = g.Get<Morvane.BlockTheClock>();
        Assert.Empty(g.Host.Engine.Warnings);
        var (size, goal, panels, startCell, startExit) = g.Host.With(() => (board.gridSize, board.GoalPos,
            board.panels.Where(p => !p.IsStartPanel).Select(p => (p.Pos, Sides: p.movePoints.Where(m => m.dir >= 0).Select(m => m.dir).ToArray())).ToList(),
            board.panels.First(p => p.IsStartPanel).Pos, board.player!.currentPoint!.nexts[0].dir));
        var sides = panels.Select(p => p.Sides).ToArray();

        // Each layout keeps the panels' order, because at[i] is the cell of the panel whose sides
        // are sides[i].
        bool Open(Vector2Int[] at)
        {
            var cell = startCell;
            int exit = startExit;
            // The bound ends the walk when panels join into a loop.
            for (int steps = 0; steps < 20; steps++)
            {
                var next = cell + board.DirToPos(exit);
                if (next == goal) return true;
                int i = Array.IndexOf(at, next);
                int entry = board.OppositeDir(exit);
                if (i < 0 || !sides[i].Contains(entry)) return false;
                // Leaving a cell by 1 enters the next by 3; a panel joining 3 and 0 is then left
                // by 0.
                exit = sides[i].First(d => d != entry);
                cell = next;
            }
            return false;
        }

        bool In(Vector2Int c) => c.X >= 0 && c.Y >= 0 && c.X < size.X && c.Y < size.Y;
        var start = panels.Select(p => p.Pos).ToArray();
        var seen = new HashSet<string> { string.Join(";", start) };
        var frontier = new List<Vector2Int[]> { start };
        int depth = 0;
        while (!frontier.Any(Open) && frontier.Count > 0 && depth < 10)
        {
            var next = new List<Vector2Int[]>();
            foreach (var at in frontier)
                for (int i = 0; i < at.Length; i++)
                    for (int d = 0; d < 4; d++)
                    {
                        var c = at[i] + board.DirToPos(d);
                        if (!In(c) || at.Contains(c)) continue;
                        var moved = (Vector2Int[])at.Clone();
                        moved[i] = c;
                        // A layout met before is dropped, so each one is expanded at the smallest
                        // depth that reaches it.
                        if (seen.Add(string.Join(";", moved))) next.Add(moved);
                        break; // a tap moves the panel to its first free neighbour only
                    }
            frontier = next;
            depth++;
        }
        Assert.Equal(2, depth);
        Assert.False(Open(start));
    }
}
