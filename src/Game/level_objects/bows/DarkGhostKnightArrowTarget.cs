using Platform;

namespace Morvane;

/// <summary>A marker the dark ghost knight's scenes carry; it takes no part in the shooting.</summary>
public class DarkGhostKnightArrowTarget : Component
{
}
