using Morvane.Content;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 309, the furnace door's thermometers: a search over every filling of the nine thermometers finds
/// exactly one that matches all the column and row numbers, the one the won playthrough fills.</summary>
public class Level309Tests
{
    [Fact]
    public void Exactly_one_filling_matches_every_number()
    {
        var tubes = Level309Content.Tubes;
        var found = new List<int[]>();
        var fills = new int[tubes.Length];
        void Search(int i)
        {
            if (i == tubes.Length)
            {
                var cols = new int[5];
                var rows = new int[5];
                for (int t = 0; t < tubes.Length; t++)
                    foreach (var (x, y) in tubes[t].Take(fills[t]))
                    {
                        cols[x]++;
                        rows[y]++;
                    }
                if (cols.SequenceEqual(Level309Content.Columns) && rows.SequenceEqual(Level309Content.Rows)) found.Add((int[])fills.Clone());
                return;
            }
            for (int f = 0; f <= tubes[i].Length; f++)
            {
                fills[i] = f;
                Search(i + 1);
            }
        }
        Search(0);
        Assert.Single(found);
        Assert.Equal(Level309Content.Solution, found[0]);
        // Every cell lies on one thermometer.
        var cells = tubes.SelectMany(t => t).ToList();
        Assert.Equal(25, cells.Distinct().Count());
        Assert.Equal(25, cells.Count);
    }
}
