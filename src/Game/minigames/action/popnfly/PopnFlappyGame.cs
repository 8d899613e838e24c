using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The pop-and-fly game: Vadar climbs by flaps that each cost one life, the camera rising after him; floating items
/// give lives, strengthen the flap or take lives, floating enemies take lives. Out of the screen below, the level
/// fails; at the goal's height it is won.
/// </summary>
public class PopnFlappyGame : Component
{
    public CameraScrollController? cameraScrollController;
    public Transform? scrollTarget;
    public PopnFlappyVadar? vadar;
    public List<PopnFlappyItem> items = new();
    public Transform? goal;
    public bool WaitForStart = true;

    protected override void Start()
    {
        items = GetComponentsInChildren<PopnFlappyItem>(includeInactive: true);
        foreach (var i in items) i.Init(this);
        if (vadar == null) SceneDataWarning.Report(this, nameof(vadar), "is empty: nobody flies");
        if (goal == null) SceneDataWarning.Report(this, nameof(goal), "is empty: the climb has no end");
        if (cameraScrollController != null) cameraScrollController.target = scrollTarget;
    }

    public void Goal() => StartSequence(CoGoal());

    public IEnumerator CoGoal()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (goal != null) cameraScrollController?.ScrollTo(goal.Position + new Vector3(0, 3, 0), 1f, null);
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
