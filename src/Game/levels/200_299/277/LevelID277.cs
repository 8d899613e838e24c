using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 277: the dragon flies from the gas. Reaching the goal, the flying game hands over to this ending: a fade to
/// the first closing picture and its timeline, a fade to the second, then the special victory.
/// </summary>
public class LevelID277 : Level
{
    public SceneObject? game;
    public SceneObject? complete1;
    public SceneObject? complete2;
    public TimelineDirector? complete1Director;
    public FadeCanvas? fade;
    public CameraScrollController? cameraScrollController;

    public const int CompleteMessageId = 3038;

    private bool completing;

    /// <summary>The flying game's ending calls this once the dragon has glided off; the closing runs once.</summary>
    public override void Complete()
    {
        if (completing || IsFinished) return;
        completing = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        if (fade != null) yield return fade.CoFadeOut(1f);
        game?.SetActive(false);
        complete1?.SetActive(true);
        cameraScrollController?.Reset();
        if (fade != null) yield return fade.CoFadeIn(1f);
        if (complete1Director != null && GameController.Instance is { } gc) yield return gc.CoPlayDirector(complete1Director, null);
        if (fade != null) yield return fade.CoFadeOut(1f);
        complete1?.SetActive(false);
        complete2?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        CompleteSpecial(CompleteMessageId, true);
    }
}
