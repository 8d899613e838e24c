/*
 * Four independent components that resize or move their object every frame. Two fit a box collider
 * to the camera's orthographic size, one scales an object by its height, and one drifts. The
 * resizing ones capture a base value once and compute each result from that base, never from the
 * previous frame's result, so the changes do not accumulate.
 */
using Platform;

namespace Morvane;

/// <summary>Enlarges a touch area as the camera zooms out, up to <see cref="maxSize"/> times, so it stays easy to hit.</summary>
public class AdjustColliderSize : Component
{
    public BoxCollider2D? col;
    public float maxSize = 2f;
    /// <summary>Orthographic sizes of factor 1 (x) and of factor <see cref="maxSize"/> (y).</summary>
    public Vector2 orthoRange;
    public Camera? mCamera;
    public Vector2 defaultOffset;
    public Vector2 defaultSize;
    public bool IsScaleOffset;

    protected override void Start()
    {
        mCamera = Camera.Main;
        if (col != null)
        {
            defaultOffset = col.Offset;
            defaultSize = col.Size;
        }
        if (mCamera != null)
        {
            orthoRange.X = mCamera.OrthographicSize;
            // Keeps the range from running backwards when the camera starts wider than its upper
            // end; the span is then 0 and the factor stays 1.
            if (orthoRange.X > orthoRange.Y) orthoRange.Y = orthoRange.X;
        }
        Apply();
    }

    /// <summary>
    /// Expects the size and offset at factor 1, since Apply multiplies them; the collider itself
    /// changes at the next Update.
    /// </summary>
    public void ResetDefaultSize(Vector2 offset, Vector2 size)
    {
        defaultOffset = offset;
        defaultSize = size;
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (col == null || mCamera == null) return;
        float span = orthoRange.Y - orthoRange.X;
        float t = span == 0f ? 0f : (mCamera.OrthographicSize - orthoRange.X) / span;
        if (t < 0f) t = 0f;
        if (t > 1f) t = 1f;
        // With a range of 5 to 10, a maxSize of 2 and a camera at 7.5, t is 0.5 and the area grows
        // 1.5 times.
        float factor = 1f + (maxSize - 1f) * t;
        col.Size = defaultSize * factor;
        col.Offset = IsScaleOffset ? defaultOffset * factor : defaultOffset;
    }
}

/// <summary>Grows and shrinks a collider in proportion to the view's orthographic size, from its first frame on.</summary>
public class SetColliderSizeWithOrthoSize : Component
{
    public BoxCollider2D? col;
    public Camera? cam;
    public Vector2 defaultSize;
    public float defaultOrtho;
    public bool isInit;

    /// <summary>
    /// Must run while the collider has its unscaled size: a repeat call after zooming would make
    /// the scaled size the new base.
    /// </summary>
    public void Init()
    {
        cam = Camera.Main;
        if (col != null) defaultSize = col.Size;
        if (cam != null) defaultOrtho = cam.OrthographicSize;
        isInit = true;
    }

    protected override void Update()
    {
        if (!isInit)
        {
            Init();
            return;
        }
        if (col == null || cam == null || defaultOrtho <= 0f) return;
        // Has no upper limit, unlike the component above: going from 5 to 10 doubles the size, and
        // going to 2.5 halves it.
        col.Size = defaultSize * (cam.OrthographicSize / defaultOrtho);
    }
}

/// <summary>Scales its object by its height in the scene: objects drawn higher look farther away.</summary>
public class AutoScaling : Component
{
    public Vector2 yRange;
    public Vector2 scaleRange;
    public bool isSetStartPositionAndScaleMin;
    public bool IsColliderScaleStable;
    public Vector2 baseColliderSize;
    public Vector3 baseScale;
    public Unit? unit;

    protected override void Awake()
    {
        if (isSetStartPositionAndScaleMin)
        {
            yRange.X = Transform.Position.Y;
            scaleRange.X = Transform.LocalScale.X;
        }
        unit = GetComponent<Unit>();
    }

    protected override void Start()
    {
        if (unit != null && unit.col != null)
        {
            // Taken before the first Update overwrites the scale, so it holds the scale the
            // collider was sized for.
            baseScale = Transform.LocalScale;
            baseColliderSize = unit.col.Size;
        }
    }

    protected override void Update()
    {
        // Heights outside yRange keep the scale of the nearer end. With yRange (0, 10) and
        // scaleRange (1, 0.5), height 4 gives t 0.4 and scale 0.8.
        float t = Maths.Clamp01((Transform.Position.Y - yRange.X) / (yRange.Y - yRange.X));
        float s = scaleRange.X + (scaleRange.Y - scaleRange.X) * t;
        Transform.LocalScale = new Vector3(s, s, s);
        if (unit == null) return;
        // Cancels the new scale: width 2 at base scale 1 becomes 2.5 at scale 0.8, still 2 in the
        // world. A scale of 0 is left out because it would divide by zero.
        if (IsColliderScaleStable && unit.col != null && s != 0f)
            unit.col.Size = new Vector2(baseColliderSize.X * (baseScale.X / s), baseColliderSize.Y * (baseScale.Y / s));
        // Called after both scale and collider size are set, so it runs on this frame's values.
        unit.CalcRect();
    }
}

/// <summary>Drifts at a constant speed in scaled time.</summary>
public class AutoScroll : Component
{
    public Vector3 dir = new(-1, 0, 0);
    public float speed = 10f;

    /// <summary>
    /// The direction is not normalised, so its length multiplies the speed; the defaults give 10
    /// units a second to the left.
    /// </summary>
    protected override void Update() => Transform.Position += dir * speed * Time.DeltaTime;
}
