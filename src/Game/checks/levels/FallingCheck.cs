/*
 * Runs three separate falling effects in one level, none of which is wired to a win here. Meteors
 * need no input, the rocks are started and cleared through CheckTap actions, and the leaves depend
 * on a GyroController that counts for FallingLeavesController. Each effect is set up the same way:
 * inactive templates or targets, trigger boxes that mark areas without blocking anything, and a
 * controller that receives them through Link by name. PileClear and Expire are small helpers for
 * the rocks and the meteor bursts.
 */
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9111 ("TestFalling"): meteors rain from the sky onto the field and burst there; tap the sign and
/// a rock fall drops the same 21 rocks every time (tap the pile to clear it); shake the phone (Space) five times
/// and the tree's leaves fall, seven for the top cluster.
/// </summary>
internal static class FallingCheck
{
    public const int Id = 9111;
    public const string Scene = "TestFalling";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.Hex(0x2E3B6B), P.Hex(0x8A6FA8), Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 2f).At(0, -6f).Layer("Back");

        // Meteors from a box above the screen to the field, bursting into a star.
        root.AddChild("Burst").Sprite(ArtLibrary.Sprite("Star")).Scale(0.8f).Color(P.Hex(0xFFC94A)).Order(30).With<Expire>().Inactive();
        // Template and burst both start inactive, so neither shows nor runs its Start in the
        // scene. For the burst this matters: Expire would otherwise destroy it half a second in,
        // leaving explosionPrefab pointing at a destroyed object.
        root.AddChild("MeteorTemplate").Sprite(ArtLibrary.Sprite("Fire")).Order(20).With<Meteor>(m => m.IsLookTarget = true)
            .Link<Meteor>("Burst", (m, b) => m.explosionPrefab = b).Inactive();
        // Spans x -3 to 3 and y 7.5 to 8.5, while the target box spans x -1.5 to 2.5 and y -4.9 to
        // -4.3. Move or resize these boxes to change where meteors come from and land.
        root.AddChild("MeteorStart").At(0, 8f).Collider(ColliderShape.Box(6f, 1f, trigger: true));
        root.AddChild("MeteorTarget").At(0.5f, -4.6f).Collider(ColliderShape.Box(4f, 0.6f, trigger: true));
        root.AddChild("Meteors").With<MeteorController>(c =>
            {
                c.meteorSpeedRange = new Vector2(4f, 7f);
                c.meteorInterval = new Vector2(0.6f, 1.4f);
                c.meteorScaleRange = new Vector2(0.5f, 0.9f);
            })
            .Link<MeteorController, Meteor>("MeteorTemplate", (c, m) => c.meteorPrefab = m)
            .Link<MeteorController, BoxCollider2D>("MeteorStart", (c, b) => c.meteorStartRange = b)
            .Link<MeteorController, BoxCollider2D>("MeteorTarget", (c, b) => c.meteorTargetRange = b);

        // The rock fall, started and cleared by taps.
        root.AddChild("RockTemplate").Sprite(ArtLibrary.Sprite("Rock")).Scale(0.45f).Order(10).Inactive()
            .Then((go, _) => LevelsContent.Dissolvable(go));
        // Shares its centre x of -1.6 and its width of 2.4 with the end area, so the rocks start
        // straight above where they land.
        root.AddChild("RockStart").At(-1.6f, 6f).Collider(ColliderShape.Box(2.4f, 1f, trigger: true));
        root.AddChild("RockEnd").At(-1.6f, -4.7f).Collider(ColliderShape.Box(2.4f, 0.4f, trigger: true));
        root.AddChild("Rocks").With<FallingRocks>(r => r.speedRange = new Vector2(6f, 10f))
            .Link<FallingRocks, SpriteRenderer>("RockTemplate", (r, t) => r.rockPrefabs.Add(t))
            .Link<FallingRocks, BoxCollider2D>("RockStart", (r, b) => r.startArea = b)
            .Link<FallingRocks, BoxCollider2D>("RockEnd", (r, b) => r.endArea = b);
        root.AddChild("Sign").Sprite(ArtLibrary.Sprite("Flag")).At(-2.4f, -3.9f).Scale(0.9f).Order(12)
            .Collider(ColliderShape.Box(1f, 1.4f)).With<CheckTap>()
            .Link<CheckTap, FallingRocks>("Rocks", (t, r) => t.onTap = r.StartFall);
        // Has no sprite: it is an invisible tap area centred on RockEnd and twice as tall, so it
        // covers the landed rocks. Move it along with RockEnd. Both components sit on this one
        // object, so Then joins them without a lookup by name.
        root.AddChild("Pile").At(-1.6f, -4.7f).Collider(ColliderShape.Box(2.4f, 0.8f)).With<CheckTap>(t => t.FixedOrder = true).With<PileClear>()
            .Link<PileClear, FallingRocks>("Rocks", (p, r) => p.rocks = r)
            .Then((go, _) => go.GetComponent<CheckTap>()!.onTap = go.GetComponent<PileClear>()!.Clear);

        // The tree: two clusters fall at five shakes, the top one at seven.
        var tree = root.AddChild("Tree").At(1.8f, -2.6f);
        tree.AddChild("Trunk").Sprite(ArtLibrary.Sprite("Tree")).Scale(1.4f).Order(4);
        // The controller and its gyro source share this object, and the clusters are added as its
        // children below.
        var leaves = tree.AddChild("Leaves").With<GyroController>().With<FallingLeavesController>(c => c.isUpdateGryo = true);
        leaves.Then((go, _) => go.GetComponent<FallingLeavesController>()!.gyro = go.GetComponent<GyroController>());
        (float x, float y, int shakes)[] clusters = { (-0.55f, 1.9f, 5), (0.6f, 1.7f, 5), (0f, 2.6f, 7) };
        for (int i = 0; i < clusters.Length; i++)
        {
            // Unpacked inside the loop, so each lambda captures its own shakes value even if it
            // runs after the loop has moved on.
            var (x, y, shakes) = clusters[i];
            // A child of the root, not of the tree, so the tree's x of 1.8 is added by hand. The
            // factor 1.6 spreads the heaps wider than the clusters: offsets -0.55, 0.6 and 0 land
            // at x 0.92, 2.76 and 1.8.
            var ground = root.AddChild("Fallen" + i).Sprite(ArtLibrary.Sprite("Bush")).At(1.8f + x * 1.6f, -4.55f).Scale(0.55f, 0.25f)
                .Color(P.Hex(0xC98A3A)).Order(6).With<FallingLeaves>().Inactive();
            ground.Then((go, _) => go.GetComponent<FallingLeaves>()!.dead = LevelsContent.Dissolvable(go));
            // Placed relative to the tree. The shared index pairs Cluster0 with Fallen0 and so on,
            // and the inactive heap becomes this cluster's target.
            leaves.AddChild("Cluster" + i).Sprite(ArtLibrary.Sprite("Bush")).At(x, y).Scale(0.6f).Color(P.Hex(0xD9A23F)).Order(6)
                .With<FallingLeaves>(l => l.targetShakeCount = shakes)
                .Link<FallingLeaves>("Fallen" + i, (l, g) => l.target = g.GetComponent<FallingLeaves>())
                .Then((go, _) => go.GetComponent<FallingLeaves>()!.dead = LevelsContent.Dissolvable(go));
        }
        root.AddChild("Start").Then((go, _) =>
        {
            // Line takes the centre of its text, in a box of size + 16. The three boxes cover 228
            // to 272, 274 to 316 and 317 to 359, so a larger size or closer heights would make
            // them overlap.
            var canvas = CheckCaption.Canvas(root, "Captions");
            CheckCaption.Line(canvas, "Caption", 250, "Meteors fall on the field", 28, Color.White);
            CheckCaption.Line(canvas, "Rocks", 295, "Tap the flag: a rock fall · tap the pile: clear it", 26, Color.White);
            CheckCaption.Line(canvas, "Leaves", 338, "Shake (Space): the leaves fall", 26, Color.White);
        });
    }
}

/// <summary>The pile's tap: the rocks dissolve.</summary>
internal sealed class PileClear : Component
{
    /// <summary>
    /// Set through Link while the level is built; if it is missing, a tap on the pile clears
    /// nothing.
    /// </summary>
    public FallingRocks? rocks;

    public void Clear() => rocks?.RemoveRocks(0.6f);
}

/// <summary>A burst that goes by itself after a moment.</summary>
internal sealed class Expire : Component
{
    /// <summary>
    /// Seconds to live, read once in Start, so a change after that has no effect.
    /// </summary>
    public float life = 0.5f;

    /// <summary>
    /// The countdown begins when the object first becomes active, since Start doesn't run on an
    /// inactive one.
    /// </summary>
    protected override void Start() => Destroy(SceneObject, life);
}
