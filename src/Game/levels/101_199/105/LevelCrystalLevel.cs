using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 105: the crystal in the level does nothing; the one that matters is shown on the stage map opened over the
/// level, where held near its mark it charges, and charged full, the map closes and the level is won.
/// </summary>
public class LevelCrystalLevel : Level, IStageMapGuest
{
    public SceneObject? crystalPrefab;
    public FadeCanvas? fade;
    public LevelID105Crystal? crystal;

    /// <summary>The crystal on the map now shown, if any.</summary>
    public LevelID105Crystal? MapCrystal { get; private set; }

    private bool isCompleting;

    public void OnStageMapShown(StageMap map) => ShowCrystalOnMap(map);

    /// <summary>A fresh crystal (no charge) over the map, as a root object of its own.</summary>
    public LevelID105Crystal? ShowCrystalOnMap(StageMap map)
    {
        if (crystalPrefab == null) return null;
        var copy = Instantiate(crystalPrefab);
        copy.SetActive(true);
        var c = copy.GetComponentInChildren<LevelID105Crystal>(true);
        if (c == null) return null;
        c.map = map;
        c.IsMap = true;
        c.container = copy;
        MapCrystal = c;
        return c;
    }

    public void SetComplete()
    {
        IsComplete = true;
        if (isCompleting) return;
        isCompleting = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        // With the flag already set this is ignored, as the map's resume was.
        SetInputState(false);
        if (crystal != null)
        {
            crystal.IsComplete = true;
            crystal.ResetPosition();
        }
        if (fade != null) yield return fade.CoFadeIn(1f);
        // The flag was raised early only to hold the input; the completion itself (the stage record, the victory
        // panel, the fanfare) must still happen, so it is lowered for the one real completion.
        IsComplete = false;
        CompleteWithUIVictory();
    }
}
