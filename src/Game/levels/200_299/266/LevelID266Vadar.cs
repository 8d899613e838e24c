using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Vadar carried by the finger: he takes off at the first drag, picks Zizo up from his stone the moment he touches
/// him, and set down with Zizo on his back at or above <see cref="goalY"/> he lands them both on the far cliff. Let go
/// lower, he stays in the air where he was left.
/// </summary>
public class LevelID266Vadar : DragAndDropUnit
{
    public CharacterBase? chara;
    public LevelID266Zizo? zizo;
    public SceneObject? zizoOnBack;
    public bool isZizoOn;
    public float goalY;
    public Transform? finalPos;
    public Transform? zizoFinalPos;
    public bool isFlying;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (isFlying) return;
        chara?.PlayAnimSimple("Flying");
        level?.PlaySEInList("Wing");
        isFlying = true;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        if (!isZizoOn && zizo != null && zizo.SceneObject.ActiveInHierarchy && IsIntersects(zizo.col))
        {
            zizo.Hide();
            zizoOnBack?.SetActive(true);
            isZizoOn = true;
            level?.PlaySound("Solved", Vibration.Mode.Nope);
        }
        return result;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        // Once the level has ended (a failure on the stones included), a release lands nobody.
        if (!isZizoOn || Transform.LocalPosition.Y < goalY || level == null || level.IsFinished) return;
        zizoOnBack?.SetActive(false);
        chara?.PlayAnimSimple("Win");
        Transform.Rotation = Quaternion.Euler(0, 180f, 0);
        if (finalPos != null) Transform.Position = finalPos.Position;
        if (zizo != null)
        {
            zizo.SceneObject.SetActive(true);
            if (zizoFinalPos != null) zizo.Transform.Position = zizoFinalPos.Position;
            if (zizo.Body != null)
            {
                // Picked up in mid-jump, his body may still hang in the air of the hop.
                zizo.Body.Transform.LocalPosition = Vector3.Zero;
                zizo.Body.Transform.Rotation = Quaternion.Euler(0, 180f, 0);
            }
        }
        level.Complete();
    }
}
