using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Vadar carried by the finger: held nearly still for a moment he takes his fire-ready pose, and a moment later he
/// breathes fire, which ends the drag. Moving on restarts the count; with <see cref="IsFireOnlyStartPos"/> he only
/// breathes while he has hardly left the spot the drag began on. Level scripts derive their own Vadar and replace
/// the fire and the animation keys.
/// </summary>
public class FireVadar : DragAndDropOrderUnit
{
    public CharacterBase? chara;
    public SceneObject? firePrefab;
    public Transform? firePos;
    public Vector3 lastPos;
    public float moveLen;
    public float totalMoveLen;
    public float time;
    public float TimeToReadyFire = 0.25f;
    public float TimeToFire = 0.5f;
    public const float fireMoveLen = 0.25f;
    public bool isFireAnim;
    public bool isFireBreathing;
    public bool IsFireOnlyStartPos;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        totalMoveLen = moveLen = time = 0f;
        lastPos = Transform.Position;
        isFireAnim = false;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        var now = Transform.Position;
        float d = Vector3.Distance(lastPos, now);
        moveLen += d;
        totalMoveLen += d;
        lastPos = now;
        time += Time.DeltaTime;
        if (isFireAnim)
        {
            if (time >= TimeToFire)
            {
                BreathFire();
                return true;
            }
        }
        else if (time >= TimeToReadyFire)
        {
            if (moveLen < fireMoveLen && (!IsFireOnlyStartPos || totalMoveLen < 0.1f))
            {
                isFireAnim = true;
                isFireBreathing = false;
                chara?.PlayAnimSimple(GetFireIdleAnimKey());
            }
            time = 0f;
            moveLen = 0f;
        }
        return result;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (!isFireBreathing) PlayDefaultAnim();
    }

    /// <summary>Level subclasses call it after a breath to start the count again.</summary>
    public void ResetFireState()
    {
        time = 0f;
        moveLen = 0f;
    }

    public virtual void BreathFire()
    {
        isFireBreathing = true;
        var anim = chara?.anim;
        if (anim != null)
            anim.PlayAnim(GetFireAnimKey(), () =>
            {
                isFireBreathing = false;
                PlayDefaultAnim();
            }, false);
        else isFireBreathing = false;
        ShowFire();
    }

    public virtual void ShowFire()
    {
        if (firePrefab != null)
        {
            var at = firePos != null ? firePos.Position : Transform.Position;
            GameController.Instance?.ShowParticle(firePrefab, at, Transform.Parent);
        }
        level?.PlaySEInList("Fire");
    }

    public virtual string GetFireIdleAnimKey() => "FireIdle";

    public virtual string GetFireAnimKey() => "Fire";

    public virtual void PlayDefaultAnim() => chara?.PlayDefault();
}
