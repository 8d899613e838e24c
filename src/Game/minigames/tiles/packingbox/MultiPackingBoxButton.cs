namespace Morvane;

/// <summary>An arrow beside a set of boxes: a tap slides the next box (dir +1) or the one before (dir -1) into view.</summary>
public class MultiPackingBoxButton : Unit
{
    public MultiPackingBox? box;
    public int dir;

    public MultiPackingBoxButton() => interaction = Interaction.Touch;

    protected override void Start()
    {
        base.Start();
        if (box == null) SceneDataWarning.Report(this, nameof(box), "is not set; the arrow switches nothing");
    }

    public override bool Detect()
    {
        box?.SwitchBox(dir);
        return base.Detect();
    }
}
