using Platform;

namespace Morvane;

/// <summary>A part of the monster a fireball can strike: the core kills it, any other part throws the fire back.</summary>
public class LevelID326EnemyFireballTarget : FireballTarget
{
    public bool IsCore;
    public LevelID326Enemy? enemy;
    public SceneObject? firePrefab;

    public override void Hit(Fireball f)
    {
        if (enemy == null || enemy.IsDead) return;
        if (IsCore)
        {
            enemy.Dead();
            return;
        }
        if (firePrefab != null) GameController.Instance?.ShowParticle(firePrefab, f.Transform.Position, firePrefab.Transform.Parent);
        enemy.RepelFire();
    }
}
