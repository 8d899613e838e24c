/*
 * Exercises the text component, its best fit and preferred sizes, the outline effect, the Arabic
 * shaping component and a canvas seen through a camera. Most tests change properties and read
 * quads, font sizes or layout in the same call without running a frame, so those results must
 * already reflect the change. Expected positions assume the fixture's 720x1280 screen at scale 1,
 * whose centre is (360, 640).
 */
using Platform.TextEngine;
using Platform.UI;
using Xunit;
using UIText = Platform.UI.Text;

namespace Platform.Tests.UI;

public class TextComponentTests
{
    /// <summary>
    /// Centres the box on the canvas, so a text 400 wide spans x from 160 to 560. The font is
    /// loaded by file name from the system, so these tests need it to be available there.
    /// </summary>
    private static UIText NewText(UIFixture ui, Vector2 size, string value)
    {
        var t = UIBuild.Child(ui.Canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, size).SceneObject.AddComponent<UIText>();
        t.Font = Font.FromSystem("Latin", "NotoSans-Regular.ttf");
        t.FontSize = 30;
        t.Value = value;
        return t;
    }

    [Fact]
    public void A_text_draws_one_quad_per_visible_glyph_in_its_colour_and_tags_keep_theirs()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var t = NewText(ui, new Vector2(400, 60), "ab <color=#FF0000>c</color>");
            t.Color = new Color(0, 0, 1, 0.5f);
            var quads = ui.Canvas.BuildQuads();
            // The space and the tags yield no quads, which leaves a, b and c.
            Assert.Equal(3, quads.Count);
            Assert.All(quads, q => Assert.NotNull(q.Texture));
            Assert.Equal(new Color32(0, 0, 255, 128), quads[0].V0.Color);
            // A colour tag replaces the component's red, green and blue but not its alpha, so 0.5
            // still comes out as 128.
            Assert.Equal(new Color32(255, 0, 0, 128), quads[2].V0.Color);
            // Glyphs sit inside the rectangle, left to right.
            Assert.True(quads[0].V0.Position.X >= 360 - 200 && quads[1].V0.Position.X > quads[0].V0.Position.X);
        });
    }

    [Fact]
    public void Best_fit_on_the_component_follows_its_rectangle()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var t = NewText(ui, new Vector2(600, 60), "A title that is rather long for its box");
            t.ResizeTextForBestFit = true;
            t.ResizeTextMinSize = 8;
            t.ResizeTextMaxSize = 30;
            int wide = t.CachedFontSize;
            // Only the width shrinks here, and the size is read again at once, so a value
            // remembered for the wider box would fail the test.
            t.RectTransform.SizeDelta = new Vector2(200, 60);
            int narrow = t.CachedFontSize;
            Assert.True(narrow < wide, $"{narrow} < {wide}");
            Assert.True(wide <= 30);
            // A larger maximum (the Thai rule raises it) lets it grow, never past the maximum.
            t.RectTransform.SizeDelta = new Vector2(2000, 300);
            // The box is now far larger than the text needs, so the maximum is the only limit left
            // and the size must equal it exactly.
            t.ResizeTextMaxSize = 34;
            Assert.Equal(34, t.CachedFontSize);
        });
    }

    [Fact]
    public void Preferred_height_for_a_width_counts_the_wrapped_lines()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var t = NewText(ui, new Vector2(200, 40), "one two three four five six seven eight nine ten");
            float oneLine = t.GetPreferredHeight(5000);
            // Half of the unwrapped width would be too tight, as lines break between words; the
            // extra 20 units let the text fit on two lines.
            Assert.Equal(oneLine * 2, t.GetPreferredHeight(t.PreferredWidth / 2 + 20), 0);
            // PreferredHeight wraps at the component's own width of 200, which takes more than two
            // lines.
            Assert.True(t.PreferredHeight > oneLine * 2);
        });
    }

    [Fact]
    public void An_outline_draws_shifted_copies_behind_the_graphic()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var img = UIBuild.Image(ui.Canvas, "Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10), Color.White);
            var outline = img.SceneObject.AddComponent<Outline>();
            outline.EffectColor = Color.Black;
            outline.EffectDistance = new Vector2(2, -2);
            var quads = ui.Canvas.BuildQuads();
            // Four shifted copies come first and the graphic last, so it is painted over them.
            Assert.Equal(5, quads.Count);
            Assert.Equal(new Color32(255, 255, 255, 255), quads[4].V0.Color);
            Assert.All(quads.Take(4), q => Assert.Equal(new Color32(0, 0, 0, 255), q.V0.Color));
            // The 10 unit dot has its lower left corner at (355, 635), so subtracting that leaves
            // each copy's shift. A set is compared because the order of the copies does not
            // matter, and duplicates would make it too small.
            var shifts = quads.Take(4).Select(q => (q.V0.Position.X - 355, q.V0.Position.Y - 635)).ToHashSet();
            Assert.Equal(new HashSet<(float, float)> { (2, -2), (2, 2), (-2, -2), (-2, 2) }, shifts);
            outline.Enabled = false;
            Assert.Single(ui.Canvas.BuildQuads());
        });
    }

    [Fact]
    public void The_arabic_shaping_component_makes_the_text_right_to_left()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var t = NewText(ui, new Vector2(600, 60), "");
            t.Font = Font.FromSystem("Arabic", "NotoSansArabic-Regular.ttf", "NotoSans-Regular.ttf");
            var shaper = t.SceneObject.AddComponent<ArabicShaping>();
            // A line that starts with a Latin word still reads right to left as a whole.
            shaper.SetText("Zizo يرفع");
            Assert.Equal(TextDirection.RightToLeft, t.Direction);
            var layout = t.Layout;
            // Characters 0 to 3 are the Latin word, 4 is the space and the Arabic starts at 5.
            // Comparing the leftmost glyph of each shows which word stands further right.
            float latinX = layout.Glyphs.Where(g => g.CharIndex < 4).Min(g => g.X);
            float arabicX = layout.Glyphs.Where(g => g.CharIndex > 4).Min(g => g.X);
            Assert.True(latinX > arabicX, "the Latin word comes first, at the right");
            // Overwriting Value directly does not change the text given to the shaper, and Refresh
            // puts that text back.
            t.Value = "changed";
            shaper.Refresh();
            Assert.Equal("Zizo يرفع", t.Value);
        });
    }

    [Fact]
    public void A_camera_canvas_fills_the_view_and_is_hit_through_the_camera()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var camGo = new SceneObject("Main Camera") { Tag = "MainCamera" };
            var cam = camGo.AddComponent<Camera>();
            camGo.Transform.Position = new Vector3(3, 1, -10);
            var c = UIBuild.Canvas("CameraCanvas", RenderMode.ScreenSpaceCamera, sortingOrder: 3);
            c.WorldCamera = cam;
            c.Prepare(true);
            UIBuild.Image(c, "TopRight", new Vector2(1, 1), new Vector2(-50, -50), new Vector2(100, 100), Color.White);
            // The overlay canvas of the fixture has nothing at that point; the camera canvas does.
            var hits = new List<RaycastResult>();
            // The point is in screen pixels and is the image's centre, 50 in from the top right,
            // though the canvas itself lies in world space before the camera.
            EventSystem.RaycastAll(new Vector2(720 - 50, 1280 - 50), hits);
            Assert.Equal("TopRight", Assert.Single(hits).GameObject.Name);
            // These quads are in world units. Half the view is 6.4 high and 6.4 * 720 / 1280 = 3.6
            // wide, so the corner is at (6.6, 7.4).
            var q = Assert.Single(c.BuildQuads());
            // Its top-right corner is the view's: camera x + half the width, y + the orthographic size.
            Assert.Equal(3 + 6.4f * 720f / 1280f, q.V2.Position.X, 3);
            Assert.Equal(1 + 6.4f, q.V2.Position.Y, 3);
        });
    }
}
