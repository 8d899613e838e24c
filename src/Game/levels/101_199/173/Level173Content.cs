using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 173, the horn of the pass: the gate of the mountain pass is padlocked. Boot prints lead from the gate to
/// one of three snowmen; tapped, that one falls apart and leaves the key in the snow (the others only refuse).
/// The key dragged onto the padlock opens the gate, and beyond it hangs the signal horn. Blown, it brings down a
/// blizzard, and the level ends under the storm, which blows on through the victory.
/// </summary>
internal static class Level173Content
{
    public const int Id = 173;
    public const float GroundY = 0.2f, SnowmanY = -2.9f, PartyY = -4.7f;
    public static readonly Vector2 GateAt = new(0.9f, GroundY);

    /// <summary>The snowmen, left to right, and the one the key is hidden in.</summary>
    public static readonly float[] SnowmanX = { -2.4f, -0.2f, 2.1f };
    public const int KeySnowman = 2;

    private const string At = "Level_id173/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9FB6D0), P.Hex(0xDCE6F0), ("Blizzard", "Blizzard"));
        root.With<LevelID173Controller>()
            .Link<LevelID173Controller>("Blizzard", (c, b) => c.blizzard = b)
            .Link<LevelID173Controller, SpriteRenderer>(At + "Blizzard/Tint", (c, t) => c.blizzardBg = t);
        var world = root.AddChild("World");
        Scenery(world);
        Gate(world);
        Snowmen(world);

        foreach (var (who, x) in new[] { ("Zave", -2.6f), ("Zizo", -1.4f) })
        {
            var member = world.AddChild(who).At(x, PartyY).Scale(0.6f);
            StoryLevelKit.Member<CharacterBase>(member, who, 40);
        }
        Blizzard(root);
    }

    /// <summary>The mountains, the snowfield, and the stone wall of the pass with its gate house.</summary>
    private static void Scenery(ObjectBuilder world)
    {
        world.AddChild("Mountains").Sprite(ArtLibrary.Sprite("Mountain")).At(-2.6f, GroundY + 0.6f).Scale(1.8f).Color(P.Hex(0xD8E2EE)).Layer("Bg", 2);
        world.AddChild("Mountains2").Sprite(ArtLibrary.Sprite("Mountain")).At(2.8f, GroundY + 0.4f).Scale(1.5f).Color(P.Hex(0xC8D4E4)).Layer("Bg", 2);
        world.AddChild("Snow").Quad(9f, 8f).Color(P.Hex(0xF4F8FC)).At(0, GroundY - 4f).Layer("Bg", 3);
        world.AddChild("SnowEdge").Quad(9f, 0.12f).Color(P.Hex(0xC8D6E6)).At(0, GroundY).Layer("Bg", 4);
        world.AddChild("Wall").Quad(9f, 1.9f).Color(P.Hex(0x8C94A4)).At(0, GroundY + 0.95f).Layer("Bg", 5);
        for (int row = 0; row < 2; row++)
            world.AddChild("Course" + row).Quad(9f, 0.06f).Color(P.Hex(0x6E7686)).At(0, GroundY + 0.63f * (row + 1)).Layer("Bg", 6);
        for (int i = 0; i < 9; i++)
            world.AddChild("Joint" + i).Quad(0.06f, 0.63f).Color(P.Hex(0x6E7686)).At(-4f + 1.0f * i + (i % 2) * 0.5f, GroundY + 0.95f + (i % 2 == 0 ? 0.32f : -0.32f)).Layer("Bg", 6);
        world.AddChild("WallCap").Quad(9f, 0.3f).Color(P.Hex(0xF4F8FC)).At(0, GroundY + 1.95f).Layer("Bg", 7);
    }

    /// <summary>The gate in the wall: shut with its padlock; opened (shown by the key), the horn on its stand behind it.</summary>
    private static void Gate(ObjectBuilder world)
    {
        var closed = world.AddChild("GateClosed").At(GateAt.X, GateAt.Y - 0.1f).With<Unit>().With<UnitActionHide>(a => a.id = 1);
        closed.AddChild("Look").Sprite(ArtLibrary.Sprite(StoryPropArt.Gate)).Scale(0.95f).Layer("Back", 2);
        world.AddChild("Padlock").Sprite(ArtLibrary.Sprite(MountainPassArt.Padlock)).At(GateAt.X + 0.05f, GateAt.Y + 1.1f).Scale(0.7f).Layer("Back", 4)
            .Collider(ColliderShape.Box(0.9f, 1.2f))
            .With<Unit>().With<UnitActionHide>(a => a.id = 1);

        var open = world.AddChild("GateOpen").At(GateAt.X, GateAt.Y - 0.1f).With<Unit>().With<UnitActionShow>(a => a.id = 1).Inactive();
        open.AddChild("Passage").Quad(1.4f, 2.1f).Color(P.Hex(0x9FB4CC)).At(0, 1.1f).Layer("Back", 1);
        open.AddChild("Leaf").Sprite(ArtLibrary.Sprite(StoryPropArt.Gate)).At(-1.2f, 0).Scale(0.3f, 0.95f).Layer("Back", 2);
        var horn = open.AddChild("Horn").At(0, 0.15f).Collider(ColliderShape.Box(2.3f, 1.4f).At(0, 0.7f))
            .With<TapAndAction>(t => t.FixedOrder = true)
            .With<ActionTrigger>(t =>
            {
                t.sound = "Horn";
                t.IsOneShot = true;
            })
            .Link<TapAndAction, LevelID173Controller>("/", (t, c) => t.action = c.Complete);
        horn.AddChild("Look").Sprite(ArtLibrary.Sprite(MountainPassArt.Horn)).Scale(0.9f).Layer("Back", 3);
    }

    /// <summary>Three snowmen on the field; the boot prints run from the gate to the one holding the key.</summary>
    private static void Snowmen(ObjectBuilder world)
    {
        for (int i = 0; i < SnowmanX.Length; i++)
        {
            float x = SnowmanX[i];
            var snowman = world.AddChild("Snowman" + i).At(x, SnowmanY).Collider(ColliderShape.Box(1.3f, 1.9f).At(0, 0.95f));
            snowman.AddChild("Look").Sprite(ArtLibrary.Sprite(MountainPassArt.Snowman)).Layer("Back", 10 + i);
            if (i != KeySnowman)
            {
                snowman.With<TapAndDenied>(t => t.FixedOrder = true);
                continue;
            }
            snowman.With<TapAndShow>(t =>
                {
                    t.FixedOrder = true;
                    t.sound = StoryLevelKit.Sound("Bush");
                })
                .With<ActionTrigger>(t => t.IsOneShot = true)
                .With<UnitActionHide>(a => a.id = 1)
                .Link<TapAndShow>("Key", (t, key) => t.target = key)
                .Then((go, _) => go.GetComponent<ActionTrigger>()!.actions.Add(new TargetAction(go.GetComponent<Unit>()!, 1)))
                .Link<ActionTrigger, Unit>("Heap", (t, u) => t.actions.Add(new TargetAction(u, 1)));
            world.AddChild("Heap").At(x, SnowmanY).With<Unit>().With<UnitActionShow>(a => a.id = 1).Inactive()
                .Child("Look", h => h.Sprite(ArtLibrary.Sprite(WaterArt.SnowPatch)).Scale(0.8f).Layer("Back", 9));

            // The key left in the snow: dragged onto the padlock it opens the gate; dropped elsewhere it goes back.
            world.AddChild("Key").Sprite(ArtLibrary.Sprite("Key")).At(x, SnowmanY + 0.5f).Scale(0.7f).Layer("Back", 30)
                .Collider(ColliderShape.Box(1.0f, 1.0f))
                .With<DragAndDropUnit>(d => { d.IsBackToPosition = true; d.FixedOrder = true; })
                .With<ActionTriggerOverlap>(t =>
                {
                    t.IsOneShot = true;
                    t.sound = "OpenDoor";
                })
                .With<UnitActionHide>(a => a.id = 1)
                .Link<ActionTriggerOverlap, Unit>("Padlock", (t, u) => t.targetUnit = u)
                .Then((go, _) => go.GetComponent<ActionTriggerOverlap>()!.actions.Add(new TargetAction(go.GetComponent<Unit>()!, 1)))
                .Link<ActionTriggerOverlap, Unit>("Padlock", (t, u) => t.actions.Add(new TargetAction(u, 1)))
                .Link<ActionTriggerOverlap, Unit>("GateClosed", (t, u) => t.actions.Add(new TargetAction(u, 1)))
                .Link<ActionTriggerOverlap, Unit>("GateOpen", (t, u) => t.actions.Add(new TargetAction(u, 1)))
                .Inactive();
        }
        // Boot prints from the gate down to the key's snowman.
        var from = new Vector2(GateAt.X, GroundY - 0.3f);
        var to = new Vector2(SnowmanX[KeySnowman] - 0.2f, SnowmanY + 2.1f);
        for (int s = 0; s < 4; s++)
        {
            var p = Vector2.Lerp(from, to, s / 3.5f);
            world.AddChild("Print" + s).Sprite(ArtLibrary.Sprite(MountainPassArt.Prints)).At(p.X, p.Y).Rotate(20f).Scale(0.7f).Layer("Bg", 8);
        }
    }

    /// <summary>The blizzard: a pale tint over the whole scene and thick snow driven across it by the wind.</summary>
    private static void Blizzard(ObjectBuilder root)
    {
        var storm = root.AddChild("Blizzard").Inactive();
        storm.AddChild("Tint").Quad(12f, 16f).Color(P.Hex(0xE8F0FA).WithAlpha(0.8f)).Layer("Front", 200);
        storm.AddChild("Snow").At(-1.5f, 7.5f).Rotate(212f).With<ParticleSystem>(ps =>
        {
            ps.Looping = true;
            ps.Duration = 2f;
            ps.EmissionRate = 90f;
            ps.MaxParticles = 500;
            ps.Shape = ParticleShape.Box;
            ps.BoxSize = new Vector2(16f, 0.5f);
            ps.StartLifetime = new MinMax(2.6f, 3.6f);
            ps.StartSpeed = new MinMax(4f, 7f);
            ps.StartSize = new MinMax(0.1f, 0.24f);
            ps.StartColor = P.White;
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 210;
        });
    }
}
