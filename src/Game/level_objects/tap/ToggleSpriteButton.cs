using Platform;

namespace Morvane;

/// <summary>
/// An on/off switch drawn with two objects. Normally a tap flips it and reports the new state; in pressing mode
/// (a drag unit) it is on exactly while the finger is held down and never moves with the finger.
/// </summary>
public class ToggleSpriteButton : TapUnit
{
    public bool IsOn;
    public SceneObject? on;
    public SceneObject? off;
    public Action<bool>? action;
    public bool IsPressingMode;

    public override void Init(Level lv)
    {
        base.Init(lv);
        UpdateView();
    }

    public override bool Detect()
    {
        if (!IsPressingMode)
        {
            IsOn = !IsOn;
            UpdateView();
            action?.Invoke(IsOn);
        }
        return base.Detect();
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        if (!IsPressingMode) return;
        IsOn = true;
        UpdateView();
        action?.Invoke(true);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset) => false;

    public override void EndDrag()
    {
        if (!IsPressingMode) return;
        IsOn = false;
        UpdateView();
        action?.Invoke(false);
    }

    /// <summary>Sets the state and the view without reporting it.</summary>
    public void UpdateState(bool isOn)
    {
        IsOn = isOn;
        UpdateView();
    }

    public void UpdateView() => OnOffView.Show(on, off, IsOn);
}
