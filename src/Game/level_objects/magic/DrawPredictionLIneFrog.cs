using Platform;

namespace Morvane;

/// <summary>The frog's preview: cut where the frog would come down on a landing surface, or reach its goal.</summary>
public class DrawPredictionLIneFrog : DrawPredictionLine
{
    public List<Collider2D> cols = new();
    public Collider2D? targetCol;
    public FrogBowFrog? frog;

    public void AddCollider(Collider2D col) => cols.Add(col);

    public override void DrawLine(Vector2 start, Vector2 v)
    {
        CalcLinePoints(start, v);
        var o = frog?.bowControllerOffset ?? Vector3.Zero;
        for (int i = 1; i < renderLinePoints.Count; i++)
        {
            var q = new Vector2(renderLinePoints[i].X - o.X, renderLinePoints[i].Y - o.Y);
            bool falling = renderLinePoints[i].Y - renderLinePoints[i - 1].Y < 0;
            bool landed = falling && LandsOn(q);
            if (!landed && targetCol != null && targetCol.OverlapPoint(q)) landed = true;
            if (!landed) continue;
            renderLinePoints.RemoveRange(i + 1, renderLinePoints.Count - i - 1);
            break;
        }
        UpdateLineView();
    }

    // A plain loop: the preview is redrawn every frame of the aim.
    private bool LandsOn(Vector2 q)
    {
        foreach (var c in cols)
            if (c != null && c.SceneObject.ActiveSelf && c.OverlapPoint(q)) return true;
        return false;
    }
}
