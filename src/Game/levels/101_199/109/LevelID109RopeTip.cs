using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The tip of level 109's rope: the sword dropped on it is tied on; swung fast to the left through the
/// enemy, the tied sword kills it.</summary>
public class LevelID109RopeTip : Unit
{
    public LevelID109Rope? rope;
    public Character? enemy;
    public HitEffect? hitEffect;
    public LevelID109Controller? controller;

    public override void OnItemDropped(Unit item) => rope?.SetSword();

    protected override void Update()
    {
        if (rope == null || !rope.IsSword || enemy == null || enemy.IsDead || !IsIntersects(enemy.col)) return;
        if (rope.CurrentVelocityX > rope.AttackVelocityX) return;
        enemy.anim?.PlayAnimSimple("Dead");
        enemy.dead?.Dead(1f, 0f, false);
        enemy.IsDead = true;
        level?.PlaySEInList("Dead", Vibration.Mode.Nope);
        level?.PlaySEInList("Monster");
        if (hitEffect != null)
        {
            var copy = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent);
            copy.GetComponent<HitEffect>()?.Show(hitEffect.Transform.Position, 0.5f, 0f, 80);
        }
        controller?.SetEnemyDead();
    }
}
