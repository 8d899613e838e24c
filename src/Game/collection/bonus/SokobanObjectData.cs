using Platform;

namespace Morvane;

/// <summary>One object of a stored box-pushing stage; <see cref="typeId"/> picks a wall's template (1 also takes the
/// floor away).</summary>
[Serializable]
public class SokobanObjectData
{
    public Vector2Int Pos;
    public int type;
    public int typeId;
}
