/*
 * Tracks which symbol covers each cell of a domino board and judges the pieces from that record.
 * InitWithData builds the cells first, then the pieces, and hands their parts to the level for
 * dragging. A drag runs through OnStartDragPiece, OnUpdateDragPiece and OnEndDragPiece in that
 * order: the first frees the piece's cells, the last lays it or sends it back, revalidates the
 * board and tests for the win. The shared state is the id of every grid, negative while free and
 * otherwise the symbol lying there, so code that lays or lifts a piece must keep those ids in
 * step.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The domino board built from a stored stage: a set of cells and pieces of square parts, each with a symbol, dragged
/// onto free cells. A laid part is valid when every neighbouring cell another piece covers shows its symbol; the stage
/// is won when every cell is covered and every part is valid. Pieces marked fixed lie on the board from the start.
/// </summary>
public class DominoPuzzleWithData : GameBoard
{
    public const int DepthStep = 50, DepthLimit = 100000;

    /// <summary>
    /// Indexed by symbolId. The length of symbolSprites is also the range InitWithData accepts
    /// without a warning, so both lists must keep the same order.
    /// </summary>
    public List<Sprite?> symbolSprites = new(), highlightSprites = new();
    public List<DominoPuzzlePiece2> pieces = new();
    public List<DominoPuzzleGrid> grids = new();
    /// <summary>
    /// Sorting order for the next piece dropped: 10, 60, 110 and so on up to 99960, where another
    /// step would give 100010 and it turns to 0.
    /// </summary>
    public int depth = 10;
    public DominoPuzzleGrid? gridPrefab;
    public DominoPuzzlePiece2? piecePrefab;

    public List<DominoPuzzlePiece2> GetPieceList => pieces;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    private static readonly Vector2Int[] Around = { new(1, 0), new(0, 1), new(-1, 0), new(0, -1) };

    /// <summary>Nothing is gathered from the scene; the stage is built by <see cref="InitWithData"/>.</summary>
    protected override void Start() { }

    public Sprite? SymbolSprite(int id) => id >= 0 && id < symbolSprites.Count ? symbolSprites[id] : null;
    public Sprite? HighlightSprite(int id) => id >= 0 && id < highlightSprites.Count ? highlightSprites[id] : null;

    public virtual void InitWithData(DominoPuzzleData data)
    {
        var size = data.size;
        // Sides from 1 to 12 are accepted. Anything else becomes a zero size, which creates no
        // cells, and without cells CheckComplete stays false.
        if (size.X <= 0 || size.Y <= 0 || size.X > 12 || size.Y > 12)
        {
            SceneDataWarning.Report(this, nameof(gridSize), $"stage {data.id} has size {size.X}x{size.Y}; the board stays empty");
            size = Vector2Int.Zero;
        }
        gridSize = size;
        grids = new List<DominoPuzzleGrid>();
        pieces = new List<DominoPuzzlePiece2>();
        // Stored cells are shifted by the stage's offset: with an offset of (2, 1) the stored cell
        // (3, 1) becomes (1, 0). The union of the shifted cells is the shape of the board, and a
        // position outside it gets no grid and stays a gap.
        var covered = new HashSet<Vector2Int>();
        foreach (var c in data.cellData)
            if (c != null) covered.Add(c.pos - data.offset);
        foreach (var c in data.cellData)
            if (c != null && (!IsInBoard(c.pos - data.offset) || c.symbolId < 0 || c.symbolId >= symbolSprites.Count))
            {
                // Told once per stage; the part stays with its piece, which then cannot be laid.
                SceneDataWarning.Report(this, "cellData", $"stage {data.id}: a part of piece {c.pieceId} lies off the board or has no symbol {c.symbolId}");
                break;
            }
        if (gridPrefab != null)
        {
            for (int y = 0; y < size.Y; y++)
                for (int x = 0; x < size.X; x++)
                {
                    var cell = new Vector2Int(x, y);
                    if (!covered.Contains(cell)) continue;
                    var g = Instantiate(gridPrefab, Transform);
                    g.SceneObject.Name = $"Cell{x}_{y}";
                    g.Pos = cell;
                    g.id = -1;
                    g.Transform.LocalPosition = GridToPoint(cell);
                    g.SceneObject.SetActive(true);
                    g.SetHighlight(false);
                    grids.Add(g);
                }
            gridPrefab.SceneObject.SetActive(false);
        }
        // Pieces come after the cells because PutPiece writes a symbol only into a grid that
        // exists; a piece laid earlier would leave its cells marked free.
        if (piecePrefab != null)
        {
            foreach (var group in data.cellData.Where(c => c != null).GroupBy(c => c.pieceId))
            {
                var piece = Instantiate(piecePrefab, Transform);
                piece.SceneObject.Name = "Piece" + group.Key;
                piece.SceneObject.SetActive(true);
                var start = data.positionData?.FirstOrDefault(p => p != null && p.pieceId == group.Key);
                piece.InitWithData(group.ToList(), this, data.offset);
                // A fixed piece ignores its stored waiting place, and a loose one without an entry
                // stays where its own InitWithData left it.
                if (!piece.IsFixed && start != null) piece.SetStartPosition(start.position.X, start.position.Y);
                pieces.Add(piece);
                foreach (var part in piece.parts) CurrentLevel?.AddUnit(part);
            }
            piecePrefab.SceneObject.SetActive(false);
        }
        Transform.LocalPosition = new Vector3(data.stagePosition.X, data.stagePosition.Y, 0f);
        float s = data.stageScale > 0f ? data.stageScale : 1f;
        Transform.LocalScale = new Vector3(s, s, s);
        CheckAllPieceValidate();
    }

    public DominoPuzzleGrid? GetGrid(Vector2Int cell) => grids.FirstOrDefault(g => g.Pos == cell);

    /// <summary>
    /// Overwrites the ids under the parts without a test, so CheckEnablePutPiece must have set the
    /// positions and approved them first.
    /// </summary>
    public void PutPiece(DominoPuzzlePiece2 piece)
    {
        piece.Transform.LocalPosition = GridToPoint(piece.Pos);
        foreach (var part in piece.parts)
            if (GetGrid(part.Pos) is { } g) g.id = part.symbolId;
    }

    /// <summary>
    /// Finds the cells to free by the parts' current Pos, so it has to run before the drag changes
    /// them. A piece whose Pos is off the board holds no cell and is left alone.
    /// </summary>
    public void RemovePieceFromBoard(DominoPuzzlePiece2 piece)
    {
        if (!IsInBoard(piece.Pos)) return;
        foreach (var part in piece.parts)
            if (GetGrid(part.Pos) is { } g) g.id = -1;
    }

    /// <summary>
    /// More than a test: it first moves the piece's Pos to the cell under its transform. Every part
    /// then needs a grid with a negative id, so a gap refuses the piece just as an occupied cell
    /// does. The piece's own ids must be cleared beforehand, or they would count as occupied.
    /// </summary>
    public bool CheckEnablePutPiece(DominoPuzzlePiece2 piece)
    {
        piece.SetPos(PointToGrid(piece.Transform.LocalPosition));
        return piece.parts.All(p => IsInBoard(p.Pos) && GetGrid(p.Pos) is { id: < 0 });
    }

    public void CheckAllPieceValidate()
    {
        foreach (var piece in pieces)
            foreach (var part in piece.parts)
            {
                // A negative coordinate means the part is not laid, as after ResetPos with (-1,
                // -1). It counts as valid so that a waiting piece is not dimmed.
                if (part.Pos.X < 0 || part.Pos.Y < 0)
                {
                    part.SetValidate(true);
                    continue;
                }
                // A part with symbol 2 stays valid beside a gap, a free cell or another 2, and
                // turns invalid beside a 3 of another piece. Parts of its own piece are skipped,
                // since their symbols may differ.
                bool ok = true;
                foreach (var d in Around)
                {
                    var n = part.Pos + d;
                    if (piece.parts.Any(q => q != part && q.Pos == n)) continue;
                    var g = GetGrid(n);
                    if (g == null || g.id < 0 || g.id == part.symbolId) continue;
                    ok = false;
                }
                part.SetValidate(ok);
            }
    }

    /// <summary>
    /// The count test keeps an empty board from passing as won. IsValidate is read as
    /// CheckAllPieceValidate last left it, so that has to run first.
    /// </summary>
    public bool CheckComplete()
    {
        if (grids.Count == 0 || grids.Any(g => g.id < 0)) return false;
        return pieces.All(p => p.parts.All(q => q.IsValidate));
    }

    /// <summary>
    /// The cells are freed before the check so that the neighbours left behind are judged without
    /// the lifted piece. The Overlay layer lasts until OnEndDragPiece sorts the sprites back into
    /// Default.
    /// </summary>
    public void OnStartDragPiece(DominoPuzzlePiece2 piece)
    {
        RemovePieceFromBoard(piece);
        CheckAllPieceValidate();
        foreach (var r in piece.SceneObject.GetComponentsInChildren<SpriteRenderer>()) r.SortingLayerName = "Overlay";
    }

    public void OnUpdateDragPiece(DominoPuzzlePiece2 piece)
    {
        var cell = PointToGrid(piece.Transform.LocalPosition);
        // While the piece hovers over the same cell nothing needs repainting, which spares the
        // search of the grids on most drag updates.
        if (cell == piece.Pos) return;
        foreach (var g in grids) g.SetHighlight(false);
        if (CheckEnablePutPiece(piece))
            foreach (var part in piece.parts) GetGrid(part.Pos)?.SetHighlight(true);
        piece.Pos = cell;
    }

    public void OnEndDragPiece(DominoPuzzlePiece2 piece)
    {
        if (CheckEnablePutPiece(piece))
        {
            PutPiece(piece);
            CurrentLevel?.PlaySEInList("PutPiece");
            ShowHighlight(piece);
        }
        else piece.ResetPos();
        GameController.Instance?.SortSprites(piece.SceneObject, depth, "Default");
        // Orders stay within what a sorting order holds: past the limit they start from 0 again.
        depth = depth + DepthStep > DepthLimit ? 0 : depth + DepthStep;
        // Needed after a refused drop as well as a laid one, since the NG sound and the win test
        // below both read its result.
        CheckAllPieceValidate();
        if (piece.parts.Any(p => !p.IsValidate)) CurrentLevel?.PlaySEInList("NG");
        if (CheckComplete()) Complete();
    }

    /// <summary>Pulses every part of <paramref name="piece"/> that meets a part of another piece with its symbol, with that part.</summary>
    public void ShowHighlight(DominoPuzzlePiece2 piece)
    {
        foreach (var part in piece.parts)
            if (GetNextPart(part) is { } other)
            {
                part.ShowHighlight(true);
                other.ShowHighlight(true);
            }
    }

    /// <summary>
    /// Returns the first match in list order, even if several neighbours show the symbol. A part at
    /// (-1, -1) finds none, because the cells around it are off the board too.
    /// </summary>
    public DominoPuzzlePiecePart2? GetNextPart(DominoPuzzlePiecePart2 part)
    {
        foreach (var piece in pieces)
        {
            if (piece == part.Piece) continue;
            foreach (var q in piece.parts)
                if (q.symbolId == part.symbolId && IsInBoard(q.Pos) && Adjacent(q.Pos, part.Pos)) return q;
        }
        return null;
    }

    private static bool Adjacent(Vector2Int a, Vector2Int b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) == 1;

    public bool IsConnectedPiece(DominoPuzzlePiecePart2 part) => IsInBoard(part.Pos) && GetNextPart(part) != null;

    /// <summary>
    /// Lights the part alone, unlike ShowHighlight, because the loop reaches its partner when it
    /// comes to the partner's piece.
    /// </summary>
    public void UpdateConnectedHighlight()
    {
        foreach (var piece in pieces)
        {
            if (!IsInBoard(piece.Pos)) continue;
            foreach (var part in piece.parts)
                if (IsConnectedPiece(part)) part.ShowHighlight(true);
        }
    }

    /// <summary>True when no orthogonal neighbour of <paramref name="cell"/> shows a symbol other than <paramref name="symbol"/>.</summary>
    public bool CheckConnectedPiece(Vector2Int cell, int symbol)
        => Around.All(d => GetGrid(cell + d) is not { } g || g.id < 0 || g.id == symbol);

    /// <summary>
    /// Empty here: OnEndDragPiece calls it once CheckComplete holds, so an override decides what a
    /// win does.
    /// </summary>
    public virtual void Complete() { }
}
