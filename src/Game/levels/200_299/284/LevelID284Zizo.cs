using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Zizo beside the poison seed: dropped on it he attacks, it sprays, and he dies; anywhere else he goes
/// back to his place. Picked up by Vadar he leaves the scene for Vadar's back.</summary>
public class LevelID284Zizo : DragAndDropOrderUnit
{
    public LevelID284Controller? controller;
    public Zizo? zizo;

    public bool IsOnVadar { get; private set; }

    public static readonly Vector3 AttackOffset = new(2f, 0, 0);
    public const float SprayWait = 0.5f, DeadTime = 1f;

    public override void EndDrag()
    {
        var seed = controller?.poisonSeed;
        if (seed?.col != null && IsIntersects(seed.col))
        {
            IsDragging = false;
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoAttack()
    {
        var seed = controller?.poisonSeed;
        var level = GameController.Instance?.level;
        if (seed != null) Transform.Position = seed.Transform.Position + AttackOffset;
        level?.PlaySound("Switch2");
        zizo?.PlayAnimSimple("AttackIdle");
        seed?.Attack();
        yield return new WaitForSeconds(SprayWait);
        zizo?.PlayAnimSimple("Dead");
        zizo?.dead?.Dead(DeadTime, 0f, false);
        yield return new WaitForSeconds(DeadTime);
        level?.FailAndReloadLevel();
    }

    public void SetOnVadar()
    {
        IsOnVadar = true;
        SceneObject.SetActive(false);
    }

    public void Dead()
    {
        zizo?.PlayAnimSimple("Dead");
        zizo?.dead?.Dead(DeadTime, 0f, false);
    }
}
