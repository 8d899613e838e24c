using Platform;

namespace Quillmarsh;

/// <summary>The kinds the one-stroke maze's pieces and stored solutions share; the values are stored, so they never change.</summary>
public class OneStrokeMazeCommon : Component
{
    public enum Type
    {
        None = 0,
        Player = 1,
        Goal = 2,
        Blank = 3,
        Fixed = 4,
        Enemy = 5,
        Sword = 6,
        Gem = 7,
        Trap = 8,
        Switch = 9,
        OneWay = 10,
        Key = 11,
        GoalLocked = 12,
        Treasure = 13,
        Warp = 14,
        KeySp = 15,
    }

    public enum FloorType
    {
        Blank = -1,
        Normal = 0,
        Fixed = 1,
    }

    public enum Dir
    {
        Top = 0,
        Right = 1,
        Bottom = 2,
        Left = 3,
    }

    /// <summary>The cell step of an arrow's direction; any other value steps nowhere.</summary>
    public static Vector2Int DirToVec(int dir) => dir switch
    {
        (int)Dir.Top => new Vector2Int(0, 1),
        (int)Dir.Right => new Vector2Int(1, 0),
        (int)Dir.Bottom => new Vector2Int(0, -1),
        (int)Dir.Left => new Vector2Int(-1, 0),
        _ => Vector2Int.Zero,
    };
}
