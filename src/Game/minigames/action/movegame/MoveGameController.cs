using Platform;

namespace Morvane;

/// <summary>
/// A graph of stand points a character is moved over by taps: the current point offers only the points it links
/// to on its own side of the world (normal or flipped), and a tapped offered point becomes current. Levels derive
/// from it to show the move, turn the world over and decide the end.
/// </summary>
public class MoveGameController : Component
{
    public List<MoveGamePoint> points = new();
    public MoveGamePoint? CurrentPoint;
    public MoveGamePoint? goalPoint;

    protected override void Start()
    {
        points = GetComponentsInChildren<MoveGamePoint>(includeInactive: true);
        foreach (var p in points) p.Init(this);
        if (CurrentPoint == null)
        {
            SceneDataWarning.Report(this, nameof(CurrentPoint), "is empty: the character stands nowhere, so nothing is offered");
            HideAllPoint();
            return;
        }
        SetPoint(CurrentPoint);
    }

    public void SetPoint(MoveGamePoint point)
    {
        CurrentPoint = point;
        foreach (var p in points)
        {
            if (point.targets.Contains(p) && p.IsFlip == point.IsFlip) p.Show();
            else p.Hide();
        }
    }

    public void HideAllPoint()
    {
        foreach (var p in points) p.Hide();
    }

    public virtual void OnPointTouch(MoveGamePoint point) => SetPoint(point);
}
