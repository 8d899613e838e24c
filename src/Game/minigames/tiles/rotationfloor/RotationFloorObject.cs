using Platform;

namespace Morvane;

/// <summary>Something standing on a cell of the rotation floor: an enemy, a sword or the key.</summary>
public class RotationFloorObject : Component
{
    public enum Type { Enemy = 0, Sword = 1, Key = 2 }

    public Vector2Int Pos;
    public RotationFloor? controller;
    public CharacterBase? chara;
    public Type type;
    public bool IsDead { get; private set; }

    public void SetPos(Vector2Int pos) => Pos = pos;

    public void UpdatePosition()
    {
        if (controller?.GetCell(Pos) is { } cell) Transform.Position = cell.Transform.Position;
    }

    public void Dead()
    {
        IsDead = true;
        if (type != Type.Enemy)
        {
            SceneObject.SetActive(false);
            return;
        }
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1, 0, false);
    }
}
