using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo before Rivur's shadow: dropped on it he strikes, and his sword passes through it harmlessly; dropped
/// anywhere else he goes back.</summary>
public class LevelID220Zizo : DragAndDropOrderUnit
{
    public Zizo? zizo;
    public BoxCollider2D? rivurShadowCol;
    public CharacterBase? rivurShadow;
    public Transform? attackPos;
    public SceneObject? effect;

    public override void EndDrag()
    {
        if (IsIntersects(rivurShadowCol))
        {
            IsDragging = false;
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoAttack()
    {
        var lv = level;
        lv?.SetInputState(false);
        if (attackPos != null) Transform.Position = attackPos.Position;
        zizo?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.3f);

        zizo?.PlayAnimSimple("Attack");
        lv?.PlaySEInList("ZizoAttack");
        lv?.PlaySEInList("Monster");
        if (effect != null) GameController.Instance?.ShowParticle(effect);
        yield return new WaitForSeconds(0.7f);

        EndDragNoSound();
        zizo?.PlayDefault();
        zizo?.ShowSweat(1f);
        yield return new WaitForSeconds(0.5f);
        // Once the spell has ended the level meanwhile, input stays as the ending left it.
        if (lv != null && !lv.IsFinished) lv.SetInputState(true);
    }
}
