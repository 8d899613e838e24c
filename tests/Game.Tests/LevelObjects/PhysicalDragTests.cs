/*
 * Checks dragging of bodies that live under physics: walkers and a hero picked up by a finger, a
 * crate that falls after release, a ground probe and a hero that can be flipped upside down.
 * Floors are colliders on the Floor layer, which the content catalog has to add before the scene
 * looks it up by name. A typical drag lets the body settle, presses and moves finger 0 with
 * DragAndHold, continues with DragAndHoldFromCurrent where the path bends, and reads the position
 * back. Walkers and the hero are placed by their feet and grabbed 0.8 above them, the middle of
 * the capsule.
 */
using Game.Tests.Level;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class PhysicalDragTests
{
    private static LevelFixture New()
    {
        var catalog = new ContentCatalog().AddEngineSetup(e => e.Layers.Add("Floor"));
        return new LevelFixture(root => new SceneObject("GameController").AddComponent<GameController>(), catalog);
    }

    /// <summary>
    /// The position is the centre of the box, so the walking surface is at at.Y + size.Y ÷ 2: −3 +
    /// 0.5 = −2.5 for the ground.
    /// </summary>
    private static void Floor(SceneObject root, string name, Vector3 at, Vector2 size)
    {
        var go = new SceneObject(name) { Layer = LayerMask.NameToLayer("Floor") };
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    /// <summary>A walker with its feet at its position, standing 0.8 wide and 1.6 tall.</summary>
    private static T Walker<T>(SceneObject root, Vector3 at) where T : Component, new()
    {
        var go = new SceneObject("Walker");
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = at;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.FreezeRotation = true;
        var c = go.AddComponent<CapsuleCollider2D>();
        c.Size = new Vector2(0.8f, 1.6f);
        // An offset of half the height puts the capsule's lowest point at the object's position,
        // so a standing walker's y equals the top of its floor.
        c.Offset = new Vector2(0, 0.8f);
        return go.AddComponent<T>();
    }

    /// <summary>Ground with its top at y −2.5 and a ledge on the right with its top at y −0.5.</summary>
    private static PhysicalDragUnitSimple Stage(LevelFixture f, Vector3 at, Action<PhysicalDragUnitSimple>? set = null)
    {
        var w = f.Stage(root =>
        {
            Floor(root, "Ground", new Vector3(0f, -3f, 0), new Vector2(8f, 1f));
            // The ledge covers x 1.5 to 3.5, and its underside at −1.5 is one unit above the
            // ground.
            Floor(root, "Ledge", new Vector3(2.5f, -1f, 0), new Vector2(2f, 1f));
            var u = Walker<PhysicalDragUnitSimple>(root, at);
            set?.Invoke(u);
            return u;
        });
        return w;
    }

    private static Vector3 Body(LevelFixture f, PhysicalDragUnitSimple w) => f.Host.With(() => w.Transform.Position);

    [Fact]
    public void A_walker_touched_while_it_falls_is_not_picked_up()
    {
        using var f = New();
        var w = Stage(f, new Vector3(-1.5f, 3f, 0));
        // The press is on the body, half a unit above the feet, and comes before the walker has
        // landed; it has to be refused for lack of footing, not because it missed.
        f.Host.Input.PressWorld(0, new Vector3(-1.5f, 3.5f, 0));
        f.Host.RunFrames(1);
        Assert.False(w.IsDragging);
        f.Host.Input.Release(0);
        f.Host.RunFrames(120);
        Assert.Equal(-2.5f, Body(f, w).Y, 1);
    }

    [Fact]
    public void Lifting_the_finger_ten_units_raises_the_walker_at_most_its_jump_height()
    {
        using var f = New();
        var w = Stage(f, new Vector3(-1.5f, -2.4f, 0));
        // A second to land from 0.1 up; a walker still falling would refuse the touch.
        f.Host.RunFrames(60);
        float start = Body(f, w).Y;
        f.DragAndHold(new Vector3(-1.5f, start + 0.8f, 0), new Vector3(-1.5f, start + 10.8f, 0), 20);
        // The finger is now 10 units up. These frames let the walker catch up, so the height below
        // is the cap of 2.5 and not a point on the way.
        f.Host.RunFrames(20);
        Assert.True(w.IsDragging);
        Assert.Equal(start + 2.5f, Body(f, w).Y, 2);
        Assert.Equal(0f, w.rb!.GravityScale);
        f.Lift();
        Assert.False(w.IsDragging);
        // Dragging holds the gravity scale at 0, and the release has to bring back 1, or the
        // walker would float.
        Assert.Equal(1f, w.rb.GravityScale);
    }

    [Fact]
    public void A_fast_swipe_moves_the_walker_at_most_one_unit_a_physics_step()
    {
        using var f = New();
        var w = Stage(f, new Vector3(-2.5f, -2.4f, 0));
        f.Host.RunFrames(60);
        var start = Body(f, w);
        f.Host.Input.PressWorld(0, start + new Vector3(0, 0.8f, 0));
        f.Host.RunFrames(1);
        f.Host.Input.MoveToWorld(0, start + new Vector3(3, 0.8f, 0));
        f.Host.RunFrames(2);
        float moved = Body(f, w).X - start.X;
        // The finger jumped 3 units in one move. The lower bound shows that the walker did follow,
        // and the extra 0.001 is room for rounding.
        Assert.InRange(moved, 0.5f, 1.001f);
    }

    [Fact]
    public void Pulled_more_than_half_its_jump_height_below_where_it_started_the_walker_drops()
    {
        using var f = New();
        // On the ledge, pulled off its left end and down.
        var w = Stage(f, new Vector3(2.5f, -0.4f, 0));
        f.Host.RunFrames(60);
        var start = Body(f, w);
        // 1.6 to the left takes the walker to about x 0.9; with a half width of 0.4 it clears the
        // ledge's end at 1.5 and has open air below.
        f.DragAndHold(start + new Vector3(0, 0.8f, 0), start + new Vector3(-1.6f, 0.8f, 0), 10);
        Assert.True(w.IsDragging);
        // The finger goes 2 units below its starting height, more than the 1.25 that is half of
        // the 2.5 jump height, so the drag must end with the finger still down.
        f.DragAndHoldFromCurrent(start + new Vector3(-1.6f, -1.2f, 0), 10);
        Assert.False(w.IsDragging);
        f.Lift();
        f.Host.RunFrames(90);
        Assert.Equal(-2.5f, Body(f, w).Y, 1);
    }

    [Fact]
    public void A_walker_carried_onto_the_ledge_stands_there_after_the_release()
    {
        using var f = New();
        var w = Stage(f, new Vector3(0f, -2.4f, 0));
        f.Host.RunFrames(60);
        var start = Body(f, w);
        // Up to the height of the ledge, then across above it.
        f.DragAndHold(start + new Vector3(0, 0.8f, 0), start + new Vector3(0, 3.2f, 0), 15);
        // The first drag rose 2.4, under the 2.5 limit, so the feet are about 0.4 above the ledge
        // when this one carries them across.
        f.DragAndHoldFromCurrent(start + new Vector3(2.6f, 3.2f, 0), 15);
        f.Lift();
        f.Host.RunFrames(90);
        var end = Body(f, w);
        Assert.Equal(-0.5f, end.Y, 1);
        Assert.InRange(end.X, 1.6f, 3.4f);
        // Facing follows the carry to the right: a half turn about the vertical axis.
        Assert.Equal(1, w.dir);
    }

    [Fact]
    public void With_IsFallOnNoFloor_a_walker_carried_off_every_floor_drops()
    {
        using var f = New();
        var w = Stage(f, new Vector3(-1.5f, -2.4f, 0), u => { u.IsFallOnNoFloor = true; u.fallDistance = 1f; });
        f.Host.RunFrames(60);
        var start = Body(f, w);
        // The rise of 1.7 exceeds the fallDistance of 1, so no floor is near enough and the drag
        // ends. Without the flag a walker is held even 2.5 above the ground, as the jump height
        // test shows.
        f.DragAndHold(start + new Vector3(0, 0.8f, 0), start + new Vector3(0, 2.5f, 0), 10);
        Assert.False(w.IsDragging);
    }

    [Fact]
    public void SetKinematic_stops_the_drag_and_freezes_the_body()
    {
        using var f = New();
        var w = Stage(f, new Vector3(-1.5f, 3f, 0));
        f.Host.RunFrames(5);
        // This comes five frames into the fall, so there is speed to cancel: a body that kept its
        // velocity would fail the exact comparison below.
        f.Host.With(() => w.SetKinematic(true));
        var at = Body(f, w);
        f.Host.RunFrames(30);
        Assert.Equal(at, Body(f, w));
        Assert.False(w.IsDragging);
    }

    [Fact]
    public void A_physics_unit_released_in_the_air_keeps_falling_and_is_not_sent_back()
    {
        using var f = New();
        var u = f.Stage(root =>
        {
            Floor(root, "Ground", new Vector3(0, -5f, 0), new Vector2(7f, 1f));
            var go = new SceneObject("Crate");
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = new Vector3(0, -4f, 0);
            go.AddComponent<SpriteRenderer>().QuadSize = Vector2.One;
            go.AddComponent<BoxCollider2D>().Size = Vector2.One;
            go.AddComponent<Rigidbody2D>();
            var p = go.AddComponent<PhysicalUnit>();
            // With this on, the landing spot one unit to the right of home, checked last, is what
            // tells falling from being sent back.
            p.IsBackToPosition = true;
            return p;
        });
        f.Host.RunFrames(30);
        var home = f.Host.With(() => u.Transform.Position);
        f.Drag(home, home + new Vector3(1, 5, 0), 20);
        Assert.False(u.IsDragging);
        float released = f.Host.With(() => u.Transform.Position.Y);
        Assert.True(released > home.Y + 3f, $"released at {released}");
        f.Host.RunFrames(10);
        Assert.True(f.Host.With(() => u.Transform.Position.Y) < released);
        f.Host.RunFrames(120);
        Assert.Equal(home.Y, f.Host.With(() => u.Transform.Position.Y), 1);
        Assert.Equal(home.X + 1f, f.Host.With(() => u.Transform.Position.X), 1);
    }

    [Fact]
    public void CheckGround_finds_the_floor_below_within_its_ray_and_leaves_the_point_alone_otherwise()
    {
        using var f = New();
        var (near, far) = f.Stage(root =>
        {
            Floor(root, "Ground", new Vector3(0, -3f, 0), new Vector2(7f, 1f));
            CheckGround Probe(string name, float y)
            {
                var go = new SceneObject(name);
                go.Transform.SetParent(root.Transform, false);
                go.Transform.LocalPosition = new Vector3(0.5f, y, 0);
                var c = go.AddComponent<CheckGround>();
                // From y −2 a ray of 1 reaches the ground's top at −2.5; from y 0 it ends at −1
                // and finds nothing.
                c.rayLength = 1f;
                return c;
            }
            return (Probe("Near", -2f), Probe("Far", 0f));
        });
        f.Host.RunFrames(1);
        // A marker that neither probe would produce. Far has to go first, since Near writes its
        // hit into the same variable.
        var hit = new Vector3(9, 9, 9);
        Assert.False(f.Host.With(() => far.IsGround(ref hit)));
        Assert.Equal(new Vector3(9, 9, 9), hit);
        Assert.True(f.Host.With(() => near.IsGround(ref hit)));
        Assert.Equal(-2.5f, hit.Y, 3);
        Assert.Equal(0.5f, hit.X, 3);
    }
}

public class FlipHeroTests
{
    /// <summary>
    /// The caller owns the returned fixture and has to dispose it, which the tests do with using
    /// var _. set runs after the hero component is added and before the 60 frames that let the hero
    /// settle.
    /// </summary>
    private static (LevelFixture, PhysicalDragUnit) Hero(Action<SceneObject, PhysicalDragUnit>? set = null)
    {
        var catalog = new ContentCatalog().AddEngineSetup(e => e.Layers.Add("Floor"));
        var f = new LevelFixture(root => new SceneObject("GameController").AddComponent<GameController>(), catalog);
        var h = f.Stage(root =>
        {
            var floor = new SceneObject("Ground") { Layer = LayerMask.NameToLayer("Floor") };
            floor.Transform.SetParent(root.Transform, false);
            floor.Transform.LocalPosition = new Vector3(0, -3f, 0);
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(8f, 1f);
            var go = new SceneObject("Hero");
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = new Vector3(-2f, -2.4f, 0);
            go.AddComponent<Rigidbody2D>().FreezeRotation = true;
            var c = go.AddComponent<CapsuleCollider2D>();
            c.Size = new Vector2(0.8f, 1.6f);
            c.Offset = new Vector2(0, 0.8f);
            var u = go.AddComponent<PhysicalDragUnit>();
            set?.Invoke(root, u);
            return u;
        });
        f.Host.RunFrames(60);
        return (f, h);
    }

    [Fact]
    public void Carried_beyond_the_reach_of_every_floor_the_hero_holds_its_height_and_still_moves_sideways()
    {
        var (f, h) = Hero();
        using var _ = f;
        var start = f.Host.With(() => h.Transform.Position);
        f.DragAndHold(start + new Vector3(0, 0.8f, 0), start + new Vector3(0, 6f, 0), 30);
        float held = f.Host.With(() => h.Transform.Position.Y);
        Assert.True(h.isHitHeight);
        Assert.InRange(held, -0.3f, 0.3f); // about 2.5 above the floor
        // The finger goes further up and 2 to the right: the height must stay at its limit while x
        // goes along.
        f.DragAndHoldFromCurrent(start + new Vector3(2f, 7f, 0), 20);
        var p = f.Host.With(() => h.Transform.Position);
        Assert.Equal(held, p.Y, 1);
        Assert.True(p.X > start.X + 1.5f);
    }

    [Fact]
    public void Brought_onto_the_floor_inside_its_goal_the_hero_finishes_and_the_level_completes()
    {
        var (f, h) = Hero((root, u) =>
        {
            var goal = new SceneObject("Goal");
            goal.Transform.SetParent(root.Transform, false);
            goal.Transform.LocalPosition = new Vector3(2f, -1.5f, 0);
            // The goal spans x 1.5 to 2.5 and y −2.5 to −0.5, so its lower edge is on the floor;
            // as a trigger it doesn't block the hero.
            u.goalCol = goal.AddComponent<BoxCollider2D>();
            u.goalCol.Size = new Vector2(1f, 2f);
            u.goalCol.IsTrigger = true;
        });
        using var _ = f;
        var start = f.Host.With(() => h.Transform.Position);
        f.DragAndHold(start + new Vector3(0, 0.8f, 0), start + new Vector3(4f, 0.9f, 0), 30);
        // The finger is still down here, so finishing must not wait for a release.
        f.Host.RunFrames(5);
        var pos = f.Host.With(() => h.Transform.Position);
        Assert.True(h.isFinished, $"hero at {pos}, dragging {h.IsDragging}");
        Assert.True(f.Level.IsComplete);
        Assert.False(h.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_flipped_unit_falls_upwards_and_reaching_its_goal_completes_the_level_a_second_later()
    {
        var (f, h) = Hero((root, u) => u.flipGameUnit = u.SceneObject.AddComponent<FlipGameUnit>());
        using var _ = f;
        var flip = h.flipGameUnit!;
        // Flipped in mid-air (hanging from its feet, the body below them), it falls upwards.
        f.Host.With(() =>
        {
            // At y 1 there are 3.5 units of air below, so reversed gravity has to account for the
            // rise past 1.5.
            h.rb!.Position = new Vector2(-2f, 1f);
            flip.Flip(true);
        });
        Assert.Equal(-1f, h.rb!.GravityScale);
        f.Host.RunFrames(20);
        Assert.True(f.Host.With(() => h.Transform.Position.Y) > 1.5f);
        f.Host.With(() => flip.Flip(false));
        f.Host.With(() => flip.Goal());
        Assert.True(h.isFinished);
        Assert.False(f.Level.IsComplete);
        f.Host.RunFrames(62);
        Assert.True(flip.IsGoaled);
        Assert.True(f.Level.IsComplete);
    }
}

internal static class DragExtensions
{
    /// <summary>Moves the held first finger from where it is to <paramref name="to"/> in steps, still held.</summary>
    public static void DragAndHoldFromCurrent(this LevelFixture f, Vector3 to, int frames)
    {
        var from = f.Host.With(() => Kestrune.Engine.InputManager.Instance!.WorldTouchPosition);
        from = new Vector3(from.X, from.Y, 0);
        // Starts at 1 because the finger is already at the first point; in the last step i equals
        // frames, which lands on the end point. Finger 0 must be down from an earlier press, as
        // nothing is pressed here.
        for (int i = 1; i <= frames; i++)
        {
            f.Host.Input.MoveToWorld(0, Vector3.Lerp(from, to, i / (float)frames));
            f.Host.RunFrames(1);
        }
    }
}
