using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Zizo in level 206: his blow only knocks him down at the golem, and struck, the trolley's bomb blows up in his face.</summary>
public class LevelID206Zizo : AttackAndDamageZizo
{
    public LevelID206Trolly? trolly;

    public override void EndDrag()
    {
        // Once the bomb is flying at the golem the trolley is empty: a drop on it is a drop like any other.
        if (trolly != null && !trolly.IsWinning && trolly.col != null && IsIntersects(trolly.col))
        {
            IsDragging = false;
            StartSequence(CoDead());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoDead()
    {
        level?.SetInputState(false);
        trolly?.StopOnRail();
        if (trolly != null) Transform.Position = trolly.Transform.Position + new Vector3(-1f, -1f, 0);
        zizo?.PlayAnimSimple("AttackIdle");
        level?.PlaySound("Switch2");
        yield return new WaitForSeconds(0.25f);
        zizo?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.1f);
        trolly?.ExplosionFailed();
        zizo?.PlayAnimSimple("Dead");
        zizo?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }
}
