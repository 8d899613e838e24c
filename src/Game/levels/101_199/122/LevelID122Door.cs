using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A door of level 122's barracks: tapped it opens and lets out the soldier behind it; one is barred and only
/// rattles.</summary>
public class LevelID122Door : Unit
{
    public bool IsOpen { get; private set; }
    public SimpleAnimationController? anim;
    public LevelID122Soldier? soldier;
    public bool IsCloseOne;
    public ShakeController? shake;

    public override bool Detect()
    {
        if (IsCloseOne)
        {
            level?.PlaySound("Denied", Vibration.Mode.Nope);
            shake?.StartShake(0.1f, 0.02f);
            return false;
        }
        if (!IsOpen)
        {
            IsOpen = true;
            IsInactive = true;
            if (anim != null) anim.PlayAnim("Open", LetOut, false);
            else LetOut();
            PlaySound("OpenDoor");
        }
        return base.Detect();
    }

    private void LetOut()
    {
        if (soldier != null) soldier.IsInactive = false;
    }
}
