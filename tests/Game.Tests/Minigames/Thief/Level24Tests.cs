/*
 * Proves that level 24 can be won by searching for a winning line on the real board and then
 * tapping it. Win tries blocks and calls Answer for the crow's reply to each, using the board's
 * own path search, so the line holds only while Answer picks the same step as the game. A second
 * test checks the starting layout.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Thief;

/// <summary>Level 24, catch the crow, in the real level scene.</summary>
public class Level24Tests
{
    /// <summary>The crow's answer to a block, on the board's own search: "win", "lose" or where it hops.</summary>
    private static (string Result, Vector2Int To) Answer(ThiefGame b, Vector2Int thief)
    {
        // Win has just changed a block, so the nodes must be refreshed before the search.
        b.ai!.UpdateNodes(b.cells);
        var path = b.ai.FindPath(thief);
        Vector2Int next;
        // path[0] is the crow's own cell, so its next step is path[1].
        if (path != null) next = path[1];
        else if (b.ai.IsExhausted && b.ai.CheapestFreeNeighbour(thief) is { } n) next = new Vector2Int(n.x, n.y);
        else return ("win", thief);
        return (b.IsEdge(next.X, next.Y) ? "lose" : "go", next);
    }

    /// <summary>Blocks that win within <paramref name="depth"/> taps, trying the cells near the crow first.</summary>
    private static List<Vector2Int>? Win(ThiefGame b, Vector2Int thief, int depth)
    {
        if (depth == 0) return null;
        var at = b.GridToPoint(thief);
        var near = b.cells.Where(c => !c.IsOn && c.Pos != thief && (b.GridToPoint(c.Pos) - at).Magnitude < 2.2f * b.tileSize.X)
            .OrderBy(c => (b.GridToPoint(c.Pos) - at).Magnitude).ToList();
        foreach (var c in near)
        {
            // The trial block is set on the live board and must be taken back before any return.
            c.IsOn = true;
            var (result, to) = Answer(b, thief);
            var rest = result == "win" ? new List<Vector2Int>() : result == "go" ? Win(b, to, depth - 1) : null;
            c.IsOn = false;
            if (rest != null)
            {
                // Each level puts its block in front as the calls return, which leaves the list in
                // tapping order.
                rest.Insert(0, c.Pos);
                return rest;
            }
        }
        return null;
    }

    [Fact]
    public void A_search_finds_blocks_that_catch_the_crow_and_tapping_them_completes_the_level()
    {
        using var g = new GameLevel(24);
        var board = g.Get<ThiefGame>();
        var line = g.Host.With(() => Win(board, board.thief!.Pos, 5));
        Assert.NotNull(line);
        foreach (var cell in line!)
        {
            Assert.False(g.Level.IsComplete);
            g.Tap(g.Host.With(() => board.Transform.Position + board.GridToPoint(cell) * board.boardScale));
            // Gives the crow time to finish its hop before the next tap.
            g.Seconds(0.4f);
        }
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void The_crow_starts_on_its_fixed_cell_among_the_bushes_and_the_scene_raises_no_warning()
    {
        using var g = new GameLevel(24);
        var board = g.Get<ThiefGame>();
        Assert.Equal(ThiefGame.ThiefStart, g.Host.With(() => board.thief!.Pos));
        Assert.Equal(Level024Content.Bushes.Length, g.Host.With(() => board.cells.Count(c => c.IsOn)));
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains("ThiefGame"));
    }
}
