using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 83's double door: it slides open while every button is held at once and slides shut at the same rate
/// when one lets go; held fully open for <see cref="TimeToDoorOpen"/> seconds, the level is won.
/// </summary>
public class LevelID83Controller : Component
{
    public List<LevelID83Button> buttons = new();
    public Transform? doorR;
    public Transform? doorL;

    /// <summary>The right wing's local x when closed (x) and open (y); the left wing mirrors it.</summary>
    public Vector2 doorStartToEndX;

    /// <summary>The emblem on the closed door.</summary>
    public NoiseDead? doorSymbol;

    /// <summary>How far the door is open, in seconds.</summary>
    public float doorTime;

    /// <summary>Seconds of every button held needed to open the door fully; none (0) opens it at once.</summary>
    public float TimeToDoorOpen = 1f;

    public bool IsComplete { get; private set; }
    public bool isLastButtonOn;

    public bool IsAllButtonOn
    {
        get
        {
            foreach (var b in buttons)
                if (b == null || !b.IsActive()) return false;
            return true;
        }
    }

    protected override void Start()
    {
        // A door needing no time (or a broken time) opens at once rather than dividing by nothing.
        if (!(TimeToDoorOpen > 0f))
        {
            Log.Warning($"{SceneObject.Name}: LevelID83Controller.TimeToDoorOpen is {TimeToDoorOpen}; the door opens at once");
            TimeToDoorOpen = 0f;
        }
        if (buttons.Count == 0) Log.Warning(SceneObject.Name + ": LevelID83Controller.buttons is empty");
    }

    protected override void Update()
    {
        if (IsComplete) return;
        bool a = IsAllButtonOn;
        float dt = Time.DeltaTime;
        float end = TimeToDoorOpen > 0f ? TimeToDoorOpen : 0f;
        if (a)
        {
            if (!isLastButtonOn && doorTime <= 0f) SoundManager.Instance?.PlaySE("DoorClose", false);
            doorTime += dt;
            if (doorTime >= end) IsComplete = true;
        }
        else doorTime -= dt;
        doorTime = Math.Clamp(doorTime, 0f, end);
        float r = end > 0f ? Maths.Clamp01(doorTime / end) : (IsComplete ? 1f : 0f);
        float x = doorStartToEndX.X + r * (doorStartToEndX.Y - doorStartToEndX.X);
        if (doorR != null) doorR.LocalPosition = new Vector3(x, doorR.LocalPosition.Y, doorR.LocalPosition.Z);
        if (doorL != null) doorL.LocalPosition = new Vector3(-x, doorL.LocalPosition.Y, doorL.LocalPosition.Z);
        doorSymbol?.SceneObject.SetActive(r <= 0f);
        isLastButtonOn = a;
        if (IsComplete) GameController.Instance?.level?.Complete();
    }
}
