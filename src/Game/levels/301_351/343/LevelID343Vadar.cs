using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 343's Vadar: dropped on the mage he breathes fire, but while the mage can still duck into his hole he is
/// knocked back down; dropped on the stairs he is struck from below. Once the mage has been found on the map, the
/// same drop burns him.
/// </summary>
public class LevelID343Vadar : DragAndDropOrderUnit
{
    public LevelID343Enemy? enemy;
    public Transform? attackPos;
    public CharacterBase? chara;
    public SceneObject? fire;
    public BoxCollider2D? stairsCol;

    public override void EndDrag()
    {
        var e = enemy;
        if (e?.col != null && IsIntersects(e.col))
        {
            IsDragging = false;
            StartSequence(e.IsFound ? CoFinalAttack() : CoAttack());
            return;
        }
        if (e is { IsFound: false } && stairsCol != null && IsIntersects(stairsCol))
        {
            IsDragging = false;
            StartSequence(CoStairs());
            return;
        }
        base.EndDrag();
    }

    /// <summary>The mage was found while the map was open: Vadar is put back where he last stood, startled.</summary>
    public void SetFinalState()
    {
        StopAllSequences();
        IsDragging = false;
        BackToDefaultPosition();
        chara?.PlayAnimSimple("Surprise");
    }

    private void Breathe()
    {
        chara?.PlayAnimSimple("Fire");
        level?.PlaySEInList("VadarAttack");
        if (fire != null) GameController.Instance?.ShowParticle(fire);
    }

    private void GetReady()
    {
        level?.SetInputState(false);
        if (attackPos != null) Transform.Position = attackPos.Position;
    }

    public IEnumerator CoAttack()
    {
        GetReady();
        chara?.PlayAnimSimple("FireIdle");
        level?.PlaySEInList("VadarAttackReady");
        if (enemy != null) yield return enemy.StartSequence(enemy.CoEscape(0.25f, 0.25f));
        Breathe();
        yield return new WaitForSeconds(1f);
        chara?.PlayAnimSimple("Surprise");
        if (enemy != null) yield return enemy.StartSequence(enemy.CoAppear(0.25f, 0.5f));
        enemy?.Strike(Transform.Position);
        chara?.PlayAnimSimple("Damage");
        yield return new WaitForSeconds(0.5f);
        yield return KnockedDown();
        enemy?.chara?.PlayAnimEndToDefault("Laugh");
        level?.PlaySEInList("Laugh");
        chara?.PlayDefault();
        chara?.ShowSweat(0.5f);
        level?.SetInputState(true);
    }

    public IEnumerator CoStairs()
    {
        level?.SetInputState(false);
        if (stairsCol != null) Transform.Position = stairsCol.Transform.Position + new Vector3(1f, 0, 0);
        level?.PlaySEInList("OnStairs");
        yield return new WaitForSeconds(0.25f);
        enemy?.chara?.ShowSweat(1.5f);
        enemy?.Strike(Transform.Position);
        chara?.PlayAnimSimple("Damage");
        yield return new WaitForSeconds(0.5f);
        yield return KnockedDown();
        enemy?.chara?.PlayDefault();
        chara?.PlayDefault();
        level?.SetInputState(true);
    }

    private IEnumerator KnockedDown()
    {
        enemy?.chara?.PlayDefault();
        BackToDefaultPosition();
        chara?.PlayAnimSimple("Down");
        level?.PlaySEInList("Down");
        yield return new WaitForSeconds(0.5f);
    }

    public IEnumerator CoFinalAttack()
    {
        GetReady();
        GameController.Instance?.PlayCompleteSound();
        chara?.PlayAnimSimple("FireIdle");
        level?.PlaySEInList("VadarAttackReady");
        yield return new WaitForSeconds(0.25f);
        Breathe();
        enemy?.Dead();
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
