using Platform;

namespace Quillmarsh;

/// <summary>A cell or an item in a board snapshot. <see cref="val"/>: doors 1 when open, enemies their hit points,
/// traps and switches 1 when on, anything else 0.</summary>
[Serializable]
public class OneStrokeMazeHistoryNode
{
    public Vector2Int Pos;
    public int type;
    public int typeId;
    public bool IsDead;
    public int val;
}
