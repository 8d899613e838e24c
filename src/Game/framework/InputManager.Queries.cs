using Platform;
using Platform.UI;

namespace Kestrune.Engine;

public sealed partial class InputManager
{
    // Reused by the over-UI test so it allocates nothing per call.
    private readonly List<RaycastResult> results = new();
    private readonly List<SceneObject> touchedObjects = new();

    /// <summary>True when no event system is in charge, or when some UI element lies under the finger that touched:
    /// the one that went down this frame (the second when only it did), else the first one held or lifting; with no
    /// finger tracked, the mouse pointer.</summary>
    public bool IsPointerOverUIObject()
    {
        if (EventSystem.Current == null) return true;
        Vector2 at;
        if (SecondTouchState == TouchState.Down && State != TouchState.Down) at = new Vector2(SecondTouchPosition.X, SecondTouchPosition.Y);
        else if (State != TouchState.None) at = new Vector2(TouchPosition.X, TouchPosition.Y);
        else at = SceneObject.Engine.Input.MousePosition;
        results.Clear();
        EventSystem.RaycastAll(at, results);
        return results.Count > 0;
    }

    /// <summary>Enables or disables the first event system found and records whether input is on.</summary>
    public void EnableAllInput(bool on)
    {
        var es = FindFirst<EventSystem>(includeInactive: true);
        if (es != null) es.Enabled = on;
        IsEnableInput = on;
    }

    /// <summary>The object of the 2D collider under the screen point, while the first finger is down or held.</summary>
    public SceneObject? TouchObject2D(Vector3 point)
    {
        if (!IsTouching) return null;
        var w = ToWorldPoint(point);
        var hit = Physics2D.OverlapPoint(new Vector2(w.X, w.Y));
        return hit != null ? hit.SceneObject : null;
    }

    public SceneObject? TouchObject2D() => TouchObject2D(TouchPosition);

    /// <summary>The objects of every 2D collider under the first finger, in the physics engine's order; null (not an
    /// empty list) when none is there or the finger is not down. The list is reused from call to call.</summary>
    public List<SceneObject>? TouchObject2DAll()
    {
        if (!IsTouching) return null;
        var w = WorldTouchPosition;
        var hits = Physics2D.OverlapPointAll(new Vector2(w.X, w.Y));
        if (hits == null || hits.Length == 0) return null;
        touchedObjects.Clear();
        foreach (var c in hits) touchedObjects.Add(c.SceneObject);
        return touchedObjects;
    }
}

/// <summary>What a ray from the camera through the finger met: a collider, where, and how far along the ray.</summary>
public readonly record struct RayHit(Collider2D? Collider, Vector3 Point, float Distance)
{
    public bool IsHit => Collider != null;
}

public sealed partial class InputManager
{
    private const float RAY_DISTANCE = 2000f;
    private readonly List<RayHit> rayHits = new();

    /// <summary>The nearest collider on a ray from the camera (the main one when none is given) through the first
    /// finger, within 2000 units and the layer mask; an empty hit when nothing is met.</summary>
    public RayHit GetRayHit(int layerMask, Camera? camera = null)
    {
        CastRay(layerMask, camera);
        return rayHits.Count > 0 ? rayHits[0] : default;
    }

    /// <summary>Every collider on that ray, nearest first.</summary>
    public RayHit[] GetRayHitAll(int layerMask, Camera? camera = null)
    {
        CastRay(layerMask, camera);
        return rayHits.ToArray();
    }

    /// <summary>The same hits written into the caller's buffer; answers how many were written.</summary>
    public int GetRayHitAllNonAlloc(RayHit[] result, int layerMask, Camera? camera = null)
    {
        CastRay(layerMask, camera);
        int n = Math.Min(result.Length, rayHits.Count);
        for (int i = 0; i < n; i++) result[i] = rayHits[i];
        return n;
    }

    private void CastRay(int layerMask, Camera? camera)
    {
        rayHits.Clear();
        var cam = camera ?? Camera.Main;
        if (cam == null) return;
        var ray = cam.ScreenPointToRay(TouchPosition);
        // The scene is flat: colliders are zero-depth boxes, so the ray meets one where it crosses the
        // collider's z inside its outline.
        foreach (var c in FindAll<Collider2D>())
        {
            if (!c.Enabled || (layerMask & (1 << c.SceneObject.Layer)) == 0) continue;
            float dz = ray.Direction.Z;
            if (Maths.Abs(dz) < 1e-6f) continue;
            float t = (c.Bounds.Center.Z - ray.Origin.Z) / dz;
            if (t < 0f || t > RAY_DISTANCE) continue;
            var p = ray.GetPoint(t);
            if (!c.OverlapPoint(new Vector2(p.X, p.Y))) continue;
            rayHits.Add(new RayHit(c, p, t));
        }
        rayHits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }
}
