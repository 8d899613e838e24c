using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A cell of the older tactics board, laid out by <see cref="TacticsBoard"/> from its number table; a cell
/// without floor keeps its place in the grid but is hidden.</summary>
public class TacticsFloor : Component
{
    /// <summary>Cell pitch in the container's units.</summary>
    public const float Size = 2.67f;

    public TacticsBoard? board;
    public Vector2Int pos { get; private set; }
    public Transform? center;
    public SceneObject? marker;
    public bool IsFloor { get; private set; }

    public void Init(Vector2Int cell, TacticsBoard owner, bool isFloor)
    {
        pos = cell;
        board = owner;
        IsFloor = isFloor;
        Transform.LocalPosition = new Vector3(cell.X * Size, cell.Y * Size, 0);
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            int n = owner.floorSprites.Count;
            // The draw may equal its bound; it indexes the list, so it stays below the count.
            if (n > 0) sprite.Sprite = owner.floorSprites[Math.Min(Util.Rand(n), n - 1)];
            sprite.SortingOrder = -cell.Y;
            sprite.Enabled = isFloor;
        }
        if (!isFloor)
            foreach (var r in GetComponentsInChildren<SpriteRenderer>(true)) r.Enabled = false;
    }

    public void ShowMarker(bool on) => marker?.SetActive(on);

    public void SetMarkerColor(Color c1, Color c2)
    {
        var r = marker?.GetComponent<SpriteRenderer>();
        if (r == null) return;
        r.Material.SetColor("_Color1", c1);
        r.Material.SetColor("_Color2", c2);
    }
}
