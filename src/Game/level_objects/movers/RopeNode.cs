using Platform;

namespace Morvane;

/// <summary>One link of a rope: its body and its hinge (none for a link without one).</summary>
[Serializable]
public sealed class RopeNode
{
    public Rigidbody2D? rb;
    public HingeJoint2D? joint;
}
