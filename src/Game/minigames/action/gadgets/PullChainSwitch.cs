using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A chain pulled down to open something: it follows the finger down to the bottom of its range, where it stays,
/// open, and takes no more touches. Let go before that, it runs back up; with a <see cref="tapestry"/>, it only moves
/// once the tapestry is open. What it opens is the level's own business.
/// </summary>
public class PullChainSwitch : DragAndDropUnit
{
    /// <summary>x: the bottom local y, reached = open; y: the resting local y.</summary>
    public Vector2 moveYRange;
    public Vector3 lastPt;
    public FlippingTapestry? tapestry;
    public bool IsOpen { get; private set; }

    /// <summary>0 at rest, 1 pulled all the way.</summary>
    public float T => moveYRange.X == moveYRange.Y ? 0f : (Transform.LocalPosition.Y - moveYRange.Y) / (moveYRange.X - moveYRange.Y);

    protected override void Start()
    {
        base.Start();
        if (moveYRange.X >= moveYRange.Y)
            SceneDataWarning.Report(this, nameof(moveYRange), $"runs from {moveYRange.Y} down to {moveYRange.X}, which is not down: the chain cannot be pulled open");
    }

    public override void StartDrag(Vector3 point, Vector3 offset) => lastPt = point;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if ((tapestry != null && !tapestry.IsOpen) || IsOpen || moveYRange.X >= moveYRange.Y) return true;
        var p = Transform.LocalPosition;
        float y = p.Y + (point.Y - lastPt.Y);
        if (y <= moveYRange.X)
        {
            IsInactive = true;
            IsOpen = true;
            level?.PlaySound("DoorClose");
        }
        Transform.LocalPosition = new Vector3(p.X, Math.Clamp(y, moveYRange.X, moveYRange.Y), p.Z);
        lastPt = point;
        return IsOpen;
    }

    public override void EndDrag()
    {
        if (!IsOpen) StartSequence(CoRewind());
    }

    public IEnumerator CoRewind()
    {
        var lv = level;
        lv?.SetInputState(false);
        lv?.PlaySound("Cancel");
        var from = Transform.LocalPosition;
        var to = new Vector3(from.X, moveYRange.Y, from.Z);
        yield return LevelTime.CoTimeAction(0.2f, t => Transform.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        Transform.LocalPosition = to;
        lv?.SetInputState(true);
    }
}
