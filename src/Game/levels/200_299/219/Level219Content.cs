using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 219, the trap road: Zizo runs along a forest road while a button is held (the road scrolls past him), right
/// or left. A spiked log hangs over the road before the goal and drops on him when he is right below it. The left
/// button is of no use for running (the goal is to the right), but pulled loose it can be dropped on the log's
/// winch, which jams it: then the right button runs him safely under the log to the goal.
/// </summary>
internal static class Level219Content
{
    public const int Id = 219;
    public const float GroundY = -2.6f, ZizoX = -1.4f, Speed = 2f, ButtonY = -4.1f;
    public const float TrapX = 2.5f, TrapY = 0.6f, WinchY = 2.5f, GoalX = 6.5f;

    private const string At = "Level_id219/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CCBE8), P.Hex(0xE4F2E0),
            ("ButtonDrag", "Select2"), ("ButtonOn", "Switch"), ("FixButton", "Switch3"), ("TrapOn", "Shock"),
            ("TrapOff", "Cancel"), ("TrapStart", "Fall"), ("Hit", "Hit2"), ("Failed", "Lose"))
            .With<LevelID219Controller>();
        var world = root.AddChild("World");
        Road(world);
        Trap(world);
        world.AddChild("Goal").At(GoalX, GroundY).Collider(ColliderShape.Box(1.0f, 3f, trigger: true).At(0, 1.2f))
            .Child("Arch", c => c.Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.1f).Layer("Back", 10))
            .Child("Flag", c => c.Sprite(ArtLibrary.Sprite("Flag")).At(0.9f, 0).Scale(0.6f).Layer("Back", 11));

        var zizo = root.AddChild("Zizo").At(ZizoX, GroundY).Scale(0.75f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        zizo.AddChild("Head").At(0, 1.9f);
        var fx = root.AddChild("HitEffect").At(ZizoX, GroundY + 1.4f).Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.8f)
            .Layer("Front", 40).With<HitEffect>().Inactive();
        fx.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
            h.IsDestroy = true;
        });
        root.AddChild("Runner").With<LevelID219Zizo>(z => { z.speed = Speed; z.minScrollX = 0f; })
            .Link<LevelID219Zizo, Zizo>(At + "Zizo", (z, c) => z.zizo = c)
            .Link<LevelID219Zizo>(At + "Zizo/Head", (z, h) => z.hitPos = h.Transform)
            .Link<LevelID219Zizo, BoxCollider2D>(At + "World/Goal", (z, g) => z.goalCol = g)
            .Link<LevelID219Zizo>(At + "World", (z, w) => z.world = w.Transform)
            .Link<LevelID219Zizo, HitEffect>(At + "HitEffect", (z, h) => z.hitEffectPrefab = h);

        Button(root, "LeftButton", -2.4f, -1);
        Button(root, "RightButton", 2.4f, 1);
    }

    /// <summary>A round run button with its arrow, fixed on the screen until it is pulled loose.</summary>
    private static void Button(ObjectBuilder root, string name, float x, int dir)
    {
        var b = root.AddChild(name).At(x, ButtonY).Collider(ColliderShape.Box(1.3f, 1.3f))
            .With<ShakeController>()
            .With<LevelID219Button>(u => { u.dir = dir; u.FixedOrder = true; })
            .Then((go, _) => go.GetComponent<LevelID219Button>()!.shake = go.GetComponent<ShakeController>())
            .Link<LevelID219Button, LevelID219Zizo>(At + "Runner", (u, z) => u.zizo = z)
            .Link<LevelID219Button, LevelID219Trap>(At + "World/Trap", (u, t) => u.traps.Add(t));
        b.AddChild("Rim").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x3A5A8A)).Scale(1.05f).Layer("Front", 50);
        b.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x5A9AE0)).Scale(0.9f).Layer("Front", 51);
        b.AddChild("Arrow").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.White).Rotate(dir == 1 ? -90f : 90f).Scale(0.45f).Layer("Front", 52);
    }

    /// <summary>The spiked log on its chain under a beam, and the winch above it where a button can be jammed.</summary>
    private static void Trap(ObjectBuilder world)
    {
        world.AddChild("Beam").Quad(2.4f, 0.3f).Color(P.DarkWood).At(TrapX, WinchY + 0.7f).Layer("Back", 8);
        world.AddChild("PostL").Quad(0.25f, WinchY + 0.7f - GroundY).Color(P.DarkWood).At(TrapX - 1.1f, (WinchY + 0.7f + GroundY) / 2f).Layer("Back", 7);
        world.AddChild("PostR").Quad(0.25f, WinchY + 0.7f - GroundY).Color(P.DarkWood).At(TrapX + 1.1f, (WinchY + 0.7f + GroundY) / 2f).Layer("Back", 7);
        var trap = world.AddChild("Trap").At(TrapX, TrapY)
            .With<LevelID219Trap>()
            .Link<LevelID219Trap, LevelID219Zizo>(At + "Runner", (t, z) => t.zizo = z)
            .Link<LevelID219Trap, Shaker>("./Log", (t, s) => t.shake = s)
            .Link<LevelID219Trap>("./Log/On", (t, o) => t.trapOn = o)
            .Link<LevelID219Trap>("./Log/Off", (t, o) => t.trapOff = o)
            .Link<LevelID219Trap, BoxCollider2D>("./Winch", (t, c) => t.blockTargetCol = c);
        var log = trap.AddChild("Log").With<Shaker>(s => s.shakeSize = 0.06f);
        foreach (var (key, wood) in new[] { ("Off", P.Hex(0x8A5A34)), ("On", P.Hex(0xB0603A)) })
        {
            var look = log.AddChild(key);
            look.AddChild("Wood").Quad(1.7f, 0.55f).Color(wood).At(0, 0.55f).Layer("Back", 12);
            for (int i = 0; i < 5; i++)
                look.AddChild("Spike" + i).Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Stone).At(-0.68f + 0.34f * i, 0.16f).Rotate(180f).Scale(0.22f, 0.3f).Layer("Back", 11);
        }
        trap.AddChild("Chain").Quad(0.08f, WinchY - TrapY - 0.8f).Color(P.Hex(0x4A4A52)).At(0, (WinchY - TrapY + 0.8f) / 2f).Layer("Back", 9);
        var winch = trap.AddChild("Winch").At(0, WinchY - TrapY).Collider(ColliderShape.Box(1.3f, 1.1f, trigger: true));
        winch.AddChild("Box").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6A6A72)).Scale(0.8f, 0.7f).Layer("Back", 13);
        winch.AddChild("Gear").Sprite(ArtLibrary.Sprite("Hexagon")).Color(P.Gold).Scale(0.45f).Layer("Back", 14);
        trap.Then((go, _) => go.GetComponent<LevelID219Trap>()!.dead = LevelsContent.Dissolvable(go));
    }

    /// <summary>The forest road, long enough to run to the goal, with trees and bushes to show it passing.</summary>
    private static void Road(ObjectBuilder world)
    {
        world.AddChild("Ground").Quad(30f, 4f).Color(P.Grass).At(6f, GroundY - 2f).Layer("Bg", 2);
        world.AddChild("Path").Quad(30f, 0.6f).Color(P.Hex(0xC8AE82)).At(6f, GroundY - 0.3f).Layer("Bg", 3);
        for (int i = 0; i < 9; i++)
            world.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-4f + 2.4f * i, GroundY + 0.4f).Scale(0.9f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Bush" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-3f + 3.3f * i, GroundY - 1.1f).Scale(0.6f).Layer("Bg", 4);
    }
}
