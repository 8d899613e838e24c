using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The stop arrow that level 332's two arrow buttons make when joined. Two fingers on it twist it; let go, it eases
/// to the nearest eighth of a turn. A tap while it points along a diagonal lets Vadar out.
/// </summary>
public class LevelID332StopButton : Component
{
    public BoxCollider2D? col;
    public BoxCollider2D? multiTouchArea;
    public Transform? body;
    public LevelID332Vadar? vadar;
    public float lastAngle;
    public bool isMultiTouching;
    public float targetAngle;
    public bool isSoundPlayed;
    public bool isFinished;

    /// <summary>The scene's own hook on the winning tap (the trap stops where it is).</summary>
    public Action? finished;

    private bool started;

    /// <summary>How much of the way to its rest the arrow turns each frame (the game steps at a fixed 60 Hz).</summary>
    public const float Ease = 0.2f;

    public void Show(Vector3 position)
    {
        Transform.Position = position;
        SceneObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        targetAngle = ArrowAngle;
    }

    /// <summary>The arrow's turn in degrees, in [-180, 180].</summary>
    public float ArrowAngle => ArrowAngleOf(body != null ? body.LocalEulerAngles.Z : 0f);

    public static float ArrowAngleOf(float eulerZ)
    {
        float a = eulerZ % 360f;
        if (a < 0f) a += 360f;
        return a - 180f;
    }

    /// <summary>A diagonal: within 0.2 degrees of a multiple of 45 but not of 0, 90 or 180.</summary>
    public static bool Is45Step(float a)
    {
        a = MathF.Abs(a);
        float nearest = MathF.Round(a / 45f) * 45f;
        if (MathF.Abs(a - nearest) > 0.2f) return false;
        foreach (var square in new[] { 0f, 90f, 180f })
            if (MathF.Abs(a - square) <= 0.2f) return false;
        return true;
    }

    /// <summary>The eighth of a turn a released twist settles on; halves go to the even eighth.</summary>
    public static float RestAngle(float arrowAngle) => 45f * MathF.Round(arrowAngle / 45f, MidpointRounding.ToEven);

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        var im = InputManager.Instance;
        if (level == null || im == null || level.disableInput || isFinished || body == null) return;

        if (!isMultiTouching)
        {
            Turn((targetAngle - ArrowAngle) * Ease);
            if (!isSoundPlayed && Is45Step(ArrowAngle))
            {
                isSoundPlayed = true;
                SoundManager.Instance?.PlaySE("Solved", false);
            }
        }

        if (im.State == InputManager.TouchState.Down && col != null && col.Bounds.Contains(level.TouchPosition()) && Is45Step(ArrowAngle))
        {
            isFinished = true;
            vadar?.Complete();
            finished?.Invoke();
            return;
        }

        if (im.IsMultiTouch)
        {
            var a = level.TouchPosition();
            var b = level.SecondTouchPosition();
            float angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
            if (isMultiTouching)
            {
                Turn(angle - lastAngle);
                lastAngle = angle;
            }
            else if (multiTouchArea != null && (multiTouchArea.Bounds.Contains(a) || multiTouchArea.Bounds.Contains(b)))
            {
                isMultiTouching = true;
                lastAngle = angle;
            }
        }
        else if (isMultiTouching)
        {
            isMultiTouching = false;
            targetAngle = RestAngle(ArrowAngle);
        }
    }

    private void Turn(float degrees)
    {
        if (body == null) return;
        var e = body.LocalEulerAngles;
        body.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + degrees);
    }
}
