/*
 * Turns the stored cells of one domino piece into placed parts and carries the piece between its
 * waiting place and the board. InitWithData must run first, since it supplies the board reference,
 * each part's offset from the anchor and the target cell that the other methods rely on. Board
 * cells and transforms are tracked separately: SetPos and ResetPos change only cells, while
 * dragging moves only the transform and reports each stage to the board.
 */
using Platform;

namespace Morvane;

/// <summary>A bonus domino piece of one or more square parts laid two units apart; its origin is its anchor part, the
/// top-left one of its solution cells. <see cref="Pos"/> is the anchor's board cell, (-1, -1) while it is loose.</summary>
public class DominoPuzzlePiece2 : Component
{
    public List<DominoPuzzlePiecePart2> parts = new();
    public Vector2Int Pos = new(-1, -1);
    public Vector3 lastPoint;
    public int pieceId;
    public Vector3 startPosition;
    public Vector2Int targetPos;

    public DominoPuzzleWithData? puzzle { get; private set; }
    public bool IsFixed { get; private set; }

    /// <summary>
    /// Needs at least one cell, as the first supplies the piece id; a single fixed cell makes the
    /// whole piece fixed.
    /// </summary>
    public void InitWithData(List<DominoPuzzleCellData> cells, DominoPuzzleWithData board, Vector2Int offset)
    {
        puzzle = board;
        pieceId = cells[0].pieceId;
        IsFixed = false;
        for (int i = 0; i < cells.Count; i++)
        {
            if (parts.Count < i + 1 && parts.Count > 0)
            {
                var copy = Instantiate(parts[0], parts[0].Transform.Parent);
                copy.SceneObject.Name = "Part" + i;
                parts.Add(copy);
            }
            if (i >= parts.Count) break;
            parts[i].InitWithData(cells[i], this, offset);
            if (cells[i].isFixed) IsFixed = true;
        }
        var used = parts.Take(cells.Count).ToList();
        // Smallest X and largest Y: cells (2,3), (3,3) and (2,2) give anchor (2,3), local cells
        // (0,0), (1,0), (0,-1) and local positions (0,0), (2,0), (0,-2).
        int ax = used.Min(p => p.Pos.X), ay = used.Max(p => p.Pos.Y);
        var anchor = new Vector2Int(ax, ay);
        foreach (var p in used)
        {
            p.localPos = p.Pos - anchor;
            p.Transform.LocalPosition = new Vector3(2f * p.localPos.X, 2f * p.localPos.Y, 0f);
            // Only after localPos is taken, because the anchor and offsets come from the solution
            // cells held in Pos.
            if (!IsFixed) p.ResetPos();
        }
        foreach (var p in used) p.InitView();
        startPosition = Transform.LocalPosition;
        targetPos = anchor;
        if (IsFixed)
        {
            Pos = anchor;
            board.PutPiece(this);
            foreach (var p in used) p.Fix();
        }
    }

    public void SetStartPosition(float x, float y)
    {
        startPosition = new Vector3(x, y, 0f);
        Transform.LocalPosition = startPosition;
    }

    public void SetPos(Vector2Int cell)
    {
        Pos = cell;
        foreach (var p in parts) p.Pos = cell + p.localPos;
    }

    public void ResetPos()
    {
        Pos = new Vector2Int(-1, -1);
        foreach (var p in parts) p.ResetPos();
    }

    public void ResetPosition()
    {
        if (IsFixed) return;
        // Called while Pos and the parts still hold their cells, which ResetPos then clears.
        puzzle?.RemovePieceFromBoard(this);
        ResetPos();
        Transform.LocalPosition = startPosition;
    }

    public void SetTargetPosition()
    {
        SetPos(targetPos);
        puzzle?.PutPiece(this);
    }

    public DominoPuzzlePiecePart2? GetPart(Vector2Int local) => parts.FirstOrDefault(p => p.localPos == local);

    public void StartDrag(Vector3 point)
    {
        lastPoint = point;
        puzzle?.OnStartDragPiece(this);
    }

    public void UpdateDrag(Vector3 point)
    {
        // Moves by the step since the last point, so the piece keeps its offset from the pointer.
        Transform.Position += point - lastPoint;
        lastPoint = point;
        puzzle?.OnUpdateDragPiece(this);
    }

    public void EndDrag() => puzzle?.OnEndDragPiece(this);
}
