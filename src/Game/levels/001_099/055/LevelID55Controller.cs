using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 55: a nut bomb that bursts on the trolley's starting area sets the trolley off. The camera goes to Crow,
/// the trolley picks him up and knocks the dwarfs on the rails into the air, and the level ends on its closing
/// picture with the dark fanfare. A bomb that bursts anywhere else only explodes.
/// </summary>
public class LevelID55Controller : Component
{
    public SceneObject? explosionEffect;
    public BoxCollider2D? trollyStartRect;
    public LevelID55Trolly? trolly;
    public SceneObject? crow;
    public List<CharacterBase> dwarfs = new();
    public PinchZoomController? zoomController;
    public TouchScrollController? scrollController;
    public TimelineDirector? director;
    public SceneObject? world;
    public SceneObject? completeScene;
    public FadeCanvas? fade;

    /// <summary>Where the camera looks while the trolley runs: above Crow, zoomed out to this size.</summary>
    public static readonly Vector3 CrowViewOffset = new(0, 1f, 0);
    public const float RideOrthoSize = 12f;

    private bool isFinishing, isCompleting;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void Finish()
    {
        // The trolley sets off once, however many bombs land on its start.
        if (isFinishing) return;
        isFinishing = true;
        CurrentLevel?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        StartSequence(CoFinish());
    }

    public IEnumerator CoFinish()
    {
        yield return new WaitForSeconds(0.25f);
        if (crow != null) scrollController?.ScrollTo(crow.Transform.Position + CrowViewOffset, 0.5f, false);
        zoomController?.ForceZoomTo(RideOrthoSize, 0.5f);
        trolly?.StartMove();
    }

    public void Complete() => StartSequence(CoComplete());

    public IEnumerator CoComplete()
    {
        if (isCompleting) yield break;
        isCompleting = true;
        if (fade != null) yield return fade.CoFadeOut(1f);
        scrollController?.Reset();
        zoomController?.Reset(true);
        world?.SetActive(false);
        completeScene?.SetActive(true);
        if (director != null) GameController.Instance?.PlayDirector(director, null);
        if (fade != null) yield return fade.CoFadeIn(1f);
        if (director != null)
            while (director.Time < director.Duration) yield return null;
        yield return new WaitForSeconds(0.5f);
        CurrentLevel?.CompleteWithDarkSound();
    }
}
