using Platform;

namespace Morvane;

/// <summary>A hat on the stand: dropped on Zave she puts it on, and the hat she wore goes to its place on the stand.</summary>
public class ZaveRoomHat : DragAndDropOrderUnit
{
    public ZaveRoomZave? zave;
    public Sprite? hatSprite;
    public ZaveRoomHatPole? pole;
    public int id;

    public override void EndDrag()
    {
        IsDragging = false;
        if (zave == null || zave.col == null || !IsIntersects(zave.col))
        {
            base.EndDrag();
            return;
        }
        int worn = zave.currentHatId;
        zave.ChangeHats(this);
        EndDragNoSound();
        pole?.SwitchHats(id, worn);
    }
}
