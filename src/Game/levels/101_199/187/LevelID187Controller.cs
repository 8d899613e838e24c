using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The water monster under the leaf: sheltered from the rain it dries up, the rain stops and the level is won.</summary>
public class LevelID187Controller : Component
{
    public Character? monster;
    public Rain2D? rain;
    public SceneObject? magicBookOnGround;

    private bool completing;

    /// <summary>Starts the ending once; the leaf that calls it is the only way to win.</summary>
    public void Complete()
    {
        if (completing) return;
        completing = true;
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("Dry");
        monster?.anim?.PlayAnimSimple("Dry");
        monster?.dead?.Dead(2f, 0f, false);
        yield return new WaitForSeconds(1f);
        if (rain != null && gc != null)
        {
            float from = rain.Intensity;
            yield return gc.CoTimeAction(2f, t => rain.Intensity = from * (1f - Maths.Clamp01(t)));
        }
        magicBookOnGround?.SetActive(false);
        level?.Complete();
    }
}
