using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>
/// The dragon of the flying dragon game: every tap flaps it up, gravity pulls it down, and it is drawn along behind
/// the controller's scroll target, falling back at most <see cref="maxSpeed"/> a frame. It carries its power as a
/// number; reaching the goal hands the finish to the controller.
/// </summary>
public class FlappyDragon : Component
{
    public enum PlayerState { Nom = 0, Success = 1, Miss = 2 }

    public float gravity;
    public float flapLen;
    public Vector2 vyRange;
    public float vy;
    public Rigidbody2D? rb;
    public Vector3 pos;
    public FlappyDragonController? controller;
    public float maxSpeed = 2f;
    public float targetOffset = 3f;
    public int Power;
    public AnimationNumber? powerText;
    public SceneObject? powerupParticlePrefab;
    public AudioClip? flapSound;
    public List<SceneObject> kingImages = new();
    public List<SceneObject> dragonKingImages = new();
    public NoiseDead? dead;
    public CharacterBase? chara;
    public bool IsDead { get; private set; }
    public float deadDetectXLen = -1f;
    public PlayerState playerState = PlayerState.Nom;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        pos = Transform.Position;
        powerText?.SetNumber(Power, false);
        if (controller == null) SceneDataWarning.Report(this, nameof(controller), "is empty: the dragon has no course to follow");
    }

    protected override void Update()
    {
        var level = CurrentLevel;
        var c = controller;
        if (IsDead || level == null || level.disableInput || c == null) return;
        var p = rb != null ? rb.Position : new Vector2(Transform.Position.X, Transform.Position.Y);
        pos = new Vector3(p.X, p.Y, 0);
        float targetX = c.scrollTarget != null ? c.scrollTarget.Position.X : pos.X;
        // Stated per frame: it closes a tenth of the gap each frame, catching up freely but falling back at most maxSpeed.
        float dx = (targetX + targetOffset - pos.X) * 0.1f;
        if (dx < -maxSpeed) dx = -maxSpeed;
        var im = InputManager.Instance;
        if (im != null && im.State == InputManager.TouchState.Down && !im.IsPointerOverUIObject())
        {
            vy += flapLen;
            SoundManager.Instance?.PlaySE(flapSound, false);
        }
        else vy -= gravity * Time.DeltaTime;
        vy = Math.Clamp(vy, vyRange.X, Math.Max(vyRange.X, vyRange.Y));
        // Stated per frame: the vertical speed is a step per frame, not scaled by the frame time.
        pos.X += dx;
        pos.Y += vy;
        if (c.movableRangeTop != null) pos.Y = MathF.Min(pos.Y, c.movableRangeTop.Position.Y);
        if (c.movableRangeBottom != null) pos.Y = MathF.Max(pos.Y, c.movableRangeBottom.Position.Y);
        if (deadDetectXLen > 0f && MathF.Abs(targetX - pos.X) > deadDetectXLen)
        {
            Dead(true);
            return;
        }
        if (playerState == PlayerState.Miss || c.goal == null) return;
        float goalX = c.goal.Position.X;
        if (c.IsScrollToRight ? pos.X >= goalX : pos.X <= goalX)
        {
            SetDeadState();
            c.Complete();
        }
    }

    protected override void FixedUpdate()
    {
        var level = CurrentLevel;
        if (IsDead || level == null || level.disableInput)
        {
            // Held where it is: the velocity that carried it must not go on moving it.
            if (rb != null && rb.BodyType == RigidbodyType2D.Dynamic) rb.Velocity = Vector2.Zero;
            return;
        }
        // A dynamic body is sent there by its velocity, so the solver lets a solid blocker hold the dragon back.
        if (rb != null && rb.BodyType == RigidbodyType2D.Dynamic)
        {
            var at = rb.Position;
            float dt = Time.DeltaTime > 0f ? Time.DeltaTime : Time.FixedDeltaTime;
            rb.Velocity = new Vector2((pos.X - at.X) / dt, (pos.Y - at.Y) / dt);
        }
        else if (rb != null) rb.Position = new Vector2(pos.X, pos.Y);
        else Transform.Position = pos;
    }

    public void AddPower(int val)
    {
        Power += val;
        powerText?.SetNumber(Power, true);
        if (powerupParticlePrefab == null) return;
        var fx = Instantiate(powerupParticlePrefab, Transform);
        fx.Transform.LocalPosition = powerupParticlePrefab.Transform.LocalPosition;
        fx.SetActive(true);
    }

    public void Damage(int val)
    {
        Power = Math.Max(Power - val, 0);
        powerText?.SetNumber(Power, true);
    }

    /// <summary>The number jumps to the power at once (a fight's exchange).</summary>
    public void ShowPowerNow() => powerText?.SetNumber(Power, false);

    public void SetKingImage(int index) => ShowOnly(kingImages, index);

    public void SetDragonKingImage(int index) => ShowOnly(dragonKingImages, index);

    private static void ShowOnly(List<SceneObject> images, int index)
    {
        for (int i = 0; i < images.Count; i++) images[i]?.SetActive(i == index);
    }

    public void SetDeadState()
    {
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.BodyType = RigidbodyType2D.Kinematic;
        }
        IsDead = true;
    }

    /// <summary>Dies once: a second fatal event in the same flight (two fights, a miss after a fight, or after the
    /// goal) neither plays the death again nor asks for a second failure.</summary>
    public void Dead(bool isInstance)
    {
        if (IsDead) return;
        SetDeadState();
        var level = CurrentLevel;
        level?.PlaySEInList("Dead");
        HideWithNoiseDead(1f, 0f, true);
        var gc = GameController.Instance;
        if (isInstance || gc == null) level?.FailAndReloadLevel();
        else gc.DelayedAction(() => CurrentLevel?.FailAndReloadLevel(), 1f);
    }

    public void HideWithNoiseDead(float time, float delay, bool isDead)
    {
        if (isDead) chara?.PlayAnimSimple("Dead");
        powerText?.SceneObject.SetActive(false);
        dead?.Dead(time, delay, false);
    }
}
