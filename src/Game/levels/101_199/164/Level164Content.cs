using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 164, the door in the ceiling: level 163's stone halls again, with a trapdoor in the ceiling. The right
/// doorway leads on in the first two halls (the knight stands there, then lies fallen); in the last, where he
/// looks down, both doorways are traps, and Zizo stood under the trapdoor falls up into it when the phone is
/// turned upside down.
/// </summary>
internal static class Level164Content
{
    public const int Id = 164;
    public const float FloorY = Level163Content.FloorY, DoorX = Level163Content.DoorX;
    // The trapdoor hangs between the retry and video buttons, below the header, so Zizo is seen reaching it.
    public static readonly Vector2 ZizoAt = Level163Content.ZizoAt, DoorTopAt = new(1.5f, 4.4f);

    private const string At = "Level_id164/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2A36), P.Hex(0x4A4250), ("Fall", "Fall")).With<GyroController>();
        var world = root.AddChild("World");
        Level163Content.Hall(world, FloorY);
        Ceiling(world);
        Level163Content.Doorway(world, "Door0", DoorX, FloorY);
        Level163Content.Doorway(world, "Door1", -DoorX, FloorY);
        Statues(world);
        // Wherever he is let go he stays, on the floor: the trapdoor is found by standing under it.
        world.AddChild("FloorBand").At(0, -3.6f).Collider(ColliderShape.Box(8.6f, 5.2f, trigger: true));
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID163Zizo>(z => z.FixedOrder = true)
            .Link<LevelID163Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID163Zizo, BoxCollider2D>(At + "FloorBand", (z, b) => z.restrictionArea = b)
            .Link<LevelID163Zizo, LevelID164Controller>("Level_id164/Controller", (z, c) => z.controller = c);
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.62f), "Zizo", 40);

        root.AddChild("UpsideDown").With<GyroUpsideDownDetect>().Link<GyroUpsideDownDetect, GyroController>("/", (d, g) => d.gyro = g);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        root.AddChild("Controller").With<LevelID164Controller>(c => c.fade = fade)
            .Link<LevelID164Controller, BoxCollider2D>(At + "Door0", (c, d) => c.doors.Add(d))
            .Link<LevelID164Controller, BoxCollider2D>(At + "Door1", (c, d) => c.doors.Add(d))
            .Link<LevelID164Controller>(At + "StatueLR", (c, o) => c.statueLR = o)
            .Link<LevelID164Controller>(At + "StatueFallen", (c, o) => c.statueFallen = o)
            .Link<LevelID164Controller>(At + "StatueFallenShadow", (c, o) => c.statueFallenShadow = o)
            .Link<LevelID164Controller>(At + "StatueDown", (c, o) => c.statueDown = o)
            .Link<LevelID164Controller>(At + "DoorTop", (c, o) => c.doorTop = o)
            .Link<LevelID164Controller, LevelID163Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID164Controller, GyroUpsideDownDetect>("Level_id164/UpsideDown", (c, d) => c.upsideDownDetect = d);
    }

    /// <summary>The vaulted ceiling under the header, with the trapdoor whose box Zizo must reach.</summary>
    private static void Ceiling(ObjectBuilder world)
    {
        world.AddChild("Ceiling").Quad(9f, 2.6f).Color(P.Hex(0x3E3646)).At(0, DoorTopAt.Y + 0.95f).Layer("Bg", 3);
        world.AddChild("CeilingEdge").Quad(9f, 0.14f).Color(P.Hex(0x2A242E)).At(0, DoorTopAt.Y - 0.35f).Layer("Bg", 4);
        var door = world.AddChild("DoorTop").At(DoorTopAt.X, DoorTopAt.Y).Collider(ColliderShape.Box(1.0f, 0.6f, trigger: true));
        door.AddChild("Hatch").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.Trapdoor)).Scale(0.8f).Rotate(180f).Layer("Back", 3);
    }

    /// <summary>The knight in his three poses: upright on his plinth, fallen off it, and looking down.</summary>
    private static void Statues(ObjectBuilder world)
    {
        world.AddChild("Plinth").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, FloorY - 0.5f).Scale(1.95f / 1.12f, 1.3f / 1.12f).Color(P.Hex(0x8E8A92)).Layer("Default", 8);
        var upright = world.AddChild("StatueLR").At(0, FloorY + 0.15f).Scale(0.85f);
        LevelsContent.CastMember(upright, "VozuStone", 10);
        var fallenShadow = world.AddChild("StatueFallenShadow").Sprite(ArtLibrary.Sprite("Shadow")).At(0.2f, -4.2f).Scale(2.2f, 0.8f).Layer("Back", 9).Inactive();
        var fallen = world.AddChild("StatueFallen").At(-0.9f, -4.0f).Scale(0.85f).Rotate(90f).Inactive();
        LevelsContent.CastMember(fallen, "VozuStone", 10);
        // Lying down, the knight's own shadow would stand upright beside him: the shadow on the floor replaces it.
        fallen.Then((go, _) => go.GetComponent<CharacterRig>()!.Shadow?.SetActive(false));
        var down = world.AddChild("StatueDown").At(0, FloorY + 0.15f).Scale(0.85f).Inactive();
        LevelsContent.CastMember(down, "VozuStone", 10);
        Level163Content.Hold(down, Level163Content.LookingDown);
        _ = fallenShadow;
    }
}
