using Platform;

namespace Morvane;

/// <summary>A hero of level 319: carried about with a nervous sweat, and caught when let go in the guards' reach.</summary>
public class LevelID319Unit : DragAndDropOrderUnit
{
    public CharacterBase? chara;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        chara?.ShowSweat(true);
    }

    public override void EndDrag()
    {
        chara?.ShowSweat(false);
        if (level is LevelID319 lv && lv.deadZone != null && col != null && col.Bounds.Intersects(lv.deadZone.Bounds))
        {
            IsDragging = false;
            lv.Dead(this);
            return;
        }
        base.EndDrag();
    }

    public void Dead()
    {
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
    }
}
