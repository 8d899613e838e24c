using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Platform.UI;

namespace Game.Tests.Minigames.KeyMaze;

/// <summary>A key maze built in code: rooms of one unit, 1.5 apart (room (x, y) at world (1.5x − 1.5, 1.5y − 1.5), on screen for x and y up to 2), the
/// corridors given as (x1, y1, x2, y2, door id), the hero with a dissolvable character and an exit up top, a key
/// count text and a loose key parked bottom left. The sounds the maze plays are registered to be listened for.</summary>
internal sealed class KeyMazeTable : IDisposable
{
    public static readonly string[] Sounds = { "Landing2", "Solved", "DoorClose", "Solved2", "Fanfare" };

    public static readonly Vector3 LooseKeyHome = new(-2, -3.5f, 0), ExitPoint = new(0, 4, 0);

    public LevelFixture F { get; }
    public Morvane.KeyMaze Maze { get; private set; } = null!;
    public KeyMazeUIKey LooseKey { get; private set; } = null!;
    public CharacterBase Hero { get; private set; } = null!;
    public SceneObject DoorHolder { get; private set; } = null!;
    public Platform.UI.Text Count { get; private set; } = null!;

    /// <param name="rooms">Each room's cell and whether it holds a key.</param>
    /// <param name="set">Runs on the wired maze before it starts: scene data can be broken there.</param>
    public KeyMazeTable((int X, int Y, bool Key)[] rooms, (int X1, int Y1, int X2, int Y2, int Door)[] corridors,
        Vector2Int start, Vector2Int goal, Action<KeyMazeTable>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var s in Sounds) SoundManager.Instance!.SEList[s] = AudioClip.Tone(s, 500, 3f);
        });
        F.Stage(root =>
        {
            var mazeGo = Child(root, "Maze", Vector3.Zero);
            foreach (var (x, y, key) in rooms)
            {
                var r = LevelFixture.AddUnit<KeyMazeRoom>(mazeGo, $"Room{x}_{y}", RoomPoint(x, y), new Vector2(1, 1));
                r.pos = new Vector2Int(x, y);
                r.IsKey = key;
                r.targetMark = Child(r.SceneObject, "Mark", Vector3.Zero);
                if (key) r.key = Child(r.SceneObject, "Key", Vector3.Zero);
            }
            var path = Child(mazeGo, "Path", Vector3.Zero);
            path.SetActive(false);

            DoorHolder = Child(root, "Doors", Vector3.Zero);
            var door = LevelFixture.AddUnit<KeyMazeDoor>(DoorHolder, "DoorTemplate", Vector3.Zero, new Vector2(0.4f, 0.4f), 5);
            door.targetMark = Child(door.SceneObject, "Mark", Vector3.Zero);
            door.SceneObject.AddComponent<NoiseDead>().sprites.Add(door.SceneObject.GetComponent<SpriteRenderer>()!);
            door.SceneObject.SetActive(false);

            var playerGo = Child(mazeGo, "Player", Vector3.Zero);
            var player = playerGo.AddComponent<KeyMazePlayer>();
            player.pos = start;
            var heroGo = Child(playerGo, "Hero", Vector3.Zero);
            var dead = heroGo.AddComponent<NoiseDead>();
            dead.sprites.Add(heroGo.AddComponent<SpriteRenderer>());
            Hero = heroGo.AddComponent<CharacterBase>();
            Hero.dead = dead;
            player.character = Hero;
            player.exit = Child(root, "Exit", ExitPoint);

            var canvas = UIBuild.Canvas("Keys");
            canvas.Transform.SetParent(root.Transform, false);
            Count = UIBuild.Label(canvas, "Count", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 40), 30, Color.Black);
            Count.RaycastTarget = false;

            LooseKey = LevelFixture.AddUnit<KeyMazeUIKey>(root, "LooseKey", LooseKeyHome, new Vector2(0.8f, 0.8f), 10);
            LooseKey.IsBackToPosition = true;

            Maze = mazeGo.AddComponent<Morvane.KeyMaze>();
            foreach (var (x1, y1, x2, y2, d) in corridors)
                Maze.connects.Add(new KeyMazeConnects { pos1 = new Vector2Int(x1, y1), pos2 = new Vector2Int(x2, y2), doorId = d });
            Maze.pathTemplate = path;
            Maze.doorTemplate = door;
            Maze.player = player;
            Maze.playerOffset = new Vector3(0, -0.25f, 0);
            Maze.textNumKey = Count;
            Maze.goalPos = goal;
            LooseKey.controller = Maze;
            set?.Invoke(this);
            return Maze;
        });
        F.Host.RunFrames(1);
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform, false);
        c.Transform.LocalPosition = at;
        return c;
    }

    public static Vector3 RoomPoint(int x, int y) => new(1.5f * x - 1.5f, 1.5f * y - 1.5f, 0);

    public KeyMazeRoom Room(int x, int y) => F.Host.With(() => Maze.GetRoom(new Vector2Int(x, y))!);

    /// <summary>The door made for the corridor between the two rooms, either way round.</summary>
    public KeyMazeDoor Door(int x1, int y1, int x2, int y2) => F.Host.With(() => Maze.doors.Single(d =>
        (d.connects!.pos1 == new Vector2Int(x1, y1) && d.connects.pos2 == new Vector2Int(x2, y2))
        || (d.connects.pos1 == new Vector2Int(x2, y2) && d.connects.pos2 == new Vector2Int(x1, y1))));

    public Vector2Int HeroPos => F.Host.With(() => Maze.player!.pos);

    /// <summary>What is marked: rooms as "x,y", doors as "x1,y1|x2,y2", sorted.</summary>
    public string Marked => F.Host.With(() => string.Join(" ", Maze.rooms.Where(r => r.IsTarget).Select(r => $"{r.pos.X},{r.pos.Y}")
        .Concat(Maze.doors.Where(d => d.IsTarget).Select(d => $"{d.connects!.pos1.X},{d.connects.pos1.Y}|{d.connects.pos2.X},{d.connects.pos2.Y}"))
        .OrderBy(s => s, StringComparer.Ordinal)));

    /// <summary>Taps a room's cell and answers which of the maze's sounds started on it.</summary>
    public string[] TapRoom(int x, int y) => TapAt(RoomPoint(x, y));

    public string[] TapDoor(int x1, int y1, int x2, int y2) => TapAt((RoomPoint(x1, y1) + RoomPoint(x2, y2)) / 2f);

    public string[] TapAt(Vector3 world)
    {
        F.Host.With(() => SoundManager.Instance!.StopAllSE());
        F.Tap(world);
        return F.Host.With(() => Sounds.Where(s => SoundManager.Instance!.IsSEPlaying(s)).ToArray());
    }

    public void Seconds(float s) => F.Host.RunSeconds(s);

    public List<string> Warnings => F.Host.With(() => Engine.Current.Warnings.ToList());

    public void Dispose() => F.Dispose();
}
