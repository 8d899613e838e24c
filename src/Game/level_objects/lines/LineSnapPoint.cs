using Platform;

namespace Morvane;

/// <summary>A point a drawn line snaps to: caught at most once per chain, and only while active.</summary>
public class LineSnapPoint : Component
{
    public bool IsSnapped { get; set; }

    /// <summary>Set by other code (subclasses, level scripts); never changed by the line.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>A free label for the code that judges the figure.</summary>
    public int id;

    /// <summary>Catches the point when it lies within <paramref name="distance"/> (inclusive, in x and y) and
    /// this snap point is active and not yet caught.</summary>
    public virtual bool CheckSnap(Vector3 point, float distance)
    {
        if (!IsActive || IsSnapped) return false;
        var p = Transform.Position;
        float dx = point.X - p.X, dy = point.Y - p.Y;
        if (dx * dx + dy * dy > distance * distance) return false;
        IsSnapped = true;
        return true;
    }
}
