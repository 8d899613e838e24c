using Platform;

namespace Morvane;

/// <summary>A tap plays its sound, hides another object and runs the script's close callback, then the trigger on the same object.</summary>
public class TapAndClose : TapUnit
{
    public SceneObject? target;
    public AudioClip? sound;
    public Action? CloseAction;

    public override bool Detect()
    {
        if (sound != null) PlaySound(sound);
        target?.SetActive(false);
        CloseAction?.Invoke();
        return base.Detect();
    }
}
