/*
 * Runs the 2D physics through a headless host and checks the outcome: falling bodies, collider
 * shapes, queries, trigger callbacks, joints and copies. The tests share one pattern: open a new
 * host, build or change objects inside host.With, advance with RunFrames, then look at positions,
 * velocities or the ContactLog. One frame makes one physics step, and 60 frames cover about one
 * second. Ranges are used where the solver leaves small errors, and exact values where a query or
 * a teleport should be precise.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_dynamic_body_falls_onto_a_floor_collider_and_comes_to_rest_on_it()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D ball = null!;
        ContactLog log = null!;
        host.With(() =>
        {
            // Centred at -0.5 with height 1, so the top surface lies at y = 0.
            PhysicsKit.Box("Floor", new Vector2(0, -0.5f), new Vector2(20, 1), "Floor");
            ball = PhysicsKit.Ball("Ball", new Vector2(0, 5));
            log = ball.SceneObject.AddComponent<ContactLog>();
        });
        // The first check comes while the ball is still in the air, so that a ball that never
        // moved cannot pass as one at rest.
        host.RunFrames(30);
        Assert.True(ball.Transform.Position.Y < 4.5f, "it should be falling");
        Assert.True(ball.Velocity.Y < -1f);
        host.RunFrames(240);
        // The floor's top is y=0; the ball's radius is 0.5 (the solver leaves a small slop).
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.52f);
        Assert.InRange(ball.Velocity.Magnitude, 0f, 0.05f);
        // One enter and no exit means that contact was never lost after landing; a bounce that
        // parted the two would add further entries.
        Assert.Equal(1, log.Count("CollisionEnter"));
        Assert.True(log.Count("CollisionStay") > 100, "stay is reported every step while resting");
        Assert.Equal(0, log.Count("CollisionExit"));
        // IsTouching reads the live contact state, so it has to run inside the host and after the
        // steps that made the contact.
        host.With(() => Assert.True(ball.GetComponent<CircleCollider2D>()!.IsTouching(SceneObject.Find("Floor")!.GetComponent<BoxCollider2D>()!)));
    }

    [Fact]
    public void A_ball_rolls_down_a_turned_slope_and_its_transform_turns_with_it()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D ball = null!;
        host.With(() =>
        {
            var slope = PhysicsKit.Box("Slope", Vector2.Zero, new Vector2(20, 0.5f));
            slope.Transform.Rotation = Quaternion.Euler(0, 0, -20); // down to the right
            ball = PhysicsKit.Ball("Ball", new Vector2(-3, 2), 0.3f);
        });
        host.RunFrames(90);
        // The ball starts at x = -3, so it must have travelled more than one unit down the slope.
        Assert.True(ball.Transform.Position.X > -2f, $"rolled to {ball.Transform.Position.X}");
        // Counter-clockwise is positive, so rolling to the right gives a negative spin. A ball
        // that slid without friction would not spin at all.
        Assert.True(ball.AngularVelocity < -30f, $"spinning clockwise at {ball.AngularVelocity}");
        float r = ball.Rotation * Maths.Deg2Rad;
        // Turning the up axis (0, 1) by r gives (-sin r, cos r), which ties the angle of the body
        // to the rotation of its transform.
        Assert.Equal(-MathF.Sin(r), ball.Transform.Up.X, 3);
        Assert.Equal(MathF.Cos(r), ball.Transform.Up.Y, 3);
    }

    [Theory]
    [InlineData(1f, -1)]
    [InlineData(-1f, 1)]
    [InlineData(0f, 0)]
    public void Gravity_scale_sets_which_way_and_whether_a_body_falls(float scale, int expectedSign)
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D rb = null!;
        host.With(() => { rb = PhysicsKit.Ball("B", Vector2.Zero); rb.GravityScale = scale; });
        host.RunFrames(30);
        // Rounding to three places lets a tiny drift count as standing still before the sign is
        // taken.
        Assert.Equal(expectedSign, MathF.Sign(MathF.Round(rb.Transform.Position.Y, 3)));
        Assert.Equal(0f, rb.Transform.Position.X, 4);
    }

    [Fact]
    public void The_layer_matrix_lets_ignored_layers_pass_through_each_other()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D ball = null!;
        host.With(() =>
        {
            PhysicsKit.Box("Floor", new Vector2(0, -0.5f), new Vector2(20, 1), "Floor");
            ball = PhysicsKit.Ball("Ball", new Vector2(0, 2));
            ball.SceneObject.Layer = LayerMask.NameToLayer("Unit");
            Physics2D.IgnoreLayerCollision(LayerMask.NameToLayer("Unit"), LayerMask.NameToLayer("Floor"));
            // Set as Unit and Floor but read as Floor and Unit, because the pair has no order.
            Assert.True(Physics2D.GetIgnoreLayerCollision(LayerMask.NameToLayer("Floor"), LayerMask.NameToLayer("Unit")));
        });
        host.RunFrames(90);
        // The slab reaches down to y = -1, so a ball below -2 has gone right through it.
        Assert.True(ball.Transform.Position.Y < -2f);
    }

    [Fact]
    public void A_kinematic_move_lands_exactly_at_the_next_step_and_pushes_a_dynamic_body()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D pusher = null!, box = null!;
        host.With(() =>
        {
            // Without gravity, any movement of the box can only come from the pusher.
            Physics2D.Gravity = Vector2.Zero;
            pusher = PhysicsKit.Ball("Pusher", new Vector2(-2, 0));
            // A kinematic body is not pushed back by contacts, so it can reach its exact target
            // even while shoving the box.
            pusher.IsKinematic = true;
            box = PhysicsKit.Ball("Box", new Vector2(0, 0));
        });
        for (int i = 1; i <= 60; i++)
        {
            // The target is computed from the start position and not from the last one, so errors
            // do not add up. It ends at -2 + 60 * 0.05 = 1.
            host.With(() => pusher.MovePosition(new Vector2(-2 + i * 0.05f, 0)));
            host.RunFrames(1);
            // Checked after each single frame: the move must be complete after one step, not
            // spread over several.
            Assert.Equal(-2 + i * 0.05f, pusher.Transform.Position.X, 3);
        }
        // The velocity reads zero although the body has just moved, since MovePosition leaves no
        // lasting speed behind.
        Assert.Equal(Vector2.Zero, pusher.Velocity);
        // With two radii of 0.5, contact starts when the pusher reaches x = -1, and its final
        // position at 1 lies beyond where the box began.
        Assert.True(box.Transform.Position.X > 0.5f, $"the dynamic body should have been pushed, at {box.Transform.Position.X}");
    }

    [Fact]
    public void Moving_the_transform_by_hand_moves_the_body_and_a_turning_body_turns_its_transform()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D rb = null!;
        host.With(() =>
        {
            rb = PhysicsKit.Ball("B", Vector2.Zero);
            rb.GravityScale = 0;
            // The transform is changed after the body exists, so the next step has to take over
            // the new place instead of writing the old one back.
            rb.Transform.Position = new Vector3(3, 4, 7);
        });
        host.RunFrames(1);
        Assert.Equal(new Vector2(3, 4), rb.Position);
        // The simulation works in x and y only and must leave the depth of the object alone.
        Assert.Equal(7f, rb.Transform.Position.Z);
        // Without angular drag the speed stays at 90 degrees per second, so 60 frames give about a
        // quarter turn.
        host.With(() => { rb.AngularDrag = 0f; rb.AngularVelocity = 90f; });
        host.RunFrames(60);
        Assert.InRange(rb.Rotation, 88f, 92f);
        // A quarter turn counter-clockwise points the object's up axis to the left.
        Assert.True(rb.Transform.Up.X < -0.99f, $"up is {rb.Transform.Up}");
    }

    [Fact]
    public void An_impulse_changes_the_velocity_by_impulse_over_mass()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D rb = null!;
        host.With(() =>
        {
            rb = PhysicsKit.Ball("B", Vector2.Zero);
            rb.GravityScale = 0;
            // The mass has to be set before the impulse, because the velocity change is worked out
            // from it: 4 / 2 = 2.
            rb.Mass = 2f;
            rb.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        });
        // No frame has run yet, so the impulse must act on the velocity at once and not wait for
        // the next step.
        Assert.Equal(2f, rb.Velocity.X, 3);
        host.RunFrames(60);
        // One second at 2 units per second gives about 2; the range leaves a little room below
        // that for lost speed.
        Assert.InRange(rb.Transform.Position.X, 1.9f, 2.01f);
    }

    [Fact]
    public void A_body_that_is_not_simulated_stays_put_and_leaves_the_queries()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D rb = null!;
        host.With(() => { rb = PhysicsKit.Ball("B", Vector2.Zero); rb.Simulated = false; });
        host.RunFrames(30);
        Assert.Equal(0f, rb.Transform.Position.Y);
        // The ball still sits at the origin, so finding nothing shows that its collider has left
        // the queries together with the body.
        host.With(() => Assert.Null(Physics2D.OverlapPoint(Vector2.Zero)));
        // Simulating again must bring the body back in working order, which the fall below
        // confirms.
        host.With(() => rb.Simulated = true);
        host.RunFrames(10);
        Assert.True(rb.Transform.Position.Y < 0f);
    }
}

public class ColliderTests
{
    [Fact]
    public void Size_offset_and_radius_changed_at_run_time_reach_bounds_queries_and_the_simulation()
    {
        using var host = PhysicsKit.NewHost();
        host.With(() =>
        {
            var box = PhysicsKit.Box("Box", new Vector2(10, 0), new Vector2(1, 1));
            // The depth of 3 shows up in the bounds, which stay flat with a size of 0 in z.
            box.Transform.Position = new Vector3(10, 0, 3);
            Assert.Equal(new Vector3(9.5f, -0.5f, 3), box.Bounds.Min);
            Assert.Equal(new Vector3(10.5f, 0.5f, 3), box.Bounds.Max);
            Assert.Equal(0f, box.Bounds.Size.Z);
            Assert.False(box.OverlapPoint(new Vector2(11.5f, 0)));
            // The box now spans x from 8 to 12. No frame runs between the change and the query, so
            // the new size must take effect at once.
            box.Size = new Vector2(4, 1);
            Assert.True(box.OverlapPoint(new Vector2(11.5f, 0)));
            // The box now covers y from 1.5 to 2.5: the old point at y = 0 drops out, and a point
            // exactly on the upper edge still counts.
            box.Offset = new Vector2(0, 2);
            Assert.False(box.OverlapPoint(new Vector2(11.5f, 0)));
            Assert.True(box.OverlapPoint(new Vector2(11.5f, 2.5f)), "edges count");
            // The scale applies to the offset as well as the size. The center moves to (10, 4) and
            // the box measures 8 by 2, so its minimum is (6, 3).
            box.Transform.LocalScale = new Vector3(2, 2, 1);
            Assert.Equal(new Vector3(6, 3, 3), box.Bounds.Min);

            var circle = new SceneObject("C").AddComponent<CircleCollider2D>();
            circle.Radius = 2;
            Assert.True(circle.OverlapPoint(new Vector2(0, 1.99f)));
            circle.Radius = 1;
            Assert.False(circle.OverlapPoint(new Vector2(0, 1.5f)));
        });

        // A floor widened at run time catches a ball that the narrow floor would have missed.
        Rigidbody2D ball = null!;
        BoxCollider2D floor = null!;
        host.With(() =>
        {
            // Spans only x from -0.5 to 0.5, well short of the ball at x = 3.
            floor = PhysicsKit.Box("Floor", new Vector2(0, -0.5f), new Vector2(1, 1));
            ball = PhysicsKit.Ball("Ball", new Vector2(3, 2));
        });
        // Lets the narrow floor enter the simulation first, so that the resize has to alter a
        // shape already in use.
        host.RunFrames(2);
        host.With(() => floor.Size = new Vector2(10, 1));
        // The floor now reaches from -5 to 5 and the ball lands on it, resting at its radius above
        // y = 0.
        host.RunFrames(120);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_the_parents_body()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D body = null!;
        host.With(() =>
        {
            PhysicsKit.Box("Floor", new Vector2(0, -0.5f), new Vector2(20, 1));
            var parent = new SceneObject("Parent");
            parent.Transform.Position = new Vector3(0, 3, 0);
            body = parent.AddComponent<Rigidbody2D>();
            // Keeps the foot straight below the body; if the parent could tip over, the resting
            // height would not be known.
            body.FreezeRotation = true;
            var foot = new SceneObject("Foot");
            // The parent must be set before the local position, which is measured from it; the
            // foot then starts at y = 2.
            foot.Transform.SetParent(parent.Transform, false);
            foot.Transform.LocalPosition = new Vector3(0, -1, 0);
            foot.AddComponent<BoxCollider2D>().Size = new Vector2(1, 0.2f);
            // The foot has no body of its own, so it belongs to the nearest one above it, and this
            // holds before any step has run.
            Assert.Same(body, foot.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        });
        host.RunFrames(120);
        // The foot's bottom (1.1 below the body) stands on the floor's top at y=0.
        Assert.InRange(body.Transform.Position.Y, 1.08f, 1.13f);
    }

    [Fact]
    public void A_collider_moved_under_a_body_joins_that_body()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D body = null!;
        BoxCollider2D box = null!;
        host.With(() =>
        {
            body = PhysicsKit.Ball("Body", new Vector2(0, 5));
            // Without gravity the body waits at its place, so the box is still beside it when the
            // two are joined.
            body.GravityScale = 0;
            box = PhysicsKit.Box("Loose", new Vector2(3, 5), new Vector2(1, 1));
        });
        host.RunFrames(2);
        // A collider with no body above it is static and reports null.
        Assert.Null(box.AttachedRigidbody);
        host.With(() =>
        {
            // Passing true keeps the box where it is in the world, at (3, 5), instead of reading
            // that as an offset from the parent.
            box.Transform.SetParent(body.Transform, true);
            body.GravityScale = 1;
        });
        host.RunFrames(30);
        // Two steps ran while the box was static, so joining means taking an existing shape off
        // the old body and putting it on the new one.
        Assert.Same(body, box.AttachedRigidbody);
        Assert.True(box.Transform.Position.Y < 4.5f, $"the box falls with its new body: box {box.Transform.Position} body {body.Transform.Position} v {body.Velocity}");
        // The box keeps its x while falling, so the pair moves as one and does not swing round.
        Assert.Equal(3f, box.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(0f)]     // onto the top of the round cap
    [InlineData(0.25f)]  // onto the cap's shoulder, where its normal leans outwards
    [InlineData(-0.45f)]
    public void Rays_meet_circles_and_capsules_on_their_round_outline(float x)
    {
        using var host = PhysicsKit.NewHost();
        host.With(() =>
        {
            var cap = new SceneObject("Cap").AddComponent<CapsuleCollider2D>();
            cap.Size = new Vector2(1f, 3f); // caps of radius 0.5 centred at y = ±1
            var hit = Physics2D.Raycast(new Vector2(x, 5), Vector2.Down, 10);
            Assert.True(hit);
            // The height of the cap's arc above x. For x = 0.25 it is 1 + sqrt(0.1875) = 1.433, so
            // the ray from y = 5 travels 3.567.
            float capY = 1f + MathF.Sqrt(0.25f - x * x);
            Assert.Equal(5f - capY, hit.Distance, 3);
            // The normal points from the cap's center to the hit, so its x part is x over the
            // radius: 0.25 / 0.5 = 0.5.
            Assert.Equal(x / 0.5f, hit.Normal.X, 3);
            Assert.Equal(1f, hit.Normal.Magnitude, 3);
            // Meets the straight side at x = -0.5, where the normal is level.
            var side = Physics2D.Raycast(new Vector2(-5, 0), Vector2.Right, 10);
            Assert.Equal(4.5f, side.Distance, 3);
            Assert.Equal(Vector2.Left, side.Normal);

            var circle = new SceneObject("C").AddComponent<CircleCollider2D>();
            circle.Transform.Position = new Vector3(10, 0, 0);
            circle.Transform.LocalScale = new Vector3(2, 1, 1); // the larger scale sets the radius
            var c = Physics2D.Raycast(new Vector2(10, 5), Vector2.Down, 10);
            // The scale of 2 gives a radius of 1, so the ray starting 5 above the center travels
            // 4.
            Assert.Equal(4f, c.Distance, 3);
        });
    }

    [Fact]
    public void Mirrored_and_turned_objects_keep_their_collider_offsets_where_they_are_drawn()
    {
        using var host = PhysicsKit.NewHost();
        host.With(() =>
        {
            var box = PhysicsKit.Box("Box", Vector2.Zero, new Vector2(1, 1));
            box.Offset = new Vector2(2, 1);
            box.Transform.Rotation = Quaternion.Euler(0, 180, 0); // facing left
            // A half turn about y negates x, so the offset (2, 1) lands at (-2, 1) and its old
            // place is empty.
            Assert.True(box.OverlapPoint(new Vector2(-2, 1)));
            Assert.False(box.OverlapPoint(new Vector2(2, 1)));
            box.Transform.Rotation = Quaternion.Euler(0, 0, 90);
            // A quarter turn about z maps the offset (2, 1) to (-1, 2).
            Assert.True(box.OverlapPoint(new Vector2(-1, 2)));
        });
    }

    /// <summary>
    /// The size 0.5 by 1.5 gives a radius of 0.25, cap centers at y = ±0.5 and a tip at 0.75. Each
    /// pair of rows lies just inside and just outside the tip or the side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.74f, true)]
    [InlineData(0f, 0.76f, false)]
    [InlineData(0.24f, 0.5f, true)]
    [InlineData(0.26f, 0f, false)]
    public void A_capsule_contains_points_of_its_rounded_outline(float x, float y, bool inside)
    {
        using var host = PhysicsKit.NewHost();
        host.With(() =>
        {
            var cap = new SceneObject("Cap").AddComponent<CapsuleCollider2D>();
            cap.Size = new Vector2(0.5f, 1.5f);
            Assert.Equal(inside, cap.OverlapPoint(new Vector2(x, y)));
        });
    }

    [Fact]
    public void A_concave_polygon_contains_only_its_own_area_and_holds_up_a_ball()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D ball = null!;
        host.With(() =>
        {
            var poly = new SceneObject("U").AddComponent<PolygonCollider2D>();
            // A U-shaped cup, open at the top.
            poly.Points = new[] { new Vector2(-2, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(1.5f, 2), new Vector2(1.5f, 0.5f), new Vector2(-1.5f, 0.5f), new Vector2(-1.5f, 2), new Vector2(-2, 2) };
            Assert.True(poly.OverlapPoint(new Vector2(0, 0.25f)));
            // This point lies in the opening of the cup. Treating the outline as its convex hull
            // would wrongly count it as inside.
            Assert.False(poly.OverlapPoint(new Vector2(0, 1.5f)));
            ball = PhysicsKit.Ball("Ball", new Vector2(0, 4), 0.4f);
        });
        host.RunFrames(180);
        // The inner floor of the cup is at y = 0.5, so a ball of radius 0.4 rests with its center
        // near 0.9.
        Assert.InRange(ball.Transform.Position.Y, 0.85f, 0.92f);
    }

    /// <summary>
    /// The coordinates are flat x and y pairs, because attribute arguments cannot hold vectors; the
    /// test puts them together again.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 1, 1, 1, 0, 0, 1 })]   // a bow tie: its edges cross
    [InlineData(new float[] { 0, 0, 1, 1, 2, 2 })]         // all on one line
    public void A_polygon_the_simulation_cannot_use_does_not_stop_the_physics(float[] xy)
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D ball = null!;
        host.With(() =>
        {
            var poly = new SceneObject("Odd").AddComponent<PolygonCollider2D>();
            poly.Points = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();
            // The ball falls well away from the odd polygon, so its motion shows only whether the
            // steps go on.
            ball = PhysicsKit.Ball("Ball", new Vector2(5, 5));
        });
        host.RunFrames(30);
        Assert.True(ball.Transform.Position.Y < 4f, "the rest of the world still steps");
    }

    [Fact]
    public void A_disabled_collider_takes_no_part_until_enabled_again()
    {
        using var host = PhysicsKit.NewHost();
        BoxCollider2D floor = null!;
        Rigidbody2D ball = null!;
        host.With(() =>
        {
            floor = PhysicsKit.Box("Floor", new Vector2(0, -0.5f), new Vector2(10, 1));
            floor.Enabled = false;
            // Disabling acts at once: the world query and the collider's own test both miss it
            // before any frame has run.
            Assert.Null(Physics2D.OverlapPoint(new Vector2(0, -0.5f)));
            Assert.False(floor.OverlapPoint(new Vector2(0, -0.5f)));
            floor.Enabled = true;
            Assert.Same(floor, Physics2D.OverlapPoint(new Vector2(0, -0.5f)));
            ball = PhysicsKit.Ball("Ball", new Vector2(0, 1));
        });
        host.RunFrames(60);
        Assert.True(ball.Transform.Position.Y > 0.4f);
        // The ball is resting by now, so it has to notice that its support has gone and start
        // moving again.
        host.With(() => floor.Enabled = false);
        host.RunFrames(30);
        Assert.True(ball.Transform.Position.Y < 0f);
    }
}

public class QueryTests
{
    [Fact]
    public void Ray_casts_filter_by_layer_and_list_hits_nearest_first_with_point_and_normal()
    {
        using var host = PhysicsKit.NewHost();
        host.With(() =>
        {
            // The farther box is created first, so a list in order of creation would fail the
            // nearest-first checks.
            var far = PhysicsKit.Box("Far", new Vector2(0, -8), new Vector2(4, 1), "Floor");
            var near = PhysicsKit.Box("Near", new Vector2(0, -3), new Vector2(4, 1), "Floor");
            var other = PhysicsKit.Box("Other", new Vector2(0, -1), new Vector2(4, 1), "UnitB");
            var floorMask = LayerMask.GetMask("Floor");

            // The box on layer UnitB is closest to the origin but is not in the mask, so the ray
            // passes through it to Near, whose top is at y = -2.5.
            var first = Physics2D.Raycast(Vector2.Zero, Vector2.Down, 20, floorMask);
            Assert.True(first);
            Assert.Same(near, first.Collider);
            Assert.Equal(-2.5f, first.Point.Y, 4);
            Assert.Equal(2.5f, first.Distance, 4);
            Assert.Equal(Vector2.Up, first.Normal);

            var all = Physics2D.RaycastAll(Vector2.Zero, Vector2.Down, 20, floorMask);
            Assert.Equal(new[] { "Near", "Far" }, all.Select(h => h.Collider!.Name));
            Assert.Equal(new[] { 2.5f, 7.5f }, all.Select(h => MathF.Round(h.Distance, 3)));

            var everything = Physics2D.RaycastAll(Vector2.Zero, Vector2.Down, 20);
            Assert.Equal(new[] { "Other", "Near", "Far" }, everything.Select(h => h.Collider!.Name));
            // A length of 5 reaches Other at 0.5 and Near at 2.5, but not Far at 7.5.
            Assert.Equal(2, Physics2D.RaycastAll(Vector2.Zero, Vector2.Down, 5).Length);
            // The same answer into a reused list, which is cleared first.
            var reused = new List<RaycastHit2D> { first, first, first };
            // The return value is the number of hits. The three entries left in the list must be
            // gone, not counted or kept behind the new ones.
            Assert.Equal(2, Physics2D.RaycastNonAlloc(Vector2.Zero, Vector2.Down, reused, 20, floorMask));
            Assert.Equal(new[] { "Near", "Far" }, reused.Select(h => h.Collider!.Name));
            // A miss is a hit value that converts to false, so callers test the result itself and
            // not its collider.
            Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Up, 20));
            // Fraction is the distance over the length of the ray: 2.5 / 10 = 0.25.
            Assert.Equal(0.25f, Physics2D.Raycast(Vector2.Zero, Vector2.Down, 10, floorMask).Fraction, 4);

            // A slanted ray meets the near box's top at the slope's point, normal still up.
            var slant = Physics2D.Raycast(new Vector2(-1, 0), new Vector2(1, -1), 20, floorMask);
            // Going down 2.5 at 45 degrees also moves 2.5 to the right, from -1 to 1.5. The
            // direction passed in is not of unit length.
            Assert.Equal(new Vector2(1.5f, -2.5f).X, slant.Point.X, 3);
            Assert.Equal(1f, slant.Normal.Y, 4);
        });
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_once_unless_told_to_skip_it()
    {
        using var host = PhysicsKit.NewHost();
        host.With(() =>
        {
            var own = PhysicsKit.Box("Own", Vector2.Zero, new Vector2(1, 1));
            PhysicsKit.Box("Wall", new Vector2(5, 0), new Vector2(1, 4));
            var hit = Physics2D.Raycast(Vector2.Zero, Vector2.Right, 10);
            Assert.Same(own, hit.Collider);
            // The origin is already inside the box, so the ray hits with no travel.
            Assert.Equal(0f, hit.Distance);
            // With this off, a collider around the start point is skipped, which lets an object
            // cast rays out of its own body.
            Physics2D.QueriesStartInColliders = false;
            hit = Physics2D.Raycast(Vector2.Zero, Vector2.Right, 10);
            Assert.Equal("Wall", hit.Collider!.Name);
            // The wall's near face is at x = 4.5 and faces back towards the start.
            Assert.Equal(Vector2.Left, hit.Normal);
        });
    }

    [Fact]
    public void Overlap_point_answers_in_engine_order_and_null_when_nothing_is_there()
    {
        using var host = PhysicsKit.NewHost();
        host.With(() =>
        {
            var a = PhysicsKit.Box("A", Vector2.Zero, new Vector2(2, 2));
            var b = PhysicsKit.Box("B", Vector2.Zero, new Vector2(1, 1), "Unit");
            var trigger = PhysicsKit.Box("T", Vector2.Zero, new Vector2(3, 3));
            trigger.IsTrigger = true;
            // All three boxes cover the origin; the single-result call returns the first entry of
            // the full list below, which here runs in the order of creation.
            Assert.Same(a, Physics2D.OverlapPoint(Vector2.Zero));
            Assert.Equal(new[] { "A", "B", "T" }, Physics2D.OverlapPointAll(Vector2.Zero)!.Select(c => c.Name));
            Assert.Equal(new[] { "B" }, Physics2D.OverlapPointAll(Vector2.Zero, LayerMask.GetMask("Unit"))!.Select(c => c.Name));
            // With no match the result is null and not an empty array, so callers have to check
            // before using it.
            Assert.Null(Physics2D.OverlapPointAll(new Vector2(50, 50)));
            Physics2D.QueriesHitTriggers = false;
            // Leaves A and B, since the trigger is no longer reported.
            Assert.Equal(2, Physics2D.OverlapPointAll(Vector2.Zero)!.Length);
            // Deactivating the object takes its collider out of the queries at once, with no frame
            // in between.
            b.SceneObject.SetActive(false);
            Assert.Equal(new[] { "A" }, Physics2D.OverlapPointAll(Vector2.Zero)!.Select(c => c.Name));
        });
    }

    [Fact]
    public void Circle_casts_and_overlap_shapes_find_what_a_ray_or_point_would_miss()
    {
        using var host = PhysicsKit.NewHost();
        host.With(() =>
        {
            PhysicsKit.Box("Floor", new Vector2(0.8f, -5), new Vector2(1, 1), "Floor");
            // A thin ray down x=0 passes beside the box (x 0.3..1.3); a circle of radius 0.5 meets its top corner
            // when its centre is 0.4 above the corner (a 0.3-0.4-0.5 triangle).
            Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Down, 10));
            var hit = Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.Down, 10, LayerMask.GetMask("Floor"));
            Assert.True(hit);
            // The corner is at y = -4.5 and the circle's center stops 0.4 above it, at -4.1, which
            // is the distance covered from the origin.
            Assert.Equal(4.1f, hit.Distance, 3);
            Assert.Equal(0.3f, hit.Point.X, 3);
            Assert.Equal(-4.5f, hit.Point.Y, 3);
            // The normal runs from the corner to the circle's center: (-0.3, 0.4) over the radius
            // 0.5 gives (-0.6, 0.8).
            Assert.Equal(-0.6f, hit.Normal.X, 3);
            Assert.Equal(0.8f, hit.Normal.Y, 3);
            // Centroid is the center of the circle at the moment of contact, while Point is where
            // it touches.
            Assert.Equal(-4.1f, hit.Centroid.Y, 3);
            // Contact needs 4.1 units of travel, so a cast of length 3 falls short.
            Assert.False(Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.Down, 3f));
            Assert.False(Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.Down, 10, LayerMask.GetMask("Unit")));

            // The box begins 0.3 to the right of the query center, so radii of 0.31 and 0.29 fall
            // on either side of touching.
            Assert.NotNull(Physics2D.OverlapCircle(new Vector2(0, -5), 0.31f));
            Assert.Null(Physics2D.OverlapCircle(new Vector2(0, -5), 0.29f));
            // The size is the full width: 0.61 reaches 0.305 to each side and touches, while 0.59
            // reaches 0.295 and does not.
            Assert.NotNull(Physics2D.OverlapBox(new Vector2(0, -5), new Vector2(0.61f, 0.2f), 0));
            Assert.Null(Physics2D.OverlapBox(new Vector2(0, -5), new Vector2(0.59f, 0.2f), 0));
            // Turned a quarter, the long box no longer reaches sideways.
            Assert.Null(Physics2D.OverlapBox(new Vector2(0, -5), new Vector2(0.61f, 0.2f), 90));
        });
    }
}

public class TriggerTests
{
    [Fact]
    public void Trigger_stay_is_reported_every_step_while_overlapping_and_exit_once_apart()
    {
        using var host = PhysicsKit.NewHost();
        ContactLog zoneLog = null!, ballLog = null!;
        Rigidbody2D ball = null!;
        host.With(() =>
        {
            var zone = PhysicsKit.Box("Zone", Vector2.Zero, new Vector2(2, 2));
            zone.IsTrigger = true;
            // Both objects carry a log, because the trigger and the body inside it must each be
            // told about the other.
            zoneLog = zone.SceneObject.AddComponent<ContactLog>();
            ball = PhysicsKit.Ball("Ball", new Vector2(0, 0), 0.25f);
            ball.GravityScale = 0;
            ballLog = ball.SceneObject.AddComponent<ContactLog>();
        });
        host.RunFrames(10);
        Assert.Equal(1, zoneLog.Count("TriggerEnter"));
        // The first of the ten steps reports the enter and the other nine a stay; the two never
        // come in the same step.
        Assert.Equal(9, zoneLog.Count("TriggerStay"));
        Assert.Equal(1, ballLog.Count("TriggerEnter"));
        Assert.Equal(9, ballLog.Count("TriggerStay"));
        Assert.Equal(0, zoneLog.Count("CollisionEnter"));
        Assert.StartsWith("TriggerEnter:Ball", zoneLog.Entries[0]);
        Assert.StartsWith("TriggerEnter:Zone", ballLog.Entries[0]);

        // Moves the ball out in one jump, so the exit has to come from comparing overlaps between
        // steps.
        host.With(() => ball.Transform.Position = new Vector3(5, 0, 0));
        host.RunFrames(5);
        Assert.Equal(1, zoneLog.Count("TriggerExit"));
        Assert.Equal(1, ballLog.Count("TriggerExit"));
        // The count has not grown, so the step that reports the exit does not report a stay as
        // well.
        Assert.Equal(9, zoneLog.Count("TriggerStay"));
        // The ball passes through the trigger without being stopped.
        Assert.Equal(5f, ball.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData("deactivate", 2)]
    [InlineData("disable collider", 2)]
    [InlineData("destroy", 3)] // destruction waits for the end of the next frame, after its physics step
    [InlineData("stop simulating", 2)]
    public void A_trigger_hears_the_exit_of_a_collider_that_goes_away_inside_it(string how, int stays)
    {
        using var host = PhysicsKit.NewHost();
        ContactLog zoneLog = null!;
        Rigidbody2D ball = null!;
        host.With(() =>
        {
            var zone = PhysicsKit.Box("Zone", Vector2.Zero, new Vector2(2, 2));
            zone.IsTrigger = true;
            zoneLog = zone.SceneObject.AddComponent<ContactLog>();
            ball = PhysicsKit.Ball("Ball", Vector2.Zero, 0.25f);
            ball.GravityScale = 0;
        });
        // Three steps give one enter and two stays; any stay above two comes from after the
        // removal.
        host.RunFrames(3);
        host.With(() =>
        {
            switch (how)
            {
                case "deactivate": ball.SceneObject.SetActive(false); break;
                case "disable collider": ball.GetComponent<CircleCollider2D>()!.Enabled = false; break;
                case "destroy": EngineObject.Destroy(ball.SceneObject); break;
                default: ball.Simulated = false; break;
            }
        });
        host.RunFrames(3);
        Assert.Equal(1, zoneLog.Count("TriggerEnter"));
        // However the collider goes away, the zone must hear one exit, or code that counts
        // visitors would never count this one out.
        Assert.Equal(1, zoneLog.Count("TriggerExit"));
        Assert.Equal(stays, zoneLog.Count("TriggerStay"));
    }

    [Fact]
    public void Toggling_the_trigger_flag_at_run_time_turns_a_solid_floor_into_a_pass_through_zone()
    {
        using var host = PhysicsKit.NewHost();
        BoxCollider2D floor = null!;
        Rigidbody2D ball = null!;
        host.With(() =>
        {
            floor = PhysicsKit.Box("Floor", new Vector2(0, -0.5f), new Vector2(10, 1));
            ball = PhysicsKit.Ball("Ball", new Vector2(0, 1));
        });
        host.RunFrames(60);
        Assert.True(ball.Transform.Position.Y > 0.4f);
        // The ball is resting on the floor when the flag changes, so the solid contact has to be
        // dropped while in use.
        host.With(() => floor.IsTrigger = true);
        host.RunFrames(60);
        Assert.True(ball.Transform.Position.Y < -1f);
    }

    [Fact]
    public void An_object_destroyed_by_one_trigger_is_still_seen_by_a_second_trigger_in_the_same_step()
    {
        using var host = PhysicsKit.NewHost();
        var seenBy = new List<string>();
        Rigidbody2D arrow = null!;
        host.With(() =>
        {
            foreach (var name in new[] { "TargetA", "TargetB" })
            {
                // The zones cover x from -0.55 to -0.05 and from 0.05 to 0.55, so an arrow of
                // radius 0.2 at the origin overlaps both in the very first step.
                var target = PhysicsKit.Box(name, new Vector2(name == "TargetA" ? -0.3f : 0.3f, 0), new Vector2(0.5f, 2));
                target.IsTrigger = true;
                var log = target.SceneObject.AddComponent<ContactLog>();
                log.OnEnter = other =>
                {
                    if (!other.CompareTag("Arrow")) return;
                    // Destroy only marks the object, so the second zone still receives it, already
                    // pending. Handlers that must act once have to check this flag.
                    seenBy.Add(name + (other.SceneObject.IsDestroyPending ? " (pending)" : ""));
                    EngineObject.Destroy(other.SceneObject);
                };
            }
            arrow = PhysicsKit.Ball("Arrow", new Vector2(0, 0), 0.2f);
            arrow.SceneObject.Tag = "Arrow";
            arrow.GravityScale = 0;
        });
        host.RunFrames(1);
        Assert.Equal(new[] { "TargetA", "TargetB (pending)" }, seenBy);
        // The variable still holds its reference, so this relies on the engine's own == treating a
        // destroyed object as null; Assert.Null would look at the bare reference.
        Assert.True(arrow == null);
        host.RunFrames(3);
        // Further steps must not report the destroyed arrow again.
        Assert.Equal(2, seenBy.Count);
        // Only a solid collider at the origin fails this. The arrow's was solid, so it would be
        // found here if it had been left behind.
        host.With(() => Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, LayerMask.GetMask("Default")) is { IsTrigger: false } c ? c : null));
    }

    [Fact]
    public void A_kinematic_trigger_moved_by_its_transform_meets_static_colliders()
    {
        using var host = PhysicsKit.NewHost();
        ContactLog log = null!;
        Rigidbody2D fire = null!;
        host.With(() =>
        {
            PhysicsKit.Box("Wood", new Vector2(3, 0), new Vector2(1, 1));
            var go = new SceneObject("Fire");
            fire = go.AddComponent<Rigidbody2D>();
            fire.IsKinematic = true;
            go.AddComponent<CircleCollider2D>().IsTrigger = true;
            log = go.AddComponent<ContactLog>();
        });
        for (int i = 0; i < 30; i++)
        {
            // Moves through the transform and not through MovePosition, so the step has to pick up
            // the new place by itself.
            host.With(() => fire.Transform.Position += new Vector3(0.1f, 0, 0));
            host.RunFrames(1);
        }
        // The fire ends at x = 3, still inside the wood, so a single enter is expected even though
        // it moved every frame.
        Assert.Equal(1, log.Count("TriggerEnter"));
        Assert.StartsWith("TriggerEnter:Wood", log.Entries[0]);
    }
}

public class JointTests
{
    [Fact]
    public void A_hinge_rope_holds_a_body_and_drops_it_when_a_link_is_disabled()
    {
        using var host = PhysicsKit.NewHost();
        var links = new List<HingeJoint2D>();
        Rigidbody2D weight = null!;
        host.With(() =>
        {
            Rigidbody2D? previous = null;
            for (int i = 0; i < 5; i++)
            {
                var go = new SceneObject("Link" + i);
                go.Transform.Position = new Vector3(0, -0.5f * i, 0);
                var rb = go.AddComponent<Rigidbody2D>();
                rb.Mass = 0.1f;
                go.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.5f);
                var hinge = go.AddComponent<HingeJoint2D>();
                // The anchor is the top end of the link. With links 0.5 long and 0.5 apart, each
                // top meets the bottom of the link above.
                hinge.Anchor = new Vector2(0, 0.25f);
                hinge.ConnectedBody = previous; // the first hangs from the world point above it
                links.Add(hinge);
                previous = rb;
            }
            var w = new SceneObject("Weight");
            w.Transform.Position = new Vector3(0, -2.75f, 0);
            weight = w.AddComponent<Rigidbody2D>();
            w.AddComponent<CircleCollider2D>().Radius = 0.3f;
            var last = w.AddComponent<HingeJoint2D>();
            last.Anchor = new Vector2(0, 0.3f);
            last.ConnectedBody = previous;
        });
        host.RunFrames(180);
        // Hanging: the top of the rope is fixed at y=0.25 and the weight stays about 2.75 below the start.
        Assert.InRange(weight.Transform.Position.Y, -3.0f, -2.5f);
        Assert.InRange(weight.Velocity.Magnitude, 0f, 0.2f);
        Assert.InRange(links[0].Transform.Position.Y, -0.1f, 0.1f);

        // This hinge ties link 2 to link 1, so links 2 to 4 and the weight fall while the upper
        // two keep hanging.
        host.With(() => links[2].Enabled = false); // cut the rope in the middle
        host.RunFrames(60);
        Assert.True(weight.Transform.Position.Y < -6f, $"the weight should fall, at {weight.Transform.Position.Y}");
        // Link 1 stays near its starting height of -0.5, because the joints above the cut are
        // untouched.
        Assert.InRange(links[1].Transform.Position.Y, -0.8f, -0.2f);

        host.With(() => links[2].Enabled = true); // a link tied again holds from where it is now
        host.RunFrames(5);
        // Enabling must build a joint again, after the one in use was taken away by disabling.
        Assert.NotNull(links[2].joint);
    }

    [Fact]
    public void A_hinge_motor_turns_its_body_the_way_its_speed_says_and_limits_stop_it()
    {
        using var host = PhysicsKit.NewHost();
        HingeJoint2D hinge = null!;
        Rigidbody2D wheel = null!;
        host.With(() =>
        {
            Physics2D.Gravity = Vector2.Zero;
            wheel = PhysicsKit.Ball("Wheel", new Vector2(0, 0));
            // Keeps drag from working against the motor, so that the wheel can hold the speed
            // asked for.
            wheel.AngularDrag = 0;
            // With no connected body the hinge pins the wheel to the world, which is why its
            // position is checked below as well.
            hinge = wheel.SceneObject.AddComponent<HingeJoint2D>();
            hinge.UseMotor = true;
            hinge.Motor = new JointMotor2D(90f, 1000f);
        });
        host.RunFrames(60);
        Assert.InRange(wheel.AngularVelocity, 89f, 91f);
        // About one second at 90 degrees per second; the lower bound leaves room for the start.
        Assert.InRange(hinge.JointAngle, 85f, 92f);
        Assert.InRange(wheel.Transform.Position.Magnitude, 0f, 0.01f);
        // The limits are added while the joint is running at about 90 degrees, inside the new
        // range.
        host.With(() => { hinge.UseLimits = true; hinge.Limits = new JointAngleLimits2D(-10f, 120f); });
        host.RunFrames(120);
        // Two more seconds would bring the angle to about 270, so staying near 120 shows that the
        // limit holds against the motor.
        Assert.InRange(hinge.JointAngle, 115f, 122f);
    }

    [Fact]
    public void A_distance_joint_keeps_its_length()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D bob = null!;
        host.With(() =>
        {
            bob = PhysicsKit.Ball("Bob", new Vector2(2, 0), 0.1f);
            bob.SceneObject.AddComponent<DistanceJoint2D>(); // to the world point it starts at: length 0 is not what we want
            // Removes the joint at once, whereas Destroy would leave it until the end of the
            // frame, so only the joint added next acts on the bob.
            EngineObject.DestroyImmediate(bob.GetComponent<DistanceJoint2D>());
            var joint = bob.SceneObject.AddComponent<DistanceJoint2D>();
            // Has to be off for the anchor given below to count. The bob starts 2 units from the
            // origin, and that becomes the length.
            joint.AutoConfigureConnectedAnchor = false;
            joint.ConnectedAnchor = Vector2.Zero;
        });
        for (int i = 0; i < 6; i++)
        {
            host.RunFrames(20);
            // Measured at six moments of the swing and to one decimal, since the length may give
            // slightly under load.
            Assert.Equal(2f, bob.Transform.Position.Magnitude, 1);
        }
        Assert.True(bob.Transform.Position.Y < -0.5f, "it swings down like a pendulum");
    }
}

public class CopyTests
{
    [Fact]
    public void An_instantiated_copy_of_a_live_body_is_a_body_of_its_own()
    {
        using var host = PhysicsKit.NewHost();
        Rigidbody2D a = null!, b = null!;
        host.With(() =>
        {
            a = PhysicsKit.Ball("A", new Vector2(0, 0));
            a.GravityScale = 0;
        });
        // Lets the source enter the simulation first, so that a body already in use is copied.
        host.RunFrames(2);
        host.With(() =>
        {
            b = EngineObject.Instantiate(a.SceneObject, new Vector3(5, 0, 0), Quaternion.Identity).GetComponent<Rigidbody2D>()!;
            // Only the copy gets gravity. If the two shared a body, the source would fall too and
            // fail the check on its height.
            b.GravityScale = 1;
            // Exactly one collider remains at the origin, so the copy was not left on top of its
            // source.
            Assert.Single(Physics2D.OverlapPointAll(new Vector2(0, 0))!);
            // The copy can be found at its new place before any step has run.
            Assert.Same(b.GetComponent<CircleCollider2D>(), Physics2D.OverlapPoint(new Vector2(5, 0)));
        });
        host.RunFrames(30);
        Assert.Equal(0f, a.Transform.Position.Y, 4);
        Assert.True(b.Transform.Position.Y < -0.5f);
        Assert.Equal(5f, b.Transform.Position.X, 3);
    }
}
