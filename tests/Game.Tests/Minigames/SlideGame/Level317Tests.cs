/*
 * Searches block arrangements breadth first and compares the depth at which the hero first stands
 * on the goal with the length of the stage's stored solution. Pack and Unpack turn an arrangement
 * into one long and back, so that seen can drop repeats. Each frontier holds what is first reached
 * with one slide more than the last. Blocked and Covers limit how far a block runs, and Beside
 * ends a slide that brings hero and enemy together.
 */
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.SlideGame;

/// <summary>Level 317's lumber room, searched whole: the flag can be reached, and not in fewer slides than the second
/// hint plays.</summary>
public class Level317Tests
{
    [Fact]
    public void The_shortest_safe_way_to_the_flag_takes_as_many_slides_as_the_hint_shows()
    {
        var stage = Level317Content.Stage;
        var blocks = stage.Blocks;
        int w = stage.W, h = stage.H, n = blocks.Length;
        bool Blocked(int x, int y) => x < 0 || y < 0 || x >= w || y >= h || stage.IsWall(x, y);
        // A state packs every block's lower-left cell into 5 bits of a long.
        long Pack(int[] xs, int[] ys)
        {
            // Five bits hold cells 0 to 31 and a long holds twelve such groups, so the board may
            // have at most 32 cells and twelve blocks. With w = 4, (1, 2) packs as 2 * 4 + 1 = 9.
            long s = 0;
            for (int k = 0; k < n; k++) s = s << 5 | (long)(ys[k] * w + xs[k]);
            return s;
        }
        void Unpack(long s, int[] xs, int[] ys)
        {
            // The last block sits in the lowest bits, so blocks come out in reverse order.
            for (int k = n - 1; k >= 0; k--) { int c = (int)(s & 31); xs[k] = c % w; ys[k] = c / w; s >>= 5; }
        }
        bool Covers(int k, int x, int y, int cx, int cy) => cx >= x && cy >= y && cx < x + blocks[k].Size.X && cy < y + blocks[k].Size.Y;
        bool Beside(int k, int x, int y, int o, int ox, int oy)
        {
            // A shared edge gives distance 1 and counts; cells touching at a corner are 2 apart
            // and do not.
            for (int i = 0; i < blocks[k].Size.X; i++)
                for (int j = 0; j < blocks[k].Size.Y; j++)
                    for (int a = 0; a < blocks[o].Size.X; a++)
                        for (int b = 0; b < blocks[o].Size.Y; b++)
                            if (Math.Abs(x + i - ox - a) + Math.Abs(y + j - oy - b) == 1) return true;
            return false;
        }
        var sx = blocks.Select(b => b.At.X).ToArray();
        var sy = blocks.Select(b => b.At.Y).ToArray();
        var seen = new HashSet<long> { Pack(sx, sy) };
        var frontier = new List<long> { Pack(sx, sy) };
        int[] xs = new int[n], ys = new int[n];
        for (int depth = 1; frontier.Count > 0; depth++)
        {
            var next = new List<long>();
            foreach (var s in frontier)
            {
                Unpack(s, xs, ys);
                for (int k = 0; k < n; k++)
                    foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                        for (int step = 1; ; step++)
                        {
                            int x = xs[k] + dx * step, y = ys[k] + dy * step;
                            bool free = true;
                            for (int i = 0; i < blocks[k].Size.X && free; i++)
                                for (int j = 0; j < blocks[k].Size.Y && free; j++)
                                {
                                    if (Blocked(x + i, y + j)) free = false;
                                    for (int o = 0; o < n && free; o++)
                                        if (o != k && Covers(o, xs[o], ys[o], x + i, y + j)) free = false;
                                }
                            if (!free) break;
                            bool struck = false;
                            for (int o = 0; o < n && !struck; o++)
                                if (o != k && (blocks[k].Hero && blocks[o].Enemy || blocks[k].Enemy && blocks[o].Hero))
                                    struck = Beside(k, x, y, o, xs[o], ys[o]);
                            // Ends the slide before the goal test, so a goal beside an enemy does
                            // not count and the hero cannot slide on past one.
                            if (struck) break;
                            if (blocks[k].Hero && new Vector2Int(x, y) == stage.Goal)
                            {
                                // Depths are searched in rising order, so the first arrival uses
                                // the fewest slides.
                                Assert.Equal(stage.Solution.Length, depth);
                                return;
                            }
                            int ox = xs[k], oy = ys[k];
                            xs[k] = x; ys[k] = y;
                            var t = Pack(xs, ys);
                            // Later steps and blocks still start from s, so the trial move must be
                            // undone.
                            xs[k] = ox; ys[k] = oy;
                            if (seen.Add(t)) next.Add(t);
                        }
            }
            frontier = next;
        }
        Assert.Fail("the flag cannot be reached");
    }
}
