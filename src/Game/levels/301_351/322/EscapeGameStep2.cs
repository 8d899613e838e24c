using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The second screen: balloon switches circle over the gap. Every one of them lit by an arrow brings the
/// bridge.</summary>
public class EscapeGameStep2 : EscapeGameStep
{
    public LevelID322BalloonSwitchController? balloonSwitchController;

    public override void StartGame()
    {
        base.StartGame();
        StartSequence(CoGame());
    }

    private IEnumerator CoGame()
    {
        if (player != null && movePoints.Count > 1) yield return player.CoRun(movePoints[0], movePoints[1], 8f);
        CurrentLevel?.SetInputState(true);
        PlayStartSound();
        while (balloonSwitchController == null || !balloonSwitchController.IsComplete) yield return null;
        Complete();
    }
}
