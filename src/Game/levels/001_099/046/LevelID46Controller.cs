using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 46, the secret knock: the injured soldier at the door knocks the rhythm that opens it (the sample) and goes
/// in; Zizo at the door gets the same rhythm to knock himself. The right knock lets him in and wins the level; a
/// wrong or broken-off one puts everyone back as they were. The level cannot be lost.
/// </summary>
public class LevelID46Controller : Component
{
    public SceneObject? World;
    public SceneObject? CompleteScene;
    public FadeCanvas? fade;
    public LevelID46RhythumGame? rhythumGamePlay;
    public LevelID46RhythumGame? rhythumGameSample;
    public LevelID46Unit? soldierInjured;
    public CharacterBase? soldierKnocking;
    public LevelID46Unit? zizo;
    public Zizo? zizoKnocking;
    public SimpleAnimationController? doorAnim;
    public SceneObject? doorKnob;

    /// <summary>The message the victory screen shows in place of the level's completion line.</summary>
    public const int CompleteMessageId = 84;

    /// <summary>How far to the right of his place the soldier comes back from after going in.</summary>
    public static readonly Vector3 ReturnOffset = new(5, 0, 0);

    private bool isClearing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void StartSamplePlay()
    {
        CurrentLevel?.SetInputState(false);
        SoundManager.Instance?.PauseBGM();
        doorKnob?.SetActive(false);
        soldierInjured?.SceneObject.SetActive(false);
        soldierKnocking?.SceneObject.SetActive(true);
        if (rhythumGameSample == null) return;
        rhythumGameSample.SceneObject.SetActive(true);
        rhythumGameSample.StartSamplePlay();
    }

    public void EndSamplePlay() => StartSequence(CoEndSamplePlay());

    public IEnumerator CoEndSamplePlay()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        rhythumGameSample?.SceneObject.SetActive(false);
        doorKnob?.SetActive(true);
        var soldier = soldierInjured;
        soldier?.SceneObject.SetActive(true);
        soldier?.character?.ShowShadow(false);
        if (soldier != null && soldierKnocking != null) soldier.Transform.Position = soldierKnocking.Transform.Position;
        soldierKnocking?.SceneObject.SetActive(false);
        doorAnim?.PlayAnimSimple("Open");
        level?.PlaySound("OpenDoor");
        yield return new WaitForSeconds(1f);

        soldier?.character?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);

        level?.PlaySound("DoorClose");
        doorAnim?.PlayAnimSimple("Close");
        yield return new WaitForSeconds(0.5f);

        SoundManager.Instance?.ResumeBGM();
        if (soldier != null)
        {
            soldier.character?.ShowShadow(true);
            soldier.character?.dead?.Appear(0.5f, 0f);
            var to = soldier.startPosition;
            var from = to + ReturnOffset;
            soldier.Transform.Position = from;
            if (GameController.Instance is { } gc)
                yield return gc.CoTimeAction(1f, t => soldier.Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
            soldier.Transform.Position = to;
        }
        level?.SetInputState(true);
    }

    public void StartGamePlay()
    {
        CurrentLevel?.PlaySEInList("Game");
        doorKnob?.SetActive(false);
        soldierInjured?.SceneObject.SetActive(false);
        zizo?.SceneObject.SetActive(false);
        zizoKnocking?.SceneObject.SetActive(true);
        zizoKnocking?.PlayAnimSimple("Idle");
        rhythumGamePlay?.SceneObject.SetActive(true);
    }

    public void ResetGamePlay()
    {
        SoundManager.Instance?.ResumeBGM();
        doorKnob?.SetActive(true);
        soldierInjured?.SceneObject.SetActive(true);
        zizoKnocking?.SceneObject.SetActive(false);
        if (zizo != null)
        {
            zizo.SceneObject.SetActive(true);
            zizo.Transform.Position = zizo.startPosition;
            zizo.character?.ShowSweat(1f);
        }
        rhythumGamePlay?.SceneObject.SetActive(false);
    }

    public void ClearGame() => StartSequence(CoClearGame());

    public IEnumerator CoClearGame()
    {
        // One ending, whoever starts it.
        if (isClearing) yield break;
        isClearing = true;
        var level = CurrentLevel;
        level?.SetInputState(false);
        rhythumGamePlay?.SceneObject.SetActive(false);
        doorKnob?.SetActive(true);
        zizoKnocking?.PlayAnimSimple("Default");
        doorAnim?.PlayAnimSimple("Open");
        level?.PlaySound("OpenDoor");
        yield return new WaitForSeconds(1f);

        zizoKnocking?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);

        level?.PlaySound("DoorClose");
        doorAnim?.PlayAnimSimple("Close");
        yield return new WaitForSeconds(0.5f);

        if (fade != null) yield return fade.CoFadeOut(1f);
        World?.SetActive(false);
        CompleteScene?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.CompleteSpecial(CompleteMessageId, true);
    }
}
