using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 60's vault door: the gem game behind it reports once every slot is filled, right or wrong. Right
/// answers open the door as any door puzzle does; a wrong one sounds the lock and fails the level.
/// </summary>
public class LevelID60Controller : DoorPuzzleController
{
    public MathGemGame? game;

    private const float FailDelay = 0.8f;

    public override void Complete(float doorTime)
    {
        if (game == null || game.IsSuccess) base.Complete(doorTime);
        else StartSequence(CoWrong());
    }

    private IEnumerator CoWrong()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        SoundManager.Instance?.PlaySE("Denied", false);
        yield return new WaitForSeconds(FailDelay);
        level?.FailAndReloadLevel();
    }
}
