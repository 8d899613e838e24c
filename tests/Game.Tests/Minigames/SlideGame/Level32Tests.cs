/*
 * Finds the fewest slides that bring the hero to the goal by a breadth-first search, and expects
 * the stored solution to have that length. An arrangement is an array of lower-left cells in block
 * order. Cells expands a block for the collision test, and Touches ends a slide where hero and
 * enemy would meet.
 */
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.SlideGame;

/// <summary>Level 32's storeroom, searched whole: the shortest way to the flag, which the second hint plays.</summary>
public class Level32Tests
{
    [Fact]
    public void The_shortest_safe_way_to_the_flag_takes_as_many_slides_as_the_hint_shows()
    {
        var blocks = Level032Content.Blocks;
        int w = Level032Content.W, h = Level032Content.H;
        IEnumerable<Vector2Int> Cells(int k, Vector2Int at)
        {
            for (int i = 0; i < blocks[k].Size.Y; i++)
                for (int j = 0; j < blocks[k].Size.X; j++) yield return new Vector2Int(at.X + j, at.Y + i);
        }
        bool Touches(Vector2Int[] s, int k, Vector2Int at)
        {
            // Plain blocks may stand beside anything. The distance below is taken from the single
            // cell at, which relies on a moved hero or enemy filling one cell.
            if (!blocks[k].Hero && !blocks[k].Enemy) return false;
            for (int o = 0; o < blocks.Length; o++)
            {
                if (o == k || !(blocks[k].Hero ? blocks[o].Enemy : blocks[o].Hero)) continue;
                foreach (var c in Cells(o, s[o]))
                    if (Math.Abs(c.X - at.X) + Math.Abs(c.Y - at.Y) == 1) return true;
            }
            return false;
        }
        var start = blocks.Select(b => b.At).ToArray();
        // Arrays compare by reference, so the joined text serves as the key that recognises a
        // repeated arrangement.
        var seen = new HashSet<string> { string.Join(";", start) };
        var frontier = new List<Vector2Int[]> { start };
        int depth = 0;
        while (frontier.Count > 0)
        {
            depth++;
            var next = new List<Vector2Int[]>();
            foreach (var s in frontier)
                for (int k = 0; k < blocks.Length; k++)
                {
                    // The other blocks stand still while k slides, so one set serves all four
                    // directions.
                    var taken = new HashSet<Vector2Int>(Enumerable.Range(0, blocks.Length).Where(o => o != k).SelectMany(o => Cells(o, s[o])));
                    foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                        for (int n = 1; ; n++)
                        {
                            var at = new Vector2Int(s[k].X + dx * n, s[k].Y + dy * n);
                            if (Cells(k, at).Any(c => c.X < 0 || c.Y < 0 || c.X >= w || c.Y >= h || taken.Contains(c))) break;
                            // A copy keeps s intact as the start of the other moves, while t can
                            // go into the next frontier.
                            var t = (Vector2Int[])s.Clone();
                            t[k] = at;
                            if (Touches(t, k, at)) break;
                            // A slide of any length costs one depth, and landing on the goal
                            // counts only after Touches has let the cell pass.
                            if (blocks[k].Hero && at == Level032Content.Goal)
                            {
                                Assert.Equal(Level032Content.Solution.Length, depth);
                                return;
                            }
                            if (seen.Add(string.Join(";", t))) next.Add(t);
                        }
                }
            frontier = next;
        }
        Assert.Fail("the flag cannot be reached");
    }
}
