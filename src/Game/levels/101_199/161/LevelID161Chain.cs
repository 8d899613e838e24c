using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 161's chain behind the tapestry: once the tapestry is lifted it follows the finger down, raising the fence in
/// step; pulled to the bottom it stays and the door is open, let go earlier it springs back and the fence drops.
/// </summary>
public class LevelID161Chain : DragAndDropUnit
{
    /// <summary>The chain's local y when fully pulled (x) and at rest (y).</summary>
    public Vector2 moveYRange;
    public Vector3 lastPt;
    public FlippingTapestry? tapestry;
    public LevelID161Door? door;
    public bool IsOpen { get; private set; }

    public const float RewindTime = 0.2f;

    protected override void Start()
    {
        base.Start();
        // A range without height would divide by zero when placing the fence.
        if (!(moveYRange.X < moveYRange.Y))
        {
            SceneDataWarning.Report(this, nameof(moveYRange), $"({moveYRange.X}, {moveYRange.Y}) has no height: the chain cannot be pulled");
            IsInactive = true;
        }
    }

    private float Fraction(float y) => moveYRange.X < moveYRange.Y ? Maths.Clamp01((y - moveYRange.Y) / (moveYRange.X - moveYRange.Y)) : 0f;

    public override void StartDrag(Vector3 point, Vector3 offset) => lastPt = point;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (tapestry == null || !tapestry.IsOpen || IsOpen) return true;
        var p = Transform.LocalPosition;
        float y = p.Y + (point.Y - lastPt.Y);
        if (y <= moveYRange.X)
        {
            IsInactive = true;
            IsOpen = true;
            if (door != null) door.IsOpen = true;
            GameController.Instance?.level?.PlaySound("DoorClose");
        }
        y = Math.Clamp(y, moveYRange.X, moveYRange.Y);
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
        lastPt = point;
        door?.MoveFence(Fraction(y));
        return IsOpen;
    }

    public override void EndDrag()
    {
        if (!IsOpen) StartSequence(CoRewind());
    }

    public IEnumerator CoRewind()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        level?.PlaySound("Cancel");
        var from = Transform.LocalPosition;
        var to = new Vector3(from.X, moveYRange.Y, from.Z);
        void Step(float t)
        {
            Transform.LocalPosition = from + (to - from) * Maths.Clamp01(t);
            door?.MoveFence(Fraction(Transform.LocalPosition.Y));
        }
        if (gc != null) yield return gc.CoTimeAction(RewindTime, Step);
        Step(1f);
        level?.SetInputState(true);
    }
}
