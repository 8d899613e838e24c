namespace Morvane;

/// <summary>The bonus box-pushing hero: a sword shows only in his stance, "IdleWithSword" while he carries one.</summary>
public class SokobanPlayerN : SokobanPlayer
{
    public override void SetSword(bool on)
    {
        HasSword = on;
        SetDefaultAnim();
    }

    public void SetDefaultAnim()
    {
        if (HasSword) chara?.PlayAnimSimple("IdleWithSword");
        else chara?.PlayDefault();
    }
}
