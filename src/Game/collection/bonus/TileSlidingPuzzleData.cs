using Platform;

namespace Morvane.Data;

/// <summary>A stored sliding-tile stage: the board size (not read: the board's own grid is used), a value per cell
/// row by row from the bottom (−1 a wall, 0 a floor, n the place of tile n, other negatives blocked and not drawn),
/// and the tiles (x id, y column, z row from the bottom of the start cell).</summary>
public sealed class TileSlidingPuzzleData
{
    public Vector2Int boardSize;
    public List<int> boardData = new();
    public List<Vector3Int> tiles = new();
}
