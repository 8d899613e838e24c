using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// A runner of level 340. A walker dies on the armed trap; a flyer is never hurt by it, works the plate by standing
/// on it, and draws its route over the low walls: only its own <see cref="obstacles"/> stop its pen. Every runner
/// must reach the goal in one replay; one that arrives is taken in and counts, one that dies or stops short does not.
/// </summary>
public class LevelID340DrawingPathPlayer : DrawingPathPlayer
{
    public bool IsFlying;
    /// <summary>For a flyer, the only walls that stop its route while it is drawn.</summary>
    public List<Collider2D> obstacles = new();
    /// <summary>The characters that make up the runner.</summary>
    public List<CharacterBase> charas = new();

    /// <summary>Reached the goal in this replay.</summary>
    public bool IsGoaled { get; private set; }

    private LevelID340DrawingPathGame? Game => game as LevelID340DrawingPathGame;

    protected override void Start()
    {
        base.Start();
        GameController.Instance?.SetSpriteSortingLayer(SceneObject, "Default");
    }

    public override void Reset()
    {
        base.Reset();
        foreach (var c in charas)
        {
            c.dead?.ResetAll();
            c.PlayDefault();
        }
        IsGoaled = false;
        GameController.Instance?.SetSpriteSortingLayer(SceneObject, "Default");
    }

    public override IEnumerator CoPlaying()
    {
        IsGoaled = false;
        GameController.Instance?.SetSpriteSortingLayer(SceneObject, "Front");
        if (Path.Count < 2)
        {
            yield return null;
            IsPlaying = false;
            game?.FinishPlaying();
            if (IsFlying) yield break;
            yield return CoWaitOnTheSpot();
            yield break;
        }
        float interval = game?.RecordInterval ?? 0.1f;
        Vector3 from = defaultPos, to = new(Path[1].X, Path[1].Y, 0);
        int index = 1;
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            if (t >= interval)
            {
                if (index >= Path.Count)
                {
                    IsPlaying = false;
                    game?.FinishPlaying();
                    if (IsFlying) yield break;
                    yield return CoWaitOnTheSpot();
                    yield break;
                }
                from = to;
                to = new Vector3(Path[index].X, Path[index].Y, 0);
                index++;
                t -= interval;
            }
            Transform.Position = from + (to - from) * Maths.Clamp01(t / interval);
            // The goal is tested first: a walker on the goal and the armed trap in one frame is saved.
            if (OnGoal())
            {
                yield return CoGoal();
                yield break;
            }
            var g = Game;
            if (IsFlying)
            {
                var plate = g?.trapSwitch;
                if (plate != null)
                {
                    bool on = Overlaps(plate.col);
                    if (on != plate.IsOn)
                    {
                        plate.SetOn(on);
                        level?.PlaySEInList(on ? "TrapSwitchOn" : "TrapSwitchOff");
                    }
                }
            }
            else if (OnArmedTrap())
            {
                yield return CoFailed();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>A walker whose route is over stands where it ended until every runner has stopped; the trap rising
    /// under it meanwhile (the flyer leaving the plate) kills it.</summary>
    private IEnumerator CoWaitOnTheSpot()
    {
        while (true)
        {
            if (game == null || !game.players.Any(p => p.IsPlaying)) yield break;
            if (OnArmedTrap())
            {
                yield return CoFailed();
                yield break;
            }
            yield return null;
        }
    }

    private static Level? level => GameController.Instance?.level;

    private bool Overlaps(BoxCollider2D? other) => hitCol != null && other != null && Touches(hitCol.Bounds, other.Bounds);

    private bool OnGoal() => Overlaps(game?.goalCol);

    private bool OnArmedTrap() => Game?.trap is { IsOn: true } trap && Overlaps(trap.col);

    public override IEnumerator CoGoal()
    {
        level?.PlaySound("Solved");
        foreach (var c in charas) c.dead?.Dead(1f, 1f, false);
        var gc = GameController.Instance;
        if (gc != null && game?.goalCol != null)
        {
            var start = Transform.Position;
            var goal = game.goalCol.Transform.Position;
            yield return gc.CoMoveAction(Transform, start, goal, Vector3.Distance(start, goal) / 5f, false);
            yield return gc.CoMoveAction(Transform, goal, goal + new Vector3(0, 5, 0), 1f, false);
        }
        IsPlaying = false;
        IsGoaled = true;
        game?.FinishPlaying();
    }

    /// <summary>The walker's death on the spikes; the others play on.</summary>
    public IEnumerator CoFailed()
    {
        level?.PlaySEInList("Dead");
        foreach (var c in charas)
        {
            c.PlayAnimSimple("Dead");
            c.dead?.Dead(1f, 0f, false);
        }
        yield return new WaitForSeconds(1f);
        IsPlaying = false;
        game?.FinishPlaying();
    }
}
