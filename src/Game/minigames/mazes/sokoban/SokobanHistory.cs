namespace Morvane;

/// <summary>The whole board after one move: the hero, every obstacle in the board's list order, the sword.</summary>
public sealed class SokobanHistory
{
    public SokobanHistoryNode player = new();
    public List<SokobanHistoryNode> obstacles = new();
    public bool HasSword;
}
