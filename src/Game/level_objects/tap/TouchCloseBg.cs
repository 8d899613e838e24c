using Platform;

namespace Morvane;

/// <summary>A backdrop whose tap closes what it stands behind: plays its sound and hides <see cref="target"/>, then the trigger.</summary>
public class TouchCloseBg : TapUnit
{
    public SceneObject? target;
    public AudioClip? closeSound;

    public override bool Detect()
    {
        if (closeSound != null) PlaySound(closeSound);
        target?.SetActive(false);
        return base.Detect();
    }
}
