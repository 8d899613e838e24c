using Platform;

namespace Morvane;

/// <summary>A plain piece of a <see cref="FrogGameSimple"/> row: a tap asks its puzzle to make it leap.</summary>
public class FrogGamePiece : Unit
{
    public int Pos;
    public int TargetPos;
    public bool IsMoveRight;
    public bool IsMoveLeft;
    public ShakeController? shake;
    public FrogGameSimple? controller;
    public SceneObject? marker;

    public FrogGamePiece() => interaction = Interaction.Touch;

    public void InitFrogGame(FrogGameSimple _controller) => controller = _controller;

    public override bool Detect()
    {
        controller?.Leap(this, IsMoveRight);
        return base.Detect();
    }
}
