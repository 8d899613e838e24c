using Platform;
using Platform.UI;

namespace Kestrune.Engine;

public sealed partial class InputManager
{
    // Reused by the over-UI test so it allocates nothing per call.
    private readonly List<RaycastResult> results = new();
    private readonly List<SceneObject> touchedObjects = new();

    /// <summary>True when no event system is in charge, or when some UI element lies under the pointer.</summary>
    public bool IsPointerOverUIObject()
    {
        if (EventSystem.Current == null) return true;
        results.Clear();
        EventSystem.RaycastAll(SceneObject.Engine.Input.MousePosition, results);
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
