using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.CrystalFit;

/// <summary>Level 104, the crystal seal, in the real level scene.</summary>
public class Level104Tests
{
    private sealed record Cell(Vector2Int Pos, bool Down);

    /// <summary>Every way of filling all the sockets with the crystals as they lie (they never turn): for each, the
    /// socket each crystal's origin sits on.</summary>
    private static List<Vector2Int[]> Fillings(List<Cell> sockets, List<List<Cell>> crystals)
    {
        var down = sockets.ToDictionary(s => s.Pos, s => s.Down);
        var taken = new HashSet<Vector2Int>();
        var at = new Vector2Int[crystals.Count];
        var found = new List<Vector2Int[]>();
        void Place(int i)
        {
            if (i == crystals.Count)
            {
                if (taken.Count == sockets.Count) found.Add((Vector2Int[])at.Clone());
                return;
            }
            foreach (var s in sockets)
            {
                var cells = crystals[i].Select(c => (Pos: new Vector2Int(s.Pos.X + c.Pos.X, s.Pos.Y + c.Pos.Y), c.Down)).ToList();
                if (!cells.All(c => down.TryGetValue(c.Pos, out var d) && d == c.Down && !taken.Contains(c.Pos))) continue;
                foreach (var c in cells) taken.Add(c.Pos);
                at[i] = s.Pos;
                Place(i + 1);
                foreach (var c in cells) taken.Remove(c.Pos);
            }
        }
        Place(0);
        return found;
    }

    [Fact]
    public void The_crystals_fill_the_seal_in_one_way_only_and_laying_them_so_opens_the_door_and_wins()
    {
        using var g = new GameLevel(Level104Content.Id);
        var board = g.Get<CrystalPuzzle>();
        // The board gathers its sockets and crystals when the plate first shows it.
        g.Tap(g.PointOf("/Level_id104/World/Plate"));
        g.Seconds(1.3f);
        Assert.True(g.Find("/Level_id104/Puzzle").ActiveSelf);
        var (sockets, crystals) = g.Host.With(() => (
            board.slots.Select(s => new Cell(s.Pos, s.IsUpsideDown)).ToList(),
            board.pieces.Select(p => p.GetComponentsInChildren<CrystalPuzzlePieceNode>(true).Select(n => new Cell(n.Pos, n.IsUpsideDown)).ToList()).ToList()));
        // The frame's picture holds the one answer: each crystal's origin on its lowest, leftmost digit.
        var expected = Enumerable.Range(0, crystals.Count).Select(i => CrystalFitKit.Cells(Level104Content.Answer)
            .Where(c => c.Tag == (char)('0' + i)).Select(c => c.Cell).OrderBy(c => c.Y).ThenBy(c => c.X).First()).ToArray();
        Assert.Equal((24, 5), (sockets.Count, crystals.Count));
        var fillings = Fillings(sockets, crystals);
        Assert.Single(fillings);
        Assert.Equal(expected, fillings[0]);

        for (int i = 0; i < crystals.Count; i++)
        {
            Assert.False(g.Level.IsComplete);
            var (from, to) = g.Host.With(() => (board.pieces[i].Transform.Position,
                board.slots.First(s => s.Pos == fillings[0][i]).Transform.Position));
            g.Drag(from, to);
        }
        Assert.True(g.Host.With(() => board.slots.TrueForAll(s => s.piece != null)));
        Assert.True(g.Playing("Solved2"));
        // The door takes over at once: no second drop can report the board again.
        Assert.True(g.Level.disableInput);
        g.Seconds(3.5f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id104/World").ActiveSelf);
        Assert.False(g.Find("/Level_id104/Puzzle").ActiveSelf);
        Assert.Empty(g.Host.Engine.Warnings);
    }
}
