using Platform;

namespace Morvane;

/// <summary>
/// A domino the player drags onto the board. Half 0 lies on <see cref="Pos"/>, half 1 on the cell to its right
/// when horizontal, else on the cell above; (-1, -1) means off the board. The piece's origin is the centre of half 0.
/// </summary>
public class DominoPuzzlePiece : DragAndDropUnit
{
    public bool IsHorizontal;
    public List<DominoPuzzlePiecePart> parts = new();
    public DominoPuzzle? puzzle;
    public Vector2Int Pos = new(-1, -1);

    public void InitGame(DominoPuzzle board)
    {
        puzzle = board;
        foreach (var part in parts)
        {
            part.Piece = this;
            if (part.symbol != null) part.symbol.Sprite = board.SymbolSprite(part);
            if (part.highlight != null) part.highlight.Sprite = board.HighlightSprite(part);
        }
        SetPos(Pos);
        if (board.IsInBoard(Pos)) board.PutPiece(this);
    }

    public void SetPos(Vector2Int pos)
    {
        Pos = pos;
        if (parts.Count > 0) parts[0].Pos = pos;
        if (parts.Count > 1) parts[1].Pos = pos + (IsHorizontal ? new Vector2Int(1, 0) : new Vector2Int(0, 1));
    }

    public void ResetPos()
    {
        Pos = new Vector2Int(-1, -1);
        foreach (var part in parts) part.Pos = new Vector2Int(-1, -1);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        puzzle?.OnStartDragPiece(this);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        puzzle?.OnUpdateDragPiece(this);
        return result;
    }

    public override void EndDrag()
    {
        puzzle?.OnEndDragPiece(this);
        base.EndDrag();
    }
}
