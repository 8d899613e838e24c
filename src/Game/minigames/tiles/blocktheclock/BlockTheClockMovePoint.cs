using Platform;

namespace Morvane;

/// <summary>A node of the paths drawn on a panel: inside the panel (dir -1) or on one of its edges, where the path
/// passes to the neighbouring panel's facing point.</summary>
public class BlockTheClockMovePoint : Component
{
    public int dir = -1;
    public List<BlockTheClockMovePoint> nexts = new();
    public BlockTheClockPanel? panel;
}
