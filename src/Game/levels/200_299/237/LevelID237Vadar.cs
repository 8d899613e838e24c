/*
 * Drives Vadar through dragging, flight and capture. A drag starts his flight, and each drag step
 * then tests his box against Beelzebub's upper body, Zizo, and the knot Zizo may dangle from, in
 * that order. A hit on the body runs CoDamage, which hands him to Beelzebub's thread. Once the
 * knot that holds him snaps, EndHanging lands him at his start position, ready to take off again.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Vadar in level 237: dragged, he takes off and flies. He picks Zizo up on his back, takes a dangling Zizo's thread
/// over at its hang position, and is knocked down and caught when he flies into Beelzebub's upper body, unless Zizo
/// hangs from him.
/// </summary>
public class LevelID237Vadar : LevelID237Unit
{
    public bool isFlying;
    public BoxCollider2D? colDefault;
    public BoxCollider2D? colForFlying;
    public Vector3 startPos;
    public SceneObject? connectToZizo;
    public SceneObject? zizoOnBack;

    public bool IsZizoOnBack { get; private set; }

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
        CopyCollider(colDefault);
    }

    /// <summary>
    /// Hit tests read hitCol alone; the other two boxes only lend it their offset and size, so its
    /// shape follows the flight state.
    /// </summary>
    private void CopyCollider(BoxCollider2D? from)
    {
        if (hitCol == null || from == null) return;
        hitCol.Offset = from.Offset;
        hitCol.Size = from.Size;
        CalcRect();
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        // Flight outlasts a released drag, so a later drag must not replay the take-off.
        if (isFlying) return;
        chara?.PlayAnimSimple("Flying");
        level?.PlaySEInList("Wing");
        chara?.ShowShadow(false);
        isFlying = true;
        CopyCollider(colForFlying);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        var gc = GameController.Instance;
        var c = controller;
        if (gc == null || c == null) return result;
        var zizo = c.zizo;
        if (c.beelzebub != null && gc.IsHit(hitCol, c.beelzebub.colUpperBody))
        {
            // With Zizo slung below, touching the body is ignored, so the pair can get close
            // enough for the sword to reach the core.
            if (zizo is { IsHangingByVadar: true }) return result;
            IsDragging = false;
            StartSequence(CoDamage());
            return true;
        }
        if (zizo == null) return result;
        if (!IsZizoOnBack && !zizo.IsHanging && zizo.SceneObject.ActiveSelf && gc.IsHit(hitCol, zizo.hitCol))
        {
            IsZizoOnBack = true;
            zizoOnBack?.SetActive(true);
            PlaySound("Switch3");
            zizo.SceneObject.SetActive(false);
            return result;
        }
        // The knot's Z is swapped for the box's own centre, leaving only X and Y to decide. Once
        // IsHangingByVadar is set, later drag steps skip the takeover.
        if (zizo.IsHanging && !zizo.IsHangingByVadar && c.zizoHangPos != null && hitCol != null
            && hitCol.Bounds.Contains(new Vector3(c.zizoHangPos.Transform.Position.X, c.zizoHangPos.Transform.Position.Y, hitCol.Bounds.Center.Z)))
        {
            // The same thread is kept and re-tied to Vadar's body; StartHangingByVadar then clears
            // the knot without destroying it.
            zizo.Connect(rb, zizo.myThread);
            zizo.myThread?.SetPos(Transform, zizo.threadPoint);
            zizo.StartHangingByVadar();
            connectToZizo?.SetActive(true);
            level?.PlaySound("Solved", Vibration.Mode.Nope);
        }
        return result;
    }

    public override void EndHanging()
    {
        base.EndHanging();
        isFlying = false;
        chara?.ShowShadow(true);
        CopyCollider(colDefault);
        Transform.Position = startPos;
    }

    public override void Surprise() => StartSequence(CoSurprise());

    private IEnumerator CoSurprise()
    {
        // A flying Vadar only sweats, since the surprise pose and PlayDefault would replace his
        // flying animation.
        if (isFlying)
        {
            chara?.ShowSweat(1f);
            yield break;
        }
        chara?.PlayAnimSimple("Surprise");
        chara?.ShowSweat(1f);
        yield return new WaitForSeconds(1f);
        chara?.PlayDefault();
    }

    /// <summary>
    /// Input stays off from here until CoSlimeThread ends. Zizo is active and off Vadar's back
    /// before the thread is called, because its catch makes a free Zizo play his surprise.
    /// </summary>
    private IEnumerator CoDamage()
    {
        var gc = GameController.Instance!;
        var c = controller!;
        var zizo = c.zizo;
        gc.SortSprites(SceneObject, 0);
        level?.SetInputState(false);
        c.beelzebub?.chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("EnemyAttack", Vibration.Mode.Nope);
        c.ShowHitEffect(Transform.Position);
        bool rode = IsZizoOnBack;
        if (rode && zizo != null)
        {
            zizoOnBack?.SetActive(false);
            zizo.SceneObject.SetActive(true);
            zizo.chara?.PlayAnimSimple("Down");
        }
        Transform.Position = startPos;
        chara?.PlayAnimSimple("Down");
        yield return new WaitForSeconds(0.5f);
        if (rode && zizo != null)
        {
            IsZizoOnBack = false;
            zizo.chara?.PlayDefault();
            zizo.chara?.ShowSweat(1f);
        }
        c.beelzebub?.SlimeThread(this);
    }
}
