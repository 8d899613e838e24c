using Platform;

namespace Morvane;

/// <summary>Vurarazev, the horned warlord. His face overlay is set by the level scripts that use it.</summary>
public class Vurarazev : CharacterBase
{
    public SpriteRenderer? face;
}
