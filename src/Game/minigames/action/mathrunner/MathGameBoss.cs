using Platform;

namespace Morvane;

/// <summary>A boss waiting at the runner's goal; the level that shows one says what it does when it appears.</summary>
public class MathGameBoss : Component
{
    public Vector3 startPosition;
    public Vector3 targetPosition;
    public MathGameController? controller;
    public MathGamePlayer? player;

    public virtual void Appear() { }
}
