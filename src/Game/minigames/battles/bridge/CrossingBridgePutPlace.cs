using Platform;

namespace Morvane;

/// <summary>A place on the bridge where one character waits to cross: places 0 and 1 on the start side, 2 and 3
/// on the far side; the second place of a side draws its character in front of the first.</summary>
public class CrossingBridgePutPlace : Component
{
    public int id;
    public CrossingBridgeUnit? unit;
    public BoxCollider2D? col;

    public bool IsStartSide => id < 2;

    /// <summary>The sorting base a character placed here gets.</summary>
    public int Order => (id > 1 ? id - 2 : id) * 20;
}
