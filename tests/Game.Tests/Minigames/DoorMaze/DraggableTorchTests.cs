/*
 * Drives a torch by hand through its drag calls and checks when shaking puts it out and when a
 * target hears of the flame. Torch builds one on a fixture, and Shake feeds it left and right
 * strokes through UpdateDrag, running a frame after each move so that game time passes between
 * them. StartDrag comes before the moves in these tests. The caller keeps the running position and
 * passes it by reference, so a second call to Shake carries on where the first stopped.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.DoorMaze;

public class DraggableTorchTests
{
    private sealed class CountingTarget : DraggableTorchTarget
    {
        public int Fires;
        public override void OnFire(DraggableTorch torch) => Fires++;
    }

    /// <summary>
    /// The fixture comes back with the torch because the test has to dispose it, which the callers
    /// do with a using declaration.
    /// </summary>
    private static (LevelFixture f, DraggableTorch torch) Torch(bool burning)
    {
        var f = ObjectsFixture.New();
        var torch = f.Stage(root =>
        {
            var t = LevelFixture.AddUnit<DraggableTorch>(root, "Torch", Vector3.Zero, new Vector2(0.4f, 1.2f));
            t.IsFired = burning;
            t.flames = new SceneObject("Flames");
            t.flames.Transform.SetParent(t.Transform, false);
            var head = new SceneObject("Head");
            head.Transform.SetParent(t.Transform, false);
            // The flame collider sits 0.6 above the torch's own position, so tests that place
            // something under the flame must add that offset.
            head.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
            t.fireCol = head.AddComponent<BoxCollider2D>();
            t.fireCol.Size = new Vector2(0.3f, 0.3f);
            return t;
        });
        return (f, torch);
    }

    /// <summary>Strokes of <paramref name="len"/> units, alternating left and right, one per frame.</summary>
    private static void Shake(LevelFixture f, DraggableTorch t, ref Vector3 p, int strokes, float len = 1.2f, int framesEach = 1)
    {
        // The stroke index restarts at zero, so a call always begins to the right. After an even
        // number of strokes the last one went left, so the first stroke of the next call is again
        // a reversal.
        for (int i = 0; i < strokes; i++)
        {
            var step = new Vector3(i % 2 == 0 ? len : -len, 0, 0) / framesEach;
            for (int k = 0; k < framesEach; k++)
            {
                p += step;
                // A lambda cannot capture a ref parameter, so the position is copied to a local
                // first.
                var at = p;
                f.Host.With(() => t.UpdateDrag(at, Vector3.Zero));
                f.Host.RunFrames(1);
            }
        }
    }

    [Fact]
    public void Ten_quick_reversals_put_the_flame_out_and_the_first_stroke_never_counts()
    {
        var (f, t) = Torch(true);
        using var _ = f;
        Assert.True(t.flames!.ActiveSelf);
        var p = Vector3.Zero;
        f.Host.With(() => t.StartDrag(p, Vector3.Zero));
        Shake(f, t, ref p, 10); // ten strokes: nine reversals
        Assert.True(t.IsFired);
        Assert.Equal(9, t.shakeCount);
        Shake(f, t, ref p, 1);
        Assert.False(t.IsFired);
        Assert.False(t.flames.ActiveSelf);
    }

    [Fact]
    public void A_pause_longer_than_the_streak_time_starts_the_count_again()
    {
        var (f, t) = Torch(true);
        using var _ = f;
        var p = Vector3.Zero;
        f.Host.With(() => t.StartDrag(p, Vector3.Zero));
        Shake(f, t, ref p, 10);
        // The idle 1.2 seconds outlast the streak, so the next reversal counts as 1 instead of
        // being the tenth that would put the flame out.
        f.Host.RunSeconds(1.2f);
        Shake(f, t, ref p, 1);
        Assert.Equal(1, t.shakeCount);
        Assert.True(t.IsFired);
    }

    [Fact]
    public void Short_moves_add_up_to_a_stroke_and_a_stroke_in_the_same_direction_does_not_count()
    {
        var (f, t) = Torch(true);
        using var _ = f;
        var p = Vector3.Zero;
        f.Host.With(() => t.StartDrag(p, Vector3.Zero));
        Shake(f, t, ref p, 1, len: 1.2f, framesEach: 4); // 0.3 a frame: one stroke after four frames
        Assert.Equal(new Vector3(1.2f, 0, 0), t.lastVec);
        for (int i = 0; i < 4; i++)
        {
            // These four moves add another 1.2 units to the right, a full stroke's length, yet the
            // direction has not changed and the count stays at 0.
            p += new Vector3(0.3f, 0, 0);
            var at = p;
            f.Host.With(() => t.UpdateDrag(at, Vector3.Zero));
        }
        Assert.Equal(0, t.shakeCount);
    }

    [Fact]
    public void A_cold_torch_never_counts_strokes()
    {
        var (f, t) = Torch(false);
        using var _ = f;
        Assert.False(t.flames!.ActiveSelf);
        var p = Vector3.Zero;
        f.Host.With(() => t.StartDrag(p, Vector3.Zero));
        // Twelve strokes are more than the eleven that put out a burning torch.
        Shake(f, t, ref p, 12);
        Assert.Equal(0, t.shakeCount);
    }

    [Fact]
    public void A_target_under_the_flame_end_hears_of_it_every_frame_burning_or_not()
    {
        var (f, t) = Torch(false);
        using var _ = f;
        var target = f.Host.With(() =>
        {
            var go = new SceneObject("Target");
            // With the torch dragged to (3, 0), its flame collider is centred on (3, 0.6), exactly
            // this target's centre. At the start position the two are about three units apart.
            go.Transform.LocalPosition = new Vector3(3, 0.6f, 0);
            var col = go.AddComponent<BoxCollider2D>();
            col.Size = new Vector2(1, 1);
            var c = go.AddComponent<CountingTarget>();
            c.col = col;
            t.targets.Add(c);
            return c;
        });
        f.Host.With(() => t.StartDrag(Vector3.Zero, Vector3.Zero));
        for (int i = 0; i < 30; i++)
        {
            f.Host.With(() => t.UpdateDrag(new Vector3(3, 0, 0), Vector3.Zero));
            f.Host.RunFrames(1);
        }
        Assert.Equal(30, target.Fires);
        // A drag by the finger is not kept on the screen.
        f.Host.With(() => t.UpdateDrag(new Vector3(40, 0, 0), Vector3.Zero));
        Assert.Equal(40f, t.Transform.Position.X, 3);
    }
}
