using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave in the ice tower: walked by the finger like any physics character; her staff holds one charge at a time,
/// ice or fire, drawn from a crystal or a fire by the tower's line drawer; a tap away from her throws it as a
/// fireball. A ghost's touch or a falling icicle floor ends her; the exit door, once unlocked, wins the tower.
/// </summary>
public class IceTowerMage : PhysicalDragUnitSimple
{
    public enum FireType { None = 0, Blue = 1, Red = 2 }

    public FireType CurrentFireState = FireType.None;
    public Fireball? fireballBluePrefab;
    public Fireball? fireballRedPrefab;
    public Transform? firePos;
    public float minFireDistance = 2f;
    /// <summary>The drawer of the charging lines, when the scene has one: a touch that starts a line throws nothing,
    /// so a second line drawn while charged leaves the charge as it is.</summary>
    public IceTowerLineDrawer? lineDrawer;
    public SceneObject? fireBlue;
    public SceneObject? fireRed;
    public BoxCollider2D? doorCol;
    public WeightObject? weightObject;
    public bool IsDoorLocked;
    public float fireballSpeed = 15f;
    public bool isComplete;
    public ZaveCore? zave;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        if (fireballBluePrefab == null) SceneDataWarning.Report(this, nameof(fireballBluePrefab), "is empty: an ice charge cannot be thrown");
        if (fireballRedPrefab == null) SceneDataWarning.Report(this, nameof(fireballRedPrefab), "is empty: a fire charge cannot be thrown");
        if (firePos == null) SceneDataWarning.Report(this, nameof(firePos), "is empty: shots start from Zave's own position");
        if (col == null) SceneDataWarning.Report(this, nameof(col), "is missing: Zave has no capsule, so taps, ghosts and the door cannot find her");
    }

    /// <summary>Charges the staff, unless a charge is held already.</summary>
    public void SetFire(FireType type)
    {
        if (CurrentFireState != FireType.None || type == FireType.None) return;
        CurrentFireState = type;
        if (type == FireType.Red) fireRed?.SetActive(true);
        else fireBlue?.SetActive(true);
    }

    /// <summary>The door's lock is taken off; the next time Zave stands in the doorway the tower is won.</summary>
    public void UnlockDoor() => IsDoorLocked = false;

    protected override void Update()
    {
        var lv = Lv;
        if (isComplete || (lv != null && lv.disableInput)) return;
        base.Update();
        if (isComplete) return;
        var im = InputManager.Instance;
        if (CurrentFireState != FireType.None && im != null && im.State == InputManager.TouchState.Down && !im.IsPointerOverUIObject())
        {
            var p = touchPosition;
            bool onZave = col != null && col.Bounds.Contains(new Vector3(p.X, p.Y, col.Bounds.Center.Z));
            if (!onZave && (lineDrawer == null || !lineDrawer.IsChargeSourceAt(p))) Fire();
        }
        if (doorCol != null && !IsDoorLocked && col != null && doorCol.Bounds.Intersects(col.Bounds))
        {
            isComplete = true;
            StartSequence(CoExitDoor());
            return;
        }
        if (weightObject != null) weightObject.IsWeightActive = !isDragging;
    }

    /// <summary>Throws the charge at the touch point, unless the touch is too close to the staff.</summary>
    public void Fire()
    {
        var target = touchPosition;
        var from = firePos != null ? firePos.Position : Transform.Position;
        if ((new Vector2(target.X, target.Y) - new Vector2(from.X, from.Y)).Magnitude < minFireDistance) return;
        zave?.PlayAnimEndToDefault("Magic");
        var template = CurrentFireState == FireType.Blue ? fireballBluePrefab : fireballRedPrefab;
        if (template != null)
        {
            var parent = template.Transform.Parent;
            var shot = Instantiate(template.SceneObject, parent).GetComponent<Fireball>()!;
            var a = parent != null ? parent.InverseTransformPoint(from) : from;
            var b = parent != null ? parent.InverseTransformPoint(target) : target;
            shot.Fire(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), fireballSpeed, 3f);
        }
        CurrentFireState = FireType.None;
        fireBlue?.SetActive(false);
        fireRed?.SetActive(false);
    }

    /// <summary>Zave is caught: she freezes and dissolves, and the level fails a second later. Once only.</summary>
    public void Dead()
    {
        if (isComplete) return;
        isComplete = true;
        var lv = Lv;
        var gc = GameController.Instance;
        lv?.SetInputState(false);
        gc?.SoundAndVibration("Freezing", Vibration.Mode.Nope);
        fireBlue?.SetActive(false);
        fireRed?.SetActive(false);
        if (rb != null) rb.GravityScale = 0f;
        SetKinematic(true);
        zave?.PlayAnimSimple("Damage");
        zave?.dead?.Dead(1f, 0f, false);
        if (gc != null) gc.DelayedAction(() => lv?.FailAndReloadLevel(), 1f);
        else lv?.FailAndReloadLevel();
    }

    public IEnumerator CoExitDoor()
    {
        var lv = Lv;
        var gc = GameController.Instance;
        lv?.SetInputState(false);
        SetKinematic(true);
        if (doorCol != null)
        {
            var d = doorCol.Transform.Position;
            if (rb != null) rb.Position = new Vector2(d.X, d.Y);
            Transform.Position = new Vector3(d.X, d.Y, Transform.Position.Z);
        }
        SoundManager.Instance?.StopBGM();
        gc?.SoundAndVibration("Solved2", Vibration.Mode.Nope);
        zave?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        lv?.Complete();
    }
}
