using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The final level; this holds its hand-over to the ending, which the HUD's Next button starts.</summary>
public partial class LevelID348 : Level
{
    /// <summary>The colour the screen fades to on the way to the ending.</summary>
    public Color fadeColorForEnding = Color.White;

    /// <summary>The level's own full-screen cover, faded out with the music.</summary>
    public Platform.UI.CanvasGroup? fadeCanvas;

    /// <summary>Set by the first press of Next: the way to the ending is taken once, however often it is pressed.</summary>
    public bool IsSwitchingToEnding { get; private set; }

    public void SwitchToEnding()
    {
        if (IsSwitchingToEnding) return;
        IsSwitchingToEnding = true;
        StartSequence(CoSwitchToEnding());
    }

    private IEnumerator CoSwitchToEnding()
    {
        PlaySEInList("NextButton");
        var gc = GameController.Instance;
        var bgm = SoundManager.Instance?.GetBGMSource();
        if (fadeCanvas != null)
        {
            fadeCanvas.SceneObject.SetActive(true);
            fadeCanvas.Alpha = 0f;
        }
        if (gc != null)
        {
            yield return gc.CoTimeAction(2f, t =>
            {
                float k = Maths.Clamp01(t);
                if (bgm != null) bgm.Volume = 1f - k;
                if (fadeCanvas != null) fadeCanvas.Alpha = k;
            });
        }
        yield return new WaitForSeconds(0.5f);
        var gm = GameManager.Instance;
        gm?.SetTempFadeColor(fadeColorForEnding);
        gm?.SwitchScene("Ending");
    }
}
