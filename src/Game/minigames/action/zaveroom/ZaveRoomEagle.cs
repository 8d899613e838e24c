using Platform;

namespace Morvane;

/// <summary>The eagle on the sill: tapped once the curtain is half open, it flies off and leaves a feather.</summary>
public class ZaveRoomEagle : Unit
{
    public const float detectRatio = 0.5f;

    public SimpleAnimationController? anim;
    public SceneObject? fether;
    public bool isFinished;
    public AudioClip? sound;
    public ZaveRoomCurtain? curtain;

    public ZaveRoomEagle() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (isFinished || curtain == null || curtain.CurrentValue < detectRatio) return false;
        isFinished = true;
        PlaySound(sound);
        if (anim != null) anim.PlayAnim("Fly", () => SceneObject.SetActive(false), false);
        else SceneObject.SetActive(false);
        fether?.SetActive(true);
        return base.Detect();
    }
}
