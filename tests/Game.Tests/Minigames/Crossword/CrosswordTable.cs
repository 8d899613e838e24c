using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.Crossword;

/// <summary>
/// A crossword board of one-unit cells at the world origin, built in code from two pictures of its rows (top row
/// first): the across word id of each cell and its down word id, a digit each, '.' for no cell. Word pieces are given
/// as "-123" (across) or "|123" (down), letter ids as digits; each rests in the hand at its own place, at half scale.
/// </summary>
internal sealed class CrosswordTable : IDisposable
{
    public LevelFixture F { get; }
    public CrosswordBoard Board { get; private set; } = null!;
    public List<CrosswordDraggingPiece> Pieces { get; } = new();
    public readonly int Width, Height;

    public sealed class ProbeDoor : DoorPuzzle
    {
        public float? OpenedWith;
        public int Calls;

        public override void Complete(float doorTime)
        {
            OpenedWith = doorTime;
            Calls++;
        }
    }

    public ProbeDoor? Door { get; private set; }

    /// <param name="alter">Changes the staged scene before it wakes (for malformed data).</param>
    public CrosswordTable(string[] across, string[] down, string[] pieces, bool door = false, Action<CrosswordTable, SceneObject>? alter = null)
    {
        Height = across.Length;
        Width = across[0].Length;
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var key in new[] { "Switch3", "Select4" })
                SoundManager.Instance!.SEList[key] = AudioClip.Tone(key, 500, 0.5f);
        });
        F.Stage(root =>
        {
            var go = Child(root, "Board", Vector3.Zero);
            Board = go.AddComponent<CrosswordBoard>();
            for (int r = 0; r < Height; r++)
                for (int x = 0; x < Width; x++)
                {
                    char h = across[r][x], v = down[r][x];
                    if (h == '.' && v == '.') continue;
                    int y = Height - 1 - r;
                    var cell = Cell(go, $"Cell{x}_{y}", CellPoint(x, y));
                    cell.hid = h == '.' ? 0 : h - '0';
                    cell.vid = v == '.' ? 0 : v - '0';
                    cell.pos = new Vector2Int(x, y);
                    cell.highlight = Child(cell.SceneObject, "Glow", Vector3.Zero).AddComponent<SpriteRenderer>();
                }
            for (int i = 0; i < pieces.Length; i++)
            {
                bool isAcross = pieces[i][0] == '-';
                var p = Child(root, "Piece" + i, Hand(i));
                p.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
                var dp = p.AddComponent<CrosswordDraggingPiece>();
                dp.IsHorizontal = isAcross;
                dp.board = Board;
                string letters = pieces[i][1..];
                for (int k = 0; k < letters.Length; k++)
                {
                    dp.letters.Add(letters[k] - '0');
                    var c = Cell(p, "Cell" + k, isAcross ? new Vector3(k, 0, 0) : new Vector3(0, -k, 0));
                    c.letter = Child(c.SceneObject, "Letter", Vector3.Zero).AddComponent<SpriteRenderer>();
                    c.frame = Child(c.SceneObject, "Frame", Vector3.Zero).AddComponent<SpriteRenderer>();
                    c.frame.Enabled = false;
                }
                Board.draggingPieces.Add(dp);
                Pieces.Add(dp);
            }
            if (door)
            {
                Door = Child(root, "DoorPuzzle", Vector3.Zero).AddComponent<ProbeDoor>();
                Board.doorPuzzle = Door;
            }
            alter?.Invoke(this, go);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    public Vector3 CellPoint(int x, int y) => new(x - Width / 2f + 0.5f, y - Height / 2f + 0.5f, 0);

    /// <summary>Where piece <paramref name="i"/> rests in the hand: below the board, one row each.</summary>
    public static Vector3 Hand(int i) => new(-3f, -3f - 0.6f * i, 0);

    public static CrosswordPiece Cell(SceneObject parent, string name, Vector3 at)
    {
        var go = Child(parent, name, at);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.9f);
        return go.AddComponent<CrosswordPiece>();
    }

    public static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform, false);
        c.Transform.LocalPosition = at;
        return c;
    }

    /// <summary>Picks piece <paramref name="i"/> up, carries its first cell to <paramref name="to"/> and holds it there.</summary>
    public void Hold(int i, Vector3 to) => F.Host.With(() =>
    {
        var dp = Pieces[i];
        dp.StartDrag(dp.Transform.Position, Vector3.Zero);
        dp.UpdateDrag(to, Vector3.Zero);
    });

    public void Let(int i) => F.Host.With(() => Pieces[i].EndDrag());

    /// <summary>Drops piece <paramref name="i"/> with its first cell at <paramref name="to"/>; true when it settled.</summary>
    public bool Drop(int i, Vector3 to)
    {
        Hold(i, to);
        Let(i);
        return F.Host.With(() => Pieces[i].MyAnswer != null);
    }

    public bool Drop(int i, int x, int y) => Drop(i, CellPoint(x, y));

    /// <summary>The letters on the board, a picture of its rows top first: a digit, '_' for an empty cell, '.' for none.</summary>
    public string Letters() => F.Host.With(() =>
    {
        var rows = new List<string>();
        for (int y = Height - 1; y >= 0; y--)
        {
            var row = new char[Width];
            for (int x = 0; x < Width; x++)
            {
                var cell = Board.pieces.FirstOrDefault(c => c.pos == new Vector2Int(x, y));
                row[x] = cell == null ? '.' : cell.LetterId < 0 ? '_' : (char)('0' + cell.LetterId);
            }
            rows.Add(new string(row));
        }
        return string.Join("/", rows);
    });

    public bool Playing(string effect) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(effect));

    public List<string> Warnings => F.Host.With(() => Engine.Current.Warnings.ToList());

    public void Dispose() => F.Dispose();
}
