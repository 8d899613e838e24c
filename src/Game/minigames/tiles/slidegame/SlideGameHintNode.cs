using Platform;

namespace Morvane;

/// <summary>One step of a stored solution: which block goes to which cell.</summary>
public class SlideGameHintNode
{
    public SlideGameTile? tile;
    public Vector2Int targetPos;
}
