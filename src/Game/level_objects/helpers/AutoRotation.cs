using Platform;

namespace Morvane;

/// <summary>Spins its object about z at a constant rate (degrees per second; negative turns clockwise).</summary>
public class AutoRotation : Component
{
    public float rotationAngle = -90f;
    public float rot;

    protected override void Update()
    {
        // C#'s remainder keeps the sign of the dividend.
        rot = (rot + rotationAngle * Time.DeltaTime) % 360f;
        Transform.LocalRotation = Quaternion.Euler(0, 0, rot);
    }
}
