/*
 * Compares the quads a canvas returns after an edit with those it returns once its kept ones are
 * thrown away. Build makes one small tree; the theory applies one named change to it, and the
 * other test applies none. A graphic's kept result sits in its drawn field, and clearing that
 * forces a new build. Equal quads cannot tell reuse from a rebuild, so CountedBox counts the
 * builds as well.
 */
using Platform.UI;
using Xunit;

namespace Platform.Tests.UI;

/// <summary>The canvas keeps each graphic's quads while nothing about it changed; after any change the
/// quads it draws must be the ones a fresh build makes, in the same frame.</summary>
public class CanvasMeshCacheTests
{
    /// <summary>A plain rectangle that counts how often its quads are made.</summary>
    public sealed class CountedBox : Graphic
    {
        public int Builds;
        /// <summary>
        /// Runs when the box's quads have to be made, so a Builds count that stands still means the
        /// kept ones were used.
        /// </summary>
        protected internal override void PopulateMesh(UIMesh mesh, in GraphicContext context)
        {
            Builds++;
            mesh.AddRect(RectTransform.Rect, new Rect(0, 0, 1, 1), Color, null);
        }
    }

    /// <summary>
    /// Handles to the parts of the tree that the tests edit. Build fills them all before anyone
    /// reads them, which is why null! is enough here.
    /// </summary>
    private sealed class Scene
    {
        public RectTransform Panel = null!;
        public Text Label = null!;
        public Image Icon = null!;
        public CountedBox Box = null!;
        public Outline Outline = null!;
        public CanvasGroup Group = null!;
    }

    /// <summary>
    /// Hangs the label, icon and box under one panel, so that moving, sizing or fading the panel
    /// has to reach graphics whose own values were not touched.
    /// </summary>
    private static Scene Build(UIFixture ui) => ui.With(() =>
    {
        var s = new Scene();
        s.Panel = UIBuild.Child(ui.Canvas, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        s.Group = s.Panel.SceneObject.AddComponent<CanvasGroup>();
        var label = UIBuild.Child(s.Panel, "Label", new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(360, 60));
        s.Label = label.SceneObject.AddComponent<Text>();
        s.Label.Font = Font.FromSystem("Latin", "NotoSans-Regular.ttf");
        s.Label.FontSize = 30;
        // The unchanged-frames test sets this same text and the box's green again, so change them
        // in both places.
        s.Label.Value = "Open the gate";
        s.Outline = label.SceneObject.AddComponent<Outline>();
        s.Icon = UIBuild.Image(s.Panel, "Icon", new Vector2(0.5f, 0.5f), new Vector2(-100, -60), new Vector2(64, 64), Color.White);
        s.Box = UIBuild.Child(s.Panel, "Box", new Vector2(0.5f, 0.5f), new Vector2(100, -60), new Vector2(80, 40)).SceneObject.AddComponent<CountedBox>();
        s.Box.Color = Color.Green;
        return s;
    });

    /// <summary>
    /// Each name must match a case in the switch below. A name without a case would leave the tree
    /// as it was and fail the NotEqual check.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "text", "language", "size", "colour", "place", "parent place", "fade", "outline", "sprite", "fill", "box colour",
        "transform place", "parent transform place", "transform scale", "transform turn", "reparent then place", "place then parent size", "place under stretch", "place read back",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_shows_in_the_quads_of_the_same_frame(string change)
    {
        using var ui = new UIFixture();
        var s = Build(ui);
        ui.Host.RunFrames(2);
        // Building here makes sure there are kept quads for the edit to outdate. ToArray copies
        // them, so a later build cannot alter the snapshot.
        var before = ui.With(() => ui.Canvas.BuildQuads().ToArray());
        ui.With(() =>
        {
            switch (change)
            {
                case "text": s.Label.Value = "Open the old gate"; break;
                // A language change writes the new message and may bring its own face.
                case "language": s.Label.Value = "Öffne das Tor"; s.Label.Font = Font.FromSystem("Other", "DejaVuSans.ttf", "NotoSans-Regular.ttf"); break;
                case "size": s.Label.RectTransform.SizeDelta = new Vector2(200, 60); break;
                case "colour": s.Label.Color = Color.Red; break;
                case "place": s.Label.RectTransform.AnchoredPosition = new Vector2(10, 80); break;
                case "parent place": s.Panel.AnchoredPosition = new Vector2(30, -40); break;
                // The alpha belongs to a group on the panel, so no graphic is edited directly.
                case "fade": s.Group.Alpha = 0.5f; break;
                case "outline": s.Outline.EffectDistance = new Vector2(3, -3); break;
                case "sprite": s.Icon.Sprite = Sprite.Create(new Texture2D(8, 8)); break;
                case "fill": s.Icon.Type = ImageType.Filled; s.Icon.FillAmount = 0.5f; break;
                case "box colour": s.Box.Color = Color.Blue; break;
                // Moves made on the transform itself rather than through the rectangle.
                case "transform place": s.Icon.Transform.LocalPosition = new Vector3(-80, -20, 0); break;
                case "parent transform place": s.Panel.Transform.LocalPosition = new Vector3(25, 35, 0); break;
                case "transform scale": s.Icon.Transform.LocalScale = new Vector3(2, 2, 1); break;
                case "transform turn": s.Icon.Transform.LocalRotation = Quaternion.Euler(0, 0, 30); break;
                case "reparent then place": s.Icon.Transform.SetParent(s.Box.Transform, false); s.Icon.Transform.LocalPosition = new Vector3(5, 5, 0); break;
                // The icon is moved through its transform, then its parent is resized. The move
                // must survive the child's rectangle being worked out again.
                case "place then parent size": s.Icon.Transform.LocalPosition = new Vector3(-80, -20, 0); s.Panel.SizeDelta = new Vector2(420, 300); break;
                case "place under stretch": s.Panel.AnchorMin = Vector2.Zero; s.Panel.AnchorMax = Vector2.One; s.Icon.Transform.LocalPosition = new Vector3(-80, -20, 0); break;
                // Reads the anchored position between the move and a write of the size the icon
                // already has (64 × 64), so only the move may show in the quads.
                case "place read back": s.Icon.Transform.LocalPosition = new Vector3(-80, -20, 0); _ = s.Icon.RectTransform.AnchoredPosition; s.Icon.RectTransform.SizeDelta = new Vector2(64, 64); break;
            }
        });
        // One frame only: a change that needed a second one to appear would fail.
        ui.Host.RunFrames(1);
        var kept = ui.With(() => ui.Canvas.BuildQuads().ToArray());
        // What a canvas with nothing kept makes of the same tree.
        var fresh = ui.With(() =>
        {
            // Drops the kept quads of every graphic on the canvas, so the next build makes them
            // all again.
            foreach (var e in ui.Canvas.Elements) e.Graphic.drawn = null;
            return ui.Canvas.BuildQuads().ToArray();
        });
        Assert.Equal(fresh, kept);
        // Guards the check above: if the edit had no visible effect, outdated quads would pass as
        // equal.
        Assert.NotEqual(before, kept);
    }

    [Fact]
    public void Frames_where_nothing_changed_make_no_quads_and_draw_the_same()
    {
        using var ui = new UIFixture();
        var s = Build(ui);
        ui.Host.RunFrames(2);
        var first = ui.With(() => ui.Canvas.BuildQuads().ToArray());
        // Taken after the first build, so the making of the box's first quads is not counted
        // against the loop.
        int builds = s.Box.Builds;
        for (int i = 0; i < 5; i++)
        {
            ui.Host.RunFrames(1);
            Assert.Equal(first, ui.With(() => ui.Canvas.BuildQuads().ToArray()));
        }
        Assert.Equal(builds, s.Box.Builds);
        // Setting a value it already has is no change either.
        ui.With(() => { s.Box.Color = Color.Green; s.Label.Value = "Open the gate"; });
        ui.Host.RunFrames(1);
        // The result is not needed; the call gives a wrongly outdated box the chance to raise its
        // count.
        ui.With(() => ui.Canvas.BuildQuads());
        Assert.Equal(builds, s.Box.Builds);
    }
}
