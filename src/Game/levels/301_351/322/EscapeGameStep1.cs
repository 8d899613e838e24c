using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The first screen: a gap in the way, and a platform down in it that slides up. Pushed to the top of its
/// travel it locks flush with the ground and the party runs over it.</summary>
public class EscapeGameStep1 : EscapeGameStep
{
    public SlidingUnit? platForm;
    public float platFormFinalY;

    /// <summary>The troop is left as the opening brought it in.</summary>
    public override void StartGame() => StartSequence(CoGame());

    private IEnumerator CoGame()
    {
        if (player == null || movePoints.Count < 3) yield break;
        yield return player.CoRun(movePoints[0], movePoints[1], 8f);
        // The opening switched input off; the platform is the party's only way on.
        CurrentLevel?.SetInputState(true);
        PlayStartSound();
        while (platForm == null || platForm.CurrentRatio < 0.99f) yield return null;
        platForm.IsInactive = true;
        CurrentLevel?.SetInputState(false);
        var p = platForm.Transform.LocalPosition;
        platForm.Transform.LocalPosition = new Vector3(p.X, platFormFinalY, p.Z);
        CurrentLevel?.PlaySound("Solved2");
        yield return new WaitForSeconds(0.1f);
        controller?.Next(0.5f);
        yield return player.CoRun(movePoints[1], movePoints[2], 8f);
    }
}
