using Platform;

namespace Morvane;

/// <summary>A floor switch: pressed by whatever stands on it, it drives its switch target (a lamp, a fence).</summary>
public class SokobanSwitch : SokobanTarget
{
    public SokobanSwitchTarget? switchTarget;
    public SceneObject? switchOff;
    public SceneObject? switchOn;

    public void UpdateView(bool on)
    {
        if (switchOn == null || switchOff == null) return;
        switchOn.SetActive(on);
        switchOff.SetActive(!on);
    }
}
