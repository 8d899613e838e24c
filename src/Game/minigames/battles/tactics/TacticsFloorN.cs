using Platform;

namespace Morvane;

/// <summary>One floor cell of a <see cref="TacticsGameN"/>: where a hero may stand, lit while the dragged hero's
/// strike would reach it.</summary>
public class TacticsFloorN : Component
{
    public Vector2Int Pos;
    public SceneObject? selector;

    public bool IsSelect { get; private set; }

    /// <summary>Floors sit in a container under the board, so their cell is read from both local positions.</summary>
    public void InitGame(TacticsGameN game)
    {
        var parent = Transform.Parent;
        var p = Transform.LocalPosition + (parent != null && parent != game.Transform ? parent.LocalPosition : Vector3.Zero);
        Pos = game.PointToGrid(p);
    }

    public void Select(bool on)
    {
        IsSelect = on;
        selector?.SetActive(on);
    }
}
