namespace Morvane.Data;

/// <summary>One board of the sum puzzle: a value per tile, row by row from the bottom; 1 on, anything else off.</summary>
public sealed class SumPuzzleState
{
    public List<int> state = new();
}
