using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo in level 111: his attack on the lizardman only gets him knocked down; struck, the nut bomb blows him up and the
/// level starts over. When every enemy of his list is dead (the nut bomb counts once Crow holds it) the level is won.
/// </summary>
public class LevelID111Zizo : AttackAndDamageZizo
{
    public LevelID111NutBomb? nutBomb;
    public bool IsComplete;

    public override void StartAttack(Character enemy)
    {
        if (ReferenceEquals(enemy, nutBomb)) StartSequence(CoFailed());
        else base.StartAttack(enemy);
    }

    public IEnumerator CoFailed()
    {
        level?.SetInputState(false);
        if (nutBomb != null) Transform.Position = nutBomb.Transform.Position + new Vector3(2f, 0, 0);
        zizo?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(attackIdleTime);
        zizo?.PlayAnimSimple("Attack");
        nutBomb?.Explosion();
        yield return new WaitForSeconds(0.2f);
        Transform.LocalPosition = startPos;
        zizo?.PlayAnimSimple("Down");
        zizo?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    protected override void Update()
    {
        base.Update();
        if (IsComplete || enemies.Count == 0 || enemies.Any(e => e != null && !e.IsDead)) return;
        IsComplete = true;
        level?.SetInputState(false);
        GameController.Instance?.DelayedAction(() => level?.Complete(), 1f);
    }
}
