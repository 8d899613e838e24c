using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 290, the ladybug pond of the western marsh: a frog wants to ride the ladybugs up to the gold one, but a spider
/// has wrapped it in a web high over the pond. Crow climbs the drifting branches on the cliff beside it with the jump
/// button, his bow going with him; only from the top ledge does a knife clear the crag and cut the web. Then a tap on
/// the frog makes it leap, and it must land on each ladybug as it crosses overhead: the water takes a frog that
/// misses, and a crow who misses a branch falls into the ravine.
/// </summary>
internal static class Level290Content
{
    public const int Id = 290;
    private const string At = "/World/";

    /// <summary>A drifting floor: its top, the two ends of its drift, its speed and whether it holds still under its rider.</summary>
    public readonly record struct Drift(float Y, float From, float To, float Speed, bool Holds);

    public static readonly Drift[] Branches =
    {
        new(-2.4f, 0.9f, 2.7f, 1.2f, true),
        new(-0.4f, 2.7f, 0.9f, 1.0f, false),
    };

    public static readonly Drift[] Ladybugs =
    {
        new(-2.4f, -2.9f, -0.9f, 1.1f, true),
        new(-0.4f, -0.9f, -2.9f, 0.9f, false),
    };

    /// <summary>The gold ladybug's round, which it only flies once the web is cut.</summary>
    public static readonly Drift Goal = new(1.6f, -2.9f, -0.9f, 1.0f, false);

    public const float StartY = -4.2f, PadX = -1.9f, LedgeX = 2.8f, CrowX = 2.7f, CragTop = 1.6f, WaterY = -4.7f, JumpHeight = 2.6f, JumpTime = 0.5f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC7C0), P.Hex(0xE4F0DA));
        var world = root.AddChild("World");
        Marsh(world);
        ArcherKit.Shot<Arrow2>(root, "KnifeShot", "Arrow", 0.45f);

        Floor(world, "LilyPad", PadX, StartY, 1.2f, P.Hex(0x5E9E4A));
        var water = Floor(world, "Water", -1.9f, WaterY, 3.2f, P.Hex(0x4F8FB8)).With<LevelID290Pond>()
            .Link<LevelID290Pond, JumpGameFrog>(At + "Frog", (p, f) => p.frog = f);
        _ = water;
        Floor(world, "StartLedge", CrowX, StartY, 1.1f, P.Stone);
        Floor(world, "TopLedge", LedgeX, CragTop, 1.0f, P.Stone);
        for (int i = 0; i < Branches.Length; i++) Drifting(world, "Branch" + i, Branches[i], 1.5f, P.Wood, bug: null);
        for (int i = 0; i < Ladybugs.Length; i++) Drifting(world, "Ladybug" + i, Ladybugs[i], 1.0f, P.Hex(0xD8402E), bug: Ladybugs[i].Holds ? 1 : 0);
        var goal = Drifting(world, "GoldLadybug", Goal, 1.0f, P.Hex(0xE8B830), bug: 2);
        goal.Then((go, _) =>
        {
            // Wrapped in the web: it hangs still and nothing can land on it.
            go.GetComponent<PatrolCharacter>()!.IsPausing = true;
            go.GetComponent<BoxCollider2D>()!.Enabled = false;
        });

        // The crag between the pond and the cliff catches every knife thrown from below its top.
        world.AddChild("Crag").At(0.05f, (CragTop - 5.5f) / 2f).Collider(ColliderShape.Box(0.8f, CragTop + 5.5f, trigger: true))
            .With<ArrowTarget>(t => { t.hp = 0; t.allowOutofScreen = true; })
            .AddChild("Look").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.8f / 1.12f, (CragTop + 5.5f) / 1.12f).Color(P.DarkStone).Layer("Back", 4);

        var web = world.AddChild("Web").At(Goal.From, Goal.Y + 0.35f).Collider(ColliderShape.Box(1.3f, 1.2f, trigger: true))
            .With<LevelID290Web>(w => { w.hp = 1; w.allowOutofScreen = true; w.soundName = "Arrow"; })
            .Link<LevelID290Web, JumpGameLadybug>(At + "GoldLadybug", (w, b) => w.ladybug = b)
            .Link<LevelID290Web, BoxCollider2D>(At + "GoldLadybug", (w, c) => w.ladybugFloor = c);
        var strands = web.AddChild("Strands");
        for (int i = 0; i < 4; i++)
            strands.AddChild("Strand" + i).Quad(1.3f, 0.04f).Rotate(i * 45f).Color(P.White.WithAlpha(0.85f)).Layer("Back", 8);
        strands.AddChild("Ring").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.9f).Color(P.White.WithAlpha(0.35f)).Layer("Back", 8);
        world.AddChild("Thread").Quad(0.04f, 2.0f).Color(P.White.WithAlpha(0.8f)).At(Goal.From, Goal.Y + 1.9f).Layer("Back", 7);
        web.Then((go, _) => go.GetComponent<LevelID290Web>()!.hideObjects.Add(go.Transform.Find("Strands")!.SceneObject));

        Frog(world);
        Crow(root, world);
    }

    private static void Frog(ObjectBuilder world)
    {
        var frog = world.AddChild("Frog").At(PadX, StartY).Collider(ColliderShape.Box(1.0f, 0.9f).At(0, 0.4f))
            .With<JumpGameFrog>(f =>
            {
                f.jumpHeight = JumpHeight;
                f.jumpTime = JumpTime;
                f.jumpCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
            })
            .With<TapAndAction>(t => t.FixedOrder = true);
        frog.AddChild("Body").Sprite(ArtLibrary.Sprite(LogicBoardArt.FrogSide)).At(0, 0.38f).Scale(0.8f).Layer("Default", 20);
        frog.Link<JumpGameFrog, Transform>("/World", (f, t) => f.defaultParent = t)
            .Then((go, _) =>
            {
                var f = go.GetComponent<JumpGameFrog>()!;
                go.GetComponent<TapAndAction>()!.action = f.Jump;
            });
    }

    private static void Crow(ObjectBuilder root, ObjectBuilder world)
    {
        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowX, StartY, 0.5f, "Level_id290/KnifeShot", null, mirrored: true);
        crow.With<JumpGamePlayerCrow>(p =>
        {
            p.jumpHeight = JumpHeight;
            p.jumpTime = JumpTime;
            p.jumpCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        })
            .Link<JumpGamePlayerCrow, Transform>("/World", (p, t) => p.defaultParent = t)
            .Link<JumpGamePlayerCrow, BowController>(At + "CrowBow", (p, b) => p.bowController = b)
            .Then((go, _) => go.GetComponent<JumpGamePlayerCrow>()!.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>());

        var button = root.AddChild("JumpButton").At(1.2f, -5.15f).Collider(ColliderShape.Box(1.5f, 1.3f)).With<JumpGameJumpButton>(b =>
        {
            b.FixedOrder = true;
            b.IgnoreScreenBounds = true;
        });
        button.AddChild("Up").Sprite(ArtLibrary.Sprite(ActionGameArt.JumpButton)).Scale(0.9f).Layer("Front", 20);
        button.AddChild("Down").Sprite(ArtLibrary.Sprite(ActionGameArt.JumpButtonDown)).Scale(0.9f).Layer("Front", 20).Inactive();
        button.Link<JumpGameJumpButton, JumpGamePlayer>(At + "Crow", (b, p) => b.player = p)
            .Link<JumpGameJumpButton>("./Up", (b, o) => b.imageNom = o)
            .Link<JumpGameJumpButton>("./Down", (b, o) => b.imagePressing = o);
    }

    /// <summary>Reeds and the marsh sky; the cliff the branches drift along.</summary>
    private static void Marsh(ObjectBuilder world)
    {
        world.AddChild("Cliff").Quad(3.2f, 12f).Color(P.Hex(0x8C8478)).At(2.0f, -0.6f).Layer("Bg", 1);
        world.AddChild("Ravine").Quad(1.7f, 1.5f).Color(P.Hex(0x3A3530)).At(1.3f, -4.9f).Layer("Bg", 2);
        for (int i = 0; i < 5; i++)
            world.AddChild("Reed" + i).Quad(0.08f, 1.6f + 0.3f * (i % 3)).Color(P.Hex(0x6E8F3E)).At(-3.1f + 0.7f * i, WaterY + 0.6f).Layer("Back", 1);
    }

    /// <summary>Something to stand on: a box on the floor layer whose top is at <paramref name="top"/>.</summary>
    private static ObjectBuilder Floor(ObjectBuilder world, string name, float x, float top, float width, Color colour)
    {
        var floor = world.AddChild(name).At(x, top).PhysicsLayer("Floor").Collider(ColliderShape.Box(width, 0.4f).At(0, -0.2f));
        floor.AddChild("Look").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(width / 1.12f, 0.42f / 1.12f).At(0, -0.2f).Color(colour).Layer("Back", 2);
        return floor;
    }

    /// <summary>A branch or a ladybug drifting between two ends; <paramref name="bug"/> is its ladybug type, none for a branch.</summary>
    private static ObjectBuilder Drifting(ObjectBuilder world, string name, Drift d, float width, Color colour, int? bug)
    {
        LevelsContent.Marker(world, name + "From", d.From, d.Y);
        LevelsContent.Marker(world, name + "To", d.To, d.Y);
        var floor = world.AddChild(name).At(d.From, d.Y).PhysicsLayer("Floor").Collider(ColliderShape.Box(width, 0.3f).At(0, -0.15f))
            .With<PatrolCharacter>(pc =>
            {
                pc.speed = d.Speed;
                pc.IsUseLocalPosition = true;
                pc.NoRotation = true;
            });
        if (bug is { } type)
        {
            floor.AddChild("Shell").Sprite(ArtLibrary.Sprite("Circle")).At(0, -0.12f).Scale(width * 0.9f, 0.5f).Color(colour).Layer("Back", 3);
            floor.AddChild("Head").Sprite(ArtLibrary.Sprite("Circle")).At(width * 0.45f, -0.16f).Scale(0.3f).Color(P.Ink).Layer("Back", 2);
            for (int i = 0; i < 3; i++)
                floor.AddChild("Spot" + i).Sprite(ArtLibrary.Sprite("Circle")).At(-0.25f + 0.25f * i, -0.1f + 0.05f * (i % 2)).Scale(0.12f).Color(P.Ink).Layer("Back", 4);
            floor.With<JumpGameLadybug>(l => l.type = type);
        }
        else
        {
            floor.AddChild("Look").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(width / 1.12f, 0.32f / 1.12f).At(0, -0.15f).Color(colour).Layer("Back", 2);
            floor.With<JumpGamePlatform>(p => p.type = d.Holds ? 1 : 0);
        }
        floor.Then((go, _) =>
        {
            var pc = go.GetComponent<PatrolCharacter>()!;
            pc.moveTargets.Add(go.Transform.Parent!.Find(name + "From")!);
            pc.moveTargets.Add(go.Transform.Parent!.Find(name + "To")!);
            if (go.GetComponent<JumpGameLadybug>() is { } l) l.pc = pc;
            if (go.GetComponent<JumpGamePlatform>() is { } p) p.pc = pc;
        });
        return floor;
    }
}
