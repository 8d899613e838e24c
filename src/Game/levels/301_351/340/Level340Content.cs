using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 340, the spiked gap: a low wall crosses the castle hall, and its only gap is a bed of spikes that stand up
/// unless something rests on the pressure plate at the lower right. Zizo walks and must go through the gap; the crow
/// flies over the low wall (only the two tall posts beside the gap stop its pen) and is the only one heavy enough for
/// the plate. Both must reach the door in the same replay: the crow's route waits on the plate while Zizo crosses,
/// then flies on to the door. Drawn routes are kept for the next attempt, so the two routes can be drawn one by one.
/// </summary>
internal static class Level340Content
{
    public const int Id = 340;

    public const float WallY = 0.4f, GapHalf = 0.8f, PillarWidth = 0.6f, PillarHeight = 1.0f;
    public static readonly Vector2 PlateAt = new(2.6f, -1.6f), DoorAt = new(0f, 3.0f);
    public static readonly Vector2 ZizoAt = new(-2.6f, -3.9f), CrowAt = new(2.6f, -3.9f);

    private const string Root = "Level_id340/";

    public static readonly DrawingPathKit.Stage Stage = new(
        new DrawingPathKit.Runner[] { new("Zizo", "Zizo", ZizoAt, P.Blue), new("Crow", "Crow", CrowAt, P.Hex(0xB25CE0)) },
        Array.Empty<DrawingPathKit.Enemy>(), Array.Empty<DrawingPathKit.Wall>(), DoorAt, new Vector2(1.4f, 1.0f));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x221C2E), P.Hex(0x3A3248),
            ("DrawStart", "Select3"), ("Start", "Switch"), ("Reset", "Reset"), ("TrapSwitchOn", "SwitchOn"), ("TrapSwitchOff", "Switch2"), ("Dead", "Shock"));
        Hall(root);

        // The low wall: both halves stop a walker's pen and only a walker's.
        float inner = GapHalf + PillarWidth, outer = 6.4f;
        foreach (var (name, sign) in new[] { ("WallLeft", -1f), ("WallRight", 1f) })
        {
            float cx = sign * (inner + outer) / 2f, w = outer - inner;
            var wall = root.AddChild(name).At(cx, WallY).PhysicsLayer("Floor").Collider(ColliderShape.Box(w, 0.5f));
            wall.AddChild("Top").Quad(w, 0.5f).Color(P.Hex(0x6E6A7E)).Layer("Back", 20);
            wall.AddChild("Face").Quad(w, 0.18f).Color(P.Hex(0x4A4656)).At(0, -0.3f).Layer("Back", 21);
            for (int i = 0; i < 6; i++)
                wall.AddChild("Joint" + i).Quad(0.05f, 0.5f).Color(P.Hex(0x55506A)).At(-w / 2f + 0.45f + i * 0.9f, 0).Layer("Back", 22);
        }
        // The tall posts beside the gap stop every pen, Crow's too.
        foreach (var (name, sign) in new[] { ("PillarLeft", -1f), ("PillarRight", 1f) })
        {
            var pillar = root.AddChild(name).At(sign * (GapHalf + PillarWidth / 2f), WallY).PhysicsLayer("Floor").Collider(ColliderShape.Box(PillarWidth, PillarHeight).At(0, PillarHeight / 2f - 0.25f));
            pillar.AddChild("Shaft").Quad(PillarWidth - 0.1f, PillarHeight).Color(P.Hex(0x8C8896)).At(0, PillarHeight / 2f - 0.25f).Layer("Back", 23);
            pillar.AddChild("Base").Quad(PillarWidth, 0.2f).Color(P.Hex(0x4A4656)).At(0, -0.15f).Layer("Back", 24);
            pillar.AddChild("Cap").Quad(PillarWidth, 0.2f).Color(P.Hex(0x4A4656)).At(0, PillarHeight - 0.35f).Layer("Back", 24);
        }

        var trap = root.AddChild("Trap").At(0, WallY).Collider(ColliderShape.Box(2f * GapHalf, 0.5f, trigger: true)).With<LevelID340Trap>();
        trap.AddChild("Grate").Quad(2f * GapHalf, 0.5f).Color(P.Hex(0x2A2432)).Layer("Back", 20);
        for (int i = 0; i < 4; i++)
            trap.AddChild("Hole" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x0E0A14)).At(-0.6f + i * 0.4f, 0).Scale(0.12f).Layer("Back", 21);
        var spikes = trap.AddChild("Spikes");
        for (int i = 0; i < 2; i++)
            spikes.AddChild("Row" + i).Sprite(ArtLibrary.Sprite("MazeTrap")).At(-0.4f + i * 0.8f, 0.1f).Scale(0.75f).Layer("Back", 22);
        trap.Then((go, _) =>
        {
            var t = go.GetComponent<LevelID340Trap>()!;
            t.col = go.GetComponent<BoxCollider2D>();
            t.image = go.Transform.Find("Spikes")!.SceneObject;
        });

        var plate = root.AddChild("TrapSwitch").At(PlateAt.X, PlateAt.Y).Collider(ColliderShape.Box(1.1f, 0.8f, trigger: true)).With<LevelID340TrapSwitch>();
        plate.AddChild("Floor").Sprite(ArtLibrary.Sprite("CastlePlateUp")).Scale(1.0f, 0.8f).Layer("Back", 20);
        plate.AddChild("Symbol").Sprite(ArtLibrary.Sprite("CastleRuneDim")).At(0, 0.05f).Scale(0.45f, 0.3f).Layer("Back", 21);
        plate.Then((go, _) =>
        {
            var s = go.GetComponent<LevelID340TrapSwitch>()!;
            s.col = go.GetComponent<BoxCollider2D>();
            s.floor = go.Transform.Find("Floor")!.SceneObject.GetComponent<SpriteRenderer>();
            s.symbol = go.Transform.Find("Symbol")!.SceneObject.GetComponent<SpriteRenderer>();
            s.floorImages = new() { ArtLibrary.Sprite("CastlePlateUp")!, ArtLibrary.Sprite("CastlePlateDown")! };
            s.symbolImages = new() { ArtLibrary.Sprite("CastleRuneDim")!, ArtLibrary.Sprite("CastleRuneLit")! };
        }).Link<LevelID340TrapSwitch, LevelID340Trap>(Root + "Trap", (s, t) => s.trap = t);

        root.AddChild("DoorLook").Sprite(ArtLibrary.Sprite("Door")).At(DoorAt.X, DoorAt.Y + 0.2f).Scale(0.75f).Layer("Bg", 4);

        var built = DrawingPathKit.Build<LevelID340DrawingPathGame, LevelID340DrawingPathPlayer>(root, Stage);
        built.Game.Link<LevelID340DrawingPathGame, LevelID340TrapSwitch>(Root + "TrapSwitch", (g, s) => g.trapSwitch = s)
            .Link<LevelID340DrawingPathGame, LevelID340Trap>(Root + "Trap", (g, t) => g.trap = t);
        foreach (var b in built.Runners)
            b.Then((go, _) =>
            {
                var r = go.GetComponent<LevelID340DrawingPathPlayer>()!;
                r.charas = go.GetComponentsInChildren<CharacterBase>(includeInactive: true).ToList();
            });
        var crow = built.Runners[1];
        crow.With<LevelID340DrawingPathPlayer>(r => r.IsFlying = true)
            .Link<LevelID340DrawingPathPlayer, BoxCollider2D>(Root + "PillarLeft", (r, c) => r.obstacles.Add(c))
            .Link<LevelID340DrawingPathPlayer, BoxCollider2D>(Root + "PillarRight", (r, c) => r.obstacles.Add(c));
    }

    /// <summary>The castle hall: dark stone walls with torches, a flagstone floor, a carpet to the door.</summary>
    private static void Hall(ObjectBuilder root)
    {
        root.AddChild("BackWall").Quad(9.6f, 3.6f).Color(P.Hex(0x3A3448)).At(0, 4.2f).Layer("Bg", 1);
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 6; i++)
                root.AddChild($"Block{row}_{i}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x463F56))
                    .At(-4.5f + i * 1.8f + (row % 2) * 0.9f, 2.9f + row * 1.0f).Scale(1.6f, 0.85f).Layer("Bg", 2);
        root.AddChild("Floor").Quad(9.6f, 9.6f).Color(P.Hex(0x4E4658)).At(0, -2.2f).Layer("Bg", 1);
        for (int row = 0; row < 8; row++)
            for (int i = 0; i < 6; i++)
                root.AddChild($"Flag{row}_{i}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x574F62))
                    .At(-4.5f + i * 1.8f + (row % 2) * 0.9f, -6.2f + row * 1.05f).Scale(1.6f, 0.9f).Layer("Bg", 2);
        root.AddChild("Carpet").Quad(1.0f, 2.4f).Color(P.Hex(0x7A2A3A)).At(0, 1.75f).Layer("Bg", 3);
        foreach (var x in new[] { -2.4f, 2.4f })
            root.AddChild($"Torch{x}").Sprite(ArtLibrary.Sprite("Torch")).At(x, 3.4f).Scale(0.55f).Layer("Bg", 4);
    }
}
