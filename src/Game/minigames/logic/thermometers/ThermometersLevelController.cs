using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The thermometers behind a door: once solved, the world comes back with its display board showing the same
/// fills, Zave cheers, the door thaws open, and the level completes.</summary>
public class ThermometersLevelController : DoorPuzzleController
{
    public SimpleAnimationController? zave;
    public Thermometers? thermometersWorld;
    public Thermometers? thermometersPuzzle;

    public override void Complete(float doorTime) => StartSequence(CoSolved(doorTime));

    private IEnumerator CoSolved(float doorTime)
    {
        var level = GameController.Instance?.level;
        SoundManager.Instance?.StopBGM();
        level?.SetInputState(false);
        SoundManager.Instance?.PlaySE("Solved2");
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        puzzle?.SceneObject.SetActive(false);
        world?.SetActive(true);
        zave?.PlayAnimSimple("Joy");
        if (thermometersWorld != null && thermometersPuzzle != null) thermometersWorld.CopyState(thermometersPuzzle);
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        OpenDoor(doorTime);
        yield return new WaitForSeconds(doorTime);
        level?.Complete();
    }
}
