using Platform;

namespace Quillmarsh;

/// <summary>One turn of a stored solution: which hero acted, on which cell, and how.</summary>
[Serializable]
public class SolveTurnData
{
    public enum Act
    {
        Move = 0,
        Attack = 1,
        OpenDoor = 2,
        Selected = 3,
        OpenTreasure = 4,
    }

    /// <summary>Not read: the place in the list is the step number.</summary>
    public int turn;
    public int id;
    public Vector2Int pos;
    public int act;
}
