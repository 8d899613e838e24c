using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 332, the closing corridor of the dark castle: a spiked ceiling comes down on Vadar, rumbling and ever faster.
/// The arrow buttons scroll the corridor past him; at its far end there is only a low opening, far too small for him.
/// Two fingers pinching in shrink him until the ceiling cannot reach him, and small he slips out by the opening. The
/// other way: drag one arrow onto the other, twist the stop arrow they make onto a diagonal and tap it.
/// </summary>
internal static class Level332Content
{
    public const int Id = 332;
    public const float GroundY = -2.4f;
    public const float VadarScale = 0.7f;
    /// <summary>Where the closing jaw's lower edge starts, where it comes to rest, and the height at which it reaches
    /// Vadar at full size.</summary>
    public const float TrapStartY = 3.3f, TrapTargetY = GroundY + 0.75f, TrapDeadY = GroundY + 1.6f;
    public const float TrapSpeed = 0.1f, TrapSpeedUp = 0.02f;
    public const float ScrollSpeed = 2.5f;
    public static readonly Vector2 MoveXRange = new(-2f, 8.5f);
    /// <summary>The opening, in the corridor's own x; the corridor's far end.</summary>
    public const float GoalX = 8.5f, GoalY = GroundY - 0.1f;
    public static readonly Vector2 BackAt = new(-1.7f, -3.7f), GoAt = new(1.7f, -3.7f);

    private const string Root = "Level_id332/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1A2A), P.Hex(0x3A3246),
            ("ButtonMove", "Switch3"), ("Dead", "Scream"), ("Quake", "Quake"), ("CloseTrap", "Landing2"), ("StopTrap", "Switch2"));
        Far(root.AddChild("WorldFar"));
        Near(root.AddChild("World"));
        Trap(root);
        Vadar(root);
        Buttons(root);
        StopArrow(root);
    }

    /// <summary>The far layer: a row of dark arches behind the corridor.</summary>
    private static void Far(ObjectBuilder far)
    {
        far.AddChild("Wall").Quad(30f, 9f).Color(P.Hex(0x2C2638)).At(4f, 1.2f).Layer("Bg", 1);
        for (int i = 0; i < 9; i++)
        {
            float x = -4f + i * 2.2f;
            far.AddChild("Arch" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.2f / 1.12f, 3.2f / 1.12f).Color(P.Hex(0x1A1624)).At(x, GroundY + 1.9f).Layer("Bg", 2);
        }
    }

    /// <summary>The corridor itself: floor, pillars with torches, the wall at each end and the low opening at the far
    /// one, which is the goal.</summary>
    private static void Near(ObjectBuilder world)
    {
        world.AddChild("Floor").Quad(32f, 4f).Color(P.Hex(0x4A4050)).At(4f, GroundY - 2f).Layer("Back", 1);
        world.AddChild("FloorEdge").Quad(32f, 0.14f).Color(P.Hex(0x2E2834)).At(4f, GroundY).Layer("Back", 2);
        for (int i = 0; i < 6; i++)
        {
            float x = -3f + i * 2.6f;
            world.AddChild("Pillar" + i).Quad(0.5f, 6f).Color(P.Hex(0x5A5064)).At(x, GroundY + 3f).Layer("Back", 3);
            world.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(x, GroundY + 2.2f).Scale(0.45f).Layer("Back", 4);
        }
        world.AddChild("StartWall").Quad(3f, 9f).Color(P.Hex(0x3A3242)).At(MoveXRange.X - 2.7f, GroundY + 4.5f).Layer("Back", 6);
        var end = world.AddChild("EndWall").At(GoalX, 0);
        end.AddChild("Stone").Quad(3f, 9f).Color(P.Hex(0x3A3242)).At(1.5f, GroundY + 4.5f).Layer("Back", 6);
        for (int row = 0; row < 8; row++)
            end.AddChild("Course" + row).Quad(3f, 0.05f).Color(P.Hex(0x2A2430)).At(1.5f, GroundY + 0.9f + row * 0.95f).Layer("Back", 7);
        // The opening: a low dark mouth in the foot of the end wall, a little light beyond it.
        end.AddChild("Opening").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.75f / 1.12f, 0.7f / 1.12f).Color(P.Hex(0x0E0C14)).At(0.15f, GroundY + 0.3f).Layer("Back", 8);
        end.AddChild("Light").Quad(0.5f, 0.06f).Color(new Color(1f, 0.85f, 0.5f, 0.6f)).At(0.15f, GroundY + 0.04f).Layer("Back", 9);
        world.AddChild("Goal").At(GoalX, GoalY);
    }

    /// <summary>The trap: the spiked ceiling that closes and the row of teeth rising a little from the floor. Each
    /// jaw shakes with a body of its own, so the shake never fights the closing.</summary>
    private static void Trap(ObjectBuilder root)
    {
        var top = root.AddChild("Trap").At(0, TrapStartY)
            .With<LevelID332Trap>(t => { t.speed = TrapSpeed; t.speedUpVal = TrapSpeedUp; t.targetY = TrapTargetY; t.dir = -1; });
        var topBody = top.AddChild("Body").With<Shaker>(s => s.shakeSize = 0.04f);
        topBody.AddChild("Block").Quad(7f, 6f).Color(P.Hex(0x4E4656)).At(0, 3.3f).Layer("Front", 10);
        topBody.AddChild("Edge").Quad(7f, 0.2f).Color(P.Hex(0x2A2430)).At(0, 0.35f).Layer("Front", 11);
        for (int i = 0; i < 12; i++)
            topBody.AddChild("Spike" + i).Sprite(ArtLibrary.Sprite("Triangle")).Rotate(180f).Scale(0.42f, 0.45f).Color(P.Steel).At(-2.75f + i * 0.5f, 0.15f).Layer("Front", 12);

        var bottom = root.AddChild("TrapFloor").At(0, GroundY - 0.35f)
            .With<LevelID332Trap>(t => { t.speed = 0.01f; t.speedUpVal = 0.002f; t.targetY = GroundY - 0.25f; t.dir = 1; });
        var bottomBody = bottom.AddChild("Body").With<Shaker>(s => s.shakeSize = 0.02f);
        for (int i = 0; i < 12; i++)
            bottomBody.AddChild("Tooth" + i).Sprite(ArtLibrary.Sprite("Triangle")).Scale(0.3f, 0.3f).Color(P.DarkStone).At(-2.75f + i * 0.5f, 0f).Layer("Back", 0);

        top.Link<LevelID332Trap, LevelID332Trap>(Root + "TrapFloor", (t, o) => t.other = o)
            .Link<LevelID332Trap, Shaker>("./Body", (t, s) => t.shaker = s);
        bottom.Link<LevelID332Trap, LevelID332Trap>(Root + "Trap", (t, o) => t.other = o)
            .Link<LevelID332Trap, Shaker>("./Body", (t, s) => t.shaker = s);
    }

    private static void Vadar(ObjectBuilder root)
    {
        var vadar = root.AddChild("Vadar").At(0, GroundY).Scale(VadarScale);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 30);
        vadar.With<LevelID332Vadar>(v =>
            {
                v.speed = ScrollSpeed;
                v.moveXRange = MoveXRange;
                v.trapDeadY = TrapDeadY;
            })
            .Then((go, _) => { var v = go.GetComponent<LevelID332Vadar>()!; v.chara = go.GetComponent<CharacterBase>(); })
            .Link<LevelID332Vadar>(Root + "World", (v, w) => v.world = w.Transform)
            .Link<LevelID332Vadar>(Root + "WorldFar", (v, w) => v.worldFar = w.Transform)
            .Link<LevelID332Vadar>(Root + "World/Goal", (v, g) => v.goalPos = g.Transform)
            .Link<LevelID332Vadar, LevelID332Trap>(Root + "Trap", (v, t) => v.trap = t)
            .Link<LevelID332Vadar, ToggleSpriteButton>(Root + "Go/Lamp", (v, b) => v.buttonGo = b)
            .Link<LevelID332Vadar, ToggleSpriteButton>(Root + "Back/Lamp", (v, b) => v.buttonBack = b);
    }

    /// <summary>The two arrow buttons: held they drive Vadar, pulled away they come loose.</summary>
    private static void Buttons(ObjectBuilder root)
    {
        foreach (var (name, at, left) in new[] { ("Back", BackAt, true), ("Go", GoAt, false) })
        {
            var b = root.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(1.3f, 1.3f))
                .With<LevelID332MoveButton>(m => { m.isLeft = left; m.IsBackToPosition = true; m.FixedOrder = true; })
                .Link<LevelID332MoveButton, LevelID332MoveButton>(Root + (left ? "Go" : "Back"), (m, o) => m.other = o)
                .Link<LevelID332MoveButton, LevelID332Vadar>(Root + "Vadar", (m, v) => m.vadar = v)
                .Link<LevelID332MoveButton, LevelID332StopButton>(Root + "StopArrow", (m, s) => m.stopButton = s);
            var lamp = b.AddChild("Lamp").With<ToggleSpriteButton>(t => { t.interaction = Unit.Interaction.None; t.FixedOrder = true; });
            foreach (var (look, tint) in new[] { ("Off", P.Hex(0xC8C0D8)), ("On", P.Lemon) })
            {
                var face = lamp.AddChild(look).Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).Color(tint).Scale(1.2f).Layer("Front", 40);
                face.AddChild("Arrow").Sprite(ArtLibrary.Sprite("Arrow")).Rotate(left ? 180f : 0f).Scale(0.45f).Color(P.Ink).Layer("Front", 41);
            }
            lamp.Link<ToggleSpriteButton>("./On", (t, o) => t.on = o).Link<ToggleSpriteButton>("./Off", (t, o) => t.off = o);
        }
    }

    /// <summary>The stop arrow, hidden until the arrows are joined: a red sign whose arrow turns with a twist.</summary>
    private static void StopArrow(ObjectBuilder root)
    {
        var stop = root.AddChild("StopArrow").At(0, BackAt.Y).Inactive();
        stop.AddChild("Tap").Collider(ColliderShape.Box(1.3f, 1.3f));
        stop.AddChild("Twist").Collider(ColliderShape.Box(3.2f, 3.2f, trigger: true));
        stop.AddChild("Plate").Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).Color(P.Red).Scale(1.35f).Layer("Front", 40);
        // Turned half round, the arrow points right at its rest: a twist of an eighth puts it on a diagonal.
        var body = stop.AddChild("Body").Rotate(180f);
        body.AddChild("Arrow").Sprite(ArtLibrary.Sprite("Arrow")).Rotate(180f).Scale(0.55f).Color(P.White).Layer("Front", 41);
        body.AddChild("Bar").Quad(0.1f, 0.55f).Color(P.White).At(0.55f, 0).Layer("Front", 41);
        stop.With<LevelID332StopButton>()
            .Link<LevelID332StopButton, BoxCollider2D>("./Tap", (s, c) => s.col = c)
            .Link<LevelID332StopButton, BoxCollider2D>("./Twist", (s, c) => s.multiTouchArea = c)
            .Link<LevelID332StopButton>("./Body", (s, b) => s.body = b.Transform)
            .Link<LevelID332StopButton, LevelID332Vadar>(Root + "Vadar", (s, v) => s.vadar = v)
            .Link<LevelID332StopButton, LevelID332Trap>(Root + "Trap", (s, t) => s.finished = t.Stop);
    }
}
