using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 260, the magic points behind the wall: tapped, the wall shows a grid of magic circles and the view fades to
/// their board; with exactly the answer's points lit the view returns to the wall, the pattern flashes on it, a door
/// appears and opens, and the level is won. There is no failure. The ending runs once, however often it is asked for.
/// </summary>
public class LevelID260Controller : CompleteImageLevel
{
    public LevelID260PuzzleWorld? puzzleWorld;
    public LevelID260Puzzle? puzzle;
    public NoiseDead? doorDead;
    public SimpleAnimationController? doorAnim;
    public Zizo? zizo;
    public ZaveCore? zave;

    private bool showing, completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void ShowPuzzle()
    {
        if (showing) return;
        showing = true;
        StartSequence(CoShowPuzzle());
    }

    public IEnumerator CoShowPuzzle()
    {
        var gc = GameController.Instance;
        gc?.VibrationNope();
        CurrentLevel?.SetInputState(false);
        CurrentLevel?.PlaySEInList("ShowPuzzle");
        puzzleWorld?.Show();
        yield return new WaitForSeconds(2f);
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        puzzle?.SceneObject.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        if (!completing) CurrentLevel?.SetInputState(true);
    }

    public override void Complete()
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        var gc = GameController.Instance;
        var level = CurrentLevel;
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        gc?.PlayCompleteSound();
        if (fade != null) yield return fade.CoFadeOut(1f);
        puzzle?.SceneObject.SetActive(false);
        world?.SetActive(true);
        if (puzzle != null) puzzleWorld?.ShowAnswer(puzzle.answer);
        if (fade != null) yield return fade.CoFadeIn(1f);

        if (doorDead != null)
        {
            doorDead.SceneObject.SetActive(true);
            doorDead.Appear(1f, 0f);
        }
        level?.PlaySEInList("Open");
        yield return new WaitForSeconds(0.5f);
        zizo?.PlayAnimSimple("Surprise");
        level?.PlaySound("Surprise");
        yield return new WaitForSeconds(1f);
        doorAnim?.PlayAnimSimple("Open");
        level?.PlaySound("DoorClose");
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
