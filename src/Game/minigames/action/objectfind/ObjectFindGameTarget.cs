namespace Morvane;

/// <summary>A findable object: a tap ticks its icon and takes it out of the room.</summary>
public class ObjectFindGameTarget : Unit
{
    public ObjectFindGameIcon? icon;

    public ObjectFindGameTarget() => interaction = Interaction.Touch;

    protected override void Start()
    {
        base.Start();
        if (icon == null) SceneDataWarning.Report(this, nameof(icon), "is empty: finding it ticks nothing");
    }

    public override bool Detect()
    {
        icon?.Found();
        SceneObject.SetActive(false);
        PlaySound("Solved");
        return base.Detect();
    }
}
