using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 307, the quake: in a store room of the dark castle the crow finds a locked chest and three old vases. The
/// chest will not open to a tap; a tap breaks a vase, and one of them held the key, which dragged onto the chest opens
/// it. The tap on the treasure inside is the scene's call to the level's ending: the crow cheers, the floor quakes,
/// the crow falls over, and the giant spider slides down from the dark. All of the play is the shared units and
/// their actions.
/// </summary>
internal static class Level307Content
{
    public const int Id = 307;
    public const float GroundY = -3.8f;
    public static readonly float[] VaseX = { -1.1f, 0.15f, 1.4f };
    /// <summary>The vase that holds the key.</summary>
    public const int KeyVase = 2;
    public static readonly Vector2 ChestAt = new(2.5f, GroundY), CrowAt = new(-2.5f, GroundY), SpiderAt = new(0.3f, 2.0f);
    public static readonly Vector3 SpiderStart = new(0.3f, 9.5f, 0);

    private const string At = "Level_id307/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2434), P.Hex(0x4E4458), ("Quake", "Monster2"));
        var world = root.AddChild("World").With<Shaker>(s => { s.shakeSize = 0.12f; s.shakeInterval = new Vector2(0.6f, 1.2f); s.restInterval = new Vector2(0.05f, 0.15f); })
            .Then((go, _) => go.GetComponent<Shaker>()!.Enabled = false);
        Room(world);
        for (int i = 0; i < VaseX.Length; i++) Vase(world, i);
        Chest(world);
        Key(world);

        var crow = world.AddChild("Crow").At(CrowAt.X, CrowAt.Y).Scale(0.6f);
        StoryLevelKit.Member<Crow>(crow, "Crow", 40);

        var spider = world.AddChild("Spider").At(SpiderAt.X, SpiderAt.Y).Inactive();
        spider.AddChild("Thread").Quad(0.07f, 8f).Color(P.Hex(0xE8E4F0)).At(0, 4.9f).Layer("Back", 30);
        GiantSpiderKit.Front(spider.AddChild("Body"), "Back", 31);

        var fade = StoryLevelKit.Fade(root.SceneObject);
        root.AddChild("Controller").With<LevelID307Controller>(c =>
            {
                c.spiderStartPos = SpiderStart;
                c.fade = fade;
            })
            .Link<LevelID307Controller>(At.TrimEnd('/'), (c, w) => c.world = w)
            .Link<LevelID307Controller, Shaker>(At.TrimEnd('/'), (c, s) => c.shake = s)
            .Link<LevelID307Controller>(At + "Spider", (c, s) => c.spider = s)
            .Link<LevelID307Controller, Crow>(At + "Crow", (c, cr) => c.crow = cr);
    }

    /// <summary>A vase: a tap breaks it (once) into its shards; the key vase shows the key among them.</summary>
    private static void Vase(ObjectBuilder world, int i)
    {
        float x = VaseX[i];
        var vase = world.AddChild("Vase" + i).At(x, GroundY).Collider(ColliderShape.Box(0.9f, 1.3f).At(0, 0.65f))
            .With<Unit>(u => u.interaction = Unit.Interaction.Touch)
            .With<ActionTrigger>(t => { t.IsOneShot = true; t.sound = "Crack"; })
            .With<UnitActionHide>(a => a.id = 1);
        var colour = new[] { P.Hex(0x8A5A3A), P.Hex(0x5A6A8A), P.Hex(0x7A7A4A) }[i];
        vase.AddChild("Belly").Sprite(ArtLibrary.Sprite("Circle")).Color(colour).At(0, 0.5f).Scale(0.85f, 0.9f).Layer("Back", 20);
        vase.AddChild("Neck").Quad(0.35f, 0.45f).Color(colour).At(0, 1.05f).Layer("Back", 20);
        vase.AddChild("Lip").Quad(0.5f, 0.1f).Color(P.Hex(0x3A2A20)).At(0, 1.28f).Layer("Back", 21);
        vase.AddChild("Band").Quad(0.7f, 0.08f).Color(P.Cream).At(0, 0.55f).Layer("Back", 21);
        var shards = world.AddChild("Shards" + i).At(x, GroundY).With<Unit>().With<UnitActionShow>(a => a.id = 1).Inactive();
        for (int s = 0; s < 4; s++)
            shards.AddChild("Shard" + s).Sprite(ArtLibrary.Sprite("Triangle")).Color(colour).At(-0.35f + s * 0.24f, 0.08f).Rotate(40f * s - 50f).Scale(0.22f, 0.16f).Layer("Back", 20);
        vase.Then((go, _) => go.GetComponent<ActionTrigger>()!.actions.Add(new TargetAction(go.GetComponent<Unit>()!, 1)))
            .Link<ActionTrigger, Unit>(At + "Shards" + i, (t, u) => t.actions.Add(new TargetAction(u, 1)));
        if (i == KeyVase) vase.Link<ActionTrigger, Unit>(At + "Key", (t, u) => t.actions.Add(new TargetAction(u, 1)));
    }

    /// <summary>The chest: shut, a tap only rattles its lock; opened by the key, it shows the treasure, whose tap the
    /// scene binds to the level's ending.</summary>
    private static void Chest(ObjectBuilder world)
    {
        world.AddChild("Chest").At(ChestAt.X, ChestAt.Y).Collider(ColliderShape.Box(1.4f, 1.1f).At(0, 0.55f))
            .With<Unit>(u => u.interaction = Unit.Interaction.Touch)
            .With<ActionTrigger>(t => t.sound = "Denied")
            .With<UnitActionHide>(a => a.id = 1)
            .Child("Look", b => b.Sprite(ArtLibrary.Sprite("Chest")).At(0, 0.5f).Scale(1.1f).Layer("Back", 20));
        var open = world.AddChild("ChestOpen").At(ChestAt.X, ChestAt.Y).With<Unit>().With<UnitActionShow>(a => a.id = 1).Inactive();
        open.AddChild("Look").Sprite(ArtLibrary.Sprite("ChestOpen")).At(0, 0.5f).Scale(1.1f).Layer("Back", 20);
        open.AddChild("Treasure").At(0, 1.0f).Collider(ColliderShape.Box(1.0f, 0.9f))
            .With<TapAndAction>()
            .Child("Gem", b => b.Sprite(ArtLibrary.Sprite("GemRed")).Scale(0.6f).Layer("Back", 22))
            .Link<TapAndAction, LevelID307Controller>("Level_id307/Controller", (t, c) => t.action = c.Complete);
    }

    /// <summary>The key, hidden until its vase breaks: dragged onto the chest it unlocks it; dropped anywhere else it
    /// goes back among the shards.</summary>
    private static void Key(ObjectBuilder world)
    {
        float x = VaseX[KeyVase];
        world.AddChild("Key").At(x, GroundY + 0.35f).Collider(ColliderShape.Box(0.9f, 0.7f))
            .With<DragAndDropUnit>(d => { d.IsBackToPosition = true; d.FixedOrder = true; })
            .With<ActionTriggerOverlap>(t => { t.IsOneShot = true; t.sound = "Unlock"; })
            .With<UnitActionShow>(a => a.id = 1)
            .With<UnitActionHide>(a => a.id = 2)
            .Child("Look", b => b.Sprite(ArtLibrary.Sprite("Key")).Rotate(30f).Scale(0.6f).Layer("Back", 25))
            .Inactive()
            .Link<ActionTriggerOverlap, Unit>(At + "Chest", (t, u) => t.targetUnit = u)
            .Then((go, _) => go.GetComponent<ActionTriggerOverlap>()!.actions.Add(new TargetAction(go.GetComponent<DragAndDropUnit>()!, 2)))
            .Link<ActionTriggerOverlap, Unit>(At + "Chest", (t, u) => t.actions.Add(new TargetAction(u, 1)))
            .Link<ActionTriggerOverlap, Unit>(At + "ChestOpen", (t, u) => t.actions.Add(new TargetAction(u, 1)));
    }

    /// <summary>The store room: stone walls, a shelf of jars, a barred window and the boarded floor.</summary>
    private static void Room(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9.6f, 14f).Color(P.Hex(0x4A4254)).At(0, 0.5f).Layer("Bg", 1);
        for (int row = 0; row < 7; row++)
            for (int i = 0; i < 5; i++)
                world.AddChild($"Block{row}_{i}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x554C60))
                    .At(-3.6f + i * 1.8f + (row % 2) * 0.9f, GroundY + 0.6f + row * 1.1f).Scale(1.6f, 0.95f).Layer("Bg", 2);
        world.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x1A1628)).At(-1.8f, 2.6f).Scale(1.2f, 1.5f).Layer("Bg", 3);
        for (int i = 0; i < 3; i++)
            world.AddChild("Bar" + i).Quad(0.08f, 1.4f).Color(P.Hex(0x6A6478)).At(-2.1f + i * 0.3f, 2.6f).Layer("Bg", 4);
        world.AddChild("Shelf").Quad(2.4f, 0.14f).Color(P.Wood).At(1.8f, 1.6f).Layer("Bg", 3);
        foreach (var x in new[] { 1.0f, 1.6f, 2.3f })
            world.AddChild($"Jar{x}").Sprite(ArtLibrary.Sprite("Potion")).At(x, 1.95f).Scale(0.45f).Layer("Bg", 4);
        world.AddChild("Floor").Quad(9.6f, 4f).Color(P.Hex(0x5A4636)).At(0, GroundY - 2f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9.6f, 0.14f).Color(P.Hex(0x3A2C22)).At(0, GroundY + 0.02f).Layer("Bg", 4);
    }
}
