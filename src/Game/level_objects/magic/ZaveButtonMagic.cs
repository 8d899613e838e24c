namespace Morvane;

/// <summary>
/// Zave's magic opened by her toggle button: pressing it shows the spell panel, and closing the panel lifts the
/// button again. Levels take the outcome through <see cref="ZaveMagic.OnSpellDrawn"/>.
/// </summary>
public abstract class ZaveButtonMagic : ZaveMagic
{
    public ToggleSpriteButton? button;

    public override void Init(Level lv)
    {
        base.Init(lv);
        if (button != null) button.action = OnButtonPressed;
        if (spell != null) spell.CloseAction = OnSpellClosed;
    }

    public void OnButtonPressed(bool on)
    {
        if (on) spell?.Show();
    }

    public void OnSpellClosed() => button?.UpdateState(false);
}
