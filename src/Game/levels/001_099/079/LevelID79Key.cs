using Platform;

namespace Morvane;

/// <summary>Level 79's key pulled out of the title: let go with its tip on the lock, it opens the book; anywhere
/// else it goes back into the title.</summary>
public class LevelID79Key : DragAndDropUnit
{
    public LevelID79Canvas? canvas;
    public BoxCollider2D? lockRect;
    public Transform? tip;

    public override void EndDrag()
    {
        if (canvas == null) return;
        if (lockRect != null && tip != null && Contains(lockRect.Bounds, tip.Position))
        {
            canvas.UnlockBook();
            return;
        }
        base.EndDrag();
        canvas.Reset();
    }

    private static bool Contains(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
