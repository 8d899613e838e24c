using Platform;

namespace Morvane;

/// <summary>The thief on the hexagonal board: its cell and its character.</summary>
public class ThiefGameThief : Component
{
    public Vector2Int Pos;
    public CharacterBase? character;
}
