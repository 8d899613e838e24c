using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A torch on the wall, lit once by a fireball; the controller judges the order.</summary>
public class LevelID179Torch : FireballTarget
{
    public SceneObject? fire;
    public LevelID179Controller? controller;
    /// <summary>Its place in the lighting order: 0 for the first torch to light.</summary>
    public int id;

    public bool IsOn { get; private set; }

    public override void Hit(Fireball f)
    {
        if (IsOn) return;
        IsOn = true;
        fire?.SetActive(true);
        controller?.OnFired(this);
        GameController.Instance?.level?.PlaySEInList("Fire", Vibration.Mode.Peek);
    }
}
