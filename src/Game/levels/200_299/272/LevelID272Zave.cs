using Platform;

namespace Morvane;

/// <summary>Level 272's Zave: a tap makes her cast, her staff glowing, and calls up the symbol game; she takes no more taps.</summary>
public class LevelID272Zave : Unit
{
    public LevelID272Controller? controller;
    public ZaveCore? zave;
    public SceneObject? effectOnStick;
    public SceneObject? tearDrop;

    public LevelID272Zave() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        IsInactive = true;
        zave?.PlayAnimSimple("Magic");
        effectOnStick?.SetActive(true);
        controller?.ShowGame();
        return base.Detect();
    }

    /// <summary>Reziru is here: the glow goes out and she cheers.</summary>
    public void Joy()
    {
        effectOnStick?.SetActive(false);
        zave?.PlayAnimSimple("Win");
    }
}
