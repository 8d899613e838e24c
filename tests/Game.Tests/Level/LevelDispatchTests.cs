/*
 * Checks how a Level hands touches to its units and how its drag, pause and completion states
 * affect one another. LevelFixture builds the scene and initialises the level again whenever a
 * unit is added. Touches then go in at world points and take effect when a frame runs, while
 * direct calls on the level run inside Host.With. CountingUnit records taps, drag starts and drag
 * ends, so a test can tell which unit was chosen and which calls were never made.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Level;

public class LevelDispatchTests
{
    [Fact]
    public void The_topmost_unit_under_the_finger_gets_the_touch_and_lower_ones_never_see_it()
    {
        using var f = new LevelFixture();
        var below = f.Add<CountingUnit>("Below", Vector3.Zero, new Vector2(2, 2), order: 1);
        var above = f.Add<CountingUnit>("Above", Vector3.Zero, new Vector2(2, 2), order: 5);
        // The lower unit is draggable, so a touch that leaked through would show up as a drag
        // start.
        below.interaction = Unit.Interaction.Drag;
        above.interaction = Unit.Interaction.Touch;
        f.Host.With(() => f.Level.InitLevel());
        f.Host.RunFrames(1);
        f.Tap(Vector3.Zero);
        Assert.Equal(1, above.Taps);
        Assert.Equal(0, below.DragStarts);
    }

    [Fact]
    public void An_inactive_unit_on_top_does_not_block_the_one_below()
    {
        using var f = new LevelFixture();
        var below = f.Add<CountingUnit>("Below", Vector3.Zero, new Vector2(2, 2), order: 1);
        var above = f.Add<CountingUnit>("Above", Vector3.Zero, new Vector2(2, 2), order: 5);
        below.interaction = above.interaction = Unit.Interaction.Touch;
        // Above still has the higher order, but an inactive unit is passed over and the touch goes
        // on to the next one down.
        above.IsInactive = true;
        f.Host.RunFrames(1);
        f.Tap(Vector3.Zero);
        Assert.Equal(0, above.Taps);
        Assert.Equal(1, below.Taps);
    }

    [Fact]
    public void Equal_layer_and_order_pick_the_one_drawn_last()
    {
        using var f = new LevelFixture();
        var first = f.Add<CountingUnit>("First", Vector3.Zero, new Vector2(2, 2));
        var second = f.Add<CountingUnit>("Second", Vector3.Zero, new Vector2(2, 2));
        first.interaction = second.interaction = Unit.Interaction.Touch;
        f.Host.RunFrames(1);
        // Repeating the tap shows that the tie is settled the same way each time, in favour of the
        // unit added last.
        for (int i = 0; i < 5; i++) f.Tap(Vector3.Zero);
        Assert.Equal(0, first.Taps);
        Assert.Equal(5, second.Taps);
    }

    [Fact]
    public void A_dragged_unit_follows_the_finger_and_units_are_renumbered_by_height_after_the_drop()
    {
        using var f = new LevelFixture();
        var dragged = f.Add<Unit>("Dragged", new Vector3(0, -2, 0), new Vector2(1, 1));
        var other = f.Add<Unit>("Other", new Vector3(2, 1, 0), new Vector2(1, 1));
        dragged.interaction = Unit.Interaction.Drag;
        f.Host.With(() => f.Level.InitLevel());
        f.Host.RunFrames(1);
        // The press lands 0.2 to the right of the unit's centre. That offset is kept during the
        // drag, so a finger at x 0.2 leaves the unit at x 0 and it does not jump to the finger.
        f.Host.Input.PressWorld(0, new Vector3(0.2f, -2, 0));
        f.Host.RunFrames(1);
        Assert.Equal(Common.DRAGGING_SPRITE_ORDER, dragged.SpriteRenderer!.SortingOrder);
        f.Host.Input.MoveToWorld(0, new Vector3(0.2f, 3, 0));
        f.Host.RunFrames(1);
        Assert.Equal(new Vector3(0, 3, 0), dragged.Transform.Position);
        // The drop replaces the temporary dragging order. Dragged now stands at y 3 and gets 0,
        // Other at y 1 gets 1; at the starting height of -2 Dragged would have come second.
        f.Host.Input.Release(0);
        f.Host.RunFrames(1);
        // The highest unit is drawn first.
        Assert.Equal(0, dragged.SpriteRenderer.SortingOrder);
        Assert.Equal(1, other.SpriteRenderer!.SortingOrder);
    }

    [Fact]
    public void Touching_a_second_drag_unit_while_dragging_ends_the_first_drag_and_starts_none()
    {
        using var f = new LevelFixture();
        var a = f.Add<CountingUnit>("A", new Vector3(-2, 0, 0), new Vector2(1, 1));
        var b = f.Add<CountingUnit>("B", new Vector3(2, 0, 0), new Vector2(1, 1));
        a.interaction = b.interaction = Unit.Interaction.Drag;
        f.Host.RunFrames(1);
        // Starts the drag from code with no finger down, so the press that follows is a new touch
        // on another unit while a drag is running.
        f.Host.With(() => f.Level.ForceStartDrag(a, false));
        Assert.Equal(1, a.DragStarts);
        f.Host.Input.PressWorld(0, new Vector3(2, 0, 0));
        f.Host.RunFrames(1);
        Assert.Equal(1, a.DragEnds);
        // The press is used up by ending the first drag, so B would need another press to be
        // picked up.
        Assert.Equal(0, b.DragStarts);
        Assert.Null(f.Level.draggingUnit);
    }

    [Fact]
    public void Switching_input_off_during_a_drag_drops_it_without_EndDrag()
    {
        using var f = new LevelFixture();
        var a = f.Add<CountingUnit>("A", Vector3.Zero, new Vector2(1, 1));
        a.interaction = Unit.Interaction.Drag;
        f.Host.RunFrames(1);
        f.Host.Input.PressWorld(0, Vector3.Zero);
        f.Host.RunFrames(1);
        Assert.Same(a, f.Level.draggingUnit);
        // The drag is dropped inside this call, before any frame runs. The later release finds
        // nothing being dragged, so the unit never hears EndDrag.
        f.Host.With(() => f.Level.SetInputState(false));
        Assert.Null(f.Level.draggingUnit);
        f.Host.Input.Release(0);
        f.Host.RunFrames(1);
        Assert.Equal(0, a.DragEnds);
    }

    [Fact]
    public void Completion_takes_effect_once_and_input_stays_off_for_good()
    {
        using var f = new LevelFixture();
        // Nothing passes this component to the level, which has to find it in the scene by itself.
        var progress = f.Host.With(() => new SceneObject("P").AddComponent<RecordingProgress>());
        f.Host.With(() =>
        {
            f.Level.Complete();
            // Once the level is complete, a second completion and a failure are both ignored, so
            // only one clear is recorded.
            f.Level.Complete();
            f.Level.FailAndReloadLevel();
            Assert.True(f.Level.IsComplete);
            Assert.False(f.Level.IsFailed);
            // Neither resuming nor asking for input directly lifts the block that completion sets.
            f.Level.Resume();
            f.Level.SetInputState(true);
            Assert.True(f.Level.disableInput);
        });
        Assert.Equal(1, progress.Cleared);
    }

    [Fact]
    public void Resume_without_a_pause_changes_nothing_and_a_pause_restores_the_input_it_found()
    {
        using var f = new LevelFixture();
        f.Host.With(() =>
        {
            // Input is switched off first so that a stray Resume, if it did anything, would be
            // seen turning it back on.
            f.Level.SetInputState(false);
            f.Level.Resume();
            Assert.True(f.Level.disableInput);
            Assert.Equal(1f, Time.TimeScale);
            f.Level.SetInputState(true);
            f.Level.Pause();
            // The second Pause must not record the input state again: it would store the "off" set
            // by the first, and Resume would then leave input disabled.
            f.Level.Pause();
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(f.Level.disableInput);
            f.Level.Resume();
            Assert.False(f.Level.disableInput);
            Assert.Equal(1f, Time.TimeScale);
        });
    }

    /// <summary>
    /// A box of width 1 has its centre limited to 3.6 - 0.5 = 3.1 on either side. A box of width 10
    /// cannot fit, so its left edge is put at -3.6 and its centre lands at -3.6 + 5 = 1.4.
    /// </summary>
    [Theory]
    // pos.x, box width: a box wider than the view ends flush with the left edge (half view 3.6).
    [InlineData(5f, 1f, 3.1f)]
    [InlineData(-5f, 1f, -3.1f)]
    [InlineData(0f, 10f, 1.4f)]
    [InlineData(1f, 1f, 1f)]
    public void AdjustPosition_keeps_the_box_in_the_view(float x, float width, float expectedX)
    {
        using var f = new LevelFixture();
        var u = f.Add<Unit>("U", Vector3.Zero, new Vector2(width, 1));
        u.interaction = Unit.Interaction.Touch;
        f.Host.RunFrames(1);
        // The z of 7 has to come back unchanged, as only the place within the view is adjusted.
        var p = f.Host.With(() => f.Level.AdjustPosition(u, new Vector3(x, 0, 7)));
        Assert.Equal(expectedX, p.X, 4);
        Assert.Equal(7f, p.Z);
    }
}

/// <summary>Counts clears, standing in for the profile in tests.</summary>
public sealed class RecordingProgress : Component, IPlayerProgress
{
    public int Cleared;
    public int currentLevel { get; set; }
    public void StartLevel(Morvane.Data.LevelData data) { }
    /// <summary>
    /// The skip flag is ignored, so a skipped stage counts as cleared too.
    /// </summary>
    public void StageCleared(Morvane.Data.LevelData data, bool isSkip) => Cleared++;
    public bool IsClearedAllLevels => false;
    public Morvane.Data.LevelData? GetLatestLevel() => null;
}
