using Platform;

namespace Morvane;

/// <summary>The jump game's on-screen button: a press jumps while the hero stands; with <see cref="enableCancel"/>
/// letting go cuts the rise short.</summary>
public class JumpGameJumpButton : DragAndDropUnit
{
    public JumpGamePlayer? player;
    public bool enableCancel;
    public SceneObject? imageNom;
    public SceneObject? imagePressing;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        if (player != null && !player.IsGoaled && !player.IsJumping) player.StartJump();
        if (imagePressing != null)
        {
            imageNom?.SetActive(false);
            imagePressing.SetActive(true);
        }
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset) => false;

    public override void EndDrag()
    {
        if (enableCancel) player?.CancelJump();
        if (imagePressing != null)
        {
            imageNom?.SetActive(true);
            imagePressing.SetActive(false);
        }
    }
}
