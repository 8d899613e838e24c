using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One cell of the domino board: the symbol of the half lying on it, or -1 while it is free.</summary>
public class DominoPuzzleGrid : Component
{
    public Vector2Int Pos;
    public int id = -1;
    public SceneObject? highlight;

    public void SetHighlight(bool on) => highlight?.SetActive(on);
}
