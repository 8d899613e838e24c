using System.Collections;
using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>
/// Level 311: Zave's magic circle finds the hidden mark on the far island, Crow's knife flies there and lights up the
/// HUD's map button, and on the stage map the crow icon, dragged to the island's spot, takes the party there.
/// <see cref="State"/>: 0 searching, 1 the mark found, 2 the crow on its spot.
/// </summary>
public class LevelID311 : Level
{
    public int State { get; set; }
    public LevelID311Crow? crow;
    public CharacterBase? crowFinal;

    private bool isCompleting;

    /// <summary>The crow icon dropped on its spot on the map: once only. The map is open and the level paused under
    /// it, so the ending begins on the map's own icon and goes on in the level once the map has closed.</summary>
    public void SetComplete(LevelID311WorldMapCrow worldMapCrow)
    {
        if (isCompleting || IsFinished) return;
        isCompleting = true;
        State = 2;
        worldMapCrow.StartSequence(CoComplete(worldMapCrow));
    }

    public IEnumerator CoComplete(LevelID311WorldMapCrow worldMapCrow)
    {
        SetInputState(false);
        SoundManager.Instance?.StopBGM();
        PlaySEInList("Path");
        Time.TimeScale = 1f;
        var path = worldMapCrow.path;
        if (path != null)
        {
            path.SceneObject.SetActive(true);
            var flash = path.flash;
            if (flash != null)
            {
                flash.SceneObject.SetActive(true);
                yield return LevelTime.CoTimeAction(0.5f, t => flash.Color = new Color(1f, 1f, 1f, 1f - Maths.Clamp01(t)));
            }
        }
        yield return new WaitForSeconds(0.5f);

        void Cover()
        {
            // The map closing resumes the level with the input it had when the map opened: none, now.
            lastInputState = false;
            Popup.CloseAll();
            StartSequence(CoFinish());
        }
        var fader = CompletionFader.Create();
        if (fader == null) Cover();
        else fader.StartFade(30, Cover);
    }

    /// <summary>Under the fader's cover, with the map gone: Crow is over on the island, and vanishes into it.</summary>
    private IEnumerator CoFinish()
    {
        PlaySound("Solved2");
        crow?.SceneObject.SetActive(false);
        crowFinal?.SceneObject.SetActive(true);
        yield return new WaitForSeconds(1f);
        crowFinal?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        Complete();
    }
}
