using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.BlockJigsaw;

/// <summary>A piece of a table: its id, its mask rows top first (# a square), its answer cell and where it waits (board-local).</summary>
internal sealed record PieceEntry(int Id, string[] Mask, Vector2Int Answer, float X, float Y);

/// <summary>A jigsaw board built in code: one-unit cells, the board at the world origin, pieces named "P" and their id
/// with squares "S" and their mask cell, the shared effects "Switch3", "Solved" and "Solved2".</summary>
internal sealed class JigsawTable<T> : IDisposable where T : BlockZigsawPuzzle, new()
{
    public LevelFixture F { get; }
    public T Board { get; private set; } = null!;

    public JigsawTable(int w, int h, PieceEntry[] pieces, Action<T>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var k in new[] { "Switch3", "Solved", "Solved2" }) SoundManager.Instance!.SEList[k] = AudioClip.Tone(k, 600, 0.5f);
        });
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = new Vector3(0, 3, 0);
            Board = go.AddComponent<T>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            set?.Invoke(Board);
            foreach (var p in pieces) AddPiece(go, p);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    private static void AddPiece(SceneObject board, PieceEntry entry)
    {
        var go = new SceneObject("P" + entry.Id);
        go.Transform.SetParent(board.Transform, false);
        go.Transform.LocalPosition = new Vector3(entry.X, entry.Y, 0);
        var piece = go.AddComponent<BlockZigsawPiece>();
        piece.id = entry.Id;
        int mh = entry.Mask.Length, mw = entry.Mask[0].Length;
        piece.size = new Vector2Int(mw, mh);
        piece.answerPos = entry.Answer;
        piece.data = new List<int>(new int[mw * mh]);
        for (int r = 0; r < mh; r++)
            for (int x = 0; x < mw; x++)
            {
                if (entry.Mask[r][x] != '#') continue;
                int y = mh - 1 - r;
                piece.data[x + y * mw] = 1;
                var sq = new SceneObject($"S{x}_{y}");
                sq.Transform.SetParent(go.Transform, false);
                sq.Transform.LocalPosition = new Vector3(x, y, 0);
                sq.AddComponent<SpriteRenderer>().QuadSize = new Vector2(1, 1);
                sq.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
                var s = sq.AddComponent<BlockZigsawSinglePiece>();
                s.pos = new Vector2Int(x, y);
                foreach (var side in new[] { "Top", "Bottom", "Right", "Left" })
                {
                    var e = new SceneObject(side);
                    e.Transform.SetParent(sq.Transform, false);
                    s.edges.Add(e);
                }
            }
    }

    public Vector3 CellPoint(Vector2Int c) => F.Host.With(() => Board.Transform.Position + Board.GridToPoint(c));

    public BlockZigsawPiece Piece(int id) => F.Host.With(() => Board.pieces.First(p => p.id == id));

    /// <summary>Drags piece <paramref name="id"/> by its square at mask cell (0, 0) (or the first square) until that square is over <paramref name="cell"/>.</summary>
    public void Lay(int id, Vector2Int cell) => Drop(id, CellPoint(cell));

    public void Drop(int id, Vector3 to)
    {
        var from = F.Host.With(() => Square(id).Transform.Position);
        F.DragAndHold(from, to);
        F.Lift();
    }

    private BlockZigsawSinglePiece Square(int id) => Piece(id).pieces.FirstOrDefault(s => s.pos == Vector2Int.Zero) ?? Piece(id).pieces[0];

    public void TapPiece(int id)
    {
        var at = F.Host.With(() => Square(id).Transform.Position);
        F.Tap(at);
    }

    /// <summary>The board's data, top row first; '.' for -1, '#' for a fixed block, else the id.</summary>
    public string Data => F.Host.With(() => string.Join("|", Enumerable.Range(0, Board.gridSize.Y).Reverse().Select(y => new string(
        Enumerable.Range(0, Board.gridSize.X).Select(x => Board.data[x + y * Board.gridSize.X] switch { -1 => '.', 100 => '#', var v => (char)('0' + v) }).ToArray()))));

    public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}

/// <summary>A door that records the door time it was asked to open with.</summary>
public class ProbeDoor : DoorPuzzle
{
    public List<float> Opened = new();
    public override void Complete(float doorTime) => Opened.Add(doorTime);
}

/// <summary>A board that records the squares reported as tapped, in order with its releases.</summary>
public class TapRecordingJigsaw : BlockZigsawPuzzle
{
    public List<string> Calls = new();
    public override void SinglePieceTapped(BlockZigsawSinglePiece square) => Calls.Add("tap " + square.Name);
    public override void EndDrag(BlockZigsawPiece piece)
    {
        Calls.Add("release " + piece.Name);
        base.EndDrag(piece);
    }
}
