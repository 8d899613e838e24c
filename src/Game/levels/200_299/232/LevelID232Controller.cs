using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 232's warding tablet: the solved board does not open a door. Back in the crypt, the light of the ward
/// dissolves every skeleton, the heroes cheer, and the level ends on its completion picture with the special
/// fanfare.
/// </summary>
public class LevelID232Controller : DoorPuzzleController
{
    public const int CompleteMessageId = 3034;

    public List<CharacterBase> worldEnemys = new();
    public CharacterBase? vadar;
    public SceneObject? completeScene;

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>The board's report. The door time does not matter here: there is no door to open. A second report
    /// while the ending runs is ignored, so the level completes once.</summary>
    public override void Complete(float doorTime)
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2());
    }

    public void Retry() { }

    public IEnumerator CoComplete2()
    {
        var level = CurrentLevel;
        GameController.Instance?.PlayCompleteSound();
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        OnSwitchScene();
        vadar?.ShowSweat(false);
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        level?.PlaySEInList("Dead");
        foreach (var enemy in worldEnemys)
        {
            if (enemy == null) continue;
            enemy.PlayAnimSimple("Dead");
            enemy.dead?.Dead(1f, 0f, false);
        }
        yield return new WaitForSeconds(0.5f);
        level?.ShowCharactersWin();
        yield return new WaitForSeconds(1f);
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        completeScene?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.CompleteSpecial(CompleteMessageId, true);
    }
}
