using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Data;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.IceMaze;

/// <summary>
/// An ice maze built by the family's own builder from rows in its legend, top row first, unit cells, the board at the
/// world origin. Pieces: <c>P</c> hero 0, <c>Q</c> hero 1, <c>#</c> wall, <c>B</c> ice block, <c>S</c> sword of
/// hero 0, <c>T</c> sword of hero 1, <c>K</c> key, <c>D</c> door, <c>X</c> stairs, <c>E</c> enemy, <c>F</c> the enemy
/// kind that slides. Floors: <c>.</c> ice, <c>*</c> snow, <c>o</c> a hole (pieces stand on ice).
/// </summary>
internal sealed class IceMazeTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.IceMaze Board { get; }
    private readonly Dictionary<char, List<IceMazeObject>> byMark = new();

    public static readonly string[] Effects = { "Rub", "Landing2", "Solved", "Solved2", "Surprise", "Sword3", "Sword4", "DoorClose" };
    public static readonly string[] LevelKeys = { "PushOut", "Hit" };

    public IceMazeTable(string[] rows, Action<Morvane.IceMaze>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var e in Effects) SoundManager.Instance!.SEList[e] = AudioClip.Tone(e, 440, 0.4f);
            foreach (var k in LevelKeys) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 520, 0.4f) });
        });
        Board = F.Kit(root => IceMazeBoard.Build(root, new(rows)).SceneObject.GetComponent<Morvane.IceMaze>()!, set);
        // The builder makes the pieces in reading order, one per letter that is not a bare floor.
        var marks = rows.SelectMany(r => r).Where(c => IceMazeBoard.PieceOf(c) != null).ToList();
        var made = F.Host.With(() => Board.SceneObject.GetComponentsInChildren<IceMazeObject>(true));
        for (int i = 0; i < marks.Count; i++)
        {
            if (!byMark.TryGetValue(marks[i], out var list)) byMark[marks[i]] = list = new List<IceMazeObject>();
            list.Add(made[i]);
        }
        F.Host.RunFrames(1);
    }

    public IceMazeObject Piece(char mark, int index = 0) => byMark[mark][index];

    public IceMazePlayer Hero(char mark = 'P') => (IceMazePlayer)Piece(mark);

    public Vector2Int PosOf(char mark, int index = 0) => F.Host.With(() => Piece(mark, index).Pos);

    public bool Dead(char mark, int index = 0) => F.Host.With(() => Piece(mark, index).IsDead);

    /// <summary>A swipe through the board's own touch handling, then time for every slide to end.</summary>
    public void Swipe(Vector2 from, Vector2 delta, float settle = 2.5f)
    {
        F.Host.With(() =>
        {
            Board.TouchDown(from);
            Board.TouchMove(from + delta);
        });
        F.Host.RunSeconds(settle);
    }

    public void Swipe(char dir, float settle = 2.5f) => Swipe(HeroPoint(), Vec(dir) * 2.2f, settle);

    /// <summary>A real finger: down on <paramref name="world"/>, moved by <paramref name="delta"/> over four frames, up.</summary>
    public void Finger(Vector3 world, Vector2 delta)
    {
        F.Host.Input.PressWorld(0, world);
        F.Host.RunFrames(1);
        for (int i = 1; i <= 4; i++)
        {
            F.Host.Input.MoveToWorld(0, world + new Vector3(delta.X, delta.Y, 0) * (i / 4f));
            F.Host.RunFrames(1);
        }
        F.Host.Input.Release(0);
        F.Host.RunFrames(1);
    }

    public Vector2 HeroPoint() => F.Host.With(() =>
    {
        var c = Board.GridToPoint(Board.currentPlayer!.Pos);
        return new Vector2(c.X, c.Y);
    });

    public Vector3 Cell(int x, int y) => F.Host.With(() => Board.GridToPoint(new Vector2Int(x, y)));

    public static Vector2 Vec(char dir) => dir switch
    {
        'R' => new Vector2(1, 0),
        'L' => new Vector2(-1, 0),
        'U' => new Vector2(0, 1),
        'D' => new Vector2(0, -1),
        _ => throw new ArgumentException("no direction " + dir),
    };

    public bool Played(string name) => F.Host.With(() =>
    {
        var sm = SoundManager.Instance!;
        if (sm.SEList.ContainsKey(name)) return sm.IsSEPlaying(name);
        return sm.IsSEPlaying(F.Level.GetSEInList(name));
    });

    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);
    public bool InputOff => F.Host.With(() => F.Level.disableInput);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
