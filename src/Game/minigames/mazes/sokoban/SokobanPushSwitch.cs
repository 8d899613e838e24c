using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A switch beside a box-pushing board that the player taps: on, it lowers its wall (the wall's cell
/// becomes free) and drives its door; it cannot be switched off while something stands where the wall was.</summary>
public class SokobanPushSwitch : Unit
{
    public SokobanSwitchTarget? door;
    public SokobanObstacle? wall;
    public SceneObject? switchOn;
    public SceneObject? switchOff;
    public Sokoban? sokoban;

    public bool IsOn { get; private set; }

    public SokobanPushSwitch() => interaction = Interaction.Touch;

    protected override void Start()
    {
        base.Start();
        if (wall == null) Refuse(nameof(wall));
        else if (sokoban == null) Refuse(nameof(sokoban));
    }

    private void Refuse(string field)
    {
        SceneDataWarning.Report(this, field, "is missing: the switch does nothing");
        IsInactive = true;
    }

    public override bool Detect()
    {
        SetSwitch(!IsOn);
        return base.Detect();
    }

    public void SetSwitch(bool isOn)
    {
        if (wall == null || sokoban == null) return;
        if (IsOn && sokoban.IsObjectOrPlayer(wall.Pos)) return;
        IsOn = isOn;
        door?.SetOn(isOn);
        wall.IsDead = isOn;
        if (switchOn != null) switchOn.SetActive(isOn);
        if (switchOff != null) switchOff.SetActive(!isOn);
        PlaySound(isOn ? "Switch3" : "Switch2");
        if (isOn && door != null) sokoban.CheckAndDoComplete();
    }
}
