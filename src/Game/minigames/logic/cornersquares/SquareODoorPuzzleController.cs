/*
 * Runs the door puzzle's completion as a timed sequence: the puzzle is swapped for the world
 * between two fades, the door opens, and the level completes last, directly or after
 * completeScene.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The corner squares behind a door: the door opens in the world, and an optional scene follows before the
/// level completes.</summary>
public class SquareODoorPuzzleController : DoorPuzzleController
{
    public SceneObject? completeScene;

    public override void Complete(float doorTime) => StartSequence(CoComplete(doorTime));

    private IEnumerator CoComplete(float doorTime)
    {
        var level = GameController.Instance?.level;
        SoundManager.Instance?.StopBGM();
        // Goes off before the first wait, so input is not left on during the timed steps.
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        // Swapped between fade-out and fade-in to hide the change; without a fade it shows as a
        // cut.
        puzzle?.SceneObject.SetActive(false);
        world?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        OpenDoor(doorTime);
        level?.PlaySEInList("Shine");
        // Holds completion back for the same time OpenDoor was given.
        yield return new WaitForSeconds(doorTime);
        if (completeScene == null)
        {
            level?.Complete();
            yield break;
        }
        yield return new WaitForSeconds(1f);
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        completeScene.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.CompleteWithDarkSound();
    }
}
