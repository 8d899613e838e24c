using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 210, the star over the roof: a locked cottage door bears a star, and the chart beside it shows a figure of
/// five stars, its first one bright. A beam rises from the roof and marks the lowest star above it near the middle:
/// only there may a line begin. A sideways swipe turns the starry sky, an up-and-down swipe slides the cottage; the
/// figure drawn from the marked star opens the door. Three red stars drawn the same way give up a hidden coin.
/// </summary>
internal static class Level210Content
{
    public const int Id = 210;
    public const float GroundY = -4.6f, RoofTopY = -0.9f, StarFixRange = 0.45f, SnapDistance = 0.55f;

    /// <summary>The sky turns about this point, below the middle of the screen.</summary>
    public static readonly Vector2 SkyCentre = new(0f, -3f);

    /// <summary>How far the sky is turned when the level starts: the figure waits up to the left, and no star stands
    /// in the beam yet. Turned back by 16 degrees the red stars stand there; by all 40, the figure.</summary>
    public const float StartTurn = 40f;

    /// <summary>The world slides this far down and up from where it starts.</summary>
    public const float SlideDown = -2f, SlideUp = 2.2f;

    /// <summary>The stars as they stand round the sky's centre once turned into place (id, x, y); the figure's first
    /// star is then straight above the roof, with a dim star below it that the cottage must be slid up past.</summary>
    public static readonly (int Id, float X, float Y)[] Stars =
    {
        (0, 0f, 5.4f), (1, -1.2f, 6.6f), (2, -2.5f, 6.0f), (3, -2.0f, 4.6f), (4, -3.0f, 3.7f),
        (5, 0.1f, 3.8f),
        (6, 2.2f, 7.4f), (7, 4.2f, 7.0f), (8, -1.0f, 2.6f), (9, -4.4f, 2.2f), (10, 4.6f, 2.6f), (11, -6.2f, 4.9f),
        (12, 6.0f, 5.8f), (13, -5.5f, -1.0f), (14, 5.8f, -0.4f), (15, -3.2f, -5.0f), (16, 3.4f, -4.2f), (17, 0.9f, 8.6f),
        (20, 2.03f, 4.57f), (21, 1.62f, 5.85f), (22, 3.30f, 5.21f),
    };

    public static readonly int[] Answer = { 0, 1, 2, 3, 4 };
    public static readonly int[] CoinFigure = { 20, 21, 22 };

    public static readonly Color DayColor = P.Hex(0x3B3F7A), NightColor = P.Hex(0x0E1230);

    private const string At = "Level_id210/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id, ("TargetStar", "Chime3"), ("Magic", "Shining"));
        root.AddChild("SkyPicture").Sprite(Sprite.Create(Art.VerticalGradient(NightColor, DayColor, 4, 128), 10f)).Scale(20f, 1.05f).Layer("Bg");

        var drawer = root.AddChild("Sky").Collider(ColliderShape.Box(7.2f, 12.8f))
            .With<LevelID210Sky>(s =>
            {
                s.snapPointOnly = true;
                s.maxLineCount = 8;
                s.snapDistance = SnapDistance;
                s.FixedOrder = true;
                s.AnswerIds.AddRange(Answer);
                s.CoinIds.AddRange(CoinFigure);
                s.DayColor = DayColor;
                s.NightColor = NightColor;
            })
            .Link<LevelID210Sky, LevelID210Controller>(At + "Controller", (s, c) => s.controller = c)
            .Link<LevelID210Sky>("./StarField", (s, f) => s.sky = f.Transform)
            .Link<LevelID210Sky, SpriteRenderer>(At + "SkyPicture", (s, r) => s.skySprite = r)
            .Link<LevelID210Sky, BoxCollider2D>(At + "SkyArea", (s, b) => s.skyRect = b)
            .Link<LevelID210Sky, LineRenderer>("./Line0", (s, r) => s.lineRenderers.Add(r))
            .Link<LevelID210Sky, ZenthicCoin>(At + "Coin", (s, c) => s.coin = c);
        drawer.AddChild("Line0").With<LineRenderer>(r =>
        {
            r.StartWidth = r.EndWidth = 0.1f;
            r.StartColor = r.EndColor = P.Hex(0xFFE27A);
            r.SortingLayerName = "Bg";
            r.SortingOrder = 6;
        });
        var field = drawer.AddChild("StarField").At(SkyCentre.X, SkyCentre.Y).Rotate(StartTurn);
        foreach (var (id, x, y) in Stars)
        {
            bool red = Array.IndexOf(CoinFigure, id) >= 0, dim = id == 5;
            var colour = red ? P.Hex(0xFF9A8A) : dim ? P.Hex(0xA8A8C8) : P.Hex(0xFFF4C0);
            field.AddChild("Star" + id).At(x, y).Sprite(ArtLibrary.Sprite("Star")).Scale(dim ? 0.24f : 0.32f).Color(colour).Layer("Bg", 8)
                .With<LineSnapPoint>(p => p.id = id);
        }
        // Faint stars that belong to no figure: only for the look of the night.
        var rng = new Random(210);
        for (int i = 0; i < 40; i++)
        {
            float a = (float)(rng.NextDouble() * Math.PI * 2), r = 2f + (float)rng.NextDouble() * 8f;
            field.AddChild("Faint" + i).At(MathF.Cos(a) * r, MathF.Sin(a) * r).Sprite(ArtLibrary.Sprite("Circle"))
                .Scale(0.04f + (float)rng.NextDouble() * 0.03f).Color(new Color(1f, 1f, 1f, 0.55f)).Layer("Bg", 2);
        }
        root.AddChild("SkyArea").At(0, 1.6f).Collider(ColliderShape.Box(7.2f, 9.6f, trigger: true));
        root.AddChild("StarMark").Sprite(ArtLibrary.Sprite("Ch3S/RuneCircleSmall")).Scale(0.45f).Color(P.Hex(0xFFE27A)).Layer("Bg", 7).Inactive();
        root.AddChild("Beam").With<LineRenderer>(r =>
        {
            r.StartWidth = 0.16f;
            r.EndWidth = 0.04f;
            r.StartColor = new Color(1f, 0.95f, 0.6f, 0.75f);
            r.EndColor = new Color(1f, 0.95f, 0.6f, 0.15f);
            r.SortingLayerName = "Bg";
            r.SortingOrder = 5;
        });

        var world = root.AddChild("World").With<SlidingUnit>(u =>
        {
            u.dir = SlidingUnit.Dir.Vertical;
            u.minDistance = SlideDown;
            u.maxDistance = SlideUp;
            u.dragRatio = 1f;
            u.FixedOrder = true;
        });
        Cottage(world);
        var crow = world.AddChild("Crow").At(2.3f, GroundY).Scale(0.6f).Mirror();
        StoryLevelKit.Member<Crow>(crow, "Crow", 40);
        crow.Then((go, _) => FaceOverlayKit.Add(go.GetComponent<Crow>()!, FaceStyle.Bird, Expression.Happy));
        var zave = world.AddChild("Zave").At(-3.05f, GroundY).Scale(0.6f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);
        zave.Then((go, _) => FaceOverlayKit.Add(go.GetComponent<ZaveCore>()!, FaceStyle.Kind, Expression.Happy));

        root.AddChild("Dawn").Quad(20f, 30f).Color(new Color(1f, 0.6f, 0.4f, 0f)).Layer("Bg", 3).Inactive();
        CoinClips.HiddenCoin(root, Id, 1.6f, 2.2f);

        root.AddChild("Controller").With<LevelID210Controller>(c =>
        {
            c.starFixRange = StarFixRange;
            c.finalSkyColor1 = new Color(1f, 0.6f, 0.4f, 0f);
            c.finalSkyColor2 = new Color(1f, 0.62f, 0.42f, 0.55f);
        })
            .Link<LevelID210Controller, LineRenderer>(At + "Beam", (c, r) => c.lineFromRoof = r)
            .Link<LevelID210Controller>(At + "World/Cottage/RoofTop", (c, m) => c.roofTop = m.Transform)
            .Link<LevelID210Controller>(At + "StarMark", (c, m) => c.starEffect = m)
            .Link<LevelID210Controller, SlidingUnit>(At + "World", (c, w) => c.world = w)
            .Link<LevelID210Controller, LevelID210Sky>(At + "Sky", (c, s) => c.sky = s)
            .Link<LevelID210Controller, SimpleAnimationController>(At + "World/Cottage/Door", (c, a) => c.doorAnim = a)
            .Link<LevelID210Controller, NoiseDead>(At + "World/Cottage/Door/DoorStar", (c, d) => c.starOnDoor = d)
            .Link<LevelID210Controller, Crow>(At + "World/Crow", (c, w) => c.crow = w)
            .Link<LevelID210Controller, ZaveCore>(At + "World/Zave", (c, z) => c.zave = z)
            .Link<LevelID210Controller, SpriteRenderer>(At + "Dawn", (c, r) => c.finalSky = r)
            .Then((go, _) =>
            {
                var c = go.GetComponent<LevelID210Controller>()!;
                c.stars.AddRange(go.Transform.Parent!.Find("Sky/StarField")!.SceneObject.GetComponentsInChildren<LineSnapPoint>(true));
            });
    }

    /// <summary>The cottage: walls, the roof with its top (the beam's foot), the door with its star, the star chart
    /// beside it, and the ground.</summary>
    private static void Cottage(ObjectBuilder world)
    {
        world.AddChild("Ground").Quad(12f, 8f).Color(P.Hex(0x2F4A3A)).At(0, GroundY - 4f).Layer("Back", 0);
        world.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(-2.5f, GroundY - 0.05f).Scale(1.4f, 0.8f).Color(P.Hex(0x3E5E48)).Layer("Back", 1);
        var house = world.AddChild("Cottage");
        house.AddChild("Walls").Quad(2.8f, 2.3f).Color(P.Hex(0xC9A57A)).At(0, GroundY + 1.15f).Layer("Back", 4);
        house.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(0, GroundY + 2.85f).Scale(3.2f / 1.0f, 1.7f).Color(P.Hex(0x8E3B32)).Layer("Back", 5);
        LevelsContent.Marker(house, "RoofTop", 0, RoofTopY);
        house.AddChild("Chimney").Quad(0.35f, 0.7f).Color(P.Hex(0x7A5A4A)).At(0.9f, GroundY + 3.3f).Layer("Back", 3);
        house.AddChild("Window").Quad(0.6f, 0.5f).Color(P.Hex(0xF2D27A)).At(0.85f, GroundY + 1.4f).Layer("Back", 6);
        var door = house.AddChild("Door").At(-0.45f, GroundY);
        door.AddChild("Closed").Sprite(ArtLibrary.Sprite("Door")).Scale(0.8f, 0.85f).Layer("Back", 6);
        door.AddChild("Open").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(0.8f, 0.85f).Layer("Back", 6).Inactive();
        door.AddChild("DoorStar").Sprite(ArtLibrary.Sprite("Star")).At(0, 1.05f).Scale(0.28f).Color(P.Hex(0xFFE27A)).Layer("Back", 7)
            .Then((go, _) => LevelsContent.Dissolvable(go));
        door.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            var open = new AnimationClip("Open") { WrapMode = ClipWrapMode.Once, Length = 0.1f };
            open.Active("Closed", (0f, true), (0.05f, false));
            open.Active("Open", (0f, false), (0.05f, true));
            player.AddClip(open, "Open");
            go.AddComponent<SimpleAnimationController>().anim = player;
        });
        Chart(house);
    }

    /// <summary>The star chart on its post: the figure to draw, its first star bright.</summary>
    private static void Chart(ObjectBuilder house)
    {
        var chart = house.AddChild("Chart").At(-1.95f, GroundY + 1.1f);
        chart.AddChild("Post").Quad(0.12f, 1.1f).Color(P.DarkWood).At(0, -0.55f).Layer("Back", 6);
        chart.AddChild("Board").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.45f).Scale(1.25f, 1.1f).Color(P.Hex(0x1E2448)).Layer("Back", 7);
        const float s = 0.25f;
        var figure = chart.AddChild("Figure");
        static Vector2 On(float x, float y) => new((x + 1.5f) * s, (y - 5.15f) * s + 0.45f);
        for (int i = 0; i < Answer.Length; i++)
        {
            var (_, x, y) = Stars[Answer[i]];
            var at = On(x, y);
            figure.AddChild("Dot" + i).Sprite(ArtLibrary.Sprite("Star")).At(at.X, at.Y).Scale(i == 0 ? 0.22f : 0.13f)
                .Color(i == 0 ? P.Hex(0xFFE27A) : P.Hex(0xC8C8E0)).Layer("Back", 9);
            if (i == 0) continue;
            var (_, px, py) = Stars[Answer[i - 1]];
            var a = On(px, py);
            var b = at;
            var mid = (a + b) * 0.5f;
            float len = (b - a).Magnitude, angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
            figure.AddChild("Line" + i).Quad(len, 0.035f).Color(P.Hex(0xFFE27A)).At(mid.X, mid.Y).Rotate(angle).Layer("Back", 8);
        }
    }
}
