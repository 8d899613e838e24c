using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A run button of level 219: held still, after a moment Zizo runs its way for as long as the finger stays on it;
/// pulled away instead, it comes loose and can be dropped on a trap's mechanism, which it jams for good (and rides
/// along with, still a button). Dropped anywhere else it springs back home.
/// </summary>
public class LevelID219Button : DragAndDropUnit
{
    public LevelID219Zizo? zizo;
    public int dir;
    public Vector3 touchStartPos;
    public float buttonDetectlen = 0.3f;
    public float buttonDetectTime = 0.15f;
    public float dragDetectLen = 0.5f;
    public List<LevelID219Trap> traps = new();
    public bool isButtonDragging;
    public float touchStartTime;
    public bool isStartRun;
    public bool isFixed;
    public ShakeController? shake;

    public LevelID219Button()
    {
        interaction = Interaction.Drag;
        IsBackToPosition = true;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        isButtonDragging = false;
        touchStartPos = point;
        isStartRun = false;
        touchStartTime = Time.TimeSinceStart;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (isButtonDragging) return base.UpdateDrag(point, offset);
        float d = Vector2.Distance(new Vector2(touchStartPos.X, touchStartPos.Y), new Vector2(point.X, point.Y));
        if (d >= dragDetectLen)
        {
            if (isFixed)
            {
                level?.PlaySound("Denied", Vibration.Mode.Nope);
                shake?.StartShake(0.2f, 0.05f);
                return true;
            }
            level?.PlaySEInList("ButtonDrag");
            isButtonDragging = true;
            zizo?.Stop();
        }
        else if (!isStartRun && Time.TimeSinceStart - touchStartTime >= buttonDetectTime && d <= buttonDetectlen)
        {
            level?.PlaySEInList("ButtonOn");
            isStartRun = true;
            zizo?.Run(dir);
        }
        // A pull that has just turned into a drag of the button is not a finger sliding off it, however fast.
        if (isStartRun && !isButtonDragging && col != null && !col.Bounds.Contains(new Vector3(point.X, point.Y, col.Bounds.Center.Z)))
        {
            isStartRun = false;
            zizo?.Stop();
            return true;
        }
        return false;
    }

    public override void EndDrag()
    {
        zizo?.Stop();
        if (isButtonDragging)
        {
            isButtonDragging = false;
            foreach (var trap in traps)
            {
                if (trap == null || trap.IsBlocked || !IsIntersects(trap.blockTargetCol)) continue;
                var target = trap.blockTargetCol!;
                IsDragging = false;
                Transform.Position = new Vector3(target.Bounds.Center.X, target.Bounds.Center.Y, Transform.Position.Z);
                Transform.SetParent(target.Transform, true);
                trap.IsBlocked = true;
                isFixed = true;
                level?.PlaySEInList("FixButton", Vibration.Mode.Nope);
                return;
            }
        }
        base.EndDrag();
    }
}
