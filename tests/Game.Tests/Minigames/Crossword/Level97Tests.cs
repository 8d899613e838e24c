using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Crossword;

/// <summary>The sign tablets as their scenes build them: one way to fill each, and level 97's way laid by the finger.</summary>
public class Level97Tests
{
    /// <summary>The strip for each groove, as the scene names them: rows top first, then columns left to right.</summary>
    private static readonly string[] Solution = { "Across2", "Across3", "Across1", "Down2", "Down3", "Down1" };

    /// <summary>The board's words in the order of <see cref="Solution"/>: rows have ids 1-3 from the top, columns from the left.</summary>
    private static List<CrosswordAnswers> Grooves(CrosswordBoard board)
        => board.horizontalAnswers.OrderBy(a => a.id).Concat(board.verticalAnswers.OrderBy(a => a.id)).ToList();

    /// <summary>Every way of giving each groove of the real board its own strip, tried: the crossing cells are the
    /// board's shared cell objects, so the search checks the scene's wiring as well as the signs. Level 331 has a
    /// twin strip more in each direction than it has grooves.</summary>
    [Theory]
    [InlineData(Level097Content.Id, 6, "Across2 Across3 Across1 Down2 Down3 Down1")]
    [InlineData(Level331Content.Id, 9, "Across3 Across2 Across4 Down5 Down1 Down3 Down2")]
    public void The_tablet_has_exactly_one_filling(int id, int stripCount, string solution)
    {
        using var g = new GameLevel(id);
        var board = g.Get<CrosswordBoard>();
        var (slots, strips) = g.Host.With(() => (
            Grooves(board).Select(a => (a, horizontal: board.horizontalAnswers.Contains(a))).ToList(),
            board.draggingPieces.Select(p => p!).ToList()));
        var expected = solution.Split(' ');
        Assert.Equal(expected.Length, slots.Count);
        Assert.Equal(stripCount, strips.Count);
        Assert.Equal(board.pieces.Count, slots.SelectMany(s => s.a.pieces).Distinct().Count());

        var found = new List<string[]>();
        var letterOf = new Dictionary<CrosswordPiece, int>();
        var used = new bool[strips.Count];
        var chosen = new string[slots.Count];
        void Search(int s)
        {
            if (s == slots.Count)
            {
                found.Add((string[])chosen.Clone());
                return;
            }
            var (slot, horizontal) = slots[s];
            for (int i = 0; i < strips.Count; i++)
            {
                var strip = strips[i];
                if (used[i] || strip.IsHorizontal != horizontal || strip.NumLetters != slot.NumPiece) continue;
                bool fits = true;
                for (int k = 0; k < slot.NumPiece && fits; k++)
                    fits = !letterOf.TryGetValue(slot.pieces[k], out int l) || l == strip.letters[k];
                if (!fits) continue;
                var added = slot.pieces.Where(c => !letterOf.ContainsKey(c)).ToList();
                for (int k = 0; k < slot.NumPiece; k++) letterOf[slot.pieces[k]] = strip.letters[k];
                used[i] = true;
                chosen[s] = strip.Name;
                Search(s + 1);
                used[i] = false;
                foreach (var c in added) letterOf.Remove(c);
            }
        }
        g.Host.With(() => Search(0));
        Assert.Single(found);
        Assert.Equal(expected, found[0]);
    }

    [Fact]
    public void Level_97_is_won_by_laying_the_strips_with_the_finger_and_a_strip_that_disagrees_goes_back()
    {
        using var g = new GameLevel(Level097Content.Id);
        var board = g.Get<CrosswordBoard>();
        var grooves = g.Host.With(() => Grooves(board).Select(a => a.pieces[0].Transform.Position).ToList());
        Vector3 StripStart(string name) => g.PointOf($"/Level_id{Level097Content.Id}/Hand/{name}/Cell0");
        CrosswordDraggingPiece Strip(string name) => g.Find($"/Level_id{Level097Content.Id}/Hand/{name}").GetComponent<CrosswordDraggingPiece>()!;

        g.Drag(StripStart(Solution[0]), grooves[0]);
        Assert.NotNull(Strip(Solution[0]).MyAnswer);

        // The drop-topped column strip on the sun-topped left column: back on the ledge, at the ledge's size.
        var home = g.Host.With(() => Strip("Down1").Transform.Position);
        g.Drag(StripStart("Down1"), grooves[3]);
        Assert.Null(Strip("Down1").MyAnswer);
        Assert.Equal(home, g.Host.With(() => Strip("Down1").Transform.Position));
        Assert.Equal(Level097Content.HandScale, g.Host.With(() => Strip("Down1").Transform.LocalScale.X));

        for (int s = 1; s < Solution.Length; s++)
        {
            Assert.False(g.Level.IsComplete);
            g.Drag(StripStart(Solution[s]), grooves[s]);
            Assert.NotNull(Strip(Solution[s]).MyAnswer);
        }
        Assert.True(board.IsComplete);
        g.Seconds(0.5f);
        Assert.True(g.Level.IsComplete);
        Assert.Empty(g.Host.Engine.Warnings);
    }
}
