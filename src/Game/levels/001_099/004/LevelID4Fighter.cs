namespace Morvane;

/// <summary>Level 4's opponent as a tap target: tapped while idle, he laughs.</summary>
public class LevelID4Fighter : Unit
{
    public SimpleAnimationController? anim;

    public LevelID4Fighter() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (anim != null && !anim.IsAnimPlaying)
        {
            anim.PlayAnimEndToDefault("Laugh");
            level?.PlaySound("Laugh2");
        }
        return base.Detect();
    }
}
