using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 227's door: solved, the puzzle brings Zizo back to stand before the opening door, cheering with Crow; a moment
/// after it has opened it slams shut, a trap opens under Zizo and he drops out of sight. The level is won all the same,
/// on the dark fanfare. A second report while that runs is ignored.
/// </summary>
public class LevelID227Controller : DoorPuzzleController
{
    public DragAndDropUnit? zizo;
    public Zizo? zizoChara;
    public Transform? zizoClearPos;
    public Crow? crow;
    public SceneObject? trap;

    /// <summary>How long the door stays open before it shuts and the trap opens.</summary>
    public const float OpenTime = 1.5f;
    /// <summary>Zizo's fall: units a second, for as long as the frames add up to no more than this.</summary>
    public const float FallSpeed = 20f, FallTime = 0.5f;

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override void Complete(float doorTime)
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2(doorTime));
    }

    public IEnumerator CoComplete2(float doorTime)
    {
        var gc = GameController.Instance;
        gc?.PlayCompleteSound();
        CurrentLevel?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        OnSwitchScene();
        if (zizo != null && zizoClearPos != null) zizo.Transform.Position = zizoClearPos.Position;
        zizoChara?.PlayAnimSimple("Joy");
        crow?.PlayAnimSimple("Win");
        if (fade != null) yield return fade.CoFadeIn(0.5f);

        gc?.SoundAndVibration("Door", Vibration.Mode.Nope);
        doorAnim?.PlayAnimSimple("Open");
        doorDead?.Dead(doorTime, 0f, false);
        yield return new WaitForSeconds(doorTime);
        yield return new WaitForSeconds(OpenTime);

        doorAnim?.PlayAnimSimple("Close");
        CurrentLevel?.PlaySEInList("Trap");
        trap?.SetActive(true);
        zizoChara?.PlayAnimSimple("Fall");
        if (zizo != null) gc?.SetMaskInteraction(zizo.SceneObject, SpriteMaskInteraction.VisibleOutsideMask);
        yield return new WaitForSeconds(0.5f);

        CurrentLevel?.PlaySound("Surprise");
        crow?.PlayAnimSimple("Surprise");
        // A step a frame, the first at once, until the frames have added up to more than the fall's time. The
        // rounding of a sixtieth of a second must not pass for "more": thirty frames are half a second exactly.
        float t = 0f;
        while (zizo != null)
        {
            float dt = Time.DeltaTime;
            zizo.Transform.Position += new Vector3(0f, -FallSpeed * dt, 0f);
            t += dt;
            if (t > FallTime + 1e-4f) break;
            yield return null;
        }

        zizo?.SceneObject.SetActive(false);
        CurrentLevel?.CompleteWithDarkSound();
    }
}
