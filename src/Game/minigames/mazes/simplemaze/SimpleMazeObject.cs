using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A piece of the simple maze, the hero included: its kind, its cell and, for a cave, where it leads.</summary>
public class SimpleMazeObject : Component
{
    public enum Type
    {
        Player = 0,
        Wall = 1,
        Cave = 2,
        Goal = 3,
        EventTarget = 4,
    }

    public Vector2Int Pos { get; set; }
    public SimpleMaze? maze;
    /// <summary>Alternative pictures: one of them, picked at random, is shown.</summary>
    public List<SceneObject>? images;
    public Type type;
    public SimpleMazeObject? other;

    public void Init(SimpleMaze maze)
    {
        this.maze = maze;
        Pos = maze.PointToGrid(Transform.LocalPosition);
        Transform.LocalPosition = maze.GridToPoint(Pos);
        if (images != null && images.Count > 1)
        {
            int k = Util.Rand(images.Count);
            // A draw of exactly 1 answers the count itself; keep it on the last picture.
            if (k >= images.Count) k = images.Count - 1;
            for (int i = 0; i < images.Count; i++) images[i]?.SetActive(i == k);
        }
        UpdateOrder();
    }

    public void UpdateOrder() => GameController.Instance?.SortSprites(SceneObject, -10 * Pos.Y);
}
