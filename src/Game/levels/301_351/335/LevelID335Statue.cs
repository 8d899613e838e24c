using Platform;

namespace Morvane;

/// <summary>The statue whose fire is out: lit, its bowl burns and its eyes glow.</summary>
public class LevelID335Statue : Component
{
    public SceneObject? fire;
    public Transform? dragTarget;
    public SpriteRenderer? eyes;
    public Color activeColor = Color.White;

    public void OnFire()
    {
        fire?.SetActive(true);
        if (eyes != null) eyes.Color = activeColor;
        GameController.Instance?.level?.PlaySEInList("Fire");
    }
}
