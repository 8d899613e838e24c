using Platform;

namespace Morvane;

/// <summary>A torch on a door-maze wall: a tap picks up a burning (or cold) copy to carry; the torch takes the
/// copy's fire back when it is let go.</summary>
public class DoorMazeTorch : Unit
{
    public bool IsFired;
    public SceneObject? flame;
    public SceneObject? torch;
    public DoorMazeDraggingTorch? draggingTorch;

    public DoorMazeTorch() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        // Without a copy to carry, the torch stays where it is rather than vanishing.
        if (draggingTorch == null) return base.Detect();
        torch?.SetActive(false);
        flame?.SetActive(false);
        draggingTorch.InitDrag(this);
        return base.Detect();
    }

    public void Fire()
    {
        IsFired = true;
        flame?.SetActive(true);
    }

    public void ReleaseDraggingTorch(bool isFire)
    {
        IsFired = isFire;
        torch?.SetActive(true);
        flame?.SetActive(isFire);
    }
}
