using Platform;

namespace Morvane;

/// <summary>What a floor switch drives: shows its on or off picture.</summary>
public class SokobanSwitchTarget : Component
{
    public SpriteRenderer? sr;
    public Sprite? onImage;
    public Sprite? offImage;

    public bool IsOn { get; set; }

    public virtual void SetOn(bool isOn)
    {
        IsOn = isOn;
        if (sr != null) sr.Sprite = isOn ? onImage : offImage;
    }
}
