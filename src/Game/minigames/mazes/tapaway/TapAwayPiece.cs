using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>An arrow piece of the tap-away board: a tap sends it sliding the way its arrow points.</summary>
public class TapAwayPiece : Component
{
    /// <summary>0 up, 1 right, 2 down, 3 left; any other value does not move.</summary>
    public int dir;
    public SceneObject? arrow;
    public Vector2Int Pos;
    public TapAway? controller;
    public bool IsDead { get; private set; }

    /// <summary>The arrow picture points up; it is turned to the piece's direction.</summary>
    protected override void Start()
    {
        if (arrow == null) return;
        float z = dir switch { 1 => -90f, 2 => 180f, 3 => 90f, _ => 0f };
        arrow.Transform.LocalRotation = Quaternion.Euler(0, 0, z);
    }

    public Vector2Int Vec() => dir switch
    {
        0 => new Vector2Int(0, 1),
        1 => new Vector2Int(1, 0),
        2 => new Vector2Int(0, -1),
        3 => new Vector2Int(-1, 0),
        _ => Vector2Int.Zero,
    };

    public void InitGame(TapAway board)
    {
        controller = board;
        Pos = board.PointToGrid(Transform.LocalPosition);
    }

    public void Dead()
    {
        IsDead = true;
        SceneObject.SetActive(false);
    }
}
