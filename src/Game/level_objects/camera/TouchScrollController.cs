using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// One finger drags the world: it moves <see cref="scrollTarget"/>, which the camera follows. A touch that finds a
/// level unit being dragged (with <see cref="IsDisableUnitDragging"/>) stops scrolling until the finger lifts.
/// </summary>
public class TouchScrollController : Component
{
    public CameraScrollController? cameraScrollController;
    public Transform? scrollTarget;
    public bool _disableScroll;

    /// <summary>The current touch scrolls.</summary>
    public bool isScrolling;

    /// <summary>World units per screen height of finger movement.</summary>
    public float moveRatio = 20f;

    public bool IsDisableUnitDragging;
    public List<Unit> units = new();

    protected override void Start()
    {
        if (IsDisableUnitDragging) units = GetComponentsInChildren<Unit>(true);
        if (cameraScrollController != null && scrollTarget != null) cameraScrollController.target = scrollTarget;
    }

    public virtual bool IsUnitDragging()
    {
        foreach (var u in units)
            if (u != null && u.SceneObject.ActiveInHierarchy && !u.IsInactive && u.IsDragging) return true;
        return false;
    }

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        if (level != null && level.IsFinished) return;
        if (level != null && level.disableInput)
        {
            isScrolling = false;
            return;
        }
        if (_disableScroll) return;
        var im = InputManager.Instance;
        if (im == null) return;
        if (im.State == InputManager.TouchState.Up)
        {
            isScrolling = false;
            return;
        }
        if (im.State == InputManager.TouchState.Down) isScrolling = true;
        else if (!isScrolling) return;
        if (IsDisableUnitDragging && IsUnitDragging())
        {
            isScrolling = false;
            return;
        }
        if (scrollTarget == null || cameraScrollController == null) return;
        var v = im.ViewportMove();
        var t = scrollTarget.Position;
        scrollTarget.Position = cameraScrollController.AdjustPosition(new Vector3(t.X - v.X * moveRatio, t.Y - v.Y * moveRatio, t.Z));
    }

    public void DisableScroll(bool disable)
    {
        _disableScroll = disable;
        isScrolling = false;
    }

    public void Reset()
    {
        DisableScroll(true);
        cameraScrollController?.Reset();
    }

    /// <summary>Scrolls the camera over time with touch scrolling off; afterwards the scroll target is put under
    /// the camera and followed again, and scrolling comes back when asked.</summary>
    public void ScrollTo(Vector3 target, float time, bool isSetEnableAfterScroll)
    {
        DisableScroll(true);
        var csc = cameraScrollController;
        if (csc == null) return;
        csc.ScrollTo(target, time, () =>
        {
            if (scrollTarget != null)
            {
                var cp = csc.CurrentPosition;
                scrollTarget.Position = new Vector3(cp.X, cp.Y, scrollTarget.Position.Z);
                csc.target = scrollTarget;
            }
            if (isSetEnableAfterScroll) DisableScroll(false);
        });
    }

    /// <summary>Glides there by following with <paramref name="followDelayT"/>, then snaps once within 0.1.</summary>
    public void ForceScrollTo(Vector3 target, float followDelayT, bool isSetEnableAfterScroll)
        => StartSequence(CoForceScrollTo(target, followDelayT, isSetEnableAfterScroll));

    private IEnumerator CoForceScrollTo(Vector3 target, float followDelayT, bool isSetEnableAfterScroll)
    {
        var csc = cameraScrollController;
        if (csc == null) yield break;
        DisableScroll(true);
        float saved = csc.FollowDelayT;
        csc.FollowDelayT = followDelayT;
        var tp = csc.CalcTargetPosition(target);
        tp.Z = 0f;
        if (scrollTarget != null) scrollTarget.Position = tp;
        while (Vector3.Distance(csc.CurrentPosition, tp) > 0.1f) yield return null;
        csc.FollowDelayT = saved;
        csc.SetPos(tp);
        if (isSetEnableAfterScroll) DisableScroll(false);
    }

    public void SetPosition(Vector3 p)
    {
        if (scrollTarget == null || cameraScrollController == null) return;
        scrollTarget.Position = cameraScrollController.AdjustPosition(new Vector3(p.X, p.Y, scrollTarget.Position.Z));
    }
}
