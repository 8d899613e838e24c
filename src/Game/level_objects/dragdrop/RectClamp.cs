using Platform;

namespace Morvane;

/// <summary>The clamp that keeps a piece's rectangle inside an area, shared by the dragged and carried pieces.</summary>
public static class RectClamp
{
    /// <summary>Right edge, then left, then top, then bottom: a rectangle larger than the area sits against its
    /// left and bottom edges. <paramref name="rect"/> is the piece's box (offset and size) around the position.</summary>
    public static Vector3 Clamp(Vector3 p, Rect rect, Bounds area)
    {
        var c = area.Center;
        var e = area.Extents;
        float rx = rect.X, ry = rect.Y, w = rect.Width, h = rect.Height;
        if (p.X + rx + w / 2f > c.X + e.X) p.X = c.X + e.X - w / 2f - rx;
        if (p.X + rx - w / 2f < c.X - e.X) p.X = c.X - e.X + w / 2f - rx;
        if (p.Y + ry + h / 2f > c.Y + e.Y) p.Y = c.Y + e.Y - h / 2f - ry;
        if (p.Y + ry - h / 2f < c.Y - e.Y) p.Y = c.Y - e.Y + h / 2f - ry;
        return p;
    }
}
