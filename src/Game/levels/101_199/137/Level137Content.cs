using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 137, the lamp lock: the old lighthouse door is locked by a panel of grooves with two lamps and two stones in it.
/// Behind the door's plate, slide the pieces along the grooves, one point at a time, until both lamps sit in the two
/// sockets at the bottom corners; the stones are in the way and must be moved first.
/// </summary>
internal static class Level137Content
{
    public const int Id = 137;
    public const float Step = 2.2f;

    /// <summary>The grooves between points numbered row by row from the bottom left of a three by three grid.</summary>
    public static readonly (int A, int B)[] Grooves =
    {
        (0, 1), (1, 2), (3, 4), (4, 5), (6, 7), (7, 8), (0, 3), (3, 6), (2, 5), (5, 8), (1, 4),
    };

    public static readonly int[] Lamps = { 7, 8 }, Stones = { 3, 5 }, Sockets = { 0, 2 };

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<DoorPuzzleController>(k, Id, ("SetPiece", "Solved"), ("SnapPiece", "Select4"), ("RemovePiece", "Cancel"));

        // The world: a lighthouse on the rocks at dusk, its locked door with the plate beside it, and Zizo.
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x3B4A7A), P.Hex(0xE8A87C));
        world.AddChild("Sea").Quad(9f, 4f).Color(P.Hex(0x2F5D7C)).At(0, -3.6f).Layer("Bg", 2);
        world.AddChild("Rocks").Quad(9f, 2.6f).Color(P.Hex(0x6B6259)).At(0, -5.6f).Layer("Bg", 3);
        world.AddChild("Tower").Quad(3.4f, 8.4f).Color(P.Hex(0xEFE6D8)).At(0, 0.2f).Layer("Bg", 4);
        world.AddChild("Band").Quad(3.4f, 0.8f).Color(P.Hex(0xC2503F)).At(0, 2.2f).Layer("Bg", 5);
        world.AddChild("Lamp").Sprite(ArtLibrary.Sprite("Circle")).At(0, 4.2f).Scale(0.9f).Color(P.Hex(0xF6D46B)).Layer("Bg", 5);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -2.8f).Scale(1.4f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -2.8f).Scale(1.4f).Layer("Back", 2);
        var plate = world.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).At(1.3f, -1.9f).Scale(0.55f, 0.55f).Color(P.Hex(0xD9C39A)).Order(10)
            .Collider(ColliderShape.Box(1.3f, 1.3f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        var zizo = world.AddChild("Zizo").At(-2.5f, -4.4f).Scale(0.75f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        var puzzle = frame.Puzzle().At(0, 0.6f);
        LevelsContent.Sky(puzzle, P.Hex(0x27304A), P.Hex(0x151A2A)).At(0, -0.6f);
        puzzle.AddChild("Panel").Quad(6.6f, 6.6f).Color(P.Hex(0x4A5168)).Layer("Back", 0);
        Graph(puzzle);

        frame.Close(puzzle, plate, door);
    }

    private static Vector2 At(int point) => new((point % 3 - 1) * Step, (point / 3 - 1) * Step);

    /// <summary>The grooved panel: the points with their sockets, the groove template, the lamps and the stones.</summary>
    private static void Graph(ObjectBuilder puzzle)
    {
        var graph = puzzle.AddChild("Graph").With<LineSlidePuzzle>();
        graph.AddChild("LineTemplate").Inactive().With<LineRenderer>(l =>
        {
            l.StartWidth = 0.22f;
            l.EndWidth = 0.22f;
            l.StartColor = P.Hex(0x1E2233);
            l.EndColor = P.Hex(0x1E2233);
            l.SortingLayerName = "Back";
            l.SortingOrder = 1;
        });
        var points = new List<ObjectBuilder>();
        for (int i = 0; i < 9; i++)
        {
            var at = At(i);
            bool socket = Sockets.Contains(i);
            var p = graph.AddChild($"Point{i}").At(at.X, at.Y).With<LineSlidePuzzlePoint>(x => x.IsTarget = socket);
            p.AddChild("Dot").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.34f).Color(P.Hex(0x1E2233)).Order(2);
            p.AddChild("Socket").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.95f).Color(P.Hex(0xB08A3E)).Order(2).Inactive();
            p.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.25f).Color(new Color(1f, 0.86f, 0.4f, 0.55f)).Order(1).Inactive();
            points.Add(p);
        }
        graph.Then((go, _) =>
        {
            var g = go.GetComponent<LineSlidePuzzle>()!;
            g.doorPuzzle = go.Transform.Parent!.SceneObject.GetComponent<DoorPuzzle>();
            g.lineTemplate = go.Transform.Find("LineTemplate")!.SceneObject.GetComponent<LineRenderer>();
            var pts = points.Select(p => p.SceneObject.GetComponent<LineSlidePuzzlePoint>()!).ToList();
            foreach (var (a, b) in Grooves) pts[a].connects.Add(pts[b]);
            foreach (var p in pts)
            {
                p.target = p.Transform.Find("Socket")!.SceneObject;
                p.targetEffect = p.Transform.Find("Glow")!.SceneObject;
            }
        });
        foreach (int i in Lamps) Piece(graph, $"Lamp{i}", At(i), light: true);
        foreach (int i in Stones) Piece(graph, $"Stone{i}", At(i), light: false);
    }

    private static void Piece(ObjectBuilder graph, string name, Vector2 at, bool light)
    {
        var piece = graph.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(1.4f, 1.4f))
            .With<LineSlidePuzzlePiece>(p => { p.IsLight = light; p.IsBackToPosition = false; p.FixedOrder = true; });
        piece.AddChild("LightPiece").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.8f).Color(P.Hex(0xF6D46B)).Order(6).Inactive();
        piece.AddChild("Stone").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.6f).Color(P.Hex(0x8C8578)).Order(6).Inactive();
        if (light) piece.AddChild("Halo").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.95f).Color(new Color(1f, 0.9f, 0.5f, 0.6f)).Order(5);
        piece.Then((go, _) =>
        {
            var p = go.GetComponent<LineSlidePuzzlePiece>()!;
            p.lightPiece = go.Transform.Find("LightPiece")!.SceneObject;
            p.obstaclePiece = go.Transform.Find("Stone")!.SceneObject;
            p.lightCircle = go.Transform.Find("Halo")?.SceneObject.GetComponent<SpriteRenderer>();
        });
    }
}
