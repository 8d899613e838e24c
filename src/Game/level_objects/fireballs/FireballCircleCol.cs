/*
 * Fire narrows the inherited target list to those with circles, and the inherited Update then
 * calls this CheckHit each frame, destroying the fireball once it returns true.
 */
using Platform;

namespace Morvane;

/// <summary>A fireball tested against its targets' circles instead of their boxes.</summary>
public class FireballCircleCol : Fireball
{
    public List<FireballTargetCircleCol> circleColTargets = new();

    public override void Fire(Vector2 start, Vector2 target, float speed, float duration)
    {
        base.Fire(start, target, speed, duration);
        // Rebuilt at every throw: targets added later in flight are not tested.
        circleColTargets = targets.OfType<FireballTargetCircleCol>().ToList();
    }

    public override bool CheckHit()
    {
        var p = Transform.Position;
        foreach (var t in circleColTargets)
        {
            if (t == null || !t.SceneObject.ActiveSelf || t.IsDead || t.circleCol == null) continue;
            // Only x and y count; depth is dropped.
            if (!t.circleCol.OverlapPoint(new Vector2(p.X, p.Y))) continue;
            t.Hit(this);
            return true;
        }
        return false;
    }
}
