using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 225, the logs up the falls: Zizo climbs a waterfall by jumping straight up from log to log as they drift
/// across the spray; the jump button sends him up, and he lands on whatever is under him when he comes down. The
/// first and third logs hold still while he stands on them, the second drifts on with him aboard; a missed log
/// drops him back, and the river at the bottom sweeps him away.
/// </summary>
internal static class Level225Content
{
    public const int Id = 225;

    /// <summary>A log: its height, the two ends of its drift, its speed and whether it holds still under Zizo.</summary>
    public static readonly (float Y, float From, float To, float Speed, bool Holds)[] Logs =
    {
        (-2.2f, -2.2f, 2.2f, 1.5f, true),
        (-0.2f, 2.2f, -2.2f, 1.8f, false),
        (1.8f, -2.2f, 2.2f, 2.1f, true),
    };

    public const float StartY = -4.2f, GoalY = 3.4f, RiverY = -6.4f, JumpHeight = 2.6f, JumpTime = 0.5f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x7FC4E8), P.Hex(0xD8F0F4));
        var world = root.AddChild("World");
        world.AddChild("Falls").Quad(5.6f, 22f).Color(P.Hex(0x9FD8EE)).At(0, 2f).Layer("Bg", 1);
        for (int i = 0; i < 9; i++)
            world.AddChild("Streak" + i).Quad(0.12f, 3.5f + (i % 3)).Color(P.White.WithAlpha(0.6f)).At(-2.4f + 0.6f * i, -2f + 2.3f * (i % 4)).Layer("Bg", 2);
        world.AddChild("CliffLeft").Quad(1.4f, 22f).Color(P.DarkStone).At(-3.5f, 2f).Layer("Bg", 3);
        world.AddChild("CliffRight").Quad(1.4f, 22f).Color(P.DarkStone).At(3.5f, 2f).Layer("Bg", 3);

        var start = Floor(world, "StartRock", 0f, StartY, 1.7f, P.Stone);
        var goal = Floor(world, "CliffTop", 0f, GoalY, 5.6f, P.Grass);
        // The cliff top and its flag show whole below the header from the start.
        goal.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(1.6f, 0.45f).Scale(0.6f).Layer("Back", 3);
        var river = Floor(world, "Riverbed", 0f, RiverY, 9f, P.Hex(0x3C7FB0));
        world.AddChild("River").At(0, RiverY + 0.2f).Collider(ColliderShape.Box(9f, 1.2f, trigger: true));
        for (int i = 0; i < Logs.Length; i++)
        {
            var (y, from, to, speed, holds) = Logs[i];
            LevelsContent.Marker(world, $"Log{i}From", from, y);
            LevelsContent.Marker(world, $"Log{i}To", to, y);
            var log = Floor(world, "Log" + i, from, y, 1.8f, holds ? P.Wood : P.DarkWood).With<PatrolCharacter>(pc =>
            {
                pc.speed = speed;
                pc.IsUseLocalPosition = true;
                pc.NoRotation = true;
            }).With<JumpGamePlatform>(p => p.type = holds ? 1 : 0);
            int n = i;
            log.Then((go, kit) =>
            {
                var pc = go.GetComponent<PatrolCharacter>()!;
                pc.moveTargets.Add(go.Transform.Parent!.Find($"Log{n}From")!);
                pc.moveTargets.Add(go.Transform.Parent!.Find($"Log{n}To")!);
                go.GetComponent<JumpGamePlatform>()!.pc = pc;
            });
        }

        var zizo = StoryLevelKit.Member<CharacterBase>(world.AddChild("Zizo").At(0, StartY).Scale(0.5f), "Zizo", 40)
            .With<JumpGamePlayer>(p =>
            {
                p.jumpHeight = JumpHeight;
                p.jumpTime = JumpTime;
                p.jumpCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
            });
        zizo.AddChild("View").At(0, 4f);
        zizo.Then((go, _) => go.GetComponent<JumpGamePlayer>()!.chara = go.GetComponent<CharacterBase>())
            .Link<JumpGamePlayer, Transform>("/World", (p, t) => p.defaultParent = t)
            .Link<JumpGamePlayer, Transform>("./View", (p, t) => p.scrollTarget = t)
            .Link<JumpGamePlayer, BoxCollider2D>("/World/River", (p, c) => p.colFailed.Add(c));

        var button = root.AddChild("JumpButton").At(0, -5.15f).Collider(ColliderShape.Box(1.5f, 1.3f)).With<JumpGameJumpButton>(b =>
        {
            b.FixedOrder = true;
            b.IgnoreScreenBounds = true;
        });
        button.AddChild("Up").Sprite(ArtLibrary.Sprite(ActionGameArt.JumpButton)).Scale(0.9f).Layer("Front", 20);
        button.AddChild("Down").Sprite(ArtLibrary.Sprite(ActionGameArt.JumpButtonDown)).Scale(0.9f).Layer("Front", 20).Inactive();
        button.Link<JumpGameJumpButton, JumpGamePlayer>("/World/Zizo", (b, p) => b.player = p)
            .Link<JumpGameJumpButton>("./Up", (b, o) => b.imageNom = o)
            .Link<JumpGameJumpButton>("./Down", (b, o) => b.imagePressing = o);
        root.AddChild("Goal").With<LevelID225Goal>()
            .Link<LevelID225Goal, JumpGamePlayer>("/World/Zizo", (g, p) => g.player = p)
            .Link<LevelID225Goal, Transform>("/World/CliffTop", (g, t) => g.goal = t);
    }

    /// <summary>Something to stand on: a box on the floor layer whose top is at <paramref name="top"/>.</summary>
    private static ObjectBuilder Floor(ObjectBuilder world, string name, float x, float top, float width, Color colour)
    {
        var floor = world.AddChild(name).At(x, top).PhysicsLayer("Floor").Collider(ColliderShape.Box(width, 0.4f).At(0, -0.2f));
        floor.AddChild("Look").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(width / 1.12f, 0.42f / 1.12f).At(0, -0.2f).Color(colour).Layer("Back", 2);
        return floor;
    }
}
