namespace Morvane;

/// <summary>A tap starts action <see cref="id"/> on another unit, and nothing else: a trigger on this object never fires from a tap.</summary>
public class TouchTarget : TapUnit
{
    public int id;
    public Unit? target;

    public override bool Detect()
    {
        target?.StartAction(id, this);
        return false;
    }
}
