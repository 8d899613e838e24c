/*
 * Once open, the bottle uses the same drag differently: UpdateDrag counts strokes until Open sets
 * IsOpened and isFire, and from then on tests for contact with the candle. FireCandle clears
 * isFire, so the lighting runs once. Start has to deactivate the candle first, because FireCandle
 * is what makes it findable.
 */
using Platform;

namespace Morvane;

/// <summary>A corked fire bottle: shaken back and forth six times while held, its cap pops and it burns; held to
/// the candle then, it lights it and the candle can be found.</summary>
public class ZaveRoomFireBottle2 : DragAndDropOrderUnit
{
    public Vector3 lastVec;
    public Vector3 currentVec;
    public Vector3 lastPoint;
    public float detectLen = 1f;
    public int shakeCount;
    public int targetShakeCount = 6;
    public SimpleAnimationController? anim;
    public AudioClip? capSound;
    public AudioClip? fireSound;
    public SceneObject? myFire;
    public SceneObject? myCap;
    public ObjectFindGameTarget? candle;
    public SceneObject? candleFrame;
    public bool IsOpened { get; private set; }
    public bool isFire;

    protected override void Start()
    {
        base.Start();
        if (candle != null) candle.IsInactive = true;
        candleFrame?.SetActive(false);
        myFire?.SetActive(false);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        // A new grab starts the count from zero, so the strokes must all come within one hold.
        // Setting lastPoint here keeps the jump from the previous release point out of the first
        // stroke.
        lastPoint = point;
        shakeCount = 0;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (!IsOpened)
        {
            currentVec += point - lastPoint;
            lastPoint = point;
            // Movement is summed until it is detectLen long, so small jitter is not judged as a
            // stroke. A stroke counts when its dot product with the one before is negative,
            // meaning it turned back by more than 90 degrees. The very first stroke meets a zero
            // lastVec, gives 0 and does not count.
            if (currentVec.Magnitude >= detectLen)
            {
                if (Vector3.Dot(currentVec, lastVec) < 0f)
                {
                    PlaySound("Rub");
                    if (++shakeCount >= targetShakeCount) Open();
                }
                lastVec = currentVec;
                currentVec = Vector3.Zero;
            }
        }
        else if (isFire && candle != null && candle.col != null && IsIntersects(candle.col)) FireCandle();
        return base.UpdateDrag(point, offset);
    }

    public void Open()
    {
        if (IsOpened) return;
        IsOpened = true;
        isFire = true;
        anim?.PlayAnim("Open", null, false);
        myFire?.SetActive(true);
        myCap?.SetActive(false);
        PlaySound(capSound);
        PlaySound(fireSound);
    }

    public void FireCandle()
    {
        candleFrame?.SetActive(true);
        PlaySound(fireSound);
        if (candle != null) candle.IsInactive = false;
        isFire = false;
        anim?.PauseAnim();
        myFire?.SetActive(false);
        myCap?.SetActive(false);
    }
}
