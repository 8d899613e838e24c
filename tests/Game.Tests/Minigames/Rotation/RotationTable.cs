using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.Rotation;

/// <summary>A rotation puzzle of one-unit cells built in code at the world origin. Cells are "ARMS:rot", rows top first:
/// ARMS the letters of the arms at rest (R right, D down, L left, U up; "." none), "-" an empty cell. Unless the seed's
/// start is kept, the given turns replace it and every piece is checked again, as the start hook does.</summary>
internal sealed class RotationTable : IDisposable
{
    public LevelFixture F { get; }
    public RotationPuzzle Board { get; private set; } = null!;
    public RecordingDoor? Door { get; private set; }
    public readonly Dictionary<(int, int), RotationPuzzlePiece> Pieces = new();
    private readonly int w, h;

    public RotationTable(string[] rows, int seed = 0, bool keepSeedStart = false, bool door = false, Action<SceneObject>? extra = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var key in new[] { "Switch2", "Solved2" }) SoundManager.Instance!.SEList[key] = AudioClip.Tone(key, 500, 0.5f);
        });
        h = rows.Length;
        w = rows[0].Split(' ').Length;
        var rots = new Dictionary<(int, int), int>();
        F.Stage(root =>
        {
            var go = Child(root, "Board", Vector3.Zero);
            Board = go.AddComponent<RotationPuzzle>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            Board.seed = seed;
            if (door)
            {
                Door = Child(root, "Door", Vector3.Zero).AddComponent<RecordingDoor>();
                Board.doorPuzzle = Door;
            }
            for (int r = 0; r < h; r++)
            {
                var cells = rows[r].Split(' ');
                for (int x = 0; x < w; x++)
                {
                    if (cells[x] == "-") continue;
                    int y = h - 1 - r;
                    var parts = cells[x].Split(':');
                    var p = MakePiece(go, $"P{x}_{y}", new Vector3(x - w / 2f + 0.5f, y - h / 2f + 0.5f, 0), parts[0]);
                    Pieces[(x, y)] = p;
                    rots[(x, y)] = parts.Length > 1 ? int.Parse(parts[1]) : 0;
                }
            }
            extra?.Invoke(root);
            return Board;
        });
        F.Host.RunFrames(1);
        if (keepSeedStart) return;
        F.Host.With(() =>
        {
            foreach (var (cell, p) in Pieces) p.SetRatation(rots[cell]);
            foreach (var p in Board.pieces) p.CheckComplete();
        });
    }

    /// <summary>A piece with its four arm objects (active as <paramref name="arms"/> says) and its eye.</summary>
    public static RotationPuzzlePiece MakePiece(SceneObject parent, string name, Vector3 at, string arms)
    {
        var go = Child(parent, name, at);
        var p = go.AddComponent<RotationPuzzlePiece>();
        for (int i = 0; i < 4; i++)
        {
            var arm = Child(go, "Arm" + i, Vector3.Zero);
            arm.SetActive(arms.Contains("RDLU"[i]));
            p.arms.Add(arm);
        }
        p.eye = Child(go, "Eye", Vector3.Zero);
        return p;
    }

    public static SceneObject Child(SceneObject parent, string name, Vector3 at) => BoardBits.Child(parent, name, at);

    public Vector3 CellPoint(int x, int y) => F.Host.With(() => Board.Transform.Position + Board.GridToPoint(new Vector2Int(x, y)));

    public void Tap(int x, int y)
    {
        F.Host.With(() => SoundManager.Instance!.StopAllSE());
        F.Tap(CellPoint(x, y));
    }

    public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key));

    /// <summary>Each piece's eye, rows top first, "+" open, "-" shut, "." no piece.</summary>
    public string Eyes => F.Host.With(() =>
    {
        var s = new System.Text.StringBuilder();
        for (int y = h - 1; y >= 0; y--)
        {
            if (y < h - 1) s.Append('/');
            for (int x = 0; x < w; x++)
                s.Append(Pieces.TryGetValue((x, y), out var p) ? (p.eye!.ActiveSelf ? '+' : '-') : '.');
        }
        return s.ToString();
    });

    public RotationPuzzlePiece Piece(int x, int y) => Pieces[(x, y)];

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}

/// <summary>A door frame that only counts the reports it gets.</summary>
public class RecordingDoor : DoorPuzzle
{
    public readonly List<float> Reports = new();
    public override void Complete(float doorTime) => Reports.Add(doorTime);
}
