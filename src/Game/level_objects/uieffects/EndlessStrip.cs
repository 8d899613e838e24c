using Platform;

namespace Morvane;

/// <summary>
/// What the endless strips share: tiles one spacing apart along an axis; when the tracked position moves towards
/// one end and the outermost tile there has passed that end's limit, that tile goes round to the other end (one
/// tile a frame), and the outermost tiles are found again.
/// </summary>
internal static class EndlessStrip
{
    public static float Along(Vector3 p, bool y) => y ? p.Y : p.X;

    public static (SceneObject? low, SceneObject? high) Ends(List<SceneObject> nodes, bool y)
    {
        SceneObject? low = null, high = null;
        foreach (var n in nodes)
        {
            if (n == null) continue;
            float v = Along(n.Transform.Position, y);
            if (low == null || v < Along(low.Transform.Position, y)) low = n;
            if (high == null || v > Along(high.Transform.Position, y)) high = n;
        }
        return (low, high);
    }

    /// <summary>Moves at most one tile; true when one moved.</summary>
    public static bool Step(float moved, SceneObject? low, SceneObject? high, bool y, Func<float, bool> pastHigh, Func<float, bool> pastLow, Vector3 below, Vector3 above)
    {
        if (low == null || high == null) return false;
        if (moved > 0f && pastHigh(Along(high.Transform.Position, y)))
        {
            high.Transform.Position = low.Transform.Position - below;
            return true;
        }
        if (moved < 0f && pastLow(Along(low.Transform.Position, y)))
        {
            low.Transform.Position = high.Transform.Position + above;
            return true;
        }
        return false;
    }
}
