/*
 * Keeps no state of its own: On and Off swap the picture, and IsOn reads it back by comparing the
 * image's sprite with spriteOn.
 */
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A settings toggle drawn as one of two pictures.</summary>
public class SettingToggleButton : Component
{
    public Image? image;
    public Sprite? spriteOn;
    public Sprite? spriteOff;

    public bool IsOn => image != null && image.Sprite == spriteOn;

    public void On()
    {
        if (image != null) image.Sprite = spriteOn;
    }

    public void Off()
    {
        if (image != null) image.Sprite = spriteOff;
    }
}
