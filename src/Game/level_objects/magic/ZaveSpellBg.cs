namespace Morvane;

/// <summary>The backdrop behind a spell panel: a tap on it closes the panel.</summary>
public class ZaveSpellBg : Unit
{
    public ZaveSpell? spell;

    public ZaveSpellBg() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        spell?.Close();
        return base.Detect();
    }
}
