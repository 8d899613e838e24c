using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The stand of a connect puzzle: a tap brings up its table; told the puzzle is solved, it puts the table
/// away, opens its door and completes the level.</summary>
public class ConnectGameStand : Unit
{
    public SimpleAnimationController? tableAnim;
    public SimpleAnimationController? doorAnim;
    public ConnectGameController? controller;

    public ConnectGameStand() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (controller != null) controller.IsInactive = true;
        if (tableAnim == null)
        {
            if (controller != null) controller.IsInactive = false;
            return true;
        }
        tableAnim.SceneObject.SetActive(true);
        GameController.Instance?.VibrationNope();
        SoundManager.Instance?.PlaySE("OpenDoor");
        tableAnim.PlayAnim("Show", () => { if (controller != null) controller.IsInactive = false; }, true);
        return true;
    }

    public void OnComplete()
    {
        level?.SetInputState(false);
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        tableAnim?.PlayAnimSimple("Hide");
        yield return new WaitForSeconds(1f);
        // The paths are drawn in the world, not under the table's scale: only putting the table away takes them.
        tableAnim?.SceneObject.SetActive(false);
        doorAnim?.PlayAnimSimple("Open");
        yield return new WaitForSeconds(1f);
        LevelComplete();
    }
}
