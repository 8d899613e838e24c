/*
 * Wears the dragon and the blocker down together for as long as they touch. Both collision
 * callbacks lead to Contact, which opens the battle once, then takes one from each side whenever
 * damageInterval has gone by. It relies on a real collision, which FlappyDragon allows by driving
 * a dynamic body through its velocity.
 */
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A solid blocker on the dragon's course: while the dragon presses against it, every
/// <see cref="damageInterval"/> both lose one, until the blocker falls or the dragon's power is spent.</summary>
public class FlappyDragonPushBackEnemy : Component
{
    public int Hp;
    public float damageInterval = 0.2f;
    public Text? textHp;
    public CharacterBase? chara;
    public BoxCollider2D? col;
    public bool isInBattle;
    public float lastDamageTime;
    public bool isDead;

    protected override void Start()
    {
        col ??= GetComponent<BoxCollider2D>();
        ShowHp();
    }

    private void ShowHp()
    {
        if (textHp != null) textHp.Value = Math.Max(Hp, 0).ToString();
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Contact(collision.Collider);

    protected override void OnCollisionStay2D(Collision2D collision) => Contact(collision.Collider);

    /// <summary>One physics step of contact with <paramref name="other"/>.</summary>
    public void Contact(Collider2D? other)
    {
        if (isDead || other == null || !other.SceneObject.CompareTag("Player")) return;
        var dragon = other.SceneObject.GetComponent<FlappyDragon>() ?? other.GetComponentInParent<FlappyDragon>();
        if (dragon == null || dragon.IsDead) return;
        var level = GameController.Instance?.level;
        if (!isInBattle)
        {
            isInBattle = true;
            chara?.PlayAnimSimple("Attack");
            dragon.chara?.PlayAnimSimple("Attack");
            level?.PlaySEInList("EnterBattle", Vibration.Mode.Nope);
        }
        float now = Time.TimeSinceStart;
        // Contact can come on each physics step, so this gate sets the pace: at 0.2 a blocker with
        // Hp 5 needs five hits, about 0.8 from first to last.
        if (now - lastDamageTime < damageInterval) return;
        dragon.Damage(1);
        Hp = Math.Max(Hp - 1, 0);
        ShowHp();
        lastDamageTime = now;
        // The dragon's power is tested first, so when both reach 0 together the dragon dies and
        // the blocker falls as well, without the win sound.
        if (dragon.Power <= 0)
        {
            dragon.Dead(false);
            if (col != null) col.Enabled = false;
            if (Hp == 0) Die();
        }
        else if (Hp == 0)
        {
            level?.PlaySEInList("BattleWin");
            dragon.chara?.PlayDefault();
            Die();
        }
    }

    private void Die()
    {
        // The flag stops later contacts at the top of Contact, and the disabled collider opens the
        // way for the dragon.
        isDead = true;
        if (col != null) col.Enabled = false;
        textHp?.SceneObject.SetActive(false);
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(0.5f, 0f, false);
    }
}
