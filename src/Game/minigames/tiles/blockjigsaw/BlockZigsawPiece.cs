using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A jigsaw piece: a shape mask of squares around its origin. It moves only through its squares; the board
/// reads its mask, so a level script may clear cells of the mask at run time and call <see cref="UpdateEdge"/>.
/// </summary>
public class BlockZigsawPiece : Component
{
    public int id;
    public List<BlockZigsawSinglePiece> pieces = new();
    public List<SpriteRenderer> mouses = new();
    public Vector2Int size;
    public Vector2Int center;
    public List<int> data = new();
    public Vector2Int answerPos;
    public Rect rect;
    public BoxCollider2D? restrictionArea;

    private BlockZigsawPuzzle? puzzle;
    public BlockZigsawPuzzle? Puzzle => puzzle;

    public void Init(BlockZigsawPuzzle board)
    {
        puzzle = board;
        pieces = GetComponentsInChildren<BlockZigsawSinglePiece>(true);
        foreach (var sq in pieces)
        {
            sq.container = this;
            sq.IsInactive = false;
        }
        UpdateEdge();
        SetOrder(id * board.dragOrderUp);
        var box = GetComponent<BoxCollider2D>();
        if (box != null)
        {
            var s = Transform.LossyScale;
            rect = new Rect(box.Offset.X * s.X, box.Offset.Y * s.Y, box.Size.X * s.X, box.Size.Y * s.Y);
        }
    }

    /// <summary>Calls <paramref name="f"/> with every mask cell (j, i) that belongs to the piece, rows from the bottom.</summary>
    public void ForEachBlock(Action<int, int> f)
    {
        for (int i = 0; i < size.Y; i++)
            for (int j = 0; j < size.X; j++)
            {
                int k = j + i * size.X;
                if (k < data.Count && data[k] != 0) f(j, i);
            }
    }

    public bool IsBlock(int x, int y)
    {
        if (x < 0 || y < 0 || x >= size.X || y >= size.Y) return false;
        int k = x + y * size.X;
        return k < data.Count && data[k] > 0;
    }

    public void UpdateEdge()
    {
        foreach (var sq in pieces) sq.UpdateEdge();
    }

    public void SetOrder(int order)
    {
        foreach (var sq in pieces) sq.SetOrder(order);
        int up = puzzle?.dragOrderUp ?? 3;
        foreach (var m in mouses)
            if (m != null) m.SortingOrder = order + up - 1;
    }

    public void StartDrag()
    {
        if (puzzle == null) return;
        puzzle.dragOrder += puzzle.dragOrderUp;
        if (puzzle.dragOrder >= BlockZigsawPuzzle.DragOrderLimit) puzzle.dragOrder = 0;
        SetOrder(puzzle.dragOrder);
        puzzle.StartDrag(this);
    }

    public void UpdateDrag(Vector3 pos) => Transform.Position = AdjustPosition(pos);

    public Vector3 AdjustPosition(Vector3 pos) => restrictionArea == null ? pos : RectClamp.Clamp(pos, rect, restrictionArea.Bounds);

    public void EndDrag() => puzzle?.EndDrag(this);

    public void HideOutline()
    {
        foreach (var sq in pieces)
            sq.outline?.SceneObject.SetActive(false);
    }
}
