/*
 * Checks the level's map against its real scene. The first test has SokobanSolver search
 * Level014Content.Map and swipes the moves it finds on the loaded board, so map and scene must
 * agree; the second swipes a fixed opening and reads the fence's height before and after an undo.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>Level 14, the yard gate, in the real level scene.</summary>
public class Level14Tests
{
    [Fact]
    public void The_start_position_is_solvable_and_its_shortest_solution_played_by_swipes_walks_Zizo_out()
    {
        var (moves, seen) = SokobanSolver.Solve(Level014Content.Map);
        Assert.NotNull(moves);
        Assert.True(seen > 1000, $"only {seen} positions");
        using var g = new GameLevel(14);
        var board = g.Get<Chapter0Sokoban>();
        var centre = g.Host.With(() => board.Transform.Position);
        // The last move is held back to show that the fence is already up before the hero takes
        // the step that wins.
        foreach (var m in moves![..^1]) Level8Tests.Swipe(g, centre, m);
        Assert.True(g.Host.With(() => board.door!.IsOn));
        Level8Tests.Swipe(g, centre, moves[^1]);
        Assert.False(g.Level.IsComplete);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void One_crate_on_its_plate_lifts_the_fence_a_quarter_and_an_undo_lowers_it_again()
    {
        using var g = new GameLevel(14);
        var board = g.Get<Chapter0Sokoban>();
        var door = g.Host.With(() => board.door!);
        var centre = g.Host.With(() => board.Transform.Position);
        float Y() => g.Host.With(() => door.fence!.Transform.LocalPosition.Y);
        foreach (var m in "LUU") Level8Tests.Swipe(g, centre, m);
        g.Seconds(0.3f);
        Assert.Equal(1, g.Host.With(() => door.onCount));
        // A quarter of the upper end alone equals a quarter of the way up only while FenceRange.X
        // is 0.
        Assert.Equal(Level014Content.FenceRange.Y * 0.25f, Y(), 3);
        // One tap is enough, because the last U is the push that brought the crate onto its plate.
        g.Tap(g.PointOf("/Level_id14/UndoButton"));
        g.Seconds(0.3f);
        Assert.Equal(0, g.Host.With(() => door.onCount));
        Assert.Equal(Level014Content.FenceRange.X, Y(), 3);
    }
}
