using Platform;

namespace Morvane.Data;

/// <summary>One piece of a stored ice-maze stage: its kind, its cell, and which template of its kind it is made from
/// (also the piece's own <c>typeId</c>: which hero a sword belongs to, which kind of enemy).</summary>
public sealed class IceMazeObjectData
{
    public IceMazeData.Type type = IceMazeData.Type.None;
    public Vector2Int Pos;
    public int typeId;
}
