using System.Collections;
using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>
/// Level 334: the torches and the shield. Besides the torch puzzle, the lost memory used from the inventory here
/// turns the level into a memory in which the tablet is restored; the profile keeps that memory, and the level ends
/// with a victory of its own that does not clear the stage.
/// </summary>
public class LevelID334 : Level, ILostMemoryLevel, ITabletLevel
{
    public LevelID334Controller? controller;
    public const int TABLETMEMORY_TITLE = 3049;
    public const int TABLETMEMORY_MESSAGE = 3050;
    public bool IsTabletComplete { get; private set; }
    public SceneObject? memoryEffect;
    public SceneObject? world;
    public FadeCanvas? fadeCanvas;
    public LevelID334TabletComplete? tabletComplete;
    public bool isLostMemoryUsing;

    public bool CanUseLostMemory()
        => controller != null && !controller.IsFailed && !controller.IsCompleteMovieStart && !isLostMemoryUsing && !IsFinished;

    public void UseLostMemory()
    {
        if (!CanUseLostMemory()) return;
        isLostMemoryUsing = true;
        controller?.StopAllSequences();
        controller?.Reset();
        StartSequence(CoMemory());
    }

    private IEnumerator CoMemory()
    {
        var sm = SoundManager.Instance;
        sm?.StopBGM();
        StopAllSEInListLoops();
        foreach (var src in GetComponentsInChildren<AudioSource>(includeInactive: false)) src.Enabled = false;
        sm?.PlaySE("Solved2", false);
        // The inventory paused the level and would give back the input it remembered: nothing is to come back.
        lastInputState = false;
        SetInputState(false);
        var fader = CompletionFader.Create();
        Time.TimeScale = 1f;
        if (fader != null) fader.StartFade(60, OnCovered);
        else OnCovered();
        yield return new WaitForSeconds(2f);

        if (fadeCanvas != null) yield return fadeCanvas.CoFadeOut(2f);
        world?.SetActive(false);
        if (tabletComplete != null)
        {
            tabletComplete.SceneObject.SetActive(true);
            tabletComplete.Init();
        }
        yield return new WaitForSeconds(0.2f);
        if (fadeCanvas != null) yield return fadeCanvas.CoFadeIn(1f);

        User.Instance?.AquireTabletMemory();
        IsComplete = true;
        IsTabletComplete = true;
        sm?.StopBGM();
        if (tabletComplete != null) yield return tabletComplete.CoComplete();
        UIManager.Instance?.ShowVictorySpecial(TABLETMEMORY_TITLE, TABLETMEMORY_MESSAGE);
        sm?.PlaySE("FanfareSpecial", false);
    }

    private void OnCovered()
    {
        lastInputState = false;
        SetInputState(false);
        Popup.CloseAll();
        memoryEffect?.SetActive(true);
        PlaySEInList("Remember");
    }
}
