/*
 * Covers items handed out from a shelf: touching the source hides it and passes the drag to its
 * copy, which is then delivered to a drop target or refused. Build stages such a pair with three
 * ReceivingUnit targets that write to one shared log, so the log tells who received the copy and
 * in what order. The tests drag along world positions and then check the log, which of the two
 * items is visible and whether the reset sound was played. IsRevive, set for source and copy
 * separately, decides whether an item comes back afterwards.
 */
using Game.Tests.Level;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

/// <summary>A drop target that logs what it receives.</summary>
public class ReceivingUnit : Unit
{
    public List<string>? Log;

    /// <summary>
    /// Logs the receiver's own name, not the item's. Without a list nothing is recorded.
    /// </summary>
    public override void OnItemDropped(Unit item) => Log?.Add(SceneObject.Name);
}

public class DragAndDropItemTests
{
    private static readonly Vector3 Shelf = new(-2, -3, 0);
    private static readonly Vector3 AtA = new(2, 0, 0);
    /// <summary>
    /// Only 0.4 from A while both are 1 wide: A covers x 1.5 to 2.5 and B 1.9 to 2.9, so a drop can
    /// touch both.
    /// </summary>
    private static readonly Vector3 AtB = new(2.4f, 0, 0);
    private static readonly Vector3 AtRock = new(-2, 3, 0);
    private static readonly Vector3 Nowhere = new(0, 4.5f, 0);

    private sealed record Pair(DragAndDropItem Source, DragAndDropItem Copy, List<string> Log);

    /// <summary>A source on the shelf with its hidden copy; targets A and B overlap each other, the rock stands apart.</summary>
    private static Pair Build(LevelFixture f, string targets, Action<DragAndDropItem, DragAndDropItem>? set = null)
    {
        var log = new List<string>();
        return f.Stage(root =>
        {
            ReceivingUnit Target(string name, Vector3 at)
            {
                var t = LevelFixture.AddUnit<ReceivingUnit>(root, name, at, Vector2.One);
                t.Log = log;
                return t;
            }
            var a = Target("A", AtA);
            var b = Target("B", AtB);
            var rock = Target("Rock", AtRock);
            var source = LevelFixture.AddUnit<DragAndDropItem>(root, "Apple", Shelf, Vector2.One);
            source.interaction = Unit.Interaction.Touch;
            var copy = LevelFixture.AddUnit<DragAndDropItem>(root, "AppleCopy", Shelf, Vector2.One);
            copy.IsDragOne = true;
            copy.SceneObject.SetActive(false);
            // Only the source is linked here. The copy's own other is filled in at the hand-over,
            // which the first test checks.
            source.other = copy;
            // A single target goes into dropTargetUnit, several into the list dropTargetUnits,
            // whose order matters. Rock is given to no copy, so it always counts as a wrong
            // target.
            switch (targets)
            {
                case "A": copy.dropTargetUnit = a; break;
                case "B,A": copy.dropTargetUnits.AddRange(new Unit[] { b, a }); break;
                case "A,B": copy.dropTargetUnits.AddRange(new Unit[] { a, b }); break;
            }
            // Runs last, so a test can override whatever was set above.
            set?.Invoke(source, copy);
            _ = rock;
            return new Pair(source, copy, log);
        });
    }

    [Fact]
    public void Touching_the_source_hands_the_drag_to_its_copy_and_hides_the_source()
    {
        using var f = ObjectsFixture.New();
        // The sound must be registered before the touch; its half second outlasts the short drag,
        // so it can still be heard playing at the check.
        f.Host.With(() => SoundManager.Instance!.SEList["Select2"] = AudioClip.Tone("Select2", 880, 0.5f));
        var p = Build(f, "A");
        f.DragAndHold(Shelf, Shelf + new Vector3(1, 1, 0), 4);
        Assert.True(p.Copy.SceneObject.ActiveSelf);
        Assert.True(p.Copy.IsDragging);
        Assert.Same(p.Source, p.Copy.other);
        Assert.False(p.Source.SceneObject.ActiveSelf);
        Assert.True(p.Source.IsInactive);
        Assert.True(f.Host.With(() => SoundManager.Instance!.IsSEPlaying("Select2")));
        // The copy moves as far as the finger did, from (-2, -3) to (-1, -2).
        ObjectsFixture.Near(Shelf + new Vector3(1, 1, 0), p.Copy.Transform.Position, 0.02f);
    }

    [Theory]
    // targets of the copy, where it is dropped → who receives it ("" none)
    [InlineData("A", "A", "A")]
    [InlineData("A", "Rock", "")]      // a wrong target is not one of the copy's
    [InlineData("A", "Nowhere", "")]   // ends outside every target
    [InlineData("B,A", "Between", "B")] // overlapping two targets: the first in the list wins
    [InlineData("A,B", "Between", "A")]
    [InlineData("A,B", "Rock", "")]
    [InlineData("A,B", "Nowhere", "")]
    public void A_copy_is_delivered_to_the_first_of_its_targets_it_overlaps_and_refused_elsewhere(string targets, string dropAt, string receiver)
    {
        using var f = ObjectsFixture.New();
        // With the source not reviving, its being visible again can only mean that the copy was
        // refused.
        var p = Build(f, targets, (s, c) => s.IsRevive = false);
        // Between is (2.2, 0), which lies inside both A and B, so only the order of the list can
        // decide.
        var to = dropAt switch { "A" => AtA, "Rock" => AtRock, "Between" => (AtA + AtB) / 2f, _ => Nowhere };
        f.Drag(Shelf, to);
        Assert.Equal(receiver == "" ? Array.Empty<string>() : new[] { receiver }, p.Log);
        bool delivered = receiver != "";
        // A source that does not revive comes back only when its copy was refused.
        Assert.Equal(!delivered, p.Source.SceneObject.ActiveSelf);
        Assert.Equal(delivered, p.Source.IsInactive);
        Assert.Equal(!delivered, f.ResetPlayed());
    }

    [Fact]
    public void A_refused_copy_with_IsBackToPosition_goes_back_to_where_its_drag_began()
    {
        using var f = ObjectsFixture.New();
        var p = Build(f, "A", (s, c) => c.IsBackToPosition = true);
        f.Drag(Shelf, Nowhere);
        ObjectsFixture.Near(Shelf, p.Copy.Transform.Position, 0.02f);
        Assert.True(p.Source.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_copy_that_does_not_revive_disappears_after_its_release_and_a_reviving_source_comes_back_even_after_a_delivery()
    {
        using var f = ObjectsFixture.New();
        var p = Build(f, "A", (s, c) => c.IsRevive = false);
        f.Drag(Shelf, AtA);
        Assert.Equal(new[] { "A" }, p.Log);
        Assert.False(p.Copy.SceneObject.ActiveSelf);
        Assert.True(p.Source.SceneObject.ActiveSelf);
        // And it can be handed out again.
        f.Drag(Shelf, AtA);
        // The second entry can only come from a second hand-over, so the source was really
        // touchable again and not just visible.
        Assert.Equal(new[] { "A", "A" }, p.Log);
    }

    [Fact]
    public void A_source_spent_by_a_delivery_is_passed_over_by_the_next_touch()
    {
        using var f = ObjectsFixture.New();
        var p = Build(f, "A", (s, c) => { s.IsRevive = false; c.IsRevive = false; });
        f.Drag(Shelf, AtA);
        Assert.False(p.Copy.SceneObject.ActiveSelf);
        // Both items are hidden by now; a tap on the empty shelf must not start a new hand-over.
        f.Tap(Shelf);
        Assert.False(p.Copy.SceneObject.ActiveSelf);
        Assert.False(p.Source.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "A" }, p.Log);
    }

    [Fact]
    public void Reset_undoes_a_hand_over_with_the_reset_sound()
    {
        using var f = ObjectsFixture.New();
        var p = Build(f, "A", (s, c) => c.IsRevive = false);
        // Held, not released: the hand-over has to be undone by Reset and not by a refused drop.
        f.DragAndHold(Shelf, Nowhere, 4);
        f.Host.With(() =>
        {
            // The level lets go of the copy first, so that it is no longer being dragged when
            // Reset hides it.
            f.Level.CancelDrag(p.Copy);
            p.Copy.Reset();
        });
        Assert.False(p.Copy.SceneObject.ActiveSelf);
        Assert.True(p.Source.SceneObject.ActiveSelf);
        Assert.False(p.Source.IsInactive);
        Assert.True(f.ResetPlayed());
    }

    [Theory]
    // detect length, finger travel → handed over
    [InlineData(1f, 0.5f, false)]
    [InlineData(1f, 1.5f, true)]
    [InlineData(0f, 0.05f, true)]
    public void A_source_picked_by_dragging_hands_over_only_after_its_length(float len, float travel, bool handedOver)
    {
        using var f = ObjectsFixture.New();
        var (source, copy) = f.Stage(root =>
        {
            var s = LevelFixture.AddUnit<DragAndDropItemWithDetectLen>(root, "Pull", Shelf, Vector2.One);
            s.dragStartDetectLen = len;
            var c = LevelFixture.AddUnit<DragAndDropItem>(root, "PullCopy", Shelf, Vector2.One);
            c.IsDragOne = true;
            c.SceneObject.SetActive(false);
            s.other = c;
            return (s, c);
        });
        f.DragAndHold(Shelf, Shelf + new Vector3(travel, 0, 0), 5);
        Assert.Equal(handedOver, copy.SceneObject.ActiveSelf && copy.IsDragging);
        Assert.Equal(handedOver, !source.SceneObject.ActiveSelf);
        // The finger rests on the source, yet the source must not follow it, whether or not the
        // length was reached.
        ObjectsFixture.Near(Shelf, source.Transform.Position);
        f.Lift();
        // A release before the length does nothing at all; the source never moved.
        ObjectsFixture.Near(Shelf, source.Transform.Position);
        // Holds in both cases: without a hand-over the source was never hidden, and after one the
        // copy has no target, is refused and brings it back.
        Assert.True(source.SceneObject.ActiveSelf);
    }
}
