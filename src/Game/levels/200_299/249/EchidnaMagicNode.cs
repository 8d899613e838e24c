using Platform;

namespace Morvane;

/// <summary>One of Echidna's attacks: where she flies to, how long her ball flies, and how its path curves
/// (degrees of sine swept over the flight, and the sideways size of the swing).</summary>
public sealed class EchidnaMagicNode
{
    public Vector3 pos;
    public float time = 1.5f;
    public float sin = 180f;
    public float curveSize;
}
