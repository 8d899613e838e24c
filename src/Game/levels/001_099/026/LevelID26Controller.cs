using Kestrune.Engine;
using Kestrune.Module;
using Platform;

namespace Morvane;

/// <summary>
/// Level 26: Zave beside a row of plants, one of them a mandragora chosen afresh at every load. Whoever hears it
/// scream faints; with the phone or the game's music silenced she does not hear it, and cheers.
/// </summary>
public class LevelID26Controller : Component
{
    public ZaveCore? zave;
    public List<LevelID26Plant> plants = new();
    public MuteSwitchDetector? muteSwitchDetector;
    public bool IsShocked { get; private set; }
    public int mandragoraIndex;

    private readonly GetSystemVolume systemVolume = new();

    protected override void Awake()
    {
        // An index the list can hold, whatever the generator's edge value.
        mandragoraIndex = Util.Rand(plants.Count);
    }

    protected override void Start()
    {
        if (plants.Count == 0) SceneDataWarning.Report(this, nameof(plants), "is empty: there is nothing to pull, so the level cannot be won");
        foreach (var p in plants) InitPlant(p);
    }

    public void InitPlant(LevelID26Plant plant) => plant.controller = this;

    public bool IsMandragora(LevelID26Plant plant) => mandragoraIndex < plants.Count && ReferenceEquals(plants[mandragoraIndex], plant);

    /// <summary>The game cannot be heard: its music is off, the phone's media volume is at nothing, or its mute switch is on.</summary>
    public bool IsMute()
        => (SoundManager.Instance?.IsBGMMute() ?? false) || systemVolume.IsMuteVolume() || (muteSwitchDetector?.IsMute ?? false);

    public void Shock()
    {
        IsShocked = true;
        zave?.HideSweat();
        zave?.PlayAnimSimple("Faint");
    }

    public void Complete()
    {
        zave?.PlayAnimSimple("Joy");
        zave?.HideSweat();
        GameController.Instance?.level?.Complete();
    }
}
