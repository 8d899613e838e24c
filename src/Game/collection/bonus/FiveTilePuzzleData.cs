using Platform;

namespace Morvane.Data;

/// <summary>A stored symbol-square stage: the side of the square and the givens (x symbol id, y column, z row from
/// the bottom).</summary>
public sealed class FiveTilePuzzleData
{
    public int size;
    public List<Vector3Int> fixedTiles = new();
}
