using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>Level 306, the ruined gate, in the real level scene.</summary>
public class Level306Tests
{
    private static void Step(GameLevel g, Morvane.Sokoban board, char m)
    {
        Level8Tests.Swipe(g, g.Host.With(() => board.Transform.Position), m);
        // A slide across the board takes longer than a step.
        g.Seconds(0.5f);
    }

    [Fact]
    public void The_start_position_is_solvable_and_its_shortest_solution_walks_Zizo_through_the_door()
    {
        var (moves, seen) = Chapter7Solver.Solve(Level306Content.Map);
        Assert.NotNull(moves);
        Assert.True(seen > 1000, $"only {seen} positions");
        using var g = new GameLevel(306);
        var board = g.Get<Chapter7Sokoban>();
        foreach (var m in moves!) Step(g, board, m);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Undo_and_redo_by_their_buttons_walk_back_and_forth_over_a_slide_and_a_blow()
    {
        using var g = new GameLevel(306);
        var board = g.Get<Chapter7Sokoban>();
        // Up beside the left crate, knock it left to the edge, then up to the top guard and strike it.
        foreach (var m in "RUULUU") Step(g, board, m);
        Assert.True(g.Host.With(() => board.obstacles.Single(o => o.Pos == new Platform.Vector2Int(3, 4)).IsDead));
        string State() => g.Host.With(() => string.Join(" ", board.obstacles.Select(o => $"{o.Pos.X},{o.Pos.Y},{(o.IsDead ? 1 : 0)}")) + $" @{board.player!.Pos.X},{board.player.Pos.Y}");
        var after = State();
        for (int i = 0; i < 3; i++)
        {
            g.Tap(g.PointOf("/Level_id306/UndoButton"));
            g.Seconds(0.2f);
        }
        // Back before the knock: the crate and the guard are where they started.
        Assert.Equal(new Platform.Vector2Int(2, 2), g.Host.With(() => board.obstacles.First(o => o.type == SokobanObstacle.Type.Box).Pos));
        Assert.False(g.Host.With(() => board.obstacles.Single(o => o.Pos == new Platform.Vector2Int(3, 4)).IsDead));
        for (int i = 0; i < 3; i++)
        {
            g.Tap(g.PointOf("/Level_id306/RedoButton"));
            g.Seconds(0.2f);
        }
        Assert.Equal(after, State());
        Assert.True(g.Host.With(() => board.redoButton!.IsInactive));
        Assert.False(g.Host.With(() => board.undoButton!.IsInactive));
    }
}
