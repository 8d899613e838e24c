using System.Collections;
using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>
/// Level 303: the dark room. Nothing in it lights it; the dragon light used from the inventory does: under a fade
/// the popups close, the light orb shines, the darkness lifts, and the level is won with the dark fanfare.
/// </summary>
public class LevelID303 : Level, IStoryItemLevel
{
    public SpriteRenderer? shader;
    public SceneObject? lightOrb;

    public const int CompleteMessageId = 3025;

    public bool IsLightUsed { get; private set; }

    /// <summary>The inventory's dragon light. A second use, or one after the level has ended, changes nothing.</summary>
    public void SetComplete()
    {
        if (IsFinished || IsLightUsed) return;
        IsLightUsed = true;
        StopAllSequences();
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        // The inventory paused the level and would give back the input it remembered when it closes: the level
        // is over, so nothing is to come back.
        lastInputState = false;
        SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        var fader = CompletionFader.Create();
        Time.TimeScale = 1f;
        yield return new WaitForSeconds(0.2f);
        if (fader != null) fader.StartFade(60, CloseAllPopups);
        else CloseAllPopups();
        yield return new WaitForSeconds(1f);

        var start = shader != null ? shader.Color : Color.Black;
        var end = new Color(start.R, start.G, start.B, 0f);
        lightOrb?.SetActive(true);
        PlaySEInList("Light");
        lightOrb?.GetComponent<NoiseDead>()?.Dead(1f, 2f, false);
        yield return new WaitForSeconds(1f);

        if (shader != null && GameController.Instance is { } gc)
        {
            var s = shader;
            yield return gc.CoTimeAction(2f, t => s.Color = Color.Lerp(start, end, Math.Clamp(t, 0f, 1f)));
        }
        PlaySound("Shock", Vibration.Mode.Nope);
        yield return new WaitForSeconds(0.5f);
        CompleteDark(CompleteMessageId);
    }

    private void CloseAllPopups()
    {
        lastInputState = false;
        SetInputState(false);
        Popup.CloseAll();
    }
}
