using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 3's door: the stand opens the puzzle with the level's own start sound; solved, the world comes back
/// with Zizo cheering and the pot's coins jumping out, and the level is won. No door opens here.
/// </summary>
public class LevelID3Controller : DoorPuzzleController
{
    public SceneObject? gameDefault;
    public SceneObject? gameComplete;
    public LevelID3Pot? pot;
    public Zizo? zizo;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override IEnumerator CoStartPuzzle() => CoStartWithLevelSound(this);

    /// <summary>The door frame's start with the sound-list entry "GameStart" in place of "OpenDoor".</summary>
    internal static IEnumerator CoStartWithLevelSound(DoorPuzzleController c)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySEInList("GameStart");
        if (c.fade != null) yield return c.fade.CoFadeOut(0.5f);
        c.world?.SetActive(false);
        c.puzzle?.SceneObject.SetActive(true);
        if (c.fade != null) yield return c.fade.CoFadeIn(0.5f);
        level?.SetInputState(true);
    }

    /// <summary>The time the door would take is not used: there is no door to open.</summary>
    public override void Complete(float doorTime) => StartSequence(CoComplete2());

    private IEnumerator CoComplete2()
    {
        CurrentLevel?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        world?.SetActive(true);
        puzzle?.SceneObject.SetActive(false);
        if (gameComplete != null)
        {
            gameDefault?.SetActive(false);
            gameComplete.SetActive(true);
        }
        zizo?.PlayAnimSimple("Joy");
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        pot?.PopAndGet();
        yield return new WaitForSeconds(1f);
        CurrentLevel?.Complete();
    }
}
