using Platform;

namespace Quillmarsh;

/// <summary>A one-way arrow: a hero landing on it is pushed on in its direction (its typeId).</summary>
public class OneStrokeMazeOneWay : OneStrokeMazeItem
{
    /// <summary>Points up when unrotated.</summary>
    public SpriteRenderer? arrow;

    public override void Init(Vector2Int pos, int typeId)
    {
        base.Init(pos, typeId);
        if (arrow == null) return;
        float z = typeId switch
        {
            (int)OneStrokeMazeCommon.Dir.Right => -90f,
            (int)OneStrokeMazeCommon.Dir.Left => 90f,
            (int)OneStrokeMazeCommon.Dir.Bottom => 180f,
            _ => 0f,
        };
        arrow.Transform.LocalRotation = Quaternion.Euler(0f, 0f, z);
    }
}
