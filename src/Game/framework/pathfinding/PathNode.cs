using Platform;

namespace Kestrune.Module;

/// <summary>One cell of the path finder's grid: its search state, costs and predecessor.</summary>
public sealed class PathNode
{
    public enum State { Open = 0, Closed = 1, None = 2 }

    public State state = State.None;
    public int G;
    public int H = int.MaxValue;
    public int F;
    public PathNode? parent;
    public Vector2Int pos;
    /// <summary>Cost of leaving this cell; negative means impassable.</summary>
    public int mapchipCost;

    /// <summary>Back to unsearched; <see cref="F"/> is left as it is.</summary>
    public void Reset()
    {
        state = State.None;
        H = int.MaxValue;
        G = 0;
        parent = null;
    }
}
