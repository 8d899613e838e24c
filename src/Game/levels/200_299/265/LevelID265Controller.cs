using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The shaft of the sensor vents: when Vadar is out, the view fades from the shaft to the scene outside, where
/// Beelzebub swoops in and freezes the land, and the level completes with the dark fanfare.</summary>
public class LevelID265Controller : LevelID264Controller
{
    public SceneObject? world;
    public SceneObject? completeScene;
    public FadeCanvas? fade;
    public LevelID265Complete? complete;

    private bool completing;

    /// <summary>Called by Vadar's goal sequence a second after he reaches the way out; the ending runs once.</summary>
    public override void Complete()
    {
        if (completing) return;
        completing = true;
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        completeScene?.SetActive(true);
        cameraScrollController?.Reset();
        complete?.InitComplete();
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeIn(1f);
        if (complete != null) yield return complete.CoComplete();
        level?.CompleteWithDarkSound();
    }
}
