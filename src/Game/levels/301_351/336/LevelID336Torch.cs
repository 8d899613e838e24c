using Platform;

namespace Morvane;

/// <summary>A torch of the dark hall: lit once Vadar's fire reaches its area, and lit for good.</summary>
public class LevelID336Torch : Component
{
    public BoxCollider2D? col;
    public SceneObject? fire;

    public bool IsFire { get; private set; }

    public void PutFire()
    {
        if (IsFire) return;
        fire?.SetActive(true);
        IsFire = true;
    }
}
