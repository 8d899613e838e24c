using Platform;

namespace Morvane.Data;

/// <summary>The bonus levels' ice-maze stage record: the board's size, its floor per cell (row by row from the
/// bottom row) and its pieces in the order they are made. The board game reads its kinds of pieces and floors from
/// here, so a stored stage and a level scene speak the same numbers.</summary>
public class IceMazeData
{
    public int id;
    public Vector2Int size;
    public List<int> FloorData = new();
    public List<IceMazeObjectData> data = new();

    public enum Type
    {
        None = -1,
        Player = 0,
        Wall = 1,
        IceBlock = 2,
        Sword = 3,
        Key = 4,
        Door = 5,
        Stairs = 6,
        Enemy = 7,
    }

    public enum FloorType
    {
        Normal = 0,
        Snow = 1,
        Hole = 2,
    }
}
