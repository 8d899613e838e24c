using Platform;

namespace Morvane;

/// <summary>A tactics stage: its id (which also names its stored solution), its size, its board objects (x the object
/// template, (y, z) its cell) and its heroes in row order (x the hero template; y and z where the stage editor showed
/// it, not read by the board).</summary>
[Serializable]
public class TacticsGameData
{
    public int id;
    public Vector2Int size;
    public List<Vector3Int> objectData = new();
    public List<Vector3Int> playerIds = new();
}
