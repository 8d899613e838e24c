/*
 * Steps a flight into renderLinePoints, then shows dots on a selection of those points. DrawLine
 * runs the two stages in that order because the view reads whatever the list holds, so an override
 * can trim the points in between. Dots are created on demand and hidden rather than destroyed, so
 * later draws reuse them.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A dotted preview of a ballistic flight, stepped with the physics' gravity and fixed time step.</summary>
public class DrawPredictionLine : Component
{
    public List<Vector3> renderLinePoints = new();
    public int maxStep = 200;
    /// <summary>
    /// Must not be 0, as it divides the point index.
    /// </summary>
    public int renderDotStep = 2;
    public List<SceneObject> dots = new();
    public SceneObject? dotPrefab;

    public virtual void DrawLine(Vector2 start, Vector2 v)
    {
        CalcLinePoints(start, v);
        UpdateLineView();
    }

    /// <summary>The first point lies one step beyond the start: position moves before velocity.</summary>
    public void CalcLinePoints(Vector2 start, Vector2 v)
    {
        renderLinePoints.Clear();
        var g = Physics2D.Gravity;
        float dt = Time.FixedDeltaTime;
        var p = start;
        for (int i = 0; i < maxStep; i++)
        {
            p += v * dt;
            renderLinePoints.Add(new Vector3(p.X, p.Y, 0));
            v += g * dt;
        }
    }

    public virtual void UpdateLineView()
    {
        int used = 0;
        int n = renderLinePoints.Count;
        for (int i = 0; i < n; i++)
        {
            // The end point gets a dot even off the step: with 200 points and step 2, index 199
            // follows 198.
            bool last = i == n - 1 && (n - 1) % renderDotStep != 0;
            if (i % renderDotStep != 0 && !last) continue;
            Dot(used++, renderLinePoints[i]);
        }
        // Hides dots left over from a longer line.
        for (int i = used; i < dots.Count; i++) dots[i].SetActive(false);
    }

    private void Dot(int index, Vector3 at)
    {
        if (dotPrefab == null) return;
        while (dots.Count <= index) dots.Add(EngineObject.Instantiate(dotPrefab, Transform));
        var d = dots[index];
        d.SetActive(true);
        d.Transform.Position = at;
    }

    public void ClearLine()
    {
        foreach (var d in dots) d.SetActive(false);
    }
}
