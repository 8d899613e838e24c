/*
 * Switches one button's tick, sprite, text colour and pressability together through Set, and hands
 * a press to its popup, which decides what the choice does.
 */
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>One language of the language popup; the current choice is marked and cannot be pressed.</summary>
public class LanguageButton : Component
{
    public Language language = Language.en;
    public Text? text;
    public Image? image;
    public SceneObject? checkMark;
    public Sprite? spriteOn;
    public Sprite? spriteOff;
    public Color colorOn = Color.White;
    public Color colorOff = Color.White;
    public Button? button;
    /// <summary>
    /// Filled in by the popup's Show; until then a press does nothing.
    /// </summary>
    public LanguageSettingPopup? popup;

    /// <summary>
    /// Read from the tick itself, so without a checkMark it stays false even after On().
    /// </summary>
    public bool IsOn => checkMark != null && checkMark.ActiveSelf;

    public void On() => Set(true);

    public void Off() => Set(false);

    private void Set(bool on)
    {
        checkMark?.SetActive(on);
        if (image != null) image.Sprite = on ? spriteOn : spriteOff;
        if (text != null) text.Color = on ? colorOn : colorOff;
        if (button != null) button.Interactable = !on;
    }

    public void OnPressButton() => popup?.OnPressLanguageButton(this);
}
