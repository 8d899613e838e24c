using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The third screen: a robot hovers over the gap. Zave climbs down from Vadar, who steps back onto the
/// rocks; fire carried to her staff by a drawn line, and a fireball thrown at the robot, bring it down, and with it
/// the bridge. Then she climbs back on Vadar, who comes down to the others, and the party runs on as one.</summary>
public class EscapeGameStep3 : EscapeGameStep
{
    public SceneObject? zave;
    public SceneObject? zaveOnVadar;
    public LevelID322FlyingRobot? flyingRobot;

    // Vadar's place in the group, to come back to.
    private Vector3 vadarHome;
    private bool downed;

    public override void StartGame()
    {
        base.StartGame();
        StartSequence(CoGame());
    }

    private IEnumerator CoGame()
    {
        flyingRobot?.InitGame();
        if (player != null && movePoints.Count > 1) yield return player.CoRun(movePoints[0], movePoints[1], 8f);
        zave?.SetActive(true);
        zaveOnVadar?.SetActive(false);
        if (player?.vadar is { } v && GameController.Instance is { } gc)
        {
            var t = v.Transform;
            vadarHome = t.LocalPosition;
            var from = t.Position;
            var to = from + new Vector3(-3.5f, 1.5f, 0);
            gc.TimeAction(1f, f => t.Position = Vector3.Lerp(from, to, Maths.Clamp01(f)));
        }
        CurrentLevel?.SetInputState(true);
        PlayStartSound();
        while (true) yield return null;
    }

    /// <summary>The robot is down: Vadar flies back down and Zave climbs on again while the bridge appears.</summary>
    public override void Complete()
    {
        if (!downed && player?.vadar is { } v && GameController.Instance is { } gc)
        {
            downed = true;
            var t = v.Transform;
            var from = t.LocalPosition;
            gc.TimeAction(0.6f, f =>
            {
                t.LocalPosition = Vector3.Lerp(from, vadarHome, Maths.Clamp01(f));
                if (f < 1f) return;
                zave?.SetActive(false);
                zaveOnVadar?.SetActive(true);
            });
        }
        base.Complete();
    }
}
