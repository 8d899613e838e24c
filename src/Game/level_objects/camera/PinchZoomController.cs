using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Two fingers change the main camera's orthographic size within <see cref="orthoSizeRange"/> (spreading them
/// makes the view smaller), optionally about the point between the fingers, which then stays in place on screen.
/// </summary>
public class PinchZoomController : Component
{
    public Camera? mCamera;

    /// <summary>Smallest and largest orthographic size.</summary>
    public Vector2 orthoSizeRange = new(3f, 9f);

    /// <summary>Size change per screen fraction of pinch.</summary>
    public float orthoScaleFactor = 0.1f;

    public bool IsActive { get; set; } = true;

    /// <summary>The largest area that may be shown.</summary>
    public BoxCollider2D? maxBounds;

    public bool IsZoomOutOnly;
    public bool IsZoomInOnly;
    public bool IsZoomOnPinchCenter;
    public bool isMultiTouching;
    public Vector3 zoomStartCenter;
    public Vector3 zoomStartTouchPos;
    public float zoomStartOrtho;
    public TouchScrollController? touchScrollController;
    public bool IsDisableUnitDragging;
    public List<Unit> units = new();

    public float DefaultOrthoSize { get; private set; }

    public bool isInit;

    protected override void Awake()
    {
        mCamera ??= Camera.Main;
        if (IsZoomOnPinchCenter) touchScrollController ??= GetComponent<TouchScrollController>();
    }

    protected override void Start()
    {
        if (!isInit) Init();
    }

    public void Init()
    {
        isInit = true;
        if (IsDisableUnitDragging) units = GetComponentsInChildren<Unit>(true);
        if (maxBounds != null)
        {
            var size = maxBounds.Size;
            float aspect = (float)Screen.Width / Screen.Height;
            float m = Maths.Min(size.X / (aspect * 2f), size.Y / 2f);
            if (orthoSizeRange.Y > m) orthoSizeRange.Y = m;
        }
        DefaultOrthoSize = mCamera != null ? mCamera.OrthographicSize : 0f;
        if (IsZoomOutOnly) orthoSizeRange.X = DefaultOrthoSize;
        else if (IsZoomInOnly) orthoSizeRange.Y = DefaultOrthoSize;
    }

    public bool IsUnitDragging()
    {
        foreach (var u in units)
            if (u != null && u.SceneObject.ActiveInHierarchy && !u.IsInactive && u.IsDragging) return true;
        return false;
    }

    protected override void Update()
    {
        if (!IsActive || mCamera == null) return;
        // The fingers belong to the level: while its input is off (a popup, a pause, a scripted phase) the view holds.
        if (GameController.Instance?.level is { } lv && (lv.disableInput || lv.IsFinished))
        {
            isMultiTouching = false;
            return;
        }
        if (IsDisableUnitDragging && IsUnitDragging()) return;
        var im = InputManager.Instance;
        if (im == null) return;
        float size = Maths.Clamp(mCamera.OrthographicSize - im.PinchLen() * orthoScaleFactor, orthoSizeRange.X, orthoSizeRange.Y);
        mCamera.OrthographicSize = size;
        if (!IsZoomOnPinchCenter) return;
        if (!im.IsMultiTouch)
        {
            isMultiTouching = false;
            return;
        }
        if (!isMultiTouching)
        {
            var a = im.ToWorldPoint(im.TouchPosition);
            var b = im.ToWorldPoint(im.SecondTouchPosition);
            zoomStartTouchPos = new Vector3((a.X + b.X) / 2f, (a.Y + b.Y) / 2f, 0);
            zoomStartCenter = mCamera.Transform.Position;
            zoomStartOrtho = size;
            isMultiTouching = true;
            return;
        }
        // A start size of 0 would divide by zero: keep the centre where it was.
        float k = zoomStartOrtho != 0f ? size / zoomStartOrtho : 1f;
        var c = zoomStartTouchPos + (zoomStartCenter - zoomStartTouchPos) * k;
        if (touchScrollController != null) touchScrollController.SetPosition(c);
        else
        {
            var p = mCamera.Transform.Position;
            mCamera.Transform.Position = new Vector3(c.X, c.Y, p.Z);
        }
    }

    public void SetOrthoSize(float s)
    {
        if (mCamera != null) mCamera.OrthographicSize = Maths.Clamp(s, orthoSizeRange.X, orthoSizeRange.Y);
    }

    public void Reset(bool isDisable)
    {
        if (isDisable) IsActive = false;
        if (mCamera != null) mCamera.OrthographicSize = DefaultOrthoSize;
    }

    public void ForceZoomToDefault(float time) => ForceZoom(() => DefaultOrthoSize, time);

    /// <summary>Zooms to <paramref name="size"/> (not held to the range) over <paramref name="time"/> seconds; the touch zoom is off for good.</summary>
    public void ForceZoomTo(float size, float time) => ForceZoom(() => size, time);

    private void ForceZoom(Func<float> to, float time)
    {
        IsActive = false;
        if (mCamera == null) return;
        var cam = mCamera;
        float from = cam.OrthographicSize;
        void Step(float t) => cam.OrthographicSize = Maths.LerpUnclamped(from, to(), Maths.Clamp01(t));
        var gc = GameController.Instance;
        if (gc != null) gc.TimeAction(time, Step);
        else Step(1f);
    }

    /// <summary>Where the size stands in its range: 0 at the smallest, 1 at the largest; 0 for a range with equal ends.</summary>
    public float CurrentOrthoT
    {
        get
        {
            if (mCamera == null) return 0f;
            float span = orthoSizeRange.Y - orthoSizeRange.X;
            return span == 0f ? 0f : (mCamera.OrthographicSize - orthoSizeRange.X) / span;
        }
    }
}
