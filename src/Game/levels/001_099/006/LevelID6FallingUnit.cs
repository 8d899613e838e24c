using Platform;

namespace Morvane;

/// <summary>
/// A figure on level 6's ledge: it slides with the phone's sideways tilt unless a finger that began on it holds
/// it, and past the edge it falls, spinning away until it is out of the scene. The tilt step is per frame.
/// </summary>
public class LevelID6FallingUnit : MultiTouchUnit
{
    public LevelID6Controller? controller;

    /// <summary>How far left of its start the figure may slide.</summary>
    public float minMoveLen;

    /// <summary>How far right of its start the figure may slide before it falls.</summary>
    public float maxMoveLen = 1.5f;

    public float startX;
    public float fallingSpeed = 10f;

    /// <summary>World x at which a falling figure is gone.</summary>
    public const float deadX = 30f;

    /// <summary>The least sideways tilt, in g, that moves anyone, and the slide per frame per g.</summary>
    public const float TiltThreshold = 0.2f, SlidePerFrame = 0.04f;

    public GyroController? gyroController;
    public SimpleAnimationController? anim;
    public bool isHolding;
    public SceneObject? sweat;

    public bool IsFalling { get; protected set; }
    public bool IsDead { get; protected set; }

    public LevelID6FallingUnit() => interaction = Interaction.None;

    public override void Init(Level lv) => base.Init(lv);

    protected override void Start()
    {
        base.Start();
        startX = Transform.Position.X;
    }

    protected bool IsHeldByFinger => activeFingerIds.Count > 0;

    protected override void Update()
    {
        if (IsDead || (controller != null && controller.IsFinished)) return;
        if (IsFalling)
        {
            FallStep();
            return;
        }
        base.Update();
        if (IsHeldByFinger || isHolding) return;
        float a = gyroController != null ? gyroController.Acceleration.X : 0f;
        var p = Transform.Position;
        if (MathF.Abs(a) >= TiltThreshold)
        {
            p.X = MathF.Max(startX + minMoveLen, p.X + a * SlidePerFrame);
            Transform.Position = p;
        }
        if (p.X >= startX + maxMoveLen) StartFalling();
    }

    public virtual void StartFalling()
    {
        IsFalling = true;
        GameController.Instance?.VibrationPeek();
        anim?.PlayAnimSimple("Fall");
        sweat?.SetActive(false);
    }

    private void FallStep()
    {
        float dt = Time.DeltaTime;
        var p = Transform.Position;
        p.X += fallingSpeed * dt;
        Transform.Position = p;
        fallingSpeed *= 1.01f;
        Transform.LocalRotation = Transform.LocalRotation * Quaternion.Euler(0f, 0f, -350f * dt);
        if (p.X >= deadX) IsDead = true;
    }
}
