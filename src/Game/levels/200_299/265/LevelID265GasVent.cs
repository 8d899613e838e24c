using Platform;

namespace Morvane;

/// <summary>
/// A sensor vent in the shaft wall: dormant until Vadar comes within five units below it (or is anywhere above it),
/// then it bursts and puffs for good. Once burst, Vadar within three units of its height dies, wherever he is
/// across the shaft. A vent that is not a sensor never bursts and harms nobody.
/// </summary>
public class LevelID265GasVent : Component
{
    /// <summary>How far below the vent Vadar sets it off.</summary>
    public const float SensorLen = 5f;

    /// <summary>The vertical reach of a burst vent's gas.</summary>
    public const float HitDetectLen = 3f;

    public SceneObject? gas;
    public bool IsActive { get; private set; }
    public LevelID264Vadar? vadar;
    public bool isSensorBurst;

    protected override void Start()
    {
        if (vadar == null) SceneDataWarning.Report(this, nameof(vadar), "is empty: the vent senses nobody");
    }

    protected override void Update()
    {
        if (vadar == null) return;
        var level = GameController.Instance?.level;
        float dy = Transform.Position.Y - vadar.Transform.Position.Y;
        if (!IsActive)
        {
            if (!isSensorBurst || dy > SensorLen) return;
            IsActive = true;
            gas?.SetActive(true);
            level?.PlaySEInList("Spray");
        }
        // Cleared Vadar is past every danger: no death sound over his exit.
        if (vadar.IsDead || vadar.IsCleared || MathF.Abs(dy) > HitDetectLen) return;
        level?.PlaySEInList("GasDead");
        vadar.Dead();
    }
}
