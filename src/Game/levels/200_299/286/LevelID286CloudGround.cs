namespace Morvane;

/// <summary>Level 286's bank of cloud: a tap cuts a small cloud off it under the finger.</summary>
public class LevelID286CloudGround : Unit
{
    public LevelID286Controller? controller;

    public LevelID286CloudGround() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        controller?.CreateCloud();
        return true;
    }
}
