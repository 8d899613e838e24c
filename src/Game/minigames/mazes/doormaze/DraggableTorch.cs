/*
 * Moves the torch with the finger, then on each drag update checks for shaking and for contact
 * with targets. Shaking is measured from the finger's points, not the torch's position, so a torch
 * held back by its restriction area can still be shaken. Enough reversals put it out through
 * UpdateFire, which keeps IsFired and the flames in step.
 */
using Platform;

namespace Morvane;

/// <summary>
/// A torch the player carries round a level. While it burns, shaking it quickly back and forth puts it out;
/// while it is dragged, its flame end reports every torch target it touches, every frame.
/// </summary>
public class DraggableTorch : DragAndDropOrderUnit
{
    public List<DraggableTorchTarget> targets = new();
    public BoxCollider2D? fireCol;
    public bool IsFired;
    public SceneObject? flames;
    public bool IsShakeAndExtinguish = true;
    public int targetShakeCount = 10;
    public Vector3 lastVec;
    public Vector3 currentVec;
    public Vector3 lastPoint;
    public float detectLen = 1f;
    public int shakeCount;
    public float detectMaxTime = 1f;
    public float shakeLastTime;

    protected override void Awake()
    {
        base.Awake();
        InitFire();
    }

    public virtual void InitFire() => flames?.SetActive(IsFired);

    public virtual void UpdateFire(bool isFired)
    {
        IsFired = isFired;
        flames?.SetActive(isFired);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (!IsShakeAndExtinguish) return;
        lastVec = Vector3.Zero;
        currentVec = Vector3.Zero;
        lastPoint = point;
        shakeCount = 0;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        // Unlike the ordinary drag, a torch may leave the screen.
        var target = point + offset + draggingOffset;
        if (restrictionArea != null) target = AdjustPosition(target);
        Transform.Position = target;

        if (IsShakeAndExtinguish && IsFired)
        {
            currentVec += point - lastPoint;
            lastPoint = point;
            if (currentVec.Magnitude >= detectLen)
            {
                // A negative dot product means this stroke turned more than 90 degrees from the
                // last. The first stroke meets a zero lastVec, gives 0 and is not counted.
                if (Vector3.Dot(lastVec, currentVec) < 0f)
                {
                    float now = Time.TimeSinceStart;
                    // The window runs from the first counted reversal, not the latest. With the
                    // defaults, reversals 0.1 s apart reach 10 after 0.9 s; at 0.15 s the eighth
                    // comes at 1.05 s and restarts the count at 1.
                    if (now - shakeLastTime > detectMaxTime)
                    {
                        shakeCount = 1;
                        shakeLastTime = now;
                    }
                    else
                    {
                        // StartDrag clears the count but not this time, so a new drag opens its
                        // own window here.
                        if (shakeCount == 0) shakeLastTime = now;
                        shakeCount++;
                    }
                    if (shakeCount >= targetShakeCount) UpdateFire(false);
                }
                lastVec = currentVec;
                currentVec = Vector3.Zero;
            }
        }

        // Targets are told whether or not the torch burns; the torch is passed along, so they can
        // read IsFired.
        foreach (var t in targets)
            if (t != null && DoorMazeDraggingTorch.Overlaps(fireCol, t.col)) t.OnFire(this);
        return false;
    }
}
