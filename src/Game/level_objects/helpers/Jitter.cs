using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The shakers' shared steps: a random offset, drawn x first, and the frame counting of a shaking phase.</summary>
internal static class Jitter
{
    public static Vector3 Offset(float len)
    {
        float x = Util.RandF(-len, len);
        float y = Util.RandF(-len, len);
        return new Vector3(x, y, 0);
    }

    /// <summary>Counts a frame of a shaking phase; true on every second frame (the 2nd, 4th, ...), which jump.</summary>
    public static bool CountFrame(ref int cnt) => cnt++ % 2 == 1;
}
