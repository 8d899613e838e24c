using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 307's ending: no closing picture but a twist. The crow cheers, the ground starts to quake, the crow falls
/// over and the giant spider slides in, and the level ends with the dark fanfare. Nothing in the level's code calls
/// <see cref="Complete"/>: the scene binds it to the tap that takes the treasure.
/// </summary>
public class LevelID307Controller : CompleteImageLevel
{
    public Shaker? shake;
    public SceneObject? spider;
    public Vector3 spiderStartPos;
    public CharacterBase? crow;

    public const float SlideTime = 1f;

    /// <summary>The ending has begun: a later call changes nothing.</summary>
    public bool IsCompleting { get; private set; }

    public override void Complete()
    {
        if (IsCompleting || GameController.Instance?.level is { IsFinished: true }) return;
        IsCompleting = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        gc?.PlayCompleteSound();
        level?.SetInputState(false);
        crow?.PlayAnimSimple("Win");
        yield return new WaitForSeconds(0.5f);

        if (shake != null) shake.Enabled = true;
        level?.PlaySEInList("Quake");
        yield return new WaitForSeconds(0.5f);

        crow?.PlayAnimSimple("Fall");
        if (spider != null)
        {
            spider.SetActive(true);
            var t = spider.Transform;
            var end = t.LocalPosition;
            t.LocalPosition = spiderStartPos;
            if (gc != null) yield return gc.CoMoveAction(t, spiderStartPos, end, SlideTime, true);
            else t.LocalPosition = end;
        }
        level?.CompleteWithDarkSound();
    }
}
