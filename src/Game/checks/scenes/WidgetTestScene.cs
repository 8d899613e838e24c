/*
 * Registers a scene that shows the number widgets, a paged view and two line grids together, so
 * that they can be watched running. BuildTestScene only creates and wires the objects; the first
 * values come from WidgetStarter, whose Start pushes numbers into the counters and the badge and
 * fills the pager. The builder hands the starter its references straight after adding it, because
 * Start reads them once. A reference left null is skipped there, and the other widgets still
 * start.
 */
using Kestrune.Module;
using Kestrune.UI;
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Checks;

/// <summary>The widgets' test scene: the counters, a count badge, outlined text, a paged view and the two grids.</summary>
internal static class WidgetTestScene
{
    public const string Name = "TestWidgets";

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, _ => BuildTestScene());

    /// <summary>Counters counting up, a badge, outlined text, a paged view of five pages and the two grids.</summary>
    private static void BuildTestScene()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = Palette.Dusk;
        // The two line grids lie at z 0 in the world, so the camera stands back at z -10 to have
        // them in front of it. The canvas is a screen overlay and does not depend on this
        // position.
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<OrthoCameraAspectFitter>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = UIBuild.Canvas("Widgets", RenderMode.ScreenSpaceOverlay, 10);
        var top = new Vector2(0.5f, 1f);

        var digits = UIBuild.Child(canvas, "AtlasCounter", top, new Vector2(0, -110), new Vector2(400, 90));
        var atlas = digits.SceneObject.AddComponent<AtlasNumber>();
        atlas.atlasFileName = WidgetContent.DigitSheet;
        atlas.padding = 4;
        var counter = digits.SceneObject.AddComponent<AnimationNumber>();
        // Both counters are the same AnimationNumber type: this one is given the atlas digits to
        // draw with, while the one below is switched to Style.Text and given a label.
        counter.atlasNumber = atlas;
        var text = UIBuild.Label(canvas, "TextCounter", top, new Vector2(0, -210), new Vector2(400, 70), 48, Color.White);
        var textCounter = text.SceneObject.AddComponent<AnimationNumber>();
        textCounter.style = AnimationNumber.Style.Text;
        textCounter.text = text;
        var outline = text.SceneObject.AddComponent<CircleOutlineEx>();
        outline.m_EffectColor = new Color(0.1f, 0.05f, 0.2f, 1f);
        outline.m_EffectDistance = new Vector2(3, 3);
        outline.m_nEffectNumber = 8;

        var badgeImage = UIBuild.Image(canvas, "Badge", top, new Vector2(170, -210), new Vector2(56, 56), Color.White, ArtLibrary.Sprite("Ui/Badge"));
        var badge = badgeImage.SceneObject.AddComponent<NumBadge>();
        badge.textNum = UIBuild.Label(badgeImage, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50), 28, Color.White);

        // Five pages, three contents moved between them.
        var view = UIBuild.Image(canvas, "PagingView", top, new Vector2(0, -450), new Vector2(600, 300), new Color(0f, 0f, 0f, 0.25f));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        view.SceneObject.AddComponent<RectMask>();
        // The strip is as wide as all its pages together: 5 pages of 600 make 3000. That matches
        // the count WidgetStarter passes to Init, so change the two together.
        var content = UIBuild.Child(view, "Content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(3000, 300));
        content.Pivot = new Vector2(0f, 0.5f);
        content.SceneObject.AddComponent<GridLayoutGroup>().Constraint = GridConstraint.FixedRowCount;
        // A single fixed row lays the pages side by side, which suits a scroll view whose vertical
        // movement is off.
        content.SceneObject.GetComponent<GridLayoutGroup>()!.ConstraintCount = 1;
        scroll.Content = content;
        // 560 by 260 is the 600 by 300 view less the margin of 20 kept on each side.
        var page = UIBuild.Image(canvas, "PageTemplate", top, Vector2.Zero, new Vector2(560, 260), Color.White, ArtLibrary.Sprite("Ui/Panel"));
        page.RectTransform.Stretch(20, 20, 20, 20);
        UIBuild.Label(page, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100), 56, CurrencyPopupContent.Ink);
        var pager = view.SceneObject.AddComponent<PagingScrollViewController>();
        pager.scrollRect = scroll;
        pager.scrollContent = page.SceneObject;

        var grid = new SceneObject("LineGrid").AddComponent<LineGrid>();
        grid.Transform.Position = new Vector3(-1.8f, -3.4f, 0);
        grid.Init(new Vector2Int(4, 4), new Vector2(0.5f, 0.5f));
        grid.material = new Material("Sprites/Default");
        grid.Width = 0.04f;

        var lines = new SceneObject("LineRendererGrid");
        lines.Transform.Position = new Vector3(1.8f, -3.4f, 0);
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        // Passing false keeps the line's local pose, so it moves to its parent's place at 1.8,
        // -3.4 instead of staying at the world origin.
        line.Transform.SetParent(lines.Transform, false);
        line.StartWidth = line.EndWidth = 0.06f;
        var lrg = lines.AddComponent<LineRendererGrid>();
        lrg.template = line;
        lrg.SetGrid(new Vector2Int(4, 4), new Vector2(0.5f, 0.5f));
        lrg.SetColor(Palette.Lemon);

        var starter = new SceneObject("Starter").AddComponent<WidgetStarter>();
        starter.atlas = counter;
        starter.text = textCounter;
        starter.badge = badge;
        starter.pager = pager;
    }
}

/// <summary>Starts the test scene's counters towards their targets and fills the pages.</summary>
internal sealed class WidgetStarter : Component
{
    public AnimationNumber? atlas, text;
    public NumBadge? badge;
    public PagingScrollViewController? pager;

    protected override void Start()
    {
        atlas?.SetNumber(1234, true);
        text?.SetNumber(100, true);
        badge?.SetNumber(7);
        if (pager == null) return;
        // The callback is assigned before Init and Refresh, so it is in place whichever of them
        // first fills a page. The index counts from 0: index 0 is titled "Page 1" and index 4
        // "Page 5".
        pager.SetPageAction = (page, i) =>
        {
            if (page.GetComponentInChildren<Platform.UI.Text>() is { } t) t.Value = "Page " + (i + 1);
        };
        pager.Init(5);
        pager.Refresh(2);
    }
}
