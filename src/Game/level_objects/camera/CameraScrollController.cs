using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Owns the position of a scrolling level's camera: follows a target (smoothed by <see cref="FollowDelayT"/>),
/// scrolls to a point over time, and keeps the view inside <see cref="scrollBounds"/> on the axes that may scroll.
/// </summary>
public class CameraScrollController : Component
{
    public Camera? mCamera;
    public bool IsScrollHorizontal;
    public bool IsScrollVertical;
    public BoxCollider2D? scrollBounds;

    /// <summary>Recompute <see cref="ScreenSize"/> at every clamp, for a camera that zooms.</summary>
    public bool IsSetScreenSizeEveryFrame;

    /// <summary>Half width and half height of the view.</summary>
    public Vector2 ScreenSize { get; private set; }

    public Transform? target;

    /// <summary>Share of the remaining distance covered each frame when following (1: at once).</summary>
    public float FollowDelayT = 1f;

    protected override void Awake() => mCamera ??= Camera.Main;

    protected override void Start() => SetScreenSize();

    public void SetScreenSize()
    {
        var cam = mCamera ?? Camera.Main;
        if (cam == null) return;
        float h = cam.OrthographicSize;
        ScreenSize = new Vector2(h * Screen.Width / Screen.Height, h);
    }

    /// <summary>The view kept inside the bounds. The right (top) edge is applied last, so a view wider (taller)
    /// than the bounds is aligned to their right (top) edge.</summary>
    public Vector3 AdjustPosition(Vector3 p)
    {
        if (scrollBounds == null) return p;
        if (IsSetScreenSizeEveryFrame) SetScreenSize();
        var b = scrollBounds.Bounds;
        var c = b.Center;
        var e = b.Extents;
        float w = ScreenSize.X, h = ScreenSize.Y;
        if (IsScrollHorizontal)
        {
            if (p.X - w < c.X - e.X) p.X = c.X - e.X + w;
            if (p.X + w > c.X + e.X) p.X = c.X + e.X - w;
        }
        if (IsScrollVertical)
        {
            if (p.Y - h < c.Y - e.Y) p.Y = c.Y - e.Y + h;
            if (p.Y + h > c.Y + e.Y) p.Y = c.Y + e.Y - h;
        }
        return p;
    }

    public Vector3 CalcTargetPosition(Vector3 t)
    {
        var cp = CameraPosition;
        return AdjustPosition(new Vector3(IsScrollHorizontal ? t.X : cp.X, IsScrollVertical ? t.Y : cp.Y, cp.Z));
    }

    protected override void LateUpdate()
    {
        if (target == null || mCamera == null) return;
        var goal = CalcTargetPosition(target.Position);
        var cp = mCamera.Transform.Position;
        mCamera.Transform.Position = cp + (goal - cp) * Maths.Clamp01(FollowDelayT);
    }

    /// <summary>Scrolls to <paramref name="end"/> on the axes that may scroll, over <paramref name="time"/> seconds, then runs the callback.</summary>
    public void ScrollTo(Vector3 end, float time, Action? callback)
    {
        var cp = CameraPosition;
        Scroll(cp, new Vector3(IsScrollHorizontal ? end.X : cp.X, IsScrollVertical ? end.Y : cp.Y, cp.Z), time, callback);
    }

    /// <summary>Scrolls from <paramref name="start"/> to <paramref name="end"/> over <paramref name="time"/> seconds, without the axis masking.</summary>
    public void Scroll(Vector3 start, Vector3 end, float time, Action? callback)
    {
        target = null;
        StartSequence(CoScroll(start, end, time, callback));
    }

    private IEnumerator CoScroll(Vector3 start, Vector3 end, float time, Action? callback)
    {
        void Place(float t)
        {
            if (mCamera == null) return;
            var p = AdjustPosition(start + (end - start) * Maths.Clamp01(t));
            mCamera.Transform.Position = new Vector3(p.X, p.Y, mCamera.Transform.Position.Z);
        }
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(time, Place);
        else Place(1f);
        callback?.Invoke();
    }

    public void SetPos(Vector3 p)
    {
        if (mCamera == null) return;
        mCamera.Transform.Position = new Vector3(p.X, p.Y, mCamera.Transform.Position.Z);
    }

    public void SetTarget(Transform t) => target = t;

    public void RemoveTarget() => target = null;

    public void Reset()
    {
        target = null;
        SetPos(Vector3.Zero);
    }

    public Vector3 CurrentPosition
    {
        get
        {
            var p = CameraPosition;
            return new Vector3(p.X, p.Y, 0);
        }
    }

    private Vector3 CameraPosition => mCamera != null ? mCamera.Transform.Position : Vector3.Zero;
}
