/*
 * Checks the quads a canvas hands over for drawing: their place among sprites, their alpha, the
 * geometry of partly filled images and the fitting of a sprite's aspect. Each test opens its own
 * UIFixture, builds a small tree inside ui.With, then reads BuildQuads, DrawRect or, after a
 * frame, the host's draw list. Expected positions rest on the fixture canvas being centred at
 * (360, 640), so a 100-wide graphic placed in the middle runs from 310 to 410.
 */
using Platform.UI;
using Xunit;

namespace Platform.Tests.UI;

public class CanvasDrawTests
{
    [Fact]
    public void A_world_canvas_sorts_between_sprites_by_layer_and_order_and_overlays_stay_out()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
            foreach (var (name, order) in new[] { ("Below", 0), ("Above", 10) })
            {
                var s = new SceneObject(name).AddComponent<SpriteRenderer>();
                s.QuadSize = Vector2.One;
                s.SortingOrder = order;
            }
            // Order 5 falls between the sprites' 0 and 10, so the whole canvas must land between
            // them as one draw item.
            var world = UIBuild.Canvas("Badge", RenderMode.WorldSpace, sortingOrder: 5);
            world.RectTransform.SizeDelta = new Vector2(100, 100);
            // At a scale of 0.01 the 100-unit canvas is one world unit wide, so the 50-unit dot
            // has its edges at -0.25 and 0.25.
            world.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
            UIBuild.Image(world, "Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50), Color.Red);
        });
        ui.Host.RunFrames(1);
        var names = ui.Host.DrawList.Items.Select(i => i.Renderer.Name).ToArray();
        // The lookup of Items[1] below relies on this order.
        Assert.Equal(new[] { "Below", "Badge", "Above" }, names);

        ui.With(() =>
        {
            // One quad for the dot, in world units (half a unit wide) around the canvas's centre.
            var quads = ((Canvas)ui.Host.DrawList.Items[1].Renderer).BuildQuads();
            Assert.Single(quads);
            Assert.Equal(-0.25f, quads[0].V0.Position.X, 4);
            Assert.Equal(0.25f, quads[0].V2.Position.X, 4);
        });
    }

    [Fact]
    public void Canvas_group_alphas_multiply_into_the_quads()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var outer = UIBuild.Fill(ui.Canvas, "Outer");
            outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var inner = UIBuild.Fill(outer, "Inner");
            inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            UIBuild.Image(inner, "Faded", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10), Color.White);
            var own = UIBuild.Fill(inner, "Own");
            var g = own.SceneObject.AddComponent<CanvasGroup>();
            g.Alpha = 1f;
            // Cuts this subtree off from the two 0.5 groups above it; without it, Solid would come
            // out as faint as Faded.
            g.IgnoreParentGroups = true;
            UIBuild.Image(own, "Solid", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10), Color.White);
            var quads = ui.Canvas.BuildQuads();
            Assert.Equal(2, quads.Count);
            // 0.5 × 0.5 × 255 = 63.75, which rounds to 64.
            Assert.Equal(64, quads[0].V0.Color.A);
            Assert.Equal(255, quads[1].V0.Color.A);
        });
    }

    /// <summary>
    /// x0 and x1 are offsets from the screen's middle for a 100-wide bar. A quarter from origin 0
    /// covers -50 to -25, and from origin 1 it covers 25 to 50. The vertical case keeps the full
    /// width and loses height instead.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -50f, -25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 25f, 50f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -50f, 50f)]
    public void A_filled_image_covers_its_fill_amount(FillMethod method, int origin, float amount, float x0, float x1)
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var img = UIBuild.Image(ui.Canvas, "Bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.White);
            img.Type = ImageType.Filled;
            img.FillMethod = method;
            img.FillOrigin = origin;
            img.FillAmount = amount;
            var q = Assert.Single(ui.Canvas.BuildQuads());
            Assert.Equal(360 + x0, q.V0.Position.X, 3);
            Assert.Equal(360 + x1, q.V2.Position.X, 3);
            float h = method == FillMethod.Vertical ? 100 * amount : 100;
            Assert.Equal(h, q.V2.Position.Y - q.V0.Position.Y, 3);
            // The texture area must shrink by the same share as the quad (0.25 × 1 or 1 × 0.5),
            // which shows the image is cut and not squeezed.
            Assert.Equal(amount, (q.V2.UV.X - q.V0.UV.X) * (q.V2.UV.Y - q.V0.UV.Y), 3);
        });
    }

    [Fact]
    public void A_radial_fill_sweeps_its_share_of_the_circle()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var img = UIBuild.Image(ui.Canvas, "Clock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.White);
            img.Type = ImageType.Filled;
            img.FillMethod = FillMethod.Radial360;
            img.FillAmount = 0.25f;
            var quads = ui.Canvas.BuildQuads();
            // Clockwise from the bottom: a quarter ends on the left edge's middle.
            var last = quads[^1].V2.Position;
            Assert.Equal(360 - 50, last.X, 2);
            Assert.Equal(640, last.Y, 2);
            // The cross product gives the area of triangle V0 V1 V2 of each quad. A quarter of the
            // 100 × 100 square is 2500, whatever number of pieces the sweep is made of.
            float area = quads.Sum(q => MathF.Abs((q.V1.Position.X - q.V0.Position.X) * (q.V2.Position.Y - q.V0.Position.Y) - (q.V2.Position.X - q.V0.Position.X) * (q.V1.Position.Y - q.V0.Position.Y)) / 2f);
            Assert.Equal(2500f, area, 0);
        });
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var tex = new Texture2D(200, 100);
            var img = UIBuild.Image(ui.Canvas, "Photo", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.White, Sprite.Create(tex));
            img.PreserveAspect = true;
            // A 2:1 texture in a 100 × 100 rectangle is limited by width: 100 wide, 50 high, and
            // centred, so y starts at -25.
            Assert.Equal(new Rect(-50, -25, 100, 50), img.DrawRect);
            img.SetNativeSize();
            Assert.Equal(new Vector2(200, 100), img.RectTransform.Size);
        });
    }
}
