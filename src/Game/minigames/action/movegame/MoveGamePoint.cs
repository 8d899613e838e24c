using Platform;

namespace Morvane;

/// <summary>A stand point of the move game: tapped while offered, it tells its controller. A locked point
/// (<see cref="Unit.IsInactive"/>) is never shown until it is unlocked.</summary>
public class MoveGamePoint : Unit
{
    public List<MoveGamePoint> targets = new();
    public Vector3 characterStandPoint;
    public MoveGameController? controller;
    public int type;
    public bool IsFlip;

    public MoveGamePoint() => interaction = Interaction.Touch;

    public void Init(MoveGameController controller) => this.controller = controller;

    public void Show()
    {
        if (IsInactive) Hide();
        else SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void Unlock()
    {
        IsInactive = false;
        var current = controller?.CurrentPoint;
        if (current != null && current.targets.Contains(this)) SceneObject.SetActive(true);
        else Hide();
    }

    public override bool Detect()
    {
        controller?.OnPointTouch(this);
        return base.Detect();
    }
}
