using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 273: Zave's magic circle does nothing over the level itself. Carried on the stage map to the right chip it
/// charges there; full, it closes the map, and back in the level Reziru vanishes in a flash.
/// </summary>
public class LevelID273 : Level
{
    public CanvasGroup? MagicCircleCg;
    public LevelID273MagicCircle? magicCircleInLevel;
    public LevelID273Zave? zave;
    public Zizo? zizo;
    public CompleteImageLevel? completeImageLevel;
    public SceneObject? flashEffect;
    public CharacterBase? reziru;
    public SceneObject? reziruParticle;

    public bool IsMagicCircleActive { get; private set; }

    /// <summary>The ending has begun: the map no longer takes the circle, and a second ending is refused.</summary>
    public bool IsEnding { get; private set; }

    public void ShowMagicCircle()
    {
        if (IsMagicCircleActive) return;
        IsMagicCircleActive = true;
        magicCircleInLevel?.SceneObject.SetActive(true);
        if (MagicCircleCg == null) return;
        MagicCircleCg.SceneObject.SetActive(true);
        MagicCircleCg.Alpha = 0f;
        GameController.Instance?.TimeAction(0.5f, t =>
        {
            if (MagicCircleCg != null) MagicCircleCg.Alpha = Maths.Clamp01(t);
        });
    }

    public void SetComplete() => StartComplete();

    /// <summary>Starts the ending once, whoever asks.</summary>
    public void StartComplete()
    {
        if (IsEnding || IsFinished) return;
        IsEnding = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        SetInputState(false);
        // Marked complete at once, so no popup's resume can give the input back during the flash.
        IsComplete = true;
        PlaySEInList("Flash");
        zave?.Surprise();
        zizo?.PlayAnimSimple("Surprise");
        flashEffect?.SetActive(true);
        MagicCircleCg?.SceneObject.SetActive(false);
        reziruParticle?.SetActive(false);
        reziru?.dead?.Dead(2f, 0f, false);
        yield return new WaitForSeconds(2f);
        // Lowered for the one real completion (the stage record, the victory, the fanfare), which a level already
        // marked complete would refuse; the closing picture takes the input away again first.
        IsComplete = false;
        if (completeImageLevel != null) completeImageLevel.Complete();
        else Complete();
    }
}
