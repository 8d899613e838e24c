namespace Morvane;

/// <summary>A stored box-pushing solution: the board after every turn, from the stage start to the won board.</summary>
[Serializable]
public class SokobanSolveData
{
    public List<SokobanHistory> histories = new();
}
