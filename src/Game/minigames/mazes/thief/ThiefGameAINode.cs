namespace Morvane;

/// <summary>One cell in the thief's search: steps from the start, the estimate to an edge and the penalty
/// near blocks (-1 for a blocked cell).</summary>
public class ThiefGameAINode
{
    public int x, y, G, H, cost;
    public bool isEdge;
    public ThiefGameAINode? parent;

    public int F => G + H + cost;
}
