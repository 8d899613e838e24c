using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.BlockTheClock;

/// <summary>Block-the-clock: directions, taps and slides, the refused walker's panel, walking, waiting, crashing,
/// the goal, fast-forward, the views and the scene check.</summary>
public class BlockTheClockRulesTests
{
    [Theory]
    [InlineData(0, 0, 1, 2)]
    [InlineData(1, 1, 0, 3)]
    [InlineData(2, 0, -1, 0)]
    [InlineData(3, -1, 0, 1)]
    [InlineData(4, 0, 0, 2)]
    [InlineData(-1, 0, 0, 1)]
    public void Directions_step_and_turn_round_as_numbered(int dir, int dx, int dy, int opposite)
    {
        var b = new Morvane.BlockTheClock();
        Assert.Equal(new Vector2Int(dx, dy), b.DirToPos(dir));
        Assert.Equal(opposite, b.OppositeDir(dir));
    }

    [Fact]
    public void A_tapped_panel_slides_to_its_first_free_neighbour_up_right_down_left_its_cell_changing_when_the_slide_ends()
    {
        // The walker stands far off on its start panel, walking nowhere near.
        using var t = new ClockTable(new[] { "-- lr --", "lr ud --", "lr -- lr" }, new(-3, 5), 'u', new(9, 9));
        t.TapCell(1, 1); // up (1, 2) is taken, right (2, 1) is free
        Assert.Equal(new Vector2Int(1, 1), t.PosOf("P1_1"));
        Assert.True(t.Played("Slide"));
        t.TapCell(0, 1); // ignored: a panel is sliding
        t.F.Host.RunSeconds(0.25f);
        Assert.Equal(new Vector2Int(2, 1), t.PosOf("P1_1"));
        Assert.Equal(new Vector3(1, 0, 0), t.F.Host.With(() => t.Panel("P1_1").Transform.LocalPosition));
        Assert.Equal(new Vector2Int(0, 1), t.PosOf("P0_1"));
        t.TapCell(0, 1); // up (0, 2) is free first, before right (1, 1)
        t.F.Host.RunSeconds(0.25f);
        Assert.Equal(new Vector2Int(0, 2), t.PosOf("P0_1"));
        t.TapCell(1, 0); // the gap: nothing
        t.F.Host.RunSeconds(0.25f);
        Assert.False(t.F.Host.With(() => t.Board.IsSliding));
    }

    [Fact]
    public void A_panel_with_no_free_neighbour_stays_and_the_walkers_own_panel_only_shakes_with_a_denial()
    {
        using var t = new ClockTable(new[] { "lr ud", "lr --" }, new(-1, 0), 'r', new(9, 9), b => b.player!.speed = 0.1f);
        t.F.Host.RunSeconds(0.1f);
        t.TapCell(0, 1); // no free neighbour inside the board
        Assert.False(t.Played("Slide"));
        t.F.Host.With(() =>
        {
            // Put the walker on the lower-left panel, as if it had walked in.
            var p = t.Panel("P0_0");
            t.Walker.currentPoint = p.GetPoint(3);
            t.Walker.targetPoint = p.movePoints[0];
        });
        t.TapCell(0, 0);
        Assert.True(t.Played("Denied"));
        Assert.False(t.Played("Slide"));
        t.F.Host.RunSeconds(0.35f);
        Assert.Equal(new Vector2Int(0, 0), t.PosOf("P0_0"));
        Assert.Equal(new Vector3(-0.5f, -0.5f, 0), t.F.Host.With(() => t.Panel("P0_0").Transform.LocalPosition));
    }

    [Fact]
    public void The_walker_follows_the_path_across_panels_and_leaving_by_the_goal_completes_the_level_a_second_later()
    {
        using var t = new ClockTable(new[] { "lr lr" }, new(-1, 0), 'r', new(2, 0));
        t.F.Host.RunSeconds(1.0f);
        Assert.Equal("P0_0", t.F.Host.With(() => t.Walker.currentPoint!.panel!.Name));
        Assert.Same(t.Panel("P0_0").Transform, t.F.Host.With(() => t.Walker.Transform.Parent)); // it rides its panel
        t.F.Host.RunSeconds(1.6f); // 0.5 out of the start panel, then one unit per panel
        Assert.True(t.F.Host.With(() => t.Walker.isGoaled));
        Assert.True(t.Played("Solved"));
        Assert.False(t.Complete);
        t.F.Host.RunSeconds(1.05f);
        Assert.True(t.Complete);
    }

    [Fact]
    public void At_a_dead_end_the_walker_crashes_and_the_level_fails()
    {
        using var t = new ClockTable(new[] { "lr ud" }, new(-1, 0), 'r', new(5, 0));
        t.F.Host.RunSeconds(1.4f);
        Assert.False(t.Failed);
        t.F.Host.RunSeconds(0.2f); // at the right edge of the first panel: the next one has no left point
        Assert.True(t.Failed);
        Assert.True(t.Played("Crash"));
        Assert.True(t.F.Host.With(() => t.Walker.isFinished));
        Assert.True(t.F.Host.With(() => t.Board.SceneObject.GetComponent<ShakeController>()!.isShaking));
    }

    [Fact]
    public void A_walker_at_an_edge_waits_for_a_panel_sliding_into_place_and_then_walks_on()
    {
        using var t = new ClockTable(new[] { "-- --", "lr --", "-- lr" }, new(-1, 1), 'r', new(9, 9), b => b.player!.speed = 4f);
        // The straight at (1, 0) is tapped: up (1, 1) is free, so it slides in front of the walker.
        t.F.Host.RunSeconds(0.3f); // the walker is at the right edge of (0, 1) after 0.375 s
        t.TapCell(1, 0);
        t.F.Host.RunSeconds(0.12f);
        Assert.True(t.F.Host.With(() => t.Board.IsSliding));
        Assert.False(t.Failed); // waiting at the edge
        Assert.Equal("P0_1", t.F.Host.With(() => t.Walker.currentPoint!.panel!.Name));
        t.F.Host.RunSeconds(0.1f);
        Assert.Equal("P1_0", t.F.Host.With(() => t.Walker.currentPoint!.panel!.Name));
        Assert.False(t.Failed);
    }

    [Fact]
    public void With_the_walkers_panel_allowed_to_slide_it_moves_with_the_walker_on_its_path()
    {
        using var t = new ClockTable(new[] { "-- --", "lr --" }, new(-1, 0), 'r', new(9, 9), b =>
        {
            b.EnableMovePlayerPanel = true;
            b.player!.speed = 0.5f;
        });
        t.F.Host.RunSeconds(1.5f); // on the panel at (0, 0), short of its middle
        Assert.Equal("P0_0", t.F.Host.With(() => t.Walker.currentPoint!.panel!.Name));
        var before = t.F.Host.With(() => t.Walker.Transform.Position);
        t.TapCell(0, 0);
        t.F.Host.RunSeconds(0.25f);
        Assert.Equal(new Vector2Int(0, 1), t.PosOf("P0_0"));
        var after = t.F.Host.With(() => t.Walker.Transform.Position);
        Assert.Equal(before.Y + 1f, after.Y, 2); // carried up a cell
        Assert.True(after.X > before.X); // and still walking right along its path
    }

    [Fact]
    public void Fast_forward_halfway_along_a_leg_keeps_the_walker_in_place_and_finishes_the_leg_at_the_fast_speed()
    {
        using var t = new ClockTable(new[] { "lr lr lr" }, new(-1, 0), 'r', new(3, 0));
        t.F.Host.RunSeconds(0.75f); // on the leg from the left edge of (0, 0) to its middle, halfway
        var (tBefore, timeBefore, at) = t.F.Host.With(() => (t.Walker.t, t.Walker.time, t.Walker.Transform.Position));
        t.F.Host.With(() => t.Board.OnPressFFButton(true));
        Assert.True(t.Played("FF"));
        var (tAfter, timeAfter) = t.F.Host.With(() => (t.Walker.t, t.Walker.time));
        Assert.Equal(timeBefore / 4f, timeAfter, 4);
        Assert.Equal(tBefore / timeBefore, tAfter / timeAfter, 4);
        t.F.Host.RunFrames(1);
        Assert.True(Vector3.Distance(at, t.F.Host.With(() => t.Walker.Transform.Position)) < 0.1f);
        t.F.Host.With(() => t.Board.OnPressFFButton(false));
        Assert.True(t.Played("FFCancel"));
        Assert.Equal(1f, t.F.Host.With(() => t.Walker.currentSpeed));
    }

    [Fact]
    public void The_walker_shows_its_side_view_turned_the_way_it_walks_and_its_back_or_front_going_up_or_down()
    {
        using var t = new ClockTable(new[] { "dr", "lu" }, new(-1, 0), 'r', new(1, 1), b => b.player!.speed = 2f);
        string Views() => t.F.Host.With(() => $"{(t.Walker.imageSide!.ActiveSelf ? "S" + (int)t.Walker.imageSide.Transform.LocalEulerAngles.Y : "")}{(t.Walker.imageFront!.ActiveSelf ? "F" : "")}{(t.Walker.imageBack!.ActiveSelf ? "B" : "")}");
        Assert.Equal("S0", Views());
        t.F.Host.RunSeconds(0.6f); // on (0, 0) from its middle up
        Assert.Equal("B", Views());
        t.F.Host.With(() =>
        {
            (t.Walker.currentPoint, t.Walker.targetPoint) = (t.Walker.targetPoint, t.Walker.currentPoint);
            t.Walker.UpdateImage();
        });
        Assert.Equal("F", Views());
    }

    [Fact]
    public void A_start_point_with_no_next_point_is_told_once_and_the_walker_stands_still()
    {
        using var t = new ClockTable(new[] { "lr" }, new(-1, 0), 'r', new(1, 0), emptyStart: true);
        Assert.Single(t.F.Host.Engine.Warnings, w => w.Contains("nexts") && w.Contains("Walker"));
        var at = t.F.Host.With(() => t.Walker.Transform.Position);
        t.F.Host.RunSeconds(2f);
        Assert.Equal(at, t.F.Host.With(() => t.Walker.Transform.Position));
        Assert.False(t.Failed);
        t.TapCell(0, 0); // the board itself still plays
    }
}
