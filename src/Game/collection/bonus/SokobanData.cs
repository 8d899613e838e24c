using Platform;

namespace Morvane;

/// <summary>A stored box-pushing stage: its size, its objects in order (boxes, swords and enemies take the ids 1, 2, 3, …
/// in this order, which the stored solutions name) and the goal cell where the lamp door stands.</summary>
[Serializable]
public class SokobanData
{
    public enum Type
    {
        None = -1,
        Player = 0,
        Box = 1,
        Wall = 2,
        Sword = 3,
        Enemy = 4,
        Switch = 5,
        Hole = 6,
        Warp = 7,
        Goal = 20,
    }

    public int id;
    public Vector2Int size;
    public List<SokobanObjectData> data = new();
    public Vector2Int goalPos;
}
