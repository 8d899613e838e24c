/*
 * Pins down how anchors, pivots, sizes and parents turn into world corners and back into anchored
 * positions. Each test builds rectangles on the fixture's overlay canvas, whose world units are
 * screen pixels, and compares corners or positions with values worked out by hand. The canvas
 * scales by screen height against 1280, so expected offsets are multiplied by that factor. Changes
 * made to the screen itself need a frame to run before the rectangles are read again.
 */
using Platform.UI;
using Xunit;

namespace Platform.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Takes two opposite corners, 0 as the lower left and 2 as the upper right, which describes
    /// the whole box only while the rectangle is not rotated.
    /// </summary>
    private static (float x0, float y0, float x1, float y1) ScreenBox(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return (c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    [InlineData(900, 1280)]
    public void Anchors_and_pivots_place_rectangles_on_any_screen(int w, int h)
    {
        using var ui = new UIFixture(w, h);
        ui.With(() =>
        {
            // Only the height sets the scale: 540x960 gives 0.75 and a canvas 720 units wide,
            // while 900x1280 gives 1 and a canvas 900 units wide.
            float s = h / 1280f;
            Assert.Equal(s, ui.Canvas.ScaleFactor, 4);
            Assert.Equal(w / s, ui.Canvas.RectTransform.Rect.Width, 2);
            Assert.Equal(1280f, ui.Canvas.RectTransform.Rect.Height, 2);

            // Top-right corner, pivot at its own top-right, 10 in and 20 down.
            var corner = UIBuild.Child(ui.Canvas, "Corner", new Vector2(1, 1), new Vector2(-10, -20), new Vector2(100, 50));
            corner.Pivot = new Vector2(1, 1);
            var (x0, y0, x1, y1) = ScreenBox(corner);
            // With the pivot on the anchored corner, the offset is the gap to the screen's edge.
            // On 540x960 the right edge is 540 - 7.5 = 532.5 and the left edge is 540 - 82.5 =
            // 457.5.
            Assert.Equal(w - 10 * s, x1, 2);
            Assert.Equal(h - 20 * s, y1, 2);
            Assert.Equal(w - 110 * s, x0, 2);
            Assert.Equal(h - 70 * s, y0, 2);

            // Bottom-centre, pivot at its bottom: its middle sits on the screen's middle line.
            var bottom = UIBuild.Child(ui.Canvas, "Bottom", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200, 40));
            bottom.Pivot = new Vector2(0.5f, 0);
            (x0, y0, x1, y1) = ScreenBox(bottom);
            Assert.Equal(w / 2f, (x0 + x1) / 2f, 2);
            Assert.Equal(30 * s, y0, 2);

            // Stretched across the width with margins: it follows the screen's width.
            var bar = UIBuild.Child(ui.Canvas, "Bar", new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
            bar.AnchorMin = new Vector2(0, 1);
            bar.AnchorMax = new Vector2(1, 1);
            bar.Pivot = new Vector2(0.5f, 1);
            // With the anchors apart, SizeDelta is added to the span between them, so -40 leaves
            // 20 units free on each side of the centred pivot. A 720 unit canvas gives a bar of
            // 680.
            bar.SizeDelta = new Vector2(-40, 100);
            bar.AnchoredPosition = Vector2.Zero;
            (x0, y0, x1, y1) = ScreenBox(bar);
            Assert.Equal(20 * s, x0, 2);
            Assert.Equal(w - 20 * s, x1, 2);
            Assert.Equal(h, y1, 2);
            Assert.Equal(w / s - 40, bar.Rect.Width, 2);

            // A child of the corner keeps its place relative to its parent.
            var inner = UIBuild.Child(corner, "Inner", new Vector2(0, 0), new Vector2(5, 5), new Vector2(10, 10));
            inner.Pivot = Vector2.Zero;
            var (ix0, iy0, _, _) = ScreenBox(inner);
            // The parent's lower left corner is 110 in and 70 down from the screen's top right,
            // and the child adds 5 each way, giving 105 and 65.
            Assert.Equal(w - 105 * s, ix0, 2);
            Assert.Equal(h - 65 * s, iy0, 2);
        });
    }

    [Fact]
    public void A_screen_resize_moves_anchored_children_with_the_canvas()
    {
        using var ui = new UIFixture(720, 1280);
        RectTransform corner = null!;
        ui.With(() =>
        {
            corner = UIBuild.Child(ui.Canvas, "Corner", new Vector2(1, 0), new Vector2(-50, 50), new Vector2(20, 20));
        });
        // The new height gives a scale of 1920 / 1280 = 1.5, applied by the frame that follows.
        // The box's centre lands at (1005, 75) while its anchored position stays in canvas units.
        ui.Host.Engine.Screen.Resize(1080, 1920);
        ui.Host.RunFrames(1);
        ui.With(() =>
        {
            var (x0, y0, x1, y1) = ScreenBox(corner);
            Assert.Equal(1080 - 50 * 1.5f, (x0 + x1) / 2f, 2);
            Assert.Equal(50 * 1.5f, (y0 + y1) / 2f, 2);
            Assert.Equal(new Vector2(-50, 50), corner.AnchoredPosition);
        });
    }

    [Fact]
    public void Moving_the_transform_directly_updates_the_anchored_position()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var rt = UIBuild.Child(ui.Canvas, "Box", new Vector2(0, 0), new Vector2(100, 100), new Vector2(10, 10));
            // The default screen has scale 1, so a world step of (7, -3) is the same step in
            // canvas units: 100 + 7 and 100 - 3.
            rt.Transform.Position += new Vector3(7, -3, 0);
            Assert.Equal(new Vector2(107, 97), rt.AnchoredPosition);
            // A new size must not bring back the position from before the move.
            rt.SizeDelta = new Vector2(30, 30);
            Assert.Equal(new Vector2(107, 97), rt.AnchoredPosition);
        });
    }

    [Fact]
    public void Safe_area_fitter_follows_the_screen_safe_area()
    {
        using var ui = new UIFixture(720, 1280);
        RectTransform panel = null!;
        ui.With(() =>
        {
            panel = UIBuild.Fill(ui.Canvas, "Safe");
            panel.SceneObject.AddComponent<SafeAreaFitter>();
        });
        // The rectangle starts 64 above the bottom and is 1128 high, so its top is at 1192, which
        // is 88 below the screen's top.
        ui.Host.Engine.Screen.SafeArea = new Rect(0, 64, 720, 1280 - 64 - 88);
        ui.Host.RunFrames(1);
        ui.With(() =>
        {
            var (_, y0, _, y1) = ScreenBox(panel);
            Assert.Equal(64, y0, 2);
            Assert.Equal(1280 - 88, y1, 2);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_place_or_the_local_one_as_asked(bool worldStays)
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var left = UIBuild.Child(ui.Canvas, "Left", new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(200, 200));
            var right = UIBuild.Child(ui.Canvas, "Right", new Vector2(1, 0.5f), new Vector2(-100, 0), new Vector2(200, 200));
            var item = UIBuild.Child(left, "Item", new Vector2(0.5f, 0.5f), new Vector2(10, 20), new Vector2(30, 30));
            var before = item.Transform.Position;
            item.Transform.SetParent(right.Transform, worldStays);
            Canvas.ForceUpdateCanvases();
            if (worldStays)
            {
                Assert.Equal(before, item.Transform.Position);
                // The item starts at (110, 660) and the new parent's centre is (620, 640), so
                // staying in place needs an offset of (-510, 20). Keeping the local offset instead
                // puts it at (620 + 10, 640 + 20).
                Assert.Equal(new Vector2(before.X - 620, before.Y - 640), item.AnchoredPosition);
            }
            else
            {
                Assert.Equal(new Vector2(10, 20), item.AnchoredPosition);
                Assert.Equal(new Vector3(630, 660, 0), item.Transform.Position);
            }
        });
    }
}
