using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The hero of the rotation floor: a cell position, a sword or not, and the character that shows it.</summary>
public class RotationFloorPlayer : Component
{
    public Vector2Int Pos;
    public RotationFloor? controller;
    public bool HasSword;
    public CharacterBase? chara;
    public SceneObject? effect;

    public void SetPos(Vector2Int pos) => Pos = pos;

    public void UpdatePosition()
    {
        if (controller?.GetCell(Pos) is { } cell) Transform.Position = cell.Transform.Position;
    }

    public void SetSword()
    {
        HasSword = true;
        chara?.PlayAnimSimple("IdleWithSword");
        GameController.Instance?.level?.PlaySEInList("Sword", Vibration.Mode.Pop);
    }

    public void RemoveSword()
    {
        HasSword = false;
        chara?.PlayDefault();
    }
}
