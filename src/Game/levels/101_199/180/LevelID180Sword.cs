using Platform;

namespace Morvane;

/// <summary>The sword held fast by its chains: it only comes free once every chain switch hangs open. A tap on it
/// only rattles it.</summary>
public class LevelID180Sword : Unit
{
    public List<PullChainSwitch> switches = new();
    public ShakeController? shake;

    public LevelID180Sword() => interaction = Interaction.Touch;

    /// <summary>True when every chain has been pulled open; a sword with no chains is free.</summary>
    public bool IsOpen
    {
        get
        {
            foreach (var s in switches)
                if (s != null && !s.IsOpen) return false;
            return true;
        }
    }

    public override bool Detect()
    {
        shake?.StartShake(0.1f, 0.05f);
        PlaySound("Denied");
        return base.Detect();
    }
}
