using Platform;

namespace Morvane;

/// <summary>One invisible recognition cell of a drawing board; its square range is worked out by the board.</summary>
public class DrawFreeSpellCell : Component
{
    public BoxCollider2D? col;
    public int id;
    public RectInt rect;

    /// <summary>Whether check-grid square (<paramref name="gx"/>, <paramref name="gy"/>) lies in the cell.</summary>
    public bool Holds(int gx, int gy) => rect.X <= gx && gx < rect.X + rect.Width && rect.Y <= gy && gy < rect.Y + rect.Height;
}
