/*
 * Drives the walker along one segment at a time, from currentPoint to targetPoint. Update advances
 * t and places the walker between the two points; at the segment's end SetNextPoint chooses the
 * next one, crossing to the neighbouring panel where the path leaves its own, or hands over to the
 * goal sequence. If there is no way on, Update tries again each frame while a panel slides, and
 * otherwise crashes. Init has to run first, since it supplies the board, the first target and the
 * speed.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The walker of block-the-clock: it walks at a constant speed from point to point along the panels' paths and
/// follows a panel that slides under it. At a dead end it waits while a panel slides, and else crashes.
/// </summary>
public class BlockTheClockPlayer : Component
{
    public BlockTheClockMovePoint? currentPoint;
    public BlockTheClockMovePoint? targetPoint;
    public float speed;
    public float ffSpeed;
    public float currentSpeed;
    public SceneObject? imageSide;
    public SceneObject? imageFront;
    public SceneObject? imageBack;
    public NoiseDead? dead;
    public HitEffect? hitEffect;
    public ShakeController? shakeController;
    public BlockTheClock? puzzle;
    /// <summary>
    /// Seconds the current segment takes at currentSpeed; t counts up towards it, and CalcTime
    /// resets both together.
    /// </summary>
    public float time;
    public float t;
    public bool isFinished;
    public bool isGoaled;

    /// <summary>Set when the scene gives the walker nowhere to go: it stands still instead of walking off a missing point.</summary>
    private bool isStuck;

    public virtual void Init(BlockTheClock board)
    {
        puzzle = board;
        var first = currentPoint?.nexts.FirstOrDefault(n => n != null);
        if (currentPoint == null || first == null)
        {
            SceneDataWarning.Report(this, currentPoint == null ? nameof(currentPoint) : "currentPoint.nexts",
                currentPoint == null ? "is not set; the walker stands still" : $"of \"{currentPoint.Name}\" is empty; the walker stands still");
            isStuck = true;
            return;
        }
        targetPoint = first;
        if (currentPoint.panel != null) Transform.SetParent(currentPoint.panel.Transform, true);
        currentSpeed = speed;
        CalcTime();
        UpdateImage();
    }

    /// <summary>
    /// Restarts the segment's clock: a distance of 1 at speed 2 takes 0.5 seconds. A speed of 0
    /// gives an infinite time, which Update reads as standing at the start of the segment.
    /// </summary>
    public void CalcTime()
    {
        t = 0;
        if (currentPoint == null || targetPoint == null) { time = 0; return; }
        float d = Vector3.Distance(currentPoint.Transform.LocalPosition, targetPoint.Transform.LocalPosition);
        time = currentSpeed > 0 ? d / currentSpeed : float.PositiveInfinity;
    }

    /// <summary>The track leads off its panel into <paramref name="cell"/>: true when the walk ends there. Here that is
    /// the goal; a board with other ends says what they do.</summary>
    protected virtual bool ReachesEnd(Vector2Int cell)
    {
        if (puzzle == null || cell != puzzle.GoalPos) return false;
        isGoaled = true;
        StartSequence(CoGoal());
        return true;
    }

    /// <summary>
    /// Returns true when the walk goes on or has reached its end. On false the current and target
    /// points are unchanged, so Update can ask again next frame.
    /// </summary>
    public virtual bool SetNextPoint()
    {
        if (puzzle == null || targetPoint == null) return false;
        var last = currentPoint;
        var q = targetPoint;
        if (q.dir >= 0)
        {
            if (q.panel == null) return false;
            // A target with dir 1 on the panel at (2, 0) leads to cell (3, 0), whose panel must
            // have a point with dir 3. The end is tested before that lookup, so the goal cell
            // needs no panel.
            var n = q.panel.Pos + puzzle.DirToPos(q.dir);
            if (ReachesEnd(n)) return true;
            var entry = puzzle.GetPanel(n)?.GetPoint(puzzle.OppositeDir(q.dir));
            if (entry == null) return false;
            q = entry;
        }
        BlockTheClockMovePoint? next = null;
        // Skipping the point just left keeps the walker from turning back; at a fork the first
        // remaining entry in the list wins.
        foreach (var p in q.nexts)
            if (p != null && p != last)
            {
                next = p;
                break;
            }
        if (next == null) return false;
        currentPoint = q;
        targetPoint = next;
        if (q.panel != null) Transform.SetParent(q.panel.Transform, true);
        CalcTime();
        UpdateImage();
        return true;
    }

    public virtual void UpdateImage()
    {
        if (currentPoint == null || targetPoint == null) return;
        var d = targetPoint.Transform.Position - currentPoint.Transform.Position;
        // The larger axis picks the image, and a tie goes to the side view. A step of (-1, 0.2)
        // shows the side image turned by 180, a step of (0, -1) the front one.
        if (MathF.Abs(d.X) >= MathF.Abs(d.Y))
        {
            imageFront?.SetActive(false);
            imageBack?.SetActive(false);
            if (imageSide != null)
            {
                imageSide.SetActive(true);
                var e = imageSide.Transform.LocalEulerAngles;
                imageSide.Transform.LocalEulerAngles = new Vector3(e.X, d.X > 0 ? 0 : 180, e.Z);
            }
        }
        else
        {
            imageSide?.SetActive(false);
            imageBack?.SetActive(d.Y > 0);
            imageFront?.SetActive(d.Y <= 0);
        }
    }

    public void FF(bool on)
    {
        var level = GameController.Instance?.level;
        currentSpeed = on ? ffSpeed : speed;
        level?.PlaySEInList(on ? "FF" : "FFCancel");
        // CalcTime sets t to 0, so the share already walked is saved and reapplied. At 0.5 of 2
        // seconds, doubling the speed gives 0.25 of 1 second, and the walker does not jump.
        float oldT = t, oldTime = time;
        CalcTime();
        t = time * (oldTime > 0 ? Maths.Clamp01(oldT / oldTime) : 1f);
    }

    /// <summary>
    /// ReachesEnd sets isGoaled before starting this, which stops Update from writing the position
    /// while the walker rises; the level completes only after the rise.
    /// </summary>
    public IEnumerator CoGoal()
    {
        dead?.Dead(1, 0, false);
        SoundManager.Instance?.PlaySE("Solved", false);
        var tr = Transform;
        var from = tr.Position;
        var to = from + new Vector3(0, 0.5f, 0);
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(1f, f => tr.Position = Vector3.Lerp(from, to, Maths.Clamp01(f)));
        tr.Position = to;
        GameController.Instance?.level?.Complete();
    }

    protected override void Update()
    {
        if (isGoaled || isFinished || isStuck || currentPoint == null || targetPoint == null) return;
        // The walk starts once the level is on screen: during the fade-in the player cannot yet see it.
        if (GameController.Instance?.level is { IsFadedIn: false }) return;
        t += Time.DeltaTime;
        // A segment of no length counts as walked at once (1), an endless one as not begun (0).
        float f = time > 0 && !float.IsInfinity(time) ? Maths.Clamp01(t / time) : (float.IsInfinity(time) ? 0 : 1);
        // World positions are read afresh each frame, so a panel sliding in mid-segment carries
        // the walker along.
        Transform.Position = Vector3.Lerp(currentPoint.Transform.Position, targetPoint.Transform.Position, f);
        if (t < time) return;
        if (SetNextPoint()) return;
        // Any sliding panel postpones the crash, as it may be about to settle in the cell the path
        // needs.
        if (puzzle != null && puzzle.IsSliding) return;
        Crash();
    }

    private void Crash()
    {
        var level = GameController.Instance?.level;
        if (hitEffect != null)
        {
            var copy = EngineObject.Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent);
            copy.GetComponent<HitEffect>()?.Show(Transform.Position, 0.5f, 0, -1);
        }
        shakeController?.StartShake(0.5f, 0.05f);
        level?.PlaySEInList("Crash");
        // Stops Update, so the crash and the reload are triggered once.
        isFinished = true;
        level?.FailAndReloadLevel();
    }
}
