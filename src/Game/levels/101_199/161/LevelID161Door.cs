namespace Morvane;

/// <summary>A door barred by a fence that lifts: callers drive the lift from 0 (down) to 1 (up) over time.</summary>
public class LevelID161Door : Chapter0Door
{
    public Platform.SceneObject? fence;
    /// <summary>The fence's local y when closed (x) and when lifted (y).</summary>
    public Platform.Vector2 fenceYRange;

    public void MoveFence(float t)
    {
        if (fence == null) return;
        var p = fence.Transform.LocalPosition;
        float y = fenceYRange.X + Math.Clamp(t, 0f, 1f) * (fenceYRange.Y - fenceYRange.X);
        fence.Transform.LocalPosition = new Platform.Vector3(p.X, y, p.Z);
    }
}
