/*
 * Runs Lugran's side of the fight as coroutines that share a few state flags. A hit passed to
 * OnArrowHit shows the shield, brings him down if he is up, then plays the staff charge and the
 * blow that calls Down on the shooter. CoMoveUp and CoMoveBack dissolve him, move him while unseen
 * and let him appear again. SetPain cuts all of this short and sets IsInPain, which Zizo's drop
 * reads to choose the final attack.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Lugran with Zave in his arm. His shield takes every shot, and he strikes back at the shooter; Zizo's blade
/// sends him up out of reach. Only the torch line's magic, cast while he stands on the ground, breaks him.</summary>
public class LevelID338Lugran : Component
{
    public CharacterBase? chara;
    public Transform? tipOfStaff;
    public SceneObject? staffEffect;
    public SceneObject? attackEffect;
    public SceneObject? shield;
    public BoxCollider2D? col;
    public Transform? defaultPos;
    public Transform? moveUpPos;
    public LevelID338Controller? controller;
    public LevelID338LugranArrowTarget? arrowTarget;
    public SceneObject? magicBookWithZave;
    public SceneObject? droppedMagicBook;
    public NoiseDead? zaveInArm;
    public NoiseDead? zaveOnGround;

    public bool IsMagicBookDropped { get; private set; }
    public bool IsUp { get; private set; }
    /// <summary>
    /// True while an answer is under way. CoArrowHit takes and releases it, and Zizo's drop on
    /// Lugran counts only while it is false.
    /// </summary>
    public bool IsActing { get; set; }
    public bool IsInPain { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void Laugh()
    {
        chara?.PlayAnimEndToDefault("Laugh");
        CurrentLevel?.PlaySEInList("Laugh");
    }

    /// <summary>
    /// Stops the sequences first, so that a half-finished answer can't replace the Pain pose later.
    /// A stopped CoArrowHit never reaches its own last line, so IsActing has to be cleared here.
    /// </summary>
    public void SetPain()
    {
        StopAllSequences();
        chara?.PlayAnimSimple("Pain");
        CurrentLevel?.PlaySEInList("Pain");
        arrowTarget?.SceneObject.SetActive(false);
        zaveInArm?.Dead(1f, 0f, false);
        if (zaveOnGround != null)
        {
            zaveOnGround.SceneObject.SetActive(true);
            zaveOnGround.Appear(1f, 0f);
        }
        droppedMagicBook?.SetActive(false);
        IsActing = false;
        IsInPain = true;
    }

    public void Attack(LevelID338Unit target) => StartSequence(CoAttack(target));

    public void OnArrowHit(LevelID338Unit target) => StartSequence(CoArrowHit(target));

    public IEnumerator CoMoveUp()
    {
        IsUp = true;
        chara?.ShowShadow(false);
        CurrentLevel?.PlaySEInList("LugranWarp");
        chara?.dead?.Dead(0.5f, 0f, false);
        yield return new WaitForSeconds(0.5f);
        if (moveUpPos != null) Transform.Position = moveUpPos.Position;
        // The book falls only on the first rise; later rises find the flag set and just move him.
        if (!IsMagicBookDropped)
        {
            IsMagicBookDropped = true;
            magicBookWithZave?.SetActive(false);
            if (droppedMagicBook != null)
            {
                droppedMagicBook.SetActive(true);
                var clip = droppedMagicBook.GetComponentInChildren<SimpleAnimationController>();
                if (clip != null) clip.PlayAnim("Drop", () => SoundManager.Instance?.PlaySE("Solved", false), false);
                else SoundManager.Instance?.PlaySE("Solved", false);
            }
        }
        chara?.dead?.Appear(0.5f, 0f);
        yield return new WaitForSeconds(0.5f);
    }

    public IEnumerator CoMoveBack()
    {
        IsUp = false;
        chara?.ShowShadow(false);
        CurrentLevel?.PlaySEInList("LugranWarp");
        chara?.dead?.Dead(0.5f, 0f, false);
        yield return new WaitForSeconds(0.5f);
        if (defaultPos != null) Transform.Position = defaultPos.Position;
        chara?.dead?.Appear(0.5f, 0f);
    }

    public IEnumerator CoCharge()
    {
        chara?.PlayAnimSimple("Attack");
        // The staff tip is read one frame after the Attack pose starts, not at its place in the
        // previous pose.
        yield return null;
        if (staffEffect != null && tipOfStaff != null)
        {
            var fx = EngineObject.Instantiate(staffEffect, tipOfStaff);
            fx.Transform.Position = tipOfStaff.Position;
            fx.SetActive(true);
        }
    }

    public IEnumerator CoAttack(LevelID338Unit target)
    {
        CurrentLevel?.PlaySEInList("LugranAttack");
        if (attackEffect != null)
        {
            var fx = EngineObject.Instantiate(attackEffect, attackEffect.Transform.Parent);
            fx.Transform.Position = target.Transform.Position;
            fx.SetActive(true);
        }
        yield return new WaitForSeconds(0.2f);
        target.Down();
        yield return new WaitForSeconds(0.8f);
        chara?.PlayDefault();
    }

    public IEnumerator CoArrowHit(LevelID338Unit target)
    {
        shield?.SetActive(true);
        CurrentLevel?.PlaySEInList("Shield");
        yield return new WaitForSeconds(0.5f);
        shield?.SetActive(false);
        // Checked after the shield's half second, so a shot that lands during an answer still gets
        // the shield but starts no second answer. From the ground the whole takes about 0.5 + 0.25
        // + 1 + 0.5 = 2.25 seconds, from above 0.5 more.
        if (IsActing || target.IsDown) yield break;
        IsActing = true;
        if (IsUp) yield return CoMoveBack();
        yield return CoCharge();
        yield return new WaitForSeconds(0.25f);
        yield return CoAttack(target);
        yield return new WaitForSeconds(0.5f);
        IsActing = false;
    }
}
