/*
 * Checks where a dragged piece ends up and how it looks on the way: held on screen or inside an
 * area, sent home after a release, lifted by an offset, drawn in another order. Most tests take a
 * ProbeDragUnit, whose Accept decides whether a release is taken and whose Detects counts how
 * often the trigger ran. Drag includes the release, while DragAndHold leaves the finger down until
 * Lift, so checks between the two see the piece in mid-drag.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class DragAndDropUnitTests
{
    private static readonly Vector3 Home = new(0, -2, 0);

    [Theory]
    // Far to the right, left, top and bottom: the 1 x 1 piece stops with its edge on the screen's edge (3.6 x 6.4 half-size).
    [InlineData(20f, -2f, 3.1f, -2f)]
    [InlineData(-20f, -2f, -3.1f, -2f)]
    [InlineData(0f, 30f, 0f, 5.9f)]
    [InlineData(0f, -30f, 0f, -5.9f)]
    public void A_dragged_piece_stays_on_screen(float toX, float toY, float endX, float endY)
    {
        using var f = ObjectsFixture.New();
        var piece = f.Piece<ProbeDragUnit>(Home, Vector2.One);
        f.DragAndHold(Home, new Vector3(toX, toY, 0));
        var p = piece.Transform.Position;
        // Each axis is limited by itself: x = 20 becomes 3.6 - 0.5 = 3.1 while y keeps the
        // finger's -2. The last argument compares to three decimal places.
        Assert.Equal(endX, p.X, 3);
        Assert.Equal(endY, p.Y, 3);
        Assert.True(piece.IsDragging);
    }

    [Fact]
    public void IgnoreScreenBounds_lets_the_piece_follow_off_screen()
    {
        using var f = ObjectsFixture.New();
        var piece = f.Piece<ProbeDragUnit>(Home, Vector2.One, u => u.IgnoreScreenBounds = true);
        f.DragAndHold(Home, new Vector3(20, -2, 0));
        Assert.Equal(20f, piece.Transform.Position.X, 3);
    }

    [Theory]
    // The area is 4 x 2 centred at (0, 1): x in -2..2, y in 0..2. The piece is 1 x 1 with its box centred on it.
    [InlineData(10f, 1f, 1.5f, 1f)]
    [InlineData(-10f, 1f, -1.5f, 1f)]
    [InlineData(0f, 10f, 0f, 1.5f)]
    [InlineData(0f, -10f, 0f, 0.5f)]
    [InlineData(0.3f, 1.2f, 0.3f, 1.2f)]
    public void A_dragged_piece_stays_inside_its_restriction_area(float toX, float toY, float endX, float endY)
    {
        using var f = ObjectsFixture.New();
        // Placed off the origin on purpose: limits that ignored the area's position would give y
        // -0.5 to 0.5 and not 0.5 to 1.5.
        var area = f.Stage(root =>
        {
            var go = new SceneObject("Area");
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = new Vector3(0, 1, 0);
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(4, 2);
            return box;
        });
        var piece = f.Piece<ProbeDragUnit>(new Vector3(0, 1, 0), Vector2.One, u => u.restrictionArea = area);
        f.DragAndHold(new Vector3(0, 1, 0), new Vector3(toX, toY, 0));
        var p = piece.Transform.Position;
        // For a target y of -10 the bottom edge is 0 and half the piece 0.5, which gives 0.5. The
        // last row lies inside the limits and must come back unchanged.
        Assert.Equal(endX, p.X, 3);
        Assert.Equal(endY, p.Y, 3);
    }

    [Theory]
    // A piece wider (6) and taller (4) than its 4 x 2 area at the origin ends against the area's left and bottom edges.
    [InlineData(6f, 1f, -2f + 3f, 0.3f)]
    [InlineData(1f, 4f, 0.4f, -1f + 2f)]
    public void A_piece_larger_than_its_area_sits_against_the_left_or_bottom_edge(float w, float h, float x, float y)
    {
        using var f = ObjectsFixture.New();
        var area = f.Stage(root =>
        {
            var go = new SceneObject("Area");
            go.Transform.SetParent(root.Transform, false);
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(4, 2);
            return box;
        });
        var piece = f.Piece<ProbeDragUnit>(Vector3.Zero, new Vector2(w, h), u => u.restrictionArea = area);
        // Asks for the position directly, without a drag. A width of 6 puts the left edge on -2
        // and so the centre on 1, while y = 0.3 still fits and is kept. The z of 7 has to pass
        // through untouched.
        var p = f.Host.With(() => piece.AdjustPosition(new Vector3(0.4f, 0.3f, 7f)));
        ObjectsFixture.Near(new Vector3(x, y, 7f), p);
    }

    [Theory]
    // taken, back-to-position → where it was dropped (taken), where it was dropped, home with "Reset"
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void A_release_runs_the_trigger_and_goes_home_only_when_not_taken_and_IsBackToPosition(bool taken, bool backToPosition, bool goesHome)
    {
        using var f = ObjectsFixture.New();
        var piece = f.Piece<ProbeDragUnit>(Home, Vector2.One, u =>
        {
            u.Accept = taken;
            u.IsBackToPosition = backToPosition;
        });
        var drop = new Vector3(1.5f, 2f, 0);
        f.Drag(Home, drop);
        // The trigger runs once per release, also when it does not take the piece.
        Assert.Equal(1, piece.Detects);
        Assert.False(piece.IsDragging);
        ObjectsFixture.Near(goesHome ? Home : drop, piece.Transform.Position);
        Assert.Equal(goesHome, f.ResetPlayed());
    }

    [Fact]
    public void A_piece_goes_home_to_where_this_drag_began_not_where_the_level_placed_it()
    {
        using var f = ObjectsFixture.New();
        // IsBackToPosition is not set yet, so the first release leaves the piece at its new place.
        var piece = f.Piece<ProbeDragUnit>(Home, Vector2.One);
        var second = new Vector3(1, 1, 0);
        f.Drag(Home, second);
        ObjectsFixture.Near(second, piece.Transform.Position);
        f.Host.With(() => piece.IsBackToPosition = true);
        f.Drag(second, new Vector3(-2, 3, 0));
        // The expected place is (1, 1), where the second drag began, and not Home at (0, -2).
        ObjectsFixture.Near(second, piece.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_isDefaultInactive_the_piece_disappears_after_every_release_after_going_home(bool taken)
    {
        using var f = ObjectsFixture.New();
        var piece = f.Piece<ProbeDragUnit>(Home, Vector2.One, u =>
        {
            u.isDefaultInactive = true;
            u.IsBackToPosition = true;
            u.Accept = taken;
        });
        f.Drag(Home, new Vector3(1, 2, 0));
        Assert.False(piece.SceneObject.ActiveSelf);
        // The piece is hidden by now, but its position still tells that it went home as well. A
        // taken piece has no fixed place to check.
        if (!taken) Assert.Equal(Home, piece.Transform.Position);
    }

    [Fact]
    public void draggingOffset_lifts_the_piece_from_the_touch_down_frame_to_the_end_of_the_drag()
    {
        using var f = ObjectsFixture.New();
        // Grabbed 0.25 right of its centre.
        var grab = Home + new Vector3(0.25f, 0, 0);
        var piece = f.Piece<ProbeDragUnit>(Home, Vector2.One, u => u.draggingOffset = new Vector3(0, 1, 0));
        f.Host.Input.PressWorld(0, grab);
        f.Host.RunFrames(1);
        // After the press alone the piece is up by 1 and its x is still 0: the 0.25 between finger
        // and centre is kept, so the piece does not jump under the finger.
        ObjectsFixture.Near(Home + new Vector3(0, 1, 0), piece.Transform.Position);
        f.DragAndHold(grab, grab + new Vector3(1, 1, 0), 5);
        ObjectsFixture.Near(Home + new Vector3(1, 2, 0), piece.Transform.Position);
        f.Lift();
        // The lift stays in the position after the release: the finger's (1, 1) plus the offset's
        // (0, 1) gives Home + (1, 2).
        ObjectsFixture.Near(Home + new Vector3(1, 2, 0), piece.Transform.Position);
    }

    [Fact]
    public void An_order_unit_is_drawn_from_its_drag_order_while_dragged_and_from_its_default_order_after()
    {
        using var f = ObjectsFixture.New();
        var piece = f.Stage(root =>
        {
            var u = LevelFixture.AddUnit<DragAndDropOrderUnit>(root, "Crate", Home, Vector2.One);
            u.defaultOrder = 5;
            u.dragOrder = 200;
            u.FixedOrder = true; // the level's own renumbering would hide what the unit does
            var lid = new SceneObject("Lid");
            lid.Transform.SetParent(u.Transform, false);
            // One above the crate's base. The unit must carry this distance along: 200 and 201
            // while dragged, 5 and 6 afterwards.
            lid.AddComponent<SpriteRenderer>().SortingOrder = 1;
            return u;
        });
        var lidRenderer = f.Host.With(() => piece.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!);
        f.DragAndHold(Home, new Vector3(1, 0, 0), 3);
        Assert.Equal((200, 201), (piece.SpriteRenderer!.SortingOrder, lidRenderer.SortingOrder));
        f.Lift();
        Assert.Equal((5, 6), (piece.SpriteRenderer!.SortingOrder, lidRenderer.SortingOrder));
    }

    [Fact]
    public void EndDragNoSound_goes_home_silently_without_the_trigger()
    {
        using var f = ObjectsFixture.New();
        var piece = f.Piece<DragAndDropOrderUnit>(Home, Vector2.One, u => u.IsBackToPosition = true);
        f.DragAndHold(Home, new Vector3(2, 2, 0));
        f.Host.With(() =>
        {
            // Takes the drag away from the level before ending it by hand, so that the Lift below
            // does not run an ordinary release with its sound.
            f.Level.CancelDrag(piece);
            piece.EndDragNoSound();
        });
        f.Lift();
        Assert.Equal(Home, piece.Transform.Position);
        Assert.False(piece.IsDragging);
        Assert.False(f.ResetPlayed());
    }
}
