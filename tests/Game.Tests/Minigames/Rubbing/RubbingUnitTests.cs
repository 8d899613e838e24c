using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Rubbing;

/// <summary>The rubbed object: which finger paths count as strokes, the last stroke ending the drag, and what
/// finishing does, through the level's dispatch and through the unit's own tracking.</summary>
public class RubbingUnitTests
{
    /// <summary>A 2 × 2 rubbing unit at the origin that counts its hooks and fires a trigger on finishing.</summary>
    private static (LevelFixture f, CountingRub u) Make(Unit.Interaction mode, int count = 10, bool once = false)
    {
        var f = ObjectsFixture.New();
        f.Host.With(() => SoundManager.Instance!.SEList["Rub"] = AudioClip.Tone("Rub", 480, 0.5f));
        var u = f.Piece<CountingRub>(Vector3.Zero, new Vector2(2f, 2f), r =>
        {
            r.interaction = mode;
            r.rubCount = count;
            r.isOnce = once;
        });
        f.Host.RunFrames(1);
        return (f, u);
    }

    /// <summary>Presses at the first point, moves through the others one frame each, and keeps the finger down.</summary>
    private static void Path(LevelFixture f, params (float x, float y)[] points)
    {
        f.Host.Input.PressWorld(0, new Vector3(points[0].x, points[0].y, 0));
        f.Host.RunFrames(1);
        foreach (var (x, y) in points.Skip(1))
        {
            f.Host.Input.MoveToWorld(0, new Vector3(x, y, 0));
            f.Host.RunFrames(1);
        }
    }

    public static TheoryData<Unit.Interaction, (float, float)[], int> Strokes => new()
    {
        // Back and forth across the unit: a stroke at each reversal after the finger has been on it.
        { Unit.Interaction.Drag, new[] { (-0.5f, 0f), (0.5f, 0f), (-0.5f, 0f), (0.5f, 0f), (-0.5f, 0f) }, 3 },
        { Unit.Interaction.None, new[] { (-0.5f, 0f), (0.5f, 0f), (-0.5f, 0f), (0.5f, 0f), (-0.5f, 0f) }, 3 },
        // Touched on the unit (a move too short to be a sample still finds it there), then rubbed only beside it:
        // the first reversal counts, no more.
        { Unit.Interaction.None, new[] { (0.9f, 0f), (0.95f, 0f), (2.5f, 0f), (1.5f, 0f), (2.5f, 0f), (1.5f, 0f), (2.5f, 0f) }, 1 },
        // The press itself is no sample: started on the edge and rubbed beside it, nothing counts.
        { Unit.Interaction.None, new[] { (0.9f, 0f), (2.5f, 0f), (1.5f, 0f), (2.5f, 0f), (1.5f, 0f) }, 0 },
        // Never on the unit at all.
        { Unit.Interaction.None, new[] { (2f, 2f), (3f, 2f), (2f, 2f), (3f, 2f), (2f, 2f) }, 0 },
        // Movements under 0.1 are not samples, so these tiny reversals count nothing...
        { Unit.Interaction.Drag, new[] { (0f, 0f), (0.05f, 0f), (0f, 0f), (0.05f, 0f), (0f, 0f), (0.05f, 0f) }, 0 },
        // ...but small steps one way add up until one sample reaches 0.1, then a reversal counts.
        { Unit.Interaction.Drag, new[] { (0f, 0f), (0.04f, 0f), (0.08f, 0f), (0.12f, 0f), (-0.3f, 0f) }, 1 },
        // Turning a corner is not a reversal (the dot product is 0), going back is.
        { Unit.Interaction.Drag, new[] { (0f, 0f), (0.5f, 0f), (0.5f, 0.5f), (0f, 0f) }, 1 },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_stroke_counts_at_each_reversal_once_the_finger_has_been_on_the_unit(Unit.Interaction mode, (float, float)[] path, int strokes)
    {
        var (f, u) = Make(mode);
        using var _ = f;
        Path(f, path);
        Assert.Equal(strokes, f.Host.With(() => u.currentRubCount));
        Assert.Equal(strokes, f.Host.With(() => u.Updates));
        if (strokes > 0) Assert.True(f.Host.With(() => SoundManager.Instance!.IsSEPlaying("Rub")));
    }

    [Theory]
    [InlineData(Unit.Interaction.Drag, true)]
    [InlineData(Unit.Interaction.Drag, false)]
    [InlineData(Unit.Interaction.None, true)]
    [InlineData(Unit.Interaction.None, false)]
    public void The_last_needed_stroke_ends_the_drag_at_once_and_finishing_fires_the_trigger(Unit.Interaction mode, bool once)
    {
        var (f, u) = Make(mode, count: 3, once: once);
        using var _ = f;
        Path(f, (-0.5f, 0f), (0.5f, 0f), (-0.5f, 0f), (0.5f, 0f));
        Assert.Equal(2, f.Host.With(() => u.currentRubCount));
        Assert.Equal(0, f.Host.With(() => u.Finishes));
        f.Host.Input.MoveToWorld(0, new Vector3(-0.5f, 0, 0));
        f.Host.RunFrames(1);
        f.Host.With(() =>
        {
            Assert.Equal(1, u.Finishes);
            Assert.Equal(1, u.Detects);
            Assert.Equal(once, u.IsInactive);
            Assert.Equal(once ? 3 : 0, u.currentRubCount);
            Assert.False(u.isDragging);
            if (mode == Unit.Interaction.Drag) Assert.Null(f.Level.draggingUnit);
        });
        // Rubbing on with the same finger counts nothing more: the drag is over.
        f.Host.Input.MoveToWorld(0, new Vector3(0.5f, 0, 0));
        f.Host.RunFrames(1);
        f.Host.Input.MoveToWorld(0, new Vector3(-0.5f, 0, 0));
        f.Host.RunFrames(1);
        Assert.Equal(once ? 3 : 0, f.Host.With(() => u.currentRubCount));
        f.Lift();
    }

    [Fact]
    public void A_drag_let_go_before_the_count_is_reached_keeps_its_strokes_and_finishes_nothing()
    {
        var (f, u) = Make(Unit.Interaction.None, count: 10);
        using var _ = f;
        Path(f, (-0.5f, 0f), (0.5f, 0f), (-0.5f, 0f), (0.5f, 0f));
        f.Lift();
        Assert.Equal(2, f.Host.With(() => u.currentRubCount));
        Path(f, (0.5f, 0f), (-0.5f, 0f));
        f.Host.With(() =>
        {
            // The movement of the last sample is kept across drags, so the first move of the new drag is a reversal.
            Assert.Equal(3, u.currentRubCount);
            Assert.Equal(0, u.Detects);
        });
        // With the level's input off the unit's own tracking lets go and counts nothing.
        f.Host.With(() => f.Level.SetInputState(false));
        f.Host.Input.MoveToWorld(0, new Vector3(0.5f, 0, 0));
        f.Host.RunFrames(1);
        f.Host.Input.MoveToWorld(0, new Vector3(-0.5f, 0, 0));
        f.Host.RunFrames(1);
        Assert.Equal(3, f.Host.With(() => u.currentRubCount));
        Assert.False(f.Host.With(() => u.isDragging));
    }

    [Fact]
    public void A_rub_count_that_is_not_positive_is_named_and_one_stroke_finishes()
    {
        var (f, u) = Make(Unit.Interaction.Drag, count: 0);
        using var _ = f;
        Assert.Single(f.Host.Engine.Warnings, w => w.Contains("rubCount"));
        Path(f, (-0.5f, 0f), (0.5f, 0f), (-0.5f, 0f));
        Assert.Equal(1, f.Host.With(() => u.Finishes));
    }
}

/// <summary>A rubbing unit that counts its hooks and its trigger's runs.</summary>
public class CountingRub : RubbingUnit
{
    public int Updates, Finishes, Detects;

    public override void UpdateRubCount() => Updates++;

    public override void FinishRub() => Finishes++;

    public override bool Detect()
    {
        Detects++;
        return base.Detect();
    }
}
