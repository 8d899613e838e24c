using Morvane.Data;

namespace Morvane;

/// <summary>A bonus set of ice mazes: stage n plays entry n − 1 of the stored stages.</summary>
public class SpBonusLevelIceMaze : SpBonusLevel
{
    public IceMazeWithData? puzzle;
    public List<IceMazeData> puzzleDataList = new();

    public override void InitLevel()
    {
        base.InitLevel();
        if (puzzle != null && stage >= 1 && stage <= puzzleDataList.Count) puzzle.InitWithData(puzzleDataList[stage - 1]);
    }
}
