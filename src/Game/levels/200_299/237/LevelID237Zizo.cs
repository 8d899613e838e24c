using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo in level 237: dropped on Beelzebub he strikes, is knocked down and caught by a thread. Hanging beneath the
/// flying Vadar instead of from the ceiling, he swings with the tilt, and his sword driven into Beelzebub's core
/// while swinging fast to the left is the final blow.
/// </summary>
public class LevelID237Zizo : LevelID237Unit
{
    public Vector3 attackOffSet;
    public BoxCollider2D? swordCol;
    public float AttackDetectSpeed = -15f;

    public bool IsHangingByVadar { get; private set; }

    public override void EndDrag()
    {
        IsDragging = false;
        var gc = GameController.Instance;
        if (gc != null && controller?.beelzebub != null && gc.IsHit(hitCol, controller.beelzebub.col))
        {
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    private IEnumerator CoAttack()
    {
        var gc = GameController.Instance!;
        var bz = controller!.beelzebub!;
        gc.SortSprites(SceneObject, 0);
        level?.SetInputState(false);
        Transform.Position = bz.Transform.Position + attackOffSet;
        chara?.PlayAnimSimple("AttackIdle");
        bz.chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("EnemyAttack", Vibration.Mode.Nope);
        controller.ShowHitEffect(Transform.Position + new Vector3(-1f, 4f, 0f) * HitScale);
        BackToDefaultPosition();
        chara?.PlayAnimSimple("Down");
        yield return new WaitForSeconds(0.5f);
        bz.SlimeThread(this);
    }

    /// <summary>The hit lands on Zizo's body: the offset from his feet is given at full size, and he is drawn smaller.</summary>
    private float HitScale => chara != null ? chara.Transform.LossyScale.Y : 1f;

    /// <summary>Vadar has taken over the thread: Zizo hangs from him, sword out.</summary>
    public void StartHangingByVadar()
    {
        controller?.zizoHangPos?.RemoveUnit();
        IsHangingByVadar = true;
        chara?.PlayAnimSimple("HangingAttack");
        controller?.beelzebub?.SortHeadSprites(0);
    }

    public override void Surprise() => StartSequence(CoSurprise());

    private IEnumerator CoSurprise()
    {
        chara?.PlayAnimSimple("Surprise");
        chara?.ShowSweat(1f);
        yield return new WaitForSeconds(1f);
        chara?.PlayDefault();
    }

    protected override void FixedUpdate()
    {
        var c = controller;
        if (c == null || c.IsFinished || level is not { disableInput: false } || !IsHangingByVadar) return;
        var gc = GameController.Instance;
        if (gc == null || rb == null || swordCol == null || !gc.IsHit(swordCol, c.beelzebub?.coreCol)) return;
        if (rb.Velocity.X > AttackDetectSpeed) return;
        level.PlaySEInList("FinalAttack", Vibration.Mode.Nope);
        c.ShowHitEffect(swordCol.Bounds.Center);
        c.Finish();
    }
}
