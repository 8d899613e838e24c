/*
 * Checks the order in which renderers reach the host's draw list, and which ones are left out of
 * it. Most tests build a scene inside host.With, run a frame so that the list is rebuilt, then
 * compare the names DrawKit reads back with an expected sequence. Together they fix the sort keys
 * by rank: layer first, then sorting order, then depth-first hierarchy position. The last test
 * runs no frame and reads a sprite's world corners and bounds straight from the renderer.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Layers_draw_in_table_order_whatever_the_orders_inside_them()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            // The orders work against the layers on purpose: Default holds int.MaxValue and still
            // draws below Front at int.MinValue. Creation order differs from the expected order
            // too, so only the layer can explain the result.
            DrawKit.Quad("overlay", "Overlay", -100000);
            DrawKit.Quad("front", "Front", int.MinValue);
            DrawKit.Quad("default", "Default", int.MaxValue);
            DrawKit.Quad("back", "Back", 100000);
            DrawKit.Quad("bg", "Bg", 7);
        });
        host.RunFrames(1);
        Assert.Equal(new[] { "bg", "back", "default", "front", "overlay" }, DrawKit.Names(host));
    }

    [Fact]
    public void A_layer_that_content_adds_draws_above_the_built_in_ones()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            // Effects has the lower order (-5 against 5) and is created first, so both lesser keys
            // would put it below the overlay. It ends up on top through its layer alone.
            DrawKit.Quad("effects", "Effects", -5);
            DrawKit.Quad("overlay", "Overlay", 5);
        });
        host.RunFrames(1);
        Assert.Equal(new[] { "overlay", "effects" }, DrawKit.Names(host));
    }

    [Fact]
    public void Orders_sort_as_32_bit_integers_including_negative_and_large_ones()
    {
        using var host = DrawKit.NewHost();
        // The values are all distinct, so exactly one order is right. 100000 does not fit in 16
        // bits, and comparing int.MinValue with int.MaxValue by subtraction would overflow and
        // swap them.
        var orders = new[] { 100000, -20, 0, 30000, -10 * 3, 1, int.MinValue, int.MaxValue };
        host.With(() =>
        {
            foreach (var o in orders) DrawKit.Quad("o" + o, order: o);
        });
        host.RunFrames(1);
        Assert.Equal(orders.Order().Select(o => "o" + o).ToArray(), DrawKit.Names(host));
    }

    [Fact]
    public void Ties_keep_hierarchy_order_depth_first()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            // No quad is given an order, so the hierarchy decides. a1x is created before a2 and
            // sits one level deeper, yet comes between a1 and a2 because a whole subtree is walked
            // before the next sibling. b, the second object created, comes last because it follows
            // all of a's descendants.
            var a = DrawKit.Quad("a");
            DrawKit.Quad("b");
            var a1 = DrawKit.Quad("a1", parent: a.Transform);
            DrawKit.Quad("a1x", parent: a1.Transform);
            DrawKit.Quad("a2", parent: a.Transform);
            // Moving a child to the front of its siblings moves it in the order too.
            DrawKit.Quad("a0", parent: a.Transform).Transform.SetAsFirstSibling();
        });
        host.RunFrames(1);
        Assert.Equal(new[] { "a", "a0", "a1", "a1x", "a2", "b" }, DrawKit.Names(host));
    }

    [Fact]
    public void A_world_space_canvas_interleaves_with_sprites_by_layer_and_order()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            var unit = DrawKit.Quad("unit", order: 10);
            DrawKit.Quad("above", order: 12);
            DrawKit.Quad("below", order: 9);
            // A unit's canvas takes its sorting order + 1.
            var canvas = new SceneObject("canvas").AddComponent<CanvasStandIn>();
            // Being a child of unit does not tie the canvas to it in the list: its own order of 11
            // places it between unit at 10 and above at 12.
            canvas.Transform.SetParent(unit.Transform, false);
            canvas.SortingOrder = 11;
            var overlayCanvas = new SceneObject("overlayCanvas").AddComponent<CanvasStandIn>();
            overlayCanvas.SortingLayerName = "Overlay";
        });
        host.RunFrames(1);
        Assert.Equal(new[] { "below", "unit", "canvas", "above", "overlayCanvas" }, DrawKit.Names(host));
    }

    [Fact]
    public void Inactive_objects_disabled_renderers_and_invisible_sprites_are_left_out()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            DrawKit.Quad("shown");
            // From here each object is left out for a different reason: a disabled renderer, an
            // inactive object, an inactive parent, zero alpha, and finally a renderer that never
            // gets a sprite.
            DrawKit.Quad("off").Enabled = false;
            DrawKit.Quad("hidden").SceneObject.SetActive(false);
            var parent = DrawKit.Quad("parentHidden");
            DrawKit.Quad("child", parent: parent.Transform);
            parent.SceneObject.SetActive(false);
            DrawKit.Quad("clear").Color = Color.White.WithAlpha(0f);
            new SceneObject("nothing").AddComponent<SpriteRenderer>();
        });
        host.RunFrames(1);
        Assert.Equal(new[] { "shown" }, DrawKit.Names(host));
    }

    [Fact]
    public void Changing_layer_or_order_at_run_time_reorders_the_next_frame()
    {
        using var host = DrawKit.NewHost();
        SpriteRenderer first = null!;
        host.With(() =>
        {
            first = DrawKit.Quad("first", order: 0);
            DrawKit.Quad("second", order: 1);
        });
        host.RunFrames(1);
        Assert.Equal(new[] { "first", "second" }, DrawKit.Names(host));
        host.With(() => first.SortingOrder = 2);
        host.RunFrames(1);
        Assert.Equal(new[] { "second", "first" }, DrawKit.Names(host));
        // Order -5 alone would put first back below second, which has order 1. The Front layer
        // outranks the order, so the expected list is the same as before.
        host.With(() => { first.SortingOrder = -5; first.SortingLayerName = "Front"; });
        host.RunFrames(1);
        Assert.Equal(new[] { "second", "first" }, DrawKit.Names(host));
    }

    [Fact]
    public void Half_turn_about_y_mirrors_a_sprite_and_bounds_follow_the_transform()
    {
        using var host = DrawKit.NewHost();
        var tex = new Texture2D(200, 100);
        host.With(() =>
        {
            var r = new SceneObject("s").AddComponent<SpriteRenderer>();
            // 200 pixels at 100 per unit make the sprite 2 units wide, and pivot x 0 puts its left
            // edge at the object's position. With the object at x 1 the right edge is at 1 + 2 =
            // 3, and after the half turn at 1 - 2 = -1.
            r.Sprite = Sprite.Create(tex, new Rect(0, 0, 200, 100), new Vector2(0f, 0.5f), 100f);
            r.Transform.Position = new Vector3(1, 0, 0);
            // Corner 1 lies on the edge away from the pivot, so it shows the mirroring. The same
            // four-element buffer is filled again after the turn.
            Span<Vector3> c = stackalloc Vector3[4];
            r.GetWorldCorners(c);
            Assert.Equal(3f, c[1].X, 4);
            r.Transform.Rotation = Quaternion.Euler(0, 180, 0);
            r.GetWorldCorners(c);
            // The sprite now reaches left of its pivot: mirrored.
            Assert.Equal(-1f, c[1].X, 4);
            var b = r.Bounds;
            Assert.Equal(-1f, b.Min.X, 4);
            Assert.Equal(1f, b.Max.X, 4);
        });
    }
}
