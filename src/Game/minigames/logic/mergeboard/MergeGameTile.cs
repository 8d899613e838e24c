using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One tile of a <see cref="MergeGameBoard"/>: a kind and a number, shown by one of its pictures
/// (index = level + 4 × kind, the level being 0 for 1, 1 for 2, 2 for 4 and 3 for 8 and above).</summary>
public class MergeGameTile : Component
{
    public Vector2Int Pos;
    public int type;
    public int num;
    public List<SceneObject?> images = new();

    public static int LevelOf(int num) => num >= 8 ? 3 : num >= 4 ? 2 : num >= 2 ? 1 : 0;

    public void UpdateImage()
    {
        int shown = LevelOf(num) + 4 * type;
        for (int i = 0; i < images.Count; i++) images[i]?.SetActive(i == shown);
    }

    public void SortSprites() => GameController.Instance?.SortSprites(SceneObject, -50 * Pos.Y);

    public void SortSpritesDragging() => GameController.Instance?.SortSprites(SceneObject, 10);

    public void Init(int type, int num, Vector2Int pos)
    {
        this.type = type;
        this.num = num;
        Pos = pos;
        UpdateImage();
    }

    public void Merge()
    {
        num *= 2;
        UpdateImage();
    }
}
