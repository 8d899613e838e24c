/*
 * Turns taps into a climb by moving the body itself instead of leaving it to physics velocity.
 * Update changes vy by a flap or by gravity and puts the next position in pos; FixedUpdate writes
 * pos to the body, pulls the scroll target up, then tests for the goal and for leaving the screen.
 * Items and enemies feed in through LifeUp, JumpUp and Damage. IsReady holds him until the first
 * tap, and IsDead or IsCleared stops both updates.
 */
using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>Vadar of the pop-and-fly game: he hangs until the first tap; every tap lifts him and spends a life, gravity
/// pulls him down, and with no life left the taps do nothing.</summary>
public class PopnFlappyVadar : Component
{
    public PopnFlappyGame? controller;
    public float gravity;
    public float flapLen;
    /// <summary>
    /// X is the lowest and Y the highest vy, in units per frame. X must not exceed Y, or Math.Clamp
    /// throws.
    /// </summary>
    public Vector2 vyRange;
    public float vy;
    public Rigidbody2D? rb;
    public Vector3 pos;
    public AudioClip? flapSound;
    public bool IsDead { get; protected set; }
    public bool IsCleared { get; protected set; }
    public bool IsReady { get; protected set; } = true;
    public BoxCollider2D? col;
    public CharacterBase? chara;
    public List<BoxCollider2D> TapExcludeCols = new();
    public int Life;
    public AnimationNumber? animNumLife;
    public SceneObject? jumpEffectPrefab;
    public SceneObject? lifeUpEffectPrefab;
    public bool IsInsideBaron;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        pos = Transform.Position;
        UpdateTextLife(false);
        if (controller != null && controller.WaitForStart) SetWaitingForStart();
    }

    public void UpdateTextLife(bool isAnim) => animNumLife?.SetNumber(Life, isAnim);

    public void SetWaitingForStart()
    {
        IsReady = true;
        if (rb != null) rb.BodyType = RigidbodyType2D.Kinematic;
        chara?.PlayAnimSimple("FlyingIdle");
    }

    public void StartFlying()
    {
        chara?.PlayDefault();
        IsReady = false;
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.BodyType = RigidbodyType2D.Dynamic;
        }
    }

    protected override void Update()
    {
        var level = CurrentLevel;
        if (IsDead || IsCleared || level == null || level.disableInput) return;
        var p = rb != null ? rb.Position : new Vector2(Transform.Position.X, Transform.Position.Y);
        pos = new Vector3(p.X, p.Y, 0);
        var im = InputManager.Instance;
        bool flapped = false;
        if (im != null && im.State == InputManager.TouchState.Down && !im.IsPointerOverUIObject())
        {
            // Comes before the life and exclusion tests, so a first tap on an excluded box still
            // starts the fall, only without a flap.
            if (IsReady) StartFlying();
            var at = level.TouchPosition();
            // The tap takes each box's own centre Z, so only X and Y decide whether it lies
            // inside.
            if (Life > 0 && !TapExcludeCols.Exists(c => c != null && c.Bounds.Contains(new Vector3(at.X, at.Y, c.Bounds.Center.Z))))
            {
                // A flap adds to the current speed instead of replacing it: falling at -0.1 with
                // flapLen 0.3 gives 0.2, before the clamp.
                vy += flapLen;
                SoundManager.Instance?.PlaySE(flapSound, false);
                LifeDown(1);
                if (chara?.sweat != null) GameController.Instance?.ShowTemporary(chara.sweat, 0.5f);
                flapped = true;
            }
        }
        if (!flapped)
        {
            // Still hanging: returning before gravity keeps vy from building up during the wait.
            if (IsReady) return;
            vy -= gravity * Time.DeltaTime;
        }
        vy = Math.Clamp(vy, vyRange.X, vyRange.Y);
        // Stated per frame: the vertical speed is a step per frame, not scaled by the frame time.
        pos.Y += vy;
    }

    protected override void FixedUpdate()
    {
        var level = CurrentLevel;
        if (IsReady || IsDead || IsCleared || level == null || level.disableInput) return;
        if (rb != null)
        {
            rb.Position = new Vector2(pos.X, pos.Y);
            // Cleared every step so that the dynamic body's own velocity does not add to the
            // motion already held in vy.
            rb.Velocity = Vector2.Zero;
        }
        else Transform.Position = pos;
        var target = controller?.scrollTarget;
        if (target != null && target.Position.Y < pos.Y)
        {
            var t = target.Position;
            // Closes a tenth of the gap per fixed step: from 0 with him at 10, it goes to 1, then
            // 1.9. The test above lets it only rise, so a fall does not pull it back down.
            target.Position = new Vector3(t.X, t.Y + (pos.Y - t.Y) * 0.1f, t.Z);
        }
        // Tested before the screen check, so reaching the goal's height wins even if his box is
        // out of view.
        if (controller?.goal != null && pos.Y >= controller.goal.Position.Y)
        {
            Goal();
            return;
        }
        if (col == null) return;
        var b = col.Bounds;
        // Testing a box raised by 2 gives him two units of slack below the lower edge before the
        // level fails.
        var raised = new Bounds(b.Center + new Vector3(0, 2, 0), b.Size);
        if (level.IsInScreen(raised)) return;
        IsDead = true;
        level.FailAndReloadLevel();
    }

    public void LifeDown(int val)
    {
        // Remembered so that the tired pose and the sound come only on the drop to zero: 2 lives
        // minus 3 gives 0 and plays them, a further hit at 0 does not.
        bool had = Life > 0;
        Life = Math.Max(Life - val, 0);
        if (had && Life == 0)
        {
            chara?.PlayAnimSimple("Tired");
            CurrentLevel?.PlaySEInList("Dead");
        }
        UpdateTextLife(true);
    }

    public void LifeUp(int val)
    {
        bool was = Life == 0;
        Life += val;
        // Only a recovery from zero has a tired pose to undo.
        if (was) chara?.PlayDefault();
        UpdateTextLife(true);
        if (lifeUpEffectPrefab != null) GameController.Instance?.ShowParticle(lifeUpEffectPrefab, lifeUpEffectPrefab.Transform.Position);
    }

    public void JumpUp(float val)
    {
        flapLen += val;
        // The upper limit rises with the flap; otherwise the clamp could swallow the added lift.
        vyRange = new Vector2(vyRange.X, vyRange.Y + val);
        if (jumpEffectPrefab != null)
        {
            var fx = Instantiate(jumpEffectPrefab, Transform);
            fx.Transform.LocalPosition = Vector3.Zero;
            fx.SetActive(true);
        }
    }

    public void Damage(int val)
    {
        LifeDown(val);
        if (chara?.anim != null) chara.anim.PlayAnim("Damage", PlayDefaultAnim, false);
        else PlayDefaultAnim();
    }

    public void PlayDefaultAnim()
    {
        // Life is read when the damage animation ends, so lives gained or lost meanwhile decide
        // the pose.
        if (Life <= 0) chara?.PlayAnimSimple("Tired");
        else chara?.PlayDefault();
    }

    public void Goal()
    {
        // Ends Update and FixedUpdate from the next call on, so FixedUpdate cannot reach the goal
        // twice.
        IsCleared = true;
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.BodyType = RigidbodyType2D.Kinematic;
        }
        if (controller?.goal != null) Transform.Position = controller.goal.Position;
        if (IsInsideBaron)
        {
            chara?.PlayDefault();
            animNumLife?.SceneObject.SetActive(false);
            chara?.dead?.Dead(2f, 0f, false);
        }
        else chara?.PlayAnimSimple("Win");
        controller?.StartSequence(controller.CoGoal());
    }
}
