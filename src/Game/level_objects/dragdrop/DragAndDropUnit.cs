using Platform;

namespace Morvane;

/// <summary>
/// A unit the player drags with one finger: it follows the finger with the grab offset it had at touch-down
/// (plus <see cref="draggingOffset"/>), stays on screen unless <see cref="IgnoreScreenBounds"/> and inside
/// <see cref="restrictionArea"/> when one is set. Every release runs its trigger; a release the trigger does
/// not take sends it back, with "Reset", to where this drag began, but only with <see cref="IsBackToPosition"/>.
/// </summary>
public class DragAndDropUnit : Unit
{
    public bool IsBackToPosition;

    /// <summary>Deactivate the object after every release, taken or not.</summary>
    public bool isDefaultInactive;

    /// <summary>Added to the dragged position every frame: lifts the object away from under the finger.</summary>
    public Vector3 draggingOffset;

    /// <summary>The box the unit's rectangle must stay inside while dragged.</summary>
    public BoxCollider2D? restrictionArea;

    public bool IgnoreScreenBounds;

    public DragAndDropUnit() => interaction = Interaction.Drag;

    public Vector3 DraggingOffset => draggingOffset;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        IsDragging = true;
        // The home of a failed drop is where this drag began, not where the level placed the unit.
        defaultPos = Transform.LocalPosition;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        var target = point + offset + draggingOffset;
        if (!IgnoreScreenBounds && level != null) target = level.AdjustPosition(this, target);
        if (restrictionArea != null) target = AdjustPosition(target);
        Transform.Position = target;
        return false;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        bool detected = Detect();
        if (!detected && IsBackToPosition) BackToDefaultPosition(true);
        if (isDefaultInactive) SceneObject.SetActive(false);
    }

    /// <summary>Clamps a world position so that the unit's rectangle stays inside <see cref="restrictionArea"/>.
    /// The left and bottom edges are tested last, so a unit larger than its area sits against them.</summary>
    public virtual Vector3 AdjustPosition(Vector3 position)
    {
        if (restrictionArea == null) return position;
        CalcRect();
        return RectClamp.Clamp(position, rect, restrictionArea.Bounds);
    }
}
