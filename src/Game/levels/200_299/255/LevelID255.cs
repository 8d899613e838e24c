using System.Collections;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>Level 255: the crown from the inventory completes it behind a fade.</summary>
public partial class LevelID255 : Level
{
    public void SetComplete()
    {
        StopAllSequences();
        StartSequence(CoSetComplete());
    }

    private IEnumerator CoSetComplete()
    {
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
        StartSequence(CoSecondComplete());
    }

    /// <summary>The level's own closing sequence, run while the screen is covered.</summary>
    protected virtual IEnumerator CoSecondComplete()
    {
        Complete();
        yield break;
    }
}
