using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 334, the shielded door of the dark castle: four torches burn before a door under a magic shield, each over a
/// sign, and a plaque above the shield shows the four signs in a row. A tap on Zave and she conjures a fire on her
/// staff; taken with the finger and passed over the torches it puts them out. Out in the plaque's order, the shield
/// falls; in any other, the torches flare up again and the level is lost. The lost memory, used here from the bag,
/// turns the level into the memory of the tablet.
/// </summary>
internal static class Level334Content
{
    public const int Id = 334;
    public const float GroundY = -2.6f, TorchY = -1.4f;
    public static readonly float[] TorchX = { -2.1f, -0.7f, 0.7f, 2.1f };
    /// <summary>The sign under each torch, torch id by id.</summary>
    public static readonly string[] Signs = { "Circle", "Triangle", "Star", "Hexagon" };
    /// <summary>The plaque's order, the torches' ids.</summary>
    public static readonly int[] CorrectOrder = { 2, 0, 3, 1 };
    public static readonly Vector2 ZaveAt = new(1.7f, -4.3f), StickAt = new(1.2f, -2.1f);

    private const string Root = "Level_id334/";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID334>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("Water", "Water"), ("Extinguish", "Breathe"), ("Unlock", "Unlock"), ("Fire", "Fire2"),
                ("Remember", "Shining"), ("Remember2", "Chime5"));
        });
        LevelsContent.Sky(root, P.Hex(0x221C2E), P.Hex(0x3A3048));
        var world = root.AddChild("World");
        Hall(world);
        // The controller sits on the root: the closing picture hides the hall, and its sequence must go on.
        var controller = root.With<LevelID334Controller>(c => c.correctOrder = CorrectOrder.ToList());
        var torches = world.AddChild("Controller");
        for (int i = 0; i < TorchX.Length; i++) Torch(torches, i);
        Zave(world);
        CompleteScene(root);
        Memory(root);
        var fade = StoryLevelKit.Fade(root.SceneObject, "MemoryFade", Color.White);

        controller.Link<LevelID334Controller, LevelID334Zave>(Root + "World/Zave", (c, z) => c.zave = z)
            .Link<LevelID334Controller>(Root + "World/Shield", (c, s) => c.shield = s)
            .Link<LevelID334Controller>(Root + "Unlock", (c, u) => c.unlockEffect = u)
            .Link<LevelID334Controller>(Root + "World", (c, w) => c.world = w)
            .Link<LevelID334Controller>(Root + "CompleteScene", (c, s) => c.completeScene = s);
        root.Then((go, _) => go.GetComponent<LevelID334>()!.fadeCanvas = fade)
            .Link<LevelID334, LevelID334Controller>(Root.TrimEnd('/'), (l, c) => l.controller = c)
            .Link<LevelID334>(Root + "World", (l, w) => l.world = w)
            .Link<LevelID334>(Root + "MemoryEffect", (l, m) => l.memoryEffect = m)
            .Link<LevelID334, LevelID334TabletComplete>(Root + "Tablet", (l, t) => l.tabletComplete = t);
    }

    /// <summary>The hall: walls, floor, the door under its shield and the plaque of signs above.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x4A4058)).At(0, 2.4f).Layer("Bg", 1);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x362E40)).At(0, GroundY - 2f).Layer("Bg", 2);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x201A28)).At(0, GroundY).Layer("Bg", 3);
        world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).Scale(1.3f).Color(P.Hex(0x8A7AA8)).At(0, GroundY + 2.6f).Layer("Back", 2);
        var shield = world.AddChild("Shield").At(0, GroundY + 3.85f);
        shield.AddChild("Dome").Sprite(ArtLibrary.Sprite("Circle")).Scale(3.2f).Color(new Color(0.55f, 0.4f, 1f, 0.35f)).Layer("Back", 5);
        shield.AddChild("Rim").Sprite(ArtLibrary.Sprite("Circle")).Scale(3.3f).Color(new Color(0.75f, 0.6f, 1f, 0.2f)).Layer("Back", 4);
        var plaque = world.AddChild("Plaque").At(0, 3.35f);
        plaque.AddChild("Board").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(2.5f / 1.12f, 0.75f / 1.12f).Color(P.Hex(0xC8B890)).Layer("Back", 6);
        for (int i = 0; i < CorrectOrder.Length; i++)
            plaque.AddChild("Sign" + i).Sprite(ArtLibrary.Sprite(Signs[CorrectOrder[i]])).Scale(0.4f).Color(P.Ink).At(-0.87f + i * 0.58f, 0).Layer("Back", 7);
    }

    /// <summary>A torch on the wall with its flame, over its sign.</summary>
    private static void Torch(ObjectBuilder controller, int id)
    {
        var t = controller.AddChild("Torch" + id).At(TorchX[id], TorchY).Collider(ColliderShape.Box(0.9f, 1.6f).At(0, 0.8f))
            .With<LevelID334Torch>(u => { u.id = id; u.FixedOrder = true; });
        t.AddChild("Body").Sprite(ArtLibrary.Sprite("MazeTorchCold")).Scale(0.7f).Layer("Back", 10);
        var fire = t.AddChild("Fire").At(0, 1.2f);
        fire.AddChild("Halo").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.05f).Color(new Color(1f, 0.75f, 0.4f, 0.3f)).Layer("Back", 11);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.5f).Layer("Back", 12);
        t.AddChild("Sign").Sprite(ArtLibrary.Sprite(Signs[id])).Scale(0.35f).Color(P.Cream).At(0, -0.4f).Layer("Back", 10);
        t.Link<LevelID334Torch>("./Fire", (u, f) => u.fire = f);
    }

    /// <summary>Zave with her staff: the fire she conjures sits at its tip and is taken from there.</summary>
    private static void Zave(ObjectBuilder world)
    {
        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Collider(ColliderShape.Box(1.2f, 2f).At(0, 1f))
            .With<LevelID334Zave>(z => { z.interaction = Unit.Interaction.Touch; z.FixedOrder = true; });
        var figure = zave.AddChild("Figure").Scale(0.75f).Mirror();
        StoryLevelKit.Member<ZaveCore>(figure, "Zave", 40);
        figure.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "Chanting", Poses.Get("Magic"), 0.15f, 0.6f, loop: true);
            PoseClipBaker.AddMove(go, "Failed", Poses.Get("Lose"), 0.15f, 0.6f);
        });
        zave.Link<LevelID334Zave, ZaveCore>("./Figure", (z, c) => z.chara = c)
            .Link<LevelID334Zave>(Root + "World/FireOnStick", (z, f) => z.fireOnStick = f);

        var stick = world.AddChild("FireOnStick").At(StickAt.X, StickAt.Y).Collider(ColliderShape.Box(1f, 1f))
            .With<DraggingFireballMagicSource>(s => { s.FixedOrder = true; s.sound = StoryLevelKit.Sound("Fire2"); })
            .Inactive();
        stick.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.6f).Color(new Color(1f, 0.7f, 0.35f, 0.5f)).Layer("Front", 60);
        stick.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.4f).Layer("Front", 61);

        var fireball = world.AddChild("Fireball").At(StickAt.X, StickAt.Y).Collider(ColliderShape.Box(0.5f, 0.5f)).Inactive()
            .With<LevelID334DraggingFireball>(f => f.FixedOrder = true);
        fireball.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.8f).Color(new Color(1f, 0.7f, 0.35f, 0.5f)).Layer("Front", 70);
        fireball.AddChild("Core").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.45f).Layer("Front", 71);
        fireball.Link<LevelID334DraggingFireball, LevelID334Zave>(Root + "World/Zave", (f, z) => f.zave = z)
            .Link<LevelID334DraggingFireball, LevelID334Controller>(Root.TrimEnd('/'), (f, c) => f.controller = c);
        stick.Link<DraggingFireballMagicSource, DraggingFireballMagic>(Root + "World/Fireball", (s, f) => s.fireballPrefab = f);
    }

    /// <summary>The closing picture: the torches dark, the shield gone and the door standing open on the dark.</summary>
    private static void CompleteScene(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        scene.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x1C1624)).At(0, 0f).Layer("Bg", 1);
        scene.AddChild("Door").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.6f).Color(P.Hex(0x8A7AA8)).At(0, GroundY + 1.2f).Layer("Back", 2);
        scene.AddChild("Beyond").Sprite(ArtLibrary.Sprite("Circle")).Scale(2.2f).Color(new Color(0.6f, 0.2f, 0.5f, 0.4f)).At(0, GroundY + 2.6f).Layer("Back", 1);
        var zave = scene.AddChild("Zave").At(-1.4f, GroundY - 0.6f).Scale(0.75f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);
        root.AddChild("Unlock").Sprite(ArtLibrary.Sprite("Star")).Scale(2.2f).Color(new Color(0.8f, 0.65f, 1f, 0.9f)).Layer("Front", 80)
            .With<AutoDestroy>(d => d.TimeToDestory = 1f).Inactive();
    }

    /// <summary>The memory: a glow over the hall, then the tablet restored, with the lost memory's picture fading.</summary>
    private static void Memory(ObjectBuilder root)
    {
        root.AddChild("MemoryEffect").Sprite(ArtLibrary.Sprite("Circle")).Scale(7f).Color(new Color(1f, 0.85f, 0.95f, 0.35f)).Layer("Front", 90).Inactive();
        var memory = root.AddChild("Tablet").Inactive();
        memory.AddChild("Ground").Quad(9f, 12f).Color(P.Hex(0x2A2240)).At(0, 1f).Layer("Bg", 1);
        var tablet = memory.AddChild("Stone").At(0, 1.2f);
        tablet.AddChild("Picture").Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.TabletMemory))).Scale(2.2f).Layer("Back", 10);
        var lost = memory.AddChild("LostMemory").At(0, -2.2f);
        lost.AddChild("Picture").Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.LostMemory))).Scale(1.5f).Layer("Back", 11);
        memory.With<LevelID334TabletComplete>()
            .Link<LevelID334TabletComplete>("./Stone", (t, s) => t.tablet = s)
            .Link<LevelID334TabletComplete>("./LostMemory", (t, l) => t.lostMemory = LevelsContent.Dissolvable(l));
    }
}
