using Platform;

namespace Morvane.Data;

/// <summary>A stored sum-puzzle stage: its id (naming its solution text), size, the column targets from the left,
/// the row targets from the bottom, and the tile numbers row by row from the bottom.</summary>
public sealed class SumPuzzleData
{
    public int id;
    public Vector2Int boardSize;
    public List<int> hSums = new();
    public List<int> vSums = new();
    public List<int> nums = new();
}
