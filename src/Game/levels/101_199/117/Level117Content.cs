using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 117, floor and ceiling: Zizo crosses a cave by tapping the glowing marks he can reach. The horse, dragged
/// left under the high ledge, lets him climb up from its saddle; turned upside down, the phone drops him onto the
/// ceiling, where he walks on and drops down again by the cracked wall. Tapped open, the wall is the way out.
/// Turned over where no ceiling mark is linked, he falls off into the sky.
/// </summary>
internal static class Level117Content
{
    public const int Id = 117;
    public const float FloorY = -3.6f, CeilingY = 3.0f;

    /// <summary>A stand point: name, place, kind of move, the points it links to, on the ceiling, locked.</summary>
    public sealed record Spot(string Name, float X, float Y, int Type, string[] Targets, bool Flip = false, bool Locked = false);

    public static readonly Spot[] Spots =
    {
        new("Start", -2.5f, FloorY, 2, new[] { "Saddle" }),
        new("High", -0.6f, -0.9f, 0, new[] { "Saddle", "Ceil1" }),
        new("Ceil1", -0.6f, CeilingY, 0, new[] { "High", "Ceil2" }, Flip: true),
        new("Ceil2", 1.9f, CeilingY, 0, new[] { "Ceil1", "Gate" }, Flip: true),
        new("Gate", 1.9f, FloorY, 1, new[] { "Ceil2", "Exit" }),
        new("Exit", 2.9f, FloorY, 1, new[] { "Gate" }, Locked: true),
    };

    /// <summary>The horse's x range along the floor, and the x at or below which its saddle can be used.</summary>
    public static readonly Vector2 HorseXRange = new(-1.0f, 1.4f);
    public const float HorseStartX = 1.4f, ShowPointX = -0.5f;

    private const string At = "Level_id117/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2A3A), P.Hex(0x4A4050),
            ("Jump", "Jump"), ("Run", "FootStepFastx3"), ("Gate", "Warp"), ("Fall", "Fall"), ("Fall2", "Fall"), ("Landing", "Landing"), ("Crack", "Hit2"))
            .With<GyroController>();
        var world = root.AddChild("World");
        Cave(world);
        var game = world.AddChild("Walk").With<LevelID117Controller>()
            .Link<LevelID117Controller, GyroController>("/", (c, g) => c.gyro = g)
            .Link<LevelID117Controller, LevelID117Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID117Controller, LevelID117Horse>(At + "Walk/Horse", (c, h) => c.horse = h);
        var points = game.AddChild("Points");
        foreach (var s in Spots) Point(points, s);

        var horse = game.AddChild("Horse").At(HorseStartX, FloorY).Collider(ColliderShape.Box(1.7f, 1.3f).At(0, 0.65f))
            .With<LevelID117Horse>(h => { h.moveXRange = HorseXRange; h.showPointX = ShowPointX; h.FixedOrder = true; })
            .Link<LevelID117Horse, LevelID117Controller>(At + "Walk", (h, c) => h.controller = c)
            .Link<LevelID117Horse>("./Beside", (h, b) => h.zizoPoint = b.Transform);
        horse.AddChild("Look").Sprite(ArtLibrary.Sprite("MazeHorse")).Scale(0.9f).Layer("Back", 20);
        LevelsContent.Marker(horse, "Beside", -1.1f, 0);
        Point(horse, new Spot("Saddle", -0.05f, 1.0f, 3, new[] { "Start", "High" }));

        game.Then((go, _) =>
        {
            var c = go.GetComponent<LevelID117Controller>()!;
            var byName = go.GetComponentsInChildren<MoveGamePoint>(includeInactive: true).ToDictionary(p => p.SceneObject.Name);
            foreach (var s in Spots.Append(new Spot("Saddle", 0, 0, 3, new[] { "Start", "High" })))
                byName[s.Name].targets.AddRange(s.Targets.Select(t => byName[t]));
            c.CurrentPoint = byName["Start"];
            c.goalPoint = byName["Exit"];
            go.Transform.Find("Horse")!.SceneObject.GetComponent<LevelID117Horse>()!.myPoint = byName["Saddle"];
        });

        Crack(world);

        var zizo = world.AddChild("Zizo").At(-2.5f, FloorY).Scale(0.5f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        zizo.With<LevelID117Zizo>(z =>
        {
            z.jumpCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
            z.jumpHeight = 1.2f;
            z.jumpSpeed = 5f;
        }).Then((go, _) => go.GetComponent<LevelID117Zizo>()!.zizo = go.GetComponent<Zizo>());

        var complete = root.AddChild("CompleteScene").Inactive();
        Outside(complete);
        var fade = StoryLevelKit.Fade(root.SceneObject);
        root.AddChild("Ending").With<CompleteImageLevel>(c => { c.fade = fade; c.IsPlayCompleteSound = true; })
            .Then((go, kit) =>
            {
                var c = go.GetComponent<CompleteImageLevel>()!;
                c.world = world.SceneObject;
                c.completeScene = complete.SceneObject;
                kit.Find(At + "Walk").GetComponent<LevelID117Controller>()!.completeImageLevel = c;
            });
    }

    /// <summary>A glowing mark Zizo can be sent to; on the ceiling it hangs below its ledge.</summary>
    private static void Point(ObjectBuilder parent, Spot s)
    {
        float side = s.Flip ? -1f : 1f;
        var p = parent.AddChild(s.Name).At(s.X, s.Y).Collider(ColliderShape.Box(1.1f, 1.3f).At(0, 0.55f * side))
            .With<MoveGamePoint>(m =>
            {
                m.type = s.Type;
                m.IsFlip = s.Flip;
                m.IsInactive = s.Locked;
                m.FixedOrder = true;
                m.characterStandPoint = Vector3.Zero;
            });
        p.AddChild("Mark").Sprite(ArtLibrary.Sprite("MazeSelect")).At(0, 0.55f * side).Scale(0.7f).Color(new Color(1f, 1f, 0.8f, 0.9f)).Layer("Front", 30);
    }

    /// <summary>The cave: rock walls, the ceiling with its ledges, the high ledge, stalactites and the floor.</summary>
    private static void Cave(ObjectBuilder world)
    {
        world.AddChild("Rock").Quad(9f, 16f).Color(P.Hex(0x3A3444)).Layer("Bg", 1);
        world.AddChild("Floor").Quad(9f, 3f).Color(P.Hex(0x5A4E48)).At(0, FloorY - 1.5f).Layer("Bg", 2);
        world.AddChild("Ceiling").Quad(9f, 3f).Color(P.Hex(0x5A4E48)).At(0, CeilingY + 1.5f).Layer("Bg", 2);
        foreach (var x in new[] { -2.6f, 0.6f, 3.0f })
            world.AddChild("Stalactite" + x).Sprite(ArtLibrary.Sprite("Triangle")).At(x, CeilingY - 0.2f).Scale(0.5f, 0.7f).Rotate(180f).Color(P.Hex(0x5A4E48)).Layer("Bg", 3);
        world.AddChild("HighLedge").Sprite(ArtLibrary.Sprite("RoundBox")).At(-0.6f, -1.1f).Scale(1.6f / 1.12f, 0.4f / 1.12f).Color(P.Stone).Layer("Back", 2);
        world.AddChild("Pillar").Quad(0.5f, 2.3f).Color(P.Hex(0x4A4250)).At(-0.6f, -2.4f).Layer("Back", 1);
        world.AddChild("SkyHole").Sprite(ArtLibrary.Sprite("Circle")).At(-2.4f, 2.0f).Scale(0.9f, 0.6f).Color(P.Hex(0x8CC4EC)).Layer("Bg", 3);
    }

    /// <summary>The cracked wall by the exit: three cracks, each widened by three taps, then an open gate.</summary>
    private static void Crack(ObjectBuilder world)
    {
        var wall = world.AddChild("Wall").At(3.0f, FloorY).Collider(ColliderShape.Box(1.2f, 2.2f).At(0, 1.1f))
            .With<LevelID117Crack>(c => { c.interaction = Unit.Interaction.Touch; c.FixedOrder = true; c.targetTapCount = 3; })
            .Link<LevelID117Crack>("./Gate", (c, g) => c.gate = g)
            .Link<LevelID117Crack, MoveGamePoint>(At + "Walk/Points/Exit", (c, p) => c.myPoint = p);
        wall.AddChild("Stone").Quad(1.2f, 2.2f).Color(P.Hex(0x6E6470)).At(0, 1.1f).Layer("Back", 4);
        for (int i = 0; i < 3; i++)
        {
            var stage = wall.AddChild("Crack" + i);
            for (int j = 0; j <= i; j++)
                stage.AddChild("Line" + j).Quad(0.07f + 0.03f * i, 0.8f + 0.3f * j).Color(P.Ink).At(-0.25f + 0.25f * j, 1.1f).Rotate(15f - 15f * j).Layer("Back", 5);
        }
        wall.AddChild("Gate").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 0.1f).Scale(0.9f).Layer("Back", 6);
        wall.Then((go, kit) =>
        {
            var c = go.GetComponent<LevelID117Crack>()!;
            for (int i = 0; i < 3; i++) c.cracks.Add(go.Transform.Find("Crack" + i)!.SceneObject);
        });
    }

    /// <summary>The closing picture: out of the cave into the sunlit meadow, Zizo cheering.</summary>
    private static void Outside(ObjectBuilder complete)
    {
        complete.AddChild("Sky").Quad(9f, 16f).Color(P.Hex(0x9CCBEA)).Layer("Bg", 4);
        complete.AddChild("Meadow").Quad(9f, 5f).Color(P.Grass).At(0, -4.6f).Layer("Bg", 5);
        complete.AddChild("CaveMouth").Sprite(ArtLibrary.Sprite("DoorOpen")).At(-2.2f, -2.2f).Scale(1.4f).Layer("Back", 1);
        StoryLevelKit.Member<Zizo>(complete.AddChild("Zizo").At(0.6f, -2.2f).Scale(0.9f), "Zizo", 20);
    }
}
