/*
 * Runs the seed as a small state machine. Update reads the player's touch and moves the seed
 * between Idle and Pump; a pump held long enough goes on to Explosion, whose sequence hands over
 * to the controller's CoFinish for the verdict. Attack is called from the attack sequences of Zizo
 * and Vadar, which fail the level themselves afterwards. Update never leaves Attack or Explosion,
 * so touches do nothing to the seed in either state.
 */
using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The poison seed. A finger that comes down on its head and stays there pumps it: it swells and reddens, and after
/// <see cref="pumpTime"/> seconds it bursts, filling the gas zone. Lifting or sliding the finger off lets it go
/// back to rest, and the next pump starts from nothing. Attacked, it sprays poison and stays spraying.
/// </summary>
public class LevelID284PoisonSeed : Component
{
    public enum State { Idle = 0, Attack = 1, Pump = 2, Explosion = 3 }

    public LevelID284Controller? controller;
    public BoxCollider2D? headCol;
    public float pumpTime = 2f;
    public float pumpTargetScale = 1.4f;
    /// <summary>
    /// Seconds the current pump has lasted. Update zeroes it when a pump begins; StartPump does
    /// not, so another caller would have to.
    /// </summary>
    public float touchingTime;
    public SceneObject? bodyNormal;
    public SceneObject? bodyPump;
    public SceneObject? bodyPumpBody;
    public List<SpriteRenderer> bodyPumbFills = new();
    public Color defaultColor, explosionColor;
    public CharacterBase? chara;
    public SceneObject? shadow;
    public SceneObject? explosionEffect;
    /// <summary>
    /// The body box that Zizo and Vadar test their drop against; while it is null, their drops
    /// never start an attack.
    /// </summary>
    public BoxCollider2D? col;
    public State state = State.Idle;
    /// <summary>The poison the seed sprays when attacked (shown with its "Spray").</summary>
    public SceneObject? sprayEffect;

    public const float BurstWait = 0.25f, SprayWait = 0.5f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (headCol == null) SceneDataWarning.Report(this, nameof(headCol), "is empty: the seed cannot be pumped");
        if (col == null) SceneDataWarning.Report(this, nameof(col), "is empty: nothing can attack the seed");
        CurrentLevel?.PlaySEInList("Breathe");
    }

    protected override void Update()
    {
        var level = CurrentLevel;
        var im = InputManager.Instance;
        if (level == null || im == null) return;
        // Only the player's own finger pumps: nothing while input is off or the level is over.
        if (level.disableInput || level.IsFinished)
        {
            // Only a pump is undone here. A burst or spraying seed keeps its state, although both
            // of those switch input off themselves.
            if (state == State.Pump) SetIdle();
            return;
        }
        switch (im.State)
        {
            case InputManager.TouchState.Down:
                if (state == State.Idle && OnHead(level.TouchPosition()))
                {
                    StartPump();
                    touchingTime = 0f;
                }
                break;
            case InputManager.TouchState.Move:
                if (state != State.Pump) break;
                if (!OnHead(level.TouchPosition()))
                {
                    SetIdle();
                    break;
                }
                touchingTime += Time.DeltaTime;
                // With the default 2 seconds, 1 second of holding gives t = 0.5, so scale 1.2 and
                // a tint halfway to explosionColor. A pumpTime of zero or less gives t = 1 without
                // dividing, and the burst follows in this same pass.
                float t = Maths.Clamp01(pumpTime > 0f ? touchingTime / pumpTime : 1f);
                if (bodyPumpBody != null) bodyPumpBody.Transform.LocalScale = Vector3.Lerp(Vector3.One, Vector3.One * pumpTargetScale, t);
                var tint = Color.Lerp(defaultColor, explosionColor, t);
                foreach (var r in bodyPumbFills)
                    if (r != null) r.Color = tint;
                if (touchingTime >= pumpTime) Explosion();
                break;
            case InputManager.TouchState.Up:
                if (state == State.Pump) SetIdle();
                break;
        }
    }

    private bool OnHead(Vector3 p)
    {
        if (headCol == null) return false;
        var b = headCol.Bounds;
        // The box's own Z replaces the point's, so only X and Y decide. The head box is not a
        // child of the swelling bulb, so the area to hold stays the same size as the bulb grows.
        return b.Contains(new Vector3(p.X, p.Y, b.Center.Z));
    }

    public void StartPump()
    {
        StopAllSequences();
        CurrentLevel?.StopSEInList("Breathe");
        bodyNormal?.SetActive(false);
        bodyPump?.SetActive(true);
        if (bodyPumpBody != null) bodyPumpBody.Transform.LocalScale = Vector3.One;
        foreach (var r in bodyPumbFills)
            if (r != null) r.Color = defaultColor;
        CurrentLevel?.PlaySEInList("Balloon");
        state = State.Pump;
    }

    public void SetIdle()
    {
        CurrentLevel?.StopSEInList("Balloon");
        bodyNormal?.SetActive(true);
        bodyPump?.SetActive(false);
        state = State.Idle;
        chara?.PlayAnimSimple("Default");
    }

    public void Explosion()
    {
        CurrentLevel?.SetInputState(false);
        state = State.Explosion;
        StartSequence(CoExplosion());
    }

    private IEnumerator CoExplosion()
    {
        CurrentLevel?.StopSEInList("Balloon");
        bodyPump?.SetActive(false);
        shadow?.SetActive(false);
        CurrentLevel?.PlaySEInList("Explosion");
        // The clouds are only the visible part: who dies is decided by the controller's gasZone,
        // so the two must cover the same ground.
        explosionEffect?.SetActive(true);
        yield return new WaitForSeconds(BurstWait);
        // The gas shows for BurstWait before anyone is judged. CoFinish then waits its own
        // VerdictTime, so the level ends about 1.25 seconds after the burst.
        if (controller != null) controller.StartSequence(controller.CoFinish());
    }

    public void Attack()
    {
        CurrentLevel?.SetInputState(false);
        state = State.Attack;
        StartSequence(CoAttack());
    }

    private IEnumerator CoAttack()
    {
        // This runs before the spray is switched on, so the search has to include inactive
        // children to reach its particles.
        foreach (var p in GetComponentsInChildren<ParticleSystem>(true)) p.SortingLayerName = "Front";
        chara?.PlayAnimSimple("Attack");
        sprayEffect?.SetActive(true);
        yield return new WaitForSeconds(SprayWait);
        CurrentLevel?.PlaySEInList("Spray");
    }
}
