using System.Collections;
using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>
/// Level 333: the sealed door and the stands. No stand and no tap opens the door; the demon figurine used from the
/// inventory does: under a fade every stand takes a figure, the close-up shows the figurine, and the door dissolves.
/// </summary>
public class LevelID333 : Level, IStoryItemLevel
{
    public Color sphereDefaultColor;
    public Color sphereActiveColor;
    public LevelID333StandDetail? standDetail;
    public List<LevelID333Stand> standsInWorld = new();
    public NoiseDead? doorDead;

    /// <summary>The figurine has been used: a second use changes nothing.</summary>
    public bool IsFigureUsed { get; private set; }

    /// <summary>The inventory's demon figurine.</summary>
    public void SetComplete()
    {
        if (IsFinished || IsFigureUsed) return;
        IsFigureUsed = true;
        StopAllSequences();
        StartSequence(CoComplete());
    }

    public void ShowStandDetail(bool isFigure) => standDetail?.Show(isFigure);

    private IEnumerator CoComplete()
    {
        SoundManager.Instance?.StopBGM();
        SoundManager.Instance?.PlaySE("Solved2", false);
        // The inventory paused the level and would give back the input it remembered: nothing is to come back.
        lastInputState = false;
        SetInputState(false);
        var fader = CompletionFader.Create();
        Time.TimeScale = 1f;
        yield return new WaitForSeconds(0.2f);

        if (fader != null) fader.StartFade(60, OnCovered);
        else OnCovered();
        yield return new WaitForSeconds(3f);

        standDetail?.SceneObject.SetActive(false);
        yield return new WaitForSeconds(0.2f);

        doorDead?.Dead(1f, 0f, false);
        PlaySEInList("DoorOpen");
        yield return new WaitForSeconds(1f);
        Complete();
    }

    private void OnCovered()
    {
        lastInputState = false;
        SetInputState(false);
        Popup.CloseAll();
        standDetail?.Show(true);
        standDetail?.effect?.SetActive(true);
        foreach (var s in standsInWorld) s?.SetComplete();
        PlaySEInList("FigureOn");
    }
}
