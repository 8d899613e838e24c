using Platform;

namespace Morvane;

/// <summary>
/// A dragged copy that takes <see cref="original"/>'s place while it moves. Dropped on
/// <see cref="targetCollider"/> it plays <see cref="animKey"/> on the target and hides; the original comes
/// back, with "Reset", when that animation ends, or at once after a drop anywhere else. Other objects show
/// the copy again.
/// </summary>
public class DragInstanceUnit : DragAndDropUnit
{
    public SceneObject? original;
    public SimpleAnimationController? targetAnimController;
    public BoxCollider2D? targetCollider;
    public string animKey = "";

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (original != null) original.SetActive(false);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        base.UpdateDrag(point, offset);
        return false;
    }

    /// <summary>Neither the trigger test nor the way home of the base release.</summary>
    public override void EndDrag()
    {
        IsDragging = false;
        if (targetAnimController != null && OnTarget())
        {
            targetAnimController.PlayAnim(animKey, AnimCallback, false);
            SceneObject.SetActive(false);
            return;
        }
        HideAndShowOriginal();
    }

    /// <summary>Runs when the target's animation has played through.</summary>
    public virtual void AnimCallback() => HideAndShowOriginal();

    public void HideAndShowOriginal()
    {
        if (original != null) original.SetActive(true);
        PlaySound("Reset");
        SceneObject.SetActive(false);
    }

    private bool OnTarget()
    {
        var own = col;
        return own != null && targetCollider != null && own.Bounds.Intersects(targetCollider.Bounds);
    }
}
