using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 257, the castle garden by night: Zizo waits by a hedge while Echidna walks her round on the castle
/// wall, stopping now and then to cast her magic. The gate's key lies at the foot of the wall, behind the hedge.
/// Tilting the phone sideways slides the garden's layers, the near hedge far more than the wall; tipped to the left
/// all the way, the gap in the hedge comes to rest over the key, which a tap then picks up. A tap on the hedge only
/// rustles it. The level's scripts only move things; the key and the win are the shared units and their actions.
/// </summary>
internal static class Level257Content
{
    public const int Id = 257;
    public const float GroundY = -3.2f, WallTop = 0.6f;

    /// <summary>Each layer's ratio and its x limits (its y stays where it is built).</summary>
    public const float FarRatio = 0.4f, WallRatio = 1f, HedgeRatio = 3f;
    public static readonly Vector2 FarXRange = new(-0.4f, 0.4f), WallXRange = new(-1f, 1f), HedgeXRange = new(-3f, 3f);

    /// <summary>The key's x on the wall layer, and the gap's on the hedge layer: they line up only with both layers
    /// at their greatest x (the phone tipped to the left), the hedge's lead over the wall then being 2.</summary>
    public const float KeyX = 0.6f, GapX = KeyX - 2f, GapWidth = 1.2f, HedgeTop = -1.5f, TouchFloor = -4.7f;
    public static readonly Vector2 KeyAt = new(KeyX, GroundY + 0.55f);

    /// <summary>Echidna's round on the wall: where, how long to walk there, how long to wait, and whether she casts.</summary>
    public static readonly (float X, float Move, float Wait, bool Attack)[] Route =
    {
        (1.9f, 2.5f, 1.0f, true),
        (-1.6f, 4.0f, 0.6f, false),
        (-2.3f, 1.0f, 1.0f, true),
        (0.3f, 3.0f, 0.8f, true),
        (-0.9f, 1.5f, 1.2f, false),
        (2.2f, 3.5f, 0.5f, true),
    };
    public const float EchidnaStartX = -0.6f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x141A3A), P.Hex(0x3A4A78), ("Magic", "Shining")).With<GyroController>();
        Far(root);
        Wall(root);
        Hedge(root);

        // In front of the hedge, clear of the gap's resting place over the key.
        var zizo = root.AddChild("Zizo").At(-0.3f, -3.5f).Scale(0.62f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);

        // Picked up, the key's last action completes the level.
        root.AddChild("Found").With<Unit>().With<UnitAction>(a => { a.id = 1; a.isLevelComplete = true; });

        root.AddChild("Controller").With<LevelID257Controller>()
            .Link<LevelID257Controller, GyroController>("/", (c, g) => c.gyro = g)
            .Link<LevelID257Controller, LevelID257ScrollTarget>("/Far", (c, t) => c.scrollTargets.Add(t))
            .Link<LevelID257Controller, LevelID257ScrollTarget>("/Wall", (c, t) => c.scrollTargets.Add(t))
            .Link<LevelID257Controller, LevelID257ScrollTarget>("/Hedge", (c, t) => c.scrollTargets.Add(t));
    }

    private static ObjectBuilder Layer(ObjectBuilder root, string name, float ratio, Vector2 xRange) =>
        root.AddChild(name).With<LevelID257ScrollTarget>(t =>
        {
            t.scrollRatio = ratio;
            t.scrollXRange = xRange;
            t.scrollYRange = Vector2.Zero;
        });

    /// <summary>The far layer: the moon, stars and dark hills, which barely move.</summary>
    private static void Far(ObjectBuilder root)
    {
        var far = Layer(root, "Far", FarRatio, FarXRange);
        far.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(1.6f, 3.6f).Scale(0.8f).Color(P.Hex(0xF2EAC8)).Layer("Bg", 2);
        for (int i = 0; i < 8; i++)
            far.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).At(-2.8f + 0.8f * i, 2.4f + (i * 37 % 7) * 0.3f).Scale(0.1f + (i % 3) * 0.04f)
                .Color(P.Hex(0xFFF4C8)).Layer("Bg", 2);
        far.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(-1.8f, 0.4f).Scale(2.6f, 1.4f).Color(P.Hex(0x24304E)).Layer("Bg", 3);
        far.AddChild("Hill2").Sprite(ArtLibrary.Sprite("Hill")).At(2.0f, 0.2f).Scale(2.2f, 1.2f).Color(P.Hex(0x2C3858)).Layer("Bg", 3);
    }

    /// <summary>The wall layer: the castle wall with its battlements, the gate, Echidna and her round on top, and the
    /// key at the wall's foot.</summary>
    private static void Wall(ObjectBuilder root)
    {
        var wall = Layer(root, "Wall", WallRatio, WallXRange);
        float h = WallTop - GroundY;
        wall.AddChild("Stones").Quad(11f, h).Color(P.Hex(0x5A5C72)).At(0, GroundY + h / 2f).Layer("Bg", 5);
        for (int i = 0; i < 4; i++)
            wall.AddChild("Course" + i).Quad(11f, 0.06f).Color(P.Hex(0x464860)).At(0, GroundY + 0.9f * (i + 1)).Layer("Bg", 6);
        for (int i = 0; i < 12; i++)
            wall.AddChild("Merlon" + i).Quad(0.5f, 0.4f).Color(P.Hex(0x5A5C72)).At(-5.2f + 0.95f * i, WallTop + 0.2f).Layer("Bg", 5);
        wall.AddChild("Gate").Sprite(ArtLibrary.Sprite("Door")).At(-3.2f, GroundY + 1.1f).Scale(1.3f).Layer("Bg", 7);
        wall.AddChild("Ground").Quad(11f, 4f).Color(P.Hex(0x2E4A36)).At(0, GroundY - 2f).Layer("Bg", 8);

        var key = wall.AddChild("Key").Sprite(ArtLibrary.Sprite("Key")).At(KeyAt.X, KeyAt.Y).Scale(0.5f).Color(P.Lemon).Layer("Back", 10)
            .Collider(ColliderShape.Box(0.7f, 0.7f))
            .With<ActionTrigger>(t => { t.IsOneShot = true; t.sound = "PickItem"; })
            .With<Unit>(u => u.interaction = Unit.Interaction.Touch)
            .With<UnitActionHide>(a => a.id = 1)
            .Then((go, _) => go.GetComponent<ActionTrigger>()!.actions.Add(new TargetAction(go.GetComponent<Unit>()!, 1)))
            .Link<ActionTrigger, Unit>("/Found", (t, u) => t.actions.Add(new TargetAction(u, 1)));
        _ = key;

        var echidna = wall.AddChild("Echidna").At(EchidnaStartX, WallTop + 0.4f).Scale(0.5f);
        StoryLevelKit.Member<CharacterBase>(echidna, "Echidna", 20);
        echidna.With<LevelID257Echidna>()
            .Then((go, _) => go.GetComponent<LevelID257Echidna>()!.chara = go.GetComponent<CharacterBase>());
        for (int i = 0; i < Route.Length; i++)
        {
            var r = Route[i];
            wall.AddChild("Stop" + i).At(r.X, WallTop + 0.4f)
                .With<LevelID257EchidnaActionPoint>(p => { p.moveTime = r.Move; p.waitTime = r.Wait; p.isAttack = r.Attack; })
                .Link<LevelID257EchidnaActionPoint, LevelID257Echidna>("/Wall/Echidna", (p, e) => e.actionPoints.Add(p));
        }
    }

    /// <summary>The near hedge in two parts with a gap between: each part a unit that a tap only rustles, so the key
    /// behind can be picked up only through the gap.</summary>
    private static void Hedge(ObjectBuilder root)
    {
        var hedge = Layer(root, "Hedge", HedgeRatio, HedgeXRange);
        float bottom = -6.6f, h = HedgeTop - bottom;
        float leftEnd = -9f, leftRight = GapX - GapWidth / 2f, rightLeft = GapX + GapWidth / 2f, rightEnd = 9f;
        Part(hedge, "HedgeLeft", leftEnd, leftRight, bottom, h);
        Part(hedge, "HedgeRight", rightLeft, rightEnd, bottom, h);
    }

    private static void Part(ObjectBuilder hedge, string name, float from, float to, float bottom, float h)
    {
        float w = to - from, cx = (from + to) / 2f;
        // The leaves go down past the screen's foot, but what a tap meets stops short of the HUD's buttons.
        float ch = HedgeTop - TouchFloor;
        var part = hedge.AddChild(name).Quad(w, h).Color(P.Hex(0x1E5A30)).At(cx, bottom + h / 2f).Layer("Back", 30)
            .Collider(ColliderShape.Box(w, ch).At(0, (TouchFloor + ch / 2f) - (bottom + h / 2f)))
            .With<ActionTrigger>(t => t.sound = "Swing")
            .With<Unit>(u => u.interaction = Unit.Interaction.Touch);
        // Leafy tops along the edge; the sides at the gap are rounded by a bush each.
        int n = (int)(w / 0.7f);
        for (int i = 0; i <= n; i++)
            part.AddChild("Leaf" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-w / 2f + 0.7f * i, h / 2f - 0.05f).Scale(0.75f, 0.5f).Color(P.Hex(0x2A7040)).Layer("Back", 31);
    }
}
