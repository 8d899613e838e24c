using Platform;

namespace Morvane;

/// <summary>
/// Level 154's Zave before the enemies: the right spell strikes every enemy from above; a wrong one fizzles while the
/// enemies strike at the air in mockery.
/// </summary>
public class LevelID154Zave : ZaveStrikeMagic
{
    public List<CharacterBase> enemies = new();

    /// <summary>How far above each enemy the strike appears.</summary>
    public const float StrikeHeight = 2f;

    protected override IEnumerable<CharacterBase?> Foes => enemies;
    protected override Vector3 StrikeOffset => new(0, StrikeHeight, 0);
    protected override string StrikeSound => "ExecMagic";
    protected override string MockClip => "Attack";
}
