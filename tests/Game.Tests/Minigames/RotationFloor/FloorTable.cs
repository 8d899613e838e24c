using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.RotationFloor;

/// <summary>
/// A rotation floor built in code: one-unit cells, the board at the world origin, its turning node "Turn" with a cell
/// for every '#' or '.' of the rows (top first; '.' is a hole), outside cells at the given positions (the first one
/// named "Entry", a goal cell when given, with a door), the hero at <c>hero</c> and things ('E' enemy, 'S' sword,
/// 'K' key) by cell. The level sounds of the floor and the shared "Landing2", "Solved2".
/// </summary>
internal sealed class FloorTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.RotationFloor Board { get; private set; } = null!;
    public RotationFloorPlayer Hero { get; private set; } = null!;

    public FloorTable(string[] rows, Vector2Int hero, Vector2Int[] outside, Vector2Int? goal = null, (char Kind, Vector2Int Cell)[]? things = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var k in new[] { "Landing2", "Solved2" }) SoundManager.Instance!.SEList[k] = AudioClip.Tone(k, 600, 0.5f);
            foreach (var k in new[] { "Fix", "Rotate", "StartBattle", "Attack", "Dead", "Door", "Sword" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 400, 0.5f) });
        });
        F.Stage(root =>
        {
            var go = new SceneObject("Floor");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<Morvane.RotationFloor>();
            int h = rows.Length, w = rows[0].Length;
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            var turn = new SceneObject("Turn");
            turn.Transform.SetParent(go.Transform, false);
            Board.rotationBoard = turn.Transform;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    Board.boardData.Add(rows[h - 1 - y][x] == '#');
                    Cell(turn, $"C{x}_{y}", new Vector2Int(x, y), false);
                }
            for (int i = 0; i < outside.Length; i++) Cell(go, i == 0 ? "Entry" : "Out" + i, outside[i], true);
            if (goal is { } gc)
            {
                var g = Cell(go, "Goal", gc, true);
                Board.GoalCell = g.GetComponent<RotationFloorCell>();
                var door = new SceneObject("Door");
                door.Transform.SetParent(g.Transform, false);
                Board.doorDead = door.AddComponent<NoiseDead>();
            }
            var hgo = new SceneObject("Hero");
            hgo.Transform.SetParent(go.Transform, false);
            hgo.Transform.LocalPosition = Board.GridToPoint(hero) + new Vector3(0.3f, -0.2f, 0);
            Hero = hgo.AddComponent<RotationFloorPlayer>();
            Hero.chara = Chara(hgo);
            foreach (var (kind, cell) in things ?? Array.Empty<(char, Vector2Int)>())
            {
                var o = new SceneObject(kind + $"{cell.X}_{cell.Y}");
                o.Transform.SetParent(go.Transform, false);
                o.Transform.LocalPosition = Board.GridToPoint(cell) + new Vector3(0.2f, 0.2f, 0);
                var obj = o.AddComponent<RotationFloorObject>();
                obj.type = kind switch { 'E' => RotationFloorObject.Type.Enemy, 'S' => RotationFloorObject.Type.Sword, _ => RotationFloorObject.Type.Key };
                if (kind == 'E') obj.chara = Chara(o);
            }
            return Board;
        });
        F.Host.RunFrames(1);
    }

    private static CharacterBase Chara(SceneObject owner)
    {
        var c = new SceneObject("Chara");
        c.Transform.SetParent(owner.Transform, false);
        c.AddComponent<SpriteRenderer>();
        var cb = c.AddComponent<CharacterBase>();
        cb.dead = c.AddComponent<NoiseDead>();
        return cb;
    }

    private SceneObject Cell(SceneObject parent, string name, Vector2Int pos, bool outside)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform, false);
        c.Transform.LocalPosition = Board.GridToPoint(pos);
        var cell = c.AddComponent<RotationFloorCell>();
        cell.IsOutsideBoard = outside;
        if (outside) cell.Pos = pos;
        foreach (var side in new[] { "R", "D", "L", "U" })
        {
            var s = new SceneObject(side);
            s.Transform.SetParent(c.Transform, false);
            cell.pathes.Add(s);
        }
        return c;
    }

    public Vector2Int HeroPos => F.Host.With(() => Hero.Pos);

    public RotationFloorCell CellNamed(string name) => F.Host.With(() => Board.cells.First(c => c.Name == name));

    /// <summary>A one-finger swipe from the hero by (dx, dy) world units, then a lift and time for the step.</summary>
    public void Swipe(float dx, float dy, float settle = 0.3f)
    {
        var from = F.Host.With(() => Hero.Transform.Position);
        F.DragAndHold(from, from + new Vector3(dx, dy, 0), 6);
        F.Lift();
        F.Host.RunSeconds(settle);
    }

    /// <summary>Two fingers a unit either side of the board's centre, turned by <paramref name="degrees"/> (counter-clockwise), then lifted.</summary>
    public void Twist(float degrees, bool lift = true)
    {
        var input = F.Host.Input;
        Vector3 Off(float a) => new(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f), 0);
        input.PressWorld(0, -Off(0));
        input.PressWorld(1, Off(0));
        F.Host.RunFrames(1);
        for (int i = 1; i <= 10; i++)
        {
            input.MoveToWorld(0, -Off(degrees * i / 10f));
            input.MoveToWorld(1, Off(degrees * i / 10f));
            F.Host.RunFrames(1);
        }
        if (!lift) return;
        input.Release(0);
        input.Release(1);
        F.Host.RunFrames(1);
        F.Host.RunSeconds(0.3f);
    }

    public float Angle => F.Host.With(() => Board.boardAngle());

    public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key) || SoundManager.Instance.IsSEPlaying(F.Level.GetSEInList(key)));

    public void Dispose() => F.Dispose();
}
