using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 58's ending: a fade to the closing picture, completed with the dark fanfare.</summary>
public class LevelID58Controller : Component
{
    public SceneObject? world;
    public SceneObject? completeScene;
    public FadeCanvas? fade;

    private bool isCompleting;

    public void Complete() => StartSequence(CoComplete());

    public IEnumerator CoComplete()
    {
        // One closing picture, whichever ending asks for it.
        if (isCompleting) yield break;
        isCompleting = true;
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        completeScene?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.CompleteWithDarkSound();
    }
}
