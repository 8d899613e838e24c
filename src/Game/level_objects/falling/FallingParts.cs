using Platform;

namespace Morvane;

/// <summary>What the falling objects share: a point drawn in a box, and an effect shown where a flight ended.</summary>
internal static class FallingParts
{
    /// <summary>A point of the box's bounds (centre ± extent), x drawn before y.</summary>
    public static Vector2 PointIn(BoxCollider2D? box, Func<float, float, float> draw)
    {
        if (box == null) return Vector2.Zero;
        var b = box.Bounds;
        float x = draw(b.Center.X - b.Extents.X, b.Center.X + b.Extents.X);
        float y = draw(b.Center.Y - b.Extents.Y, b.Center.Y + b.Extents.Y);
        return new Vector2(x, y);
    }

    /// <summary>The senders' clock: true when the wait is over, the remainder carried and the next wait drawn.</summary>
    public static bool Due(ref float elapsed, ref float wait, Vector2 interval)
    {
        elapsed += Time.DeltaTime;
        if (elapsed < wait) return false;
        elapsed -= wait;
        wait = Kestrune.Engine.Util.RandF(interval);
        return true;
    }

    /// <summary>A copy of <paramref name="template"/> at <paramref name="pos"/> (z 0) under <paramref name="parent"/>, shown.</summary>
    public static SceneObject ShowAt(SceneObject template, Vector3 pos, Transform? parent)
    {
        var copy = EngineObject.Instantiate(template, parent);
        copy.Transform.Position = new Vector3(pos.X, pos.Y, 0);
        copy.SetActive(true);
        return copy;
    }
}
