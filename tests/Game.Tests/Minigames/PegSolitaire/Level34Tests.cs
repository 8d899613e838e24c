/*
 * Plays out every order of leaps on the level's layout by depth-first search and counts the
 * endings. The layout becomes a set of tiles plus a map from position to frog type, 1 for the
 * king, and Search recurses on a fresh copy of that map for each leap.
 */
using Morvane.Content;
using Xunit;

namespace Game.Tests.Minigames.PegSolitaire;

/// <summary>Level 34's pond, searched whole: it can be cleared with the king last, and it can be lost.</summary>
public class Level34Tests
{
    private static readonly (int X, int Y)[] Steps = { (0, 1), (1, 0), (0, -1), (-1, 0) };

    [Fact]
    public void The_pond_can_be_cleared_with_the_king_last_and_a_careless_leap_over_the_king_loses_it()
    {
        var rows = Level034Content.Layout;
        int h = rows.Length;
        var tiles = new HashSet<(int, int)>();
        var start = new Dictionary<(int, int), int>();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < rows[r].Length; x++)
            {
                char c = rows[r][x];
                if (c == ' ') continue;
                // Rows come top first while y grows upwards, so the row index is flipped: with 4
                // rows, row 0 gets y 3.
                tiles.Add((x, h - 1 - r));
                if (c != '.') start[(x, h - 1 - r)] = c == 'K' ? 1 : 0;
            }
        Assert.Contains(1, start.Values);
        int wins = 0, losses = 0;
        void Search(Dictionary<(int, int), int> frogs)
        {
            foreach (var (p, type) in frogs.ToList())
                foreach (var (dx, dy) in Steps)
                {
                    var over = (p.Item1 + dx, p.Item2 + dy);
                    var to = (p.Item1 + 2 * dx, p.Item2 + 2 * dy);
                    if (!frogs.ContainsKey(over) || !tiles.Contains(to) || frogs.ContainsKey(to)) continue;
                    var next = new Dictionary<(int, int), int>(frogs);
                    next.Remove(p);
                    int leapt = next[over];
                    next.Remove(over);
                    next[to] = type;
                    // The win is tested first, so a king leaping another king and ending alone
                    // wins. A position with no leap left adds to neither count.
                    if (next.Count == 1 && next.Values.Single() == 1) wins++;
                    else if (leapt == 1) losses++;
                    else Search(next);
                }
        }
        Search(start);
        Assert.InRange(wins, 1, 12);
        Assert.True(losses > 0);
    }
}
