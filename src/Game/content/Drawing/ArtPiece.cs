namespace Morvane.Content.Drawing;

/// <summary>One picture of the game's art: the size its painter draws in, its pivot (of that area) and the code that paints it.
/// Pictures that stand free get a clear margin so outlines at the area's edge are kept; tiles fill their area edge to edge.</summary>
public sealed record ArtPiece(string Name, int Width, int Height, Action<Raster> Paint, float PivotX = 0.5f, float PivotY = 0.5f, bool Tile = false)
{
    public const int FreeMargin = 6;

    public int Margin => Tile ? 0 : FreeMargin;
    public int FullWidth => Width + 2 * Margin;
    public int FullHeight => Height + 2 * Margin;
    public float FullPivotX => (PivotX * Width + Margin) / FullWidth;
    public float FullPivotY => (PivotY * Height + Margin) / FullHeight;
}
