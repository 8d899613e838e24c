using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The light in the fog: the magic light rides at the middle of the view while the player pans the dark cavern under
/// it. Once it comes within reach of the seal, the light strikes it, Lugran answers with a blow that puts it out, and
/// under a fade the closing scene plays; the level ends in a dark victory when that has run.
/// </summary>
public class LevelID349Controller : Component
{
    public SceneObject? magicLight;
    public Transform? targetPoint;
    public float detectLength;
    public TouchScrollController? touchScrollController;
    public TimelineDirector? director;
    public FadeCanvas? fade;
    public SceneObject? fog;
    public SceneObject? world;

    /// <summary>The dark victory's message.</summary>
    public const int CompleteMessageId = 3055;

    private bool isComplete;

    protected override void Start() => StartSequence(CoUpdate());

    public IEnumerator CoUpdate()
    {
        while (true)
        {
            if (magicLight != null && targetPoint != null
                && Vector3.Distance(magicLight.Transform.Position, targetPoint.Position) <= detectLength)
            {
                StartSequence(CoComplete());
                yield break;
            }
            yield return null;
        }
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Impact", Vibration.Mode.Nope);
        if (targetPoint != null) touchScrollController?.ScrollTo(targetPoint.Position, 0.5f, false);
        yield return new WaitForSeconds(2f);

        level?.PlaySEInList("LugranAttack", Vibration.Mode.Nope);
        magicLight?.SetActive(false);
        yield return new WaitForSeconds(2f);

        if (fade != null) yield return fade.CoFadeOut(1f);

        fog?.SetActive(false);
        touchScrollController?.Reset();
        world?.SetActive(false);
        if (director != null && gc != null)
        {
            director.SceneObject.SetActive(true);
            gc.PlayDirector(director, OnComplete);
        }
        if (fade != null) yield return fade.CoFadeIn(2f);
    }

    /// <summary>The closing scene has run to its end: the dark victory, once.</summary>
    public void OnComplete()
    {
        if (isComplete) return;
        isComplete = true;
        GameController.Instance?.level?.CompleteDark(CompleteMessageId);
    }
}
