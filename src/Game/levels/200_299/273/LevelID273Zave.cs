using Platform;

namespace Morvane;

/// <summary>Level 273's Zave: a tap makes her cast, her staff glowing, and the magic circle appears over the scene;
/// she takes no more taps.</summary>
public class LevelID273Zave : Unit
{
    public ZaveCore? zave;
    public SceneObject? effectOnStick;
    public LevelID273? levelID273;

    public LevelID273Zave() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        IsInactive = true;
        zave?.PlayAnimSimple("Magic");
        level?.PlaySEInList("Magic");
        effectOnStick?.SetActive(true);
        levelID273?.ShowMagicCircle();
        return base.Detect();
    }

    public void Surprise()
    {
        zave?.PlayAnimSimple("Surprise");
        effectOnStick?.SetActive(false);
    }
}
