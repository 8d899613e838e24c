namespace Morvane;

/// <summary>The brazier under level 327's torch door: a fireball that flies into it feeds the ring one fire.</summary>
public class LevelID327Brazier : FireballTarget
{
    public LevelID327Ring? ring;

    public override void Hit(Fireball f) => ring?.Feed();
}
