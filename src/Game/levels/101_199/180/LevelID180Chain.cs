using Platform;

namespace Morvane;

/// <summary>The length of chain between the sword and one chain switch: it falls away the moment its switch opens,
/// so the player sees which chains still hold.</summary>
public class LevelID180Chain : Component
{
    public PullChainSwitch? chainSwitch;
    public NoiseDead? dead;
    private bool fallen;

    protected override void Update()
    {
        if (fallen || chainSwitch == null || !chainSwitch.IsOpen) return;
        fallen = true;
        if (dead != null) dead.Dead(0.4f, 0f, true);
        else SceneObject.SetActive(false);
    }
}
