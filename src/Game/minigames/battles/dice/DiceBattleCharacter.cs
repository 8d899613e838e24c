using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A fighter of the dice battle: its hearts, its character and the fighter it strikes.</summary>
public class DiceBattleCharacter : Component
{
    public LifeGauge? life;
    public CharacterBase? chara;
    public DiceBattleCharacter? opponent;

    public bool IsDead => life != null && life.Hp <= 0;

    /// <summary>Plays the attack and strikes the opponent, so a battle built from these fighters alone can be
    /// won and lost. Fighters of particular levels replace it with their own blows.</summary>
    public virtual IEnumerator CoAttack(int damage)
    {
        chara?.PlayAnimEndToDefault("Attack");
        yield return null;
        opponent?.Damage(damage);
    }

    public virtual void Damage(int damage)
    {
        chara?.PlayAnimEndToDefault("Damage");
        life?.Damage(damage);
    }
}
