using Platform;

namespace Morvane;

/// <summary>Level 155's torch stand: the hand torch's flame lights it once; only a wrong order puts it out again.</summary>
public class LevelID155TorchStand : Component
{
    public LevelID155Controller? controller;
    public BoxCollider2D? col;
    public SceneObject? fire;

    public bool IsFire { get; private set; }

    public void SetFire()
    {
        if (IsFire) return;
        IsFire = true;
        fire?.SetActive(true);
        GameController.Instance?.level?.PlaySEInList("Fire");
        controller?.OnFire(this);
    }

    public void RemoveFire()
    {
        IsFire = false;
        fire?.SetActive(false);
    }
}
