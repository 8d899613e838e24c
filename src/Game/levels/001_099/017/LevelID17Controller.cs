using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 17's door puzzle: the chest behind the door, or the world's own code lock, opens the way. Either
/// way the world comes back with every code button shown pressed and the fence lifts. The hidden coin shows
/// when the torch catches fire.
/// </summary>
public class LevelID17Controller : DoorPuzzleController
{
    public LevelID17DoorButtonController? worldButtonController;
    public LevelID161Door? door;
    public Chapter0Torch? torch;
    public ZenthicCoin? coin;
    public bool isInWorld = true;
    public bool isTorchFire;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override void StartPuzzle()
    {
        base.StartPuzzle();
        isInWorld = false;
    }

    /// <summary>The door's time is not used: the fence lifts on its own clock.</summary>
    public override void Complete(float doorTime) => StartSequence(CoComplete2());

    protected override void Update()
    {
        if (isTorchFire || torch == null || !torch.IsFire) return;
        isTorchFire = true;
        coin?.ShowAndAquire();
    }

    private IEnumerator CoComplete2()
    {
        var level = CurrentLevel;
        SoundManager.Instance?.StopBGM();
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        puzzle?.SceneObject.SetActive(false);
        world?.SetActive(true);
        worldButtonController?.ShowAnswers();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        GameController.Instance?.SoundAndVibration("DoorClose", Vibration.Mode.Nope);
        if (door != null && GameController.Instance is { } gc)
            yield return gc.CoTimeAction(0.5f, t => door.MoveFence(t));
        level?.Complete();
    }
}
