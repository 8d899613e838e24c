using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 156's rock on the ledge: the phone's sideways tilt rolls it along the ledge; at the far end it falls to its
/// resting place below, the scene shakes and its fallen form is left there. Touching Zizo at any time kills him.
/// </summary>
public class LevelID156Rock : Component
{
    public GyroController? gyro;
    public Vector2 moveXRange;
    public Vector2 RotationRange;
    public bool isFallen;
    public SceneObject? fallenTarget;
    public ShakeController? worldShake;
    public LevelID156Zizo? zizo;

    /// <summary>Tilts weaker than this leave the rock where it is.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>How far a tilt of 1 g rolls the rock in one frame.</summary>
    public const float Speed = 0.04f;

    public const float FallenAngle = -100f;

    protected override void Start()
    {
        if (moveXRange.Y <= moveXRange.X)
            SceneDataWarning.Report(this, nameof(moveXRange), $"({moveXRange.X}, {moveXRange.Y}) is empty: the rock cannot roll");
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other);

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.Collider);

    private void Touch(Collider2D? other)
    {
        if (other != null && zizo != null && other.SceneObject == zizo.SceneObject) zizo.Dead();
    }

    protected override void Update()
    {
        if (isFallen || gyro == null) return;
        float a = gyro.Acceleration.X;
        if (MathF.Abs(a) < DeadZone) return;
        var p = Transform.Position;
        float x = p.X + a * Speed;
        bool fall = false;
        if (x <= moveXRange.X) x = moveXRange.X;
        else if (x >= moveXRange.Y)
        {
            x = moveXRange.Y;
            fall = true;
        }
        Transform.Position = new Vector3(x, p.Y, p.Z);
        float span = moveXRange.Y - moveXRange.X;
        float t = span > 0f ? Maths.Clamp01((x - moveXRange.X) / span) : 1f;
        Transform.LocalEulerAngles = new Vector3(0, 0, RotationRange.X + (RotationRange.Y - RotationRange.X) * t);
        if (fall)
        {
            isFallen = true;
            StartSequence(CoFall());
        }
    }

    public IEnumerator CoFall()
    {
        isFallen = true;
        var gc = GameController.Instance;
        var start = Transform.Position;
        var end = fallenTarget != null ? fallenTarget.Transform.Position : start;
        float startRot = ((Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        float endRot = FallenAngle;
        if (gc != null)
            yield return gc.CoTimeAction(1f, t =>
            {
                float c = Maths.Clamp01(t);
                Transform.Position = start + (end - start) * c;
                Transform.LocalEulerAngles = new Vector3(0, 0, startRot + (endRot - startRot) * c);
            });
        worldShake?.StartShake(0.5f, 0.05f);
        var level = gc?.level;
        level?.PlaySEInList("Rock", Vibration.Mode.Nope);
        gc?.DelayedAction(() =>
        {
            if (zizo == null || !zizo.IsDead) level?.PlaySound("Solved");
        }, 0.5f);
        fallenTarget?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
