using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 89, the dash under the sinking trap: in a quaking tunnel of old ruins a great stone block sinks from the
/// ceiling ahead of Zizo, faster and faster. While the dash button is held Zizo runs right, and the view follows
/// him; run into the block while it moves and it crushes him. Once it rests it is a step: Zizo jumps onto it, runs
/// on twice as fast, drops to the lower floor and leaves by the open door. The level ends on a picture of him
/// outside with the ocarina he found.
/// </summary>
internal static class Level089Content
{
    public const int Id = 89;

    public const float GroundY = -2.2f, LowerY = -2.9f, ZizoX = -1.0f;

    /// <summary>The block: its centre's x, its size, its resting and its highest centre height.</summary>
    public const float TrapX = 1.8f, TrapW = 2.2f, TrapH = 1.8f, TrapRestY = GroundY + TrapH / 2f, TrapTopY = 4.0f;

    /// <summary>Where the upper floor ends (the drop) and the exit's x.</summary>
    public const float DropX = TrapX + TrapW / 2f + 0.1f, ExitX = 8.6f;

    /// <summary>The scroll bounds' left and right ends.</summary>
    public const float WorldLeft = -3.7f, WorldRight = 10.6f;

    public const float ButtonY = -5.2f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3E3A4E), P.Hex(0x6E6478), ("Quake", "Landing2"), ("Jump", "Jump"), ("Failed", "Lose"));
        var world = root.AddChild("World");
        Tunnel(world);

        world.AddChild("ScrollBounds").At((WorldLeft + WorldRight) / 2f, 0).Collider(ColliderShape.Box(WorldRight - WorldLeft, 14f, trigger: true));
        world.AddChild("ScrollTarget").At(ZizoX, GroundY);
        LevelsContent.Marker(world, "Area0", ZizoX, GroundY);
        LevelsContent.Marker(world, "Area1", TrapX - 0.6f, TrapRestY + TrapH / 2f);
        LevelsContent.Marker(world, "Area2", DropX, TrapRestY + TrapH / 2f);
        LevelsContent.Marker(world, "Area3", DropX, LowerY);
        LevelsContent.Marker(world, "Area4", ExitX, LowerY);

        Trap(world);

        var zizo = world.AddChild("Zizo").At(ZizoX, GroundY).Scale(0.85f).Collider(ColliderShape.Box(0.8f, 1.7f).At(0, 0.85f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.Then((go, _) => FastRun(go));
        zizo.With<LevelID89Player>()
            .Link<LevelID89Player, BoxCollider2D>("Zizo", (p, c) => p.col = c)
            .Link<LevelID89Player>("ScrollTarget", (p, t) => p.scrollTarget = t.Transform)
            .Link<LevelID89Player, CameraScrollController>("/", (p, c) => p.scrollController = c)
            .Link<LevelID89Player, LevelID89Trap>("Trap", (p, t) => p.trap = t)
            .Link<LevelID89Player, Zizo>("Zizo", (p, z) => p.character = z)
            .Link<LevelID89Player, LevelID89Controller>("Controller", (p, c) => p.completeImageLevel = c);
        for (int i = 0; i < 5; i++)
            zizo.Link<LevelID89Player>("Area" + i, (p, o) => p.areaPoints.Add(o.Transform));

        DashButton(world, ButtonY).With<LevelID89DashButton>(b =>
            {
                b.spriteOff = ArtLibrary.Sprite("Ui/ButtonRound");
                b.spriteOn = ArtLibrary.Sprite("Ui/Chip");
                b.iconYOff = 0.06f;
                b.iconYOn = -0.02f;
            })
            .Link<LevelID89DashButton>("./Arrow", (b, a) => b.arrow = a.Transform)
            .Link<LevelID89DashButton, BoxCollider2D>("DashButton", (b, c) => b.col = c)
            .Link<LevelID89DashButton, SpriteRenderer>("./Face", (b, r) => b.bg = r)
            .Link<LevelID89DashButton, LevelID89Player>("Zizo", (b, z) => b.zizo = z)
            .Then((go, _) => go.Transform.Find("Arrow")!.LocalRotation = Quaternion.Euler(0, 0, -90f));

        var picture = root.AddChild("CompleteScene").Inactive();
        ClosingPicture(picture);
        root.AddChild("Controller").With<LevelID89Controller>()
            .Link<LevelID89Controller, CameraScrollController>("/", (c, s) => c.scrollController = s)
            .Link<LevelID89Controller>("World", (c, w) => c.world = w)
            .Link<LevelID89Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Then((go, _) => go.GetComponent<LevelID89Controller>()!.fade = StoryLevelKit.Fade(go));

        // The view follows Zizo sideways only, a little behind him.
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = false; c.FollowDelayT = 0.15f; })
            .Link<CameraScrollController, BoxCollider2D>("ScrollBounds", (c, b) => c.scrollBounds = b);
    }

    /// <summary>The round on-screen button "DashButton" with its arrow, its touch box and its two faces (the scene sets
    /// which), part of the world so the closing picture hides it. The arrow is drawn pointing up; its own turn gives
    /// the direction.</summary>
    public static ObjectBuilder DashButton(ObjectBuilder world, float y)
    {
        var button = world.AddChild("DashButton").At(0, y).Collider(ColliderShape.Box(1.2f, 1.2f, trigger: true));
        button.AddChild("Face").Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).Scale(1.1f).Layer("Front", 80);
        var arrow = button.AddChild("Arrow").At(0, 0.06f);
        arrow.AddChild("Icon").Sprite(ArtLibrary.Sprite(UiSkin.IconName("Back"))).Rotate(-90f).Scale(0.75f).Layer("Front", 81);
        return button;
    }

    /// <summary>"Run2": the run once the ground is still, the same strides taken faster.</summary>
    private static void FastRun(SceneObject zizo)
    {
        var player = zizo.GetComponent<ClipPlayer>()!;
        var run = player.GetState("Run")!;
        var fast = player.AddClip(run.Clip, "Run2");
        fast.WrapMode = run.WrapMode;
        fast.Speed = 1.6f;
    }

    /// <summary>The block on its rails in the ceiling, its picture shaking while it sinks.</summary>
    private static void Trap(ObjectBuilder world)
    {
        world.AddChild("Rail").Quad(0.25f, 9f).Color(P.DarkStone).At(TrapX - TrapW / 2f - 0.15f, 4.5f).Layer("Back", 2);
        world.AddChild("Rail2").Quad(0.25f, 9f).Color(P.DarkStone).At(TrapX + TrapW / 2f + 0.15f, 4.5f).Layer("Back", 2);
        var trap = world.AddChild("Trap").At(TrapX, TrapTopY).Collider(ColliderShape.Box(TrapW, TrapH, trigger: true));
        var picture = trap.AddChild("Picture").With<Shaker>(s => s.shakeSize = 0.04f);
        picture.AddChild("Block").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Stone).Scale(TrapW / 1.12f, TrapH / 1.12f).Layer("Front", 10);
        for (int i = 0; i < 4; i++)
            picture.AddChild("Spike" + i).Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Steel).At(-0.75f + i * 0.5f, -TrapH / 2f - 0.05f)
                .Rotate(180f).Scale(0.32f).Layer("Front", 9);
        picture.AddChild("Skull").Sprite(ArtLibrary.Sprite("Circle")).Color(P.DarkStone).At(0, 0.1f).Scale(0.35f).Layer("Front", 11);
        trap.With<LevelID89Trap>(t => t.moveYRange = new Vector2(TrapRestY, TrapTopY))
            .Link<LevelID89Trap, BoxCollider2D>("Trap", (t, c) => t.col = c)
            .Link<LevelID89Trap, Shaker>("./Picture", (t, s) => t.shaker = s);
    }

    /// <summary>The tunnel: stone walls with torches, the upper floor up to the drop, the lower floor to the door.</summary>
    private static void Tunnel(ObjectBuilder world)
    {
        float mid = (WorldLeft + WorldRight) / 2f, width = WorldRight - WorldLeft + 2f;
        world.AddChild("Wall").Quad(width, 11f).Color(P.Hex(0x5A5266)).At(mid, 0.3f).Layer("Bg", 1);
        for (int i = 0; i < 8; i++)
            world.AddChild("Brick" + i).Sprite(ArtLibrary.Sprite("Wall")).At(WorldLeft + 0.6f + i * 2.0f, 0.9f + (i % 2) * 1.5f).Scale(1.1f, 0.8f)
                .Color(P.Hex(0x8A8098)).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            world.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(WorldLeft + 1.5f + i * 3.8f, 0.3f).Scale(0.5f).Layer("Bg", 3);
        float upperW = DropX - WorldLeft + 1f;
        world.AddChild("UpperFloor").Quad(upperW, 6f).Color(P.Hex(0x7A6A5A)).At(WorldLeft - 1f + upperW / 2f, GroundY - 3f).Layer("Back", 3);
        world.AddChild("UpperEdge").Quad(upperW, 0.2f).Color(P.Hex(0x9A8A76)).At(WorldLeft - 1f + upperW / 2f, GroundY - 0.1f).Layer("Back", 4);
        float lowerW = WorldRight + 1f - DropX;
        world.AddChild("LowerFloor").Quad(lowerW, 6f).Color(P.Hex(0x6A5A4A)).At(DropX + lowerW / 2f, LowerY - 3f).Layer("Back", 3);
        world.AddChild("LowerEdge").Quad(lowerW, 0.2f).Color(P.Hex(0x8A7A66)).At(DropX + lowerW / 2f, LowerY - 0.1f).Layer("Back", 4);
        world.AddChild("Exit").Sprite(ArtLibrary.Sprite("DoorOpen")).At(ExitX + 0.4f, LowerY).Scale(1.3f).Layer("Back", 5);
        world.AddChild("ExitLight").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon.WithAlpha(0.35f)).At(ExitX + 0.4f, LowerY + 1.2f).Scale(1.6f).Layer("Back", 4);
        for (int i = 0; i < 3; i++)
            world.AddChild("Rubble" + i).Sprite(ArtLibrary.Sprite("Rock")).At(4.6f + i * 1.3f, LowerY + 0.1f).Scale(0.35f + 0.1f * i).Color(P.Hex(0x8A7A6A)).Layer("Back", 6);
    }

    /// <summary>Outside at last: Zizo cheering in the sun, the ocarina he found in the ruins held up over him.</summary>
    private static void ClosingPicture(ObjectBuilder picture)
    {
        picture.AddChild("Sky").Quad(9f, 14f).Color(P.SkyBottom).At(0, 1f).Layer("Bg", 0);
        picture.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(0, -1.2f).Scale(4f, 1.6f).Layer("Bg", 2);
        picture.AddChild("Grass").Quad(9f, 4f).Color(P.Grass).At(0, -4.2f).Layer("Back", 0);
        picture.AddChild("Ruins").Sprite(ArtLibrary.Sprite("DoorOpen")).At(-2.4f, -2.3f).Scale(1.2f).Layer("Back", 2);
        var zizo = picture.AddChild("ZizoWin").At(0.3f, -2.4f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.Then((go, _) => LevelsContent.HoldPose(go, "Win"));
        picture.AddChild("Ocarina").Sprite(ArtLibrary.Sprite(ItemArt.Name(Morvane.Data.ItemData.Type.Ocarina))).At(0.9f, 0.6f).Scale(0.8f).Layer("Front", 40);
        for (int i = 0; i < 4; i++)
            picture.AddChild("Sparkle" + i).Sprite(ArtLibrary.Sprite("Star")).At(0.9f + 0.8f * MathF.Cos(i * 1.57f + 0.5f), 0.6f + 0.7f * MathF.Sin(i * 1.57f + 0.5f))
                .Scale(0.22f).Color(P.Lemon).Layer("Front", 41);
    }
}
