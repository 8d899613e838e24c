using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 109's free rope: the phone's tilt pushes its tip sideways; with the sword tied on, the push is a
/// tenth as strong.</summary>
public class LevelID109Rope : Rope
{
    public GyroController? gyro;
    public SceneObject? sword;
    public Vector2 force;
    public float currentForceRatio = 100f;
    public float targetForceRatio = 10f;
    public bool IsSword { get; private set; }
    public float AttackVelocityX = -8f;

    public float CurrentVelocityX => tip?.rb != null ? tip.rb.Velocity.X : 0f;

    protected override void Start()
    {
        base.Start();
        sword?.SetActive(false);
    }

    protected override void Update()
    {
        base.Update();
        if (gyro == null || tip?.rb == null) return;
        force = new Vector2(currentForceRatio * Math.Clamp(gyro.Acceleration.X, -1f, 1f), 0f);
        tip.rb.AddForce(force);
    }

    public void SetSword()
    {
        sword?.SetActive(true);
        currentForceRatio = targetForceRatio;
        GameController.Instance?.VibrationNope();
        SoundManager.Instance?.PlaySE("Solved", false);
        IsSword = true;
    }
}
