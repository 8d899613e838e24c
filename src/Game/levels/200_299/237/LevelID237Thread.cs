using Platform;

namespace Morvane;

/// <summary>One of Beelzebub's sticky threads: a line over its outline between two points it follows every frame.</summary>
public class LevelID237Thread : Component
{
    public LineRenderer? line;
    public LineRenderer? outline;
    public Transform? startPos;
    public Transform? endPos;

    /// <summary>Draws the thread from <paramref name="start"/> to <paramref name="end"/> (world points).</summary>
    public void DrawLine(Vector3 start, Vector3 end)
    {
        Set(line, start, end);
        Set(outline, start, end);
    }

    private static void Set(LineRenderer? l, Vector3 start, Vector3 end)
    {
        if (l == null) return;
        l.PositionCount = 2;
        l.SetPosition(0, start);
        l.SetPosition(1, end);
    }

    /// <summary>From now on the thread runs from <paramref name="start"/> to <paramref name="end"/> as they move.</summary>
    public void SetPos(Transform? start, Transform? end)
    {
        startPos = start;
        endPos = end;
        if (start != null && end != null) DrawLine(start.Position, end.Position);
    }

    public void Reset()
    {
        if (line != null) line.PositionCount = 0;
        if (outline != null) outline.PositionCount = 0;
        startPos = null;
        endPos = null;
    }

    protected override void LateUpdate()
    {
        if (startPos != null && endPos != null) DrawLine(startPos.Position, endPos.Position);
    }
}
