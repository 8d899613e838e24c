using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>An interface pin that the player switches on and off; each press reports the new state.</summary>
public class PinButtonCanvas : Component
{
    public Button? pinButton;

    /// <summary>Index 0 the look when off, 1 when on.</summary>
    public List<Sprite> pinButtonImages = new();

    public Action<bool>? action;
    public bool isPinOn;

    public void InitPinButton(Action<bool>? onPress)
    {
        pinButton?.SceneObject.SetActive(true);
        action = onPress;
    }

    /// <summary>Shows or hides the toggle once it has been set up; its state is kept either way.</summary>
    public void ShowPinButton(bool show)
    {
        if (action != null) pinButton?.SceneObject.SetActive(show);
    }

    /// <summary>Bound to the pin button's click.</summary>
    public void OnPressPinButton()
    {
        isPinOn = !isPinOn;
        var img = pinButton?.GetComponent<Image>();
        int i = isPinOn ? 1 : 0;
        if (img != null && i < pinButtonImages.Count) img.Sprite = pinButtonImages[i];
        action?.Invoke(isPinOn);
    }
}
