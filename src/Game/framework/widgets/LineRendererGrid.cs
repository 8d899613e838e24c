/*
 * Lays out a grid by giving two end points to each pooled line renderer. Start and SetGrid lead to
 * UpdateView, which computes the lines and hands them to Place under a running index; Place adds
 * copies of the template when the pool is too short. After a direct change to gridSize, division
 * or the template's width, UpdateView must be called again.
 */
using Platform;

namespace Kestrune.Module;

/// <summary>
/// A grid made of line renderers copied from a template: vertical lines first, then horizontal ones, each reaching
/// half a line's width past the outer lines so the corners close. Renderers are pooled and reused.
/// </summary>
public class LineRendererGrid : Component
{
    public Vector2 gridSize = new(0.8f, 0.8f);
    public Vector2Int division = new(10, 10);
    public LineRenderer? template;
    public List<LineRenderer> lineRenderers = new();

    protected override void Start() => UpdateView();

    public void SetGrid(Vector2Int _division, Vector2 _gridSize)
    {
        division = _division;
        gridSize = _gridSize;
        SceneObject.SetActive(true);
        UpdateView();
    }

    /// <summary>
    /// The template is coloured as well, so that renderers copied from it later match the ones
    /// already in the pool.
    /// </summary>
    public void SetColor(Color c)
    {
        if (template != null)
        {
            template.StartColor = c;
            template.EndColor = c;
        }
        foreach (var l in lineRenderers)
        {
            l.StartColor = c;
            l.EndColor = c;
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    public void UpdateView()
    {
        if (template == null) return;
        float hw = template.StartWidth / 2f;
        float hx = gridSize.X * division.X / 2f, hy = gridSize.Y * division.Y / 2f;
        int n = 0;
        for (int i = 0; i <= division.X; i++)
        {
            float x = gridSize.X * i - hx;
            Place(n++, new Vector3(x, -hy - hw, 0), new Vector3(x, hy + hw, 0));
        }
        for (int j = 0; j <= division.Y; j++)
        {
            float y = gridSize.Y * j - hy;
            Place(n++, new Vector3(-hx - hw, y, 0), new Vector3(hx + hw, y, 0));
        }
        // Renderers left over from a larger grid are disabled but kept. Going from 10 by 10 to 2
        // by 2 uses 6 of the 22 and disables 16, which Place enables again when needed.
        for (int k = n; k < lineRenderers.Count; k++) lineRenderers[k].Enabled = false;
        template.Enabled = false;
    }

    private void Place(int index, Vector3 a, Vector3 b)
    {
        while (lineRenderers.Count <= index)
        {
            var copy = Instantiate(template!.SceneObject, Transform);
            lineRenderers.Add(copy.GetComponent<LineRenderer>()!);
        }
        var l = lineRenderers[index];
        l.SceneObject.SetActive(true);
        l.Enabled = true;
        // The end points are in the grid's own space, so the lines follow this object's transform.
        l.UseWorldSpace = false;
        l.PositionCount = 2;
        l.SetPosition(0, a);
        l.SetPosition(1, b);
    }
}
