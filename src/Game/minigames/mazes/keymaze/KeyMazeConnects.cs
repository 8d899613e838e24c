using Platform;

namespace Morvane;

/// <summary>A corridor of the key maze between two rooms; a door id above 0 means it is closed by a locked door.</summary>
[Serializable]
public class KeyMazeConnects
{
    public Vector2Int pos1;
    public Vector2Int pos2;
    public int doorId;
}
