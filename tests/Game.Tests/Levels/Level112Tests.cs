/*
 * Plays level 112, where Zizo walks while a finger is held to one side and a salamander fails the
 * level if it sees him. Place fixes the distance between the two, and Shake jerks the phone until
 * the leaves fall and blind the salamander. The walking tests press at Finger and then move away
 * from it, since the offset sets the direction. Zizo's progress is read from the background, which
 * slides the opposite way.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 112, past the salamander under the falling leaves, played in the real level scene.</summary>
public class Level112Tests
{
    private static readonly Vector3 Finger = new(0, -1f, 0);

    /// <summary>Stops the salamander's walk, turns it and puts it <paramref name="dx"/> behind Zizo's x (Zizo's x minus its own).</summary>
    private static void Place(GameLevel g, LevelID112Salamander s, bool facingRight, float dx) => g.Host.With(() =>
    {
        // Stopped first, so that the salamander's own walk doesn't change the distance set below.
        s.IsPausing = true;
        s.isFacingRight = facingRight;
        float zx = s.zizo!.Transform.Position.X;
        var p = s.Transform.Position;
        // With Zizo at x 2 and dx 3 the salamander goes to -1, which puts Zizo three units to its
        // right. A negative dx puts him to its left.
        s.Transform.Position = new Vector3(zx - dx, p.Y, p.Z);
    });

    /// <summary>The phone jerked from side to side, one reversal a frame.</summary>
    private static void Shake(GameLevel g, int reversals)
    {
        // Frame 0 pulls to +3, frame 1 to -3 and so on, so the sign flips on every frame.
        for (int i = 0; i < reversals; i++)
        {
            g.Host.Input.SetAcceleration(new Vector3(i % 2 == 0 ? 3f : -3f, 0, 0));
            g.Frames();
        }
        g.Host.Input.SetAcceleration(new Vector3(0, 0, -1f));
        g.Frames();
    }

    /// <summary>
    /// Facing right, it sees dx from 0 to 3 with both ends included; 3.1 and -0.1 lie just outside.
    /// Facing left the range is mirrored, so -3 is seen and 0.1 is not.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, true)]
    [InlineData(true, 0f, true)]
    [InlineData(true, 3.1f, false)]
    [InlineData(true, -0.1f, false)]
    [InlineData(true, -2f, false)]
    [InlineData(false, -3f, true)]
    [InlineData(false, -1f, true)]
    [InlineData(false, 0.1f, false)]
    [InlineData(false, 2f, false)]
    public void The_salamander_spots_Zizo_only_in_the_three_units_before_it(bool facingRight, float dx, bool spotted)
    {
        using var g = new GameLevel(112);
        var s = g.Get<LevelID112Salamander>();
        Place(g, s, facingRight, dx);
        g.Frames(2);
        // Being spotted finishes Zizo within two frames, while the level's failure is checked only
        // after three more seconds.
        Assert.Equal(spotted, g.Host.With(() => s.zizo!.IsFinished));
        g.Seconds(3f);
        Assert.Equal(spotted, g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void Once_every_leaf_has_fallen_the_salamander_is_blind()
    {
        using var g = new GameLevel(112);
        var s = g.Get<LevelID112Salamander>();
        // Shaken a little: the trees keep their leaves and it still watches.
        Shake(g, 6);
        Assert.False(g.Host.With(() => s.fallingLeavesController!.IsFinish));
        Assert.False(g.Host.With(() => s.fallingLeavesController!.leaves.Any(l => l.IsFallen)));
        Shake(g, 20);
        Assert.True(g.Host.With(() => s.fallingLeavesController!.IsFinish));
        // One unit ahead of a salamander facing right is well inside its sight, so only the fallen
        // leaves can explain why Zizo goes unseen.
        Place(g, s, true, 1f);
        g.Frames(5);
        Assert.False(g.Host.With(() => s.zizo!.IsFinished));
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData(0.005f, false)]
    [InlineData(-0.005f, false)]
    [InlineData(0.5f, true)]
    [InlineData(-0.5f, true)]
    public void A_finger_offset_below_a_hundredth_neither_walks_nor_turns_Zizo(float offset, bool walks)
    {
        using var g = new GameLevel(112);
        var z = g.Get<LevelID112Zizo>();
        // A paused salamander can't walk up and end the level while the movement is measured.
        g.Host.With(() => g.Get<LevelID112Salamander>().IsPausing = true);
        float before = g.Host.With(() => z.Bg!.LocalPosition.X);
        g.Press(Finger);
        g.MoveTo(Finger + new Vector3(offset, 0, 0));
        g.Frames(10);
        float moved = g.Host.With(() => z.Bg!.LocalPosition.X) - before;
        float yaw = g.Host.With(() => z.Transform.LocalRotation.EulerAngles.Y);
        if (!walks)
        {
            Assert.Equal(0f, moved, 5);
            Assert.Equal(0f, yaw, 1);
            Assert.Equal(LevelID112Zizo.State.Stay, g.Host.With(() => z.state));
        }
        else
        {
            // The path slides against the finger: an offset of 0.5 gives a negative move and a yaw
            // of 0, and -0.5 gives a positive move and a yaw of 180.
            Assert.Equal(-MathF.Sign(offset), MathF.Sign(moved));
            Assert.Equal(offset > 0 ? 0f : 180f, yaw, 1);
            // The far background drifts at half the path's pace.
            float back = g.Host.With(() => z.BgBack!.LocalPosition.X);
            Assert.Equal(moved / 2f, back, 3);
        }
        g.Release();
    }

    [Fact]
    public void Walking_back_stops_at_the_lowest_walked_distance()
    {
        using var g = new GameLevel(112);
        var z = g.Get<LevelID112Zizo>();
        g.Press(Finger);
        g.MoveTo(Finger + new Vector3(-2f, 0, 0));
        g.Seconds(3f);
        Assert.Equal(z.MoveMinX, g.Host.With(() => z.CurrentX), 3);
        // The background's x is the walked distance times BgMoveRatio with the sign turned. A
        // distance of -2 at a ratio of 0.5 would put it at 1.
        Assert.Equal(-z.MoveMinX * z.BgMoveRatio, g.Host.With(() => z.Bg!.LocalPosition.X), 3);
        g.Release();
    }

    [Fact]
    public void A_touch_that_starts_on_the_HUD_does_not_walk()
    {
        using var g = new GameLevel(112);
        var z = g.Get<LevelID112Zizo>();
        var top = g.Host.With(() =>
        {
            var cam = Camera.Main!;
            // OrthographicSize is half the view's height, so this point lies 0.3 units below the
            // top edge.
            return new Vector3(cam.Transform.Position.X, cam.Transform.Position.Y + cam.OrthographicSize - 0.3f, 0);
        });
        g.Press(top);
        Assert.True(g.Host.With(() => InputManager.Instance!.IsPointerOverUIObject()));
        // The finger leaves the HUD and then moves two units sideways, which would be a walk had
        // the touch begun on open ground. Where the touch starts decides.
        g.MoveTo(top + new Vector3(0, -3f, 0));
        g.MoveTo(top + new Vector3(2f, -3f, 0));
        g.Frames(10);
        Assert.False(g.Host.With(() => z.isTouching));
        Assert.Equal(0f, g.Host.With(() => z.Bg!.LocalPosition.X), 5);
        g.Release();
    }

    [Fact]
    public void The_path_end_is_won_once_and_Zizo_walks_off()
    {
        using var g = new GameLevel(112);
        var z = g.Get<LevelID112Zizo>();
        // The leaves come down first, so that the salamander can't spot Zizo on the way to the
        // end.
        Shake(g, 20);
        g.Press(Finger);
        g.MoveTo(Finger + new Vector3(3f, 0, 0));
        g.Seconds(4f);
        g.Release();
        Assert.True(g.Host.With(() => z.IsFinished));
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.False(g.Host.With(() => z.SceneObject.ActiveSelf));
    }
}
