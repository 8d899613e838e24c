using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>An interface toggle that shows one of two sprites on its image.</summary>
public class ToggleButton : Component
{
    public bool IsOn;
    public Sprite? onSprite;
    public Sprite? offSprite;
    public Image? image;

    protected override void Awake() => image ??= GetComponent<Image>();

    public void Toggle()
    {
        IsOn = !IsOn;
        UpdateView();
    }

    public void Reset(bool on)
    {
        IsOn = on;
        UpdateView();
    }

    public void UpdateView()
    {
        if (image != null) image.Sprite = IsOn ? onSprite : offSprite;
    }
}
