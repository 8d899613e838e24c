using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 326's Vadar: carried a little way he takes wing and stays where he is let go (not yet flying, he drops back
/// to his spot); held still he breathes fire, which lights the torch when it lands in it. Flown against Zave he takes
/// her on his back. Touching the monster knocks him back to his spot, on foot, and Zave off his back.
/// </summary>
public class LevelID326Vadar : FireVadar
{
    public bool IsFlying { get; private set; }
    public Vector3 flyingFireOffset;
    public Vector3 startPos;
    public LevelID326ZaveOnBack? zaveOnBack;
    public BoxCollider2D? colForFlying;
    public bool IsCarringZave { get; private set; }
    public LevelID326Controller? controller;
    public bool isOnDamage;

    /// <summary>How far from his spot he must be carried to take wing.</summary>
    public const float LiftLength = 0.2f;

    private Vector2 groundSize, groundOffset;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
        if (col is BoxCollider2D c)
        {
            groundSize = c.Size;
            groundOffset = c.Offset;
        }
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        if (isFireAnim && CheckDamage()) return true;
        if (!IsFlying && Vector3.Distance(Transform.Position, startPos) >= LiftLength)
        {
            SetFlying();
            return result;
        }
        if (!IsCarringZave && controller?.zave is { } z && z.SceneObject.ActiveSelf && IsIntersects(z.col)) CarryZave();
        return result;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        if (!IsFlying)
        {
            Transform.Position = startPos;
            level?.PlaySound("Reset");
        }
        if (!CheckDamage()) base.EndDrag();
    }

    public void SetFlying()
    {
        IsFlying = true;
        PlayDefaultAnim();
        level?.PlaySEInList("Wing");
        chara?.ShowShadow(false);
        if (col != null && colForFlying != null)
        {
            col.Size = colForFlying.Size;
            col.Offset = colForFlying.Offset;
        }
    }

    /// <summary>True while he is knocked back, or when he has just touched the monster (which knocks him back).</summary>
    public bool CheckDamage()
    {
        if (isOnDamage) return true;
        if (controller?.enemy?.col is { } body && IsIntersects(body))
        {
            StartSequence(CoDamage());
            return true;
        }
        return false;
    }

    /// <summary>Back on his spot, on foot. A knock-back takes him out of the finger's hold before his own end of drag
    /// runs, so the drag is over here too.</summary>
    public void Reset()
    {
        IsDragging = false;
        IsFlying = false;
        Transform.Position = startPos;
        if (col != null)
        {
            col.Size = groundSize;
            col.Offset = groundOffset;
        }
        PlayDefaultAnim();
        chara?.ShowShadow(true);
        GameController.Instance?.SortSprites(SceneObject, defaultOrder);
    }

    public void CarryZave()
    {
        ResetFireState();
        level?.PlaySound("Solved");
        IsCarringZave = true;
        zaveOnBack?.Show();
        var standing = controller?.zave;
        if (standing != null && standing.HasFire) zaveOnBack?.SetFire(true);
        standing?.Hide();
        controller?.UpdateSnapPoint();
    }

    public void RemoveZave()
    {
        IsCarringZave = false;
        controller?.zave?.Reset();
        zaveOnBack?.Hide();
        controller?.UpdateSnapPoint();
    }

    public IEnumerator CoDamage()
    {
        isOnDamage = true;
        level?.SetInputState(false);
        controller?.enemy?.Attack();
        level?.PlaySEInList("Damage");
        controller?.ShowDamageEffect(Transform.Position + new Vector3(0, 1, 0));
        Reset();
        chara?.PlayAnimSimple("Down");
        if (IsCarringZave)
        {
            RemoveZave();
            controller?.zave?.ShowDamage(1f);
        }
        yield return new WaitForSeconds(0.2f);
        level?.PlaySEInList("Down");
        yield return new WaitForSeconds(0.8f);
        PlayDefaultAnim();
        chara?.ShowSweat(0.5f);
        isOnDamage = false;
        level?.SetInputState(true);
    }

    public override void ShowFire()
    {
        var p = firePos != null ? firePos.Position : Transform.Position;
        if (IsFlying) p += flyingFireOffset;
        if (firePrefab != null) GameController.Instance?.ShowParticle(firePrefab, new Vector3(p.X, p.Y, 0), firePrefab.Transform.Parent);
        level?.PlaySEInList("Fire");
        controller?.torch?.CheckOnFire(p.X, p.Y);
    }

    public override string GetFireIdleAnimKey() => IsFlying ? "Flying_FireIdle" : "FireIdle";

    public override string GetFireAnimKey() => IsFlying ? "Flying_Fire" : "Fire";

    public override void PlayDefaultAnim()
    {
        if (IsFlying) chara?.PlayAnimSimple("Flying");
        else chara?.PlayDefault();
    }
}
