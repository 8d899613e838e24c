using Morvane.Data;

namespace Morvane;

/// <summary>A bonus set of symbol squares: stage n plays entry n − 1 of the stored stages.</summary>
public class SpBonusLevelFiveTilePuzzle : SpBonusLevel
{
    public FiveTilePuzzleWithData? puzzle;
    public List<FiveTilePuzzleData> puzzleDataList = new();

    public override void InitLevel()
    {
        base.InitLevel();
        if (puzzle != null && stage >= 1 && stage <= puzzleDataList.Count) puzzle.InitWithData(puzzleDataList[stage - 1]);
    }
}
