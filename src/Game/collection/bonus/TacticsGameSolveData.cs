namespace Morvane;

/// <summary>A stored tactics solution: the start state, then the board after each attack.</summary>
[Serializable]
public class TacticsGameSolveData
{
    public List<TacticsGameState> solution = new();
}
