using Platform;

namespace Morvane;

/// <summary>Kept for content objects of a step-game bonus set that carry it; it holds nothing and does nothing.</summary>
public class SpBonusLevelStepGame : Component
{
}
