using Platform;

namespace Morvane;

/// <summary>A tap plays its sound through the level and shows another object, then runs the trigger on the same object.</summary>
public class TriggerUnit : TapUnit
{
    public SceneObject? target;
    public AudioClip? sound;

    public override bool Detect()
    {
        if (sound != null) level?.PlaySound(sound);
        target?.SetActive(true);
        return base.Detect();
    }
}
