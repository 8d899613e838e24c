using Platform;

namespace Quillmarsh;

/// <summary>One cell of a stored one-stroke maze: <see cref="type"/> is what stands on it
/// (<see cref="OneStrokeMazeCommon.Type"/>), <see cref="fType"/> its floor, <see cref="typeId"/> the variant, colour or id.</summary>
[Serializable]
public class CellData
{
    public Vector2Int Pos;
    public int type;
    public int fType;
    public int typeId;
}
