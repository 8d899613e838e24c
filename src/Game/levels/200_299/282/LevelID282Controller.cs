using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 282, the drum gate: the lizardman on the wall drums the password and opens only to the same beat drummed
/// back. Listening is free; each wrong answer puts out one of the gate's lanterns, and with the last one out the
/// guard chases Zizo off (the level fails). The right answer opens the gate and wins.
/// </summary>
public class LevelID282Controller : Component
{
    public LevelID282RhythmGame? sampleGame;
    public LevelID282RhythmGame? playGame;
    public CharacterBase? guard;
    public CharacterBase? zizo;
    public SimpleAnimationController? guardDrum;
    public SimpleAnimationController? zizoDrum;
    public SimpleAnimationController? gateAnim;

    /// <summary>The lit lanterns, put out one per wrong answer from the first.</summary>
    public List<SceneObject?> lanterns = new();

    public int RetryCount = 3;

    public int numMiss { get; private set; }

    public bool IsCleared { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (sampleGame == null) SceneDataWarning.Report(this, nameof(sampleGame), "is empty: the guard never drums his call");
        if (playGame == null) SceneDataWarning.Report(this, nameof(playGame), "is empty: Zizo cannot answer, so the gate never opens");
        if (lanterns.Count < RetryCount)
            SceneDataWarning.Report(this, nameof(lanterns), $"holds {lanterns.Count} lanterns for {RetryCount} tries: the missing ones show nothing");
    }

    public void OnCallStart() => guard?.PlayAnimSimple("Idle");

    public void OnCallEnd() => guard?.PlayDefault();

    public void OnAnswerStart()
    {
        zizo?.ShowSweat(false);
        zizo?.PlayAnimSimple("Idle");
    }

    public void GuardBeat()
    {
        guard?.PlayAnimEndToDefault("Attack");
        guardDrum?.PlayAnimSimple("Beat");
    }

    public void ZizoBeat()
    {
        zizo?.PlayAnimEndToDefault("Attack");
        zizoDrum?.PlayAnimSimple("Beat");
    }

    /// <summary>A wrong or broken-off answer: a denial, a lantern out, and with the last one the level is lost.</summary>
    public void Miss(bool canceled)
    {
        if (IsCleared) return;
        var level = CurrentLevel;
        level?.PlaySound(canceled ? "Cancel" : "Denied");
        zizo?.PlayDefault();
        zizo?.ShowSweat(1f);
        if (numMiss < lanterns.Count) lanterns[numMiss]?.SetActive(false);
        numMiss++;
        if (numMiss < RetryCount) return;
        sampleGame?.StopPlaying();
        guard?.PlayAnimSimple("Laugh");
        level?.PlaySound("Laugh2");
        level?.FailAndReloadLevel(1.5f);
    }

    public void ClearGame()
    {
        if (IsCleared) return;
        IsCleared = true;
        StartSequence(CoClearGame());
    }

    public IEnumerator CoClearGame()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        sampleGame?.StopPlaying();
        level?.PlaySound("Solved2");
        guard?.PlayAnimSimple("Surprise");
        yield return new WaitForSeconds(0.8f);
        gateAnim?.PlayAnimSimple("Open");
        level?.PlaySound("OpenDoor");
        yield return new WaitForSeconds(1.2f);
        level?.Complete();
    }
}
