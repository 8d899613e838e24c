namespace Morvane;

/// <summary>A bonus set of tactics stages: the menu bar goes to the board; stage n plays entry n − 1.</summary>
public class SpBonusLevelTacticsGame : SpBonusLevel
{
    public TacticsGameWithData? puzzle;
    public List<TacticsGameData> puzzleDataList = new();

    public override void InitMenu(SpBonusGameMenu? menu) => puzzle?.InitMenu(menu);

    public override void InitLevel()
    {
        base.InitLevel();
        if (puzzle != null && stage >= 1 && stage <= puzzleDataList.Count) puzzle.InitWithData(puzzleDataList[stage - 1]);
    }
}
