using Platform;

namespace Morvane;

/// <summary>Level 96's Zave: a tap makes her cast, her staff glowing, and calls up the symbol game; she takes no more taps.</summary>
public class LevelID96Zave : Unit
{
    public SimpleAnimationController? anim;
    public LevelID96Controller? controller;
    public SceneObject? particle;

    public LevelID96Zave() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        level?.PlaySEInList("Magic");
        anim?.PlayAnimSimple("Magic");
        particle?.SetActive(true);
        IsInactive = true;
        controller?.ShowGame();
        return base.Detect();
    }
}
