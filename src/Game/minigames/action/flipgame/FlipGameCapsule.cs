using Platform;

namespace Morvane;

/// <summary>A capsule locking a gem away: while it is closed the gem cannot be taken.</summary>
public class FlipGameCapsule : FlipGameTarget
{
    public FlipGameGem? myGem;
    public SceneObject? capsule;

    public override void OnStart()
    {
        if (myGem == null) SceneDataWarning.Report(this, nameof(myGem), "is empty: the capsule locks nothing");
        SetCapsule(true);
    }

    public void SetCapsule(bool on)
    {
        capsule?.SetActive(on);
        if (myGem != null) myGem.IsActive = !on;
    }
}
