using Platform;

namespace Morvane;

/// <summary>
/// Level 153's Zave against the mash monsters: the right spell calls down thunder on every mash; a wrong one fizzles
/// while the mashes laugh.
/// </summary>
public class LevelID153Zave : ZaveStrikeMagic
{
    public List<CharacterBase> mashes = new();

    protected override IEnumerable<CharacterBase?> Foes => mashes;
    protected override string StrikeSound => "Thunder";
    protected override string MockClip => "Laugh";
}
