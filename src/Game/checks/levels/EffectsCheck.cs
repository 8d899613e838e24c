/*
 * Puts several independent visual effects side by side in one scene, with no win condition set up
 * in Build. Most run by themselves; the mark answers a tap on the chest through CheckTap, and the
 * finger marker belongs to PromoFinger. World objects are built first, while the caption and the
 * UI plate are made in the callback of the Start object, which serves only as a hook for it.
 */
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9112 ("TestUiEffects"): sparkles over the chest, a bobbing arrow that points at it, a mark that
/// grows when the chest is tapped, clouds on an endless strip drifting by, sparkles over a UI plate, and a finger
/// marker that follows a drag.
/// </summary>
internal static class EffectsCheck
{
    public const int Id = 9112;
    public const string Scene = "TestUiEffects";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 2f).At(0, -6f).Layer("Back");

        // Drift moves the whole strip left at 1.2 units a second, which gives InfiniteScroll its
        // motion; the Cloud child is the node it works with.
        var clouds = root.AddChild("Clouds").At(0, 3.2f).With<InfiniteScroll>().With<Drift>();
        clouds.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).Scale(1.2f).Layer("Back", 1).Collider(ColliderShape.Box(3.2f, 1f, trigger: true));
        clouds.Link<InfiniteScroll>("Cloud", (s, c) => s.node = c);

        // The tap runs Mark's Show through onTap. Mark is built further down and starts inactive,
        // so the link has to reach an inactive object.
        root.AddChild("Chest").Sprite(ArtLibrary.Sprite("Chest")).At(0, -1.6f).Scale(1.3f).Order(10)
            .Collider(ColliderShape.Box(1.6f, 1.3f).At(0, 0.5f))
            .With<CheckTap>(t => t.FixedOrder = true)
            .Link<CheckTap, CorrectMark>("Mark", (t, m) => t.onTap = m.Show);
        root.AddChild("Sparkles").At(0, -1f).Collider(ColliderShape.Box(2.4f, 1.6f, trigger: true))
            .With<SparkleEffect2D_Pooled>(s =>
            {
                s.sparkleSprite = ArtLibrary.Sprite("Star");
                s.sparkleCount = 12;
                s.sizeRange = new Vector2(0.15f, 0.35f);
                // Draws the sparkles over the chest (10) and the arrow (15), but under the mark
                // (25) and the fingertip (40).
                s.sortingOrder = 20;
            });
        // The half turn makes the triangle point down at the chest. BobOnStart calls StartMove
        // once the scene runs.
        root.AddChild("Arrow").Sprite(ArtLibrary.Sprite("Triangle")).At(0, 0.9f).Rotate(180f).Scale(0.5f).Color(P.Hex(0xE2A33B)).Order(15)
            .With<VerticalPingPongBounce>(b => { b.moveDistance = 0.35f; b.duration = 0.6f; }).With<BobOnStart>();
        root.AddChild("Mark").Sprite(ArtLibrary.Sprite("Circle")).At(1.6f, -0.4f).Scale(0.4f).Color(P.Hex(0x4FB05A)).Order(25)
            .With<CorrectMark>(m => { m.time = 0.3f; m.targetScale = 2f; }).Inactive();
        // AddChild returns the child's builder, so the calls after it, Inactive included, apply to
        // FingerTip. Finger itself stays active and its PromoFinger keeps running.
        root.AddChild("Finger").With<PromoFinger>()
            .Link<PromoFinger>("FingerTip", (f, tip) => f.image = tip)
            .AddChild("FingerTip").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.35f).Color(new Color(1f, 1f, 1f, 0.7f)).Order(40).Inactive();

        root.AddChild("Start").Then((go, _) =>
        {
            // Caption takes its top edge: two lines of size 26 make a box of 2 * (26 + 10) = 72,
            // so 360 covers 360 to 432 from the top.
            var canvas = CheckCaption.Canvas(root, "Captions");
            // Under the drifting clouds, over the bobbing arrow.
            CheckCaption.Caption(canvas, "Tap the chest · drag anywhere for the finger", fromTop: 360);
            var plate = UIBuild.Image(canvas, "Plate", new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(420, 110), Color.White, ArtLibrary.Sprite(UiSkin.ButtonName("Blue")));
            // Lets touches on the plate's image pass through, so that a drag can start there too.
            plate.RaycastTarget = false;
            UIBuild.Label(plate, "Label", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(380, 60), 32, Color.White).Value = "Sparkling plate";
            var sparkle = plate.SceneObject.AddComponent<UISparkleEffect>();
            sparkle.sparkleSprite = ArtLibrary.Sprite("Star");
            sparkle.parentArea = plate.RectTransform;
            sparkle.sparkleCount = 6;
            // These sizes are UI units inside the plate's rectangle, unlike the world units of the
            // sparkles over the chest.
            sparkle.sizeRange = new Vector2(20, 40);
        });
    }
}
