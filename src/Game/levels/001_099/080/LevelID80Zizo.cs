using Quillmarsh;

namespace Morvane;

/// <summary>Zizo in the tentacle maze: his sword drawn while he carries one, and spent after a single blow.</summary>
public class LevelID80Zizo : OneStrokeMazePlayer
{
    public override void SetSword(bool on)
    {
        base.SetSword(on);
        if (on) chara?.PlayAnimSimple("IdleSword");
        else chara?.PlayDefault();
    }

    public override void Attack() => chara?.PlayAnimSimple("Attack");

    public override void EndAttack() => SetSword(false);
}
