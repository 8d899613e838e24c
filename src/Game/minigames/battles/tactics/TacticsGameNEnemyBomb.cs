using System.Collections;
using Platform;

namespace Morvane;

/// <summary>An enemy that explodes when it dies: 0.2 s later every hero and enemy in <see cref="bombRange"/>
/// around it dies too, so a row of bombs goes off link by link.</summary>
public class TacticsGameNEnemyBomb : TacticsGameNEnemy
{
    public SceneObject? BombEffectPrefab;
    public List<Vector2Int> bombRange = new();

    public override void Dead()
    {
        IsDead = true;
        chara?.anim?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        StartSequence(CoBomb());
    }

    public void Bomb() => StartSequence(CoBomb());

    private IEnumerator CoBomb()
    {
        yield return new WaitForSeconds(0.2f);
        var level = GameController.Instance?.level;
        level?.PlaySEInList("Bomb");
        var board = game;
        if (board != null)
            foreach (var d in bombRange)
            {
                var c = new Vector2Int(Pos.X + d.X, Pos.Y + d.Y);
                if (!board.IsInBoard(c)) continue;
                if (BombEffectPrefab != null)
                {
                    var blast = Instantiate(BombEffectPrefab, Transform.Parent);
                    blast.Transform.LocalPosition = board.GridToPoint(c);
                    GameController.Instance?.SortSpritesAndParticles(blast, 8 - 10 * Pos.Y, false, false);
                    blast.SetActive(true);
                }
                if (board.GetObject(c, Type.Player) is { } hero) hero.Dead();
                if (board.GetObject(c, Type.Enemy) is { } enemy) enemy.Dead();
            }
        yield return new WaitForSeconds(1f);
    }
}
