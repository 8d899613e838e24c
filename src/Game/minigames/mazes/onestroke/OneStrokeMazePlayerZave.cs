using Quillmarsh;

namespace Morvane;

/// <summary>Zave in the one-stroke maze: she holds her stick ready while she carries a sword.</summary>
public class OneStrokeMazePlayerZave : OneStrokeMazePlayer
{
    public override void SetSword(bool on)
    {
        base.SetSword(on);
        SetDefaultAnim();
    }

    public override void Attack() => chara?.PlayAnimSimple("Attack");

    public override void EndAttack()
    {
        base.EndAttack();
        SetDefaultAnim();
    }

    public void SetDefaultAnim()
    {
        if (HasSword) chara?.PlayAnimSimple("IdleWithStick");
        else chara?.PlayDefault();
    }
}
