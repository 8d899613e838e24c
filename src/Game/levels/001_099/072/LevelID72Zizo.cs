using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 72's Zizo, dragged like a piece in a little role-playing game: dropped on the tree he strikes it and
/// fills his experience, two blows a level (the tree is used up after the second level), dropped on the enemy
/// he fights it, and only a higher level than the enemy's wins.
/// </summary>
public class LevelID72Zizo : DragAndDropUnit
{
    /// <summary>Where Zizo stands, and the scale he takes (turned to face the tree), while striking it.</summary>
    public Transform? attackTreePos;
    public HitEffect? attackTreeEffect;

    /// <summary>The tree's drop area; its object carries the tree's dissolve.</summary>
    public BoxCollider2D? treeCol;
    public Gauge? expGauge;
    public Text? textLv;
    public Zizo? zizo;
    public CharacterBase? enemy;
    public BoxCollider2D? enemyCol;
    public Transform? attackEnemyPos;
    public int enemyLv = 2;
    public SceneObject? enemyLvText;
    public SceneObject? levelUpEffect;
    public bool isTreeDead;
    public int lv = 1;

    /// <summary>Experience one blow on the tree gives, and what a level takes.</summary>
    public const int ExpPerBlow = 5, ExpPerLevel = 10;

    /// <summary>The level after which the tree is used up.</summary>
    public const int LastTreeLevel = 2;

    protected override void Start()
    {
        base.Start();
        expGauge?.SetValue(0, ExpPerLevel);
    }

    public override void EndDrag()
    {
        IsDragging = false;
        if (!isTreeDead && IsIntersects(treeCol)) StartSequence(CoAttackTree());
        else if (IsIntersects(enemyCol)) StartSequence(CoAttackEnemy());
        else base.EndDrag();
    }

    public IEnumerator CoAttackTree()
    {
        SetInputState(false);
        if (attackTreePos != null)
        {
            Transform.Position = attackTreePos.Position;
            Transform.LocalScale = attackTreePos.LocalScale;
        }
        zizo?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.2f);

        level?.PlaySound("SwordHit", Vibration.Mode.Peek);
        zizo?.PlayAnimSimple("Attack");
        if (attackTreeEffect != null)
        {
            var copy = EngineObject.Instantiate(attackTreeEffect.SceneObject, attackTreeEffect.Transform.Parent).GetComponent<HitEffect>()!;
            copy.Show(attackTreeEffect.Transform.Position, 0.5f, 0f, 0);
        }
        if (expGauge != null)
        {
            expGauge.SceneObject.SetActive(true);
            expGauge.UpdateValue(Math.Min(expGauge.val + ExpPerBlow, expGauge.max), true);
        }
        yield return new WaitForSeconds(0.5f);

        if (expGauge != null && expGauge.val >= expGauge.max)
        {
            expGauge.UpdateValue(0, false);
            lv++;
            if (textLv != null) textLv.Value = "LV " + lv;
            PlaySound("Solved");
            if (levelUpEffect != null)
            {
                var up = EngineObject.Instantiate(levelUpEffect, levelUpEffect.Transform.Parent);
                up.Transform.Position = levelUpEffect.Transform.Position;
                up.SetActive(true);
            }
            if (lv > LastTreeLevel)
            {
                isTreeDead = true;
                treeCol?.GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
            }
        }
        zizo?.PlayDefault();
        BackToDefaultPosition();
        Transform.LocalScale = Vector3.One;
        SetInputState(true);
    }

    public IEnumerator CoAttackEnemy()
    {
        SetInputState(false);
        if (attackEnemyPos != null) Transform.Position = attackEnemyPos.Position;
        zizo?.PlayAnimSimple("AttackIdle");
        PlaySound("Switch3");
        if (lv < enemyLv)
        {
            yield return new WaitForSeconds(0.2f);
            enemy?.PlayAnimSimple("Attack");
            yield return new WaitForSeconds(0.2f);
            PlaySound("Hit2");
            BackToDefaultPosition();
            zizo?.PlayAnimSimple("Down");
            zizo?.dead?.Dead(1f, 0f, false);
            yield return new WaitForSeconds(0.5f);
            HideLabels();
            level?.FailAndReloadLevel();
        }
        else if (lv == enemyLv)
        {
            enemy?.PlayAnimSimple("Attack");
            yield return new WaitForSeconds(0.2f);
            zizo?.PlayAnimSimple("Attack");
            PlaySound("Hit");
            yield return new WaitForSeconds(0.5f);
            PlaySound("Stupid3");
            BackToDefaultPosition();
            zizo?.PlayAnimSimple("Down");
            zizo?.dead?.Dead(1f, 0f, false);
            enemy?.PlayAnimSimple("Dead");
            enemy?.dead?.Dead(1f, 0f, false);
            yield return new WaitForSeconds(1f);
            enemyLvText?.SetActive(false);
            HideLabels();
            level?.FailAndReloadLevel();
        }
        else
        {
            enemy?.PlayAnimSimple("Attack");
            yield return new WaitForSeconds(0.2f);
            zizo?.PlayAnimSimple("Attack");
            level?.PlaySound("Sword3", Vibration.Mode.Nope);
            enemy?.PlayAnimSimple("Dead");
            enemy?.dead?.Dead(1f, 0f, false);
            yield return new WaitForSeconds(1f);
            BackToDefaultPosition();
            enemyLvText?.SetActive(false);
            level?.Complete();
        }
    }

    private void HideLabels()
    {
        textLv?.SceneObject.SetActive(false);
        expGauge?.SceneObject.SetActive(false);
    }
}
