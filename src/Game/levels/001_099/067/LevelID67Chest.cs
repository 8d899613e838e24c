using Platform;

namespace Morvane;

/// <summary>One of level 67's chests: a tap is handed to the controller, which decides whether it bites, opens or is
/// ignored.</summary>
public class LevelID67Chest : Unit
{
    /// <summary>The chest's number: its place in the controller's list.</summary>
    public int id;

    public LevelID67Controller? controller;
    public SimpleAnimationController? anim;

    /// <summary>Shown only while the real chest rests on the floor or the ceiling.</summary>
    public SceneObject? shadow;

    public NoiseDead? noiseDead;

    public LevelID67Chest() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        controller?.OnPressChest(this);
        return base.Detect();
    }

    public void ShowShadow(bool on) => shadow?.SetActive(on);
}
