using Platform;

namespace Morvane;

/// <summary>One of the cloud's shadows in level 144: it lies on the highest live block of its column at or below its
/// cell, and goes for good once the column holds nothing there.</summary>
public class LevelID144CloudShadow : Component
{
    public PepeBreakBlockGame? game;
    public Vector2Int Pos;

    protected override void Update()
    {
        if (game == null) return;
        BreakBlock? block = null;
        while (Pos.Y >= 0 && (block = game.GetBlock(Pos)) == null) Pos = new Vector2Int(Pos.X, Pos.Y - 1);
        if (block == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        var tile = game.tileSize;
        var p = block.pivot != null ? block.pivot.Position : block.Transform.Position;
        Transform.Position = p + new Vector3(tile.X * (Pos.X - block.Pos.X), tile.Y * (Pos.Y - block.Pos.Y), 0);
    }

    public void Hide() => SceneObject.SetActive(false);
}
