namespace Quillmarsh;

/// <summary>A stored one-stroke solution: the turns in order (entry 0 stands for the stage start and is never
/// applied) and the cells that fall during a turn besides the one the moving hero leaves.</summary>
[Serializable]
public class SolveData
{
    public int id;
    public List<SolveTurnData> turns = new();
    public List<SolveDeadCellData> deadCells = new();
}
