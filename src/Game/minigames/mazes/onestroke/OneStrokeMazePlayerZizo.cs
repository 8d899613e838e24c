using Quillmarsh;

namespace Morvane;

/// <summary>Zizo in the one-stroke maze: he idles with his sword drawn while he carries one.</summary>
public class OneStrokeMazePlayerZizo : OneStrokeMazePlayer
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
        if (HasSword) chara?.PlayAnimSimple("IdleSword");
        else chara?.PlayDefault();
    }
}
