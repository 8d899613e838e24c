using Platform;

namespace Morvane;

/// <summary>The crow who jumps with a bow: the bow follows him, is put away while he is in the air, and a fall
/// below the depth of −20 fails the level once.</summary>
public class JumpGamePlayerCrow : JumpGamePlayer
{
    public BowController? bowController;
    public Vector3 bowControllerOffset;

    public override void StartJump()
    {
        base.StartJump();
        if (bowController != null) bowController.IsInactive = true;
    }

    public override void Stand()
    {
        base.Stand();
        if (bowController != null) bowController.IsInactive = false;
    }

    protected override void LateUpdate()
    {
        if (bowController != null) bowController.Transform.Position = Transform.Position + bowControllerOffset;
        if (IsFailed || Transform.Position.Y >= -20f) return;
        IsFailed = true;
        CurrentLevel?.FailAndReloadLevel();
    }
}
