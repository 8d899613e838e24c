using Platform;

namespace Morvane;

/// <summary>Zizo in the crossfire battle: his sword's hit flashes over the enemy it fells.</summary>
public class CrossfireBattleZizo : CrossfireBattlePlayer
{
    public SceneObject? effect;

    public override void ExecAttack(CrossfireBattleEnemy enemy)
    {
        CurrentLevel?.PlaySEInList("Attack");
        if (effect != null) GameController.Instance?.ShowParticle(effect, enemy.Transform.Position + new Vector3(0, 1, 0));
    }
}
