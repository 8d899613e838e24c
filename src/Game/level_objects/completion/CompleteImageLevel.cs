using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// A level's closing picture: the screen fades out, the level's world gives way to the completion scene, the
/// screen fades back in, and only then is the level completed with its fanfare. Level controllers derive from it
/// and replace single steps; the base never switches input back on.
/// </summary>
public class CompleteImageLevel : Component
{
    public SceneObject? world;
    public SceneObject? completeScene;
    public FadeCanvas? fade;
    public float fadeTime = 1f;
    public bool IsPlayCompleteSound = true;
    public bool IsCompleteSpecial;
    public bool IsCompleteDark;
    public int completeSpecialMessageId;

    /// <summary>Starts the ending; call it once, in place of the level's own completion.</summary>
    public virtual void Complete() => StartSequence(CoComplete());

    private IEnumerator CoComplete()
    {
        OnStartCompleteScene();
        if (fade != null) yield return fade.CoFadeOut(fadeTime);
        OnSwitchCompleteScene();
        if (fade != null) yield return fade.CoFadeIn(fadeTime);
        OnComplete();
    }

    public virtual void OnStartCompleteScene()
    {
        var gc = GameController.Instance;
        gc?.level?.SetInputState(false);
        if (IsPlayCompleteSound) gc?.PlayCompleteSound();
    }

    public virtual void OnSwitchCompleteScene()
    {
        world?.SetActive(false);
        completeScene?.SetActive(true);
    }

    public virtual void OnComplete()
    {
        var level = GameController.Instance?.level;
        if (level == null) return;
        if (IsCompleteSpecial) level.CompleteSpecial(completeSpecialMessageId, true);
        else if (!IsCompleteDark) level.Complete();
        else if (completeSpecialMessageId <= 0) level.CompleteWithDarkSound();
        else level.CompleteDark(completeSpecialMessageId);
    }
}
