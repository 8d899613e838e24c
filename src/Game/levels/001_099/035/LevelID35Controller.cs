using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 35's door: as level 3's, but solving it shows a separate completed world, with its own Zizo and pot,
/// in place of the world the level began with.
/// </summary>
public class LevelID35Controller : DoorPuzzleController
{
    public SceneObject? worldComplete;
    public Zizo? zizoComplete;
    public LevelID3Pot? potComplete;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override IEnumerator CoStartPuzzle() => LevelID3Controller.CoStartWithLevelSound(this);

    public override void Complete(float doorTime) => StartSequence(CoComplete2());

    private IEnumerator CoComplete2()
    {
        CurrentLevel?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        worldComplete?.SetActive(true);
        puzzle?.SceneObject.SetActive(false);
        zizoComplete?.PlayAnimSimple("Joy");
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        potComplete?.PopAndGet();
        yield return new WaitForSeconds(1f);
        CurrentLevel?.Complete();
    }
}
