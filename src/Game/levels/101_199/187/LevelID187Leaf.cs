/*
 * Ties the leaf's picture, its colliders and the winning test to its scale. UpdateScaling stores
 * the fraction grown in _scaleT, which then drives the picture swap, UpdateCol and the offset
 * StartDrag sets. During a drag, UpdateDrag counts the time held over the target and calls the
 * controller, while StartDrag and EndDrag stop and restart the magic clock.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The leaf: grown to seven tenths of its range it becomes the big leaf, an umbrella (its canopy's collider on, the
/// colliders it covers off). Held with its check point inside the window round the target point for
/// <see cref="detectTime"/>, it shelters the water monster and wins the level.
/// </summary>
public class LevelID187Leaf : LevelID187ScaleTarget
{
    public SceneObject? leafS, leafL;
    public BoxCollider2D? leafLCol;
    public Vector2 colSizeRange = new(1f, 1f);
    public List<Collider2D> otherCols = new();
    public Transform? checkPoint, targetPoint;
    public Vector2 detectXRange, detectYRange;
    public float _scaleT;
    public bool isColActive;
    public bool isCleared;
    public float detectTime = 1f;
    public float time;

    private static InputManager? Input => InputManager.Instance;

    protected override void Start()
    {
        base.Start();
        if (leafLCol != null) leafLCol.Enabled = false;
        isColActive = false;
    }

    public override void UpdateScaling(float v)
    {
        base.UpdateScaling(v);
        _scaleT = ScaleT;
        if (col != null)
        {
            float side = colSizeRange.X + (colSizeRange.Y - colSizeRange.X) * Maths.Clamp01(_scaleT);
            col.Size = new Vector2(side, side);
            // The base call ran CalcRect before the box had its new side, so it is run again.
            CalcRect();
        }
        leafS?.SetActive(_scaleT < 0.2f);
        leafL?.SetActive(_scaleT >= 0.2f);
        UpdateCol();
    }

    public void UpdateCol()
    {
        bool active = _scaleT >= 0.7f;
        // Acts only when 0.7 is crossed, so the sound plays once per crossing and not on each
        // pinch frame.
        if (active == isColActive) return;
        isColActive = active;
        if (leafLCol != null) leafLCol.Enabled = active;
        foreach (var c in otherCols)
            if (c != null) c.Enabled = !active;
        if (active) SoundManager.Instance?.PlaySE("Solved", false);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        IsPauseUpdate = true;
        time = 0f;
        // Lifts a small leaf clear of the finger: 2 units at fraction 0, 0.6 at 0.7 and none at
        // full size.
        draggingOffset = new Vector3(0f, 2f - 2f * _scaleT, 0f);
        if (col != null) col.Enabled = false;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        // A pinch returns before the timer, so it neither adds to the hold nor resets it.
        if (Input is { IsMultiTouch: true }) return true;
        if (isColActive && checkPoint != null && targetPoint != null)
        {
            var d = checkPoint.Position - targetPoint.Position;
            if (d.X >= detectXRange.X && d.X < detectXRange.Y && d.Y >= detectYRange.X && d.Y < detectYRange.Y)
            {
                time += Time.DeltaTime;
                if (time >= detectTime)
                {
                    isCleared = true;
                    controller?.Complete();
                    return true;
                }
            }
            else time = 0f;
        }
        else time = 0f;
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        // After the win the clock stays paused and the leaf's own box stays off while the ending
        // plays.
        if (isCleared) return;
        base.EndDrag();
        IsPauseUpdate = false;
        if (col != null) col.Enabled = true;
    }
}
