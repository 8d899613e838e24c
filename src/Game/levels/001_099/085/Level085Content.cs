using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 85, the locked cellar: Zizo is shut in a cellar of small rooms joined by passages, three locked doors
/// between him and the ladder out. Tapping a lit room walks him there; the two keys lying in the rooms open the doors
/// beside him. Two keys for three doors: the third is the loose key on the hook below, which opens any door it is
/// dropped on. A fourth door, top left, leads only to empty rooms; a key spent there leaves Zizo one short.
/// </summary>
internal static class Level085Content
{
    public const int Id = 85;

    /// <summary>Distance between room centres, a room's size, and the maze's height on screen.</summary>
    public const float Step = 1.25f, RoomSize = 0.95f, MazeY = 0.25f;

    public const int W = 4, H = 5;

    public static readonly Vector2Int Start = new(0, 0), Goal = new(3, 4);

    /// <summary>The rooms that hold a key.</summary>
    public static readonly Vector2Int[] KeyRooms = { new(2, 0), new(3, 0) };

    /// <summary>The grid cells that are rooms.</summary>
    public static readonly Vector2Int[] Rooms =
    {
        new(0, 0), new(1, 0), new(2, 0), new(3, 0),
        new(0, 1), new(1, 1), new(3, 1),
        new(0, 2), new(1, 2), new(2, 2), new(3, 2),
        new(0, 3), new(2, 3),
        new(0, 4), new(1, 4), new(2, 4), new(3, 4),
    };

    /// <summary>The passages: two rooms and the door id (0 open). Doors 1-3 stand on the way to the ladder; door 4
    /// closes the empty top-left wing.</summary>
    public static readonly (int X1, int Y1, int X2, int Y2, int Door)[] Passages =
    {
        (0, 0, 1, 0, 0), (1, 0, 2, 0, 0), (0, 0, 0, 1, 0), (0, 1, 0, 2, 0), (0, 2, 1, 2, 0), (1, 2, 1, 1, 0),
        (1, 2, 2, 2, 1), (2, 2, 3, 2, 0), (3, 2, 3, 1, 0), (3, 1, 3, 0, 0),
        (2, 2, 2, 3, 2), (2, 3, 2, 4, 0), (2, 4, 3, 4, 3),
        (0, 2, 0, 3, 4), (0, 3, 0, 4, 0), (0, 4, 1, 4, 0),
    };

    public static readonly Color Slab = P.Hex(0xCDBFA6), GoalSlab = P.Hex(0xE8CF7A), Passage = P.Hex(0x8C7B6A);

    /// <summary>The centre of room (x, y), local to the maze.</summary>
    public static Vector2 RoomPoint(int x, int y) => BoardGrid.CellPoint(W, H, Step, x, y);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2A36), P.Hex(0x4E4450));
        root.AddChild("Floor").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x3A3238))
            .At(0, MazeY).Scale(W * Step + 0.5f, H * Step + 0.5f).Layer("Bg", 2);
        foreach (var (name, x) in new[] { ("TorchLeft", -2.95f), ("TorchRight", 2.95f) })
            root.AddChild(name).Sprite(ArtLibrary.Sprite("Torch")).At(x, 0.9f).Scale(0.75f).Layer("Bg", 3);

        var maze = root.AddChild("Maze").At(0, MazeY).With<KeyMaze>(m =>
        {
            m.goalPos = Goal;
            m.playerOffset = new Vector3(0f, -0.32f, 0f);
            foreach (var (x1, y1, x2, y2, door) in Passages)
                m.connects.Add(new KeyMazeConnects { pos1 = new Vector2Int(x1, y1), pos2 = new Vector2Int(x2, y2), doorId = door });
        });
        foreach (var cell in Rooms)
        {
            var at = RoomPoint(cell.X, cell.Y);
            bool hasKey = Array.IndexOf(KeyRooms, cell) >= 0;
            var pos = cell;
            var room = maze.AddChild($"Room{cell.X}_{cell.Y}").At(at.X, at.Y)
                .Sprite(ArtLibrary.Sprite("RoundBox")).Color(cell == Goal ? GoalSlab : Slab).Scale(RoomSize).Layer("Back", 0)
                .Collider(ColliderShape.Box(1f, 1f))
                .With<KeyMazeRoom>(r =>
                {
                    r.pos = pos;
                    r.IsKey = hasKey;
                    r.FixedOrder = true;
                });
            room.AddChild("Mark").Sprite(ArtLibrary.Sprite("MazeSelect")).Scale(1.15f).Layer("Back", 2).Inactive();
            if (hasKey) room.AddChild("Key").Sprite(ArtLibrary.Sprite("Key")).At(0.12f, 0.12f).Scale(0.5f).Rotate(-30).Layer("Back", 3);
            room.Then((go, _) =>
            {
                var r = go.GetComponent<KeyMazeRoom>()!;
                r.targetMark = go.Transform.Find("Mark")!.SceneObject;
                r.key = go.Transform.Find("Key")?.SceneObject;
            });
        }
        maze.AddChild("Path").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Passage).Scale(Step, 0.3f).Layer("Back", -5).Inactive();

        var doors = maze.AddChild("Doors");
        // A dark frame centred on the passage, the door standing in it (the door's picture stands on its foot).
        var doorTemplate = doors.AddChild("DoorTemplate").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Charcoal)
            .Scale(0.5f, 0.74f).Layer("Back", 5)
            .Collider(ColliderShape.Box(1f, 1f))
            .With<KeyMazeDoor>(d => d.FixedOrder = true).Inactive();
        doorTemplate.AddChild("Picture").Sprite(ArtLibrary.Sprite("Door")).At(0, -0.45f).Scale(0.8f, 0.6f).Layer("Back", 6);
        doorTemplate.AddChild("Mark").Sprite(ArtLibrary.Sprite("MazeSelect")).Scale(1.8f, 1.25f).Layer("Back", 7).Inactive();
        doorTemplate.Then((go, _) =>
        {
            go.GetComponent<KeyMazeDoor>()!.targetMark = go.Transform.Find("Mark")!.SceneObject;
            LevelsContent.Dissolvable(go);
        });

        var goal = RoomPoint(Goal.X, Goal.Y);
        maze.AddChild("Ladder").Sprite(ArtLibrary.Sprite("Ladder")).At(goal.X, goal.Y + 0.3f).Scale(0.55f).Layer("Back", 1);
        LevelsContent.Marker(maze, "Exit", goal.X, goal.Y + 0.85f);

        var start = RoomPoint(Start.X, Start.Y);
        var player = maze.AddChild("Player").At(start.X, start.Y).With<KeyMazePlayer>(p => p.pos = Start);
        StoryLevelKit.Member<CharacterBase>(player.AddChild("Zizo").Scale(0.36f), "Zizo", 40);
        player.AddChild("Sparkle").At(0, 0.6f).With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.PlayOnAwake = false;
            ps.Duration = 0.6f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 16));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.25f;
            ps.StartLifetime = new MinMax(0.35f, 0.6f);
            ps.StartSpeed = new MinMax(1.2f, 2.2f);
            ps.StartSize = new MinMax(0.1f, 0.2f);
            ps.StartColor = P.Gold;
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
        });

        // The loose key hangs on a hook board under the maze.
        root.AddChild("Hook").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(0, -3.65f).Scale(1.2f, 0.9f).Layer("Bg", 4);
        root.AddChild("Nail").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Steel).At(0, -3.35f).Scale(0.12f).Layer("Bg", 5);
        root.AddChild("LooseKey").Sprite(ArtLibrary.Sprite("Key")).At(0, -3.7f).Scale(0.55f).Rotate(-60).Layer("Front", 5)
            .Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<KeyMazeUIKey>(u =>
            {
                u.IsBackToPosition = true;
                u.FixedOrder = true;
            });

        // Under the HUD's canvas, so the victory and the popups cover the count.
        var canvas = UIBuild.Canvas("KeyCanvas", RenderMode.ScreenSpaceOverlay, 5);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        var bottom = new Vector2(0.5f, 0f);
        var plate = UIBuild.Image(canvas, "KeyPlate", bottom, new Vector2(-200, 241), new Vector2(230, 96), P.PanelFill, ArtLibrary.Sprite("Ui/Panel"));
        plate.RaycastTarget = false;
        UIBuild.Image(plate, "KeyIcon", new Vector2(0.5f, 0.5f), new Vector2(-48, 0), new Vector2(72, 72), Color.White, ArtLibrary.Sprite("Key")).RaycastTarget = false;
        var count = UIBuild.Label(plate, "KeyCount", new Vector2(0.5f, 0.5f), new Vector2(38, 0), new Vector2(110, 80), 48, P.Ink);
        count.Value = "x0";

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var m = kit.Find(at + "Maze").GetComponent<KeyMaze>()!;
            m.pathTemplate = kit.Find(at + "Maze/Path");
            m.doorTemplate = kit.Find(at + "Maze/Doors/DoorTemplate").GetComponent<KeyMazeDoor>();
            var p = kit.Find(at + "Maze/Player").GetComponent<KeyMazePlayer>()!;
            p.character = kit.Find(at + "Maze/Player/Zizo").GetComponent<CharacterBase>();
            p.exit = kit.Find(at + "Maze/Exit");
            m.player = p;
            m.particleGetKey = kit.Find(at + "Maze/Player/Sparkle").GetComponent<ParticleSystem>();
            m.textNumKey = count;
            kit.Find(at + "LooseKey").GetComponent<KeyMazeUIKey>()!.controller = m;
        });
    }
}
