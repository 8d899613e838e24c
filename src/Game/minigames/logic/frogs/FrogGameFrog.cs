using Platform;

namespace Morvane;

/// <summary>An animated frog of a <see cref="FrogGame"/> row: a tap asks its puzzle to make it leap.</summary>
public class FrogGameFrog : Unit
{
    public int Pos;
    public int TargetPos;
    public bool IsMoveRight;
    public bool IsMoveLeft;
    public SceneObject? sweat;
    public SimpleAnimationController? anim;
    public FrogGame? controller;
    public SceneObject? marker;

    public FrogGameFrog() => interaction = Interaction.Touch;

    public void InitFrogGame(FrogGame _controller) => controller = _controller;

    public override bool Detect()
    {
        controller?.Leap(this, IsMoveRight);
        return base.Detect();
    }
}
