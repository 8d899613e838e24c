using Platform;

namespace Morvane;

/// <summary>One thermometer: its cells from the bulb to the tip, and how many of them are filled from the bulb.</summary>
[Serializable]
public sealed class ThermometersPiece
{
    public List<Vector2Int> poses = new();
    public int NumFills;

    /// <summary>From the bulb to the second cell: 0 up, 1 right, 2 down, 3 left.</summary>
    public int GetDir()
    {
        var a = poses[0];
        var b = poses[1];
        if (b.Y > a.Y) return 0;
        if (b.X > a.X) return 1;
        if (a.Y == b.Y) return 3;
        return 2;
    }
}
