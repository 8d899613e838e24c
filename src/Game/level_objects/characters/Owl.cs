using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The owl: hoots and flaps when tapped, then lets the tap reach its trigger.</summary>
public class Owl : Unit
{
    public SimpleAnimationController? anim;
    public AudioClip? sound;

    public Owl() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        Chirp();
        return base.Detect();
    }

    public void Chirp()
    {
        SoundManager.Instance?.PlaySE(sound, false);
        anim?.PlayAnimSimple("Owl", false);
    }
}
