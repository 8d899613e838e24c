using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A floor switch: a hero standing on it opens its capsule; stepping off closes it again.</summary>
public class FlipGameSwitch : FlipGameTarget
{
    public FlipGameCapsule? capsule;
    public SceneObject? imageOff;
    public SceneObject? imageOn;

    private readonly HashSet<FlipGameUnit> standing = new();

    public bool IsOn => standing.Count > 0;

    public override void OnStart()
    {
        if (capsule == null) SceneDataWarning.Report(this, nameof(capsule), "is empty: the switch opens nothing");
        imageOff?.SetActive(true);
        imageOn?.SetActive(false);
    }

    public override void OverlapPlayer(FlipGameUnit unit)
    {
        if (unit.IsFinished || !standing.Add(unit) || standing.Count > 1) return;
        SwitchOn(true);
    }

    public override void DropPlayer(FlipGameUnit unit)
    {
        // Off only when the last hero on it has stepped off.
        if (!standing.Remove(unit) || standing.Count > 0) return;
        SwitchOn(false);
    }

    public void SwitchOn(bool on)
    {
        imageOff?.SetActive(!on);
        imageOn?.SetActive(on);
        capsule?.SetCapsule(!on);
        GameController.Instance?.SoundAndVibration("Switch2", Vibration.Mode.Pop);
    }
}
