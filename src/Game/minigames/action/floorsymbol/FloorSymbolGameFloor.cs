using Platform;

namespace Morvane;

/// <summary>A pad of the floor-symbol room: it shows one part image and lights while a character stands on it.</summary>
public class FloorSymbolGameFloor : Component
{
    public int id;
    public SpriteRenderer? sprite;
    public CircleCollider2D? col;
    public SceneObject? line;
    public SceneObject? floorActive;

    public void SetOn(bool on)
    {
        line?.SetActive(on);
        floorActive?.SetActive(on);
    }

    /// <summary>Whether a world point lies on the pad's circle.</summary>
    public bool Contains(Vector3 point) => col != null && col.OverlapPoint(new Vector2(point.X, point.Y));
}
