using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 155, the torch stands: a dark castle hall with four cold torch stands before a barred door. Zizo holds out a
/// burning hand torch; its flame, passed over a stand, lights it. With every stand burning the door opens and the
/// soldiers march in. The banners over the stands show signs for the order they must be lit in when order matters;
/// otherwise they show the castle's crest.
/// </summary>
internal static class Level155Content
{
    public const int Id = 155;
    public const float GroundY = -3.4f, StandScale = 1.6f;
    public static readonly float[] StandX = { -3.1f, -1.75f, 1.75f, 3.1f };

    /// <summary>The signs on the banners, in the stands' list order.</summary>
    public static readonly string[] Signs = { "Circle", "Triangle", "Star", "Heart" };

    /// <summary>Where the hand torch lies, and where its flame point sits on it.</summary>
    public static readonly Vector2 TorchAt = new(-1.1f, -4.8f), FirePos = new(0, 1.05f);

    public static readonly Vector2 SoldiersAt = new(1.3f, -4.7f);

    private const string At = "Level_id155/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2638), P.Hex(0x4A4058), ("Fire", "Fire2"), ("RemoveFire", "Water"));
        var world = root.AddChild("World");
        Hall(world);

        var door = world.AddChild("Door").At(0, GroundY);
        door.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 1.35f).Scale(2.1f / 1.12f, 3.0f / 1.12f).Color(P.Charcoal).Layer("Back", 4);
        door.AddChild("Closed").AddChild("Picture").Sprite(ArtLibrary.Sprite("Door")).Scale(1.3f).Layer("Back", 5);
        door.AddChild("Open").Inactive().AddChild("Picture").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.3f).Layer("Back", 5);
        DoorClips(door);

        var controller = world.AddChild("Controller").With<LevelID155Controller>()
            .Link<LevelID155Controller, SimpleAnimationController>(At + "Door", (c, d) => c.doorAnim = d)
            .Link<LevelID155Controller>(At + "Soldiers", (c, o) => c.soldiers = o)
            .Link<LevelID155Controller>(At + "Sparkle", (c, o) => c.particle = o)
            .Link<LevelID155Controller, Zizo>(At + "Zizo", (c, z) => c.zizo = z);
        for (int i = 0; i < StandX.Length; i++)
        {
            Stand(world, i);
            int id = i;
            controller.Link<LevelID155Controller, LevelID155TorchStand>(At + "Stand" + id, (c, s) => c.torchStands.Add(s))
                .Link<LevelID155Controller>(At + "Banner" + id + "/Sign", (c, o) => c.symbols.Add(o))
                .Link<LevelID155Controller>(At + "Banner" + id + "/Crest", (c, o) => c.emblems.Add(o));
        }

        var zizo = world.AddChild("Zizo").At(-2.5f, -4.7f).Scale(0.7f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);

        // The torch lies by Zizo; touched, its burning copy follows the finger.
        world.AddChild("Torch").At(TorchAt.X, TorchAt.Y).Collider(ColliderShape.Box(0.8f, 1.4f).At(0, 0.6f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "HandTorch", (u, c) => u.other = c)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Torch")).Rotate(-15f).Scale(0.75f).Layer("Default", 40));
        var hand = world.AddChild("HandTorch").At(TorchAt.X, TorchAt.Y).Collider(ColliderShape.Box(0.8f, 1.4f).At(0, 0.6f))
            .With<LevelID155HandTorch>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.draggingOffset = new Vector3(0, -0.6f, 0); })
            .Link<LevelID155HandTorch, LevelID155Controller>(At + "Controller", (u, c) => u.controller = c)
            .Link<LevelID155HandTorch>("./FirePos", (u, o) => u.firePos = o.Transform)
            .Inactive();
        hand.AddChild("Look").Sprite(ArtLibrary.Sprite("Torch")).Scale(0.75f).Layer("Front", 80);
        hand.AddChild("FirePos").At(FirePos.X, FirePos.Y);

        var soldiers = world.AddChild("Soldiers").At(SoldiersAt.X, SoldiersAt.Y).Inactive();
        for (int i = 0; i < 3; i++)
            StoryLevelKit.Member<CharacterBase>(soldiers.AddChild("Soldier" + i).At(i * 0.9f, i % 2 * 0.25f).Scale(0.6f).Mirror(), "Soldier", 50 + i * 10);

        var sparkle = world.AddChild("Sparkle").At(0, GroundY + 1.4f).Inactive();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            sparkle.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).At(1.5f * MathF.Cos(a), 1.3f * MathF.Sin(a)).Scale(0.35f).Layer("Front", 90);
        }
    }

    /// <summary>One cold stand with its hidden flame, and the banner over it (a sign for its turn, or the crest).</summary>
    private static void Stand(ObjectBuilder world, int i)
    {
        float x = StandX[i];
        var stand = world.AddChild("Stand" + i).At(x, GroundY)
            .Collider(ColliderShape.Box(0.9f, 1.0f, trigger: true).At(0, 1.75f))
            .With<LevelID155TorchStand>()
            .Link<LevelID155TorchStand, LevelID155Controller>(At + "Controller", (s, c) => s.controller = c)
            .Then((go, _) => go.GetComponent<LevelID155TorchStand>()!.col = go.GetComponent<BoxCollider2D>())
            .Link<LevelID155TorchStand>("./Fire", (s, o) => s.fire = o);
        stand.AddChild("Base").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.05f).Scale(0.7f, 0.18f).Color(P.DarkStone).Layer("Back", 10);
        stand.AddChild("Post").Sprite(ArtLibrary.Sprite("MazeTorchCold")).Scale(StandScale).Layer("Back", 11);
        stand.AddChild("Fire").Sprite(ArtLibrary.Sprite("Fire")).At(0, 1.72f).Scale(0.5f).Layer("Back", 12).Inactive();

        var banner = world.AddChild("Banner" + i).At(x, GroundY + 3.9f);
        banner.AddChild("Rod").Quad(1.0f, 0.08f).Color(P.DarkWood).At(0, 0.62f).Layer("Bg", 6);
        banner.AddChild("Cloth").Quad(0.8f, 1.2f).Color(P.Hex(0x8E3535)).Layer("Bg", 6);
        banner.AddChild("Sign").Sprite(ArtLibrary.Sprite(Signs[i])).Scale(0.38f).Layer("Bg", 7);
        banner.AddChild("Crest").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.34f).Color(P.Gold).Layer("Bg", 7).Inactive();
    }

    /// <summary>The hall: stone walls in the dark, a flagged floor, a high window.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x4A4454)).At(0, 2.6f).Layer("Bg", 1);
        for (int row = 0; row < 6; row++)
            for (int i = 0; i < 5; i++)
                world.AddChild($"Block{row}{i}").Sprite(ArtLibrary.Sprite("RoundBox")).At(-3.6f + i * 1.8f + (row % 2) * 0.9f, -2.9f + row * 1.1f)
                    .Scale(1.5f, 0.8f).Color(P.Hex(0x55505F)).Layer("Bg", 2);
        world.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 3.0f).Scale(1.0f, 1.5f).Color(P.Hex(0x23294A)).Layer("Bg", 3);
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(0.15f, 3.3f).Scale(0.25f).Color(P.Cream).Layer("Bg", 4);
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x5B5048)).At(0, GroundY - 2.5f).Layer("Bg", 5);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x3A332E)).At(0, GroundY).Layer("Bg", 6);
    }

    /// <summary>The door's clip "Open": the shut door swaps for the open doorway.</summary>
    private static void DoorClips(ObjectBuilder door)
    {
        var player = door.SceneObject.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("Level155DoorOpen") { WrapMode = ClipWrapMode.Once, Length = 0.5f };
        clip.Active("Closed", (0f, true), (0.2f, false));
        clip.Active("Open", (0f, false), (0.2f, true));
        player.AddClip(clip, "Open");
        door.With<SimpleAnimationController>(a => a.anim = player);
    }
}
