using Game.Tests.Level;
using Kestrune.Engine;
using Game.Tests.LevelObjects;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>
/// A box-pushing board built by the family's own builder from rows in its legend, top row first, cells one unit wide,
/// the board at the world origin, in a headless level with the level controller. Every floor plate gets a lamp of its
/// own (outside the board) for the boards that drive one.
/// </summary>
internal sealed class SokobanTable<TBoard> : IDisposable where TBoard : Morvane.Sokoban, new()
{
    public LevelFixture F { get; }
    public TBoard Board { get; private set; } = null!;
    public SceneObject BoardObject => Board.SceneObject;
    public List<SokobanPlayer> Heroes { get; } = new();

    /// <summary>Level sound-list keys, each a clip of its own so a test can ask whether it played.</summary>
    public static readonly string[] LevelKeys =
        { "Push", "TapBox", "BreakBox", "Success", "Footstep", "Buried", "Hit", "Wall", "Switch", "Door", "PickItem", "Attack", "SwitchOff", "DoorOpen", "Redo", "NoPush" };

    public static readonly string[] SharedEffects = { "Landing2", "Cancel", "SwitchOn", "Solved", "Solved2", "Switch2", "Switch3" };

    /// <param name="set">Sets the board's fields once it is built.</param>
    /// <param name="more">Adds to the stage (the holder the board stands in) after that.</param>
    public SokobanTable(string[] rows, Action<TBoard>? set = null, Action<SceneObject, SokobanTable<TBoard>>? more = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var e in SharedEffects) SoundManager.Instance!.SEList[e] = AudioClip.Tone(e, 440, 0.4f);
            foreach (var k in LevelKeys) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 0.4f) });
        });
        SceneObject? holder = null;
        F.Kit(root =>
        {
            holder = root.SceneObject;
            return Board = SokobanBoard.Build<TBoard>(root, new(rows)).SceneObject.GetComponent<TBoard>()!;
        }, b =>
        {
            Heroes.AddRange(b.GetComponentsInChildren<SokobanPlayer>(true));
            foreach (var s in b.GetComponentsInChildren<SokobanSwitch>(true))
            {
                var lamp = new SceneObject("Lamp");
                lamp.Transform.SetParent(holder!.Transform, false);
                s.switchTarget = lamp.AddComponent<SokobanSwitchTarget>();
            }
            set?.Invoke(b);
            more?.Invoke(holder!, this);
        });
        F.Host.RunFrames(1);
    }

    /// <summary>A bare object on the board at a cell, for scene data the builder would not make.</summary>
    public SceneObject Piece(string name, Vector2Int cell)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(BoardObject.Transform, false);
        go.Transform.LocalPosition = BoardGrid.CellPoint(Board.gridSize.X, Board.gridSize.Y, 1f, cell.X, cell.Y);
        go.AddComponent<SpriteRenderer>().QuadSize = new Vector2(0.9f, 0.9f);
        return go;
    }

    public T With<T>(Func<TBoard, T> f) => F.Host.With(() => f(Board));

    public void Do(Action<TBoard> a) => F.Host.With(() => a(Board));

    public SokobanPlayer Hero => Board.player!;

    public Vector2Int HeroPos => With(b => b.player!.Pos);

    /// <summary>The live obstacles of one kind, by cell, in list order.</summary>
    public List<Vector2Int> Cells(SokobanObstacle.Type type)
        => With(b => b.obstacles.Where(o => !o.IsDead && o.type == type).Select(o => o.Pos).ToList());

    public SokobanObstacle At(Vector2Int cell) => With(b => b.obstacles.First(o => o.Pos == cell));

    public SokobanSwitch SwitchAt(Vector2Int cell) => With(b => (SokobanSwitch)b.targets.First(t => t.Pos == cell));

    /// <summary>One move, then time for the glides to end.</summary>
    public void Move(Vector2Int v)
    {
        Do(b => b.MovePlayer(v));
        F.Host.RunSeconds(0.25f);
    }

    public void Moves(string dirs)
    {
        foreach (var c in dirs) Move(Dir(c));
    }

    public static Vector2Int Dir(char c) => c switch
    {
        'R' => Vector2Int.Right,
        'L' => Vector2Int.Left,
        'U' => Vector2Int.Up,
        'D' => Vector2Int.Down,
        _ => throw new ArgumentException("no direction " + c),
    };

    public void Undo()
    {
        Do(b => b.Undo());
        F.Host.RunFrames(1);
    }

    public bool Played(string key) => F.Host.With(() =>
    {
        var sm = SoundManager.Instance!;
        if (sm.SEList.ContainsKey(key)) return sm.IsSEPlaying(key);
        return sm.IsSEPlaying(F.Level.GetSEInList(key));
    });

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public bool InputOff => F.Host.With(() => F.Level.disableInput);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
