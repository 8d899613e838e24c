using Platform;

namespace Morvane;

/// <summary>An on/off button that flips with every finger that begins on it and reports the new state.</summary>
public class MultiTouchToggleSpriteButton : MultiTouchUnit
{
    public bool IsOn;
    public SceneObject? on;
    public SceneObject? off;
    public Action<bool>? action;

    public override void Init(Level lv)
    {
        base.Init(lv);
        UpdateView();
    }

    public override void TouchDown(int fingerId, Vector3 point)
    {
        base.TouchDown(fingerId, point);
        IsOn = !IsOn;
        UpdateView();
        action?.Invoke(IsOn);
    }

    public void UpdateState(bool isOn)
    {
        IsOn = isOn;
        UpdateView();
    }

    public void UpdateView() => OnOffView.Show(on, off, IsOn);
}
