using Platform;

namespace Morvane;

/// <summary>
/// A button drawn with sprites: a tap runs its action and shows the pressed look for a moment (for good when
/// <see cref="pressedImageTime"/> is 0), then the trigger. Disabled, it is passed over by touch and shows its
/// disabled look when it has one.
/// </summary>
public class SpriteButton : TapUnit
{
    public Action? action;
    public SceneObject? imageNom;
    public SceneObject? imagePressed;
    public SceneObject? imageDisable;
    public float pressedImageTime;

    public override bool Detect()
    {
        if (action != null)
        {
            action();
            if (imageNom != null && imagePressed != null)
            {
                ShowPressed(true);
                if (pressedImageTime > 0f) GameController.Instance?.DelayedAction(() => ShowPressed(false), pressedImageTime);
            }
        }
        return base.Detect();
    }

    public void ShowPressed(bool isPressed)
    {
        if (IsInactive && imageDisable != null)
        {
            imageNom?.SetActive(false);
            imagePressed?.SetActive(false);
            imageDisable.SetActive(true);
            return;
        }
        imageNom?.SetActive(!isPressed);
        imagePressed?.SetActive(isPressed);
    }

    public void SetDisable(bool isDisable)
    {
        IsInactive = isDisable;
        if (imageDisable == null) return;
        imageNom?.SetActive(!isDisable);
        imageDisable.SetActive(isDisable);
    }
}
