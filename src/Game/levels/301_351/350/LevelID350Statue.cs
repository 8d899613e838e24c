using Platform;

namespace Morvane;

/// <summary>The statue at the top of the hall: fire in its bowl lights its eyes and wakes the castle.</summary>
public class LevelID350Statue : Component
{
    public SceneObject? fire;
    public Transform? target;
    public SpriteRenderer? eyes;
    public Color activeColor = Color.White;
    public LevelID350Controller? controller;

    public void OnFire()
    {
        fire?.SetActive(true);
        if (eyes != null) eyes.Color = activeColor;
        GameController.Instance?.level?.PlaySEInList("MagicFire");
        controller?.Complete();
    }
}
