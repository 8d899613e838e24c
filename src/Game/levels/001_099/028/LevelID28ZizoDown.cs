namespace Morvane;

/// <summary>Level 28's knocked-down Zizo: a tap only makes him stir.</summary>
public class LevelID28ZizoDown : Unit
{
    public LevelID28Controller? controller;
    public ShakeController? shake;

    public LevelID28ZizoDown() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (controller != null) controller.IsZizoDownTouch = true;
        shake?.StartShake(0.2f, 0.02f);
        return base.Detect();
    }
}
