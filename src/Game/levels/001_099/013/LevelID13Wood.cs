namespace Morvane;

/// <summary>Level 13's smoking wood: a tap pulls a small cloud out of its smoke.</summary>
public class LevelID13Wood : Unit
{
    public LevelID13Controller? controller;

    public LevelID13Wood() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        controller?.CreateCloud();
        return true;
    }
}
