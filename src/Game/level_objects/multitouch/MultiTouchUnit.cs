using Platform;

namespace Morvane;

/// <summary>
/// A unit that reads every finger of the platform itself, each frame, for pieces that need several at once.
/// It keeps the fingers that began on it (anywhere on the screen with <see cref="isScreenDetect"/>) and reports
/// each one's down, move and up, the first finger arriving and the last one leaving. It takes no part in the
/// level's single-finger dispatch; its scenes give it the interaction None.
/// </summary>
public class MultiTouchUnit : Unit
{
    public bool isScreenDetect;

    /// <summary>Platform ids of the fingers that began on this unit and have not lifted, in order of arrival.</summary>
    public List<int> activeFingerIds = new();

    /// <summary>The finger holding the unit; −1 for none.</summary>
    public int currentFingerId = -1;

    public bool IsCurrentDragging => currentFingerId != -1;

    public virtual void TouchDown(int fingerId, Vector3 point)
    {
        if (currentFingerId == -1) currentFingerId = fingerId;
    }

    public virtual void TouchMove(int fingerId, Vector3 point)
    {
        if (currentFingerId == -1) currentFingerId = fingerId;
    }

    public virtual void TouchUp(int fingerId, Vector3 point)
    {
        if (fingerId == currentFingerId) currentFingerId = -1;
    }

    /// <summary>The first finger arrived this frame.</summary>
    public virtual void TouchStartAny() { }

    /// <summary>The last finger left this frame.</summary>
    public virtual void TouchUpAll() => currentFingerId = -1;

    /// <summary>Drops every finger at once, with no <see cref="TouchUp"/> for them.</summary>
    public virtual void CancelTouch()
    {
        activeFingerIds.Clear();
        TouchUpAll();
    }

    protected override void Update()
    {
        if (IsInactive || (level != null && level.disableInput))
        {
            if (activeFingerIds.Count > 0) CancelTouch();
            return;
        }
        int before = activeFingerIds.Count;
        var touches = SceneObject.Engine.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            switch (t.Phase)
            {
                case TouchPhase.Moved or TouchPhase.Stationary:
                    if (activeFingerIds.Contains(t.FingerId)) TouchMove(t.FingerId, TouchPosition(t.Position));
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    if (activeFingerIds.Contains(t.FingerId))
                    {
                        TouchUp(t.FingerId, TouchPosition(t.Position));
                        activeFingerIds.Remove(t.FingerId);
                    }
                    break;
                case TouchPhase.Began:
                    // A finger that began outside never joins, even when it later moves over the unit.
                    if (!activeFingerIds.Contains(t.FingerId) && IsInRect(t.Position))
                    {
                        activeFingerIds.Add(t.FingerId);
                        TouchDown(t.FingerId, TouchPosition(t.Position));
                    }
                    break;
            }
        }
        int after = activeFingerIds.Count;
        if (before > 0 && after == 0) TouchUpAll();
        else if (before == 0 && after > 0) TouchStartAny();
    }

    /// <summary>The world point under a screen point, z 0.</summary>
    public Vector3 TouchPosition(Vector2 screenPoint)
    {
        var cam = Camera.Main;
        var p = cam == null ? new Vector3(screenPoint.X, screenPoint.Y, 0) : cam.ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, 0));
        return new Vector3(p.X, p.Y, 0);
    }

    public bool IsInRect(Vector2 screenPoint)
    {
        if (isScreenDetect) return true;
        return col != null && col.Bounds.Contains(TouchPosition(screenPoint));
    }
}
