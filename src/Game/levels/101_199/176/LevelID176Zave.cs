/*
 * Adds to LevelID176Unit a stick that is either lit or not, as HasFire tells. SetFire changes that
 * flag and the visible flame together: a dropped item or the line drawer lights the stick, and
 * capture or a shot puts it out. Update turns a fresh touch into a call to Fire, which sends a
 * copy of fireballPrefab towards it.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave with her stick: lit by a line from a fire or by a fire item dropped on her, it throws one fireball at the
/// next touch that lands away from her and from Zizo and far enough from the flame.
/// </summary>
public class LevelID176Zave : LevelID176Unit
{
    public Fireball? fireballPrefab;
    public SceneObject? fireOnStick;
    public float minFireDistance = 2f;
    public float fireballSpeed = 3f;

    public bool HasFire { get; private set; }

    public void SetFire(bool on)
    {
        HasFire = on;
        fireOnStick?.SetActive(on);
    }

    public override void OnItemDropped(Unit item)
    {
        if (HasFire || IsCaptured) return;
        level?.PlaySEInList("OnFire", Vibration.Mode.Nope);
        SetFire(true);
    }

    public override void Captured()
    {
        base.Captured();
        SetFire(false);
    }

    /// <summary>
    /// Replaces the base reaction without calling it, so Zave changes face and sweats but the
    /// Surprise animation is not played.
    /// </summary>
    public override void Surprise()
    {
        (chara as ZaveCore)?.ShowFace(0);
        chara?.ShowSweat(true);
    }

    protected override void Update()
    {
        if (!HasFire || level == null || level.disableInput || level.IsFinished) return;
        var im = InputManager.Instance;
        if (im == null || im.State != InputManager.TouchState.Down || im.IsPointerOverUIObject()) return;
        var p = level.TouchPosition();
        if (Contains(col, p) || Contains(controller?.zizo?.col, p)) return;
        Fire();
    }

    public void Fire()
    {
        if (level == null || fireOnStick == null) return;
        var p = level.TouchPosition();
        var from = fireOnStick.Transform.Position;
        // A touch too close returns before SetFire(false), so the stick stays lit; with the
        // default of 2, a touch 1.5 away throws nothing.
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(from.X, from.Y)) < minFireDistance) return;
        if (chara is ZaveCore z) z.RemoveFace();
        chara?.HideSweat();
        chara?.PlayAnimEndToDefault("Magic");
        if (fireballPrefab != null)
        {
            var parent = fireballPrefab.Transform.Parent;
            var copy = EngineObject.Instantiate(fireballPrefab.SceneObject, parent).GetComponent<Fireball>()!;
            // The copy hangs under the prefab's parent, so both ends are turned into that parent's
            // local space; without a parent the world positions serve.
            var a = parent != null ? parent.InverseTransformPoint(from) : from;
            var b = parent != null ? parent.InverseTransformPoint(p) : p;
            copy.Fire(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), fireballSpeed, 3f);
        }
        SetFire(false);
    }

    private static bool Contains(BoxCollider2D? c, Vector3 p)
    {
        if (c == null) return false;
        var b = c.Bounds;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }
}
