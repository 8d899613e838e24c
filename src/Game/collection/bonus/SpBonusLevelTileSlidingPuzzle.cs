using Morvane.Data;

namespace Morvane;

/// <summary>A bonus set of sliding-tile boards: stage n plays entry n − 1 of the stored stages.</summary>
public class SpBonusLevelTileSlidingPuzzle : SpBonusLevel
{
    public TileSlidingPuzzleWithData? puzzle;
    public List<TileSlidingPuzzleData> puzzleDataList = new();

    public override void InitLevel()
    {
        base.InitLevel();
        if (puzzle != null && stage >= 1 && stage <= puzzleDataList.Count) puzzle.InitWithData(puzzleDataList[stage - 1]);
    }
}
