using Platform;

namespace Quillmarsh;

/// <summary>A hero in a board snapshot; whether it died is not kept (a snapshot is of a board still in play).</summary>
[Serializable]
public class OneStrokeMazeHistoryPlayerNode
{
    public Vector2Int Pos;
    public int id;
    public bool HasSword;
    public bool HasKey;
    public bool IsGoaled;
    public int KeyId;
    public bool IsDirRight;
}
