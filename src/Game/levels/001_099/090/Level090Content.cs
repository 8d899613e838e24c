using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 90, turning the dash arrow around: the ruins again, and the way out is the door on the left, but the dash
/// button's arrow points right. Two fingers twisted on the button turn the arrow; lifted on the left half, it settles
/// pointing left, and the button then runs Zizo left. Between him and the door a stone block sinks into a pit in the
/// floor, and touching it before it rests kills him. Through the left door he comes out of the right one and runs
/// off. Far to the right, past that door, the level's coin floats where only a run the wrong way finds it.
/// </summary>
internal static class Level090Content
{
    public const int Id = 90;

    public const float GroundY = -2.2f, ZizoX = -0.6f, DoorLX = -7.0f, DoorRX = 2.6f, CoinX = 5.6f;

    /// <summary>The block: its centre's x, its size, its resting centre (its top flush with the floor) and its start.</summary>
    public const float TrapX = -3.6f, TrapW = 2.0f, TrapH = 1.8f, TrapRestY = GroundY - TrapH / 2f, TrapTopY = 4.0f;

    public const float WorldLeft = -8.4f, WorldRight = 7.0f, ButtonY = -5.2f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3E3A4E), P.Hex(0x6E6478), ("Quake", "Landing2"), ("Failed", "Lose"));
        var world = root.AddChild("World");
        Ruins(world);
        world.AddChild("ScrollBounds").At((WorldLeft + WorldRight) / 2f, 0).Collider(ColliderShape.Box(WorldRight - WorldLeft, 14f, trigger: true));

        Door(world, "DoorL", DoorLX);
        Door(world, "DoorR", DoorRX);
        Trap(world);

        var zizo = world.AddChild("Zizo").At(ZizoX, GroundY).Scale(0.85f).Collider(ColliderShape.Box(0.8f, 1.7f).At(0, 0.85f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.With<LevelID90Zizo>()
            .Link<LevelID90Zizo, BoxCollider2D>("Zizo", (z, c) => z.col = c)
            .Link<LevelID90Zizo, CameraScrollController>("/", (z, c) => z.scrollController = c)
            .Link<LevelID90Zizo, LevelID89Trap>("Trap", (z, t) => z.trap = t)
            .Link<LevelID90Zizo, BoxCollider2D>("DoorL", (z, c) => z.doorLCol = c)
            .Link<LevelID90Zizo, BoxCollider2D>("DoorR", (z, c) => z.doorRCol = c)
            .Link<LevelID90Zizo, LevelID90DashButton>("DashButton", (z, b) => z.button = b)
            .Link<LevelID90Zizo, Zizo>("Zizo", (z, c) => z.zizo = c)
            .Link<LevelID90Zizo, ZenthicCoin>("Coin", (z, c) => z.coin = c);

        var button = Level089Content.DashButton(world, ButtonY);
        // Two fingers may start a twist anywhere around the button, not only on its face.
        button.AddChild("TwistArea").Collider(ColliderShape.Box(3.2f, 2.2f, trigger: true));
        button.With<LevelID90DashButton>(b =>
            {
                b.spriteOff = ArtLibrary.Sprite("Ui/ButtonRound");
                b.spriteOn = ArtLibrary.Sprite("Ui/Chip");
                b.iconYOff = 0.06f;
                b.iconYOn = -0.02f;
            })
            .Link<LevelID90DashButton>("./Arrow", (b, a) => b.arrow = a.Transform)
            .Link<LevelID90DashButton, BoxCollider2D>("DashButton", (b, c) => b.col = c)
            .Link<LevelID90DashButton, BoxCollider2D>("./TwistArea", (b, c) => b.multiTouchArea = c)
            .Link<LevelID90DashButton, SpriteRenderer>("./Face", (b, r) => b.bg = r)
            .Link<LevelID90DashButton, LevelID90Zizo>("Zizo", (b, z) => b.zizo = z)
            .Then((go, _) => go.GetComponent<LevelID90DashButton>()!.SetFixedDir());

        Coin(root);

        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = false; c.FollowDelayT = 0.15f; })
            .Link<CameraScrollController, BoxCollider2D>("ScrollBounds", (c, b) => c.scrollBounds = b);
    }

    /// <summary>The coin floating past the right door, shown from the start and taken when Zizo runs into it (or a
    /// finger taps it).</summary>
    private static void Coin(ObjectBuilder root)
    {
        var coin = CoinClips.HiddenCoin(root, Id, CoinX, GroundY + 1.0f);
        coin.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon.WithAlpha(0.45f)).Scale(0.6f).Layer("Front", 49);
        coin.Collider(ColliderShape.Box(0.7f, 0.7f, trigger: true))
            .Link<ZenthicCoin, BoxCollider2D>("Zizo", (c, z) => c.targetCol = z)
            .Then((go, _) =>
            {
                var c = go.GetComponent<ZenthicCoin>()!;
                c.aquireType = ZenthicCoin.AquireType.Intersects;
                c.interaction = Unit.Interaction.Touch;
                go.Transform.Find("Body")!.SceneObject.SetActive(true);
                go.SetActive(true);
            });
    }

    private static void Door(ObjectBuilder world, string name, float x)
    {
        var door = world.AddChild(name).At(x, GroundY).Collider(ColliderShape.Box(1.0f, 2.2f, trigger: true).At(0, 1.1f));
        door.AddChild("Frame").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.3f).Layer("Back", 5);
    }

    /// <summary>The block on its rails, sinking into the pit that waits for it in the floor.</summary>
    private static void Trap(ObjectBuilder world)
    {
        world.AddChild("Rail").Quad(0.25f, 9f).Color(P.DarkStone).At(TrapX - TrapW / 2f - 0.15f, 4.5f).Layer("Back", 2);
        world.AddChild("Rail2").Quad(0.25f, 9f).Color(P.DarkStone).At(TrapX + TrapW / 2f + 0.15f, 4.5f).Layer("Back", 2);
        world.AddChild("Pit").Quad(TrapW, TrapH + 0.2f).Color(P.Hex(0x2A2430)).At(TrapX, GroundY - TrapH / 2f - 0.1f).Layer("Back", 5);
        var trap = world.AddChild("Trap").At(TrapX, TrapTopY).Collider(ColliderShape.Box(TrapW, TrapH, trigger: true));
        var picture = trap.AddChild("Picture").With<Shaker>(s => s.shakeSize = 0.04f);
        picture.AddChild("Block").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Stone).Scale(TrapW / 1.12f, TrapH / 1.12f).Layer("Back", 6);
        for (int i = 0; i < 4; i++)
            picture.AddChild("Spike" + i).Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Steel).At(-0.72f + i * 0.48f, -TrapH / 2f - 0.05f)
                .Rotate(180f).Scale(0.3f).Layer("Back", 6);
        trap.With<LevelID89Trap>(t => t.moveYRange = new Vector2(TrapRestY, TrapTopY))
            .Link<LevelID89Trap, BoxCollider2D>("Trap", (t, c) => t.col = c)
            .Link<LevelID89Trap, Shaker>("./Picture", (t, s) => t.shaker = s);
    }

    /// <summary>The tunnel: stone walls, torches, one long floor with the pit, and a sign that the way out is left.</summary>
    private static void Ruins(ObjectBuilder world)
    {
        float mid = (WorldLeft + WorldRight) / 2f, width = WorldRight - WorldLeft + 2f;
        world.AddChild("Wall").Quad(width, 11f).Color(P.Hex(0x5A5266)).At(mid, 0.3f).Layer("Bg", 1);
        for (int i = 0; i < 8; i++)
            world.AddChild("Brick" + i).Sprite(ArtLibrary.Sprite("Wall")).At(WorldLeft + 0.6f + i * 2.0f, 0.9f + (i % 2) * 1.5f).Scale(1.1f, 0.8f)
                .Color(P.Hex(0x8A8098)).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            world.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(WorldLeft + 1.2f + i * 4.1f, 0.3f).Scale(0.5f).Layer("Bg", 3);
        float pitL = TrapX - TrapW / 2f, pitR = TrapX + TrapW / 2f;
        foreach (var (name, x0, x1) in new[] { ("FloorLeft", WorldLeft - 1f, pitL), ("FloorRight", pitR, WorldRight + 1f) })
        {
            world.AddChild(name).Quad(x1 - x0, 6f).Color(P.Hex(0x7A6A5A)).At((x0 + x1) / 2f, GroundY - 3f).Layer("Back", 3);
            world.AddChild(name + "Edge").Quad(x1 - x0, 0.2f).Color(P.Hex(0x9A8A76)).At((x0 + x1) / 2f, GroundY - 0.1f).Layer("Back", 4);
        }
        world.AddChild("PitFloor").Quad(TrapW, 4f).Color(P.Hex(0x6A5A4A)).At(TrapX, GroundY - TrapH - 2.2f).Layer("Back", 3);
        var sign = world.AddChild("Sign").At(-1.9f, GroundY);
        sign.AddChild("Post").Quad(0.14f, 1.3f).Color(P.DarkWood).At(0, 0.65f).Layer("Back", 6);
        sign.AddChild("Board").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xC89A64)).At(0, 1.35f).Scale(0.75f, 0.45f).Layer("Back", 7);
        sign.AddChild("Arrow").Sprite(ArtLibrary.Sprite(UiSkin.IconName("Back"))).Color(P.DarkWood).At(0, 1.35f).Scale(0.38f).Layer("Back", 8);
    }
}
