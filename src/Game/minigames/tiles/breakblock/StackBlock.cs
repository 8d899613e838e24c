using Platform;

namespace Morvane;

/// <summary>
/// A block of a falling stack: a shape mask whose cell (0, 0) lies on <see cref="Pos"/>. The breaking and the ice
/// boards keep their own block types with these same fields and operations; this is what they share.
/// </summary>
public abstract class StackBlock : Component
{
    public Vector2Int Size;
    public List<bool> data = new();
    public Vector2Int Pos;
    public Transform? pivot;
    public NoiseDead? dead;
    public bool IsDead { get; set; }

    /// <summary>The pivot in the block's parent's space (the board's, for a block under the board); the block's own place without one.</summary>
    public Vector3 PivotPosition
    {
        get
        {
            var world = pivot != null ? pivot.Position : Transform.Position;
            var parent = Transform.Parent;
            return parent != null ? parent.InverseTransformPoint(world) : world;
        }
    }

    public bool IsMask(int x, int y)
    {
        int k = x + y * Size.X;
        return x >= 0 && y >= 0 && x < Size.X && y < Size.Y && k < data.Count && data[k];
    }

    public bool IsInGrid(Vector2Int pos)
    {
        if (IsDead) return false;
        return IsMask(pos.X - Pos.X, pos.Y - Pos.Y);
    }

    public void Break()
    {
        IsDead = true;
        dead?.Dead(0.2f, 0, false);
    }

    /// <summary>Drops the logical place row by row while every mask cell lands on a free cell or on the block itself.</summary>
    public void FallCheck(Func<Vector2Int, StackBlock?> blockAt)
    {
        for (int r = Pos.Y - 1; r >= 0; r--)
        {
            for (int y = 0; y < Size.Y; y++)
                for (int x = 0; x < Size.X; x++)
                {
                    if (!IsMask(x, y)) continue;
                    var other = blockAt(new Vector2Int(Pos.X + x, r + y));
                    if (other != null && other != this) return;
                }
            Pos = new Vector2Int(Pos.X, r);
        }
    }
}
