/*
 * Moves Zave and her double as a mirrored pair, casts their fireballs and plays out the end of
 * level 316. Update mirrors the double each frame, then passes a fresh touch to Fire, which checks
 * the distance and starts CoFire to launch a fireball from either side. SetFire, called by the
 * line drawer, makes a cast possible, and the cast puts the flame out again. A falling icicle
 * calls Win or Dead, and only the first of these calls counts.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 316's Zave before the mirror: her dark double copies every step she takes, mirrored. Dragged, she keeps the
/// place she is let go at but stays on the floor, and the two turn to face each other. With her staff lit, a tap away
/// from her casts: her fireball flies to the tap and the double's flies the mirrored way.
/// </summary>
public class LevelID316Zave : DragAndDropUnit
{
    public CharacterBase? enemy;
    /// <summary>
    /// Taken at start; its Y is the floor height EndDrag puts her back on.
    /// </summary>
    public Vector3 startPos;
    public ZaveCore? zave;
    public LevelID316Fireball? fireballPrefab;
    public bool HasFire { get; private set; }
    public SceneObject? fireOnStick;
    public float minFireDistance = 2f;
    public float fireballSpeed = 3f;

    public const float MagicTime = 1f;
    private static readonly Quaternion Turned = Quaternion.Euler(0, 180f, 0);

    /// <summary>
    /// Set by the first Win or Dead; from then on Update starts no cast and the sweat is not
    /// brought back.
    /// </summary>
    private bool decided;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.LocalPosition;
        Mirror();
        FaceEachOther();
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        zave?.ShowShadow(false);
        enemy?.ShowShadow(false);
    }

    public override void EndDrag()
    {
        base.EndDrag();
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, startPos.Y, p.Z);
        zave?.ShowShadow(true);
        enemy?.ShowShadow(true);
        Mirror();
        FaceEachOther();
    }

    private void FaceEachOther()
    {
        // Without a double, x = 0 is the reference. At x = 1.85 the double is at -1.85, so Zave
        // gets the half turn and the double none.
        bool zaveRight = Transform.LocalPosition.X >= (enemy != null ? enemy.Transform.LocalPosition.X : 0f);
        Transform.LocalRotation = zaveRight ? Turned : Quaternion.Identity;
        if (enemy != null) enemy.Transform.LocalRotation = zaveRight ? Quaternion.Identity : Turned;
    }

    public void SetFire(bool on)
    {
        HasFire = on;
        fireOnStick?.SetActive(on);
    }

    /// <summary>The double stands where a mirror at x = 0 shows her.</summary>
    private void Mirror()
    {
        if (enemy == null) return;
        var p = Transform.LocalPosition;
        enemy.Transform.LocalPosition = new Vector3(-p.X, p.Y, p.Z);
    }

    protected override void Update()
    {
        // Runs ahead of the checks below, so the double keeps in step even while input is
        // disabled.
        Mirror();
        if (!HasFire || decided || level == null || level.disableInput || level.IsFinished) return;
        var im = InputManager.Instance;
        if (im == null || im.State != InputManager.TouchState.Down || im.IsPointerOverUIObject()) return;
        var touch = im.WorldTouchPosition;
        // A touch on her own collider does not cast; using the box's centre Z makes this a test in
        // X and Y only.
        if (col != null && col.Bounds.Contains(new Vector3(touch.X, touch.Y, col.Bounds.Center.Z))) return;
        Fire();
    }

    /// <summary>Casts towards the current touch point, unless it lies too close to the staff's flame.</summary>
    public void Fire()
    {
        var im = InputManager.Instance;
        if (im == null || fireOnStick == null) return;
        var t = im.WorldTouchPosition;
        // Points from the touch back to the flame, so flame minus v is the touch; sharing the
        // flame's Z keeps depth out of the length.
        var v = fireOnStick.Transform.Position - new Vector3(t.X, t.Y, fireOnStick.Transform.Position.Z);
        if (v.Magnitude < minFireDistance) return;
        StartSequence(CoFire(v));
    }

    public IEnumerator CoFire(Vector3 v)
    {
        StartSequence(CoMagicAnim(MagicTime));
        var f = fireOnStick!.Transform.Position;
        float a = f.X, b = f.Y, s = fireballSpeed;
        bool right = Transform.Position.X >= 0f;
        // With the flame at (1.5, 0) and a touch at (-2, 2), v is (3.5, -2): hers flies from (1.5,
        // 0) to (-2, 2), the double's from (-1.5, 0) to (2, 2).
        Launch(right, new Vector2(a, b), new Vector2(a - v.X, b - v.Y), s);
        Launch(!right, new Vector2(-a, b), new Vector2(-a + v.X, b - v.Y), s);
        SetFire(false);
        level?.PlaySEInList("Fire");
        yield break;
    }

    private void Launch(bool fromRightSide, Vector2 from, Vector2 to, float speed)
    {
        if (fireballPrefab == null) return;
        var copy = Instantiate(fireballPrefab.SceneObject, fireballPrefab.Transform.Parent).GetComponent<LevelID316Fireball>()!;
        // Set before the flight begins, as CheckHit uses it to tell which way across x = 0 ends
        // the flight.
        copy.FromRightSide = fromRightSide;
        var parent = copy.Transform.Parent;
        Vector3 Local(Vector2 p) => parent != null ? parent.InverseTransformPoint(new Vector3(p.X, p.Y, 0)) : new Vector3(p.X, p.Y, 0);
        var s = Local(from);
        var e = Local(to);
        copy.Fire(new Vector2(s.X, s.Y), new Vector2(e.X, e.Y), speed, 3f);
    }

    public IEnumerator CoMagicAnim(float time)
    {
        IsInactive = true;
        zave?.RemoveFace();
        zave?.ShowSweat(false);
        zave?.PlayAnimSimple("Magic");
        enemy?.PlayAnimSimple("Magic");
        yield return new WaitForSeconds(time);
        zave?.PlayDefault();
        enemy?.PlayDefault();
        zave?.ShowFace(0);
        // An ending may have begun during the wait, and it has taken the sweat away.
        if (!decided) zave?.ShowSweat(true);
        IsInactive = false;
    }

    public void Win()
    {
        if (decided) return;
        decided = true;
        StartSequence(CoWin());
    }

    public void Dead()
    {
        // A second icicle coming down after the outcome changes nothing.
        if (decided) return;
        decided = true;
        StartSequence(CoDead());
    }

    public IEnumerator CoWin()
    {
        level?.PlaySEInList("Icicle", Vibration.Mode.Nope);
        zave?.RemoveFace();
        zave?.ShowSweat(false);
        enemy?.PlayAnimSimple("Dead");
        enemy?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }

    public IEnumerator CoDead()
    {
        level?.PlaySEInList("Icicle", Vibration.Mode.Nope);
        zave?.RemoveFace();
        zave?.ShowSweat(false);
        zave?.PlayAnimSimple("Dead");
        zave?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }
}
