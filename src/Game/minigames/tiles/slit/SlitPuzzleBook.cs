using Platform;

namespace Morvane;

/// <summary>A book on the shelf of a <see cref="SlitPuzzleBookGame"/>: dragged sideways, it takes the place of the
/// books it passes, which close up behind it. Its local x is its left edge.</summary>
public class SlitPuzzleBook : SlitPuzzlePiece
{
    /// <summary>How far a sideways finger must move before the book follows: a hand at rest never nudges it.</summary>
    public const float DeadZone = 0.05f;

    /// <summary>The book's width, measured from its picture.</summary>
    public float Size;

    public override void InitGame(SlitPuzzle p)
    {
        puzzle = p;
        Size = image != null ? image.Bounds.Size.X : 0f;
        if (Size > 0f) return;
        SceneDataWarning.Report(this, nameof(image), "gives the book no width; it counts as 1 wide");
        Size = 1f;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (puzzle == null || MathF.Abs(point.X - lastTouchPoint.X) <= DeadZone) return false;
        float dx = point.X - lastTouchPoint.X;
        lastTouchPoint = point;
        var range = puzzle.moveRange;
        // A quarter of the book may stick out past either end of the shelf.
        float x = Math.Clamp(Transform.LocalPosition.X + dx, range.X - Size / 4f, range.Y - Size + Size / 4f);
        SetX(x);

        int before = Pos;
        puzzle.RenumberBy(b => b.Transform.LocalPosition.X + (b is SlitPuzzleBook book ? book.Size / 2f : 0f));
        puzzle.OrderAllPieces();
        if (image != null) image.SortingOrder = 11;
        if (Pos != before) CurrentLevel?.PlaySEInList("Move");
        foreach (var p in puzzle.pieces)
            if (p != this) p.SetX(puzzle.GetPt(p.Pos));
        return false;
    }

    public override void EndDrag()
    {
        // No trigger to ask and no home to go back to: the book stays where the shelf puts it.
        IsDragging = false;
        if (puzzle == null) return;
        puzzle.OrderAllPieces();
        if (puzzle is SlitPuzzleBookGame game) game.FixBookPos();
        else foreach (var p in puzzle.pieces) p.SetX(puzzle.GetPt(p.Pos));
        CurrentLevel?.PlaySEInList("Fix");
        puzzle.CheckComplete();
    }
}
