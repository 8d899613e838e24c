using Platform;

namespace Morvane;

/// <summary>One strip of a <see cref="SlitPuzzle"/>: dragged up or down along the row, it swaps places with the
/// strip it passes and settles in the nearest slot on release.</summary>
public class SlitPuzzlePiece : DragAndDropOrderUnit
{
    /// <summary>The slot the piece stands in now, 0 at the bottom of the stack (or the left of the shelf).</summary>
    public int Pos;

    /// <summary>The piece's own slot.</summary>
    public int Id;

    public Vector3 lastTouchPoint;
    public SlitPuzzle? puzzle;
    public List<SpriteRenderer> bgs = new();
    public SpriteRenderer? image;

    protected Level? CurrentLevel => level ?? GameController.Instance?.level;

    public virtual void InitGame(SlitPuzzle p)
    {
        puzzle = p;
        if (image == null) SceneDataWarning.Report(this, nameof(image), "is not set: the piece shows only its backgrounds");
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastTouchPoint = point;
        if (image != null) image.SortingOrder = 1;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (puzzle == null) return false;
        var at = Transform.LocalPosition;
        float y = Math.Clamp(at.Y + point.Y - lastTouchPoint.Y, puzzle.moveRange.X, puzzle.moveRange.Y);
        Transform.LocalPosition = new Vector3(at.X, y, at.Z);
        lastTouchPoint = point;

        int before = Pos;
        puzzle.RenumberBy(p => p.Transform.LocalPosition.Y);
        puzzle.OrderAllPieces();
        SetOrder(10, 11);
        if (Pos != before) CurrentLevel?.PlaySEInList("Move");

        // The neighbour on the side the strip leans to slides the other way by as much, so the two swap smoothly.
        float size = puzzle.Size;
        float f = y - size * Pos;
        int n = f < 0f ? Pos - 1 : Pos + 1;
        foreach (var p in puzzle.pieces)
        {
            if (p == this) continue;
            p.SetY(p.Pos == n ? size * n - f : size * p.Pos);
        }
        return false;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (puzzle == null) return;
        puzzle.OrderAllPieces();
        foreach (var p in puzzle.pieces) p.SetY(puzzle.Size * p.Pos);
        CurrentLevel?.PlaySEInList("Fix");
        puzzle.CheckComplete();
    }

    /// <summary>Gives the backgrounds one sorting order and the picture another.</summary>
    public void SetOrder(int background, int picture)
    {
        foreach (var b in bgs)
            if (b != null) b.SortingOrder = background;
        if (image != null) image.SortingOrder = picture;
    }

    internal void SetY(float y)
    {
        var at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(at.X, y, at.Z);
    }

    internal void SetX(float x)
    {
        var at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, at.Y, at.Z);
    }
}
