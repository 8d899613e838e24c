using Platform;

namespace Morvane;

/// <summary>The spikes in the gap of level 340's wall: while armed they stand up, and a walker touching them dies.</summary>
public class LevelID340Trap : Component
{
    /// <summary>The deadly area.</summary>
    public BoxCollider2D? col;
    /// <summary>The raised spikes, shown exactly while the trap is armed.</summary>
    public SceneObject? image;

    public bool IsOn { get; private set; }

    public void SetOn(bool on)
    {
        IsOn = on;
        image?.SetActive(on);
    }
}
