using Platform;

namespace Morvane;

/// <summary>
/// The arithmetic of a drawing canvas centred on its object, at 100 pixels per world unit, cut into square cells
/// for ownership: world point to pixel, a collider to the cells it covers, and a pixel's owner. The spell board,
/// the drawing board and the path game each draw on one.
/// </summary>
internal static class CanvasGrid
{
    public const float PixelsPerUnit = 100f;

    public static Vector2Int PointToPixel(Vector3 centre, int width, int height, Vector3 p)
    {
        float cx = centre.X - width / PixelsPerUnit * 0.5f, cy = centre.Y - height / PixelsPerUnit * 0.5f;
        return new Vector2Int((int)((p.X - cx) * PixelsPerUnit), (int)((p.Y - cy) * PixelsPerUnit));
    }

    /// <summary>The cells of a box: counted from its span, so a narrow box across a cell border covers one cell.</summary>
    public static RectInt ColliderToGridRect(Vector3 centre, int width, int height, int cell, int gridWidth, int gridHeight, BoxCollider2D col)
    {
        var bounds = col.Bounds;
        var lo = PointToPixel(centre, width, height, bounds.Min);
        var hi = PointToPixel(centre, width, height, bounds.Max);
        int x = Math.Max(0, lo.X / cell), y = Math.Max(0, lo.Y / cell);
        int w = (hi.X - lo.X) / cell + 1, h = (hi.Y - lo.Y) / cell + 1;
        if (x + w >= gridWidth) w = gridWidth - x;
        if (y + h >= gridHeight) h = gridHeight - y;
        return new RectInt(x, y, w, h);
    }

    /// <summary>The owner of the pixel's cell; −1 when that cell lies outside the grid.</summary>
    public static int GetGridData(int[] grid, int cell, int gridWidth, int gridHeight, Vector2Int pixel)
    {
        int x = pixel.X / cell, y = pixel.Y / cell;
        if (x < 0 || y < 0 || x >= gridWidth || y >= gridHeight) return -1;
        return grid[x + y * gridWidth];
    }
}
