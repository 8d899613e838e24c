/*
 * Start launches a spawn loop that creates streaks as children of this object and aims each at the
 * target's position at that moment. Update meanwhile compares the game's two powers and sets
 * isFailed, which the loop reads on its next round to switch to fixed speed, duration and
 * interval. StopSpawn ends both and dissolves the streaks still flying, which it finds among the
 * children.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Keeps sending dark streaks at the hero of the lane-runner math game; once the game cannot be won they
/// come at full speed and its failure follows three seconds later.</summary>
public class DarkTrailController : Component
{
    public ILaneMathGame? controller;
    public Transform? trailTarget;
    public DarkTrail? trailPrefab;
    public Vector2 spawnInterval;
    public Vector2 spawnYRange;
    public Vector2 speedRange = new(5, 10);
    public Vector2 sinValRange = new(1, 4);
    public Vector2 durationRange = new(0.6f, 0.9f);
    public bool isFailed;
    public bool IsFinished { get; private set; }
    public int trailIndex;

    private Sequence? spawning;

    protected override void Start()
    {
        if (trailPrefab == null) Log.Warning(SceneObject.Name + ": DarkTrailController.trailPrefab is not set");
        spawning = StartSequence(CoSpawn());
    }

    protected override void Update()
    {
        if (IsFinished || isFailed || controller == null) return;
        if (controller.CurrentBestPower - controller.Power <= 0) return;
        // Set before the call is scheduled, so later frames return early and Failed is queued only
        // once.
        isFailed = true;
        var game = controller;
        if (GameController.Instance is { } gc) gc.DelayedAction(game.Failed, 3f);
    }

    public void StopSpawn()
    {
        if (spawning != null) StopSequence(spawning);
        spawning = null;
        IsFinished = true;
        foreach (var t in SceneObject.GetComponentsInChildren<DarkTrail>()) t.ForceVanish(1f);
    }

    private IEnumerator CoSpawn()
    {
        while (!IsFinished)
        {
            float y = Util.RandF(spawnYRange);
            float speed = Util.RandF(speedRange);
            float swing = Util.RandF(sinValRange);
            float duration = Util.RandF(durationRange);
            if (isFailed)
            {
                speed = speedRange.Y;
                // A streak vanishes at this fraction of its way, so 1 lets it fly right up to the
                // target.
                duration = 1f;
            }
            if (trailPrefab != null && trailTarget != null)
            {
                var streak = Instantiate(trailPrefab, Transform);
                streak.Transform.Position = new Vector3(Transform.Position.X, y, Transform.Position.Z);
                // A streak uses four consecutive sorting orders, so index 0 takes 0 to 3 and index
                // 1 takes 4 to 7, without overlap.
                streak.StartTrail(speed, swing, SwingPhase(), duration, trailTarget.Position, trailIndex * 4);
                trailIndex++;
            }
            yield return new WaitForSeconds(isFailed ? spawnInterval.X : Util.RandF(spawnInterval));
        }
    }

    /// <summary>One bump or a full S, give or take 40 degrees.</summary>
    internal static float SwingPhase()
    {
        // k = 1 gives 140 to 220 degrees, k = 2 gives 320 to 400.
        int k = Util.Rand(1, 3);
        return Util.RandF(180f * k - 40f, 180f * k + 40f);
    }
}
