/*
 * Checks fireballs that are fired along a line, fireballs dragged onto a unit, and a tap that
 * lights a staff. Small subclasses count the calls they receive, so a test can tell one hit or
 * drop from none or two. Scenes are built in Stage, and then Fire, Drag or Tap sets things going
 * and RunFrames moves time on at 60 frames a second. Target and Ball build the parts for the fired
 * kind, while the dragged and tapped kinds use LevelFixture units.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class FireballTests
{
    /// <summary>
    /// Hit is replaced without calling the base, so being hit leaves nothing behind but the count.
    /// </summary>
    private sealed class CountingTarget : FireballTarget
    {
        public int Hits;
        public override void Hit(Fireball f) => Hits++;
    }

    /// <summary>
    /// Counts and then hands on to the base, so detection still gives its usual answer.
    /// </summary>
    private sealed class CountingTrigger : ActionTrigger
    {
        public int Fires;
        public override bool Detect()
        {
            Fires++;
            return base.Detect();
        }
    }

    private sealed class Taker : Unit
    {
        public int Drops;
        public override void OnItemDropped(Unit item) => Drops++;
    }

    /// <summary>
    /// The box is centred on the given point: at (1, 0) with the default size of 2 it spans x 0 to
    /// 2 and y -1 to 1.
    /// </summary>
    private static CountingTarget Target(SceneObject root, string name, Vector3 at, float size = 2f)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = at;
        var t = go.AddComponent<CountingTarget>();
        t.col = go.AddComponent<BoxCollider2D>();
        t.col.Size = new Vector2(size, size);
        return t;
    }

    /// <summary>
    /// The order of the arguments becomes the order of the targets list, which decides who is hit
    /// when several hold the ball.
    /// </summary>
    private static Fireball Ball(SceneObject root, params FireballTarget[] targets)
    {
        var go = new SceneObject("Fireball");
        go.Transform.SetParent(root.Transform, false);
        var f = go.AddComponent<Fireball>();
        f.targets.AddRange(targets);
        return f;
    }

    /// <summary>
    /// The line (3, 4) has length 5, so the unit direction is (0.6, 0.8) and the angle is atan2(4,
    /// 3) = 53.13°. At speed 2, 60 frames or one second carry it to (1.2, 1.6). A lifetime of -1
    /// does not cut the flight short.
    /// </summary>
    [Fact]
    public void A_fireball_flies_along_its_line_turned_to_it()
    {
        using var fx = ObjectsFixture.New();
        var ball = fx.Stage(root => Ball(root));
        fx.Host.With(() => ball.Fire(Vector2.Zero, new Vector2(3, 4), 2f, -1f));
        Assert.Equal(0.6f, ball.MoveVec.X, 4);
        Assert.Equal(0.8f, ball.MoveVec.Y, 4);
        Assert.Equal(53.13f, ball.Transform.LocalRotation.EulerAngles.Z, 1);
        fx.Host.RunFrames(60);
        ObjectsFixture.Near(new Vector3(1.2f, 1.6f, 0), ball.Transform.LocalPosition);
    }

    /// <summary>
    /// Both targets stand on the same spot, so only list order and the first one's state can
    /// decide. The ball covers 6 × 0.2 s = 1.2 units in 12 frames, well inside the boxes.
    /// </summary>
    [Theory]
    // first target: inactive, dead -> which target is hit (0 first, 1 second)
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void Only_the_first_live_target_that_holds_the_fireball_burns(bool firstInactive, bool firstDead, int hit)
    {
        using var fx = ObjectsFixture.New();
        var (ball, a, b) = fx.Stage(root =>
        {
            var ta = Target(root, "A", new Vector3(1, 0, 0));
            var tb = Target(root, "B", new Vector3(1, 0, 0));
            return (Ball(root, ta, tb), ta, tb);
        });
        fx.Host.With(() =>
        {
            a.SceneObject.SetActive(!firstInactive);
            a.IsDead = firstDead;
            ball.Fire(Vector2.Zero, new Vector2(1, 0), 6f, -1f);
        });
        fx.Host.RunFrames(12);
        // Exactly one hit for one target and none for the other: the ball is used up by its first
        // hit and does not go on to the second.
        Assert.Equal(hit == 0 ? 1 : 0, a.Hits);
        Assert.Equal(hit == 1 ? 1 : 0, b.Hits);
        Assert.True(ball.IsDestroyed);
    }

    [Fact]
    public void A_fireball_that_hits_nothing_burns_out_the_first_frame_past_its_lifetime()
    {
        using var fx = ObjectsFixture.New();
        // With no targets, the lifetime is the only thing that can end this ball.
        var ball = fx.Stage(root => Ball(root));
        fx.Host.With(() => ball.Fire(Vector2.Zero, new Vector2(1, 0), 1f, 3f));
        fx.Host.RunFrames(180); // exactly 3 s of age: not past it yet
        Assert.False(ball.IsDestroyed);
        fx.Host.RunFrames(2);
        Assert.True(ball.IsDestroyed);
    }

    [Fact]
    public void A_carried_fireball_goes_to_the_first_target_it_overlaps_and_burns_out()
    {
        using var fx = ObjectsFixture.New();
        var (first, second, fire) = fx.Stage(root =>
        {
            var t1 = LevelFixture.AddUnit<Taker>(root, "T1", new Vector3(2, 0, 0), new Vector2(2, 2));
            var t2 = LevelFixture.AddUnit<Taker>(root, "T2", new Vector3(2.5f, 0, 0), new Vector2(2, 2));
            var f = LevelFixture.AddUnit<DraggingFireballMagic>(root, "Fire", new Vector3(-2, 0, 0), new Vector2(0.5f, 0.5f));
            f.targetUnits.Add(t1);
            f.targetUnits.Add(t2);
            return (t1, t2, f);
        });
        // Dropped at x 2.2, the fire lies within both units, T1 spanning 1 to 3 and T2 1.5 to 3.5.
        // T1 comes first in targetUnits, so it alone gets the drop.
        fx.Drag(new Vector3(-2, 0, 0), new Vector3(2.2f, 0, 0));
        Assert.Equal(1, first.Drops);
        Assert.Equal(0, second.Drops);
        Assert.True(fire.IsDestroyed);
    }

    [Fact]
    public void A_tap_lights_the_staff_once_and_still_reaches_the_trigger()
    {
        using var fx = ObjectsFixture.New();
        var (tap, magic) = fx.Stage(root =>
        {
            // Placed away from the origin, so that the taps there land on the Tap unit and not on
            // the magic.
            var m = LevelFixture.AddUnit<FireMagicZave>(root, "Magic", new Vector3(3, 3, 0), new Vector2(0.5f, 0.5f));
            m.fireOnStick = new SceneObject("Flame");
            m.fireOnStick.Transform.SetParent(root.Transform, false);
            m.fireOnStick.SetActive(false);
            var t = LevelFixture.AddUnit<TapAndFireZave>(root, "Tap", Vector3.Zero, new Vector2(1, 1));
            t.fireMagicZave = m;
            t.SceneObject.AddComponent<CountingTrigger>();
            return (t, m);
        });
        var trigger = tap.GetComponent<CountingTrigger>()!;
        fx.Tap(Vector3.Zero);
        Assert.True(magic.HasFire);
        Assert.True(magic.fireOnStick!.ActiveSelf);
        fx.Host.RunFrames(3);
        Assert.True(magic.fireOnStick.Transform.LocalScale.X > 3f); // shrinking from five times its size
        fx.Host.RunFrames(40);
        Assert.Equal(Vector3.One, magic.fireOnStick.Transform.LocalScale);
        // Three frames after the first tap the flame was still above 3 in scale. Finding exactly
        // one after the same wait shows that the second tap did not start the flare again, though
        // the trigger counted both taps.
        fx.Tap(Vector3.Zero);
        fx.Host.RunFrames(3);
        Assert.Equal(Vector3.One, magic.fireOnStick.Transform.LocalScale);
        Assert.Equal(2, trigger.Fires);
    }
}
