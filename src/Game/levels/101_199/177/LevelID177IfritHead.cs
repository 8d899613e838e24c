namespace Morvane;

/// <summary>The ifrit's head as a target of Zave's fireballs: a hit sets it burning.</summary>
public class LevelID177IfritHead : FireballTarget
{
    public LevelID177Ifrit? ifrit;

    public override void Hit(Fireball f)
    {
        base.Hit(f);
        ifrit?.SetDevilMode();
    }
}
