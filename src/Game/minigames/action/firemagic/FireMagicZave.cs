using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave with her fire staff. The staff is lit by a fire item dropped on her, by a tap on her (with
/// <see cref="TapAndFire"/>) or by another unit; lit, a touch throws a fireball from the staff's flame towards the
/// touched point (on release instead, with <see cref="IsTouchUpAndReleaseFire"/>). Touches on the flame itself, or
/// inside a box of <see cref="fireUnableRects"/>, throw nothing and keep the charge.
/// </summary>
public class FireMagicZave : Unit
{
    public Fireball? fireballPrefab;
    public bool HasFire { get; private set; }
    public SceneObject? fireOnStick;
    public ZaveCore? zave;
    public float minFireDistance = 2f;
    public float fireballSpeed = 3f;
    /// <summary>World boxes where a touch never throws.</summary>
    public List<Rect> fireUnableRects = new();
    public bool TapAndFire;
    public AudioClip? chargeSound;
    public Vector3 lastTouchPos;
    public float touchMoveLen;
    public bool isFireReady;
    public bool IsTouchUpAndReleaseFire;
    /// <summary>Where a drawn fire line ends to light the staff.</summary>
    public LineSnapPoint? snapPoint;

    public virtual void SetFire(bool on)
    {
        HasFire = on;
        fireOnStick?.SetActive(on);
        if (on) zave?.ShowFace(0);
        else zave?.RemoveFace();
    }

    public override bool Detect()
    {
        if (TapAndFire && !HasFire)
        {
            SetFire(true);
            StartSequence(CoChargeFire());
        }
        return base.Detect();
    }

    /// <summary>The flame grows into place from five times its size, with the charge sound when there is one.</summary>
    public IEnumerator CoChargeFire()
    {
        if (chargeSound != null) level?.PlaySound(chargeSound);
        var flame = fireOnStick;
        if (flame == null) yield break;
        var start = new Vector3(5, 5, 5);
        var end = new Vector3(1, 1, 1);
        yield return LevelTime.CoTimeAction(0.5f, t => flame.Transform.LocalScale = start + (end - start) * Maths.Clamp01(t));
    }

    public override void OnItemDropped(Unit item)
    {
        if (HasFire) return;
        level?.PlaySEInList("OnFire", Vibration.Mode.Nope);
        SetFire(true);
    }

    private bool IsUnable(Vector3 p)
    {
        foreach (var r in fireUnableRects)
            if (r.Contains(new Vector2(p.X, p.Y))) return true;
        return false;
    }

    protected override void Update()
    {
        var lv = level ?? GameController.Instance?.level;
        if (lv == null || lv.disableInput || !HasFire) return;
        var input = InputManager.Instance;
        if (input == null) return;
        var p = lv.TouchPosition();
        if (input.State == InputManager.TouchState.Down)
        {
            if (input.IsPointerOverUIObject()) return;
            if (IsTouchUpAndReleaseFire)
            {
                touchMoveLen = 0f;
                isFireReady = true;
                lastTouchPos = p;
                return;
            }
            if (!IsUnable(p)) Fire();
        }
        else if (isFireReady)
        {
            // The press point stays put, so every frame of movement adds its whole distance from there.
            if (input.State == InputManager.TouchState.Move) touchMoveLen += Vector3.Distance(lastTouchPos, p);
            else if (input.State == InputManager.TouchState.Up && touchMoveLen < 1f && !IsUnable(p)) Fire();
        }
    }

    /// <summary>Throws a fireball from the staff's flame towards the touch, unless the touch is on the flame itself.</summary>
    public virtual void Fire()
    {
        var lv = level ?? GameController.Instance?.level;
        if (lv == null || fireOnStick == null) return;
        var p = lv.TouchPosition();
        var from = fireOnStick.Transform.Position;
        if (Vector3.Distance(p, from) < minFireDistance) return;
        zave?.RemoveFace();
        zave?.HideSweat();
        zave?.PlayAnimEndToDefault("Magic");
        if (fireballPrefab != null)
        {
            var parent = fireballPrefab.Transform.Parent;
            var copy = EngineObject.Instantiate(fireballPrefab.SceneObject, parent).GetComponent<Fireball>()!;
            var a = parent != null ? parent.InverseTransformPoint(from) : from;
            var b = parent != null ? parent.InverseTransformPoint(p) : p;
            copy.Fire(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), fireballSpeed, 3f);
        }
        SetFire(false);
    }
}
