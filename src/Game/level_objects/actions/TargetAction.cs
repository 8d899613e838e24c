namespace Morvane;

/// <summary>One target of a trigger: the unit whose actions numbered <see cref="id"/> are started.</summary>
[Serializable]
public sealed class TargetAction
{
    public Unit? unit;
    public int id;

    public TargetAction() { }

    public TargetAction(Unit unit, int id)
    {
        this.unit = unit;
        this.id = id;
    }
}
