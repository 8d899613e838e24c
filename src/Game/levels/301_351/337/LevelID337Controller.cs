using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>After Lugran's final attack the screen fades to Zave lying alone in the hall, and the story moves on.</summary>
public class LevelID337Controller : Component
{
    public SceneObject? world;
    public SceneObject? diceBattle;
    public SceneObject? completeScene;
    public FadeCanvas? fade;

    /// <summary>The dark victory's message.</summary>
    public const int CompleteMessageId = 3046;

    private bool isCompleting;

    /// <summary>Starts the ending, once.</summary>
    public void Complete()
    {
        if (isCompleting) return;
        isCompleting = true;
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        diceBattle?.SetActive(false);
        completeScene?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.CompleteDark(CompleteMessageId);
    }
}
