using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 334's Zave: a tap and she conjures a fire on her staff, which the finger can then take.</summary>
public class LevelID334Zave : Unit
{
    public SceneObject? fireOnStick;
    public ZaveCore? chara;
    public int state;

    public override bool Detect()
    {
        if (state == 0)
        {
            IsInactive = true;
            chara?.PlayAnimSimple("Chanting");
            fireOnStick?.SetActive(true);
            state = 1;
            level?.PlaySEInList("Water", Vibration.Mode.Nope);
        }
        return base.Detect();
    }

    public void Reset()
    {
        IsInactive = false;
        chara?.PlayDefault();
        fireOnStick?.SetActive(false);
        state = 0;
    }

    public void Failed()
    {
        IsInactive = false;
        fireOnStick?.SetActive(false);
    }

    public void ShowFireOnStick(bool on) => fireOnStick?.SetActive(on);
}
