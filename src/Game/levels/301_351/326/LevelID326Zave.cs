/*
 * Handles Zave while she stands on her own: Update looks for a throwing touch, and EndDrag decides
 * what a drop means. HasFire gates the throwing; the controller sets it when the fire line reaches
 * her, and a throw, Hide or Reset clears it. When Vadar picks her up, his CarryZave copies her
 * fire to the rider and hides this object, and his RemoveZave later calls Reset to bring her back
 * at startPos.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave on foot: with fire on her staff, a touch away from her throws a fireball at it. Dragged onto Vadar in flight
/// she climbs on his back; dropped on the monster she is knocked back (keeping her fire); anywhere else she walks
/// back to her spot.
/// </summary>
public class LevelID326Zave : DragAndDropOrderUnit
{
    public Fireball? fireballPrefab;
    public bool HasFire { get; private set; }
    public SceneObject? fireOnStick;
    public ZaveCore? zave;
    public LineSnapPoint? snapPoint;
    public float minFireDistance = 2f;
    public float fireballSpeed = 10f;
    public List<BoxCollider2D> fireUnableRects = new();
    public LevelID326Controller? controller;
    public Vector3 startPos;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
    }

    public override void EndDrag()
    {
        // Vadar is tested before the monster, so a drop touching both counts as boarding. Both
        // branches skip the base EndDrag, so each clears IsDragging itself.
        var vadar = controller?.vadar;
        if (vadar != null && vadar.IsFlying && IsIntersects(vadar.col))
        {
            IsDragging = false;
            vadar.CarryZave();
            return;
        }
        if (controller?.enemy?.col is { } body && IsIntersects(body))
        {
            IsDragging = false;
            StartSequence(CoDamage());
            return;
        }
        base.EndDrag();
    }

    public virtual void SetFire(bool on)
    {
        HasFire = on;
        fireOnStick?.SetActive(on);
    }

    protected override void Update()
    {
        if (!HasFire || IsDragging) return;
        if (LevelID326Throw.Touched(level, fireUnableRects, out _)) Fire();
    }

    public virtual void Fire()
    {
        if (level == null || fireOnStick == null) return;
        var pt = level.TouchPosition();
        // With the default of 2, a touch 1.5 from the flame returns here and keeps the fire, while
        // one at exactly 2 throws and spends it.
        if (LevelID326Throw.TooClose(fireOnStick, pt, minFireDistance)) return;
        zave?.PlayAnimEndToDefault("Magic");
        LevelID326Throw.Throw(fireballPrefab, fireOnStick, pt, fireballSpeed);
        SetFire(false);
    }

    public void Hide()
    {
        SetFire(false);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Undoes Hide except for the fire: she comes back without any, even if the rider still held
    /// some.
    /// </summary>
    public void Reset()
    {
        SceneObject.SetActive(true);
        zave?.PlayDefault();
        Transform.Position = startPos;
        GameController.Instance?.SortSprites(SceneObject, defaultOrder);
        SetFire(false);
    }

    public void ShowDamage(float time) => StartSequence(CoShowDamage(time));

    /// <summary>
    /// HasFire is left alone, so her flame survives; input stays off for the 1 s the two waits add
    /// up to.
    /// </summary>
    public IEnumerator CoDamage()
    {
        level?.SetInputState(false);
        controller?.enemy?.Attack();
        level?.PlaySEInList("Damage");
        zave?.PlayAnimSimple("Damage");
        // Shown before the move to startPos, so the effect appears where she was hit.
        controller?.ShowDamageEffect(Transform.Position + new Vector3(0, 1.5f, 0));
        Transform.Position = startPos;
        GameController.Instance?.SortSprites(SceneObject, defaultOrder);
        yield return new WaitForSeconds(0.2f);
        level?.PlaySEInList("Down");
        yield return new WaitForSeconds(0.8f);
        zave?.PlayDefault();
        zave?.ShowSweat(0.5f);
        level?.SetInputState(true);
    }

    public IEnumerator CoShowDamage(float time)
    {
        zave?.PlayAnimSimple("Damage");
        yield return new WaitForSeconds(time);
        zave?.PlayDefault();
        zave?.ShowSweat(0.5f);
    }
}
