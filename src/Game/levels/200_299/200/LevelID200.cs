using System.Collections;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>Level 200: a letter puzzle that can be switched to the kingdom script from the language popup.</summary>
public partial class LevelID200 : Level
{
    public int seed;
    public FadeCanvas? fade;

    public bool IsKingdomLanguageSelect { get; private set; }

    /// <summary>Restarts the puzzle in the kingdom script behind a white cover and closes every popup.</summary>
    public void SetSelectKingdomLanguage()
    {
        StopAllSequences();
        ResetPuzzle();
        IsKingdomLanguageSelect = true;
        Time.TimeScale = 1f;
        StartSequence(CoSwitchLanguage());
    }

    /// <summary>The puzzle's own reset (letters laid out again from <see cref="seed"/>).</summary>
    protected virtual void ResetPuzzle() { }

    private IEnumerator CoSwitchLanguage()
    {
        SetInputState(false);
        if (fade != null)
        {
            fade.SetColor(Color.White);
            if (fade.fade != null)
            {
                fade.fade.SceneObject.SetActive(true);
                fade.fade.Alpha = 1f;
            }
        }
        Popup.CloseAll();
        PlaySEInList("Open");
        yield return new WaitForSeconds(0.25f);
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        SetInputState(true);
    }
}
