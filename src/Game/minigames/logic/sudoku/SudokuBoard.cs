/*
 * Sets up and referees a small symbol puzzle. Start checks the scene data, builds fixed tiles from
 * data and scatters the remaining symbols over the hand area. After that data is the live board,
 * where a value of 0 or less means an empty cell, and DropPiece updates it as tiles move. Each
 * successful drop runs CheckComplete, which reads only data and not the tiles' positions. Cells
 * count from the lower-left corner, x first, so cell (1, 2) is index 1 + 4 × 2 = 9.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A 4 × 4 sudoku of symbol tiles: the givens stand on the board, the rest lie in a hand area; a tile released
/// over an empty cell snaps into it, and the level is complete when every row, column and room holds each symbol once.
/// </summary>
public class SudokuBoard : Component
{
    public const float PIECE_SIZE = 2.5f;
    /// <summary>
    /// Corner's offset and the pool in Start are written for four cells a side, so this size has to
    /// agree with them.
    /// </summary>
    public int BoardSize = 4;
    public int RoomSize = 2;
    public SudokuPiece? pieceTemplate;
    public BoxCollider2D? handPosition;
    public List<Sprite> pieceImages = new();
    public Level? level;
    public List<int> data = new();
    public List<SudokuPiece> pieces = new();

    // The board's lower-left corner is 5 units left of and below its position: four cells of 2.5.
    private Vector3 Corner => Transform.Position - new Vector3(5f, 5f, 0);

    protected override void Start()
    {
        level ??= GameController.Instance?.level;
        // Nothing below may run on unsound data: handPosition and pieceTemplate are used without
        // further null tests.
        if (!IsSound()) return;
        // Four copies of each of four symbols make the 16 tiles of a full board. Each given takes
        // its symbol out, so 6 givens leave 10 tiles for the hand.
        var pool = new List<int>();
        for (int id = 1; id <= 4; id++)
            for (int n = 0; n < 4; n++) pool.Add(id);
        for (int y = 0; y < BoardSize; y++)
            for (int x = 0; x < BoardSize; x++)
            {
                int value = GetId(new Vector2Int(x, y));
                if (value <= 0) continue;
                var piece = Make(XYPosition(new Vector2Int(x, y)));
                piece.InitPiece(value, this, true);
                piece.pos = new Vector2Int(x, y);
                // Rows further up get lower orders, -1 for the bottom row down to -4 for the top.
                // Hand tiles count up from 0 and so lie above the givens.
                piece.SetOrder(-(y + 1));
                pool.Remove(value);
            }
        Util.Shuffle(pool);
        var b = handPosition!.Bounds;
        for (int k = 0; k < pool.Count; k++)
        {
            var at = new Vector3(b.Center.X + Util.RandF(-b.Extents.X, b.Extents.X), b.Center.Y + Util.RandF(-b.Extents.Y, b.Extents.Y), 0);
            var piece = Make(at);
            piece.InitPiece(pool[k], this, false);
            piece.SetOrder(k);
        }
    }

    /// <summary>Scene data that cannot make a board: said once, and the board stays empty rather than failing mid-frame.</summary>
    private bool IsSound()
    {
        // Only the first problem found is reported. The null tests and the cell count come first,
        // and values of 0 or less pass as empty cells.
        string? problem = null;
        if (pieceTemplate == null) problem = "pieceTemplate is not set";
        else if (handPosition == null) problem = "handPosition is not set";
        else if (data.Count < BoardSize * BoardSize) problem = $"data holds {data.Count} cells, the board {BoardSize * BoardSize}";
        else if (pieceImages.Count < 4) problem = $"pieceImages holds {pieceImages.Count} pictures, the symbols need 4";
        else if (data.Any(v => v > 4)) problem = "data names a symbol above 4";
        if (problem == null) return true;
        Log.Warning(SceneObject.Name + ": SudokuBoard " + problem);
        return false;
    }

    private SudokuPiece Make(Vector3 at)
    {
        var piece = Instantiate(pieceTemplate!, Transform);
        piece.SceneObject.SetActive(true);
        piece.Transform.Position = at;
        pieces.Add(piece);
        return piece;
    }

    /// <summary>
    /// Gives the centre of a cell: half a tile is added to its corner, so cell (1, 0) lies 3.75
    /// right of and 1.25 above the board's corner.
    /// </summary>
    public Vector3 XYPosition(Vector2Int cell)
        => Corner + new Vector3(PIECE_SIZE * cell.X + PIECE_SIZE / 2f, PIECE_SIZE * cell.Y + PIECE_SIZE / 2f, 0) with { Z = 0 };

    public int GetId(Vector2Int cell) => data[cell.X + BoardSize * cell.Y];

    public void SetId(Vector2Int cell, int id) => data[cell.X + BoardSize * cell.Y] = id;

    /// <summary>
    /// Returns false with cell at (-1, -1) when the tile is off the board or the cell is taken. It
    /// does not write piece.pos; the new cell goes back to the caller through the out value.
    /// </summary>
    public bool DropPiece(SudokuPiece piece, out Vector2Int cell)
    {
        cell = new Vector2Int(-1, -1);
        // The tile's old cell is emptied before the target is tested, so a tile can be dropped
        // back where it was.
        if (piece.pos.X >= 0 && piece.pos.Y >= 0) SetId(piece.pos, -1);
        var d = piece.Transform.Position - Corner;
        // Negative offsets are refused before the cast, which cuts toward zero: -1 / 2.5 = -0.4
        // would become 0 and pass as the first column.
        if (d.X < 0f || d.Y < 0f) return false;
        // An offset of (6, 1) gives 2.4 and 0.4, so cell (2, 0).
        var c = new Vector2Int((int)(d.X / PIECE_SIZE), (int)(d.Y / PIECE_SIZE));
        if (c.X >= BoardSize || c.Y >= BoardSize || GetId(c) > 0) return false;
        cell = c;
        SetId(c, piece.id);
        piece.Transform.Position = XYPosition(c);
        SoundManager.Instance?.PlaySE("Select4");
        GameController.Instance?.VibrationPop();
        if (CheckComplete()) level?.Complete();
        return true;
    }

    public bool CheckComplete()
    {
        var seen = new HashSet<int>();
        // With no empty cell and values from 1 to 4, a line of four without a repeat must hold
        // each symbol once, so the tests below look only for repeats.
        for (int i = 0; i < BoardSize * BoardSize; i++)
            if (data[i] <= 0) return false;
        for (int x = 0; x < BoardSize; x++)
        {
            seen.Clear();
            for (int y = 0; y < BoardSize; y++)
                if (!seen.Add(GetId(new Vector2Int(x, y)))) return false;
        }
        for (int y = 0; y < BoardSize; y++)
        {
            seen.Clear();
            for (int x = 0; x < BoardSize; x++)
                if (!seen.Add(GetId(new Vector2Int(x, y)))) return false;
        }
        // With size 4 and rooms of 2 there are 2 × 2 rooms; i = 1, j = 0 covers columns 2 and 3 of
        // rows 0 and 1.
        int r = RoomSize, n = BoardSize / RoomSize;
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                seen.Clear();
                for (int k = 0; k < r; k++)
                    for (int l = 0; l < r; l++)
                        if (!seen.Add(GetId(new Vector2Int(r * i + k, r * j + l)))) return false;
            }
        return true;
    }

    /// <summary>The highest face order among the other tiles, at least 1.</summary>
    public int TopOrder(SudokuPiece piece)
    {
        int top = 1;
        // The asking tile is left out so that its own order does not raise the result; tiles
        // without a renderer are skipped.
        foreach (var p in pieces)
            if (p != null && p != piece && p.sr != null) top = Math.Max(top, p.sr.SortingOrder);
        return top;
    }
}
