using Platform;

namespace Morvane;

/// <summary>A box inside the snow box puzzle's frame.</summary>
public class SnowBoxPuzzleBox : Component
{
    public Vector2Int Pos;
}
