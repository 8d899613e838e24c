using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 67, the mimic chests: three chests in a dungeon room, all mimics but one, and every one bites until the
/// phone has been turned upside down. Then the real chest drops to the ceiling, turned over, while the mimics stand
/// up on their legs; the real one, at rest, opens when tapped.
/// </summary>
internal static class Level067Content
{
    public const int Id = 67;

    /// <summary>The real chest's resting heights: on the floor and on the ceiling.</summary>
    public static readonly Vector2 ChestTargetY = new(-2.6f, 2.7f);

    public static readonly float[] ChestX = { -1.75f, 0f, 1.75f };

    public const float ChestScale = 0.92f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2838), P.Hex(0x4A4658)).With<GyroController>();
        Room(root);

        var chests = root.AddChild("Chests");
        for (int i = 0; i < ChestX.Length; i++)
        {
            int id = i;
            var c = chests.AddChild("Chest" + i).At(ChestX[i], ChestTargetY.X).Collider(ColliderShape.Box(1.5f, 1.3f).At(0, 0.62f))
                .With<LevelID67Chest>(u => { u.id = id; u.FixedOrder = true; })
                .Link<LevelID67Chest, LevelID67Controller>("Controller", (u, ctl) => { u.controller = ctl; ctl.chests.Add(u); })
                .Link<LevelID67Chest>("./Shadow", (u, s) => u.shadow = s);
            Chest(c, 20 + 10 * i);
        }

        root.AddChild("Controller").With<LevelID67Controller>(c =>
        {
            c.chestTargetY = ChestTargetY;
            c.vanishSound = StoryLevelKit.Sound("Warp");
        }).Link<LevelID67Controller, GyroController>("/", (c, g) => c.gyro = g);

        var zizo = root.AddChild("Zizo").At(-1.9f, -4.05f).Scale(0.7f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 60);
        var crow = root.AddChild("Crow").At(1.9f, -4.0f).Scale(0.7f).Mirror();
        StoryLevelKit.Member<Crow>(crow, "Crow", 60);
    }

    /// <summary>A chest: its box (closed, biting or opened, with the mimic's eyes), the mimic's legs and its shadow,
    /// with the five clips the controller plays.</summary>
    private static void Chest(ObjectBuilder c, int order)
    {
        c.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).Scale(1.3f, 0.5f).Layer("Back", order);
        c.AddChild("Legs").Sprite(ArtLibrary.Sprite(MoonlightMineArt.MimicLegs)).At(0, 0.55f).Scale(ChestScale).Layer("Front", order).Inactive();
        var box = c.AddChild("Box");
        box.AddChild("Body").Sprite(ArtLibrary.Sprite("Chest")).Scale(ChestScale).Layer("Front", order + 1);
        box.AddChild("Mouth").Sprite(ArtLibrary.Sprite(MoonlightMineArt.MimicMouth)).Scale(ChestScale).Layer("Front", order + 1).Inactive();
        box.AddChild("Open").Sprite(ArtLibrary.Sprite("ChestOpen")).Scale(ChestScale).Layer("Front", order + 1).Inactive();
        box.AddChild("Eyes").Sprite(ArtLibrary.Sprite(MoonlightMineArt.MimicEyes)).At(0, 0.62f).Scale(0.7f).Layer("Front", order + 2).Inactive();
        c.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            foreach (var clip in Clips()) player.AddClip(clip, clip.Name);
            go.AddComponent<SimpleAnimationController>().anim = player;
            var u = go.GetComponent<LevelID67Chest>()!;
            u.anim = go.GetComponent<SimpleAnimationController>();
            u.noiseDead = LevelsContent.Dissolvable(go);
        });
    }

    private static readonly string[] Looks = { "Box/Body", "Box/Mouth", "Box/Open", "Box/Eyes", "Legs" };

    /// <summary>One look of the chest: which of its pictures show, the box's height and size.</summary>
    private static AnimationClip Look(string name, ClipWrapMode wrap, float length, string[] shown, params (float t, Vector3 box)[] keys)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap, Length = length };
        foreach (var path in Looks) clip.Active(path, (0f, shown.Contains(path)));
        clip.Position("Box", keys.Length > 0 ? keys : new[] { (0f, Vector3.Zero) });
        return clip;
    }

    public static IEnumerable<AnimationClip> Clips()
    {
        string[] closed = { "Box/Body" }, standing = { "Box/Body", "Box/Eyes", "Legs" }, biting = { "Box/Mouth", "Legs" };
        yield return Look("Default", ClipWrapMode.Once, 0.1f, closed);
        // Dropped in from above with a bounce.
        yield return Look("Start", ClipWrapMode.Once, 0.3f, closed, (0f, new Vector3(0, 1.2f, 0)), (0.2f, Vector3.Zero), (0.25f, new Vector3(0, 0.1f, 0)), (0.3f, Vector3.Zero));
        // Up on its legs, bobbing.
        yield return Look("MimicStanding", ClipWrapMode.Loop, 0.8f, standing, (0f, new Vector3(0, 0.55f, 0)), (0.4f, new Vector3(0, 0.65f, 0)), (0.8f, new Vector3(0, 0.55f, 0)));
        // The lunge: up on its legs, the lid thrown open over its teeth.
        var bite = Look("Mimic", ClipWrapMode.Once, 0.4f, biting, (0f, new Vector3(0, 0.2f, 0)), (0.2f, new Vector3(0, 0.9f, 0)), (0.4f, new Vector3(0, 0.55f, 0)));
        bite.Scale("Box", (0f, Vector3.One), (0.2f, new Vector3(1.2f, 1.2f, 1f)), (0.4f, new Vector3(1.1f, 1.1f, 1f)));
        yield return bite;
        yield return Look("Open", ClipWrapMode.Once, 0.1f, new[] { "Box/Open" });
    }

    /// <summary>The dungeon room: stone walls, a floor and a ceiling beam, torches.</summary>
    private static void Room(ObjectBuilder root)
    {
        var wall = root.AddChild("Wall");
        for (int row = 0; row < 8; row++)
            for (int col = 0; col < 5; col++)
                wall.AddChild($"Stones{row}_{col}").Sprite(ArtLibrary.Sprite(MoonlightMineArt.DungeonWall)).At(-2.56f + col * 1.28f, -4.5f + row * 1.28f).Layer("Bg", 1);
        root.AddChild("Floor").Quad(8f, 0.5f).Color(P.Hex(0x6A6478)).At(0, ChestTargetY.X - 0.25f).Layer("Back", 1);
        root.AddChild("Ground").Quad(8f, 2.5f).Color(P.Hex(0x3A3446)).At(0, ChestTargetY.X - 2.0f).Layer("Back", 0);
        root.AddChild("Ceiling").Quad(8f, 0.5f).Color(P.Hex(0x2E2A3A)).At(0, ChestTargetY.Y + 0.25f).Layer("Back", 1);
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -2.4f : 2.4f;
            root.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(x, 0.2f).Scale(0.5f).Layer("Back", 2);
            root.AddChild("Flame" + i).Sprite(ArtLibrary.Sprite("Fire")).At(x, 0.65f).Scale(0.3f).Layer("Back", 3);
        }
    }
}
