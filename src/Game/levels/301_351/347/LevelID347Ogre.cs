/*
 * Turns the magic, Vadar's fire and Crow's arrows into the ogre's responses. Growing starts the
 * controller's bridge break, while the two attacks run as timed sequences: a strike on the spot,
 * called from Vadar's CoDamage, and a walk to Crow and back, called from the arrow target. Both
 * refuse once IsScaleUp is set, and both hold isInAction while they run, which makes further arrow
 * hits do nothing.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The ogre guarding the bridge. Blows and fire only make him strike back; grown, he is too heavy for the
/// bridge and breaks it.</summary>
public class LevelID347Ogre : LevelID347Unit
{
    public HitEffect? hitEffect;
    public ZenthicCoin? coin;
    public bool isInAction;

    /// <summary>How far short of Crow the ogre stops to strike him.</summary>
    public float strikeGap = 1.9f;

    public override void ScaleUp()
    {
        base.ScaleUp();
        // The base has already set IsScaleUp, so no new attack can start. The break's first
        // one-second wait matches ScaleUpTime, so the bridge gives way about as he reaches full
        // size.
        controller?.BreakBridge();
    }

    public void Attack()
    {
        if (IsScaleUp) return;
        StartSequence(CoAttack());
    }

    private IEnumerator CoAttack()
    {
        isInAction = true;
        chara?.PlayAnimSimple("AttackIdle");
        level?.PlaySEInList("Ogre");
        yield return new WaitForSeconds(0.5f);
        chara?.PlayAnimSimple("AttackExec");
        level?.PlaySEInList("OgreAttack");
        controller?.shake?.StartShake(0.5f, 0.03f);
        yield return new WaitForSeconds(0.5f);
        chara?.PlayAnimSimple("Idle");
        isInAction = false;
    }

    public void AttackToCrow(LevelID347Crow crow)
    {
        if (isInAction || IsScaleUp) return;
        coin?.ShowAndAquire();
        StartSequence(CoAttackToCrow(crow));
    }

    private IEnumerator CoAttackToCrow(LevelID347Crow crow)
    {
        isInAction = true;
        var lv = level ?? GameController.Instance?.level;
        lv?.SetInputState(false);
        yield return new WaitForSeconds(0.7f);

        crow.chara?.ShowSweat(true);
        chara?.PlayAnimSimple("AttackWalk");
        var start = Transform.LocalPosition;
        // He stops on the side he comes from: with him at 0 and Crow at 5, side is -1 and he halts
        // at 3.1; with Crow at -5 he halts at -3.1.
        float side = crow.Transform.LocalPosition.X >= start.X ? -1f : 1f;
        var end = new Vector3(crow.Transform.LocalPosition.X + side * strikeGap, start.Y, start.Z);
        controller?.shake?.StartShake(1.4f, 0.03f);
        lv?.PlaySEInList("Ogre");
        if (GameController.Instance is { } gc) yield return gc.CoMoveAction(Transform, start, end, 1.4f, true);

        chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.5f);

        chara?.PlayAnimSimple("AttackExec");
        lv?.PlaySEInList("OgreAttack");
        crow.chara?.PlayAnimSimple("Damage");
        ShowHit(crow.Transform.Position + new Vector3(0, 1.2f, 0));
        yield return new WaitForSeconds(0.5f);

        chara?.PlayAnimSimple("Walk");
        crow.chara?.PlayDefault();
        crow.chara?.ShowSweat(false);
        controller?.shake?.StartShake(1.4f, 0.03f);
        // The start point was taken before the walk, so he returns to where he stood, and input
        // stays off until he is back.
        if (GameController.Instance is { } gc2) yield return gc2.CoMoveAction(Transform, end, start, 1.4f, true);

        chara?.PlayAnimSimple("Idle");
        lv?.SetInputState(true);
        isInAction = false;
    }

    /// <summary>A copy of the hit spark at <paramref name="at"/>, dissolving over a second.</summary>
    public void ShowHit(Vector3 at)
    {
        if (hitEffect == null) return;
        var copy = EngineObject.Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent);
        var h = copy.GetComponent<HitEffect>()!;
        h.IsDestroy = true;
        h.Show(at, 1f, 0f, 0);
    }
}
