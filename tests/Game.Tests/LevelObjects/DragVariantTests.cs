/*
 * Covers the special kinds of draggable units: pieces confined to several boxes or stopped by
 * obstacles, a copy that plays its target's animation, and units whose shader fader changes with
 * dragging. Each test stages its own scene, with Box making the colliders for regions, walls and
 * targets, and moves the unit with the fixture's finger. Positions are checked with the finger
 * still down; what follows a release is checked after Lift or Drag. WaterLevel is a pure function
 * and is tested without a scene.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class DragVariantTests
{
    private static BoxCollider2D Box(SceneObject parent, string name, Vector3 centre, Vector2 size)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = centre;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// None and Empty are opposites: no list at all leaves the piece free, while an empty list
    /// allows no position, so the piece does not move. TwoTouchingBoxes covers the same area as
    /// OneBox in two halves.
    /// </summary>
    public enum Region { None, Empty, OneBox, TwoTouchingBoxes }

    [Theory]
    // Dragged from the origin in ten equal steps; the 1 x 1 piece's region spans x -2..2, y -1..1. Into the right
    // wall (steps of 0.29 in x) x holds at 1.45 while y runs on; into the top wall y holds at 0.29 while x runs on.
    [InlineData(Region.OneBox, 2.9f, 0.4f, 1.45f, 0.4f)]
    [InlineData(Region.OneBox, 0.4f, 2.9f, 0.4f, 0.29f)]
    [InlineData(Region.TwoTouchingBoxes, 2.9f, 0.4f, 1.45f, 0.4f)]
    [InlineData(Region.TwoTouchingBoxes, -0.4f, 2.9f, -0.4f, 0.29f)]
    [InlineData(Region.Empty, 2.9f, 0.4f, 0f, 0f)]
    [InlineData(Region.None, 2.9f, 0.4f, 2.9f, 0.4f)]
    public void A_multi_restricted_piece_slides_along_its_region_s_wall(Region region, float toX, float toY, float x, float y)
    {
        using var f = ObjectsFixture.New();
        var piece = f.Stage(root =>
        {
            var u = LevelFixture.AddUnit<DragAndDropUnitMultiRestrictions>(root, "Piece", Vector3.Zero, Vector2.One);
            u.restrictionAreas = region switch
            {
                Region.None => null,
                Region.Empty => new List<BoxCollider2D>(),
                Region.OneBox => new List<BoxCollider2D> { Box(root, "A", Vector3.Zero, new Vector2(4, 2)) },
                _ => new List<BoxCollider2D>
                {
                    Box(root, "Left", new Vector3(-1, 0, 0), new Vector2(2, 2)),
                    Box(root, "Right", new Vector3(1, 0, 0), new Vector2(2, 2)),
                },
            };
            return u;
        });
        // The centre may reach x = 1.5. Five steps give 1.45; the sixth would be 1.74 and is
        // refused on that axis only, which is why the piece stops short of the wall and is not
        // pushed up to it.
        f.DragAndHold(Vector3.Zero, new Vector3(toX, toY, 0));
        ObjectsFixture.Near(new Vector3(x, y, 0), piece.Transform.Position);
    }

    [Fact]
    public void An_obstacle_stops_a_piece_hitRadius_below_its_bottom_and_lets_it_go_when_pulled_away()
    {
        using var f = ObjectsFixture.New();
        var piece = f.Stage(root =>
        {
            var u = LevelFixture.AddUnit<ObstacleDragUnit>(root, "Piece", Vector3.Zero, new Vector2(0.5f, 0.5f));
            // Spans x -1..1, y 1.5..2.5.
            var wall = Box(root, "Wall", new Vector3(0, 2, 0), new Vector2(2, 1)).SceneObject.AddComponent<DragObstacle>();
            u.obstacles.Add(wall);
            return u;
        });
        f.DragAndHold(Vector3.Zero, new Vector3(0, 4, 0));
        // 1.5 less a hitRadius of 0.2, measured from the piece's centre: its half size of 0.25
        // plays no part. Steps of 0.4 pass from 1.2 to 1.6, so the piece is set to the contact
        // point and not left at its last free step.
        ObjectsFixture.Near(new Vector3(0, 1.3f, 0), piece.Transform.Position);
        f.DragAndHold(new Vector3(0, 4, 0), new Vector3(0.5f, 0.5f, 0), 5);
        // The piece had stayed behind at y = 1.3, but once the finger is clear of the wall it is
        // back under it with no lasting offset.
        ObjectsFixture.Near(new Vector3(0.5f, 0.5f, 0), piece.Transform.Position);
        // From the side: held hitRadius left of the left edge.
        f.DragAndHold(new Vector3(0.5f, 0.5f, 0), new Vector3(-3f, 2f, 0), 5);
        f.DragAndHold(new Vector3(-3f, 2f, 0), new Vector3(0f, 2f, 0), 10);
        // The left edge is at x = -1, less the same 0.2.
        ObjectsFixture.Near(new Vector3(-1.2f, 2f, 0), piece.Transform.Position);
    }

    /// <summary>A copy over its original, and a target that plays "Open" (0.5 s) when the copy is dropped on it.</summary>
    private static (DragInstanceUnit copy, SceneObject original, SimpleAnimationController target) InstanceScene(LevelFixture f)
        => f.Stage(root =>
        {
            var original = new SceneObject("Original");
            original.Transform.SetParent(root.Transform, false);
            original.Transform.LocalPosition = new Vector3(-2, -3, 0);
            original.AddComponent<SpriteRenderer>().QuadSize = Vector2.One;
            var targetBox = Box(root, "Chest", new Vector3(2, 3, 0), new Vector2(1, 1));
            var player = targetBox.SceneObject.AddComponent<ClipPlayer>();
            // Played once, so the clip ends by itself; the return of the original waits for that
            // end.
            player.AddClip(new AnimationClip("Open") { Length = 0.5f, WrapMode = ClipWrapMode.Once }, "Open");
            var anim = targetBox.SceneObject.AddComponent<SimpleAnimationController>();
            var copy = LevelFixture.AddUnit<DragInstanceUnit>(root, "Copy", new Vector3(-2, -3, 0), Vector2.One);
            copy.original = original;
            copy.targetAnimController = anim;
            copy.targetCollider = targetBox;
            copy.animKey = "Open";
            return (copy, original, anim);
        });

    [Fact]
    public void A_copy_dropped_off_its_target_brings_the_original_back_at_once_with_Reset()
    {
        using var f = ObjectsFixture.New();
        var (copy, original, target) = InstanceScene(f);
        // The chest's box covers x 1.5 to 2.5 and y 2.5 to 3.5, so the origin is a clear miss.
        f.DragAndHold(new Vector3(-2, -3, 0), new Vector3(0, 0, 0));
        Assert.False(original.ActiveSelf);
        f.Lift();
        Assert.True(original.ActiveSelf);
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.False(target.IsAnimPlaying);
        Assert.True(f.ResetPlayed());
    }

    [Fact]
    public void A_copy_dropped_on_its_target_plays_the_target_and_the_original_returns_when_that_ends()
    {
        using var f = ObjectsFixture.New();
        var (copy, original, target) = InstanceScene(f);
        // Off the box's centre but still inside it.
        f.Drag(new Vector3(-2, -3, 0), new Vector3(2.2f, 3.1f, 0));
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.True(target.IsAnimPlaying);
        Assert.False(original.ActiveSelf);
        Assert.False(f.ResetPlayed());
        // The clip takes 30 frames; the limit of 60 makes the test fail instead of waiting for
        // ever.
        f.Host.RunUntil(() => original.ActiveSelf, 60, "the original comes back");
        Assert.False(target.IsAnimPlaying);
        // The sound belongs to the return of the original, so it is also heard after a successful
        // drop, only later.
        Assert.True(f.ResetPlayed());
    }

    /// <summary>
    /// For the range 1 to 3 the level is (y - 1) / 2: y = 2 gives 0.5, while -1 would give -1 and 9
    /// would give 4, which are cut to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(9f, 1f)]
    public void WaterLevel_maps_the_range_to_0_1_clamped(float y, float expected)
        => Assert.Equal(expected, WaterTarget.WaterLevel(y, new Vector2(1, 3)), 5);

    /// <summary>
    /// With equal ends the same division would be 0 / 0 at y = 1. The expected result is 0 below
    /// the common end and 1 from it upwards.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void WaterLevel_of_a_range_with_equal_ends_is_a_step_not_NaN(float y, float expected)
        => Assert.Equal(expected, WaterTarget.WaterLevel(y, new Vector2(1, 1)));

    [Fact]
    public void A_water_target_shows_its_water_level_at_rest_and_0_while_dragged()
    {
        using var f = ObjectsFixture.New();
        var (unit, water) = f.Stage(root =>
        {
            var w = new SceneObject("Water");
            w.Transform.SetParent(root.Transform, false);
            w.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
            var u = LevelFixture.AddUnit<WaterTarget>(root, "Cup", new Vector3(0, -2, 0), Vector2.One);
            u.water = w.Transform;
            // The water stands at 2.5, halfway between 2 and 3, hence 0.5. The cup's own y of -2
            // has no part in it.
            u.waterYRange = new Vector2(2, 3);
            return (u, w);
        });
        f.Host.RunFrames(1);
        float Fader() => f.Host.With(() => unit.mat!.GetFloat(Shaders.FaderValue));
        Assert.Equal(0.5f, Fader(), 4);
        f.DragAndHold(new Vector3(0, -2, 0), new Vector3(1, -2, 0), 3);
        // The water rises while the cup is held. The fader must stay 0 through the next two frames
        // and then show the new 0.75, not the 0.5 from before the drag.
        f.Host.With(() => water.Transform.LocalPosition = new Vector3(0, 2.75f, 0));
        f.Host.RunFrames(2);
        Assert.Equal(0f, Fader());
        f.Lift();
        // The level is read again on a frame after the release, so one has to run before the
        // check.
        f.Host.RunFrames(1);
        Assert.Equal(0.75f, Fader(), 4);
    }

    [Fact]
    public void A_floating_unit_is_shown_as_is_while_dragged_and_faded_at_rest()
    {
        using var f = ObjectsFixture.New();
        var unit = f.Piece<FloatingUnit>(new Vector3(0, -2, 0), Vector2.One, u => u.faderValue = 0.6f);
        float Fader() => f.Host.With(() => unit.SpriteRenderer!.Material.GetFloat(Shaders.FaderValue));
        Assert.Equal(0.6f, Fader());
        f.DragAndHold(new Vector3(0, -2, 0), new Vector3(1, -2, 0), 3);
        Assert.Equal(0f, Fader());
        f.Lift();
        // No extra frame is stepped here, unlike for the water target: the fader must be back by
        // the time Lift returns.
        Assert.Equal(0.6f, Fader());
    }
}
