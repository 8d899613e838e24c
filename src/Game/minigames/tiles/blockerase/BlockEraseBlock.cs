/*
 * Keeps a block's place and passes its squares' drags on to the board. InitGame must run first, as
 * it links the squares and the board and records where Reset returns a loose block. During a drag
 * the block moves itself, then the board reads its new position and may answer with PutOnBoard.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A block of the block-erase puzzle: a rigid group of squares. Loose until a release lays it on free cells, then
/// laid for good until a reset; a fixed block starts laid.
/// </summary>
public class BlockEraseBlock : Component
{
    public List<BlockEraseBlockPiece> pieces = new();
    public BlockErase? controller;
    public bool IsFixed;
    public Vector2Int Pos = new(-1, -1);
    public Vector3 initialPosition;
    public bool initialFixed;
    public BoxCollider2D? col;
    public BoxCollider2D? restrictionArea;
    public Rect rect;

    public void InitGame(BlockErase board)
    {
        // Saved before PutOnBoard can snap the block to its cell.
        initialPosition = Transform.Position;
        initialFixed = IsFixed;
        controller = board;
        pieces = GetComponentsInChildren<BlockEraseBlockPiece>(true);
        foreach (var p in pieces) p.InitGame(this);
        if (initialFixed) PutOnBoard(board.PointToGrid(Transform.LocalPosition));
        else Pos = new Vector2Int(-1, -1);
        var box = GetComponent<BoxCollider2D>();
        if (box != null)
        {
            // The collider's offset and size are in local units; scaled, a width of 4 at scale 0.5
            // becomes 2.
            var s = Transform.LossyScale;
            rect = new Rect(box.Offset.X * s.X, box.Offset.Y * s.Y, box.Size.X * s.X, box.Size.Y * s.Y);
        }
    }

    /// <summary>
    /// Doesn't test the cells: a caller laying a dragged block has to ask CanPutBlock first.
    /// </summary>
    public void PutOnBoard(Vector2Int pos)
    {
        Pos = pos;
        if (controller != null) Transform.LocalPosition = controller.GridToPoint(Pos) + controller.blockOffset;
        foreach (var p in pieces) p.SetFix();
    }

    public void Reset()
    {
        // A fixed block was never loose, so it keeps its cell and only gets its dissolved squares
        // back.
        if (initialFixed)
        {
            foreach (var p in pieces) p.ResetPiece(true);
            return;
        }
        Pos = new Vector2Int(-1, -1);
        Transform.Position = initialPosition;
        foreach (var p in pieces) p.ResetPiece(false);
        GameController.Instance?.SortSprites(SceneObject, 0);
    }

    public void StartDrag() => controller?.StartDrag(this);

    public void UpdateDrag(Vector3 pos)
    {
        Transform.Position = AdjustPosition(pos);
        controller?.UpdateDrag(this);
    }

    public void EndDrag() => controller?.EndDrag(this);

    public Vector3 AdjustPosition(Vector3 pos) => restrictionArea == null ? pos : RectClamp.Clamp(pos, rect, restrictionArea.Bounds);
}
