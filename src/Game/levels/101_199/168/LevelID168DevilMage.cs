/*
 * Moves one mage along the looping line and turns shaking him into the loss of his robe. The march
 * position advances in Update even while he is dragged, and is applied only when he isn't, so a
 * released mage rejoins the line where he would have been. During a drag, UpdateDrag feeds the
 * finger's path to DetectShake, which calls RemoveCloth after enough reversals. EndDrag then
 * settles whether Zizo gets the robe.
 */
using Platform;

namespace Morvane;

/// <summary>
/// One devil mage of level 168's procession: he marches left to right and starts again from the left. Grabbed and
/// shaken back and forth enough times, he loses his robe and runs off, and the finger is left holding the robe.
/// </summary>
public class LevelID168DevilMage : DragAndDropUnit
{
    public LevelID168Controller? controller;
    public Transform? moveStart;
    public Transform? moveTarget;
    public float speed = 1f;
    public Vector3 pos;
    public int shakeCount;
    public int targetShakeCount = 8;
    public Vector3 lastTouchPoint;
    /// <summary>
    /// The last completed stroke; currentVec gathers the one in progress.
    /// </summary>
    public Vector3 lastVec;
    public Vector3 currentVec;
    public bool IsRemoveCloth { get; private set; }
    public SceneObject? body;
    public SceneObject? cloth;
    public CharacterBase? chara;
    public bool IsZizoCloth { get; private set; }
    public ZenthicCoin? coin;
    public ZenthicCoin? myCoin;

    protected override void Start()
    {
        base.Start();
        pos = Transform.Position;
    }

    protected override void Update()
    {
        base.Update();
        pos.X += speed * Time.DeltaTime;
        if (moveTarget != null && pos.X >= moveTarget.Position.X)
        {
            if (moveStart != null) pos.X = moveStart.Position.X;
            // A mage whose robe was dropped elsewhere comes back dressed at the start of the line.
            // One whose robe went to Zizo stays away, which leaves the gap.
            if (IsRemoveCloth && !IsZizoCloth)
            {
                IsRemoveCloth = false;
                body?.SetActive(true);
                IsInactive = false;
            }
        }
        if (!IsDragging) Transform.Position = pos;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        GameController.Instance?.SetSpriteSortingLayer(SceneObject, "Front");
        lastVec = Vector3.Zero;
        currentVec = Vector3.Zero;
        shakeCount = 0;
        lastTouchPoint = point;
        IsRemoveCloth = false;
        chara?.ShowSweat(true);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (!IsRemoveCloth) DetectShake(point);
        return base.UpdateDrag(point, offset);
    }

    private void DetectShake(Vector3 point)
    {
        currentVec += point - lastTouchPoint;
        lastTouchPoint = point;
        // Movement adds up until it is at least 1 unit long, so small trembling doesn't count as a
        // stroke.
        if (currentVec.Magnitude < 1f) return;
        // A negative dot product means the direction has turned: 1.2 right, then 1.1 left gives
        // -1.32 and counts once. The first stroke meets a zero lastVec and counts nothing, so a
        // target of 8 takes at least nine strokes.
        if (Vector3.Dot(currentVec, lastVec) < 0f)
        {
            PlaySound("Rub");
            shakeCount++;
            if (shakeCount >= targetShakeCount) RemoveCloth();
        }
        lastVec = currentVec;
        currentVec = Vector3.Zero;
    }

    private void RemoveCloth()
    {
        IsRemoveCloth = true;
        cloth?.SetActive(true);
        body?.SetActive(false);
        controller?.ShowDevilMageEscape();
        if (coin != null && !coin.IsAquired)
        {
            coin.ShowAndAquire();
            myCoin?.SceneObject.SetActive(false);
        }
    }

    public override void EndDrag()
    {
        chara?.HideSweat();
        base.EndDrag();
        GameController.Instance?.SetSpriteSortingLayer(SceneObject, "Back");
        // Released too early, he keeps his robe and simply returns to the march.
        if (!IsRemoveCloth) return;
        var zizo = controller?.zizo;
        if (zizo?.col != null && IsIntersects(zizo.col))
        {
            zizo.OnClothDropped(this);
            IsZizoCloth = true;
        }
        IsInactive = true;
        cloth?.SetActive(false);
    }
}
