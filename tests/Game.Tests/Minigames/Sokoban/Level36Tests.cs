using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>Level 36, the guarded door, in the real level scene.</summary>
public class Level36Tests
{
    /// <summary>A swipe, then time for the glide and, after a fight or the door's opening, for that too.</summary>
    private static void Step(GameLevel g, Morvane.Sokoban board, char m)
    {
        Level8Tests.Swipe(g, g.Host.With(() => board.Transform.Position), m);
        g.Host.RunUntil(() => !g.Level.disableInput || g.Level.IsFinished, 120, "input back after a move");
    }

    [Fact]
    public void The_start_position_is_solvable_and_its_shortest_solution_walks_Zizo_through_the_door()
    {
        var (moves, seen) = CastleSolver.Solve(Level036Content.Map);
        Assert.NotNull(moves);
        Assert.True(seen > 1000, $"only {seen} positions");
        using var g = new GameLevel(36);
        var board = g.Get<SokobanCastle>();
        foreach (var m in moves!) Step(g, board, m);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Without_the_sword_the_guard_stops_Zizo_and_after_the_fight_an_undo_brings_both_back()
    {
        using var g = new GameLevel(36);
        var board = g.Get<SokobanCastle>();
        var guard = g.Host.With(() => board.obstacles.First(o => o.type == SokobanObstacle.Type.Enemy));
        // Round the sword and the crates up to the guard, unarmed: he stops Zizo.
        foreach (var m in "RRUUULU") Step(g, board, m);
        var at = g.Host.With(() => board.player!.Pos);
        Step(g, board, 'L');
        Assert.Equal(at, g.Host.With(() => board.player!.Pos));
        Assert.False(g.Host.With(() => guard.IsDead));
        // Back down for the sword, then up again and strike.
        foreach (var m in "DRDDLL") Step(g, board, m);
        Assert.True(g.Host.With(() => board.player!.HasSword));
        foreach (var m in "RRUULU") Step(g, board, m);
        Step(g, board, 'L');
        Assert.True(g.Host.With(() => guard.IsDead));
        Assert.False(g.Host.With(() => board.player!.HasSword));
        g.Tap(g.PointOf("/Level_id36/UndoButton"));
        g.Seconds(0.2f);
        Assert.False(g.Host.With(() => guard.IsDead));
        Assert.True(g.Host.With(() => board.player!.HasSword && board.player.sword!.ActiveSelf));
    }

    [Fact]
    public void An_undo_that_keeps_both_lamps_lit_does_not_open_the_door_again_and_one_that_unlights_a_lamp_locks_it()
    {
        var (moves, _) = CastleSolver.Solve(Level036Content.Map);
        using var g = new GameLevel(36);
        var board = g.Get<SokobanCastle>();
        var door = g.Get<SokobanDoor>();
        int i = 0;
        while (!g.Host.With(() => door.IsOpen)) Step(g, board, moves![i++]);
        g.Seconds(1.2f);
        Step(g, board, moves![i++]);
        Assert.True(g.Host.With(() => door.IsOpen));
        // Undo the move after the opening: the lamps stay lit and the door stays open, without a second opening.
        g.Tap(g.PointOf("/Level_id36/UndoButton"));
        g.Seconds(0.1f);
        Assert.True(g.Host.With(() => door.IsOpen));
        Assert.False(g.Host.With(() => door.IsOpening), "the door's opening played again");
        Assert.False(g.Host.With(() => g.Level.disableInput), "the undo held the input as an opening does");
        // Undo the move that lit the second lamp: the door locks again.
        g.Tap(g.PointOf("/Level_id36/UndoButton"));
        g.Seconds(0.1f);
        Assert.False(g.Host.With(() => door.IsOpen));
        Assert.True(g.Host.With(() => door.lockedImage!.ActiveSelf));
    }
}
