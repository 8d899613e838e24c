using Platform;

namespace Morvane;

/// <summary>The rope Zizo hangs from: the phone's sideways tilt pushes its lowest link, so it swings like a pendulum.</summary>
public class LevelID191Rope : Rope
{
    public GyroController? gyro;
    public Vector2 force;
    public float forceRatio = 100f;

    protected override void Update()
    {
        base.Update();
        if (gyro == null || tip?.rb == null) return;
        force = new Vector2(forceRatio * Math.Clamp(gyro.Acceleration.X, -1f, 1f), 0f);
        tip.rb.AddForce(force);
    }
}
