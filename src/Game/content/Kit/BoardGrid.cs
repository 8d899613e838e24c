using Platform;

namespace Morvane.Content;

/// <summary>The geometry of a board of square cells centred on its object: every board family places its cells
/// with it.</summary>
public static class BoardGrid
{
    /// <summary>The centre of cell (<paramref name="x"/>, <paramref name="y"/>), bottom row 0, on a board of
    /// <paramref name="w"/> × <paramref name="h"/> cells of size <paramref name="tile"/>, board-local.</summary>
    public static Vector3 CellPoint(int w, int h, float tile, int x, int y)
        => new((x - w / 2f + 0.5f) * tile, (y - h / 2f + 0.5f) * tile, 0);
}
