using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 332's Vadar, caught in a corridor whose ceiling closes on him. He never walks: while a move button is held
/// the corridor scrolls past him. Two fingers pinching in shrink him, and once he is small enough the trap can no
/// longer crush him; small, he leaves by the low opening at the corridor's end. If the trap comes down on him at full
/// size he dies and the level reloads.
/// </summary>
public class LevelID332Vadar : Component
{
    public Transform? world;
    public Transform? worldFar;
    public float speed;
    public float worldFarScrollRatio = 0.5f;
    public float vadarTargetScale = 0.35f;
    public bool isMoving;
    public int moveDir;
    public bool IsDead { get; private set; }
    public CharacterBase? chara;
    public LevelID332Trap? trap;
    public float trapDeadY;
    public Vector3 defaultPos;
    public Vector3 defaultScale;
    public ToggleSpriteButton? buttonGo, buttonBack;
    public float currentX;
    public Vector2 moveXRange;
    public bool isMultiTouch;
    public float currentScale = 1f;
    public bool IsComplete { get; private set; }
    public Transform? goalPos;
    public bool isEscaped;

    /// <summary>The time Vadar takes to slip into the opening once he is through.</summary>
    public const float ExitTime = 0.5f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>1 at full size, 0 at the smallest.</summary>
    public float ScaleT => (currentScale - vadarTargetScale) / (1f - vadarTargetScale);

    protected override void Start()
    {
        defaultPos = Transform.Position;
        defaultScale = Transform.LocalScale;
        if (buttonGo != null) buttonGo.action = on => { if (on) Move(1); else isMoving = false; };
        if (buttonBack != null) buttonBack.action = on => { if (on) Move(-1); else isMoving = false; };
        if (trap == null) SceneDataWarning.Report(this, nameof(trap), "is empty: nothing closes on Vadar");
        if (goalPos == null) SceneDataWarning.Report(this, nameof(goalPos), "is empty: Vadar has no way out");
    }

    public void Move(int dir)
    {
        if (IsDead || IsComplete) return;
        moveDir = dir;
        isMoving = true;
        Face(dir > 0);
    }

    public void Stop() => isMoving = false;

    // The cast is drawn facing right; turned half round about y he faces left.
    private void Face(bool right) => Transform.LocalRotation = right ? Quaternion.Identity : Quaternion.Euler(0, 180f, 0);

    protected override void FixedUpdate()
    {
        if (IsDead || IsComplete) return;
        if (!isEscaped && trap != null && trap.Transform.LocalPosition.Y <= trapDeadY)
        {
            Dead();
            return;
        }
        if (isMoving)
        {
            currentX = Math.Clamp(currentX + speed * moveDir * Time.FixedDeltaTime, moveXRange.X, moveXRange.Y);
            if (world != null) world.Position = new Vector3(-currentX, world.Position.Y, world.Position.Z);
            if (worldFar != null) worldFar.Position = new Vector3(-currentX * worldFarScrollRatio, worldFar.Position.Y, worldFar.Position.Z);
        }
        ShowButtons();
        if (isEscaped && goalPos != null && MathF.Abs(goalPos.Position.X - Transform.Position.X) <= 1f) Complete();
    }

    /// <summary>The arrow of the way he is going lights while he goes.</summary>
    private void ShowButtons()
    {
        buttonGo?.UpdateState(isMoving && moveDir > 0);
        buttonBack?.UpdateState(isMoving && moveDir < 0);
    }

    protected override void Update()
    {
        var level = CurrentLevel;
        if (IsComplete || IsDead || level == null || level.disableInput) return;
        var im = InputManager.Instance;
        if (im != null && im.IsMultiTouch)
        {
            isMultiTouch = true;
            UpdateScale(im.PinchLen());
        }
        else isMultiTouch = false;
    }

    /// <summary>Only pinching in counts: he shrinks towards the smallest size and sinks to the opening's height.</summary>
    public void UpdateScale(float delta)
    {
        if (delta > 0f) return;
        currentScale = Math.Clamp(currentScale + delta, vadarTargetScale, 1f);
        Transform.LocalScale = defaultScale * currentScale;
        float s = ScaleT;
        if (goalPos != null)
        {
            float k = Math.Clamp(1f - (1f - s) * (1f - s), 0f, 1f);
            float goalY = goalPos.Position.Y;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, goalY + (defaultPos.Y - goalY) * k, p.Z);
        }
        if (!isEscaped && s <= 0.1f)
        {
            isEscaped = true;
            SoundManager.Instance?.PlaySE("Solved", false);
        }
    }

    public void Dead()
    {
        if (IsDead || IsComplete) return;
        isMoving = false;
        IsDead = true;
        ShowButtons();
        chara?.PlayAnimSimple("Dead");
        chara?.ShowSweat(false);
        chara?.dead?.Dead(1f, 0f, false);
        var level = CurrentLevel;
        level?.PlaySEInList("Dead");
        level?.FailAndReloadLevel(1f);
    }

    /// <summary>The way out: once only, and never after he has been caught.</summary>
    public void Complete()
    {
        if (IsComplete || IsDead) return;
        IsComplete = true;
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        isMoving = false;
        level?.SetInputState(false);
        ShowButtons();
        trap?.StopSound();
        GameController.Instance?.PlayCompleteSound();

        float goalX = goalPos != null ? goalPos.Position.X : Transform.Position.X;
        Face(goalX >= Transform.Position.X);
        chara?.PlayDefault();
        chara?.ShowSweat(false);
        chara?.dead?.Dead(1f, 0f, false);

        var from = Transform.Position;
        var to = new Vector3(goalX, from.Y, from.Z);
        var t = Transform;
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(ExitTime, f => t.Position = Vector3.Lerp(from, to, Math.Clamp(f, 0f, 1f)));
        else t.Position = to;
        level?.Complete();
    }
}
