using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The villager who knows a spell: let go on the kobold he blasts it with a magic bomb, then fades away and
/// leaves his sword of light behind.</summary>
public class LevelID186VillageMan : DragAndDropOrderUnit
{
    public BoxCollider2D? koboltCol;
    public CharacterBase? kobolt;
    public CharacterBase? chara;
    public SceneObject? effect;
    public SceneObject? sword;
    public Vector3 attackPos;

    /// <summary>Set when he casts; he casts once.</summary>
    public bool IsCast { get; private set; }

    public override void EndDrag()
    {
        if (!IsCast && koboltCol != null && koboltCol.Enabled && IsIntersects(koboltCol))
        {
            IsDragging = false;
            GameController.Instance?.SortSprites(SceneObject, defaultOrder);
            IsCast = true;
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoAttack()
    {
        var lv = level;
        IsInactive = true;
        lv?.SetInputState(false);
        Transform.Position = attackPos;
        lv?.PlaySEInList("MagicStart");
        chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.2f);
        lv?.PlaySEInList("MagicBomb");
        effect?.SetActive(true);
        kobolt?.PlayAnimSimple("Dead");
        lv?.SetInputState(true);
        kobolt?.dead?.Dead(1f, 0f, true);
        yield return new WaitForSeconds(1f);
        chara?.dead?.Dead(1f, 0f, false);
        sword?.SetActive(true);
        SoundManager.Instance?.PlaySE("Solved", false);
    }
}
