using Game.Tests.Level;
using Kestrune.Engine;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>
/// A box-pushing board built in code from rows of characters, top row first, one cell per character, cells one
/// unit wide, the board at the world origin, in a headless level with the level controller. Legend:
/// <c>.</c> floor, <c>P</c> hero, <c>C</c> cup, <c>B</c> box, <c>#</c> wall, <c>S</c> sword, <c>E</c> enemy,
/// <c>K</c> pushable switch block, <c>t</c> floor switch (with a lamp), <c>c</c>/<c>b</c>/<c>p</c> a cup, box
/// or hero on a switch, <c>o</c> an open hole, <c>G</c> a second, third … hero (several-hero boards).
/// </summary>
internal sealed class SokobanTable<TBoard> : IDisposable where TBoard : Morvane.Sokoban, new()
{
    public LevelFixture F { get; }
    public TBoard Board { get; private set; } = null!;
    public SceneObject BoardObject { get; private set; } = null!;
    public List<SokobanPlayer> Heroes { get; } = new();

    /// <summary>Level sound-list keys, each a clip of its own so a test can ask whether it played.</summary>
    public static readonly string[] LevelKeys =
        { "Push", "TapBox", "BreakBox", "Success", "Footstep", "Buried", "Hit", "Wall", "Switch", "Door", "PickItem", "Attack", "SwitchOff", "DoorOpen", "Redo", "NoPush" };

    public static readonly string[] SharedEffects = { "Landing2", "Cancel", "SwitchOn", "Solved", "Solved2", "Switch2", "Switch3" };

    public SokobanTable(string[] rows, Action<TBoard>? set = null, Action<SceneObject, SokobanTable<TBoard>>? more = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var e in SharedEffects) SoundManager.Instance!.SEList[e] = AudioClip.Tone(e, 440, 0.4f);
            foreach (var k in LevelKeys) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 0.4f) });
        });
        F.Stage(root =>
        {
            BoardObject = new SceneObject("Board");
            BoardObject.Transform.SetParent(root.Transform, false);
            Board = BoardObject.AddComponent<TBoard>();
            Board.gridSize = new Vector2Int(rows[0].Length, rows.Length);
            Board.tileSize = new Vector2(1, 1);
            set?.Invoke(Board);
            for (int r = 0; r < rows.Length; r++)
                for (int x = 0; x < rows[r].Length; x++)
                    Build(rows[r][x], new Vector2Int(x, rows.Length - 1 - r), root);
            more?.Invoke(root, this);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    private Vector3 Point(Vector2Int c) => new(c.X - Board.gridSize.X / 2f + 0.5f, c.Y - Board.gridSize.Y / 2f + 0.5f, 0);

    public SceneObject Piece(string name, Vector2Int cell)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(BoardObject.Transform, false);
        go.Transform.LocalPosition = Point(cell);
        go.AddComponent<SpriteRenderer>().QuadSize = new Vector2(0.9f, 0.9f);
        return go;
    }

    private void Build(char ch, Vector2Int cell, SceneObject root)
    {
        switch (ch)
        {
            case 'P' or 'p' or 'G':
                var hero = Piece("Hero" + Heroes.Count, cell).AddComponent<SokobanPlayer>();
                var sel = new SceneObject("Selector");
                sel.Transform.SetParent(hero.Transform, false);
                hero.selector = sel;
                var chara = hero.SceneObject.AddComponent<CharacterBase>();
                var dead = hero.SceneObject.AddComponent<NoiseDead>();
                dead.sprites.Add(hero.GetComponent<SpriteRenderer>()!);
                chara.dead = dead;
                hero.chara = chara;
                Heroes.Add(hero);
                break;
            case 'C' or 'c': Obstacle(cell, SokobanObstacle.Type.Cup); break;
            case 'B' or 'b': Obstacle(cell, SokobanObstacle.Type.Box); break;
            case '#': Obstacle(cell, SokobanObstacle.Type.Wall); break;
            case 'S': Obstacle(cell, SokobanObstacle.Type.Sword); break;
            case 'K': Obstacle(cell, SokobanObstacle.Type.Switch); break;
            case 'E':
                var e = Piece("Enemy", cell).AddComponent<SokobanEnemy>();
                e.type = SokobanObstacle.Type.Enemy;
                break;
            case 'o':
                var hole = Piece("Hole", cell).AddComponent<SokobanHole>();
                hole.type = SokobanTarget.Type.Hole;
                for (int i = 0; i < 2; i++)
                {
                    var img = new SceneObject("Image" + i);
                    img.Transform.SetParent(hole.Transform, false);
                    hole.images.Add(img);
                }
                break;
        }
        if (ch is 't' or 'c' or 'b' or 'p') Switch(cell, root);
    }

    private void Obstacle(Vector2Int cell, SokobanObstacle.Type type)
        => Piece(type.ToString(), cell).AddComponent<SokobanObstacle>().type = type;

    /// <summary>A floor switch with a lamp of its own (outside the board).</summary>
    private void Switch(Vector2Int cell, SceneObject root)
    {
        var s = Piece("Switch", cell).AddComponent<SokobanSwitch>();
        s.type = SokobanTarget.Type.Switch;
        var lamp = new SceneObject("Lamp");
        lamp.Transform.SetParent(root.Transform, false);
        s.switchTarget = lamp.AddComponent<SokobanSwitchTarget>();
        var on = new SceneObject("On");
        var off = new SceneObject("Off");
        on.Transform.SetParent(s.Transform, false);
        off.Transform.SetParent(s.Transform, false);
        on.SetActive(false);
        s.switchOn = on;
        s.switchOff = off;
        var hl = s.SceneObject.AddComponent<SpriteHighlight>();
        hl.sprites.Add(s.GetComponent<SpriteRenderer>()!);
        s.highlight = hl;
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
