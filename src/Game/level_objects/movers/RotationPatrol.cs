using Platform;

namespace Morvane;

/// <summary>Circles a centre point, one turn every <see cref="period"/> seconds, turning with its orbit.</summary>
public class RotationPatrol : PatrolCharacter
{
    public Transform? center;
    public float period = 2f;
    public bool updateRotation = true;
    public float angleOffset;

    public override void Reset() { }

    protected override void Step()
    {
        if (center == null) return;
        var step = Quaternion.Euler(0, 0, 360f / period * Time.DeltaTime);
        var c = center.Position;
        Transform.Position = c + step * (Transform.Position - c);
        if (updateRotation) Transform.LocalRotation = Transform.Rotation * step;
    }
}
