using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 231's two views, swapped under the cover: the hall with the stained mural and the stand of the jigsaw, and the
/// jigsaw itself. The copy of the jigsaw on the stand shows the arrangement after every return. Filled rightly, the
/// door opens and the level is won; filled wrongly, the level is lost. Either end comes once.
/// </summary>
public class LevelID231Controller : Component
{
    public SceneObject? world;
    public SceneObject? game;
    public FadeCanvas? fade;
    public TapAndAction? puzzleStand;
    public List<LevelID231Stain> stains = new();
    public bool HasCloud { get; set; }
    public SimpleAnimationController? doorAnim;
    public LevelID231Game? gameInWorld;

    /// <summary>The outcome has been decided; nothing decides it again.</summary>
    public bool IsDecided { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (puzzleStand != null) puzzleStand.action = ShowGame;
        foreach (var s in stains)
            if (s != null) s.controller = this;
    }

    public void ShowGame()
    {
        if (IsDecided) return;
        if (puzzleStand != null) puzzleStand.IsInactive = true;
        StartSequence(CoShowGame());
    }

    private IEnumerator CoShowGame()
    {
        CurrentLevel?.SetInputState(false);
        CurrentLevel?.PlaySEInList("StartPuzzle");
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        world?.SetActive(false);
        game?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        if (!IsDecided) CurrentLevel?.SetInputState(true);
    }

    public void ShowWorld()
    {
        if (IsDecided) return;
        CurrentLevel?.PlaySEInList("ClosePuzzle");
        StartSequence(CoShowWorld());
    }

    private IEnumerator CoShowWorld()
    {
        CurrentLevel?.SetInputState(false);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        world?.SetActive(true);
        game?.SetActive(false);
        gameInWorld?.SetAsWorld();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        if (IsDecided) yield break;
        CurrentLevel?.SetInputState(true);
        if (puzzleStand != null) puzzleStand.IsInactive = false;
    }

    public void Complete()
    {
        if (IsDecided) return;
        IsDecided = true;
        StartSequence(CoComplete());
    }

    public void Failed()
    {
        if (IsDecided) return;
        IsDecided = true;
        StartSequence(CoFailed());
    }

    /// <summary>Not called by the level's code: for a scene that starts and ends the cloud's drag itself.</summary>
    public void StartCloudDrag() => HasCloud = true;

    public void EndCloudDrag() => HasCloud = false;

    public void CheckStainRemoved()
    {
        foreach (var s in stains)
            if (s != null && !s.IsFinished) return;
        CurrentLevel?.PlaySound("Solved");
    }

    private IEnumerator CoComplete()
    {
        CurrentLevel?.SetInputState(false);
        CurrentLevel?.PlaySound("Solved");
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        GameController.Instance?.PlayCompleteSound();
        world?.SetActive(true);
        game?.SetActive(false);
        gameInWorld?.SetAsWorld();
        foreach (var s in stains)
            if (s != null) s.SceneObject.SetActive(false);
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        yield return new WaitForSeconds(0.5f);
        doorAnim?.PlayAnimSimple("Open");
        CurrentLevel?.PlaySound("Door");
        yield return new WaitForSeconds(1f);
        CurrentLevel?.Complete();
    }

    private IEnumerator CoFailed()
    {
        CurrentLevel?.SetInputState(false);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        world?.SetActive(true);
        game?.SetActive(false);
        gameInWorld?.SetAsWorld();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        yield return new WaitForSeconds(0.5f);
        CurrentLevel?.FailAndReloadLevel();
    }
}
