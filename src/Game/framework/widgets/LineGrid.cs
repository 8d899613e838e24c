/*
 * Draws the grid in OnRender straight from the fields, so a change made by Init or to size,
 * gridSize or color shows at the next render with no rebuild. Show and Hide switch the whole
 * object on and off.
 */
using Platform;

namespace Kestrune.Module;

/// <summary>A grid of lines drawn afresh every frame in the object's own space, centred on it, while it has a material.</summary>
public class LineGrid : ImmediateLines
{
    public Vector2Int size = new(10, 10);
    public Vector2 gridSize = new(1f, 1f);
    public Color color = Color.White;

    public Material? material
    {
        get => SharedMaterial;
        set => SharedMaterial = value;
    }

    public void Init(Vector2Int _size, Vector2 _gridSize)
    {
        size = _size;
        gridSize = _gridSize;
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnRender()
    {
        if (material == null) return;
        // Half the extent of the grid: 10 cells of width 1 give hx 5, and the 11 vertical lines
        // run from x -5 to 5. The inclusive loop bound supplies the closing line.
        float hx = gridSize.X * size.X / 2f, hy = gridSize.Y * size.Y / 2f;
        for (int i = 0; i <= size.X; i++)
        {
            float x = gridSize.X * i - hx;
            Line(Transform.TransformPoint(new Vector3(x, -hy, 0)), Transform.TransformPoint(new Vector3(x, hy, 0)), color);
        }
        for (int j = 0; j <= size.Y; j++)
        {
            float y = gridSize.Y * j - hy;
            Line(Transform.TransformPoint(new Vector3(-hx, y, 0)), Transform.TransformPoint(new Vector3(hx, y, 0)), color);
        }
    }
}
