namespace Morvane;

/// <summary>An enemy on the ice maze; it stands still and only the board moves it (kind 1 is pushed like a block).</summary>
public class IceMazeEnemy : IceMazeObject
{
}
