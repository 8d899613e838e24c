using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// An enemy of the crossfire battle: it walks from its edge towards the hero standing on its side. A hero whose hit
/// window is open while it is in reach gets one try at it; close enough, it strikes the hero down.
/// </summary>
public class CrossfireBattleEnemy : Component
{
    public int id;
    public bool isLeft;
    public float speed;
    public CrossfireBattleController? controller;
    public bool IsDead;
    public CharacterBase? chara;
    public List<CrossfireBattlePlayer> attackCheckPlayerList = new();
    public AudioClip? attackSound;
    public float attackDelay;
    public AudioClip? guardSound;
    public CrossfireBattleEnemyData? data;

    private bool striking;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    public void Init(CrossfireBattleEnemyData entry, CrossfireBattleController owner)
    {
        data = entry;
        controller = owner;
        isLeft = entry.isLeft;
        speed = entry.speed;
        Transform.Rotation = isLeft ? Quaternion.Identity : Quaternion.Euler(0, 180f, 0);
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (IsDead || striking || controller == null || controller.IsLose) return;
        // Per fixed step: the engine steps the game at 60 Hz whatever the screen draws.
        float step = speed * Time.DeltaTime;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + (isLeft ? step : -step), p.Y, p.Z);
        var target = controller.GetTargetPlayer(isLeft);
        if (target == null) return;
        float d = MathF.Abs(Transform.Position.X - target.Transform.Position.X);
        if (d <= target.attackDistance && target.IsAttacking && !attackCheckPlayerList.Contains(target))
        {
            attackCheckPlayerList.Add(target);
            if (target.defeatableEnemyIds.Contains(id))
            {
                target.ExecAttack(this);
                Dead();
            }
            else Guard();
            return;
        }
        if (d <= target.deadDistance) Attack(target);
    }

    public void Dead()
    {
        IsDead = true;
        if (data != null) data.IsDead = true;
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, true);
        controller?.CheckComplete();
    }

    public void Guard()
    {
        chara?.PlayAnimEndToDefault("Guard");
        CurrentLevel?.PlaySound(guardSound);
    }

    public void Attack(CrossfireBattlePlayer target)
    {
        if (controller == null || !controller.Lose(attackDelay + 1f)) return;
        striking = true;
        StartSequence(CoAttack(target));
    }

    public virtual IEnumerator CoAttack(CrossfireBattlePlayer target)
    {
        GameController.Instance?.SortSprites(SceneObject, 100);
        chara?.PlayAnimEndToDefault("Attack");
        yield return new WaitForSeconds(attackDelay);
        CurrentLevel?.PlaySound(attackSound, Vibration.Mode.Nope);
        target.Dead();
    }
}
