namespace Kestrune.Module;

/// <summary>The cost of leaving a cell that shows chip <see cref="id"/>.</summary>
[Serializable]
public sealed class MapchipCost
{
    public int id;
    public int cost;
}
