/*
 * Runs both fighters of the duel, though only the one with IsPlayer set starts it. EndDrag
 * compares the two labels' numbers at the moment of the drop and starts CoWin or CoLose on the
 * hero, which also drives the opponent's figure through the shared Face opening. A label that
 * takes a new number calls LevelChanged, which only updates the hero's sweat.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A fighter of level 312. The hero, dropped on the opponent, fights: the higher label wins; an equal or a lower
/// one loses.</summary>
public class LevelID312Unit : DragAndDropUnit
{
    public LevelID312LevelText? levelText;
    public bool IsPlayer;
    public LevelID312Unit? opponent;
    public CharacterBase? chara;
    public HitEffect? hitEffect;
    public SceneObject? crowDown;
    public SceneObject? crowWin;
    public ZenthicCoin? coin;

    /// <summary>
    /// Set when a fight starts and not cleared here, so a second drop cannot start another
    /// sequence.
    /// </summary>
    private bool isFighting;

    public int MyLevel => levelText?.myLevel ?? 0;

    protected override void Start()
    {
        base.Start();
        if (IsPlayer) GameController.Instance?.SortSprites(SceneObject, 100);
    }

    public void LevelChanged()
    {
        if (IsPlayer && opponent != null && opponent.MyLevel < MyLevel) chara?.ShowSweat(false);
    }

    public override void EndDrag()
    {
        // Needs both colliders to overlap; any other release goes to the base class's handling.
        if (IsPlayer && !isFighting && opponent != null && col != null && IsIntersects(opponent.col))
        {
            IsDragging = false;
            isFighting = true;
            // The comparison is strict: 5 against 200 loses, 200 against 200 loses, 201 against
            // 200 wins.
            StartSequence(opponent.MyLevel < MyLevel ? CoWin() : CoLose());
            return;
        }
        base.EndDrag();
    }

    private void Face(LevelID312Unit o)
    {
        // Input is switched off for the whole fight, and neither outcome turns it back on before
        // ending the level.
        level?.SetInputState(false);
        chara?.ShowSweat(false);
        Transform.Position = o.Transform.Position + new Vector3(4f, 0, 0);
        chara?.PlayAnimSimple("Attack_Idle");
        o.chara?.PlayAnimSimple("Attack_Idle");
        level?.PlaySound("Switch3");
    }

    public IEnumerator CoWin()
    {
        var o = opponent!;
        Face(o);
        yield return new WaitForSeconds(0.5f);
        chara?.PlayAnimSimple("Attack_Exec");
        o.chara?.PlayAnimSimple("Dead");
        ShowHit(o.Transform.Position + new Vector3(0, 3f, 0));
        level?.PlaySEInList("Attack", Vibration.Mode.Nope);
        o.chara?.dead?.Dead(1f, 0f, false);
        o.levelText?.SceneObject.SetActive(false);
        yield return new WaitForSeconds(1f);
        if (crowDown != null && crowWin != null)
        {
            crowDown.SetActive(false);
            crowWin.SetActive(true);
            // A coin not yet taken disappears here, as Crow gets up.
            coin?.SceneObject.SetActive(false);
            level?.PlaySEInList("GetUp");
            yield return new WaitForSeconds(0.5f);
        }
        level?.Complete();
    }

    public IEnumerator CoLose()
    {
        var o = opponent!;
        Face(o);
        yield return new WaitForSeconds(0.5f);
        o.chara?.PlayAnimSimple("Attack_Exec");
        chara?.PlayAnimSimple("Dead");
        ShowHit(Transform.Position + new Vector3(0, 2f, 0));
        level?.PlaySEInList("EnemyAttack", Vibration.Mode.Nope);
        chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        levelText?.SceneObject.SetActive(false);
        level?.FailAndReloadLevel();
    }

    private void ShowHit(Vector3 at)
    {
        if (hitEffect == null) return;
        // The linked effect serves as a template, so each hit shows a fresh copy under the same
        // parent.
        var copy = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent).GetComponent<HitEffect>()!;
        copy.Show(at, 1f, 0f, 0);
    }
}
