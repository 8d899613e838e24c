using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo in level 153: dropped on a mash he attacks, is beaten back and returns hurt; dropped anywhere else he
/// goes back to where his drag began.</summary>
public class LevelID153Zizo : DragAndDropOrderUnit
{
    public Transform? attackPos;
    public Zizo? zizo;
    public List<CharacterBase> enemies = new();
    public List<HitEffect> hitEffects = new();

    public override void EndDrag()
    {
        IsDragging = false;
        foreach (var e in enemies)
        {
            var box = e?.GetComponent<BoxCollider2D>();
            if (box == null || !IsIntersects(box)) continue;
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoAttack()
    {
        level?.SetInputState(false);
        if (attackPos != null) Transform.Position = attackPos.Position;
        zizo?.PlayAnimSimple("AttackIdle");
        zizo?.ShowSweat(false);
        level?.PlaySEInList("AttackStart");
        foreach (var e in enemies) e?.PlayAnimEndToDefault("Attack");
        yield return new WaitForSeconds(0.3f);
        foreach (var h in hitEffects)
        {
            if (h == null) continue;
            var copy = Instantiate(h.SceneObject, h.Transform.Parent).GetComponent<HitEffect>()!;
            copy.Show(h.Transform.Position, 0.5f, 0f, 0);
        }
        zizo?.PlayAnimSimple("Damage");
        level?.PlaySEInList("Damage");
        yield return new WaitForSeconds(0.5f);
        zizo?.PlayAnimSimple("Default");
        BackToDefaultPosition();
        zizo?.ShowSweat(1f);
        // Once the level has ended (the spell struck meanwhile), input stays as the ending left it.
        if (level != null && !level.IsFinished) level.SetInputState(true);
    }
}
