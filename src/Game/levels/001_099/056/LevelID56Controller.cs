using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 56, a ladder of paths: walkers stride along their columns of points, and a walker that reaches a point
/// joined by a drawn path crosses to its other end. One path may be drawn; drawing it, or pressing the start
/// button, sets everybody walking. Every player must reach the end of his way without coming near an enemy.
/// </summary>
public class LevelID56Controller : Component
{
    public LineRenderer? linePrefab;
    public Color pathColor = Color.White;
    public ToggleSpriteButton? startButton;
    public float hitDetectLen = 0.5f;
    public List<LevelID56Point> points = new();
    public List<LevelID56Unit> enemies = new();
    public List<LevelID56Unit> players = new();

    /// <summary>The walk has begun: a later path or press starts nothing.</summary>
    public bool IsMoving { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (linePrefab != null) linePrefab.PositionCount = 0;
        points = GetComponentsInChildren<LevelID56Point>(includeInactive: true);
        foreach (var p in points)
        {
            p.controller = this;
            p.SetTouchState(p.EnableTouch);
        }
        foreach (var u in GetComponentsInChildren<LevelID56Unit>(includeInactive: true))
        {
            (u.IsPlayer ? players : enemies).Add(u);
            u.Init(this);
        }
        if (startButton != null) startButton.action = OnPressStartButton;
    }

    /// <summary>The first point of the list at <paramref name="pos"/>, or none.</summary>
    public LevelID56Point? GetPoint(Vector2Int pos)
    {
        foreach (var p in points)
            if (p.Pos == pos) return p;
        return null;
    }

    public void CreatePath(LevelID56Point p1, LevelID56Point p2)
    {
        p1.SetTouchState(false);
        p2.SetTouchState(false);
        p1.connectedPoint = p2;
        p2.connectedPoint = p1;
        if (linePrefab != null)
        {
            var line = EngineObject.Instantiate(linePrefab, linePrefab.Transform.Parent);
            line.SceneObject.SetActive(true);
            line.SceneObject.Name = "Path";
            line.PositionCount = 2;
            line.SetPosition(0, p1.Transform.Position);
            line.SetPosition(1, p2.Transform.Position);
            line.StartColor = pathColor;
            line.EndColor = pathColor;
            line.SortingLayerName = "Bg";
        }
        StartMove();
    }

    public void OnPressStartButton(bool on)
    {
        if (startButton != null) startButton.IsInactive = true;
        StartMove();
    }

    /// <summary>Sets everybody walking, once: a press after a drawn path (or a path after a press) would start a
    /// second walk of every walker over the first.</summary>
    public void StartMove()
    {
        if (IsMoving) return;
        IsMoving = true;
        if (startButton != null)
        {
            // Greyed and deaf from the first start on, however the walk began.
            startButton.IsInactive = true;
            startButton.UpdateState(true);
        }
        foreach (var e in enemies) e.CreatePath();
        foreach (var p in players) p.CreatePath();
        foreach (var p in points) p.SetTouchState(false);
        CurrentLevel?.PlaySEInList("Start");
        StartSequence(CoMove());
    }

    /// <summary>True when some enemy is closer than <see cref="hitDetectLen"/> to the player.</summary>
    public bool CheckHitEnemy(LevelID56Unit player)
    {
        var at = player.Transform.Position;
        foreach (var e in enemies)
            if (Vector3.Distance(at, e.Transform.Position) < hitDetectLen) return true;
        return false;
    }

    public IEnumerator CoMove()
    {
        foreach (var e in enemies) e.BeginWalk();
        foreach (var p in players) p.BeginWalk();
        yield return null;
        while (true)
        {
            foreach (var p in players)
            {
                if (!CheckHitEnemy(p)) continue;
                foreach (var e in enemies) e.StopMove();
                foreach (var q in players) q.StopMove();
                CurrentLevel?.FailAndReloadLevel();
                yield break;
            }
            if (players.TrueForAll(p => p.IsGoaled))
            {
                CurrentLevel?.PlaySound("Solved2");
                CurrentLevel?.Complete();
                yield break;
            }
            yield return null;
        }
    }
}
