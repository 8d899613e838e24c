/*
 * Runs a claw crane through three states: travelling along its rail (0), lowering (1) and the
 * closing sequence (2). The floor switches call SetSwitchOn, and Update then moves the crane frame
 * by frame while IsSwitchOn holds. When Lower reaches the floor it hands over to CoFinalMove,
 * which drives the position by itself and settles the win or the failure. Nothing here sets State
 * back to 0, so a started drop ends the travelling. Riding is tracked apart from State:
 * LevelID190Player calls SetZizoHang, and a tap in Detect lets him go.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The claw crane. While its move switch is held it travels back and forth along the rail; the drop switch sends
/// the claw down, and at the bottom it closes, rises, carries its load to the left end and opens: the crow set down
/// on the left ledge ends the level, an empty claw fails it. Zizo can ride it; a tap lets him go.
/// </summary>
public class LevelID190Crane : Unit
{
    public Vector2 speed = new(5f, 5f);
    public List<SceneObject> arms = new();
    /// <summary>
    /// Z angles in degrees for the arms: closing starts at X and ends at Y.
    /// </summary>
    public Vector2 armRotationRange;
    /// <summary>
    /// Signs, not distances: X flips at the ends of the rail, while Y is left at -1 so that Lower
    /// goes down.
    /// </summary>
    public Vector2Int moveDir = new(1, -1);
    public BoxCollider2D? moveRange;
    public BoxCollider2D? sideMoveRange;
    public SceneObject? zizoHanging;
    public bool IsZizoHanging { get; private set; }
    public SceneObject? crowHanging;
    public bool IsCrowHanging { get; private set; }
    public LevelID190Controller? controller;
    public int State { get; private set; }
    public bool IsSwitchOn { get; private set; }
    public Transform? catchPoint;
    public BoxCollider2D? targetCrowCol;
    public BoxCollider2D? currentMoveRange;

    /// <summary>The cable from the trolley on the rail down to the claw, stretched as the claw moves.</summary>
    public SceneObject? cable;
    /// <summary>
    /// World height of the cable's upper end.
    /// </summary>
    public float railY;

    public LevelID190Crane() => interaction = Interaction.Touch;

    public void SetSwitchOn(int id, bool isOn)
    {
        // Set ahead of the guard, so the crane still travels when the switch list is missing or
        // too short; only the locking and the change to State 1 are skipped then.
        IsSwitchOn = isOn;
        var switches = controller?.switches;
        if (switches == null || switches.Count < 2) return;
        if (id == 1)
        {
            // Switching the drop off only clears IsSwitchOn: Update pauses the lowering, and State
            // stays 1.
            if (!isOn) return;
            State = 1;
            switches[0].SetState(LevelID190CraneSwitch.State.Disable);
            var p = Flat(Transform.Position);
            // Over the pit the claw may sink to the bottom of moveRange, elsewhere only to that of
            // sideMoveRange. Lower keeps X, so choosing once is enough.
            currentMoveRange = controller!.colActive != null && controller.colActive.Bounds.Contains(p) ? moveRange : sideMoveRange;
        }
        else switches[1].SetState(isOn ? LevelID190CraneSwitch.State.Disable : LevelID190CraneSwitch.State.Off);
    }

    protected override void Update()
    {
        // Comes before the early return, so the cable also follows while no switch is on or
        // CoFinalMove is moving the crane.
        UpdateCable();
        if (!IsSwitchOn || col == null) return;
        if (State == 0) MoveSideways();
        else if (State == 1) Lower();
    }

    private void MoveSideways()
    {
        if (moveRange == null || col == null) return;
        var box = moveRange.Bounds;
        var c = col.Bounds;
        // The collider may sit off the pivot, so the clamped position needs both its half width
        // and its scaled offset. With a right limit of 4, a half width of 0.5 and an offset of
        // 0.2, the pivot goes to 3.3 and the collider's edge to exactly 4.
        float half = c.Size.X / 2f, offset = col.Offset.X * Transform.LossyScale.X;
        var p = Transform.Position;
        float dx = speed.X * moveDir.X * Time.DeltaTime;
        if (moveDir.X > 0 && c.Max.X >= box.Max.X)
        {
            moveDir = new Vector2Int(-1, moveDir.Y);
            Transform.Position = new Vector3(box.Max.X - half - offset, p.Y, p.Z);
            return;
        }
        p.X += dx;
        Transform.Position = p;
        // The end is met in the frame that reaches it, either way, so the crane never shows past its rail.
        c = col.Bounds;
        if (moveDir.X > 0 && c.Max.X >= box.Max.X)
        {
            moveDir = new Vector2Int(-1, moveDir.Y);
            Transform.Position = new Vector3(box.Max.X - half - offset, p.Y, p.Z);
        }
        else if (moveDir.X < 0 && c.Min.X <= box.Min.X)
        {
            moveDir = new Vector2Int(1, moveDir.Y);
            Transform.Position = new Vector3(box.Min.X + half - offset, p.Y, p.Z);
        }
    }

    private void Lower()
    {
        var range = currentMoveRange ?? moveRange;
        if (range == null || col == null) return;
        var p = Transform.Position;
        p.Y += speed.Y * moveDir.Y * Time.DeltaTime;
        Transform.Position = p;
        var c = col.Bounds;
        float bottom = range.Bounds.Min.Y;
        if (c.Min.Y > bottom) return;
        float halfY = c.Size.Y / 2f, offsetY = col.Offset.Y * Transform.LossyScale.Y;
        // A long frame can carry the claw past the floor, so its lower edge is put back on it
        // before the final move starts from there.
        Transform.Position = new Vector3(p.X, bottom + halfY - offsetY, p.Z);
        SetFinalMove();
    }

    public void SetFinalMove()
    {
        // A second call would start a second sequence, and both would pull at the same position.
        if (State == 2) return;
        State = 2;
        StartSequence(CoFinalMove());
    }

    public IEnumerator CoFinalMove()
    {
        yield return LevelTime.CoTimeAction(1f, t => SetArms(armRotationRange.X + (armRotationRange.Y - armRotationRange.X) * Maths.Clamp01(t)));

        // Tested once, with the arms closed and the claw still at the bottom. A hit hides the crow
        // in the pit and shows the one in the claw.
        if (targetCrowCol != null && catchPoint != null && targetCrowCol.Bounds.Contains(Flat(catchPoint.Position)))
        {
            targetCrowCol.SceneObject.SetActive(false);
            SetCrowHang();
        }
        float top = moveRange != null ? moveRange.Bounds.Max.Y : Transform.Position.Y;
        var from = Transform.Position;
        var up = new Vector3(from.X, top, from.Z);
        yield return LevelTime.CoTimeAction(2f, t => Transform.Position = Vector3.Lerp(from, up, Maths.Clamp01(t)));

        float left = moveRange != null ? moveRange.Bounds.Min.X : up.X;
        var end = new Vector3(left, up.Y, up.Z);
        yield return LevelTime.CoTimeAction(1.5f, t => Transform.Position = Vector3.Lerp(up, end, Maths.Clamp01(t)));

        SetArms(0f);
        var level = GameController.Instance?.level;
        if (IsCrowHanging)
        {
            if (crowHanging != null && controller != null) crowHanging.Transform.Position = controller.leftSidePos + new Vector3(0, 1.5f, 0);
            // Zizo's fall asks for the same claim before reloading.
            controller?.Complete();
        }
        else if (level != null && SharedEnding.Claim(level)) level.FailAndReloadLevel();
    }

    private void SetArms(float z)
    {
        foreach (var arm in arms)
        {
            if (arm == null) continue;
            // Y is kept because it sets which way an arm faces: one turned by 180 swings the
            // opposite way for the same z, so the claw closes from both sides.
            float y = arm.Transform.LocalEulerAngles.Y;
            arm.Transform.LocalRotation = Quaternion.Euler(0, y, z);
        }
    }

    public void SetZizoHang()
    {
        IsZizoHanging = true;
        zizoHanging?.SetActive(true);
        GameController.Instance?.level?.PlaySound("Solved");
    }

    public void SetCrowHang()
    {
        IsCrowHanging = true;
        crowHanging?.SetActive(true);
        GameController.Instance?.level?.PlaySound("Solved");
    }

    public override bool Detect()
    {
        if (IsZizoHanging && controller != null)
        {
            var p = Flat(Transform.Position);
            var zizo = controller.zizo;
            if (controller.colActive != null && controller.colActive.Bounds.Contains(p))
                zizo?.StartFall(zizoHanging != null ? zizoHanging.Transform.Position : Transform.Position);
            else
            {
                // Outside the pit, whatever isn't over the left ledge counts as the right one.
                if (controller.colLeftSide != null && controller.colLeftSide.Bounds.Contains(p)) zizo?.SetLeftSide();
                else zizo?.SetRightSide();
                GameController.Instance?.level?.PlaySound("Solved");
            }
            IsZizoHanging = false;
            zizoHanging?.SetActive(false);
        }
        return base.Detect();
    }

    private void UpdateCable()
    {
        if (cable == null) return;
        float y = Transform.Position.Y;
        // The cable is centred halfway between crane and rail: with railY 4 and the crane at 1 it
        // is 3 long and sits at 2.5. The minimum keeps its scale above zero when the crane reaches
        // the rail.
        float len = Maths.Max(0.05f, railY - y);
        var t = cable.Transform;
        t.Position = new Vector3(Transform.Position.X, y + len / 2f, t.Position.Z);
        t.LocalScale = new Vector3(t.LocalScale.X, len, 1);
    }

    /// <summary>
    /// Drops z, so that the Contains tests depend on x and y alone.
    /// </summary>
    private static Vector3 Flat(Vector3 p) => new(p.X, p.Y, 0f);
}
