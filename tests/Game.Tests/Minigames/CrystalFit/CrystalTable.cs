using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;

namespace Game.Tests.Minigames.CrystalFit;

/// <summary>A crystal of a table: its cells drawn on the triangle grid, top row first (any character but a space is a
/// cell; the grid's parity gives each cell its orientation), and where its origin, the lowest, leftmost cell, rests.</summary>
internal sealed record CrystalEntry(string[] Cells, float X, float Y);

/// <summary>A crystal board built in code: sockets of side 2 drawn as a picture on the triangle grid, the board at
/// (-3, 1), crystals named "C" and their index with cells "N" and their offset, each cell with a sprite and three edges;
/// the level's "PutPiece" and the shared "Solved2" to listen for.</summary>
internal sealed class CrystalTable : IDisposable
{
    public const float Side = 2f;
    public static readonly Vector3 BoardAt = new(-3, 1, 0);

    public LevelFixture F { get; }
    public CrystalPuzzle Board { get; private set; } = null!;

    public CrystalTable(string[] board, CrystalEntry[] crystals, Action<CrystalPuzzle, SceneObject>? set = null, int edges = 3)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 600, 1f);
            F.Level.soundList.Add(new SoundNode { key = "PutPiece", audioClip = AudioClip.Tone("PutPiece", 440, 1f) });
        });
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = BoardAt;
            Board = go.AddComponent<CrystalPuzzle>();
            foreach (var (cell, _) in CrystalFitKit.Cells(board)) AddSlot(go, cell);
            for (int i = 0; i < crystals.Length; i++) AddCrystal(go, i, crystals[i], edges);
            set?.Invoke(Board, go);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    private static void AddSlot(SceneObject board, Vector2Int cell)
    {
        var go = new SceneObject($"S{cell.X}_{cell.Y}");
        go.Transform.SetParent(board.Transform, false);
        var at = CrystalFitKit.Centre(cell, Side);
        go.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        var s = go.AddComponent<CrystalPuzzleSlot>();
        s.Pos = cell;
        s.IsUpsideDown = CrystalFitKit.IsUpsideDown(cell);
        var glow = new SceneObject("Glow");
        glow.Transform.SetParent(go.Transform, false);
        glow.SetActive(false);
        s.highlight = glow;
    }

    private static void AddCrystal(SceneObject board, int index, CrystalEntry entry, int edges)
    {
        var go = new SceneObject("C" + index);
        go.Transform.SetParent(board.Transform, false);
        go.AddComponent<CrystalPuzzlePiece>();
        var cells = CrystalFitKit.Cells(entry.Cells).Select(c => c.Cell).ToList();
        var origin = cells.OrderBy(c => c.Y).ThenBy(c => c.X).First();
        var o = CrystalFitKit.Centre(origin, Side);
        go.Transform.Position = new Vector3(entry.X, entry.Y, 0);
        foreach (var c in cells)
        {
            var pos = new Vector2Int(c.X - origin.X, c.Y - origin.Y);
            var n = new SceneObject($"N{pos.X}_{pos.Y}");
            n.Transform.SetParent(go.Transform, false);
            var at = CrystalFitKit.Centre(c, Side) - o;
            n.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            n.AddComponent<SpriteRenderer>().QuadSize = new Vector2(0.8f, 0.8f);
            n.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
            var node = n.AddComponent<CrystalPuzzlePieceNode>();
            node.Pos = pos;
            node.IsUpsideDown = CrystalFitKit.IsUpsideDown(c);
            for (int e = 0; e < edges; e++)
            {
                var edge = new SceneObject("E" + e);
                edge.Transform.SetParent(n.Transform, false);
                edge.AddComponent<SpriteRenderer>().SortingOrder = 1;
                node.outlines.Add(edge);
            }
        }
    }

    public CrystalPuzzlePiece Crystal(int i) => F.Host.With(() => Board.pieces.First(p => p.Name == "C" + i));

    public CrystalPuzzleSlot Slot(int x, int y) => F.Host.With(() => Board.slots.First(s => s.Pos == new Vector2Int(x, y)));

    public Vector3 Where(Component c) => F.Host.With(() => c.Transform.Position);

    /// <summary>Grabs crystal <paramref name="i"/> by its origin cell and holds it with the origin over <paramref name="to"/>.</summary>
    public void Hold(int i, Vector3 to)
    {
        var from = F.Host.With(() => Crystal(i).nodes.First(n => n.Pos == Vector2Int.Zero).Transform.Position);
        F.DragAndHold(from, to);
    }

    /// <summary>Drags crystal <paramref name="i"/> by its origin cell until the origin is over socket (x, y), and lets go.</summary>
    public void Lay(int i, int x, int y) => Drop(i, Where(Slot(x, y)));

    public void Drop(int i, Vector3 to)
    {
        Hold(i, to);
        F.Lift();
    }

    /// <summary>The sockets lit now, as "x,y" sorted.</summary>
    public string Lit => F.Host.With(() => string.Join(" ", Board.slots.Where(s => s.highlight!.ActiveSelf).Select(s => $"{s.Pos.X},{s.Pos.Y}").OrderBy(s => s, StringComparer.Ordinal)));

    /// <summary>Which crystal fills each socket, row by row top first as in the picture: '.' none, else its index.</summary>
    public string Filled(string[] board) => F.Host.With(() => string.Join("|", board.Select((row, r) => new string(row.Select((ch, x) =>
    {
        if (ch == ' ') return ' ';
        var s = Board.slots.First(q => q.Pos == new Vector2Int(x, board.Length - 1 - r));
        return s.piece == null ? '.' : s.piece.Name[1];
    }).ToArray()))));

    public bool Heard(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
