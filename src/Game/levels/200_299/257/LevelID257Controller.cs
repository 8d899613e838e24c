using Platform;

namespace Morvane;

/// <summary>Level 257: each physics step the phone's sideways tilt slides the garden's layers, in list order. How
/// the level is won is left to the scene's units.</summary>
public class LevelID257Controller : Component
{
    public GyroController? gyro;
    public List<LevelID257ScrollTarget> scrollTargets = new();

    protected override void Update() { }

    protected override void FixedUpdate()
    {
        // Zero while the level is paused, so a popup holds the garden still.
        var acc = gyro != null ? gyro.Acceleration : Vector3.Zero;
        foreach (var t in scrollTargets)
            t?.Scroll(acc);
    }
}
