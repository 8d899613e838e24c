using Platform;

namespace Morvane;

/// <summary>Level 251's scene holds the symbol memory game; the game itself decides the outcome.</summary>
public class LevelID251Controller : Component
{
    public MergeSymbolGame? mergeSymbolGame;
}
