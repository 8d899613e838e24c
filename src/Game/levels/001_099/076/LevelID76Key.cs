using Platform;

namespace Morvane;

/// <summary>
/// Level 76's key, a decoy: a tap on the resting key hands the drag to its hidden copy, whose tip knocks on the
/// chest once each time it enters the chest's area; let go anywhere, the copy hides and the key rests again.
/// </summary>
public class LevelID76Key : DragAndDropUnit
{
    public LevelID76Key? other;

    /// <summary>True on the copy that is dragged.</summary>
    public bool IsDragOne;

    /// <summary>The key's tip.</summary>
    public Transform? tip;
    public LevelID76Chest? chest;

    /// <summary>The tip is inside the chest's area and has knocked.</summary>
    public bool isShaked;

    public override bool Detect()
    {
        if (!IsDragOne && other != null && level != null)
        {
            other.SceneObject.SetActive(true);
            level.ForceStartDrag(other, true);
            SceneObject.SetActive(false);
            level.PlaySEInList("Key");
        }
        return base.Detect();
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (IsDragOne) isShaked = false;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool end = base.UpdateDrag(point, offset);
        if (!IsDragOne || chest?.col == null || tip == null) return end;
        var p = tip.Position;
        var box = chest.col.Bounds;
        bool inside = box.Contains(new Vector3(p.X, p.Y, box.Center.Z));
        if (inside && !isShaked)
        {
            isShaked = true;
            chest.Shake();
        }
        else if (!inside) isShaked = false;
        return end;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (!IsDragOne) return;
        other?.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
        PlaySound("Reset");
    }
}
