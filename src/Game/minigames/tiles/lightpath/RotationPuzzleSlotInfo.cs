using Platform;

namespace Morvane;

/// <summary>One condition of the hidden coin: this slot holds this kind of piece turned this way.</summary>
public class RotationPuzzleSlotInfo
{
    public Vector2Int pos;
    public int id;
    public int rot;
}
