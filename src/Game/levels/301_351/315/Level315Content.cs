/*
 * Builds the scene tree of level 315 and wires its components; the play itself is run by the
 * components it attaches. Build makes the room, the window, the crow with its knife shot and one
 * mage for each entry of MageX, then the hidden effects, and last the controller that holds
 * references to them. References are set in two ways: Link finds an object by its path, and Then
 * runs a callback that looks up children by name. Object names therefore act as keys, and renaming
 * a child means changing each path or Find that mentions it. Things that appear later in play are
 * built at once but start inactive or with zero alpha.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 315, the real dark mage: in a dark room of the castle three dark mages stand alike, and Crow holds a
/// knife ready. Only one of them is real, and in the dark nobody can tell which: a knife in any of them then strikes
/// a fake. Three knives break the shuttered window; the storm outside flashes in, and in each flash only the real
/// mage throws a shadow on the wall. A knife in the real one wins; a knife in a fake, and the real one burns the crow.
/// </summary>
internal static class Level315Content
{
    public const int Id = 315;
    /// <summary>
    /// Height of the floor line; the mages' feet, their shadows and the room are placed from it.
    /// </summary>
    public const float GroundY = -2.2f;
    /// <summary>
    /// Used as the window's hp. Two crack stages are built, one fewer than this, by loops with
    /// their own literal 2, so a change here has to be matched there.
    /// </summary>
    public const int WindowHits = 3;

    /// <summary>
    /// The number of entries sets how many mages and shadows are built and how many enemies the
    /// controller gets. The spacing is 1.55 and a mage's collider is 0.7 wide, which leaves 0.85
    /// between neighbours for a knife to pass through.
    /// </summary>
    public static readonly float[] MageX = { -0.1f, 1.45f, 3.0f };
    /// <summary>
    /// CrowAt is level with the top of the ledge that Room draws, and WindowAt is the centre shared
    /// by the window, the night and the storm.
    /// </summary>
    public static readonly Vector2 CrowAt = new(-2.8f, 2.0f), WindowAt = new(0.9f, 2.9f);

    /// <summary>
    /// Path prefix for the links below; it has to agree with the root that LevelFrame.Story makes
    /// for Id.
    /// </summary>
    private const string At = "Level_id315/";

    public static void Build(SceneKit k)
    {
        // In each pair the first name is the key that level code passes to PlaySEInList, and the
        // second is the sound it stands for.
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1A28), P.Hex(0x2E2838),
            ("Crack", "Crack"), ("Break", "SmallBomb"), ("Vanish", "Warp"), ("Laugh", "Laugh2"), ("Burn", "Fire2"),
            ("ArrowHit", "Hit2"), ("Monster", "Monster2"));
        Room(root);
        Window(root);
        ArcherKit.Shot<Arrow>(root, "KnifeShot", "Sword", 0.32f);
        // The shot is handed over by path, so its last part must match the name given to
        // ArcherKit.Shot just above. The controller's links to CrowBow and Crow/Figure rely on the
        // names this call gives its objects.
        var (crow, bow) = ArcherKit.Build(root, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.55f, At + "KnifeShot", null);
        crow.Then((go, _) =>
        {
            var fig = go.Transform.Find("Figure")!.SceneObject;
            PoseClipBaker.AddMove(fig, "Upset", Upset, 0.15f, 1f);
        });
        for (int i = 0; i < MageX.Length; i++) Mage(root, i);

        var flame = root.AddChild("DarkFlame").Inactive();
        // The quarter turn is on the child, so DarkFlame itself starts unrotated and a turn given
        // to it adds to this one.
        flame.AddChild("Core").Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90f).Scale(0.6f).Color(P.Hex(0xB04AE0)).Layer("Front", 50);
        var burst = root.AddChild("DarkFlameHit").Inactive().With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.4f;
            ps.Looping = false;
            ps.Duration = 0.6f;
            // No steady emission: the 24 particles of the single burst are the whole effect.
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 24));
            ps.StartLifetime = new MinMax(0.3f, 0.7f);
            ps.StartSpeed = new MinMax(1f, 2.5f);
            ps.StartSize = new MinMax(0.12f, 0.28f);
            ps.StartColor = P.Hex(0xB04AE0);
            ps.StartColor2 = P.Hex(0xFF8A4A);
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 55;
        });
        _ = burst;

        // Starts active but fully transparent, so showing a flash takes only a change of alpha.
        // Order 90 puts it over the dark flame at 50 and its burst at 55.
        root.AddChild("ScreenLightning").Quad(12f, 16f).Color(new Color(0.85f, 0.9f, 1f, 0f)).Layer("Front", 90);

        root.AddChild("Controller").With<LevelID315Controller>()
            .Link<LevelID315Controller, BowController>(At + "CrowBow", (c, b) => c.bowController = b)
            .Link<LevelID315Controller, LevelID315Window>(At + "Window", (c, w) => c.window = w)
            .Link<LevelID315Controller, SpriteRenderer>(At + "ScreenLightning", (c, r) => c.screenLightning = r)
            .Link<LevelID315Controller>(At + "DarkFlame", (c, f) => c.darkMageFrame = f)
            .Link<LevelID315Controller>(At + "DarkFlameHit", (c, f) => c.darkMageFrameHit = f)
            .Link<LevelID315Controller, CharacterBase>(At + "Crow/Figure", (c, cr) => c.crow = cr)
            .Then((go, kit) =>
            {
                var c = go.GetComponent<LevelID315Controller>()!;
                // Filled in index order, so enemies[i] stands at MageX[i] and owns Shadow i.
                for (int i = 0; i < MageX.Length; i++) c.enemies.Add(kit.Find(At + "Mage" + i).GetComponent<LevelID315DarkMage>()!);
            });
        _ = bow;
    }

    /// <summary>Arms flung up, the head drawn in: the crow's fright.</summary>
    private static readonly Pose Upset = new("Upset", Expression.Surprised,
        new PartPose(CastRig.ArmFront, Turn: 130), new PartPose(CastRig.ArmBack, Turn: -130), new PartPose(CastRig.Head, Turn: 8));

    /// <summary>A dark mage: its figure drawn as a haze until it takes form, its staff's flame, its haze, the knife that
    /// lands in it, and its shadow on the wall behind (hidden until it is the real one).</summary>
    private static void Mage(ObjectBuilder root, int i)
    {
        float x = MageX[i];
        // The shadow hangs from the root, not from the mage, so moving a mage does not carry it
        // along; the two are joined by the link further down. It is set 0.3 to the side so that it
        // shows beside the figure.
        var shadow = root.AddChild("Shadow" + i).At(x + 0.3f, GroundY + 2.0f).Inactive().With<LevelID315Shadow>(s => s.alphaRange = new Vector2(0f, 0.85f));
        shadow.AddChild("Figure").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.9f, 1.9f).Color(new Color(0.05f, 0.03f, 0.08f, 0f)).Layer("Bg", 6);
        shadow.Link<LevelID315Shadow, SpriteRenderer>("./Figure", (s, r) => s.sr = r);

        // The mage's origin is at its feet. Raising the box by 0.7, half its height of 1.4, makes
        // it reach from the floor to 1.4 above it.
        var mage = root.AddChild("Mage" + i).At(x, GroundY).Collider(ColliderShape.Box(0.7f, 1.4f, trigger: true).At(0, 0.7f))
            .With<LevelID315DarkMage>(m => { m.soundName = ""; m.hp = 1; });
        var figure = mage.AddChild("Figure").Scale(0.5f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "DarkMage", 20 + i * 6);
        PoseClipBaker.AddMove(figure.SceneObject, "Laugh", Poses.Get("Laugh"), 0.2f, 1.2f);
        var haze = mage.AddChild("Haze").At(0, 0.7f).With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.5f;
            ps.EmissionRate = 10f;
            ps.StartLifetime = new MinMax(0.8f, 1.4f);
            ps.StartSpeed = new MinMax(0.1f, 0.4f);
            ps.StartSize = new MinMax(0.15f, 0.3f);
            ps.StartColor = new Color(0.35f, 0.2f, 0.5f, 0.6f);
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Back";
            ps.SortingOrder = 60;
        });
        _ = haze;
        var staffFire = mage.AddChild("StaffFire").At(-0.4f, 1.25f).With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.08f;
            ps.EmissionRate = 14f;
            ps.StartLifetime = new MinMax(0.3f, 0.6f);
            ps.StartSpeed = new MinMax(0.2f, 0.6f);
            ps.StartSize = new MinMax(0.08f, 0.16f);
            ps.StartColor = P.Hex(0xB04AE0);
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Back";
            ps.SortingOrder = 61;
        });
        _ = staffFire;
        // The knife seen stuck in the mage is a separate picture from the flying KnifeShot, and
        // stays hidden until the mage is struck.
        mage.AddChild("Knife").Sprite(ArtLibrary.Sprite("Sword")).At(-0.1f, 0.8f).Rotate(-160f).Scale(0.3f).Layer("Back", 70).Inactive();
        mage.Link<LevelID315DarkMage, LevelID315Shadow>(At + "Shadow" + i, (m, s) => m.shadow = s)
            .Then((go, _) =>
            {
                var m = go.GetComponent<LevelID315DarkMage>()!;
                var fig = go.Transform.Find("Figure")!.SceneObject;
                m.chara = fig.GetComponent<CharacterBase>();
                m.fireOnStick = go.Transform.Find("StaffFire")!.SceneObject.GetComponent<ParticleSystem>();
                m.bodyParticle = go.Transform.Find("Haze")!.SceneObject.GetComponent<ParticleSystem>();
                m.knifeOnBody = go.Transform.Find("Knife")!.SceneObject;
                m.col = go.GetComponent<BoxCollider2D>();
                // Until it takes form, every mage is the same dusky haze.
                foreach (var r in fig.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                {
                    r.Color = new Color(0.55f, 0.45f, 0.75f, 0.9f);
                    // Kept so that the mage's component can recolour the body later. Hidden parts
                    // are included as well, or one shown later would appear in its own colours.
                    // The haze, staff fire and knife lie outside Figure and keep theirs.
                    m.bodySprites.Add(r);
                }
            });
    }

    /// <summary>The shuttered window: its frame, the storm sky behind it, the glass that cracks, the shards that fly.</summary>
    private static void Window(ObjectBuilder root)
    {
        // Storm and Night are children of the root, so swapping Closed for Open leaves them in
        // place. The Bg orders do the rest: night 3, storm 4, glass 5, cracks 6, bars 7. The glass
        // covers the flashes until Closed is hidden; after that the transparent storm shows the
        // night between flashes.
        var sky = root.AddChild("Storm").At(WindowAt.X, WindowAt.Y).Quad(1.3f, 1.6f).Color(new Color(0.85f, 0.9f, 1f, 0f)).Layer("Bg", 4)
            .With<LightningSky>(l => { l.interval = new Vector2(0.6f, 1.6f); l.lightningTime = new Vector2(0.6f, 0.9f); });
        sky.Then((go, _) => go.GetComponent<LightningSky>()!.sr = go.GetComponent<SpriteRenderer>());
        root.AddChild("Night").At(WindowAt.X, WindowAt.Y).Quad(1.3f, 1.6f).Color(P.Hex(0x1A2040)).Layer("Bg", 3);

        // The box is 0.1 larger each way than the 1.3 by 1.6 pane, so a knife at its very edge
        // still counts.
        var w = root.AddChild("Window").At(WindowAt.X, WindowAt.Y).Collider(ColliderShape.Box(1.4f, 1.7f, trigger: true))
            .With<LevelID315Window>(t => { t.hp = WindowHits; t.soundName = ""; });
        w.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.6f / 1.12f, 1.9f / 1.12f).Color(P.DarkWood).Layer("Bg", 2);
        var closed = w.AddChild("Closed");
        closed.AddChild("Glass").Quad(1.3f, 1.6f).Color(P.Hex(0x3A3A58)).Layer("Bg", 5);
        closed.AddChild("BarH").Quad(1.3f, 0.08f).Color(P.DarkWood).Layer("Bg", 7);
        closed.AddChild("BarV").Quad(0.08f, 1.6f).Color(P.DarkWood).Layer("Bg", 7);
        for (int i = 0; i < 2; i++)
        {
            var crack = closed.AddChild("Crack" + i).Inactive();
            int lines = 2 + i * 3;
            for (int j = 0; j < lines; j++)
                crack.AddChild("Line" + j).Quad(0.04f, 0.4f + 0.08f * j).At(-0.3f + 0.15f * j, 0.2f - 0.12f * j).Rotate(25f + j * 47f)
                    .Color(P.Hex(0xC8D0F0)).Layer("Bg", 6);
        }
        var open = w.AddChild("Open").Inactive();
        open.AddChild("Bar").Quad(0.08f, 1.6f).Color(P.DarkWood).Layer("Bg", 7);
        var shards = w.AddChild("Shards").Inactive();
        // Each shard is named after its x, so the x values must differ for the names to be
        // distinct. The heights put them around the lower edge of the window and beneath it.
        foreach (var (x, y, a) in new[] { (-0.5f, -0.9f, 20f), (0.3f, -1.1f, -35f), (0.6f, -0.8f, 60f), (-0.2f, -1.3f, 10f) })
            shards.AddChild($"Shard{x}").Quad(0.25f, 0.12f).At(x, y).Rotate(a).Color(P.Hex(0x8A8AB8)).Layer("Back", 3);
        w.Then((go, _) =>
        {
            var t = go.GetComponent<LevelID315Window>()!;
            var c = go.Transform.Find("Closed")!;
            t.closeObject = c.SceneObject;
            t.openObject = go.Transform.Find("Open")!.SceneObject;
            // Added in order, so the lighter crack comes first in the list and the heavier one
            // second.
            for (int i = 0; i < 2; i++) t.cracks.Add(c.Find("Crack" + i)!.SceneObject);
            t.brokenPieces = LevelsContent.Dissolvable(go.Transform.Find("Shards")!.SceneObject);
            t.col = go.GetComponent<BoxCollider2D>();
        }).Link<LevelID315Window, LightningSky>(At + "Storm", (t, l) => t.lightningSky = l)
            .Link<LevelID315Window, LevelID315Controller>(At + "Controller", (t, c) => t.controller = c);
    }

    /// <summary>The castle room: dark stone, a floor of boards.</summary>
    private static void Room(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x4A4258)).At(0, GroundY + 5f).Layer("Bg", 1);
        for (int i = 0; i < 7; i++)
            root.AddChild("Course" + i).Quad(9f, 0.05f).Color(P.Hex(0x3C3648)).At(0, GroundY + 0.7f + 1.1f * i).Layer("Bg", 1);
        root.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x3A2E2A)).At(0, GroundY - 3f).Layer("Bg", 2);
        // Centred 0.15 below CrowAt.Y with a height of 0.3, so its top is exactly at the crow's
        // feet.
        root.AddChild("Ledge").Quad(2.2f, 0.3f).Color(P.Hex(0x3A3246)).At(CrowAt.X + 0.3f, CrowAt.Y - 0.15f).Layer("Bg", 3);
        // With CrowAt.Y at 2.0 the post runs from -2.25 to 1.85, from just under the floor line
        // into the ledge. Its height is fixed, so raising or lowering the crow needs a new one.
        root.AddChild("LedgeFoot").Quad(0.3f, 4.1f).Color(P.Hex(0x342E40)).At(CrowAt.X + 0.9f, CrowAt.Y - 2.2f).Layer("Bg", 3);
        root.AddChild("FloorEdge").Quad(9f, 0.1f).Color(P.Hex(0x2A201C)).At(0, GroundY).Layer("Bg", 2);
    }
}
