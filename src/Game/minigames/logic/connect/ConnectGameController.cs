/*
 * Runs a drag-to-connect puzzle in which colour ids count from 1 and id - 1 indexes the path,
 * line, template and colour lists. Init must come first, since it gathers the points and builds
 * the lists. StartDrag then picks the path in hand, UpdateDrag grows or shortens it by snapped
 * points, and EndDrag redraws it, lets it go and tests for the win. pointList decides the result;
 * UpdateLine redraws the renderers from it, and each point's own currentId has to change in step
 * with it.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The connect puzzle: for each colour the player drags a path from one endpoint to the other, point by point, and
/// paths share no point. Joined, it opens its door puzzle, or has its stand close up, or completes the level.
/// </summary>
public class ConnectGameController : LineDrawer
{
    public List<LineRenderer> lineTemplates = new();
    /// <summary>
    /// Renderers by colour, one per segment; they stay here when a path shrinks and are used again.
    /// </summary>
    public List<List<LineRenderer>> lineList = new();
    public List<List<ConnectGamePoint>> pointList = new();
    public List<Color> colors = new();
    /// <summary>
    /// Colour id of the path in hand; 0 between drags and when a drag began on nothing usable.
    /// </summary>
    public int currentId;
    public int ColorCount;
    /// <summary>
    /// Lets a step span any distance, provided it crosses no path and passes no other point.
    /// </summary>
    public bool IsCheatConnect;
    public DoorPuzzle? doorPuzzle;

    /// <summary>The stand that shows this puzzle, told of the result when there is no door puzzle.</summary>
    public ConnectGameStand? stand;

    public override void Init(Level lv)
    {
        base.Init(lv);
        // The table may still be hidden when the level starts: its points count all the same.
        snapPoints = GetComponentsInChildren<LineSnapPoint>(true);
        foreach (var s in snapPoints)
            if (s is ConnectGamePoint p) p.Init(this);
        // Tinted before GetLine clones them, so that the clones carry the path's colour.
        for (int i = 0; i < lineTemplates.Count && i < colors.Count; i++)
        {
            lineTemplates[i].StartColor = colors[i];
            lineTemplates[i].EndColor = colors[i];
        }
        lineList.Clear();
        pointList.Clear();
        for (int i = 0; i < ColorCount; i++)
        {
            lineList.Add(new List<LineRenderer>());
            pointList.Add(new List<ConnectGamePoint>());
        }
        if (lineTemplates.Count < ColorCount || colors.Count < ColorCount)
            Log.Warning($"{SceneObject.Name}: {ColorCount} colours but {colors.Count} colours and {lineTemplates.Count} line templates; those paths are not drawn");
    }

    private bool ValidColour(int id) => id >= 1 && id <= ColorCount;

    /// <summary>
    /// Takes the first point in list order within reach, not the nearest, and appends it to
    /// currentSnapPoints for LastSnapPoint to read.
    /// </summary>
    public override bool CheckSnap(ref Vector3 point)
    {
        foreach (var s in snapPoints)
        {
            if (!s.CheckSnap(point, snapDistance)) continue;
            currentSnapPoints.Add(s);
            return true;
        }
        return false;
    }

    public ConnectGamePoint? LastSnapPoint() => currentSnapPoints.Count > 0 ? currentSnapPoints[^1] as ConnectGamePoint : null;

    /// <summary>
    /// Clones a template only when index is exactly the next free place, so segments must be asked
    /// for in rising order from 0. A colour without a template gives null.
    /// </summary>
    public LineRenderer? GetLine(int id, int index)
    {
        if (!ValidColour(id) || id - 1 >= lineTemplates.Count) return null;
        var list = lineList[id - 1];
        if (index == list.Count)
        {
            var copy = Instantiate(lineTemplates[id - 1].SceneObject, Transform);
            copy.SetActive(true);
            list.Add(copy.GetComponent<LineRenderer>()!);
        }
        return index < list.Count ? list[index] : null;
    }

    public override void UpdateLine()
    {
        if (!ValidColour(currentId)) return;
        var path = pointList[currentId - 1];
        int i = 0;
        for (; i < path.Count - 1; i++)
        {
            var r = GetLine(currentId, i);
            if (r == null) return;
            r.PositionCount = 2;
            r.SetPosition(0, ConvertPoint(path[i].Transform.Position));
            r.SetPosition(1, ConvertPoint(path[i + 1].Transform.Position));
        }
        var lines = lineList[currentId - 1];
        for (; i < lines.Count; i++) lines[i].PositionCount = 0;
    }

    /// <summary>
    /// Divides out the world scale in x and y: at scale 2, an x of 3 becomes 1.5.
    /// </summary>
    public override Vector3 ConvertPoint(Vector3 p)
    {
        var s = Transform.LossyScale;
        return new Vector3(p.X / s.X, p.Y / s.Y, p.Z);
    }

    /// <summary>
    /// Compares grid positions with the segments of all paths, the one in hand included.
    /// </summary>
    public bool CheckLineCrossing(ConnectGamePoint startPoint, ConnectGamePoint endPoint)
    {
        var a = new Vector2(startPoint.pos.X, startPoint.pos.Y);
        var b = new Vector2(endPoint.pos.X, endPoint.pos.Y);
        foreach (var path in pointList)
            for (int i = 0; i + 1 < path.Count; i++)
                if (Util.IsLineCrossing(a, b, new Vector2(path[i].pos.X, path[i].pos.Y), new Vector2(path[i + 1].pos.X, path[i + 1].pos.Y)))
                    return true;
        return false;
    }

    /// <summary>
    /// Works on world positions: a third point within 0.1 of the line blocks the step, whether it
    /// is free or taken.
    /// </summary>
    public bool CheckPointsOnLine(ConnectGamePoint startPoint, ConnectGamePoint endPoint)
    {
        var a = startPoint.Transform.Position;
        var b = endPoint.Transform.Position;
        foreach (var s in snapPoints)
        {
            if (ReferenceEquals(s, startPoint) || ReferenceEquals(s, endPoint)) continue;
            if (lineToPointDistance(a, b, s.Transform.Position, true) <= 0.1f) return true;
        }
        return false;
    }

    /// <summary>
    /// UpdateDrag admits only endpoints of the path's own colour, so two of them mean it is joined.
    /// Waypoints may stay unused.
    /// </summary>
    public bool CheckComplete()
    {
        foreach (var path in pointList)
            if (path.Count(p => p.IsEndpoint) <= 1) return false;
        return true;
    }

    /// <summary>The result goes to the door puzzle, else to the stand, else straight to the level.</summary>
    public virtual void Complete()
    {
        if (doorPuzzle != null) doorPuzzle.Complete(1f);
        else if (stand != null) stand.OnComplete();
        else level?.Complete();
    }

    /// <summary>Takes off every point after <paramref name="p"/> from its path.</summary>
    private void CutAfter(List<ConnectGamePoint> path, ConnectGamePoint p)
    {
        int at = path.IndexOf(p);
        // Going backwards keeps the remaining indexes valid. p must be on the path, since an index
        // of -1 would empty it.
        for (int i = path.Count - 1; i > at; i--)
        {
            path[i].UnSelect();
            path.RemoveAt(i);
        }
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        currentSnapPoints.Clear();
        currentId = 0;
        if (!CheckSnap(ref point) || LastSnapPoint() is not { } p) return;
        if (p.IsEndpoint && ValidColour(p.id))
        {
            // Starting on either endpoint drops the colour's old path and frees its waypoints; p
            // is selected again afterwards because the loop may have cleared it.
            var path = pointList[p.id - 1];
            foreach (var q in path) q.UnSelect();
            path.Clear();
            path.Add(p);
            currentId = p.id;
            p.Select(p.id);
        }
        else if (!p.IsEndpoint && ValidColour(p.currentId))
        {
            // A waypoint already on a path resumes that path from there, losing whatever lay
            // beyond, a joined endpoint included.
            currentId = p.currentId;
            CutAfter(pointList[currentId - 1], p);
            UpdateLine();
        }
        else return;
        SoundManager.Instance?.PlaySE("Select2");
        GameController.Instance?.VibrationPeek();
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (currentId == 0) return true;
        if (!CheckSnap(ref point) || LastSnapPoint() is not { } e) return false;
        var path = pointList[currentId - 1];
        var s = path[^1];
        int dx = Math.Abs(e.pos.X - s.pos.X), dy = Math.Abs(e.pos.Y - s.pos.Y);
        // Only a straight step to a neighbour passes: (1, 0) does, (1, 1) fails on its product,
        // and (2, 0) and (0, 0) fail because neither difference is 1.
        if (!IsCheatConnect && (dx * dy != 0 || (dx != 1 && dy != 1))) return false;
        if (IsCheatConnect && (e.pos == s.pos || CheckLineCrossing(s, e) || CheckPointsOnLine(s, e))) return false;
        if (e.IsEndpoint && e.id == currentId && !path.Contains(e))
        {
            path.Add(e);
            e.Select(currentId);
            SoundManager.Instance?.PlaySE("PickItem");
            GameController.Instance?.VibrationPop();
            return true;
        }
        // A waypoint on any path has a non-zero currentId, which keeps paths from sharing it.
        if (!e.IsEndpoint && e.currentId == 0)
        {
            e.Select(currentId);
            path.Add(e);
            UpdateLine();
            SoundManager.Instance?.PlaySE(snapSound);
            return false;
        }
        // Moving back shortens the path: with A, B, C and the pointer on B, C is dropped. Points
        // of other colours change nothing.
        if (path.Contains(e))
        {
            CutAfter(path, e);
            UpdateLine();
            SoundManager.Instance?.PlaySE(snapSound);
        }
        return false;
    }

    public override void EndDrag()
    {
        // Must run while currentId is still set, as UpdateLine does nothing at 0. It also draws
        // the segment to a joined endpoint, which UpdateDrag leaves undrawn.
        UpdateLine();
        if (currentId > 0)
        {
            var path = pointList[currentId - 1];
            if (path.Count == 1)
            {
                path[0].UnSelect();
                path.Clear();
            }
            currentId = 0;
        }
        if (CheckComplete())
        {
            IsInactive = true;
            Complete();
        }
    }
}
