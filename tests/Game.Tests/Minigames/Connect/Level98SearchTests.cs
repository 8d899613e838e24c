using Morvane.Content;
using Xunit;

namespace Game.Tests.Minigames.Connect;

/// <summary>Level 98's grid can be joined: every colour has exactly two studs, and a depth-first search lays the
/// three paths one after another, stud by orthogonal stud, none sharing a stud with another path or endpoint.</summary>
public class Level98SearchTests
{
    private static readonly (int X, int Y)[] Steps = { (1, 0), (-1, 0), (0, 1), (0, -1) };

    [Fact]
    public void The_wired_door_grid_has_one_pair_per_colour_and_can_be_joined()
    {
        Assert.True(CanJoin(Level098Content.Grid, Level098Content.Colours.Length), "no way to join every pair on level 98's grid");
    }

    [Theory]
    [InlineData(new[] { "1.2", "...", "1.2" }, true)]
    [InlineData(new[] { "12", "21" }, false)] // the pairs must cross
    [InlineData(new[] { "1.2", "323", "1.." }, false)] // the middle row is all endpoints: colour 1 cannot cross it
    public void The_search_tells_joinable_grids_from_blocked_ones(string[] grid, bool joinable)
    {
        Assert.Equal(joinable, CanJoin(grid, null));
    }

    /// <summary>Every colour has exactly two studs (and, if given, there are that many colours) and the paths fit.</summary>
    private static bool CanJoin(string[] grid, int? colourCount)
    {
        int h = grid.Length, w = grid[0].Length;
        var ends = new Dictionary<int, List<(int X, int Y)>>();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (grid[y][x] != '.')
                {
                    int id = grid[y][x] - '0';
                    if (!ends.TryGetValue(id, out var list)) ends[id] = list = new();
                    list.Add((x, y));
                }
        if (colourCount is { } n && ends.Count != n) return false;
        if (ends.Values.Any(e => e.Count != 2)) return false;

        var used = new bool[w, h];
        foreach (var e in ends.Values)
            foreach (var (x, y) in e) used[x, y] = true;
        var colours = ends.Keys.OrderBy(k => k).ToList();

        bool Join(int ci)
        {
            if (ci == colours.Count) return true;
            var (from, to) = (ends[colours[ci]][0], ends[colours[ci]][1]);
            return Walk(from);

            bool Walk((int X, int Y) at)
            {
                foreach (var (dx, dy) in Steps)
                {
                    var n = (X: at.X + dx, Y: at.Y + dy);
                    if (n.X < 0 || n.Y < 0 || n.X >= w || n.Y >= h) continue;
                    if (n == to)
                    {
                        if (Join(ci + 1)) return true;
                        continue;
                    }
                    if (used[n.X, n.Y]) continue;
                    used[n.X, n.Y] = true;
                    bool done = Walk(n);
                    used[n.X, n.Y] = false;
                    if (done) return true;
                }
                return false;
            }
        }

        return Join(0);
    }
}
