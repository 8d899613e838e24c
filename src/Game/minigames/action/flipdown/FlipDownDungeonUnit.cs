/*
 * Moves the hero by finger or by his own gravity and decides when he dies or leaves. FixedUpdate
 * does the physics: it follows the finger, probes for ground, takes over the controller's gravity
 * when standing, and adds the pull. Update turns the body to match and tests the collider against
 * the deadly zones and then the gate. IsDead and IsGoaled end both loops for good, and gravityDir
 * ties the parts together, choosing the lift limit, the ground probe and the gate test.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The hero of the flip-down dungeon: carried by the finger like any physics walker (lifted at most his jump height
/// against his gravity), pulled by a gravity of his own that follows the phone once he stands on ground, so he can
/// fall to the ceiling and walk there upside down. A deadly zone kills him; the gate, entered with his gravity
/// pointing its way, lets him out.
/// </summary>
public class FlipDownDungeonUnit : PhysicalDragUnitSimple
{
    public FlipDownDungeonController? controller;
    public SceneObject? body;
    public Vector2 gravityDir;
    public CharacterBase? chara;
    public bool IsGoaled { get; private set; }
    public bool isDefaultRightDir;
    public List<BoxCollider2D> DeadZone = new();
    public bool IsDead { get; protected set; }
    public float lastLandingSoundDir = -1f;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Awake()
    {
        base.Awake();
        // The pull is added by hand in FixedUpdate along gravityDir, which can point up.
        defaultGravity = 0f;
        dir = isDefaultRightDir ? 1 : -1;
    }

    protected override void Start()
    {
        if (controller == null) SceneDataWarning.Report(this, nameof(controller), "is empty: the hero's gravity never changes");
        if (DeadZone.RemoveAll(z => z == null) > 0) SceneDataWarning.Report(this, nameof(DeadZone), "holds empty entries: they are left out");
    }

    public override void SetDir(int d) => dir = d;

    protected override void Update()
    {
        if (IsGoaled || IsDead) return;
        base.Update();
        if (body != null)
        {
            bool up = gravityDir.Y > 0f;
            // The half turn about z that puts him on the ceiling also swaps left and right, so the
            // facing is reversed to cancel it: dir 1 upside down gets both the 180 yaw and the 180
            // roll.
            int facing = up ? -dir : dir;
            body.Transform.LocalRotation = Quaternion.Euler(0f, facing < 0 ? 180f : 0f, up ? 180f : 0f);
        }
        if (col == null) return;
        var b = col.Bounds;
        foreach (var z in DeadZone)
        {
            // Zones come before the gate, so touching both in one frame is a death. A disabled
            // zone is harmless.
            if (!z.Enabled || !z.Bounds.Intersects(b)) continue;
            Die();
            return;
        }
        var gate = controller?.gate;
        // The product is positive only when both signs agree: gravity -1 with yDir -1 gives 1 and
        // lets him in, while gravity 1 or 0 does not.
        if (gate != null && gate.col != null && gate.col.Bounds.Intersects(b) && gravityDir.Y * gate.yDir > 0f)
        {
            IsGoaled = true;
            SetKinematic(true);
            var g = gate.Transform.Position;
            // Body and transform are both moved to the gate so they agree; the transform keeps its
            // own z.
            if (rb != null) rb.Position = new Vector2(g.X, g.Y);
            Transform.Position = new Vector3(g.X, g.Y, Transform.Position.Z);
            chara?.dead?.Dead(1f, 0f, false);
            controller!.Complete();
        }
    }

    private void Die()
    {
        IsDead = true;
        SetKinematic(true);
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        // The level is held in a local so the delayed failure goes to the level he died in.
        var lv = Lv;
        lv?.PlaySEInList("Dead");
        lv?.SetInputState(false);
        var gc = GameController.Instance;
        if (gc != null) gc.DelayedAction(() => lv?.FailAndReloadLevel(), 1f);
        else lv?.FailAndReloadLevel();
    }

    protected override void FixedUpdate()
    {
        if (IsGoaled || IsDead || rb == null) return;
        if (isDragging)
        {
            var d = currentTouchPoint - lastTouchPoint;
            // A faster finger is cut to maxMoveLen for this step, and the rest is dropped because
            // lastTouchPoint jumps to the current point below.
            if (d.Magnitude > maxMoveLen) d = d.Normalized * maxMoveLen;
            var p = rb.Position;
            float x = p.X + d.X, y = p.Y + d.Y;
            // The lift is limited against gravity: from a start at y 0 with jumpHeight 2 he gets
            // no higher than 2 when pulled down, and no lower than -2 when pulled up.
            y = gravityDir.Y < 0f ? Maths.Min(y, dragStartPosition.Y + jumpHeight) : Maths.Max(y, dragStartPosition.Y - jumpHeight);
            var q = AdjustPosition(new Vector3(x, y, 0));
            rb.Position = new Vector2(q.X, q.Y);
            lastTouchPoint = currentTouchPoint;
            // Sinking more than half of jumpHeight along his gravity ends the drag: in the same
            // example below -1, or above 1 when upside down.
            bool pulledOff = gravityDir.Y < 0f ? q.Y < dragStartPosition.Y - jumpHeight * 0.5f : q.Y > dragStartPosition.Y + jumpHeight * 0.5f;
            if (pulledOff || (IsFallOnNoFloor && !IsGround(fallDistance, 0f))) CancelDrag();
        }
        // IsGround stands first so the probe runs even without a controller, since _isGround is
        // read below. In the air the old gravity stays, so tilting the phone cannot turn him in
        // mid-fall.
        if (IsGround(jumpHeight * 0.2f, 0.05f) && controller != null)
            gravityDir = new Vector2(controller.GravityDir.X, controller.GravityDir.Y);
        var shadow = chara?.shadow;
        if (_isGround)
        {
            // Heard only on landing on the side opposite to the last sound. The hidden shadow
            // shows he was off the ground, so this must be tested before the shadow is switched on
            // again.
            if (shadow != null && !shadow.ActiveSelf && lastLandingSoundDir * gravityDir.Y < 0f)
            {
                Lv?.PlaySEInList("Landing");
                lastLandingSoundDir = gravityDir.Y;
            }
            if (shadow != null)
            {
                shadow.SetActive(true);
                var sp = shadow.Transform.Position;
                shadow.Transform.Position = new Vector3(sp.X, groundPoint.Y, sp.Z);
            }
        }
        else shadow?.SetActive(false);
        // Left out during a drag, so the pull does not work against the finger.
        if (!isDragging) rb.AddForce(gravityDir * (9.8f * 5f));
    }

    public override bool IsGround(float rayLength, float offsetX)
        => gravityDir.Y <= 0f ? base.IsGround(rayLength, offsetX) : IsGroundUpsideDown(rayLength, offsetX);

    /// <summary>Rays up from just under the top of the collider, from the middle and both sides moved in by <paramref name="offsetX"/>.</summary>
    public bool IsGroundUpsideDown(float rayLength, float offsetX)
    {
        if (col != null)
        {
            var b = col.Bounds;
            // The rays start 0.05 inside the collider, so they reach rayLength - 0.05 beyond its
            // top; hits on the hero's own object are skipped below.
            float top = b.Max.Y - 0.05f;
            foreach (var x in stackalloc float[] { Transform.Position.X, b.Min.X + offsetX, b.Max.X - offsetX })
            {
                var hits = Physics2D.RaycastAll(new Vector2(x, top), Vector2.Up, rayLength, LayerMask.GetMask("Floor"));
                foreach (var h in hits)
                {
                    if (h.Collider == null || ReferenceEquals(h.Collider.SceneObject, SceneObject)) continue;
                    _isGround = true;
                    groundPoint = new Vector3(h.Point.X, h.Point.Y, 0);
                    return true;
                }
            }
        }
        // Reached when no ray finds a floor or there is no collider; groundPoint keeps its last
        // value, so it is only meaningful while _isGround is true.
        _isGround = false;
        return false;
    }
}
