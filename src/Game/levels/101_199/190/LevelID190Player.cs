using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo or his companion on the crane's ledge. Let go on a free switch that is theirs, they stand on it; Zizo let go
/// on the travelling crane grabs it; anywhere else they go back to where they rest.
/// </summary>
public class LevelID190Player : DragAndDropOrderUnit
{
    public LevelID190Controller? controller;
    public Vector3 startPos;
    public LevelID190CraneSwitch? mySwitch;
    public CharacterBase? chara;
    public bool isZizo;
    public BoxCollider2D? detectCol;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        // The drop switch stays pressed once the claw is on its way; the move switch lets go at once.
        if (mySwitch != null && mySwitch.id == 0)
        {
            mySwitch.SetOff();
            mySwitch = null;
        }
    }

    public override void EndDrag()
    {
        IsDragging = false;
        var crane = controller?.crane;
        if (crane == null || crane.State != 2)
        {
            var hit = controller?.switches.FirstOrDefault(s => s != null && s.col != null && detectCol != null && Overlaps(s.col.Bounds, detectCol.Bounds));
            if (hit != null && hit.state == LevelID190CraneSwitch.State.Off && Fits(hit))
            {
                mySwitch = hit;
                hit.SetOn(this);
                ResetOrder();
                return;
            }
        }
        if (isZizo && crane != null && crane.State == 0 && detectCol != null && crane.col != null && Overlaps(detectCol.Bounds, crane.col.Bounds))
        {
            crane.SetZizoHang();
            SceneObject.SetActive(false);
        }
        base.EndDrag();
        Transform.Position = startPos;
    }

    // Back in its resting order, as the base release would leave it.
    private void ResetOrder()
    {
        base.EndDrag();
        if (mySwitch != null) Transform.Position = mySwitch.standPos;
    }

    private bool Fits(LevelID190CraneSwitch s) => s.id == 1 ? isZizo : !isZizo;

    private static bool Overlaps(Bounds a, Bounds b)
        => a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    public void SetLeftSide() => SetSide(controller?.leftSidePos ?? startPos, Quaternion.Identity, controller?.colLeftSide);

    public void SetRightSide() => SetSide(controller?.rightSidePos ?? startPos, Quaternion.Euler(0, 180f, 0), controller?.colRightSide);

    private void SetSide(Vector3 pos, Quaternion facing, BoxCollider2D? area)
    {
        SceneObject.SetActive(true);
        startPos = pos;
        Transform.Position = pos;
        Transform.LocalRotation = facing;
        restrictionArea = area;
    }

    public void StartFall(Vector3 pos)
    {
        SceneObject.SetActive(true);
        Transform.Position = pos;
        StartSequence(CoFall());
    }

    public IEnumerator CoFall()
    {
        chara?.anim?.PlayAnimSimple("Fall");
        var from = Transform.Position;
        float bottom = controller?.colActive != null ? controller.colActive.Bounds.Min.Y : from.Y - 3f;
        var to = new Vector3(from.X, bottom, from.Z);
        yield return LevelTime.CoTimeAction(0.5f, t => Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        var level = GameController.Instance?.level;
        if (level != null && SharedEnding.Claim(level)) level.FailAndReloadLevel();
    }
}
