using Platform;

namespace Morvane;

/// <summary>One note of a rhythm bar: lit or dark, with a glow shown while a lit note crosses the line in the sample.</summary>
public class RhythmGameNote : Component
{
    public SceneObject? noteOn;
    public SceneObject? noteOff;
    public SceneObject? highlight;

    /// <summary>Its place in the bar.</summary>
    public int index { get; set; }

    public bool IsOn { get; private set; }

    public void Init(int idx) => index = idx;

    public void SetOn(bool isOn)
    {
        IsOn = isOn;
        noteOn?.SetActive(isOn);
        noteOff?.SetActive(!isOn);
    }

    public void ShowHighlight(bool on)
    {
        if (highlight != null && highlight.ActiveSelf != on) highlight.SetActive(on);
    }
}
