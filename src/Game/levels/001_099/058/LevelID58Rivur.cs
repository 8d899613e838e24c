using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Rivur, the enemy of level 58: a warning circle grows where his blow lands, then a dark trail flies
/// at Vozu for each point of damage.</summary>
public class LevelID58Rivur : DiceBattleCharacter
{
    public LevelID58RivurAttackEffect? attackEffect;
    public LevelID58RivurAttackTrail? attackTrailPrefab;
    public SceneObject? finalParticle;
    public SceneObject? finalEffect;

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>Nothing to set up: the scene places his effects.</summary>
    protected override void Start() { }

    public override IEnumerator CoAttack(int damage)
    {
        var level = CurrentLevel;
        level?.PlaySEInList("RivurAttack1");
        chara?.PlayAnimSimple("Attack");
        if (attackEffect != null)
        {
            attackEffect.Show();
            yield return attackEffect.CoAttack(damage == 2 ? 5f : 3f, 1f);
            attackEffect.Hide();
        }
        chara?.PlayAnimSimple("Default");
        int trails = damage == 2 ? 2 : 1;
        for (int i = 0; i < trails; i++)
        {
            if (attackTrailPrefab != null)
            {
                var trail = EngineObject.Instantiate(attackTrailPrefab, attackTrailPrefab.Transform.Parent);
                trail.Transform.Position = attackTrailPrefab.Transform.Position;
                trail.SceneObject.SetActive(true);
                level?.PlaySEInList("RivurAttack2");
                yield return trail.CoAttack();
                EngineObject.Destroy(trail.SceneObject);
            }
            opponent?.Damage(1);
        }
    }
}
