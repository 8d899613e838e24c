using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave's magic circle in level 311: dragged over the far landscape it shows what is hidden there; let go
/// once it has found the mark, it fades.</summary>
public class LevelID311MagicCircle : DragAndDropUnit
{
    public BoxCollider2D? detectCol;
    public SceneObject? target;
    public bool IsTargetFound { get; private set; }
    public LevelID311Zave? zave;

    public void Show(Vector3 position)
    {
        SceneObject.SetActive(true);
        Transform.Position = new Vector3(position.X, position.Y, Transform.Position.Z);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool end = base.UpdateDrag(point, offset);
        if (target != null && detectCol != null)
        {
            var p = target.Transform.Position;
            var b = detectCol.Bounds;
            if (p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y)
            {
                target.SetActive(true);
                IsTargetFound = true;
                level?.PlaySEInList("Focus", Vibration.Mode.Nope);
            }
        }
        return end;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (!IsTargetFound) return;
        if (level is LevelID311 l && l.State < 1) l.State = 1;
        SceneObject.SetActive(false);
    }
}
