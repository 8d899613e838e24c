/*
 * Keeps the board state in two places that must agree: a cell's id holds the symbol lying on it,
 * while pieces and halves hold their positions. Start checks the scene data, then lets the pieces
 * write themselves into the cells. A drag frees the piece's cells, previews the landing cells, and
 * on release writes the ids or resets the piece. Validation compares ids across cell edges and
 * stores a flag in each half, which the completion test reads.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The domino-laying board. Pieces are dragged from anywhere in the scene and laid when both halves land on free
/// cells; two halves of different pieces that share an edge must show the same symbol, else both are dimmed and
/// the release sounds "NG". Every cell covered with no half dimmed solves it: the hosting door opens, or without
/// one the level completes. The bonus levels build the same board from stored stages, so the start hook is
/// virtual and the cells and rules are public.
/// </summary>
public class DominoPuzzle : GameBoard
{
    public List<Sprite?> symbolSprites = new();
    public List<Sprite?> highlightSprites = new();
    public List<DominoPuzzlePiece> pieces = new();
    public List<DominoPuzzleGrid> grids = new();
    public DoorPuzzle? doorPuzzle;
    public int depth;

    private static readonly Vector2Int[] Around = { new(1, 0), new(0, 1), new(-1, 0), new(0, -1) };
    private const int DepthStep = 10, DepthLimit = 100000;

    public DominoPuzzle() => depth = 10;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        grids = GetComponentsInChildren<DominoPuzzleGrid>(true);
        pieces = GetComponentsInChildren<DominoPuzzlePiece>(true);
        // Runs before InitGame, which lays each piece whose Pos is on the board: unfit positions
        // must already be (-1, -1) by then.
        CheckSceneData();
        foreach (var p in pieces) p.InitGame(this);
    }

    /// <summary>Scene data the rules cannot use is told once here; the piece or picture falls back to something safe.</summary>
    protected void CheckSceneData()
    {
        var seen = new HashSet<Vector2Int>();
        foreach (var g in grids)
            if (!IsInBoard(g.Pos) || !seen.Add(g.Pos))
                SceneDataWarning.Report(g, nameof(g.Pos), $"{g.Pos} is off the {gridSize.X}x{gridSize.Y} board or taken by another cell; the first cell there counts");
        var taken = new HashSet<Vector2Int>();
        foreach (var p in pieces)
        {
            if (p.parts.Count != 2)
            {
                SceneDataWarning.Report(p, nameof(p.parts), $"holds {p.parts.Count} halves, not 2; the piece is taken out of play");
                // With no halves left, the loops over halves pass the piece by, so it neither
                // covers a cell nor blocks completion.
                p.parts = p.parts.Take(0).ToList();
                p.Pos = new Vector2Int(-1, -1);
                p.IsInactive = true;
                continue;
            }
            foreach (var part in p.parts)
            {
                if (part.id < 0 || part.id >= symbolSprites.Count)
                    SceneDataWarning.Report(part, nameof(part.id), $"{part.id} has no picture in symbolSprites ({symbolSprites.Count}); the half shows none");
                else if (part.id >= highlightSprites.Count)
                    SceneDataWarning.Report(part, nameof(part.id), $"{part.id} has no picture in highlightSprites ({highlightSprites.Count}); the half pulses without one");
            }
            if (!IsInBoard(p.Pos)) continue;
            // A preset piece must lie on two free cells; one that does not starts off the board.
            p.SetPos(p.Pos);
            // InitGame writes the pieces' symbols into the cells only later, so taken tracks the
            // covered cells meanwhile: of two overlapping preset pieces, the first in the list
            // that fits keeps its place.
            bool fits = p.parts.All(part => IsInBoard(part.Pos) && GetGrid(part.Pos) != null && !taken.Contains(part.Pos));
            if (!fits)
            {
                SceneDataWarning.Report(p, nameof(p.Pos), $"{p.Pos} puts a half off the cells or on another piece; the piece starts off the board");
                p.Pos = new Vector2Int(-1, -1);
                continue;
            }
            foreach (var part in p.parts) taken.Add(part.Pos);
        }
    }

    public Sprite? SymbolSprite(DominoPuzzlePiecePart part) => part.id >= 0 && part.id < symbolSprites.Count ? symbolSprites[part.id] : null;

    public Sprite? HighlightSprite(DominoPuzzlePiecePart part) => part.id >= 0 && part.id < highlightSprites.Count ? highlightSprites[part.id] : null;

    public DominoPuzzleGrid? GetGrid(Vector2Int pos)
    {
        foreach (var g in grids)
            if (g.Pos == pos) return g;
        return null;
    }

    /// <summary>Moves the piece's logical place to the cell under it, then whether both halves land on free cells.</summary>
    public bool CheckEnablePutPiece(DominoPuzzlePiece piece)
    {
        // The piece and its halves keep this position even when the answer is false;
        // OnEndDragPiece undoes it with ResetPos.
        piece.SetPos(PointToGrid(piece.Transform.LocalPosition));
        // A piece emptied by CheckSceneData would otherwise pass the loop untested and count as
        // fitting.
        if (piece.parts.Count == 0) return false;
        foreach (var part in piece.parts)
        {
            if (!IsInBoard(part.Pos)) return false;
            var g = GetGrid(part.Pos);
            if (g == null || g.id >= 0) return false;
        }
        return true;
    }

    public void PutPiece(DominoPuzzlePiece piece)
    {
        piece.Transform.LocalPosition = GridToPoint(piece.Pos);
        foreach (var part in piece.parts)
            if (GetGrid(part.Pos) is { } g) g.id = part.id;
    }

    public void OnStartDragPiece(DominoPuzzlePiece piece)
    {
        // The piece's own cells must be free again, or it would block itself when dropped back on
        // them.
        if (IsInBoard(piece.Pos))
            foreach (var part in piece.parts)
                if (GetGrid(part.Pos) is { } g) g.id = -1;
        CheckAllPieceValidate();
        GameController.Instance?.SetSpriteSortingLayer(piece.SceneObject, "Overlay");
    }

    public void OnUpdateDragPiece(DominoPuzzlePiece piece)
    {
        var pos = PointToGrid(piece.Transform.LocalPosition);
        if (pos == piece.Pos) return;
        foreach (var g in grids) g.SetHighlight(false);
        if (CheckEnablePutPiece(piece))
            foreach (var part in piece.parts)
                GetGrid(part.Pos)?.SetHighlight(true);
        piece.SetPos(pos);
    }

    public void OnEndDragPiece(DominoPuzzlePiece piece)
    {
        var level = CurrentLevel;
        if (CheckEnablePutPiece(piece))
        {
            PutPiece(piece);
            level?.PlaySEInList("PutPiece");
            ShowHighlight(piece);
        }
        else piece.ResetPos();
        GameController.Instance?.SortSprites(piece.SceneObject, depth, "Default");
        // Later releases get a higher sorting order. 100000 is still used; the next step gives
        // 100010, which wraps to 0.
        depth += DepthStep;
        if (depth > DepthLimit) depth = 0;
        // Must come after the ids are written and before the two checks below, which read the
        // stored flags. A piece that was reset counts as valid, so a missed drop sounds no NG.
        CheckAllPieceValidate();
        if (piece.parts.Any(p => !p.IsValidate)) level?.PlaySEInList("NG");
        if (!CheckComplete()) return;
        if (doorPuzzle != null)
        {
            SoundManager.Instance?.PlaySE("Solved2", false);
            doorPuzzle.Complete(1f);
        }
        else level?.Complete();
    }

    public void CheckAllPieceValidate()
    {
        foreach (var piece in pieces)
            foreach (var part in piece.parts)
                part.SetValidate(IsValid(piece, part));
    }

    /// <summary>
    /// Tests the half against the ids of the four neighbouring cells: a half with id 2 is fine
    /// beside 2, a free cell (-1) or no cell, and fails beside 5.
    /// </summary>
    private bool IsValid(DominoPuzzlePiece piece, DominoPuzzlePiecePart part)
    {
        // One negative coordinate is enough: SetPos with (-1, -1) puts half 1 of a horizontal
        // piece at (0, -1) and of an upright one at (-1, 0).
        if (part.Pos.X < 0 || part.Pos.Y < 0) return true;
        foreach (var d in Around)
        {
            var n = part.Pos + d;
            // The two halves of one piece may differ, so the cell under the other half is not
            // compared.
            if (piece.parts.Any(other => other != part && other.Pos == n)) continue;
            var g = GetGrid(n);
            if (g == null || g.id < 0 || g.id == part.id) continue;
            return false;
        }
        return true;
    }

    /// <summary>
    /// Pieces left off the board do not prevent completion, since validation marks their halves
    /// valid.
    /// </summary>
    public bool CheckComplete()
    {
        foreach (var g in grids)
            if (g.id < 0) return false;
        foreach (var piece in pieces)
            foreach (var part in piece.parts)
                if (!part.IsValidate) return false;
        return true;
    }

    public void ShowHighlight(DominoPuzzlePiece piece)
    {
        foreach (var part in piece.parts)
        {
            var next = GetNextPart(part);
            if (next == null) continue;
            part.ShowHighlight(true);
            next.ShowHighlight(true);
        }
    }

    /// <summary>
    /// Returns the first match in list order, so ShowHighlight pulses one neighbour per half even
    /// when several match. The half's own piece is skipped, or a double would match itself.
    /// </summary>
    public DominoPuzzlePiecePart? GetNextPart(DominoPuzzlePiecePart part)
    {
        if (!IsInBoard(part.Pos)) return null;
        foreach (var piece in pieces)
        {
            if (piece == part.Piece) continue;
            foreach (var other in piece.parts)
                if (other.id == part.id && IsInBoard(other.Pos) && Util.IsNext(other.Pos, part.Pos)) return other;
        }
        return null;
    }

    public bool IsConnectedPiece(DominoPuzzlePiecePart part) => GetNextPart(part) != null;

    /// <summary>
    /// Tells whether symbol id could lie at pos without a clash, reading only the cells; unlike
    /// IsValid it makes no exception for the other half of the same piece.
    /// </summary>
    public bool CheckConnectedPiece(Vector2Int pos, int id)
    {
        foreach (var d in Around)
            if (GetGrid(pos + d) is { } g && g.id >= 0 && g.id != id) return false;
        return true;
    }

    public void UpdateConnectedHighlight()
    {
        foreach (var piece in pieces)
        {
            if (!IsInBoard(piece.Pos)) continue;
            // Only this half pulses here; its match gets its own turn in the loop.
            foreach (var part in piece.parts)
                if (IsConnectedPiece(part)) part.ShowHighlight(true);
        }
    }
}
