/*
 * Drives the two-hero board through Play, which turns a text plan into taps and swipes on the real
 * scene. One test plays the plan SnowballSolver finds for the level's map; the other plays a fixed
 * plan and then steps back with the undo button.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>Level 23, the frozen pond, in the real level scene.</summary>
public class Level23Tests
{
    /// <summary>Plays a plan of "hero digit + direction" steps: a tap on the hero to choose it, then a swipe.</summary>
    private static void Play(GameLevel g, string plan)
    {
        var board = g.Get<SnowballSokoban>();
        var centre = g.Host.With(() => board.Transform.Position);
        foreach (var step in plan.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The digit counts from 1 and the list from 0: in "2L" the hero is players[1] and the
            // swipe goes left.
            var hero = g.Host.With(() => board.players[step[0] - '1']);
            // Taps only when the other hero is selected, then gives the board two frames before
            // the swipe.
            if (!ReferenceEquals(g.Host.With(() => board.player), hero))
            {
                g.Tap(g.Host.With(() => hero.Transform.Position));
                g.Frames(2);
            }
            Level8Tests.Swipe(g, centre, step[1]);
        }
    }

    [Fact]
    public void The_start_position_is_solvable_and_its_shortest_plan_brings_both_heroes_home()
    {
        var (plan, seen) = SnowballSolver.Solve(Level023Content.Map);
        Assert.NotNull(plan);
        Assert.True(seen > 1000, $"only {seen} positions");
        using var g = new GameLevel(23);
        Play(g, plan!);
        Assert.True(g.Host.With(() => g.Get<SnowballSokoban>().players.All(p => p.IsGoaled)));
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Undo_after_the_first_hero_left_brings_him_back_where_he_stood_before_his_last_step()
    {
        using var g = new GameLevel(23);
        var board = g.Get<SnowballSokoban>();
        Play(g, "1U 2L 2L 2U 2U 2L 1U 1U 1U 1R 1R 1U");
        var zizo = g.Host.With(() => board.players[0]);
        Assert.True(g.Host.With(() => zizo.IsGoaled));
        // Selects and moves the second hero, so the undos must also hand control back. The first
        // takes back this step, the second the first hero's final 1U.
        Play(g, "2U");
        g.Tap(g.PointOf("/Level_id23/UndoButton"));
        g.Seconds(0.2f);
        g.Tap(g.PointOf("/Level_id23/UndoButton"));
        g.Seconds(0.2f);
        Assert.False(g.Host.With(() => zizo.IsGoaled));
        // The cell he stood on before that last step up.
        Assert.Equal(new Platform.Vector2Int(2, 4), g.Host.With(() => zizo.Pos));
        Assert.Same(zizo, g.Host.With(() => board.player));
        Assert.False(g.Level.IsComplete);
    }
}
