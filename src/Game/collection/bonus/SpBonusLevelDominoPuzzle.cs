namespace Morvane;

/// <summary>A bonus set of domino stages: the menu bar's hint goes to the board; stage n loads stored stage
/// <c>stageIds[n − 1]</c>.</summary>
public class SpBonusLevelDominoPuzzle : SpBonusLevel
{
    public BonusDominoPuzzle? puzzle;
    public List<int> stageIds = new();

    public override void InitMenu(SpBonusGameMenu? menu) => puzzle?.InitMenu(menu);

    public override void InitLevel()
    {
        base.InitLevel();
        if (puzzle != null && stage >= 1 && stage <= stageIds.Count) puzzle.LoadById(stageIds[stage - 1]);
    }
}
