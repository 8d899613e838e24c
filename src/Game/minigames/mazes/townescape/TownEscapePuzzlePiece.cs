using Platform;

namespace Morvane;

/// <summary>A piece of the town escape, the horse included: its kind and cell; the gate holds its locks.</summary>
public class TownEscapePuzzlePiece : Component
{
    public enum Type
    {
        Player = 0,
        Enemy = 1,
        Wall = 2,
        Fire = 3,
        Key = 4,
        Gate = 5,
    }

    public Vector2Int Pos { get; set; }
    /// <summary>The horse's facing: 1 right, −1 left.</summary>
    public int dir = 1;
    public SimpleAnimationController? anim;
    public TownEscapePuzzle? puzzle;
    public Type type;
    /// <summary>On the gate: one dissolve per lock, in the order the locks fall.</summary>
    public List<NoiseDead> deadItems = new();

    public bool IsDead { get; set; }

    public void Init(TownEscapePuzzle puzzle)
    {
        this.puzzle = puzzle;
        Pos = puzzle.PointToGrid(Transform.LocalPosition);
        Transform.LocalPosition = puzzle.GridToPoint(Pos);
    }
}
