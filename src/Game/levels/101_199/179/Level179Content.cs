using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 179, the hall of torches: a long hall, scrolled with one finger, with six cold torches on its wall, each
/// marked with dots for its turn, a gryphon statue whose eyes count the lit torches, a closed torch stand at the far
/// end and a burning torch beside Zave. A line drawn from the burning torch to Zave lights her stick; a tap away from
/// her then throws the flame. All six lit in the order of their dots open the stand; any other order fails. The
/// old paper on the floor shows the order that turns up the hidden coin.
/// </summary>
internal static class Level179Content
{
    public const int Id = 179;
    /// <summary>Every torch hangs at one height, so a throw at a far one passes under the nearer ones.</summary>
    public const float TorchY = 0.5f;
    public const float FloorY = -3.9f, HallLeft = -3.6f, HallRight = 13.6f, StandX = 8.4f;
    public static readonly Vector2 ZaveAt = new(-2.2f, FloorY), BurningAt = new(-0.6f, FloorY);

    /// <summary>The six torches: where each hangs and its turn (0 lights first).</summary>
    public static readonly (float X, float Y, int Id)[] Torches =
    {
        (0.9f, TorchY, 2), (2.3f, TorchY, 0), (3.7f, TorchY, 4), (5.1f, TorchY, 1), (6.5f, TorchY, 5), (11.0f, TorchY, 3),
    };

    /// <summary>The order on the old paper: the three last turns first.</summary>
    public static readonly int[] CoinOrder = { 5, 4, 3 };

    public static readonly Vector3 CompleteAt = new(StandX + 1.8f, 0f, 0f);

    private const string At = "Level_id179/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2C2436), P.Hex(0x4C3C50), ("Fire", "Fire2"), ("FootStep", "FootStepFastx3"));
        var world = root.AddChild("World");
        Hall(world);
        float width = HallRight - HallLeft;
        world.AddChild("ScrollBounds").At((HallLeft + HallRight) / 2f, 0).Collider(ColliderShape.Box(width, 12.8f, trigger: true));

        // The torches on the wall, with their turn in dots below.
        for (int i = 0; i < Torches.Length; i++)
        {
            var (x, y, id) = Torches[i];
            var torch = world.AddChild("Torch" + i).At(x, y).Collider(ColliderShape.Box(0.7f, 0.8f).At(0, 1.0f))
                .With<LevelID179Torch>(t => t.id = id)
                .Link<LevelID179Torch>("./Fire", (t, o) => t.fire = o)
                .Link<LevelID179Torch, LevelID179Controller>("/", (t, c) => t.controller = c)
                .Then((go, _) => go.GetComponent<LevelID179Torch>()!.col = go.GetComponent<BoxCollider2D>());
            torch.AddChild("Bracket").Quad(0.5f, 0.1f).Color(P.DarkStone).At(0, -0.1f).Layer("Back", 4);
            torch.AddChild("Stick").Quad(0.14f, 0.9f).Color(P.DarkWood).At(0, 0.45f).Layer("Back", 5);
            torch.AddChild("Cup").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Steel).At(0, 0.95f).Scale(0.3f, 0.16f).Layer("Back", 6);
            torch.AddChild("Cold").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Charcoal).At(0, 1.04f).Scale(0.18f, 0.09f).Layer("Back", 7);
            torch.AddChild("Fire").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.95f).Scale(0.5f).Layer("Back", 8).Inactive();
            for (int d = 0; d <= id; d++)
                torch.AddChild("Dot" + d).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).At((d - id / 2f) * 0.2f, -0.45f).Scale(0.11f).Layer("Back", 4);
        }

        // The painted sun high on the wall.
        var sun = world.AddChild("Sun").At(-1.4f, 2.9f).Collider(ColliderShape.Box(1.1f, 1.1f)).With<LevelID179Sun>()
            .Then((go, _) =>
            {
                var s = go.GetComponent<LevelID179Sun>()!;
                s.col = go.GetComponent<BoxCollider2D>();
                s.dead = LevelsContent.Dissolvable(go);
            });
        sun.AddChild("Disc").Sprite(ArtLibrary.Sprite("Star")).Color(P.Orange).Scale(0.8f).Layer("Back", 3);
        sun.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).Scale(0.4f).Layer("Back", 4);

        Gryphon(world);
        Stand(world);

        // The burning torch and the line that takes its flame to Zave.
        world.AddChild("BurningStand").Sprite(ArtLibrary.Sprite("Torch")).At(BurningAt.X, BurningAt.Y).Scale(0.9f).Layer("Back", 8);
        world.AddChild("BurningFire").Sprite(ArtLibrary.Sprite("Fire")).At(BurningAt.X, BurningAt.Y + 1.3f).Scale(0.55f).Layer("Back", 9);
        var drawer = world.AddChild("Drawer").At(BurningAt.X, BurningAt.Y + 1.2f).Collider(ColliderShape.Box(1.2f, 2.6f).At(0, -0.3f))
            .With<LevelID179LineDrawer>(d => { d.snapPointOnly = true; d.snapDistance = 0.9f; d.FixedOrder = true; })
            .Link<LevelID179LineDrawer, LineRenderer>("./Line0", (d, r) => d.lineRenderers.Add(r))
            .Link<LevelID179LineDrawer, LineSnapPoint>("./SnapTorch", (d, s) => d.SnapTorch = s)
            .Link<LevelID179LineDrawer, LineSnapPoint>(At + "Zave/SnapZave", (d, s) => d.SnapZave = s)
            .Link<LevelID179LineDrawer, LevelID179Zave>(At + "Zave", (d, z) => d.zave = z)
            .Link<LevelID179LineDrawer, TouchScrollController>("/", (d, t) => d.scrollController = t);
        drawer.AddChild("SnapTorch").With<LineSnapPoint>();
        drawer.AddChild("Line0").With<LineRenderer>(r =>
        {
            r.StartWidth = r.EndWidth = 0.12f;
            r.StartColor = r.EndColor = P.Hex(0xFFB040);
            r.SortingOrder = 70;
        });

        Zave(root, world);

        // The old paper: the coin's order in dots.
        var paper = world.AddChild("CoinPaper").At(1.2f, FloorY - 0.75f);
        paper.AddChild("Sheet").Sprite(ArtLibrary.Sprite("Scroll")).Scale(0.9f, 0.6f).Layer("Back", 8);
        for (int g = 0; g < CoinOrder.Length; g++)
            for (int d = 0; d <= CoinOrder[g]; d++)
                paper.AddChild($"Dot{g}_{d}").Sprite(ArtLibrary.Sprite("Circle")).Color(P.DarkWood)
                    .At(-0.35f + 0.35f * g + ((d % 2) - 0.5f) * 0.09f, 0.14f - 0.07f * (d / 2)).Scale(0.06f).Layer("Back", 9);
        paper.Then((go, _) => LevelsContent.Dissolvable(go));
        CoinClips.HiddenCoin(root, Id, 1.2f, FloorY + 1.0f);

        var crow = world.AddChild("Crow").At(StandX + 6.5f, FloorY).Scale(0.62f).Mirror();
        StoryLevelKit.Member<Crow>(crow, "Crow", 30);
        crow.Inactive();

        root.AddChild("ScrollTarget");
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = false; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform);

        var done = root.AddChild("CompleteScene").Inactive();
        Hall(done);
        done.AddChild("Orb").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x9AE6FF)).At(0, -0.4f).Scale(1.1f).Layer("Back", 10);
        done.AddChild("OrbShine").Sprite(ArtLibrary.Sprite("Star")).Color(P.White.WithAlpha(0.7f)).At(-0.2f, -0.2f).Scale(0.35f).Layer("Back", 11);
        var zc = done.AddChild("ZaveCheer").At(-1.8f, FloorY).Scale(0.8f);
        StoryLevelKit.Member<CharacterBase>(zc, "Zave", 30);
        LevelsContent.HoldPose(zc.SceneObject, "Joy");
        var cc = done.AddChild("CrowCheer").At(1.8f, FloorY).Scale(0.8f).Mirror();
        StoryLevelKit.Member<CharacterBase>(cc, "Crow", 30);
        LevelsContent.HoldPose(cc.SceneObject, "Win");

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.Black);
        root.With<LevelID179Controller>(c =>
            {
                c.fadeTime = 0.8f;
                c.fade = fade;
                c.IsPlayCompleteSound = false;
                c.completeWorldPos = CompleteAt;
                c.coinIds = new List<int>(CoinOrder);
            })
            .Link<LevelID179Controller>("World", (c, w) => c.world = w)
            .Link<LevelID179Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID179Controller, LevelID179Gryphon>(At + "Gryphon", (c, g) => c.gryphon = g)
            .Link<LevelID179Controller>(At + "StandOpen", (c, o) => c.torchStandOpenParts = o)
            .Link<LevelID179Controller>(At + "Orb", (c, o) => c.orb = o)
            .Link<LevelID179Controller, Crow>(At + "Crow", (c, o) => c.crow = o)
            .Link<LevelID179Controller>(At + "CoinPaper", (c, o) => c.coinPaper = o)
            .Link<LevelID179Controller, ZenthicCoin>("Coin", (c, o) => c.coin = o)
            .Link<LevelID179Controller, TouchScrollController>("/", (c, t) => c.touchScrollController = t);
    }

    // The staff's orb is painted 96 pixels above the hand holding it; the flame stands just below its centre.
    private const float StaffOrbAbovePivot = 90f;

    private static void Zave(ObjectBuilder root, ObjectBuilder world)
    {
        // She walks the floor of the hall, from one end to the other.
        world.AddChild("ZaveArea").At((HallLeft + HallRight) / 2f, FloorY + 0.7f).Collider(ColliderShape.Box(HallRight - HallLeft, 2.0f, trigger: true));
        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Scale(0.65f).Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.AddChild("SnapZave").At(0, 1.3f).With<LineSnapPoint>();
        zave.With<LevelID179Zave>(z =>
        {
            z.defaultOrder = 30;
            z.dragOrder = 80;
            z.fireballSpeed = 5f;
        }).Link<LevelID179Zave, BoxCollider2D>(At + "ZaveArea", (z, a) => z.restrictionArea = a).Then((go, _) => go.GetComponent<LevelID179Zave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<LevelID179Zave, Fireball>(At + "Fireball", (z, f) => z.fireballPrefab = f)
            .Link<LevelID179Zave>(At + "StaffFire", (z, f) => { z.fireOnStick = f; z.firePos = f.Transform; });
        world.AddChild("StaffFire").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.3f).Layer("Front", 40).Inactive();
        // The flame sits on the orb of the staff in her hand, and moves with it as she casts.
        world.Then((go, _) =>
        {
            var staff = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var fire = go.Transform.Find("StaffFire")!;
            var size = fire.LossyScale;
            fire.SetParent(staff, false);
            fire.LocalPosition = new Vector3(0, StaffOrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
            var parent = staff.LossyScale;
            fire.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
        });
        var ball = world.AddChild("Fireball").With<Fireball>(f => f.sound = StoryLevelKit.Sound("Fire2"))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Layer("Front", 45));
        for (int i = 0; i < Torches.Length; i++)
            ball.Link<Fireball, LevelID179Torch>(At + "Torch" + i, (f, t) => f.targets.Add(t));
        ball.Link<Fireball, LevelID179Sun>(At + "Sun", (f, t) => f.targets.Add(t)).Inactive();
    }

    /// <summary>The gryphon on its ledge: its eyes glow brighter, and a dot more lights on its plinth, for each
    /// torch lit.</summary>
    private static void Gryphon(ObjectBuilder world)
    {
        var g = world.AddChild("Gryphon").At(StandX - 4.0f, 2.7f).With<LevelID179Gryphon>();
        g.AddChild("Ledge").Quad(2.2f, 0.25f).Color(P.DarkStone).At(0, -0.75f).Layer("Back", 3);
        g.AddChild("Body").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Stone).At(0, -0.2f).Scale(0.75f, 0.55f).Layer("Back", 4);
        g.AddChild("WingL").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.DarkStone).At(-0.55f, 0.1f).Rotate(30).Scale(0.55f).Layer("Back", 3);
        g.AddChild("WingR").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.DarkStone).At(0.55f, 0.1f).Rotate(-30).Scale(0.55f).Layer("Back", 3);
        g.AddChild("Head").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Stone).At(0, 0.45f).Scale(0.42f).Layer("Back", 5);
        g.AddChild("Beak").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Gold).At(0, 0.3f).Rotate(180).Scale(0.16f).Layer("Back", 6);
        int counts = Torches.Length + 1;
        for (int n = 0; n < counts; n++)
        {
            var eye = g.AddChild("Eye" + n);
            var c = Color.Lerp(P.Hex(0x3A3440), P.Hex(0xFF5A3A), n / (float)(counts - 1));
            eye.AddChild("Left").Sprite(ArtLibrary.Sprite("Circle")).Color(c).At(-0.1f, 0.5f).Scale(0.08f).Layer("Back", 7);
            eye.AddChild("Right").Sprite(ArtLibrary.Sprite("Circle")).Color(c).At(0.1f, 0.5f).Scale(0.08f).Layer("Back", 7);
            for (int d = 0; d < n; d++)
                eye.AddChild("Dot" + d).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).At((d - (Torches.Length - 1) / 2f) * 0.22f, -0.75f).Scale(0.1f).Layer("Back", 7);
            if (n > 0) eye.Inactive();
            g.Link<LevelID179Gryphon>("./Eye" + n, (gr, o) => gr.eyes.Add(o));
        }
    }

    /// <summary>The torch stand at the end of the hall: closed doors, and the opened parts and orb shown at the end.</summary>
    private static void Stand(ObjectBuilder world)
    {
        world.AddChild("StandBase").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkStone).At(StandX, FloorY + 0.8f).Scale(1.6f, 1.4f).Layer("Back", 3);
        world.AddChild("StandDoors").Sprite(ArtLibrary.Sprite("Door")).At(StandX, FloorY + 0.1f).Scale(0.9f, 0.75f).Layer("Back", 4);
        var open = world.AddChild("StandOpen").Inactive();
        open.AddChild("Doors").Sprite(ArtLibrary.Sprite("DoorOpen")).At(StandX, FloorY + 0.1f).Scale(0.9f, 0.75f).Layer("Back", 5);
        open.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x9AE6FF).WithAlpha(0.35f)).At(StandX, FloorY + 1.3f).Scale(1.2f).Layer("Back", 6);
        world.AddChild("Orb").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x9AE6FF)).At(StandX, FloorY + 1.3f).Scale(0.5f).Layer("Back", 7).Inactive();
    }

    /// <summary>The long hall: a stone wall with banners over a dark floor, from one end to the other.</summary>
    private static void Hall(ObjectBuilder parent)
    {
        float width = HallRight - HallLeft + 2f, mid = (HallLeft + HallRight) / 2f;
        parent.AddChild("Wall").Quad(width, 10f).Color(P.Hex(0x6A5A62)).At(mid, 1.0f).Layer("Bg", 1);
        for (int row = 0; row < 6; row++)
            parent.AddChild("Course" + row).Quad(width, 0.06f).Color(P.Hex(0x574A52)).At(mid, -2.6f + 1.1f * row).Layer("Bg", 2);
        for (int i = 0; i < 5; i++)
            parent.AddChild("Pillar" + i).Quad(0.5f, 10f).Color(P.Hex(0x574A52)).At(HallLeft + 0.2f + 4.2f * i, 1.0f).Layer("Bg", 2);
        parent.AddChild("Floor").Quad(width, 3.4f).Color(P.Hex(0x3E3238)).At(mid, FloorY - 1.6f).Layer("Bg", 2);
        parent.AddChild("FloorEdge").Quad(width, 0.14f).Color(P.Hex(0x2A2226)).At(mid, FloorY + 0.1f).Layer("Bg", 3);
    }
}
