using Platform;

namespace Morvane;

/// <summary>An arrow target on a rope link: a hit switches the link's hinge off, so whatever hangs below falls.</summary>
public class CutRope : ArrowTarget
{
    public override void OnArrowHit()
    {
        var joint = GetComponent<HingeJoint2D>();
        if (joint != null) joint.Enabled = false;
    }
}
