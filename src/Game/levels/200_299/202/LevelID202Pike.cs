/*
 * Decides what a drop of Pike does: on doorCol it starts CoBreakDoor, elsewhere base.EndDrag
 * handles it. The sequence locks input first and leaves it locked, because it ends by completing
 * the level.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Pike of level 202: let go on the door he smashes it and the way is open; anywhere else he goes back.</summary>
public class LevelID202Pike : DragAndDropOrderUnit
{
    public BoxCollider2D? doorCol;
    public Transform? breakDoorPos;
    public Pike? pike;
    public HitEffect? hitEffect;

    public override void EndDrag()
    {
        if (doorCol != null && IsIntersects(doorCol))
        {
            // This path returns before base.EndDrag, so the drag flag is cleared here.
            IsDragging = false;
            StartSequence(CoBreakDoor());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoBreakDoor()
    {
        var lv = level ?? GameController.Instance?.level;
        lv?.SetInputState(false);
        lv?.PlaySound("Solved");
        SoundManager.Instance?.StopBGM();
        // Moves him to one fixed spot, so the blow lines up with the door wherever on it he was
        // dropped.
        if (breakDoorPos != null) Transform.Position = breakDoorPos.Position;
        pike?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.5f);
        pike?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.4f);
        // Star, sound and the door's end start together, 0.4 seconds into the swing.
        if (hitEffect != null)
        {
            var copy = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent).GetComponent<HitEffect>()!;
            copy.Show(hitEffect.Transform.Position, 1f, 0f, -1);
        }
        lv?.PlaySEInList("Hit");
        doorCol?.GetComponent<NoiseDead>()?.Dead(0.5f, 0f, false);
        yield return new WaitForSeconds(1f);
        lv?.Complete();
    }
}
