using Platform;

namespace Morvane;

/// <summary>
/// A dragged item delivered to target units: released over a target, the target's <see cref="Unit.OnItemDropped"/>
/// receives it. Items come in pairs: a source that stays in its place (<see cref="IsDragOne"/> false) hands the
/// drag to its copy and hides; the copy's release either delivers it or brings the source back.
/// </summary>
public class DragAndDropItem : DragAndDropUnit
{
    /// <summary>True: this item is the dragged one; false: a source that hands the drag to <see cref="other"/>.</summary>
    public bool IsDragOne;

    /// <summary>The paired item; a source writes itself into its copy's <c>other</c> when it hands over.</summary>
    public DragAndDropItem? other;

    /// <summary>The object shown and hidden; the item's own when none.</summary>
    public SceneObject? myObject;

    public Unit? dropTargetUnit;

    /// <summary>Several targets, tried in order; when not empty it replaces <see cref="dropTargetUnit"/>.</summary>
    public List<Unit> dropTargetUnits = new();

    /// <summary>Stay shown after a release; for a source, come back even when its copy was delivered.</summary>
    public bool IsRevive = true;

    private Level? Lv => level ?? GameController.Instance?.level;

    public override bool Detect()
    {
        if (!IsDragOne && other != null)
        {
            other.Show();
            other.other = this;
            Lv?.ForceStartDrag(other, true);
            Hide();
            PlaySound("Select2");
        }
        return actionTrigger != null && actionTrigger.CheckTrigger();
    }

    public override void EndDrag()
    {
        if (dropTargetUnits.Count > 0)
        {
            EndDragWithMultiTarget();
            return;
        }
        bool delivered = false;
        if (IsDragOne)
        {
            if (dropTargetUnit != null && dropTargetUnit.col != null && IsIntersects(dropTargetUnit.col))
            {
                dropTargetUnit.OnItemDropped(this);
                delivered = true;
            }
            else PlaySound("Reset");
        }
        FinishRelease(delivered);
    }

    /// <summary>The release with several targets: the first in list order that the item overlaps receives it.</summary>
    public void EndDragWithMultiTarget()
    {
        bool delivered = false;
        if (IsDragOne)
        {
            foreach (var target in dropTargetUnits)
            {
                if (target == null || target.col == null || !IsIntersects(target.col)) continue;
                target.OnItemDropped(this);
                delivered = true;
                break;
            }
            if (!delivered) PlaySound("Reset");
        }
        FinishRelease(delivered);
    }

    private void FinishRelease(bool delivered)
    {
        base.EndDrag();
        if (!IsRevive) Hide();
        if (other != null && (!delivered || other.IsRevive)) other.Show();
    }

    public virtual void Show()
    {
        (myObject ?? SceneObject).SetActive(true);
        IsInactive = false;
    }

    public virtual void Hide()
    {
        (myObject ?? SceneObject).SetActive(false);
        IsInactive = true;
    }

    /// <summary>Undoes a hand-over: "Reset", this item hidden unless it revives, the paired item shown.</summary>
    public void Reset()
    {
        PlaySound("Reset");
        if (!IsRevive) Hide();
        other?.Show();
    }
}
