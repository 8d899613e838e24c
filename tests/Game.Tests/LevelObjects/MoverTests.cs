/*
 * Checks components that move or turn things by themselves: a patrol along waypoints, a circler, a
 * fading shadow, a fishing line, a body that faces its velocity and a sliding sweat drop. Each
 * test builds its object under the stage root, runs a counted number of frames at 60 a second and
 * compares position, turn or opacity with a hand-worked value. Point and Patrol supply the markers
 * and the walker; the other objects are put together inside their tests.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class MoverTests
{
    private static Transform Point(SceneObject root, string name, Vector3 at)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    /// <summary>
    /// Waypoints are added in the order given, and that order is the route; the last one leads back
    /// to the first. defaultTime is the head start along it, in seconds.
    /// </summary>
    private static PatrolCharacter Patrol(LevelFixture f, float speed, float defaultTime, bool flip, params Vector3[] points)
        => f.Stage(root =>
        {
            var go = new SceneObject("Walker");
            go.Transform.SetParent(root.Transform, false);
            var p = go.AddComponent<PatrolCharacter>();
            p.speed = speed;
            p.defaultTime = defaultTime;
            p.isFlip = flip;
            for (int i = 0; i < points.Length; i++) p.moveTargets.Add(Point(root, "W" + i, points[i]));
            return p;
        });

    [Fact]
    public void A_patrol_walks_its_loop_and_starts_partway_into_the_first_leg()
    {
        using var f = ObjectsFixture.New();
        // Legs of 4, 3 and 5 units at speed 2 take 2, 1.5 and 2.5 s, a loop of 6 s entered at 1 s.
        // idx is the waypoint being walked to.
        var p = Patrol(f, 2f, 1f, false, new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 3, 0));
        f.Host.RunFrames(1);
        // One second in at 2 units a second, plus the first frame.
        ObjectsFixture.Near(new Vector3(2f + 2f / 60, 0, 0), p.Transform.Position);
        // 61 frames bring the clock to 1 + 1.02 = 2.02 s, just past B at 2 s. The later checks
        // fall at 3.55 s, past C at 3.5 s, and at 6.22 s, past A at 6 s.
        f.Host.RunFrames(60); // B reached, up towards C
        Assert.Equal(2, p.idx);
        f.Host.RunFrames(92); // C reached, back to A
        Assert.Equal(0, p.idx);
        f.Host.RunFrames(160);
        Assert.Equal(1, p.idx); // and round again
    }

    [Fact]
    public void Changing_speed_halfway_keeps_the_place_and_finishes_in_half_the_remaining_time()
    {
        using var f = ObjectsFixture.New();
        var p = Patrol(f, 1f, 0f, false, new Vector3(0, 0, 0), new Vector3(4, 0, 0));
        f.Host.RunFrames(120); // 2 of 4 units
        var here = p.Transform.Position;
        f.Host.With(() => p.ChangeSpeed(2f));
        // The leg's own progress, t over time, must still give the spot where the walker stood; a
        // new time with the old t would make it jump.
        Assert.Equal(here.X, p.start.X + (p.target.X - p.start.X) * (p.t / p.time), 3);
        // The 2 units left take 60 frames at speed 2, so after 59 the walker still heads for
        // waypoint 1, and two more turn it back to 0.
        f.Host.RunFrames(59);
        Assert.Equal(1, p.idx);
        f.Host.RunFrames(2);
        Assert.Equal(0, p.idx);
    }

    [Theory]
    // leg to x, isFlip -> turn about y
    [InlineData(-3f, 0f, false, 180f)]
    [InlineData(-3f, 0f, true, 0f)]
    [InlineData(3f, 0f, false, 0f)]
    [InlineData(3f, 0f, true, 180f)]
    [InlineData(0f, 3f, false, 0f)] // straight up counts as going right
    public void A_patrol_turns_to_face_the_way_it_goes(float toX, float toY, bool flip, float turn)
    {
        using var f = ObjectsFixture.New();
        var p = Patrol(f, 1f, 0f, flip, Vector3.Zero, new Vector3(toX, toY, 0));
        f.Host.RunFrames(1);
        var y = p.Transform.LocalRotation.EulerAngles.Y;
        // An angle of zero can read back as nearly 360, for example 359.9, so a difference close
        // to a full turn also passes.
        Assert.True(MathF.Abs(y - turn) < 0.5f || MathF.Abs(y - turn) > 359.5f, $"turned {y}");
    }

    [Fact]
    public void A_circler_turns_half_a_turn_a_second_round_its_centre()
    {
        using var f = ObjectsFixture.New();
        var r = f.Stage(root =>
        {
            var go = new SceneObject("Circler");
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = new Vector3(3, 1, 0);
            var c = go.AddComponent<RotationPatrol>();
            c.center = Point(root, "Centre", new Vector3(1, 1, 0));
            // Half of the 2 s period carries (3, 1) round (1, 1) to (−1, 1), whichever way it
            // turns. One frame covers about 0.105 units, so the 0.1 allowed below is just under a
            // frame's travel.
            c.period = 2f;
            c.updateRotation = false;
            return c;
        });
        f.Host.RunFrames(60);
        ObjectsFixture.Near(new Vector3(-1, 1, 0), r.Transform.Position, 0.1f);
    }

    /// <summary>
    /// The first two rows fit (distance − 1) ÷ 2: 2 gives 0.5 and 0.5 gives −0.25. At 3.3 nothing
    /// is written, and at 3.7 the opacity is set to 1.
    /// </summary>
    [Theory]
    // distance -> opacity (NaN: left as it was)
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, -0.25f)] // not clamped
    [InlineData(3.3f, float.NaN)]
    [InlineData(3.7f, 1f)]
    public void A_walking_shadow_fades_as_the_player_comes_near(float distance, float opacity)
    {
        using var f = ObjectsFixture.New();
        var (shadow, player) = f.Stage(root =>
        {
            var go = new SceneObject("Shadow");
            go.Transform.SetParent(root.Transform, false);
            var r = go.AddComponent<SpriteRenderer>();
            var s = go.AddComponent<WalkingShadow>();
            s.sprite = r;
            s.speed = 1f;
            return (s, Point(root, "Player", new Vector3(distance, 0, 0)));
        });
        f.Host.RunFrames(1);
        // A marker value that no written row expects, planted before the player is assigned, tells
        // an untouched opacity apart from one that was set.
        f.Host.With(() => shadow.mat!.SetFloat(WalkingShadow.Opacity, 0.123f));
        f.Host.With(() => shadow.player = player);
        f.Host.RunFrames(1);
        float got = f.Host.With(() => shadow.mat!.GetFloat(WalkingShadow.Opacity));
        Assert.Equal(float.IsNaN(opacity) ? 0.123f : opacity, got, 3);
    }

    [Fact]
    public void A_fishing_line_spans_from_the_rod_to_the_hook()
    {
        using var f = ObjectsFixture.New();
        var (line, root, tip) = f.Stage(root =>
        {
            var go = new SceneObject("Line");
            go.Transform.SetParent(root.Transform, false);
            var l = go.AddComponent<FishingLine>();
            l.root = Point(root, "Rod", new Vector3(1, 2, 0));
            l.tip = Point(root, "Hook", new Vector3(4, -2, 0));
            l.lineSprite = Point(root, "Thread", Vector3.Zero);
            return (l, l.root, l.tip);
        });
        f.Host.RunFrames(1);
        var thread = line.lineSprite!;
        Assert.Equal(root.Position, thread.Position);
        // From (1, 2) to (4, −2) is (3, −4), so the length is 5 and the direction (0.6, −0.8).
        Assert.Equal(5f, thread.LocalScale.Y, 3);
        // The thread's −y axis points at the hook.
        var down = thread.LocalRotation * new Vector3(0, -1, 0);
        ObjectsFixture.Near(new Vector3(0.6f, -0.8f, 0), down);
    }

    [Fact]
    public void A_body_faces_where_it_moves_and_keeps_its_heading_when_it_stops()
    {
        using var f = ObjectsFixture.New();
        var (face, rb) = f.Stage(root =>
        {
            var go = new SceneObject("Ball");
            go.Transform.SetParent(root.Transform, false);
            var body = go.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            return (go.AddComponent<FaceMovementDirection2DWithRigidbody>(), body);
        });
        f.Host.With(() => rb.Velocity = new Vector2(0, 3));
        f.Host.RunFrames(2);
        Assert.Equal(90f, face.Transform.Rotation.EulerAngles.Z, 1);
        // A zero velocity has no direction, so the body must keep the last one that had: 90° and
        // (0, 3) stay.
        f.Host.With(() => rb.Velocity = Vector2.Zero);
        f.Host.RunFrames(2);
        Assert.Equal(90f, face.Transform.Rotation.EulerAngles.Z, 1);
        Assert.Equal(new Vector2(0, 3), face.lastVelocity);
    }

    [Fact]
    public void The_first_sweat_drop_comes_at_once_or_after_half_a_second_to_a_second_and_then_slides_and_fades()
    {
        var waits = new List<int>();
        for (int seed = 0; seed < 16; seed++)
        {
            using var f = ObjectsFixture.New();
            f.Host.With(() => Rng.InitState(seed));
            var drop = f.Stage(root =>
            {
                var go = new SceneObject("Sweat");
                go.Transform.SetParent(root.Transform, false);
                go.Transform.LocalPosition = new Vector3(0, 2, 0);
                go.AddComponent<SpriteRenderer>();
                return go.AddComponent<RandomSweat>();
            });
            var r = drop.GetComponent<SpriteRenderer>()!;
            f.Host.RunFrames(1); // it starts: clear, then either the first drop or the wait
            int frames = 0;
            // Counts the frames until the drop shows; the limit of 120 ends the loop if it
            // doesn't, and the range check below then fails.
            while (r.Color.A <= 0f && frames < 120)
            {
                f.Host.RunFrames(1);
                frames++;
            }
            waits.Add(frames);
            f.Host.RunFrames(15); // fully shown by 0.2 s, sliding down at one unit a second
            Assert.Equal(1f, r.Color.A, 3);
            Assert.True(drop.Transform.LocalPosition.Y < 1.8f);
        }
        Assert.All(waits, w => Assert.True(w <= 2 || (w >= 30 && w <= 62), $"first drop after {w} frames"));
        // Both outcomes must turn up among the 16 seeds, otherwise one of them went untested.
        Assert.Contains(waits, w => w <= 2);
        Assert.Contains(waits, w => w >= 30);
    }
}
