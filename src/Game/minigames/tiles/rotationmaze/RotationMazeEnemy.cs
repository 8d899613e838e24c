using Platform;

namespace Morvane;

/// <summary>An enemy standing on a tile of the turning maze; a walker whose path crosses it is killed.</summary>
public class RotationMazeEnemy : Component
{
    public Vector2Int Pos;
    public CharacterBase? chara;
}
