using System.Collections;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>Level 255: nothing on the scene wins it; the crown used from the inventory fades to the closing
/// picture and the special victory.</summary>
public partial class LevelID255 : Level
{
    public SceneObject? world;
    public SceneObject? completeScene;
    public FadeCanvas? fade;

    /// <summary>The victory message of the closing picture.</summary>
    public const int CompleteMessageId = 3033;

    /// <summary>The crown has been used: the closing has begun and nothing may fail the level any more.</summary>
    public bool IsCrownUsed { get; private set; }

    /// <summary>The inventory's crown. A second use, or one after the level has ended, changes nothing.</summary>
    public void SetComplete()
    {
        if (IsFinished || IsCrownUsed) return;
        IsCrownUsed = true;
        StopAllSequences();
        StartSequence(CoComplete());
    }

    /// <summary>A hop into the fire still dissolving the frog when the crown is used does not fail the level.</summary>
    public override void FailAndReloadLevel()
    {
        if (IsCrownUsed) return;
        base.FailAndReloadLevel();
    }

    public IEnumerator CoComplete()
    {
        SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        var fader = CompletionFader.Create();
        Time.TimeScale = 1f;
        yield return new WaitForSeconds(0.2f);
        if (fader == null)
        {
            AfterCover();
            yield break;
        }
        fader.StartFade(60, AfterCover);
    }

    private void AfterCover()
    {
        Popup.CloseAll();
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        world?.SetActive(false);
        completeScene?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        CompleteSpecial(CompleteMessageId, true);
    }
}
