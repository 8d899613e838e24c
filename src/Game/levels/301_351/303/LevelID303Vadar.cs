using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 303's Vadar: held still he breathes fire, and each breath lights the dark room for a moment through a
/// shrinking ring of light. Once lifted from his spot he flies and stays where he is let go; not yet flying, he
/// drops back to his spot.
/// </summary>
public class LevelID303Vadar : FireVadar
{
    public SceneObject? fireMask;
    public bool isFlying;
    public Vector3 flyingFireOffset;
    public Vector3 startPos;
    public bool EnableFire = true;

    /// <summary>How far he must be carried from his spot to take wing.</summary>
    public const float LiftLength = 0.2f;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        if (EnableFire && !isFlying && Vector3.Distance(Transform.Position, startPos) >= LiftLength)
        {
            isFlying = true;
            PlayDefaultAnim();
            level?.PlaySEInList("Wing");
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

    /// <summary>Back on his spot, on foot.</summary>
    public void Reset()
    {
        isFlying = false;
        Transform.Position = startPos;
        PlayDefaultAnim();
    }

    public override void BreathFire()
    {
        base.BreathFire();
        StartSequence(CoShowMask());
    }

    private Vector3 FireAt()
    {
        var at = firePos != null ? firePos.Position : Transform.Position;
        if (isFlying) at += flyingFireOffset;
        return new Vector3(at.X, at.Y, 0);
    }

    public override void ShowFire()
    {
        if (firePrefab != null) GameController.Instance?.ShowParticle(firePrefab, FireAt(), firePrefab.Transform.Parent);
        level?.PlaySEInList("Fire");
    }

    public IEnumerator CoShowMask()
    {
        if (fireMask == null) yield break;
        var mask = Instantiate(fireMask, fireMask.Transform.Parent);
        mask.Transform.Position = FireAt() + new Vector3(0.5f, 0, 0);
        mask.SetActive(true);
        yield return new WaitForSeconds(0.25f);
        var from = fireMask.Transform.LocalScale;
        var t = mask.Transform;
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(0.75f, f => t.LocalScale = from * (1f - Math.Clamp(f, 0f, 1f)));
        mask.SetActive(false);
        Destroy(mask);
    }

    public override string GetFireIdleAnimKey() => isFlying ? "Flying_FireIdle" : "FireIdle";

    public override string GetFireAnimKey() => isFlying ? "Flying_Fire" : "Fire";

    public override void PlayDefaultAnim() => chara?.PlayAnimSimple(isFlying ? "Flying" : "Default");
}
