using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 47's root: a level of plain units, triggers and actions under the rain. It holds the scene's rain; its
/// completion is the standard one, so the rain keeps falling under the victory screen.
/// </summary>
public class LevelID47 : Level
{
    public Rain2D? rain;

    public override void Complete() => base.Complete();

    /// <summary>A softer ending that lets the rain die away before the victory: started by nothing, since the level
    /// ends with the standard completion.</summary>
    public IEnumerator CoComplete()
    {
        SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        yield return new WaitForSeconds(0.5f);
        ShowCharactersWin();
        if (rain != null && GameController.Instance is { } gc)
        {
            float from = rain.Intensity;
            yield return gc.CoTimeAction(1.5f, t => rain.Intensity = from * (1f - Platform.Maths.Clamp01(t)));
        }
        base.Complete();
    }
}
