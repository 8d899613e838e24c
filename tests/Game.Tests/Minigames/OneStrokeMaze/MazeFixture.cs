using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Kestrune.Engine;
using Platform;
using Quillmarsh;
using T = Quillmarsh.OneStrokeMazeCommon.Type;

namespace Game.Tests.Minigames.OneStrokeMaze;

/// <summary>
/// A one-stroke maze built from a picture, top row first, one character per cell, unit cells, the board at the
/// world origin (so world and board points agree). Floor: '.' normal, '=' fixed, ' ' no cell, 'x' no floor.
/// On a normal floor: 'P' and 'Q' heroes (ids 0 and 1, in that order), 'G' goal door, 'L' locked goal door,
/// 'g' gem, 'S' sword, 'E' enemy, 'K' key, 'T' trap, 's' switch, '^' '>' 'v' '<' arrows, 'W' warp, 'B' treasure
/// (with its sword under it), 'X' blank item, '*' special key; every id 0. Extra items come from <c>extra</c>.
/// </summary>
internal sealed class MazeFixture : IDisposable
{
    public LevelFixture F { get; }
    public OneStrokeMazeController Board { get; }

    public static readonly string[] LevelSounds = { "ChangePlayer", "Attack", "Step", "Fall", "GetGem", "Trapped", "GetSword", "OneWay", "Warp", "Bound" };

    public MazeFixture(string[] rows, Action<SceneObject, Func<char, int, int, int, OneStrokeMazeItem>>? extra = null,
        Func<SceneObject, OneStrokeMazeController>? board = null, bool correctGem = false)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var name in LevelSounds)
                F.Level.soundList.Add(new SoundNode { key = name, audioClip = AudioClip.Tone(name, 440, 20f) });
            foreach (var name in new[] { "OpenDoor", "Switch2", "Switch3", "DoorClose", "Solved" })
                SoundManager.Instance!.SEList[name] = AudioClip.Tone(name, 550, 20f);
        });
        int h = rows.Length, w = rows.Max(r => r.Length);
        Board = F.Stage(root =>
        {
            var go = new SceneObject("Maze");
            go.Transform.SetParent(root.Transform, false);
            var b = board?.Invoke(go) ?? go.AddComponent<OneStrokeMazeController>();
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(1, 1);
            b.IsCorrectGem = correctGem;
            var heroes = new List<(char, int, int)>();
            for (int r = 0; r < h; r++)
                for (int x = 0; x < w; x++)
                {
                    char c = x < rows[r].Length ? rows[r][x] : ' ';
                    int y = h - 1 - r;
                    if (c == ' ') continue;
                    var cell = Child(go, $"Cell{x}_{y}", b, x, y).AddComponent<OneStrokeMazeCell>();
                    cell.selector = Child(cell.SceneObject, "Selector", null, 0, 0);
                    cell.fType = c switch { '=' => OneStrokeMazeCommon.FloorType.Fixed, 'x' => OneStrokeMazeCommon.FloorType.Blank, _ => OneStrokeMazeCommon.FloorType.Normal };
                    if (c is 'P' or 'Q') heroes.Add((c, x, y));
                    else if (c is not ('.' or '=' or 'x')) AddItem(go, b, c, x, y, 0);
                }
            foreach (var (c, x, y) in heroes.OrderBy(t => t.Item1))
            {
                var p = Child(go, "Hero" + c, b, x, y).AddComponent<OneStrokeMazePlayer>();
                p.id = c == 'P' ? 0 : 1;
                p.selector = Child(p.SceneObject, "Selector", null, 0, 0);
            }
            extra?.Invoke(go, (c, x, y, id) => AddItem(go, b, c, x, y, id));
            return b;
        });
        F.Host.RunFrames(1);
    }

    private static SceneObject Child(SceneObject parent, string name, GameBoard? b, int x, int y)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        if (b != null) go.Transform.LocalPosition = b.GridToPoint(new Vector2Int(x, y)) + new Vector3(0.2f, -0.1f, 0);
        return go;
    }

    public static OneStrokeMazeItem AddItem(SceneObject board, GameBoard b, char c, int x, int y, int id)
    {
        var go = Child(board, $"Item{c}{x}_{y}", b, x, y);
        OneStrokeMazeItem item = c switch
        {
            'G' or 'L' => c == 'L' ? go.AddComponent<OneStrokeMazeDoorLocked>() : go.AddComponent<OneStrokeMazeDoor>(),
            'E' => go.AddComponent<OneStrokeMazeEnemy>(),
            'T' or 's' => go.AddComponent<OneStrokeMazeSwitch>(),
            'B' => go.AddComponent<OneStrokeMazeTreasure>(),
            '^' or '>' or 'v' or '<' => go.AddComponent<OneStrokeMazeOneWay>(),
            _ => go.AddComponent<OneStrokeMazeItem>(),
        };
        if (item is OneStrokeMazeDoor d) d.door = Child(go, "Closed", null, 0, 0);
        item.type = c switch
        {
            'G' => T.Goal, 'L' => T.GoalLocked, 'g' => T.Gem, 'S' => T.Sword, 'E' => T.Enemy, 'K' => T.Key,
            'T' => T.Trap, 's' => T.Switch, 'W' => T.Warp, 'B' => T.Treasure, 'X' => T.Blank, '*' => T.KeySp,
            _ => T.OneWay,
        };
        item.typeId = c switch { '^' => 0, '>' => 1, 'v' => 2, '<' => 3, _ => id };
        if (c == 'B') AddItem(board, b, 'S', x, y, 0);
        return item;
    }

    public LevelFixture Fx => F;
    public OneStrokeMazePlayer Hero(int i = 0) => Board.players[i];
    public OneStrokeMazeCell? Cell(int x, int y) => F.Host.With(() => Board.GetCell(new Vector2Int(x, y)));
    public OneStrokeMazeItem? Item(int x, int y, T type) => F.Host.With(() => Board.GetItem(new Vector2Int(x, y), type));

    /// <summary>The legal targets of the selected hero, as "x,y" in the board's order.</summary>
    public string Targets() => string.Join(" ", Board.targetCells.Select(c => $"{c.Pos.X},{c.Pos.Y}"));

    /// <summary>A finger stroke from the centre of a cell by (dx, dy), then the lift, then time for the step.</summary>
    public void Swipe(int x, int y, float dx, float dy, float settle = 1.2f)
    {
        var from = Board.GridToPoint(new Vector2Int(x, y));
        var to = from + new Vector3(dx, dy, 0);
        F.Host.Input.PressWorld(0, from);
        F.Host.RunFrames(1);
        for (int i = 1; i <= 4; i++)
        {
            F.Host.Input.MoveToWorld(0, Vector3.Lerp(from, to, i / 4f));
            F.Host.RunFrames(1);
        }
        F.Host.Input.Release(0);
        F.Host.RunFrames(1);
        F.Host.RunSeconds(settle);
    }

    /// <summary>Swipes the selected hero one cell: 'L', 'R', 'U' or 'D'.</summary>
    public void Step(char dir, float settle = 1.2f)
    {
        var p = Board.CurrentPlayer!.Pos;
        var (dx, dy) = dir switch { 'L' => (-0.6f, 0f), 'R' => (0.6f, 0f), 'U' => (0f, 0.6f), _ => (0f, -0.6f) };
        Swipe(p.X, p.Y, dx, dy, settle);
    }

    public void Tap(int x, int y, float settle = 1.2f)
    {
        F.Tap(Board.GridToPoint(new Vector2Int(x, y)));
        F.Host.RunSeconds(settle);
    }

    public bool Played(string levelSound) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(F.Level.GetSEInList(levelSound)));

    public int WarningsSince(int from) => F.Host.With(() => Engine.Current.Warnings.Count) - from;

    public void Dispose() => F.Dispose();
}
