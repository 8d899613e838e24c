namespace Morvane;

/// <summary>Level 76's chest, locked by the books on the shelf behind it; the book game dissolves it once the books
/// stand in their order.</summary>
public class LevelID76Chest : Unit
{
    public NoiseDead? dead;
}
