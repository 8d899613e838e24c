using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Snowball;

/// <summary>The snowball and its heap: growth with distance and size, its cap, the drawings that only move forward,
/// the heap that hands its drag over, the rolling sound, and the ball kept in its field.</summary>
public class SnowballTests
{
    private sealed class Field : IDisposable
    {
        public LevelFixture F { get; } = ObjectsFixture.New();
        public Morvane.Snowball Ball { get; }
        public SnowballSpawnerSimple Heap { get; }

        public Field(bool muted = false, Action<Morvane.Snowball>? set = null)
        {
            F.Host.With(() =>
            {
                SoundManager.Instance!.SEList["Solved"] = AudioClip.Tone("Solved", 600, 5f);
                if (muted) { SoundManager.Instance!.SetSeVolume(0f); SoundManager.Instance!.SetSeMute(true); }
            });
            Ball = F.Kit(root =>
            {
                var b = SnowballKit.Build(root, new(new Vector2(0, 0), new Vector2(7f, 9f), new Vector2(0, -3f))).SceneObject.GetComponent<Morvane.Snowball>()!;
                return b;
            }, set);
            Heap = F.Host.With(() => EngineObject.FindAll<SnowballSpawnerSimple>().Single());
            F.Host.RunFrames(1);
        }

        /// <summary>Pulls the ball out of the heap and leaves the finger down on it.</summary>
        public void PullOut()
        {
            F.Host.Input.PressWorld(0, new Vector3(0, -3f, 0));
            F.Host.RunFrames(1);
            F.Host.Input.MoveToWorld(0, new Vector3(0.55f, -3f, 0));
            // Out after four frames; one more for the ball's own start.
            F.Host.RunFrames(6);
        }

        public void Move(Vector3 to)
        {
            F.Host.Input.MoveToWorld(0, to);
            F.Host.RunFrames(1);
        }

        public float Size => F.Host.With(() => Ball.currentSize);

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Holding_still_half_a_unit_from_where_the_drag_began_pulls_the_ball_out_after_four_frames()
    {
        using var f = new Field();
        f.F.Host.Input.PressWorld(0, new Vector3(0, -3f, 0));
        f.F.Host.RunFrames(1);
        // 0.55 a frame, counted from where the drag began: 1.65 after three frames, 2.2 after four.
        f.F.Host.Input.MoveToWorld(0, new Vector3(0.55f, -3f, 0));
        f.F.Host.RunFrames(3);
        Assert.False(f.F.Host.With(() => f.Ball.SceneObject.ActiveSelf));
        f.F.Host.RunFrames(1);
        f.F.Host.With(() =>
        {
            Assert.True(f.Ball.SceneObject.ActiveSelf);
            Assert.Same(f.Ball, f.F.Level.draggingUnit);
            Assert.True(f.Heap.IsInactive);
            // The heap itself never moved.
            Assert.Equal(new Vector3(0, -3f, 0), f.Heap.Transform.Position);
            Assert.True(SoundManager.Instance!.IsSEPlaying("Solved"));
        });
        f.F.Lift();
    }

    [Fact]
    public void The_ball_never_grows_while_the_finger_rests_and_grows_by_the_distance_times_its_own_size()
    {
        using var f = new Field();
        f.PullOut();
        float s0 = f.Size;
        f.F.Host.RunFrames(30);
        Assert.Equal(s0, f.Size);
        // One frame's step of 0.6 at 1/60 s: size × (1 + 0.6 / 60).
        var at = f.F.Host.With(() => f.F.Level.TouchPosition());
        f.Move(at + new Vector3(0.6f, 0, 0));
        Assert.Equal(s0 * (1f + 0.6f / 60f), f.Size, 4);
        f.F.Host.With(() => f.Ball.currentSize = 2f * s0);
        f.Move(at);
        Assert.Equal(2f * s0 * (1f + 0.6f / 60f), f.Size, 4);
        f.F.Lift();
    }

    [Theory]
    // Start size, and the drawing that the first growing step leaves in place.
    [InlineData(0.5f, 0)]
    [InlineData(1.27f, 1)]    // crosses 1.28, the middle drawing's width
    [InlineData(2.55f, 2)]    // crosses 2.56, the largest's
    [InlineData(9.99f, 2)]
    public void The_drawing_changes_as_the_ball_passes_each_drawings_size_and_the_size_stops_at_ten(float start, int drawing)
    {
        using var f = new Field();
        f.PullOut();
        f.F.Host.With(() => f.Ball.currentSize = start);
        var at = f.F.Host.With(() => f.F.Level.TouchPosition());
        f.Move(at + new Vector3(0.9f, 0, 0));
        f.F.Host.With(() =>
        {
            Assert.Equal(drawing, f.Ball.currentSpriteIndex);
            Assert.Same(f.Ball.ballSprites[drawing], f.Ball.ballSprite!.Sprite);
            Assert.True(f.Ball.currentSize <= 10f);
            Assert.Equal(f.Ball.currentSize * 0.5f, f.Ball.ballCol!.Radius, 4);
            Assert.Equal(Math.Max(f.Ball.currentSize, 3f), f.Ball.col!.Size.X, 4);
        });
        // Shrunk by a script, the ball keeps its stage.
        f.F.Host.With(() => { f.Ball.currentSize = 0.5f; f.Ball.UpdateBall(); });
        Assert.Equal(drawing, f.F.Host.With(() => f.Ball.currentSpriteIndex));
        f.F.Host.With(() => f.Ball.currentSize = 9.999f);
        for (int i = 0; i < 5; i++) f.Move(at + new Vector3(i % 2 == 0 ? -1f : 1f, 0, 0));
        Assert.Equal(10f, f.Size);
        f.F.Lift();
    }

    [Fact]
    public void The_rolling_sound_plays_while_the_ball_moves_and_stays_silent_when_effects_were_muted_at_its_creation()
    {
        using (var f = new Field())
        {
            f.PullOut();
            var at = f.F.Host.With(() => f.F.Level.TouchPosition());
            f.F.Host.RunFrames(1);   // a still frame: the sound is marked stopped
            f.Move(at + new Vector3(0.3f, 0, 0));
            Assert.True(f.F.Host.With(() => f.Ball.isSoundPlaying));
            f.F.Host.RunFrames(1);
            Assert.False(f.F.Host.With(() => f.Ball.isSoundPlaying));
            f.F.Lift();
        }
        using (var f = new Field(muted: true))
        {
            // The hidden ball is created when it is first shown, pulled out of the heap.
            f.PullOut();
            Assert.Equal(0f, f.F.Host.With(() => f.Ball.audioSource!.Volume));
            f.F.Host.With(() => { SoundManager.Instance!.SetSeVolume(1f); SoundManager.Instance!.SetSeMute(false); });
            var at = f.F.Host.With(() => f.F.Level.TouchPosition());
            f.Move(at + new Vector3(0.4f, 0, 0));
            Assert.Equal(0f, f.F.Host.With(() => f.Ball.audioSource!.Volume));
            f.F.Lift();
        }
    }

    [Fact]
    public void The_ball_stays_in_a_field_four_fifths_of_the_screen_wide_its_lowest_point_above_the_floor()
    {
        using var f = new Field();
        f.PullOut();
        var box = f.F.Host.With(() => f.Ball.restrictionArea!.Bounds);
        float half = f.F.Host.With(() => f.F.Level.ScreenBounds().Extents.X);
        Assert.Equal(2f * half * 0.8f, box.Size.X, 3);
        f.Move(new Vector3(10f, -20f, 0));
        f.F.Host.With(() =>
        {
            var p = f.Ball.Transform.Position;
            float side = Math.Max(f.Ball.currentSize, 3f);
            Assert.Equal(box.Max.X - side / 2f, p.X, 3);
            Assert.Equal(box.Min.Y + side / 2f + f.Ball.currentSize / 2f, p.Y, 3);
        });
        f.F.Lift();
    }

    [Fact]
    public void A_ball_given_fewer_than_three_drawings_is_named_and_keeps_its_first_look()
    {
        using var f = new Field(set: b => b.ballSprites.RemoveAt(2));
        // The ball wakes when it is pulled out of the heap.
        f.PullOut();
        Assert.Single(f.F.Host.Engine.Warnings, w => w.Contains("ballSprites"));
        f.F.Host.With(() => f.Ball.currentSize = 9f);
        var at = f.F.Host.With(() => f.F.Level.TouchPosition());
        f.Move(at + new Vector3(0.5f, 0, 0));
        Assert.Equal(1, f.F.Host.With(() => f.Ball.currentSpriteIndex));
        f.F.Lift();
    }
}
