using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 299's Vadar: dragged, he flies, and the unlit fire place under him lights its ring. Let go over one, he
/// breathes fire into it and flies back; let go anywhere else, he simply flies back to where the drag began.
/// </summary>
public class LevelID299Vadar : DragAndDropUnit
{
    public LevelID299Controller? controller;
    public CharacterBase? chara;
    /// <summary>A fire place counts as under Vadar when this box holds its position.</summary>
    public BoxCollider2D? hitArea;
    public LevelID299FirePlace? targetFirePlace;
    /// <summary>Where Vadar hovers while he breathes, from the fire place (mirrored in x for those on the right).</summary>
    public Vector3 fireOffset;
    public SceneObject? fire;

    public const float BreathTime = 0.5f;

    /// <summary>The way the scene turned him: the turn for the right-hand fire places is taken from it and undone to it.</summary>
    private Quaternion restRotation = Quaternion.Identity;

    protected override void Start()
    {
        base.Start();
        restRotation = Transform.LocalRotation;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        chara?.ShowShadow(false);
        chara?.PlayAnimSimple("Flying");
        level?.PlaySEInList("Wing");
        targetFirePlace = null;
    }

    /// <summary>The unlit fire place nearest to Vadar when it lies inside his hit area, else none.</summary>
    public LevelID299FirePlace? GetTargetFirePlace()
    {
        if (controller == null) return null;
        LevelID299FirePlace? nearest = null;
        float best = float.MaxValue;
        var at = Transform.Position;
        foreach (var fp in controller.firePlaces)
        {
            if (fp == null) continue;
            float d = (fp.Transform.Position - at).SqrMagnitude;
            if (d < best)
            {
                best = d;
                nearest = fp;
            }
        }
        if (nearest == null || nearest.IsFired || hitArea == null) return null;
        var p = nearest.Transform.Position;
        return hitArea.Bounds.Contains(new Vector3(p.X, p.Y, hitArea.Bounds.Center.Z)) ? nearest : null;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        var target = GetTargetFirePlace();
        if (target != targetFirePlace)
        {
            targetFirePlace?.Select(false);
            targetFirePlace = target;
            if (target != null)
            {
                target.Select(true);
                level?.PlaySEInList("Select", Vibration.Mode.Peek);
            }
        }
        return result;
    }

    public override void EndDrag()
    {
        if (controller != null)
            foreach (var fp in controller.firePlaces) fp?.Select(false);
        var target = GetTargetFirePlace();
        if (target != null) StartSequence(CoFire(target));
        else _EndDrag();
    }

    public IEnumerator CoFire(LevelID299FirePlace target)
    {
        // No second grab while he breathes: it would take the fire place for the place to fly back to.
        IsInactive = true;
        level?.PlaySEInList("Fix");
        var off = fireOffset;
        if (target.id >= 2)
        {
            Transform.LocalRotation = Quaternion.Euler(0, 180f, 0) * restRotation;
            off = new Vector3(-off.X, off.Y, off.Z);
        }
        Transform.Position = target.Transform.Position + off;
        chara?.PlayAnimSimple("Flying_Fire");
        yield return new WaitForSeconds(BreathTime);
        SceneObject? breath = null;
        if (fire != null && GameController.Instance is { } gc) breath = gc.ShowParticle(fire);
        level?.PlaySEInList("Fire");
        yield return new WaitForSeconds(BreathTime);
        if (breath != null)
        {
            breath.SetActive(false);
            Destroy(breath);
        }
        target.PutFire();
        controller?.PutFire(target);
        Transform.LocalRotation = restRotation;
        IsInactive = false;
        _EndDrag();
        if (controller is { IsFinished: true }) controller.CheckComplete();
    }

    /// <summary>The plain release: back to where the drag began, resting, his shadow under him again.</summary>
    public void _EndDrag()
    {
        base.EndDrag();
        chara?.PlayAnimSimple("Default");
        chara?.ShowShadow(true);
    }
}
