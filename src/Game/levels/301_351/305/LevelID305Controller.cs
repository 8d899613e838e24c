using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 305: the crow against the spinning spider. A knife through the thread drops the spider, and the
/// ground shakes with its fall before the level completes.</summary>
public class LevelID305Controller : Component
{
    public CharacterBase? crow;
    public LevelID305SpiderBoss? spiderBoss;

    public const float FallY = -20f, FallTime = 1f;

    /// <summary>The thread has been cut: the fall runs once.</summary>
    public bool IsFinishing { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        crow?.PlayAnimSimple("Surprise");
        crow?.ShowSweat(2f);
    }

    public void Finish()
    {
        if (IsFinishing || CurrentLevel is { IsFinished: true }) return;
        IsFinishing = true;
        StartSequence(CoFinish());
    }

    public IEnumerator CoFinish()
    {
        var level = CurrentLevel;
        var gc = GameController.Instance;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        spiderBoss?.Dead(0.25f);
        level?.PlaySEInList("Monster");
        if (spiderBoss != null)
        {
            var t = spiderBoss.Transform;
            var from = t.Position;
            var to = new Vector3(from.X, FallY, from.Z);
            if (gc != null) yield return gc.CoMoveAction(t, from, to, FallTime, false);
            else t.Position = to;
            spiderBoss.SceneObject.SetActive(false);
        }
        yield return new WaitForSeconds(1f);
        level?.PlaySEInList("Hit");
        GetComponent<ShakeController>()?.StartShake(0.5f, 0.2f);
        yield return new WaitForSeconds(0.75f);
        level?.Complete();
    }
}
