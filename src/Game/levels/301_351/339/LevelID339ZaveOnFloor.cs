using Platform;

namespace Morvane;

/// <summary>Zave lying senseless on the floor. A tap on her is refused; only Zizo, dropped on her, wakes her.</summary>
public class LevelID339ZaveOnFloor : TapAndDenied
{
    public Transform? standingPoint;
    public NoiseDead? dead;
    public SceneObject? anim;
    public LevelID339Zave? zave;

    public bool IsWakeUp { get; private set; }

    public void WakeUp()
    {
        IsInactive = true;
        IsWakeUp = true;
        dead?.Dead(1f, 0f, true);
        zave?.WakeUp();
    }
}
