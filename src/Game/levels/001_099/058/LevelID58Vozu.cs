/*
 * Carries out Vozu's side of a turn: CoAttack times his blow and passes the damage to his
 * opponent, while Damage takes Rivur's. At zero life, IsFinalAttack decides between an ordinary
 * dissolve and turning to stone, so it must be set before Damage is called.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Vozu, the player's fighter in level 58: his blows, his hurt, and the stone he turns to under
/// Rivur's final attack.</summary>
public class LevelID58Vozu : DiceBattleCharacter
{
    public NoiseDead? dead;
    public SceneObject? sweat;
    public SceneObject? deadParticle;
    public NoiseDead? vozuStoned;

    /// <summary>The blow being taken is Rivur's final attack.</summary>
    public bool IsFinalAttack { get; set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>
    /// The damage lands 0.45 seconds in, a quarter of a second after the swing starts.
    /// </summary>
    public override IEnumerator CoAttack(int damage)
    {
        yield return new WaitForSeconds(0.2f);
        chara?.PlayAnimEndToDefault("Attack");
        yield return new WaitForSeconds(0.25f);
        CurrentLevel?.PlaySEInList("VozuAttack");
        opponent?.Damage(damage);
    }

    public override void Damage(int damage)
    {
        // Skipped for the final attack, so he keeps the pose that the statue shares.
        if (!IsFinalAttack) chara?.PlayAnimEndToDefault("Damage");
        life?.Damage(damage);
        CurrentLevel?.PlaySEInList("VozuDamage");
        // Without a life gauge he cannot fall.
        if (life == null || life.Hp > 0) return;
        if (IsFinalAttack) StartSequence(CoStoned());
        else dead?.Dead(1f, 0f, false);
    }

    public IEnumerator CoStoned()
    {
        CurrentLevel?.PlaySEInList("Stoned", Vibration.Mode.Nope);
        if (deadParticle != null)
        {
            // A copy is activated, leaving the template inactive.
            var burst = EngineObject.Instantiate(deadParticle, deadParticle.Transform.Parent);
            burst.Transform.Position = deadParticle.Transform.Position;
            burst.SetActive(true);
        }
        dead?.Dead(0.5f, 0f, false);
        if (vozuStoned != null)
        {
            vozuStoned.SceneObject.SetActive(true);
            vozuStoned.Appear(0.5f, 0f);
        }
        yield return new WaitForSeconds(0.5f);
    }
}
