using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo at the chained sword, as two figures: the walking one is dragged onto the sword and, dropped on it, gives
/// way to the gripping one. Dragging the gripping one upward is a pull: the gauge colours in with the finger's
/// rise, and once every chain is open a full rise draws the sword out without lifting the finger.
/// </summary>
public class LevelID180Zizo : DragAndDropUnit
{
    public LevelID180Zizo? other;
    public bool IsSwordOne;
    public CharacterBase? chara;
    public Vector3 dragStartPoint;
    public float detectLen = 2f;
    public LevelID180Sword? sword;
    public CompleteImageLevel? completeImageLevel;
    public List<SpriteRenderer> fills = new();
    public Color powerColorStart, powerColorEnd;

    /// <summary>Set the moment the sword comes out: the release that follows is no refusal.</summary>
    public bool IsPulled { get; private set; }

    public void UpdateFillColor(float t)
    {
        t = Maths.Clamp01(t);
        var c = new Color(
            powerColorStart.R + (powerColorEnd.R - powerColorStart.R) * t,
            powerColorStart.G + (powerColorEnd.G - powerColorStart.G) * t,
            powerColorStart.B + (powerColorEnd.B - powerColorStart.B) * t,
            powerColorStart.A + (powerColorEnd.A - powerColorStart.A) * t);
        foreach (var f in fills)
            if (f != null) f.Color = c;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (!IsSwordOne) return;
        dragStartPoint = point;
        chara?.PlayAnimSimple("Pull");
        UpdateFillColor(0f);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (!IsSwordOne) return base.UpdateDrag(point, offset);
        float rise = point.Y - dragStartPoint.Y;
        UpdateFillColor(detectLen > 0f ? rise / detectLen : 1f);
        if (IsPulled) return true;
        if (sword != null && sword.IsOpen && rise >= detectLen)
        {
            IsPulled = true;
            StartSequence(CoComplete());
            return true;
        }
        return false;
    }

    public override void EndDrag()
    {
        if (!IsSwordOne)
        {
            if (sword != null && sword.SceneObject.ActiveSelf && IsIntersects(sword.col))
            {
                IsDragging = false;
                other?.SceneObject.SetActive(true);
                sword.SceneObject.SetActive(false);
                PlaySound("Solved");
                SceneObject.SetActive(false);
                return;
            }
            base.EndDrag();
            return;
        }
        if (!IsPulled && level is { IsFinished: false })
        {
            chara?.PlayAnimSimple("Idle");
            if (sword == null || !sword.IsOpen)
            {
                PlaySound("Denied");
                GameController.Instance?.VibrationNope();
                chara?.ShowSweat(1f);
            }
        }
        base.EndDrag();
    }

    public IEnumerator CoComplete()
    {
        var lv = level;
        lv?.SetInputState(false);
        chara?.anim?.PlayAnimSimple("Pulled");
        lv?.PlaySEInList("Pulled");
        GameController.Instance?.VibrationNope();
        GameController.Instance?.PlayCompleteSound();
        yield return new WaitForSeconds(1f);
        completeImageLevel?.Complete();
    }
}
