using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The key maze family: rooms on a grid joined by passages, some closed by locked doors; Zizo walks from room to room,
/// picks up the keys lying in them and spends them on the doors beside him, and the loose key on its hook below opens
/// any door it is dropped on. The host levels build their mazes here from a <see cref="Stage"/>.
/// </summary>
internal static class KeyMazeBoard
{
    /// <summary>A maze <paramref name="W"/> by <paramref name="H"/> rooms <paramref name="Step"/> apart: the cells that are
    /// <paramref name="Rooms"/>, those holding a key, the passages (two rooms and a door id, 0 open), Zizo's start and
    /// the goal room with the ladder out; the loose key hangs at <paramref name="LooseKeyAt"/> when there is one.</summary>
    public sealed record Stage(int W, int H, Vector2Int Start, Vector2Int Goal, Vector2Int[] Rooms, Vector2Int[] KeyRooms,
        (int X1, int Y1, int X2, int Y2, int Door)[] Passages, float Step = 1.25f, float RoomSize = 0.95f,
        Vector2? LooseKeyAt = null, float HeroScale = 0.36f);

    public static readonly Color Slab = P.Hex(0xCDBFA6), GoalSlab = P.Hex(0xE8CF7A), Passage = P.Hex(0x8C7B6A);

    /// <summary>The centre of room (x, y), local to the maze.</summary>
    public static Vector2 RoomPoint(Stage s, int x, int y) => BoardGrid.CellPoint(s.W, s.H, s.Step, x, y);

    /// <summary>The maze "Maze" under <paramref name="root"/> at height <paramref name="mazeY"/>: rooms "Room{x}_{y}", the
    /// door template "Doors/DoorTemplate", Zizo "Player"; the loose key "LooseKey" on its hook, and the key count
    /// "KeyCanvas/KeyPlate/KeyCount" over the bottom of the screen.</summary>
    public static ObjectBuilder Build(ObjectBuilder root, Stage s, float mazeY)
    {
        var maze = root.AddChild("Maze").At(0, mazeY).With<KeyMaze>(m =>
        {
            m.goalPos = s.Goal;
            m.playerOffset = new Vector3(0f, -0.32f, 0f);
            foreach (var (x1, y1, x2, y2, door) in s.Passages)
                m.connects.Add(new KeyMazeConnects { pos1 = new Vector2Int(x1, y1), pos2 = new Vector2Int(x2, y2), doorId = door });
        });
        foreach (var cell in s.Rooms)
        {
            var at = RoomPoint(s, cell.X, cell.Y);
            bool hasKey = Array.IndexOf(s.KeyRooms, cell) >= 0;
            var pos = cell;
            var room = maze.AddChild($"Room{cell.X}_{cell.Y}").At(at.X, at.Y)
                .Sprite(ArtLibrary.Sprite("RoundBox")).Color(cell == s.Goal ? GoalSlab : Slab).Scale(s.RoomSize).Layer("Back", 0)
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
        maze.AddChild("Path").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Passage).Scale(s.Step, 0.3f).Layer("Back", -5).Inactive();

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

        var goal = RoomPoint(s, s.Goal.X, s.Goal.Y);
        maze.AddChild("Ladder").Sprite(ArtLibrary.Sprite("Ladder")).At(goal.X, goal.Y + 0.3f).Scale(0.55f).Layer("Back", 1);
        LevelsContent.Marker(maze, "Exit", goal.X, goal.Y + 0.85f);

        var start = RoomPoint(s, s.Start.X, s.Start.Y);
        var player = maze.AddChild("Player").At(start.X, start.Y).With<KeyMazePlayer>(p => p.pos = s.Start);
        StoryLevelKit.Member<CharacterBase>(player.AddChild("Zizo").Scale(s.HeroScale), "Zizo", 40);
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

        if (s.LooseKeyAt is { } k)
        {
            // The loose key hangs on a hook board.
            root.AddChild("Hook").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(k.X, k.Y + 0.05f).Scale(1.2f, 0.9f).Layer("Bg", 4);
            root.AddChild("Nail").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Steel).At(k.X, k.Y + 0.35f).Scale(0.12f).Layer("Bg", 5);
            root.AddChild("LooseKey").Sprite(ArtLibrary.Sprite("Key")).At(k.X, k.Y).Scale(0.55f).Rotate(-60).Layer("Front", 5)
                .Collider(ColliderShape.Box(1.1f, 1.1f))
                .With<KeyMazeUIKey>(u =>
                {
                    u.IsBackToPosition = true;
                    u.FixedOrder = true;
                });
        }

        // Under the HUD's canvas, so the victory and the popups cover the count.
        var canvas = UIBuild.Canvas("KeyCanvas", RenderMode.ScreenSpaceOverlay, 5);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        var bottom = new Vector2(0.5f, 0f);
        var plate = UIBuild.Image(canvas, "KeyPlate", bottom, new Vector2(-200, 241), new Vector2(230, 96), P.PanelFill, ArtLibrary.Sprite("Ui/Panel"));
        plate.RaycastTarget = false;
        UIBuild.Image(plate, "KeyIcon", new Vector2(0.5f, 0.5f), new Vector2(-48, 0), new Vector2(72, 72), Color.White, ArtLibrary.Sprite("Key")).RaycastTarget = false;
        var count = UIBuild.Label(plate, "KeyCount", new Vector2(0.5f, 0.5f), new Vector2(38, 0), new Vector2(110, 80), 48, P.Ink);
        count.Value = "x0";

        root.Then((go, _) =>
        {
            var t = go.Transform;
            var m = t.Find("Maze")!.SceneObject.GetComponent<KeyMaze>()!;
            m.pathTemplate = t.Find("Maze/Path")!.SceneObject;
            m.doorTemplate = t.Find("Maze/Doors/DoorTemplate")!.SceneObject.GetComponent<KeyMazeDoor>();
            var p = t.Find("Maze/Player")!.SceneObject.GetComponent<KeyMazePlayer>()!;
            p.character = t.Find("Maze/Player/Zizo")!.SceneObject.GetComponent<CharacterBase>();
            p.exit = t.Find("Maze/Exit")!.SceneObject;
            m.player = p;
            m.particleGetKey = t.Find("Maze/Player/Sparkle")!.SceneObject.GetComponent<ParticleSystem>();
            m.textNumKey = count;
            var loose = t.Find("LooseKey")?.SceneObject.GetComponent<KeyMazeUIKey>();
            if (loose != null) loose.controller = m;
        });
        return maze;
    }
}
