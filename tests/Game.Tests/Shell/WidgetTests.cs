/*
 * Checks the UI and display components by running small scenes in a headless engine and comparing
 * exact numbers. A test hands a scene builder to Host, which registers it as scene "W", loads it
 * and runs one frame; the builder fills captured locals, so these hold live components once Host
 * returns. Later steps mostly go through host.With, with RunFrames between them where a component
 * does its work per frame. Pages swaps in the catalog's "TestWidgets" scene for the paging test.
 * Tests share no state, since each builds and disposes its own host.
 */
using Kestrune.Module;
using Kestrune.UI;
using Morvane.Content;
using Platform;
using Platform.UI;
using Xunit;


namespace Game.Tests.Shell;

public class WidgetTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The one frame run here lets
    /// components do their first-frame work before a test looks at them; width and height default
    /// to the 720 × 1280 design size.
    /// </summary>
    private static HeadlessHost Host(SceneBuilder build, int width = 720, int height = 1280)
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content")).AddScene("W", build);
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, ScreenWidth = width, ScreenHeight = height });
        host.LoadScene("W");
        host.RunFrames(1);
        return host;
    }

    /// <summary>
    /// The step is a quarter of the remaining gap, truncated, but at least 1. From 0 to 100: 100 /
    /// 4 = 25, then 75 / 4 = 18 gives 43, then 57 / 4 = 14 gives 57. From 97 on the quarter
    /// truncates to 0, so the minimum of 1 carries it home. Counting down mirrors this.
    /// </summary>
    [Theory]
    [InlineData(0, 100, new[] { 25, 43, 57, 67, 75, 81, 85, 88, 91, 93, 94, 95, 96, 97, 98, 99, 100, 100, 100, 100 })]
    [InlineData(100, 0, new[] { 75, 57, 43, 33, 25, 19, 15, 12, 9, 7, 6, 5, 4, 3, 2, 1, 0, 0, 0, 0 })]
    public void A_counter_runs_a_quarter_of_the_gap_per_frame_and_the_last_steps_one_by_one(int from, int to, int[] shown)
    {
        AnimationNumber counter = null!;
        Platform.UI.Text text = null!;
        using var host = Host(_ =>
        {
            var canvas = UIBuild.Canvas("C");
            text = UIBuild.Label(canvas, "T", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 50), 30, Color.White);
            counter = text.SceneObject.AddComponent<AnimationNumber>();
            counter.style = AnimationNumber.Style.Text;
            counter.text = text;
        });
        host.With(() =>
        {
            // With false the number jumps at once, so the text is right before a frame has run;
            // with true the change is left to the frames below.
            counter.SetNumber(from, false);
            Assert.Equal(from.ToString(), text.Value);
            counter.SetNumber(to, true);
        });
        var seen = new List<int>();
        foreach (var _ in shown)
        {
            host.RunFrames(1);
            seen.Add(counter.current);
        }
        // The target is reached on the 17th frame; the three repeated values after it prove that
        // the counter stops there and does not overshoot.
        Assert.Equal(shown, seen);
        Assert.Equal(to.ToString(), text.Value);
    }

    [Fact]
    public void Atlas_digits_are_reused_and_laid_out_centred_with_their_padding()
    {
        AtlasNumber number = null!;
        using var host = Host(_ =>
        {
            var canvas = UIBuild.Canvas("C");
            number = UIBuild.Child(canvas, "N", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100)).SceneObject.AddComponent<AtlasNumber>();
            number.atlasFileName = WidgetContent.DigitSheet;
            number.padding = 4;
        });
        host.With(() =>
        {
            number.SetNumber(123);
            Assert.Equal(3, number.numbers.Count);
            // Index 0 is the leftmost digit, so index 1 of 123 shows the sprite for 2.
            Assert.Equal(WidgetContent.DigitSheet + "_2", number.numbers[1].Sprite!.Name);
            float w = number.numbers[0].Sprite!.Rect.Width;
            // Three digits have two gaps of 4 between them. With w = 20 the row is 68 wide, which
            // puts the outer digit centres at -24 and +24. The sum takes the first digit's width
            // for all three.
            float total = 3 * w + 2 * 4;
            Assert.Equal(w / 2 - total / 2, number.numbers[0].RectTransform.AnchoredPosition.X, 3);
            Assert.Equal(w / 2 + 2 * (w + 4) - total / 2, number.numbers[2].RectTransform.AnchoredPosition.X, 3);
            number.SetNumber(7);
            // A shorter number keeps the surplus digit objects and deactivates them, so the count
            // stays at 3 with one active.
            Assert.Equal(3, number.numbers.Count);
            Assert.Equal(new[] { true, false, false }, number.numbers.Select(n => n.SceneObject.ActiveSelf));
            Assert.Equal(WidgetContent.DigitSheet + "_7", number.numbers[0].Sprite!.Name);
            // Hidden digits must not count towards the row's width, or the single 7 would sit off
            // centre.
            Assert.Equal(0f, number.numbers[0].RectTransform.AnchoredPosition.X, 3);
            number.align = AtlasNumber.Align.Left;
            // The number is set again after the alignment changes so that the layout is redone.
            // Left alignment puts the row's left edge at 0, hence the digit's centre at w / 2.
            number.SetNumber(7);
            Assert.Equal(w / 2, number.numbers[0].RectTransform.AnchoredPosition.X, 3);
            number.RemoveAllNumber();
            Assert.Empty(number.numbers);
        });
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    [InlineData(12, true)]
    public void A_badge_hides_at_zero_or_less(int n, bool shown)
    {
        NumBadge badge = null!;
        using var host = Host(_ =>
        {
            var canvas = UIBuild.Canvas("C");
            var img = UIBuild.Image(canvas, "B", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50), Color.White);
            badge = img.SceneObject.AddComponent<NumBadge>();
            badge.textNum = UIBuild.Label(img, "N", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50), 20, Color.White);
        });
        host.With(() =>
        {
            badge.SetNumber(n);
            Assert.Equal(shown, badge.SceneObject.ActiveSelf);
            // The label is checked only for a visible badge; what it holds while hidden is left
            // open.
            if (shown) Assert.Equal(n.ToString(), badge.textNum!.Value);
        });
    }

    /// <summary>
    /// A screen taller than 16:9 scales the view by its own ratio over the design's: 2340 / 1080 ÷
    /// 1280 / 720 = 1.21875, so the size grows from 6.4 to 7.8 and the visible width stays the
    /// same. A wider screen such as 1440 × 1920 would give 0.75, but the scale does not drop below
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 6.4f, 1f)]
    [InlineData(1080, 2340, 6.4f * 2340f / 1080f / (1280f / 720f), 2340f / 1080f / (1280f / 720f))]
    [InlineData(1440, 1920, 6.4f, 1f)]
    public void The_camera_fits_the_design_and_sees_more_on_taller_screens(int w, int h, float size, float scale)
    {
        OrthoCameraAspectFitter fitter = null!;
        using var host = Host(_ =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            fitter = cam.AddComponent<OrthoCameraAspectFitter>();
        }, w, h);
        host.With(() =>
        {
            Assert.Equal(size, fitter.GetComponent<Camera>()!.OrthographicSize, 4);
            Assert.Equal(scale, fitter.OrthoScale, 4);
        });
    }

    [Fact]
    public void Bars_at_the_sides_keep_the_design_on_a_wide_screen()
    {
        Camera cam = null!;
        using var host = Host(_ =>
        {
            cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var f = cam.SceneObject.AddComponent<OrthoCameraAspectFitter>();
            // The flag is set before the fit is run by hand, so that the fit already sees it. The
            // remaining quarter of the width is split evenly, which is where the left edge of
            // 0.125 comes from.
            f.setViewportRect = true;
            f.AspectFit();
        }, 1440, 1920);
        // 720 of the 1440 × (1280 / 1920) = 960 design-wide units are shown: three quarters of the width.
        host.With(() => Assert.Equal(new Rect(0.125f, 0f, 0.75f, 1f), cam.Rect));
    }

    [Theory]
    [InlineData(400f, 1f)]
    [InlineData(684f, 1f)]
    [InlineData(1368f, 0.5f)]
    public void A_wide_object_is_scaled_down_once_and_a_narrow_one_is_never_enlarged(float width, float scale)
    {
        UIAspectFitter fitter = null!;
        using var host = Host(_ =>
        {
            var canvas = UIBuild.Canvas("C");
            var panel = UIBuild.Child(canvas, "P", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
            // The child's width decides the scale, not the panel's own 100. At 684 it just fits
            // and stays at 1; at 1368 it needs 684 / 1368 = 0.5.
            UIBuild.Child(panel, "Wide", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 50));
            fitter = panel.SceneObject.AddComponent<UIAspectFitter>();
        });
        host.RunFrames(1);
        host.With(() =>
        {
            // 1280 reference height × 720 / 1280 = 720 visible; 95 % of it is 684.
            Assert.Equal(scale, fitter.Transform.LocalScale.X, 4);
            Assert.True(fitter.isUpdated);
            // Putting the scale back by hand shows that a second UpdateScale does nothing once
            // isUpdated is set; the 1368 case would otherwise return to 0.5.
            fitter.Transform.LocalScale = Vector3.One;
            fitter.UpdateScale();
            Assert.Equal(1f, fitter.Transform.LocalScale.X);
        });
    }

    [Fact]
    public void A_panel_follows_the_safe_area_when_it_changes_and_gets_its_own_anchors_back()
    {
        SetCanvasBounds bounds = null!;
        using var host = Host(_ =>
        {
            var canvas = UIBuild.Canvas("C");
            var panel = UIBuild.Fill(canvas, "Panel");
            bounds = panel.SceneObject.AddComponent<SetCanvasBounds>();
        });
        // The test never assigns panel; the component has found it by the time the first frame is
        // over.
        var rt = host.With(() => bounds.panel!);
        Assert.Equal(Vector2.Zero, rt.AnchorMin);
        Assert.Equal(Vector2.One, rt.AnchorMax);
        // A notch of 64 pixels at the top and a bar of 32 at the bottom.
        host.Engine.Screen.SafeArea = new Rect(0, 32, 720, 1280 - 96);
        // The component picks up the new safe area during a frame, so the anchors are read only
        // after one has run.
        host.RunFrames(1);
        // Anchors are fractions of the screen measured from the bottom: 32 / 1280 = 0.025 below,
        // and (32 + 1184) / 1280 = 0.95 above.
        Assert.Equal(new Vector2(0f, 32f / 1280f), rt.AnchorMin);
        Assert.Equal(new Vector2(1f, 1216f / 1280f), rt.AnchorMax);
        // The anchors return at once, without a frame, although the screen still reports the
        // reduced safe area.
        host.With(bounds.RemoveSafeArea);
        Assert.Equal(Vector2.Zero, rt.AnchorMin);
        Assert.Equal(Vector2.One, rt.AnchorMax);
    }

    [Fact]
    public void The_circle_outline_puts_its_copies_round_the_graphic_and_the_graphic_last()
    {
        var outline = new CircleOutlineEx { m_nEffectNumber = 4, m_EffectDistance = new Vector2(2, 2), m_EffectColor = new Color(1, 0, 0, 0.5f) };
        var mesh = new UIMesh();
        mesh.AddRect(new Rect(0, 0, 10, 10), new Rect(0, 0, 1, 1), new Color32(255, 255, 255, 128), null);
        using var host = Host(_ => new SceneObject("O").AddComponent(outline));
        host.With(() => outline.ModifyMesh(mesh));
        Assert.Equal(5, mesh.Count);
        // The quad's first corner starts at the origin, so each copy's V0 is its offset: a
        // distance of 2 at 0, 90, 180 and 270 degrees. The unmoved graphic comes last so that it
        // is drawn over its copies.
        var corner = mesh.Quads.Select(q => q.V0.Position).ToArray();
        Assert.Equal(new Vector3(2, 0, 0), corner[0]);
        Assert.Equal(0f, corner[1].X, 4);
        Assert.Equal(2f, corner[1].Y, 4);
        Assert.Equal(-2f, corner[2].X, 4);
        Assert.Equal(-2f, corner[3].Y, 4);
        Assert.Equal(Vector3.Zero, corner[4]);
        // The outline's alpha is taken times the graphic's; the graphic keeps its own colour.
        Assert.Equal(new Color32(255, 0, 0, 64), mesh.Quads[0].V0.Color);
        Assert.Equal(new Color32(255, 255, 255, 128), mesh.Quads[4].V0.Color);
    }

    [Fact]
    public void The_line_renderer_grid_reuses_its_lines_and_closes_its_corners()
    {
        LineRendererGrid grid = null!;
        using var host = Host(_ =>
        {
            var root = new SceneObject("G");
            var line = new SceneObject("Line").AddComponent<LineRenderer>();
            line.Transform.SetParent(root.Transform, false);
            line.StartWidth = 0.2f;
            grid = root.AddComponent<LineRendererGrid>();
            grid.template = line;
        });
        host.With(() =>
        {
            // Two columns need 3 vertical lines and three rows need 4 horizontal ones. The
            // vertical lines come first in the list, so the horizontal ones start at index 3.
            grid.SetGrid(new Vector2Int(2, 3), new Vector2(1f, 1f));
            // The pool keeps the 22 lines of the 10 × 10 grid it started with; 3 + 4 of them are in use.
            Assert.Equal(22, grid.lineRenderers.Count);
            Assert.Equal(3 + 4, grid.lineRenderers.Count(l => l.Enabled));
            var first = grid.lineRenderers[0];
            // The grid is centred on the origin, so its height of 3 spans -1.5 to 1.5. Each end
            // runs on by half the line width, 0.2 / 2 = 0.1, which fills the notch where two lines
            // meet at a corner.
            Assert.Equal(new Vector3(-1f, -1.6f, 0), first.GetPosition(0));
            Assert.Equal(new Vector3(-1f, 1.6f, 0), first.GetPosition(1));
            Assert.Equal(new Vector3(-1.1f, -1.5f, 0), grid.lineRenderers[3].GetPosition(0));
            Assert.False(grid.template!.Enabled);
            grid.SetGrid(new Vector2Int(1, 1), new Vector2(1f, 1f));
            Assert.Equal(22, grid.lineRenderers.Count);
            Assert.Equal(4, grid.lineRenderers.Count(l => l.Enabled));
            grid.SetColor(Color.Red);
            // The colour reaches the disabled lines too, so a larger grid set later does not bring
            // back old colours.
            Assert.All(grid.lineRenderers, l => Assert.Equal(Color.Red, l.StartColor));
        });
    }

    /// <summary>The test scene's five pages in a 600-wide view.</summary>
    private static (HeadlessHost, PagingScrollViewController) Pages()
    {
        // Host needs a builder, so an empty scene is loaded first and then replaced. The caller
        // must dispose the returned host.
        var host = Host(_ => { }, 720, 1280);
        host.Engine.Scenes.LoadScene("TestWidgets");
        host.RunFrames(3);
        return (host, host.With(() => EngineObject.FindFirst<PagingScrollViewController>()!));
    }

    [Fact]
    public void A_short_flick_that_does_not_cross_halfway_still_turns_one_page()
    {
        var (host, pager) = Pages();
        // A deconstructed tuple cannot be declared with using, so a second variable takes over the
        // disposal.
        using var _h = host;
        Assert.Equal(2, host.With(pager.Page));
        // Pages count from 1 and lie one view width apart, so page p rests at -(p - 1) × stride.
        float stride = host.With(() => pager.scrollRect!.ViewRect.Rect.Width);
        Assert.Equal(-stride, host.With(() => pager.scrollRect!.Content!.AnchoredPosition.X), 2);
        // A drag of 60 units to the left that ends with a 6-unit step.
        var centre = host.With(() => Morvane.Playthrough.PlayButtons.ScreenCentreOf(pager.GetComponent<RectTransform>()!));
        host.Input.MouseMove(centre);
        host.Input.MouseDown(centre);
        host.RunFrames(1);
        // The 60 units are well short of half the 600-wide view, so position alone would snap back
        // to page 2; the speed at release has to turn the page.
        for (int i = 1; i <= 10; i++)
        {
            host.Input.MouseMove(centre - new Vector2(6 * i, 0));
            host.RunFrames(1);
        }
        host.Input.MouseUp();
        host.RunFrames(1);
        // The page number changes right after the release, while the content needs the following
        // frames to glide into place.
        Assert.Equal(3, host.With(pager.Page));
        host.RunFrames(30);
        Assert.Equal(-2 * stride, host.With(() => pager.scrollRect!.Content!.AnchoredPosition.X), 2);
        host.With(() =>
        {
            // Pages 2 to 4 hold the three contents now, the third one showing "Page 4".
            Assert.Equal("Page 4", pager.ContentsAll[2].GetComponentInChildren<Platform.UI.Text>()!.Value);
            pager.StartAutoPaging(-1);
        });
        host.RunFrames(30);
        Assert.Equal(2, host.With(pager.Page));
        // The argument is relative. Five pages back from page 2 does not exist, so the call is
        // ignored rather than cut down to page 1.
        host.With(() => pager.StartAutoPaging(-5));
        Assert.Equal(2, host.With(pager.Page));
    }
}
