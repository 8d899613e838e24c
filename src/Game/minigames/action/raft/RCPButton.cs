using Platform;

namespace Morvane;

/// <summary>The go button: a tap sends the raft across; its arrow points over the river from the raft's bank.</summary>
public class RCPButton : Unit
{
    public RCPController? controller;

    public RCPButton() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        controller?.StartMove();
        return true;
    }

    public void InitGame(RCPController controller) => this.controller = controller;

    public void UpdateView()
    {
        var raft = controller?.raft;
        if (raft == null) return;
        Transform.LocalRotation = raft.IsOtherSide ? Quaternion.Euler(180f, 0, 0) : Quaternion.Identity;
        SceneObject.SetActive(raft.units.Count > 0);
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
