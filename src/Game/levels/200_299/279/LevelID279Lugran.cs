using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The Lugran: a circle grows where he gathers his blow (larger for two hits), then a trail flies at Crow
/// while Crow stands and at Zave after him, once per hit, the target chosen anew for each.</summary>
public class LevelID279Lugran : DiceBattleCharacter
{
    public LevelID58RivurAttackEffect? attackEffect;
    public LevelID279LugranAttackTrail? attackTrailPrefab;
    public SceneObject? finalParticle;
    public SceneObject? finalEffect;
    public LevelID279DiceBattle? diceBattle;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public DiceBattleCharacter? GetOpponent()
        => diceBattle?.crow is { IsDead: false } crow ? crow : diceBattle?.zave;

    /// <summary>Here <paramref name="damage"/> is the number of hits.</summary>
    public override IEnumerator CoAttack(int damage)
    {
        var level = CurrentLevel;
        level?.PlaySEInList("LugranAttack1");
        chara?.PlayAnimSimple("Attack");
        if (attackEffect != null)
        {
            attackEffect.Show();
            yield return attackEffect.CoAttack(damage == 2 ? 5f : 3f, 1f);
            attackEffect.Hide();
        }
        chara?.PlayAnimSimple("Default");
        for (int i = 0; i < damage; i++)
        {
            opponent = GetOpponent();
            if (attackTrailPrefab != null && opponent != null)
            {
                var trail = Instantiate(attackTrailPrefab, attackTrailPrefab.Transform.Parent);
                trail.Transform.Position = attackTrailPrefab.Transform.Position;
                trail.SceneObject.SetActive(true);
                level?.PlaySEInList("LugranAttack2");
                yield return trail.CoAttack(opponent.Transform);
                opponent.Damage(1);
                yield return new WaitForSeconds(0.2f);
                Destroy(trail.SceneObject);
            }
            else
            {
                opponent?.Damage(1);
                yield return new WaitForSeconds(0.2f);
            }
        }
    }
}
