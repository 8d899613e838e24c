using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>What Zave on foot and Zave on Vadar's back share when they throw: which touch throws, and the fireball.</summary>
public static class LevelID326Throw
{
    /// <summary>The world point of a touch that has just begun on the level (not on the HUD) outside every no-fire
    /// box, while the level takes input.</summary>
    public static bool Touched(Level? level, List<BoxCollider2D> fireUnableRects, out Vector3 pt)
    {
        pt = default;
        if (level == null || level.disableInput || level.IsFinished) return false;
        var im = InputManager.Instance;
        if (im == null || im.State != InputManager.TouchState.Down || im.IsPointerOverUIObject()) return false;
        pt = level.TouchPosition();
        foreach (var r in fireUnableRects)
        {
            if (r == null) continue;
            var b = r.Bounds;
            if (pt.X >= b.Min.X && pt.X <= b.Max.X && pt.Y >= b.Min.Y && pt.Y <= b.Max.Y) return false;
        }
        return true;
    }

    /// <summary>A touch this close to the flame is a grab of Zave, not a throw.</summary>
    public static bool TooClose(SceneObject stick, Vector3 pt, float minFireDistance)
    {
        var s = stick.Transform.Position;
        return Vector2.Distance(new Vector2(s.X, s.Y), new Vector2(pt.X, pt.Y)) < minFireDistance;
    }

    /// <summary>A copy of the template flies from the flame towards the point, for three seconds.</summary>
    public static void Throw(Fireball? prefab, SceneObject stick, Vector3 pt, float speed)
    {
        if (prefab == null) return;
        var parent = prefab.Transform.Parent;
        var copy = EngineObject.Instantiate(prefab.SceneObject, parent).GetComponent<Fireball>()!;
        var from = stick.Transform.Position;
        var a = parent != null ? parent.InverseTransformPoint(from) : from;
        var b = parent != null ? parent.InverseTransformPoint(pt) : pt;
        copy.Fire(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), speed, 3f);
    }
}
