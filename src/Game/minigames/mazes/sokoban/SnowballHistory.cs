using Platform;

namespace Morvane;

/// <summary>What a snapshot of the several-hero board adds to the base one: every hero's cell and whether it
/// has left through the goal, which hero was selected, and the state of every hole in target order.</summary>
public sealed class SnowballHistory
{
    public sealed class Hero
    {
        public Vector2Int Pos;
        public bool IsGoaled;
    }

    public List<Hero> players = new();
    public int selected;
    public List<SokobanHole.State> holes = new();
}
