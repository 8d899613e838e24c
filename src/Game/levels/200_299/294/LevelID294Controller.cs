using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 294's flight: the closing picture once the hero reaches the goal (with the camera back at its
/// place), the dark fanfare after the wings have sounded twice; or the failure a second after he is hit.</summary>
public class LevelID294Controller : CompleteImageLevel
{
    public CameraScrollController? scrollController;
    public AutoScroll? bg;

    public override void OnSwitchCompleteScene()
    {
        base.OnSwitchCompleteScene();
        scrollController?.Reset();
    }

    public override void OnComplete() => StartSequence(CoComplete2());

    public void Finish()
    {
        GameController.Instance?.PlayCompleteSound();
        if (bg != null) bg.Enabled = false;
        Complete();
    }

    public void Failed() => StartSequence(CoFailed());

    public IEnumerator CoFailed()
    {
        if (bg != null) bg.Enabled = false;
        yield return new WaitForSeconds(1f);
        GameController.Instance?.level?.FailAndReloadLevel();
    }

    public IEnumerator CoComplete2()
    {
        var level = GameController.Instance?.level;
        level?.PlaySEInList("Flying");
        yield return new WaitForSeconds(3f);
        level?.PlaySEInList("Flying");
        yield return new WaitForSeconds(3.5f);
        level?.CompleteDark(completeSpecialMessageId);
    }
}
