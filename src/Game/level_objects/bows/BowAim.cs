using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The aim and the shot that every bow shares: the pull read from the finger, and the arrow launched.</summary>
internal static class BowAim
{
    /// <summary>The pull vector and its power fraction; turns the aim arrow and stretches the power bar unless there is no pull.</summary>
    public static (Vector3 V, float Pw) Pull(Vector3 startPoint, Vector3 point, float fullLength, Transform? arrowTransform, Transform? mask)
    {
        var v = startPoint - point;
        float pw = Maths.Clamp01(v.Magnitude / fullLength);
        if (v.SqrMagnitude >= 1e-10f)
        {
            if (arrowTransform != null) arrowTransform.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
            if (mask != null) mask.LocalScale = new Vector3(pw, 1, 1);
        }
        return (v, pw);
    }

    /// <summary>A copy of the arrow template placed <paramref name="distance"/> in front of the bow along the pull and
    /// launched with <paramref name="power"/>; under <paramref name="parent"/>, or at the top of the scene.</summary>
    public static Arrow? Launch(Arrow? prefab, Vector3 bowPosition, Vector3 v, float power, float distance, float? scale, Transform? parent)
    {
        if (prefab == null) return null;
        var dir = v.Magnitude <= 0.00001f ? Vector3.Zero : v.Normalized;
        var copy = parent != null ? EngineObject.Instantiate(prefab.SceneObject, parent) : EngineObject.Instantiate(prefab.SceneObject);
        copy.Transform.Position = bowPosition + dir * distance;
        if (scale is { } s) copy.Transform.LocalScale = new Vector3(s, s, s);
        var arrow = copy.GetComponent<Arrow>();
        arrow?.Shoot(new Vector2(dir.X * power, dir.Y * power));
        return arrow;
    }
}
