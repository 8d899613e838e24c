namespace Morvane;

/// <summary>Two groups of items at two heights, whose heights a course may swap at the start.</summary>
public sealed class FlappyDragonItemSet
{
    public List<FlappyDragonPowerupItem> items1 = new();
    public List<FlappyDragonPowerupItem> items2 = new();
}
