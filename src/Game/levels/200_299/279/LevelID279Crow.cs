/*
 * Plays Crow's side of the battle: CoStep waits on CoAttack, which lands its hit only after the
 * knife's flight, or at once if there is no knife, opponent or game controller to fly it.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Crow in level 279: he throws a knife for one life, whatever the battle asks; fallen, he takes no more hits.</summary>
public class LevelID279Crow : DiceBattleCharacter
{
    public SceneObject? knife;
    public Vector3 knifeTargetOffset;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override IEnumerator CoAttack(int damage)
    {
        var level = CurrentLevel;
        chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.2f);
        level?.PlaySEInList("Throw");
        chara?.PlayAnimEndToDefault("Attack");
        if (knife != null && opponent != null && GameController.Instance is { } gc)
        {
            var copy = Instantiate(knife, knife.Transform.Parent);
            copy.Transform.Position = knife.Transform.Position;
            copy.SetActive(true);
            yield return gc.CoMoveAction(copy.Transform, knife.Transform.Position, opponent.Transform.Position + knifeTargetOffset, 0.5f, false);
            Destroy(copy);
        }
        opponent?.Damage(1);
        level?.PlaySEInList("Knife");
        yield return null;
    }

    /// <summary>
    /// The first test drops hits on a fallen Crow, and the second lets only the killing blow
    /// through, so the fall plays once. The delayed action runs apart from the battle's sequence
    /// and looks the level up again when it fires.
    /// </summary>
    public override void Damage(int damage)
    {
        if (IsDead) return;
        base.Damage(damage);
        if (!IsDead) return;
        GameController.Instance?.DelayedAction(() =>
        {
            CurrentLevel?.PlaySEInList("Down");
            chara?.anim?.PlayAnimSimple("Dead");
        }, 0.2f);
    }
}
