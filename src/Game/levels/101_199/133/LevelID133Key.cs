using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 133's hanging key: carried anywhere but downward (pulled down it brings the rocks down on the party); let go
/// with its tip in the chest's keyhole, it goes in and the chest opens.
/// </summary>
public class LevelID133Key : DragAndDropUnit
{
    public LevelID133Controller? controller;
    public float detectYLen = 0.5f;
    public Vector3 dragStartPt;
    public DwarfCaveFallingRocks? fallingRocks;
    public Transform? keyTip;
    public LevelID133Chest? chest;
    public NoiseDead? dead;

    /// <summary>How high over the keyhole's middle the key sinks into the chest.</summary>
    public const float InsertLift = 1.5f;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        dragStartPt = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        if (dragStartPt.Y - point.Y >= detectYLen)
        {
            StartSequence(CoFall());
            return true;
        }
        return result;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        var keyhole = chest?.col;
        if (IsInactive || keyhole == null || keyTip == null || !ContainsXY(keyhole.Bounds, keyTip.Position))
        {
            base.EndDrag();
            return;
        }
        IsInactive = true;
        Transform.Position = keyhole.Bounds.Center + new Vector3(0, InsertLift, 0);
        dead?.Dead(1f, 0f, false);
        chest!.Open();
    }

    private static bool ContainsXY(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;

    public IEnumerator CoFall()
    {
        IsInactive = true;
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        PlaySound("Switch3");
        GameController.Instance?.VibrationNope();
        level?.PlaySEInList("Rock");
        fallingRocks?.StartFall();
        yield return new WaitForSeconds(0.5f);
        if (controller == null) yield break;
        foreach (var c in controller.charas)
        {
            c?.PlayAnimSimple("Dead");
            c?.dead?.Dead(1f, 0f, false);
        }
    }
}
