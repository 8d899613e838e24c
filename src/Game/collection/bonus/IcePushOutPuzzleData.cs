using Platform;

namespace Morvane.Data;

/// <summary>A stored ice push-out stage: the board size and its pieces (x kind: 1 a rock, 2 a hole, 3 an enemy, −n
/// hero n from the first; y column, z row from the bottom).</summary>
public sealed class IcePushOutPuzzleData
{
    public Vector2Int size;
    public List<Vector3Int> data = new();
}
