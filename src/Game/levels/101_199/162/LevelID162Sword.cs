using Platform;

namespace Morvane;

/// <summary>
/// Level 162's sword: the one stuck in the ground (tapping it robs the knight at once) and the copy the finger
/// carries, which arms Zizo when dropped on him and otherwise goes back to the knight.
/// </summary>
public class LevelID162Sword : DragAndDropItem
{
    public LevelID162GhostKnight? ghostKnight;
    public LevelID162Zizo? zizo;

    public override bool Detect()
    {
        if (!IsDragOne) ghostKnight?.LostSword();
        return base.Detect();
    }

    public override void EndDrag()
    {
        if (zizo?.col != null && IsIntersects(zizo.col)) zizo.SetSword();
        else
        {
            PlaySound("Reset");
            ghostKnight?.SetIdle();
        }
        other?.Hide();
        Hide();
        IsDragging = false;
    }
}
