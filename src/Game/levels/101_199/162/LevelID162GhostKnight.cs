using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 162's ghost knight: every <see cref="attackInterval"/> seconds it strikes at Zizo's starting spot, but only
/// while Zizo stands there. Each blow leaves the sword stuck in the ground for a while; taken from it, the knight
/// panics and is helpless.
/// </summary>
public class LevelID162GhostKnight : Component
{
    public enum State { Idle = 0, AttackStart = 1, Attacking = 2, Stabbed = 3, LostSword = 4, Dead = 5 }

    public CharacterBase? chara;
    public LevelID162Sword? sword;
    public LevelID162Zizo? zizo;
    public float attackInterval = 2f;
    public State state;

    private Sequence? idle;

    private Level? Lv => GameController.Instance?.level;

    protected override void Start() => SetIdle();

    public void SetIdle()
    {
        state = State.Idle;
        chara?.PlayDefault();
        chara?.HideSweat();
        StopSequence(idle);
        idle = StartSequence(CoIdle(attackInterval));
    }

    public IEnumerator CoIdle(float wait)
    {
        float t = 0f;
        while (t < wait)
        {
            yield return null;
            t += Time.DeltaTime;
        }
        if (state != State.Idle) yield break;
        if (zizo != null && zizo.state != LevelID162Zizo.State.Idle)
        {
            idle = StartSequence(CoIdle(attackInterval * 0.5f));
            yield break;
        }
        state = State.AttackStart;
        chara?.anim?.PlayAnimSimple("Attack");
        Lv?.PlaySEInList("AttackStart");
    }

    /// <summary>The blade starts coming down (also raised by the attack clip).</summary>
    public void Attack() => state = State.Attacking;

    public void ShowSword()
    {
        state = State.Stabbed;
        sword?.Show();
        Lv?.PlaySEInList("Stab");
    }

    public void HideSword()
    {
        sword?.Hide();
        Lv?.PlaySEInList("Pull");
    }

    public void LostSword()
    {
        state = State.LostSword;
        StopSequence(idle);
        chara?.PlayAnimSimple("NoSword");
        chara?.ShowSweat(true);
        Lv?.PlaySEInList("Panic");
    }

    public void Dead()
    {
        state = State.Dead;
        StopSequence(idle);
        chara?.HideSweat();
        chara?.dead?.Dead(1f, 0f, false);
    }

    protected override void Update()
    {
        if (state == State.Attacking && zizo != null && zizo.IsHitSword()) zizo.Dead();
    }
}
