using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 336's Vadar: held still he breathes fire. Carried a little way off his perch he takes wing, turns to face
/// the way he is carried and breathes from his flying mouth; let go before that, he drops back onto the perch. Every
/// unlit torch whose area holds the fire point catches.
/// </summary>
public class LevelID336Vadar : FireVadar
{
    public SceneObject? fireMask;
    public bool isFlying;
    public Vector3 startPos;
    public Transform? flyingFirePos;
    public float dirDetectLen = 0.1f;
    public Vector3 dirCheckLastPos;
    public LevelID336Controller? controller;
    public int dir = -1;

    /// <summary>How far from the perch he must be carried to take wing.</summary>
    public const float LiftLength = 0.2f;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        dirCheckLastPos = Transform.Position;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        var now = Transform.Position;
        if (!isFlying)
        {
            if (Vector3.Distance(now, startPos) >= LiftLength)
            {
                isFlying = true;
                PlayDefaultAnim();
                level?.PlaySEInList("Wing");
            }
        }
        else if (MathF.Abs(now.X - dirCheckLastPos.X) >= dirDetectLen)
        {
            dir = now.X > dirCheckLastPos.X ? 1 : -1;
            Transform.LocalRotation = dir == 1 ? Quaternion.Euler(0, 180f, 0) : Quaternion.Identity;
            dirCheckLastPos = now;
        }
        return result;
    }

    public override void EndDrag()
    {
        if (!isFlying)
        {
            Transform.Position = startPos;
            SoundManager.Instance?.PlaySE("Reset");
        }
        base.EndDrag();
    }

    /// <summary>Back on the perch, on foot, facing into the hall.</summary>
    public void Reset()
    {
        StopAllSequences();
        isFlying = false;
        dir = -1;
        Transform.Position = startPos;
        Transform.LocalRotation = Quaternion.Identity;
        PlayDefaultAnim();
        chara?.ShowShadow(true);
    }

    /// <summary>Where the fire comes out: the flying mouth in flight, the standing one on the perch.</summary>
    public Vector3 FirePoint()
    {
        var t = isFlying && flyingFirePos != null ? flyingFirePos : firePos;
        return t != null ? t.Position : Transform.Position;
    }

    public override void BreathFire()
    {
        base.BreathFire();
        StartSequence(CoShowMask());
    }

    private IEnumerator CoShowMask()
    {
        if (fireMask == null) yield break;
        var mask = Instantiate(fireMask, Transform.Parent);
        var at = FirePoint();
        mask.Transform.Position = new Vector3(at.X, at.Y, mask.Transform.Position.Z);
        mask.SetActive(true);
        yield return new WaitForSeconds(0.25f);
        var from = fireMask.Transform.LocalScale;
        var t = mask.Transform;
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(0.75f, f => t.LocalScale = from * (1f - Maths.Clamp01(f)));
        mask.SetActive(false);
        Destroy(mask);
    }

    public override void ShowFire()
    {
        var at = FirePoint();
        if (firePrefab != null && GameController.Instance?.ShowParticle(firePrefab, at, Transform.Parent) is { } copy)
            // The breath is drawn facing left; facing right it is mirrored.
            copy.Transform.LocalScale = dir == 1 ? new Vector3(-1, 1, 1) : Vector3.One;
        level?.PlaySEInList("Fire");
        if (controller == null) return;
        foreach (var torch in controller.torches)
        {
            if (torch.IsFire || torch.col == null || !torch.col.OverlapPoint(new Vector2(at.X, at.Y))) continue;
            torch.PutFire();
            level?.PlaySEInList("Torch");
            controller.CheckComplete();
        }
    }

    public override string GetFireIdleAnimKey() => isFlying ? "Flying_FireIdle" : "FireIdle";

    public override string GetFireAnimKey() => isFlying ? "Flying_Fire" : "Fire";

    public override void PlayDefaultAnim()
    {
        if (isFlying) chara?.PlayAnimSimple("Flying");
        else chara?.PlayDefault();
    }
}
