using Platform;

namespace Morvane;

/// <summary>The line that passes the flame: drawn from the burning torch to Zave it lights her stick; a line may
/// only start at the torch. While a line is drawn the finger does not scroll the hall.</summary>
public class LevelID179LineDrawer : LineDrawer
{
    public LineSnapPoint? SnapTorch, SnapZave;
    public LevelID179Zave? zave;
    public TouchScrollController? scrollController;

    public override void Init(Level lv)
    {
        base.Init(lv);
        snapPoints = new List<LineSnapPoint>();
        if (SnapTorch != null) snapPoints.Add(SnapTorch);
        if (SnapZave != null) snapPoints.Add(SnapZave);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (currentSnapPoints.Count > 0 && ReferenceEquals(currentSnapPoints[0], SnapZave))
        {
            points.Clear();
            currentSnapPoints.Clear();
        }
        if (points.Count > 0) scrollController?.DisableScroll(true);
    }

    public override void EndDrag()
    {
        if (points.Count > 0) scrollController?.DisableScroll(false);
        base.EndDrag();
        if (currentSnapPoints.Count == 2 && ReferenceEquals(currentSnapPoints[1], SnapZave)) zave?.SetFire(true);
        ClearLine();
    }
}
