using Platform;

namespace Morvane;

/// <summary>A tap shakes an object (its shaker refuses while a shake runs) and plays a sound, then runs the trigger.</summary>
public class TouchAndShakeObject : TapUnit
{
    public ShakeController? shake;
    public float shakeTime = 0.2f;
    public float shakeLen = 0.04f;
    public AudioClip? sound;

    public override bool Detect()
    {
        shake?.StartShake(shakeTime, shakeLen);
        if (sound != null) PlaySound(sound);
        return base.Detect();
    }
}
