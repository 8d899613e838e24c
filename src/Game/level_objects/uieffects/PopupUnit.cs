/*
 * Plays a sound and turns level input off when enabled, then polls the touch state until a press
 * and a release have both been seen, and closes.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A full-screen unit any complete tap closes; the level's input is off while it shows.</summary>
public class PopupUnit : Unit
{
    public AudioClip? openSound, closeSound;
    public bool isTouched;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (openSound != null) SoundManager.Instance?.PlaySE(openSound, false);
        // Cleared at each showing, so the release of a press begun before the popup appeared does
        // not close it.
        isTouched = false;
        GameController.Instance?.level?.SetInputState(false);
    }

    public virtual void Close()
    {
        if (closeSound != null) SoundManager.Instance?.PlaySE(closeSound, false);
        GameController.Instance?.level?.SetInputState(true);
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        var input = InputManager.Instance;
        if (input == null) return;
        if (input.State == InputManager.TouchState.Down) isTouched = true;
        else if (input.State == InputManager.TouchState.Up && isTouched) Close();
    }
}
