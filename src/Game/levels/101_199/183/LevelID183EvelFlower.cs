using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The evil flower: after a wind-up it spits a seed that flies at Zave. A fireball the seed meets is judged by its
/// charge: a big one burns the seed and flies on into the flower, a small one is snuffed out and the seed flies on.
/// </summary>
public class LevelID183EvelFlower : Component
{
    public CharacterBase? chara;
    public float attackIdleTime = 1f;
    public SceneObject? seed;
    public Vector3 seedStartPos, seedEndPos;
    public float seedSpeed = 5f;
    public float fireWinScale = 0.8f;
    public LevelID183Zave? zave;

    public void StartAttack() => StartSequence(CoAttack());

    public IEnumerator CoAttack()
    {
        var level = GameController.Instance?.level;
        chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(attackIdleTime);
        chara?.PlayAnimSimple("Attack");
        if (seed == null) yield break;
        var t = seed.Transform;
        t.Position = seedStartPos;
        seed.SetActive(true);
        level?.PlaySEInList("EnemyAttack");

        // One frame of the seed's flight per pass.
        while (true)
        {
            t.Position += new Vector3(seedSpeed * Time.DeltaTime, 0f, 0f);
            var fb = zave?.fireball;
            if (fb != null && !fb.IsDead && t.Position.X >= fb.Transform.Position.X)
            {
                if (fb.MyScale >= fireWinScale)
                {
                    seed.SetActive(false);
                    yield return CoFireballFlight(fb, level);
                    yield break;
                }
                fb.Vanish();
                if (zave != null) zave.fireball = null;
            }
            yield return null;
            if (t.Position.X >= seedEndPos.X) break;
        }

        chara?.PlayDefault();
        seed.SetActive(false);
        level?.PlaySEInList("Damage");
        zave?.Dead();
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    private IEnumerator CoFireballFlight(LevelID183Fireball fb, Level? level)
    {
        while (fb != null && !fb.IsDestroyed && !fb.IsDead && fb.Transform.Position.X > seedStartPos.X) yield return null;
        if (fb != null && !fb.IsDestroyed) fb.Vanish();
        chara?.dead?.Dead(1f, 0f, false);
        level?.PlaySEInList("EnemyDead");
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
