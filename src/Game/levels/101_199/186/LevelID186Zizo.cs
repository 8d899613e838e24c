/*
 * Chooses between the base class's attack and a winning one by HasSword, which OnItemDropped sets
 * when the villager's sword reaches Zizo. With it set, StartAttack runs CoComplete, which poses
 * both fighters, kills the enemy and completes the level.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo before the lizardman: unarmed, his blow does nothing and he is knocked down; with the light sword
/// the villager left him, one blow ends the fight.</summary>
public class LevelID186Zizo : AttackAndDamageZizo
{
    public SceneObject? lightSword;
    public SpriteRenderer? sword;
    public SceneObject? swordEffect;
    public bool HasSword;

    public override void OnItemDropped(Unit item)
    {
        if (sword != null) sword.Enabled = true;
        lightSword?.SetActive(false);
        // The pattern matches only a DragAndDropItem whose other is set; with any different item
        // the sword is still gained and just this step is skipped.
        if (item is DragAndDropItem { other: { } pair }) pair.IsRevive = false;
        PlaySound("Solved");
        HasSword = true;
        swordEffect?.SetActive(true);
        zizo?.HideSweat();
    }

    public override void StartAttack(Character enemy)
    {
        if (HasSword) StartSequence(CoComplete(enemy));
        else base.StartAttack(enemy);
    }

    public IEnumerator CoComplete(Character enemy)
    {
        var lv = level;
        lv?.SetInputState(false);
        Transform.Position = enemy.Transform.Position + attackOffset;
        zizo?.anim?.PlayAnimSimple("AttackIdle");
        enemy.anim?.PlayAnimEndToDefault("Attack");
        yield return new WaitForSeconds(attackIdleTime);
        lv?.PlaySEInList("Attack");
        zizo?.PlayAnimSimple("Attack");
        enemy.anim?.PlayAnimSimple("Dead");
        enemy.IsDead = true;
        enemy.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        // The jump to the enemy used world space, but startPos is a local position, so it is
        // restored through LocalPosition.
        Transform.LocalPosition = startPos;
        GameController.Instance?.SortSprites(SceneObject, defaultOrder);
        zizo?.PlayAnimSimple("Idle");
        lv?.Complete();
    }
}
