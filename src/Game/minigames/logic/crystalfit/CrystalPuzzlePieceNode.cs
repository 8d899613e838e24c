using Platform;

namespace Morvane;

/// <summary>
/// One triangular cell of a crystal, and the part of it the finger grabs: the level drags the cell, the cell hands
/// the drag to its crystal, which moves as one.
/// </summary>
public class CrystalPuzzlePieceNode : DragAndDropUnit
{
    public CrystalPuzzlePiece? piece;
    public Vector2Int Pos;
    public bool IsUpsideDown;

    /// <summary>The cell's three edges: for an upright cell the ones towards (x + 1, y), (x, y − 1) and (x − 1, y);
    /// for an upside-down one towards (x − 1, y), (x, y + 1) and (x + 1, y).</summary>
    public List<SceneObject?> outlines = new();

    // The crystal renumbers its cells on every lift; the level's re-sorting would undo that.
    public CrystalPuzzlePieceNode() => FixedOrder = true;

    /// <summary>The cells that share an edge with this one, in the order of <see cref="outlines"/>.</summary>
    public Vector2Int Neighbour(int edge)
    {
        int x = Pos.X, y = Pos.Y;
        return (edge, IsUpsideDown) switch
        {
            (0, false) => new Vector2Int(x + 1, y),
            (1, false) => new Vector2Int(x, y - 1),
            (2, false) => new Vector2Int(x - 1, y),
            (0, true) => new Vector2Int(x - 1, y),
            (1, true) => new Vector2Int(x, y + 1),
            _ => new Vector2Int(x + 1, y),
        };
    }

    /// <summary>Keeps the crystal and draws an edge only where no cell of the same crystal lies beyond it, so the
    /// outline runs round the crystal's shape and not between its cells.</summary>
    public void InitGame(CrystalPuzzlePiece owner)
    {
        piece = owner;
        if (outlines.Count < 3)
            SceneDataWarning.Report(this, nameof(outlines), $"holds {outlines.Count} edges of 3; the missing edges are not drawn");
        for (int i = 0; i < 3 && i < outlines.Count; i++)
            outlines[i]?.SetActive(owner.GetNode(Neighbour(i)) == null);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        IsDragging = true;
        piece?.puzzle?.OnStartDrag(piece);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        piece?.puzzle?.OnUpdateDrag(piece);
        return false;
    }

    public override void EndDrag()
    {
        // A crystal let go where it does not fit stays there; it never goes home.
        IsDragging = false;
        piece?.puzzle?.OnEndDrag(piece);
    }
}
