using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 334's torch puzzle: once every torch is out, the order they went out in is judged. The right order takes
/// the shield away and ends the level in the dark; any other relights them all and the level is lost.
/// </summary>
public class LevelID334Controller : Component
{
    public List<LevelID334Torch> torches = new();
    public List<LevelID334Torch> extinguishedTorches = new();
    public LevelID334Zave? zave;
    public SceneObject? shield;
    public SceneObject? unlockEffect;
    public List<int> correctOrder = new();
    public SceneObject? world;
    public SceneObject? completeScene;
    public TimelineDirector? director;
    public bool IsFailed { get; private set; }
    public bool IsCompleteMovieStart { get; private set; }

    /// <summary>The last torch went out in the right order and the ending runs.</summary>
    public bool IsCompleting { get; private set; }

    public const int CompleteMessageId = 3042;

    /// <summary>How long the closing picture stands when the scene gives it no movie.</summary>
    public const float PictureTime = 2f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        torches = GetComponentsInChildren<LevelID334Torch>(includeInactive: true);
        foreach (var t in torches) t.InitGame(this);
    }

    public void ExtinguishTorch(LevelID334Torch torch)
    {
        if (IsFailed || IsCompleting || extinguishedTorches.Contains(torch)) return;
        extinguishedTorches.Add(torch);
        if (extinguishedTorches.Count < torches.Count) return;
        if (CheckCorrect())
        {
            IsCompleting = true;
            StartSequence(CoComplete());
        }
        else
        {
            IsFailed = true;
            StartSequence(CoFailed());
        }
    }

    public bool CheckCorrect()
    {
        for (int i = 0; i < correctOrder.Count; i++)
            if (i >= extinguishedTorches.Count || extinguishedTorches[i].id != correctOrder[i]) return false;
        return true;
    }

    public void Reset()
    {
        CurrentLevel?.ForceEndDrag();
        zave?.Reset();
        foreach (var t in torches) t.PutFire();
        extinguishedTorches.Clear();
        IsCompleting = false;
    }

    private IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        level?.ForceEndDrag();
        level?.SetInputState(false);
        zave?.ShowFireOnStick(false);
        SoundManager.Instance?.StopBGM();
        yield return new WaitForSeconds(0.25f);

        if (unlockEffect != null && shield != null) GameController.Instance?.ShowParticle(unlockEffect, shield.Transform.Position);
        shield?.SetActive(false);
        level?.PlaySEInList("Unlock");
        yield return new WaitForSeconds(1f);

        level?.PlaySound("Solved2");
        zave?.chara?.PlayAnimSimple("Win");
        yield return new WaitForSeconds(2f);

        IsCompleteMovieStart = true;
        world?.SetActive(false);
        completeScene?.SetActive(true);
        if (director != null && GameController.Instance is { } gc) yield return gc.CoPlayDirector(director, null);
        else yield return new WaitForSeconds(PictureTime);
        level?.CompleteDark(CompleteMessageId);
    }

    private IEnumerator CoFailed()
    {
        var level = CurrentLevel;
        level?.ForceEndDrag();
        zave?.Failed();
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);

        level?.PlaySEInList("Fire", Vibration.Mode.Nope);
        foreach (var t in torches) t.PutFire();
        yield return new WaitForSeconds(0.5f);

        zave?.chara?.PlayAnimSimple("Failed");
        level?.FailAndReloadLevel();
    }
}
