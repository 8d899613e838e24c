using Platform;

namespace Morvane;

/// <summary>Level 113's travelling chest by the camp: scenery that belongs to the level.</summary>
public class LevelID113Chest : Component
{
}
