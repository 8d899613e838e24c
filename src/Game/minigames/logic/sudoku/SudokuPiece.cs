using Platform;

namespace Morvane;

/// <summary>A sudoku tile: a given one stands fixed, a loose one is dragged and snaps into the cell it is released over.</summary>
public class SudokuPiece : DragAndDropUnit
{
    public SudokuBoard? board;
    public int id { get; private set; }
    public bool IsFixed { get; private set; }
    public SceneObject? fixedMark;
    public SpriteRenderer? thickness;
    public SpriteRenderer? sr { get; private set; }
    public Vector2Int pos { get; set; } = new(-1, -1);

    public void InitPiece(int _id, SudokuBoard _board, bool _fixed)
    {
        board = _board;
        id = _id;
        IsFixed = _fixed;
        // Made while the level runs, so it joins the level's units to be touched.
        if (board.level != null) board.level.AddUnit(this);
        sr = SceneObject.GetComponent<SpriteRenderer>();
        if (sr != null && _id >= 1 && _id <= board.pieceImages.Count) sr.Sprite = board.pieceImages[_id - 1];
        fixedMark?.SetActive(_fixed);
        defaultPos = Transform.LocalPosition;
        if (_fixed) IsInactive = true;
    }

    public void SetOrder(int order)
    {
        if (sr != null) sr.SortingOrder = order;
        if (thickness != null) thickness.SortingOrder = order;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        SetOrder(100);
    }

    public override void EndDrag()
    {
        IsDragging = false;
        if (board == null) return;
        if (board.DropPiece(this, out var cell))
        {
            pos = cell;
            SetOrder(-(cell.Y + 1));
        }
        else
        {
            pos = new Vector2Int(-1, -1);
            SetOrder(board.TopOrder(this) + 1);
        }
    }
}
