using Platform;

namespace Morvane;

/// <summary>A folded paper: a tap shows what is written on it.</summary>
public class ZaveRoomPaper : Unit
{
    public SceneObject? paper;
    public bool isShowing;

    public ZaveRoomPaper() => interaction = Interaction.Touch;

    protected override void Start()
    {
        base.Start();
        paper?.SetActive(false);
    }

    public override bool Detect()
    {
        paper?.SetActive(true);
        return base.Detect();
    }
}
