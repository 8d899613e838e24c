using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 88, the jump button as a stepping stone: a gorge with two ledges, one above the other. Pepe waits on the upper
/// one and the round jump button at the bottom of the screen jumps him; Zizo waits on the lower one and jumps when he
/// is tapped. Either leap ends in the gap and falls, unless the button has been dragged under it: then the hero lands
/// on the button, and his next jump, a lower one, takes him across. Once tapped, the button can no longer be dragged.
/// </summary>
internal static class Level088Content
{
    public const int Id = 88;

    /// <summary>The tops of the upper and the lower ledges.</summary>
    public const float UpperY = 1.0f, LowerY = -3.0f;

    /// <summary>The gap between the ledges of each floor.</summary>
    public const float GapLeft = -1.5f, GapRight = 1.6f, HeroX = -2.3f, GoalX = 2.4f, TargetX = 0.1f;

    /// <summary>Where each first leap ends, below its ledge's top in the gap.</summary>
    public const float DropBelow = 1.4f;

    public static readonly Vector2 ButtonStart = new(0.6f, -5.45f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x7EC3E8), P.Hex(0xD6EEF6), ("Jump", "Jump"), ("Stand", "Landing"), ("Fall", "Fall"));
        Gorge(root);

        LevelsContent.Marker(root, "UpperTarget", TargetX, UpperY - DropBelow);
        LevelsContent.Marker(root, "UpperGoal", GoalX, UpperY);
        LevelsContent.Marker(root, "LowerTarget", TargetX, LowerY - DropBelow);
        LevelsContent.Marker(root, "LowerGoal", GoalX, LowerY);

        var button = root.AddChild("JumpButton").At(ButtonStart.X, ButtonStart.Y).Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<LevelID88JumpButton>(b => { b.IsBackToPosition = false; b.FixedOrder = true; });
        button.AddChild("Face").Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).Layer("Front", 50);
        button.AddChild("Arrow").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.White).At(0, 0.06f).Scale(0.42f).Layer("Front", 51);
        button.AddChild("Detect").At(0, 0.42f).Collider(ColliderShape.Box(1.0f, 0.3f, trigger: true));
        LevelsContent.Marker(button, "StandPoint", 0, 0.5f);
        button.Link<LevelID88JumpButton, LevelID88Player>("Pepe", (b, p) => b.player = p)
            .Link<LevelID88JumpButton>("./StandPoint", (b, o) => b.standPoint = o.Transform)
            .Link<LevelID88JumpButton, BoxCollider2D>("./Detect", (b, c) => b.detectCol = c);

        var pepe = root.AddChild("Pepe").At(HeroX, UpperY).Scale(0.85f).Collider(ColliderShape.Box(0.8f, 1.7f).At(0, 0.85f));
        StoryLevelKit.Member<CharacterBase>(pepe, "Pepe", 30);
        pepe.With<LevelID88Player>()
            .Link<LevelID88Player>("UpperTarget", (p, o) => p.startTarget = o.Transform)
            .Link<LevelID88Player>("UpperGoal", (p, o) => p.goal = o.Transform)
            .Link<LevelID88Player, LevelID88JumpButton>("JumpButton", (p, b) => p.button = b)
            .Link<LevelID88Player, BoxCollider2D>("Pepe", (p, c) => p.col = c)
            .Link<LevelID88Player, CharacterBase>("Pepe", (p, c) => p.character = c);

        // Zizo's own leap is bound to a tap on him.
        var zizo = root.AddChild("Zizo").At(HeroX, LowerY).Scale(0.85f).Collider(ColliderShape.Box(0.8f, 1.7f).At(0, 0.85f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.With<ZizoCliffJump>()
            .Link<ZizoCliffJump>("LowerTarget", (j, o) => j.startTarget = o.Transform)
            .Link<ZizoCliffJump>("LowerGoal", (j, o) => j.goal = o.Transform)
            .Link<ZizoCliffJump, LevelID88JumpButton>("JumpButton", (j, b) => j.button = b)
            .Link<ZizoCliffJump, BoxCollider2D>("Zizo", (j, c) => j.col = c)
            .Link<ZizoCliffJump, Zizo>("Zizo", (j, z) => j.zizo = z)
            .With<SpriteButton>(b => b.FixedOrder = true)
            .Link<SpriteButton, ZizoCliffJump>("Zizo", (b, j) => b.action = j.Jump);
    }

    /// <summary>The gorge: far peaks, the two floors of ledges with the gap between, a flag on each far ledge.</summary>
    private static void Gorge(ObjectBuilder root)
    {
        root.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(0, 2.4f).Scale(3f, 1.6f).Color(P.Hex(0xB8C8D8)).Layer("Bg", 1);
        root.AddChild("Cloud0").Sprite(ArtLibrary.Sprite("Cloud")).At(-2.0f, 3.3f).Scale(0.9f).Layer("Bg", 2);
        root.AddChild("Cloud1").Sprite(ArtLibrary.Sprite("Cloud")).At(2.3f, -1.2f).Scale(0.7f).Layer("Bg", 2);
        root.AddChild("Depth").Quad(GapRight - GapLeft, 3.4f).Color(P.Hex(0x5A6A7E)).At((GapLeft + GapRight) / 2f, -5.0f).Layer("Bg", 3);
        foreach (var (name, y, depth) in new[] { ("Upper", UpperY, 1.6f), ("Lower", LowerY, 3.6f) })
        {
            Ledge(root, name + "Left", -3.7f, GapLeft, y, depth);
            Ledge(root, name + "Right", GapRight, 3.7f, y, depth);
            var flag = root.AddChild(name + "Flag").Sprite(ArtLibrary.Sprite("Flag")).At(GoalX + 0.6f, y + 0.55f).Scale(0.55f).Layer("Back", 8);
            flag.Mirror();
        }
    }

    private static void Ledge(ObjectBuilder root, string name, float x0, float x1, float top, float depth)
    {
        float w = x1 - x0, cx = (x0 + x1) / 2f;
        root.AddChild(name).Quad(w, depth).Color(P.Hex(0x9A7A5A)).At(cx, top - depth / 2f).Layer("Back", 4);
        root.AddChild(name + "Grass").Quad(w, 0.22f).Color(P.Grass).At(cx, top - 0.08f).Layer("Back", 5);
        root.AddChild(name + "Stone").Sprite(ArtLibrary.Sprite("Rock")).At(cx + 0.35f * w * (x0 < 0 ? -1 : 1) * 0.5f, top - depth * 0.55f).Scale(0.5f)
            .Color(P.Hex(0x7E6248)).Layer("Back", 6);
    }
}
