using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 316, the mirror and the icicles: a great mirror splits an icy hall down the middle, and on its far side
/// Zave's dark double copies every step she takes. Icicles hang over Zave's side only. A line drawn from a burning
/// sconce to her staff lights it, and a tap away from her casts: her fireball flies to the tap, the double's flies
/// the mirrored way, and each stops at the glass. Burnt, an icicle drops on whoever stands under it: Zave must cross
/// to the far side, so that her double stands under an icicle, and cast at its reflection.
/// </summary>
internal static class Level316Content
{
    public const int Id = 316;
    public const float GroundY = -2.0f, IcicleY = 2.7f, SconceY = 0.6f;

    /// <summary>Where the icicles hang, all on the right of the mirror, and the half-width of the zone under each.</summary>
    public static readonly float[] IcicleX = { 1.1f, 2.6f };
    public const float ZoneHalfWidth = 0.45f;

    public static readonly float[] SconceX = { -3.1f, 3.1f };
    public const float ZaveStartX = 1.85f;

    private const string At = "Level_id316/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A6A8E), P.Hex(0xA8C8E0),
            ("Fire", "Fire2"), ("Hit", "Crack"), ("Icicle", "SmallBomb"));
        Hall(root);
        Mirror(root);
        for (int i = 0; i < IcicleX.Length; i++) Icicle(root, i);
        Sconces(root);

        var ball = root.AddChild("Fireball").With<LevelID316Fireball>()
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.4f).Layer("Front", 45));
        for (int i = 0; i < IcicleX.Length; i++)
            ball.Link<LevelID316Fireball, LevelID316Icicle>(At + "Icicle" + i, (f, t) => f.targets.Add(t));
        ball.Link<LevelID316Fireball>(At + "MirrorBurst", (f, o) => f.fireHitEffect = o).Inactive();
        root.AddChild("MirrorBurst").Inactive().With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.2f;
            ps.Looping = false;
            ps.Duration = 0.5f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 16));
            ps.StartLifetime = new MinMax(0.2f, 0.5f);
            ps.StartSpeed = new MinMax(1f, 2f);
            ps.StartSize = new MinMax(0.1f, 0.22f);
            ps.StartColor = P.Orange;
            ps.StartColor2 = P.Lemon;
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 50;
        });

        Cast(root);
    }

    /// <summary>Zave with her staff's flame and the point a line snaps to on it, and her double behind the glass.</summary>
    private static void Cast(ObjectBuilder root)
    {
        var zave = root.AddChild("Zave").At(ZaveStartX, GroundY).Scale(0.6f).Collider(ColliderShape.Box(1.4f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.With<LevelID316Zave>(z => { z.fireballSpeed = 4f; z.minFireDistance = 2f; })
            .Link<LevelID316Zave, LevelID316Fireball>(At + "Fireball", (z, f) => z.fireballPrefab = f)
            .Link<LevelID316Zave, CharacterBase>(At + "Double", (z, d) => z.enemy = d)
            .Then((go, _) =>
            {
                var z = go.GetComponent<LevelID316Zave>()!;
                z.zave = go.GetComponent<ZaveCore>();
                // She is uneasy before her double.
                z.zave!.ShowSweat(true);
            });
        StaffChargeKit.Build(root, "StaffFire", P.Orange, 0.28f);
        root.Then((go, _) =>
        {
            var z = go.Transform.Find("Zave")!.SceneObject.GetComponent<LevelID316Zave>()!;
            var staff = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            z.fireOnStick = staff.Find("StaffFire")!.SceneObject;
        });
        zave.AddChild("SnapMage").At(0.45f, 1.9f).With<LineSnapPoint>();

        var dbl = root.AddChild("Double").At(-ZaveStartX, GroundY).Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(dbl, "Zave", 30);
        dbl.Then((go, _) =>
        {
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.Color = new Color(0.42f, 0.32f, 0.58f, 1f);
        });
    }

    /// <summary>The sconces whose flames a line carries to the staff, and the drawer that draws it along their row.</summary>
    private static void Sconces(ObjectBuilder root)
    {
        var drawer = root.AddChild("Drawer").At(0, SconceY).Collider(ColliderShape.Box(7.4f, 1.3f))
            .With<LevelID316LineDrawer>(d => { d.snapPointOnly = true; d.snapDistance = 0.8f; d.FixedOrder = true; })
            .Link<LevelID316LineDrawer, LineRenderer>("./Line0", (d, r) => d.lineRenderers.Add(r))
            .Link<LevelID316LineDrawer, LineSnapPoint>(At + "Zave/SnapMage", (d, s) => d.SnapMage = s)
            .Link<LevelID316LineDrawer, LevelID316Zave>(At + "Zave", (d, z) => d.zave = z);
        for (int i = 0; i < SconceX.Length; i++)
        {
            float x = SconceX[i];
            root.AddChild("Sconce" + i).Sprite(ArtLibrary.Sprite("Torch")).At(x, SconceY - 0.5f).Scale(0.55f).Layer("Back", 8);
            root.AddChild("SconceFire" + i).Sprite(ArtLibrary.Sprite("Fire")).At(x, SconceY + 0.2f).Scale(0.4f).Layer("Back", 9);
            drawer.AddChild("SnapFire" + i).At(x, 0.2f).With<LineSnapPoint>();
            drawer.Link<LevelID316LineDrawer, LineSnapPoint>("./SnapFire" + i, (d, s) => d.SnapFire.Add(s));
        }
        drawer.AddChild("Line0").With<LineRenderer>(r =>
        {
            r.StartWidth = r.EndWidth = 0.12f;
            r.StartColor = r.EndColor = P.Hex(0xFFB040);
            r.SortingOrder = 70;
        });
    }

    /// <summary>An icicle hanging from the ceiling, its tip, and the zone of floor under it.</summary>
    private static void Icicle(ObjectBuilder root, int i)
    {
        float x = IcicleX[i];
        var icicle = root.AddChild("Icicle" + i).At(x, IcicleY).Collider(ColliderShape.Box(0.6f, 1.2f, trigger: true));
        icicle.AddChild("Ice").Sprite(ArtLibrary.Sprite(StormAndSpellArt.Icicle)).Scale(0.7f).Layer("Back", 12);
        icicle.AddChild("Tip").At(0, -0.6f);
        root.AddChild("Zone" + i).At(x, GroundY + 0.9f).Collider(ColliderShape.Box(2f * ZoneHalfWidth, 1.8f, trigger: true));
        icicle.With<LevelID316Icicle>()
            .Link<LevelID316Icicle, BoxCollider2D>(At + "Zone" + i, (c, z) => c.detectArea = z)
            .Link<LevelID316Icicle, LevelID316Zave>(At + "Zave", (c, z) => c.zave = z)
            .Then((go, _) =>
            {
                var c = go.GetComponent<LevelID316Icicle>()!;
                c.tip = go.Transform.Find("Tip");
                c.col = go.GetComponent<BoxCollider2D>();
                c.dead = LevelsContent.Dissolvable(go);
            });
    }

    /// <summary>The great mirror down the middle of the hall: a frame and its pale glass.</summary>
    private static void Mirror(ObjectBuilder root)
    {
        root.AddChild("MirrorFrame").Quad(0.34f, 6.2f).Color(P.Gold).At(0, GroundY + 3.1f).Layer("Back", 20);
        root.AddChild("MirrorGlass").Quad(0.18f, 6.0f).Color(new Color(0.85f, 0.95f, 1f, 0.9f)).At(0, GroundY + 3.1f).Layer("Back", 21);
        root.AddChild("MirrorTop").Sprite(ArtLibrary.Sprite("Circle")).At(0, GroundY + 6.2f).Scale(0.4f).Color(P.Gold).Layer("Back", 22);
    }

    /// <summary>The icy hall: frosted walls, a ceiling of ice and a floor of packed snow.</summary>
    private static void Hall(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x9AB4CC)).At(0, GroundY + 4.5f).Layer("Bg", 1);
        root.AddChild("Ceiling").Quad(9f, 0.5f).Color(P.Hex(0xD8E8F4)).At(0, IcicleY + 0.8f).Layer("Bg", 2);
        root.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0xE8F0F8)).At(0, GroundY - 3f).Layer("Bg", 3);
        root.AddChild("FloorEdge").Quad(9f, 0.08f).Color(P.Hex(0x8AA4BC)).At(0, GroundY).Layer("Bg", 4);
    }
}
