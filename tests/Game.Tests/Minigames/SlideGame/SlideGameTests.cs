using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.SlideGame;

/// <summary>The slide board: how far a block goes, the goal, the guard's strike, a set-up that already holds a
/// result, the hint playback and scene data it cannot use.</summary>
public class SlideGameTests
{
    [Theory]
    // A one-cell block A at (0, 0) of a 4 × 2 board, dragged by (dx, dy): where it settles.
    [InlineData(new[] { "....", "A..." }, 3f, 0f, 3, 0)]      // the whole row
    [InlineData(new[] { "....", "A..." }, 1.3f, 0f, 1, 0)]    // to the nearest cell
    [InlineData(new[] { "....", "A.#." }, 3f, 0f, 1, 0)]      // stops before the wall
    [InlineData(new[] { "....", "A.BB" }, 3f, 0f, 1, 0)]      // stops before another block
    [InlineData(new[] { "....", "A..." }, 0f, 5f, 0, 1)]      // stops at the board's edge
    [InlineData(new[] { "....", "A..." }, 2f, 1f, 2, 0)]      // keeps the axis it chose first
    [InlineData(new[] { "....", "A#.." }, 3f, 0f, 0, 0)]      // a wall next to it: no move at all
    public void A_block_slides_along_one_axis_as_far_as_floor_and_blocks_allow(string[] rows, float dx, float dy, int x, int y)
    {
        using var t = new SlideTable(rows);
        t.Drag('A', dx, dy);
        Assert.Equal(new Vector2Int(x, y), t.Pos('A'));
        Assert.Equal(t.Point(x, y), t.F.Host.With(() => t.Block('A').Transform.Position));
    }

    [Fact]
    public void A_flick_in_one_frame_moves_half_a_cell_at_most_so_it_cannot_jump_a_wall()
    {
        using var t = new SlideTable(new[] { "....", "A#.." });
        t.Drag('A', 3f, 0f, frames: 1);
        Assert.Equal(new Vector2Int(0, 0), t.Pos('A'));
        using var u = new SlideTable(new[] { "....", "A..." });
        u.Drag('A', 3f, 0f, frames: 1);
        Assert.Equal(new Vector2Int(1, 0), u.Pos('A')); // half a cell: the nearest cell is the next one
    }

    [Fact]
    public void A_tie_between_the_axes_goes_horizontal_and_a_drag_back_to_the_start_makes_no_sound()
    {
        using var t = new SlideTable(new[] { "....", "A..." });
        var from = t.F.Host.With(() => t.Block('A').Transform.Position);
        t.F.Host.Input.PressWorld(0, from);
        t.F.Host.RunFrames(1);
        t.F.Host.Input.MoveToWorld(0, from + new Vector3(0.1f, 0.1f, 0));
        t.F.Host.RunFrames(1);
        Assert.Equal(1, t.F.Host.With(() => t.Board.moveDir));
        t.F.Host.Input.MoveToWorld(0, from + new Vector3(1.4f, 0.1f, 0));
        t.F.Host.RunFrames(3);
        t.F.Host.Input.MoveToWorld(0, from);
        t.F.Host.RunFrames(3);
        t.F.Host.Input.Release(0);
        t.F.Host.RunFrames(1);
        Assert.Equal(new Vector2Int(0, 0), t.Pos('A'));
        Assert.False(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("DoorClose")));
    }

    [Theory]
    [InlineData(new[] { "...G", "P..." }, 'P', 0f, 1f, "playing")]
    [InlineData(new[] { "P..G", "...." }, 'P', 3f, 0f, "complete")]
    [InlineData(new[] { "P..G", "...E" }, 'P', 3f, 0f, "failed")]   // the goal beside the guard
    [InlineData(new[] { "P...", "..E." }, 'P', 3f, 0f, "failed")]   // passing by the guard strikes mid-drag
    [InlineData(new[] { "P.G.", "...E" }, 'E', -3f, 0f, "failed")]  // the guard slid next to the hero
    [InlineData(new[] { "P.G.", "B..E" }, 'E', -3f, 0f, "playing")] // ... unless a block stops it short
    public void The_hero_on_the_goal_completes_and_the_hero_beside_a_guard_fails(string[] rows, char block, float dx, float dy, string outcome)
    {
        using var t = new SlideTable(rows);
        t.Drag(block, dx, dy);
        Assert.Equal(outcome, t.Complete ? "complete" : t.Failed ? "failed" : "playing");
        if (outcome != "playing") Assert.True(t.F.Host.With(() => t.Board.IsFinished));
    }

    [Theory]
    [InlineData(new[] { "P", "G" }, "complete")]
    [InlineData(new[] { "P", "E" }, "failed")]
    public void A_board_laid_out_already_ended_reports_only_once_the_level_has_faded_in(string[] rows, string outcome)
    {
        using var t = new SlideTable(rows, set: b => b.goal = new Vector2Int(0, 1));
        Assert.False(t.F.Host.With(() => t.F.Level.IsFadedIn));
        t.F.Host.RunFrames(5);
        Assert.False(t.Complete || t.Failed);
        t.F.Host.With(() => t.F.Level.OnFadeInComplete());
        t.F.Host.RunFrames(2);
        Assert.Equal(outcome, t.Complete ? "complete" : t.Failed ? "failed" : "playing");
        Assert.True(t.F.Host.With(() => t.Board.IsFinished));
    }

    [Fact]
    public void The_hint_resets_the_board_then_shows_each_step_until_it_is_carried_out()
    {
        using var t = new SlideTable(new[] { "....", "A..B" }, solution: new[] { ('B', 1, 0), ('A', 0, 1) });
        t.Drag('A', 0f, 1f);
        Assert.Equal(new Vector2Int(0, 1), t.Pos('A'));
        t.F.Host.With(() => t.Hint!.StartShowHint());
        t.F.Host.RunSeconds(1.2f);
        Assert.Equal(new Vector2Int(0, 0), t.Pos('A'));
        t.F.Host.With(() =>
        {
            Assert.Equal(0, t.Hint!.index);
            Assert.Equal(Color.Yellow, t.Block('B').sprites[0].Color);
            var mark = t.Hint.hintTiles.Single(m => m.SceneObject.ActiveSelf);
            Assert.Equal(t.Point(1, 0), mark.Transform.Position);
            Assert.False(t.F.Level.disableInput);
        });
        // Moving another block does not advance it; carrying out the step does.
        t.Drag('A', 1f, 0f);
        Assert.Equal(0, t.F.Host.With(() => t.Hint!.index));
        t.Drag('A', -1f, 0f);
        t.Drag('B', -2f, 0f);
        Assert.Equal(new Vector2Int(1, 0), t.Pos('B'));
        t.F.Host.RunFrames(1);
        t.F.Host.With(() =>
        {
            Assert.Equal(1, t.Hint!.index);
            Assert.Equal(Color.White, t.Block('B').sprites[0].Color);
        });
        t.Drag('A', 0f, 1f);
        t.F.Host.RunFrames(1);
        t.F.Host.With(() =>
        {
            Assert.Null(t.Hint!.currentNode);
            Assert.DoesNotContain(t.Hint.hintTiles, m => m.SceneObject.ActiveSelf);
        });
    }

    [Fact]
    public void Floor_flags_short_of_the_board_warn_once_and_count_as_walls()
    {
        using var t = new SlideTable(new[] { "....", "A..." }, set: b => b.data.RemoveRange(2, 6));
        Assert.Single(t.Warnings, w => w.Contains("floor flags"));
        t.Drag('A', 3f, 0f);
        Assert.Equal(new Vector2Int(1, 0), t.Pos('A'));
    }
}
