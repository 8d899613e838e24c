using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One square of a jigsaw piece: the level drags it, and it moves its whole piece so that it stays
/// under the finger. A finger that hardly moved is a tap, reported to the board before the release.</summary>
public class BlockZigsawSinglePiece : DragAndDropUnit
{
    public SpriteRenderer? sr;
    public SpriteRenderer? outline;
    public BlockZigsawPiece? container;
    public float moveLen;
    public Vector3 lastTouchPoint;
    public const float touchDetectLen = 0.1f;
    public Vector2Int pos;

    /// <summary>The square's border on its top, bottom, right and left side.</summary>
    public List<SceneObject> edges = new();

    public BlockZigsawPiece? Container => container;

    // The piece renumbers its squares itself; the level's re-sorting after a drag would undo it.
    public BlockZigsawSinglePiece() => FixedOrder = true;

    public void Init(BlockZigsawPiece piece)
    {
        container = piece;
        IsInactive = false;
    }

    public void UpdateEdge()
    {
        if (container == null || edges.Count < 4) return;
        int x = pos.X, y = pos.Y;
        edges[0]?.SetActive(!container.IsBlock(x, y + 1));
        edges[1]?.SetActive(!container.IsBlock(x, y - 1));
        edges[2]?.SetActive(!container.IsBlock(x + 1, y));
        edges[3]?.SetActive(!container.IsBlock(x - 1, y));
    }

    public void SetOrder(int order) => GameController.Instance?.SortSprites(SceneObject, order);

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        container?.StartDrag();
        lastTouchPoint = point;
        moveLen = 0;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        container?.UpdateDrag(point + offset + draggingOffset - Transform.LocalPosition);
        moveLen += Vector3.Distance(lastTouchPoint, point);
        lastTouchPoint = point;
        return false;
    }

    public override void EndDrag()
    {
        // The piece never goes home: a refused release leaves it where it was let go.
        IsDragging = false;
        var piece = container;
        if (piece == null) return;
        if (moveLen <= touchDetectLen) piece.Puzzle?.SinglePieceTapped(this);
        piece.Puzzle?.EndDrag(piece);
    }
}
