/*
 * Replays a recorded route as a sequence. The game fills Path and lines while the route is drawn,
 * then calls StartPlaying, which starts CoPlaying; each frame that moves the runner along the
 * current leg and tests its box against the enemies and the goal. A run can end in CoFailed, in
 * CoGoal or in a direct Fail when the points run out, and Reset stops it and puts the runner back
 * at defaultPos.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// A runner of the path drawing game: its route is drawn from its start area and recorded, one point every tenth
/// of a second; replayed, it runs the route at that pace. An enemy's touch kills it; the goal takes it in.
/// </summary>
public class DrawingPathPlayer : Component
{
    public Color lineColor = Color.White;
    public Color lineAlphaColor = new(1, 1, 1, 0.35f);
    public DrawingPathGame? game;
    public BoxCollider2D? hitCol;
    public BoxCollider2D? drawStartCol;
    public float brushTipSize = 1f;
    public List<Vector2> Path = new();
    public byte[] lines = Array.Empty<byte>();
    public Color32[] brush = Array.Empty<Color32>();
    public Vector3 defaultPos;
    public bool IsPlaying;
    public CharacterBase? chara;

    protected override void Start()
    {
        defaultPos = Transform.Position;
        if (hitCol == null) SceneDataWarning.Report(this, nameof(hitCol), "is empty: neither enemies nor the goal can touch this runner");
        if (drawStartCol == null) SceneDataWarning.Report(this, nameof(drawStartCol), "is empty: no route can be drawn from this runner");
    }

    /// <summary>
    /// Stops the run and returns the runner to its start; Path and lines are kept, which lets the
    /// game show the old route in its faint colour.
    /// </summary>
    public virtual void Reset()
    {
        SceneObject.SetActive(true);
        StopAllSequences();
        IsPlaying = false;
        Transform.Position = defaultPos;
    }

    public void StartPlaying()
    {
        IsPlaying = true;
        StartSequence(CoPlaying());
    }

    public virtual IEnumerator CoPlaying()
    {
        var lv = GameController.Instance?.level;
        if (Path.Count < 2)
        {
            yield return null;
            game?.Fail();
            yield break;
        }
        float interval = game?.RecordInterval ?? 0.1f;
        // The first leg leaves from the runner's resting place, not from Path[0], which is where
        // the finger came down.
        Vector3 from = defaultPos, to = Path[1];
        int index = 1;
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            if (t >= interval)
            {
                if (index >= Path.Count)
                {
                    // The route ran out short of the goal.
                    game?.Fail();
                    yield break;
                }
                from = new Vector3(to.X, to.Y, 0);
                to = Path[index];
                index++;
                // Carries the excess into the next leg: with an interval of 0.1, a t of 0.112
                // becomes 0.012 and f starts at 0.12.
                t -= interval;
            }
            // At most one point is passed per frame, so after a long frame t can still exceed the
            // interval; the clamp then holds the runner at the leg's end.
            float f = Maths.Clamp01(t / interval);
            Transform.Position = new Vector3(from.X + (to.X - from.X) * f, from.Y + (to.Y - from.Y) * f, from.Z + (0 - from.Z) * f);
            if (game != null && hitCol != null)
            {
                var box = hitCol.Bounds;
                // Enemies are tested before the goal, so touching both in one frame counts as a
                // failure.
                foreach (var e in game.enemies)
                {
                    if (e == null || e.col == null || !Touches(box, e.col.Bounds)) continue;
                    game.StopAction();
                    yield return CoFailed(e);
                    yield break;
                }
                if (game.goalCol != null && Touches(box, game.goalCol.Bounds))
                {
                    game.StopAction();
                    yield return CoGoal();
                    yield break;
                }
            }
            if (lv != null && lv.IsFinished) yield break;
            yield return null;
        }
    }

    // Overlap on all three axes; touching counts.
    internal static bool Touches(Bounds a, Bounds b)
        => a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>
    /// Fail comes one second after the attack starts, not at the moment of touch.
    /// </summary>
    public IEnumerator CoFailed(DrawingPathEnemy enemy)
    {
        var lv = GameController.Instance?.level;
        enemy.chara?.PlayAnimSimple("Attack");
        lv?.PlaySEInList("Attack");
        chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        game?.Fail();
    }

    public virtual IEnumerator CoGoal()
    {
        var gc = GameController.Instance;
        gc?.PlayCompleteSound();
        if (gc != null && game?.goalCol != null)
        {
            var start = Transform.Position;
            var goal = game.goalCol.Transform.Position;
            goal = new Vector3(goal.X, goal.Y, start.Z);
            // The duration is the distance over 5, a pace of 5 units per second: 2.5 units take
            // 0.5 seconds. Complete waits for this move and the rise after it.
            yield return gc.CoMoveAction(Transform, start, goal, Vector3.Distance(start, goal) / 5f, false);
            yield return gc.CoMoveAction(Transform, goal, goal + new Vector3(0, 5, 0), 1f, false);
        }
        gc?.level?.Complete();
    }
}
