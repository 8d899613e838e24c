using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 204, the hall of two halves: Zizo and Pepe walk the floor; turned over, the phone flips the hall and they
/// fall to the ceiling and walk there. A spike fence on the floor kills whoever touches it until the gem hanging
/// above it, on the ceiling, is taken; beyond it a floor switch opens the glass capsule of the door's gem while
/// someone stands on it, so one hero holds the switch while the other takes the gem, and then both walk out.
/// </summary>
internal static class Level204Content
{
    public const int Id = 204;

    public const float FloorTop = -3.6f, CeilingBottom = 2.6f;
    public const float FenceX = -0.9f, SwitchX = 0.2f, CapsuleX = 1.9f, DoorX = 2.9f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E3A52), P.Hex(0x4A5A78)).With<GyroController>();
        var game = root.AddChild("Hall").With<FlipGameController>().Then((_, _) =>
        {
            int heroes = LayerMask.NameToLayer(HeroLayer);
            if (heroes >= 0) Physics2D.IgnoreLayerCollision(heroes, heroes);
        });
        game.AddChild("Back").Quad(7.4f, CeilingBottom - FloorTop).Color(P.Hex(0x5A6A88)).At(0, (CeilingBottom + FloorTop) / 2f).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
            game.AddChild("Seam" + i).Quad(7.4f, 0.05f).Color(P.Hex(0x4A5874)).At(0, FloorTop + 1.25f * (i + 1)).Layer("Bg", 2);
        Slab(game, "FloorLook", FloorTop - 0.5f, P.Hex(0x7A6A5A));
        Slab(game, "CeilingLook", CeilingBottom + 0.5f, P.Hex(0x6A6A80));
        // Each half's floor as the heroes stand on it: only the half of the present gravity is solid.
        game.AddChild("ColsA").Child("Floor", c => c.At(0, FloorTop - 0.5f).PhysicsLayer("Floor").Collider(ColliderShape.Box(7.4f, 1f)));
        game.AddChild("ColsB").Child("Ceiling", c => c.At(0, CeilingBottom + 0.5f).PhysicsLayer("Floor").Collider(ColliderShape.Box(7.4f, 1f)));
        game.AddChild("WallL").At(-4f, 0).Collider(ColliderShape.Box(1f, 20f));
        game.AddChild("WallR").At(4f, 0).Collider(ColliderShape.Box(1f, 20f));

        // The spike fence and its gem on the ceiling above it.
        var fence = Gate(game, "Fence", FenceX, FloorTop + 1.5f, 0.6f, 3f, FlipGameGemTarget.Type.Spike, "CeilingGem");
        for (int i = 0; i < 5; i++)
            fence.AddChild("Spike" + i).Sprite(ArtLibrary.Sprite("Triangle")).At(0, -1.2f + 0.6f * i).Scale(0.45f, 0.5f).Rotate(i % 2 == 0 ? -90f : 90f).Color(P.Steel).Layer("Back", 5);
        fence.AddChild("Post").Quad(0.14f, 3f).Color(P.Charcoal).Layer("Back", 4);
        Gem(game, "CeilingGem", FenceX, CeilingBottom - 0.45f, true);

        // The switch, the capsule with the door's gem, and the barred door.
        var sw = game.AddChild("Switch").At(SwitchX, FloorTop + 0.1f).Collider(ColliderShape.Box(0.9f, 0.4f, trigger: true)).With<FlipGameSwitch>();
        sw.AddChild("Off").Quad(0.8f, 0.12f).Color(P.Stone).Layer("Back", 6);
        sw.AddChild("On").Quad(0.8f, 0.06f).Color(P.Leaf).At(0, -0.03f).Layer("Back", 6);
        sw.Link<FlipGameSwitch>("./Off", (s, o) => s.imageOff = o).Link<FlipGameSwitch>("./On", (s, o) => s.imageOn = o)
            .Link<FlipGameSwitch, FlipGameCapsule>("/Hall/Capsule", (s, c) => s.capsule = c);
        Gem(game, "FloorGem", CapsuleX, FloorTop + 0.5f, false);
        var capsule = game.AddChild("Capsule").At(CapsuleX, FloorTop + 0.5f).Collider(ColliderShape.Box(0.8f, 0.8f, trigger: true)).With<FlipGameCapsule>();
        capsule.AddChild("Glass").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.75f).Color(P.Hex(0xBFE6F5).WithAlpha(0.55f)).Layer("Back", 8);
        capsule.Link<FlipGameCapsule>("./Glass", (c, g) => c.capsule = g).Link<FlipGameCapsule, FlipGameGem>("/Hall/FloorGem", (c, g) => c.myGem = g);
        game.AddChild("Doorway").Sprite(ArtLibrary.Sprite("DoorOpen")).At(DoorX, FloorTop).Scale(0.9f).Layer("Back", 2);
        var door = Gate(game, "Door", DoorX, FloorTop + 0.85f, 0.8f, 1.7f, FlipGameGemTarget.Type.Door, "FloorGem");
        for (int i = 0; i < 4; i++)
            door.AddChild("Bar" + i).Quad(0.08f, 1.6f).Color(P.Charcoal).At(-0.3f + 0.2f * i, 0).Layer("Back", 5);

        Hero(game, "Zizo", "Zizo", -2.8f);
        Hero(game, "Pepe", "Pepe", -1.8f);
        game.Link<FlipGameController>("./ColsA", (c, o) => c.colsA = o).Link<FlipGameController>("./ColsB", (c, o) => c.colsB = o)
            .Link<FlipGameController>("./WallL", (c, o) => c.WallL = o).Link<FlipGameController>("./WallR", (c, o) => c.WallR = o)
            .Link<FlipGameController, GyroController>("/", (c, g) => c.gyro = g)
            .Then((go, _) =>
            {
                var c = go.GetComponent<FlipGameController>()!;
                foreach (var name in new[] { "Zizo", "Pepe" })
                {
                    var h = go.Transform.Find(name)!.SceneObject;
                    c.units.Add(h.GetComponent<FlipGameUnit>()!);
                    c.players.Add(h.GetComponent<PhysicalDragUnit>()!);
                }
                foreach (var g in go.GetComponentsInChildren<FlipGameGemTarget>()) g.controller = c;
            });
    }

    /// <summary>The heroes' own layer: they walk past each other instead of pushing.</summary>
    public const string HeroLayer = "FlipHero";

    private static void Slab(ObjectBuilder game, string name, float y, Color colour)
        => game.AddChild(name).At(0, y).Child("Look", c => c.Quad(7.4f, 1f).Color(colour).Layer("Back", 2))
            .Child("Edge", c => c.Quad(7.4f, 0.12f).Color(Color.Lerp(colour, P.White, 0.25f)).At(0, y < 0 ? 0.44f : -0.44f).Layer("Back", 3));

    private static ObjectBuilder Gate(ObjectBuilder game, string name, float x, float y, float w, float h, FlipGameGemTarget.Type type, string gem)
    {
        var gate = game.AddChild(name).At(x, y).Collider(ColliderShape.Box(w, h, trigger: true)).With<FlipGameGemTarget>(g => g.type = type);
        gate.AddChild("Shown").At(0, h / 2f + 0.3f).Sprite(ArtLibrary.Sprite("Gem")).Scale(0.3f).Layer("Back", 9);
        gate.Link<FlipGameGemTarget, FlipGameGem>("/Hall/" + gem, (g, m) => g.gems.Add(m)).Link<FlipGameGemTarget>("./Shown", (g, s) => g.myGems.Add(s))
            .Then((go, _) => LevelsContent.Dissolvable(go));
        return gate;
    }

    private static void Gem(ObjectBuilder game, string name, float x, float y, bool flipped)
        => game.AddChild(name).At(x, y).Sprite(ArtLibrary.Sprite("Gem")).Scale(0.45f).Layer("Back", 7)
            .Collider(ColliderShape.Box(0.6f, 0.6f, trigger: true)).With<FlipGameGem>(g => g.IsFlip = flipped);

    private static void Hero(ObjectBuilder game, string name, string who, float x)
    {
        var hero = game.AddChild(name).At(x, FloorTop).Scale(0.7f).Tag("Player").PhysicsLayer(HeroLayer)
            .Collider(ColliderShape.Capsule(1.1f, 1.75f).At(0, 0.875f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.GravityScale = 1f; rb.Mass = 1f; })
            .With<FlipGameUnit>().With<PhysicalDragUnit>();
        StoryLevelKit.Member<CharacterBase>(hero.AddChild("Figure"), who, 30);
        hero.Then((go, _) =>
        {
            var d = go.GetComponent<PhysicalDragUnit>()!;
            d.flipGameUnit = go.GetComponent<FlipGameUnit>();
            LevelsContent.Dissolvable(go);
        });
    }
}
