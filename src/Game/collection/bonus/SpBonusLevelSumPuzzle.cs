using Morvane.Data;

namespace Morvane;

/// <summary>A bonus set of sum puzzles: the menu bar's undo, redo and hint go to the board; stage n plays entry n − 1.</summary>
public class SpBonusLevelSumPuzzle : SpBonusLevel
{
    public SumPuzzleWithData? puzzle;
    public List<SumPuzzleData> puzzleDataList = new();

    public override void InitMenu(SpBonusGameMenu? menu) => puzzle?.InitMenu(menu);

    public override void InitLevel()
    {
        base.InitLevel();
        if (puzzle != null && stage >= 1 && stage <= puzzleDataList.Count) puzzle.InitWithData(puzzleDataList[stage - 1]);
    }
}
