using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The lamp door on the goal cell of a bonus box-pushing stage: one lamp per floor switch (a panel for one, two
/// or three), open while every lamp is lit. With no switch, or more than three, it is not used and counts as open.</summary>
public class SokobanDoorN : Component
{
    public SceneObject? light1, light2, light3;
    public List<SokobanSwitchTarget> light1Targets = new(), light2Targets = new(), light3Targets = new();
    public SceneObject? door;
    public List<SokobanSwitchTarget> currntTargets = new();
    public bool isNoSwitch;
    public NoiseDead? dead;

    public bool IsOpen { get; private set; }

    public void InitGame(SokobanWithData game)
    {
        var switches = game.GetTargets(SokobanTarget.Type.Switch);
        light1?.SetActive(switches.Count == 1);
        light2?.SetActive(switches.Count == 2);
        light3?.SetActive(switches.Count == 3);
        currntTargets = switches.Count switch { 1 => light1Targets, 2 => light2Targets, 3 => light3Targets, _ => new List<SokobanSwitchTarget>() };
        if (switches.Count is < 1 or > 3 || currntTargets.Count < switches.Count)
        {
            isNoSwitch = true;
            IsOpen = true;
            door?.SetActive(false);
            return;
        }
        isNoSwitch = false;
        IsOpen = false;
        for (int i = 0; i < switches.Count; i++)
        {
            var lamp = currntTargets[i];
            ((SokobanSwitch)switches[i]).switchTarget = lamp;
            lamp.SetOn(false);
        }
    }

    public void UpdateState(bool isAnim)
    {
        if (isNoSwitch) return;
        bool open = currntTargets.All(t => t.IsOn);
        if (open == IsOpen) return;
        IsOpen = open;
        if (open)
        {
            SoundManager.Instance?.PlaySE("SwitchOn", false);
            if (isAnim && dead != null) dead.Dead(0.5f, 0f, false);
            else
            {
                dead?.Reset();
                dead?.SetOpacity(0f);
            }
        }
        else
        {
            SoundManager.Instance?.PlaySE("Cancel", false);
            if (isAnim && dead != null) dead.Appear(0.5f, 0f);
            else
            {
                dead?.Reset();
                dead?.SetOpacity(1f);
            }
        }
    }
}
