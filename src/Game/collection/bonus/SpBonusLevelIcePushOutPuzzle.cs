using Morvane.Data;

namespace Morvane;

/// <summary>A bonus set of ice push-out ponds: stage n plays entry n − 1 of the stored stages.</summary>
public class SpBonusLevelIcePushOutPuzzle : SpBonusLevel
{
    public IcePushOutPuzzleWithData? puzzle;
    public List<IcePushOutPuzzleData> puzzleDataList = new();

    public override void InitLevel()
    {
        base.InitLevel();
        if (puzzle != null && stage >= 1 && stage <= puzzleDataList.Count) puzzle.InitWithData(puzzleDataList[stage - 1]);
    }
}
