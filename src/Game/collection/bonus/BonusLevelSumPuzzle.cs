using System.Collections;
using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>
/// A sum board from a stored stage behind a door in a level scene: the board is built from its own record when the
/// level starts (history and the pin toggle work as in the bonus scene, without a menu bar), and solving it brings the
/// world back with Vurarazev and Zizo cheering before the level completes. The end runs once, whatever reports it.
/// </summary>
public class BonusLevelSumPuzzle : DoorPuzzleController
{
    public SumPuzzleData? puzzleData;
    public SumPuzzleWithData? sumPuzzle;
    public CharacterBase? vurarazev;
    public CharacterBase? zizo;

    private bool isCompleting;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        base.Start();
        if (sumPuzzle != null && puzzleData != null) sumPuzzle.InitWithData(puzzleData);
    }

    /// <summary>The board is solved: the door time is not used, this level has its own way of ending.</summary>
    public override void Complete(float doorTime)
    {
        if (isCompleting) return;
        isCompleting = true;
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        GameController.Instance?.PlayCompleteSound();
        CurrentLevel?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        OnSwitchScene();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        yield return new WaitForSeconds(0.5f);
        CurrentLevel?.Complete();
    }

    public override void OnSwitchScene()
    {
        puzzle?.SceneObject.SetActive(false);
        world?.SetActive(true);
        vurarazev?.PlayAnimSimple("Joy");
        zizo?.PlayAnimSimple("Joy");
    }
}
