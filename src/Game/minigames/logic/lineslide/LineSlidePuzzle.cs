using Platform;

namespace Morvane;

/// <summary>
/// Points joined by straight lines, holding light pieces and stones. A piece slides along a line to the next point;
/// when every light piece stands on a target point the puzzle opens its door.
/// </summary>
public class LineSlidePuzzle : Component
{
    public DoorPuzzle? doorPuzzle;
    public List<LineSlidePuzzlePoint> points = new();
    public List<LineSlidePuzzleLineNode> lines = new();
    public List<LineSlidePuzzlePiece> pieces = new();
    public LineRenderer? lineTemplate;

    private bool completed;

    protected override void Start()
    {
        points.Clear();
        points.AddRange(SceneObject.GetComponentsInChildren<LineSlidePuzzlePoint>(includeInactive: true));
        lines.Clear();
        var lineParent = Transform.Parent ?? Transform;
        foreach (var p in points)
        {
            foreach (var q in p.connects.ToList())
            {
                if (q == null || q == p) continue;
                if (!lines.Any(l => l.IsLine(p, q)))
                {
                    lines.Add(new LineSlidePuzzleLineNode(p, q));
                    if (lineTemplate != null)
                    {
                        var line = Instantiate(lineTemplate.SceneObject, lineParent);
                        line.SetActive(true);
                        var r = line.GetComponent<LineRenderer>()!;
                        r.PositionCount = 2;
                        r.SetPosition(0, p.Transform.Position);
                        r.SetPosition(1, q.Transform.Position);
                    }
                }
                if (!q.connects.Contains(p)) q.connects.Add(p);
            }
        }
        pieces.Clear();
        pieces.AddRange(SceneObject.GetComponentsInChildren<LineSlidePuzzlePiece>(includeInactive: true));
        if (points.Count == 0 && pieces.Count > 0)
        {
            Log.Warning(SceneObject.Name + ": LineSlidePuzzle has pieces but no points; the pieces stay where they are");
            return;
        }
        foreach (var piece in pieces) piece.InitGame(this);
    }

    /// <summary>The point nearest to <paramref name="position"/>; on a tie the earlier one.</summary>
    public LineSlidePuzzlePoint? ClosePoint(Vector3 position)
    {
        LineSlidePuzzlePoint? best = null;
        float bestDist = float.MaxValue;
        foreach (var p in points)
        {
            float d = Vector3.Distance(position, p.Transform.Position);
            if (d < bestDist)
            {
                bestDist = d;
                best = p;
            }
        }
        return best;
    }

    public LineSlidePuzzlePiece? GetPiece(LineSlidePuzzlePoint point)
    {
        foreach (var piece in pieces)
            if (piece.myPoint == point) return piece;
        return null;
    }

    public bool CheckComplete()
    {
        bool done = pieces.Where(p => p.IsLight).All(p => p.myPoint != null && p.myPoint.IsTarget);
        // The door is told once; a drop while its sequence starts must not open it twice.
        if (done && doorPuzzle != null && !completed)
        {
            completed = true;
            doorPuzzle.Complete(1f);
        }
        return done;
    }
}
