using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 1's Zizo, with his bag. A touch on the closed bag that stays short is a tap that opens it and lets
/// the clothes rise; a touch that travels is a drag of Zizo, which closes an open bag first. Dropped on the
/// gate he passes once dressed, and is stopped by the guards otherwise, which reveals the level's coin.
/// </summary>
public class LevelID1Zizo : DragAndDropUnit
{
    public enum State { BagClosing = 0, BagOpening = 1, ClothesChanged = 2 }

    public BoxCollider2D? gateCol;
    public BoxCollider2D? bagCol;
    public LevelID1Clothes? clothes;
    public SimpleAnimationController? anim;
    public SceneObject? bagOpen;
    public SceneObject? bagClosed;
    public SceneObject? soldiersIdle;
    public SceneObject? soldiersGuard;
    public Transform? gatePos;

    /// <summary>Where Zizo stands once through the gate; its local scale is also his final scale.</summary>
    public Transform? goalPos;

    public ZenthicCoin? coin;
    public bool isBagTouched;
    public Vector3 lastTouchPoint;
    public float touchMoveLen;

    /// <summary>Path length, in world units, from which a touch counts as a drag.</summary>
    public const float DetectLen = 2.0f;

    public bool isDragStarted;
    public State state = State.BagClosing;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        isBagTouched = bagCol != null && bagCol.Bounds.Contains(new Vector3(point.X, point.Y, bagCol.Bounds.Center.Z));
        lastTouchPoint = point;
        touchMoveLen = 0f;
        isDragStarted = false;
        base.StartDrag(point, offset);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool belowThreshold = false;
        if (!isDragStarted)
        {
            touchMoveLen += Vector3.Distance(lastTouchPoint, point);
            lastTouchPoint = point;
            if (touchMoveLen >= DetectLen) isDragStarted = true;
            belowThreshold = !isDragStarted;
        }
        if (state == State.BagOpening && !belowThreshold)
        {
            CloseBag();
            return base.UpdateDrag(point, offset);
        }
        // A touch that began on the closed bag never moves Zizo, however far it goes.
        if (state == State.BagClosing && isBagTouched) return false;
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        if (state == State.BagClosing && isBagTouched && !isDragStarted)
        {
            IsDragging = false;
            OpenBag();
            BackToDefaultPosition();
            return;
        }
        if (IsIntersects(gateCol))
        {
            IsDragging = false;
            StartSequence(state == State.ClothesChanged ? CoComplete() : CoFailed());
            return;
        }
        base.EndDrag();
    }

    public void OpenBag()
    {
        clothes?.Show();
        bagClosed?.SetActive(false);
        bagOpen?.SetActive(true);
        GameController.Instance?.SoundAndVibration("Solved", Vibration.Mode.Peek);
        state = State.BagOpening;
    }

    public void CloseBag()
    {
        clothes?.Hide();
        bagClosed?.SetActive(true);
        bagOpen?.SetActive(false);
        PlaySound("Close");
        state = State.BagClosing;
    }

    /// <summary>The clothes are on: the level's input stays off until the change has played.</summary>
    public void ChangeClothes()
    {
        clothes?.Hide();
        bagClosed?.SetActive(true);
        bagOpen?.SetActive(false);
        GameController.Instance?.SoundAndVibration("Shining", Vibration.Mode.Peek);
        state = State.ClothesChanged;
        anim?.PlayAnim("ChangeClothes", null, true);
    }

    private IEnumerator CoComplete()
    {
        GameController.Instance?.SoundAndVibration("Solved2", Vibration.Mode.Peek);
        SetInputState(false);
        if (goalPos != null)
        {
            Transform.Position = goalPos.Position;
            if (GetComponent<AutoScaling>() is { } scaling) scaling.Enabled = false;
            Transform.LocalScale = goalPos.LocalScale;
        }
        GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }

    private IEnumerator CoFailed()
    {
        SetInputState(false);
        soldiersIdle?.SetActive(false);
        soldiersGuard?.SetActive(true);
        if (gatePos != null) Transform.Position = gatePos.Position;
        GameController.Instance?.SoundAndVibration("Sword2", Vibration.Mode.Nope);
        yield return new WaitForSeconds(0.2f);
        if (coin != null) coin.ShowAndAquire();
        yield return new WaitForSeconds(0.3f);
        level?.FailAndReloadLevel();
    }
}
