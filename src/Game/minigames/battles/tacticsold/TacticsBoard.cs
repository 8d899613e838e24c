/*
 * Builds the board from its number table in Start, then serves the drags. DragUnit turns the
 * hero's position into a cell and refreshes the markers when that cell changes; DropUnit checks
 * the cell, seats the hero and starts CoAttack, which deals the damage and ends in CheckComplete.
 * Markers and strikes share InPattern, so a change there alters both alike. Positions become cells
 * through origin and floorSize, which are valid once Start has run to its end.
 */
using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The older tactics board, laid out at start from a row-major number table: below -1 no floor, -1 a floor with an
/// obstacle, 0 an empty floor, n an enemy made from template n. Each hero is dragged once (a multi-attack hero once
/// per charge) onto a free floor and strikes every living enemy its pattern reaches; every enemy down wins the
/// level, every hero used with an enemy standing loses it.
/// </summary>
public class TacticsBoard : Component
{
    /// <summary>How far below its cell's centre an enemy stands.</summary>
    public const float enemyOffsetY = -0.2f;

    public Vector2Int Size;
    public TacticsFloor? floorPrefab;
    public SceneObject? floorContainer;
    public List<Sprite> floorSprites = new();
    public float floorScale = 1f;
    public float floorOffsetY;
    public List<TacticsUnit> units = new();
    public List<TacticsEnemy> enemyPrefabs = new();
    public TacticsEnemy? obstaclePrefab;
    public List<int> data = new();
    public List<TacticsFloor> floors = new();
    public List<TacticsEnemy> enemies = new();
    public List<TacticsEnemy> obstacles = new();
    /// <summary>
    /// The side of a cell after scaling: floorScale times TacticsFloor.Size.
    /// </summary>
    public float floorSize;
    public Vector2 origin;
    public Vector2Int lastPos;
    /// <summary>
    /// True from the start of a strike until its hero is finished with; DropUnit refuses other
    /// drops meanwhile.
    /// </summary>
    public bool IsAttacking;

    /// <summary>Set once the level has been completed or failed from here.</summary>
    public bool IsFinished { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        // Done before the return below, so the heroes are set up even when the board gets no
        // cells.
        foreach (var u in units) u.InitUnit(this);
        floors = new List<TacticsFloor>();
        enemies = new List<TacticsEnemy>();
        obstacles = new List<TacticsEnemy>();
        if (floorPrefab == null || floorContainer == null)
        {
            SceneDataWarning.Report(this, floorPrefab == null ? nameof(floorPrefab) : nameof(floorContainer), "is empty; the board has no cells");
            return;
        }
        int cells = Size.X * Size.Y;
        if (data.Count != cells) SceneDataWarning.Report(this, nameof(data), $"has {data.Count} entries for {Size.X} x {Size.Y} cells; missing cells have no floor, extra entries are not read");
        if (floorSprites.Count == 0) SceneDataWarning.Report(this, nameof(floorSprites), "is empty; the cells keep the template's picture");
        var container = floorContainer.Transform;
        for (int y = 0; y < Size.Y; y++)
            for (int x = 0; x < Size.X; x++)
            {
                int i = x + Size.X * y;
                // In a table 4 wide, cell (1, 2) reads entry 9. An entry past the end counts as
                // -2, which means no floor.
                int a = i < data.Count ? data[i] : -2;
                // The count is compared first, which keeps the index a - 1 in range. With 2
                // templates, a 3 is reported and becomes 0.
                if (a > enemyPrefabs.Count || (a > 0 && enemyPrefabs[a - 1] == null))
                {
                    SceneDataWarning.Report(this, nameof(data), $"[{i}] = {a} names no enemy template ({enemyPrefabs.Count}); the cell is an empty floor");
                    a = 0;
                }
                var floor = Instantiate(floorPrefab, container);
                // Named for their cell, so a script or a check can point at one.
                floor.SceneObject.Name = $"Floor{x}_{y}";
                floor.SceneObject.SetActive(true);
                var cell = new Vector2Int(x, y);
                // A cell without a floor gets its object too, told so by the false flag, so the
                // list holds one entry per cell.
                floor.Init(cell, this, a >= -1);
                floors.Add(floor);
                // This is a world position, yet it is assigned below as a local one. The two agree
                // only while the container sits unturned and unscaled at the world's zero point,
                // so moving and scaling must stay after the loop.
                var centre = CentreOf(floor);
                if (a == -1)
                {
                    var obstacle = obstaclePrefab != null ? Instantiate(obstaclePrefab, container) : BareObstacle(container);
                    obstacle.SceneObject.SetActive(true);
                    obstacle.pos = cell;
                    obstacle.Transform.LocalPosition = centre;
                    obstacles.Add(obstacle);
                }
                else if (a > 0)
                {
                    var enemy = Instantiate(enemyPrefabs[a - 1], container);
                    enemy.SceneObject.Name = $"Enemy{x}_{y}";
                    enemy.SceneObject.SetActive(true);
                    enemy.Transform.LocalPosition = centre + new Vector3(0, enemyOffsetY, 0);
                    enemy.Init(cell);
                    enemies.Add(enemy);
                }
            }
        // Centres the columns on zero: with 5 of them the first lies 2 cell sizes to the left.
        container.Position = new Vector3(-0.5f * Size.X * TacticsFloor.Size + TacticsFloor.Size / 2f, -0.5f * Size.Y * TacticsFloor.Size, 0);
        Transform.LocalScale = new Vector3(floorScale, floorScale, floorScale);
        Transform.LocalPosition = new Vector3(0, floorOffsetY, 0);
        // This and origin are taken last because they read the scale and positions set just above.
        floorSize = Transform.LocalScale.X * TacticsFloor.Size;
        var prefabCentre = floorPrefab.center != null ? floorPrefab.center.Position : floorPrefab.Transform.Position;
        origin = new Vector2(container.Position.X - floorSize * 0.5f, container.Position.Y - prefabCentre.Y);
    }

    /// <summary>A rock with no picture, for a table that asks for one when the scene gives no template.</summary>
    private TacticsEnemy BareObstacle(Transform container)
    {
        SceneDataWarning.Report(this, nameof(obstaclePrefab), "is empty; obstacles block without a picture");
        var go = new SceneObject("Obstacle");
        go.Transform.SetParent(container, false);
        return go.AddComponent<TacticsEnemy>();
    }

    private static Vector3 CentreOf(TacticsFloor floor) => floor.center != null ? floor.center.Position : floor.Transform.Position;

    /// <summary>
    /// With floorSize 1 and origin (-2, -3), the point (0.5, -0.2) lies 2.5 and 2.8 from the corner
    /// and gives cell (2, 2). The range is tested first because the cast cuts towards zero and
    /// would turn -0.4 into cell 0. Points outside give (-1, -1).
    /// </summary>
    public Vector2Int WorldPosToGridPos(Vector3 p)
    {
        float x = p.X - origin.X, y = p.Y - origin.Y;
        if (x >= 0 && x < floorSize * Size.X && y >= 0 && y < floorSize * Size.Y)
            return new Vector2Int((int)(x / floorSize), (int)(y / floorSize));
        return new Vector2Int(-1, -1);
    }

    public bool IsInGrid(Vector2Int p) => p.X >= 0 && p.X < Size.X && p.Y >= 0 && p.Y < Size.Y;

    public TacticsFloor? GetFloor(Vector2Int p) => floors.Find(f => f.pos == p);

    private bool HasObstacle(Vector2Int p) => obstacles.Exists(o => o.pos == p);

    /// <summary>
    /// The hero's own recorded cell does not stand in its way, and a dead enemy's cell is free
    /// again.
    /// </summary>
    public bool EnablePutUnit(TacticsUnit unit, Vector2Int p)
        => IsInGrid(p) && GetFloor(p) is { IsFloor: true }
           && !units.Exists(u => u != unit && u.pos == p)
           && !enemies.Exists(e => !e.IsDead && e.pos == p)
           && !HasObstacle(p);

    /// <summary>Whether a strike from <paramref name="p"/> reaches <paramref name="t"/>: along a line only obstacles
    /// stop it, each axis tested on the hero's own row or column.</summary>
    private bool InPattern(TacticsUnit u, Vector2Int p, Vector2Int t)
    {
        int dx = t.X - p.X, dy = t.Y - p.Y;
        if (u.isLineAttack)
        {
            // A clear run shortens the distance to one step. From (1, 2) to (4, 2), dx is 3 and
            // becomes 1 if no obstacle stands on (2, 2) or (3, 2), so the offset (1, 0) matches.
            // With one there, dx stays 3 and only a listed (3, 0) would match.
            if (dx > 1 && !obstacles.Exists(o => o.pos.Y == p.Y && p.X < o.pos.X && o.pos.X < t.X)) dx = 1;
            else if (dx < -1 && !obstacles.Exists(o => o.pos.Y == p.Y && t.X < o.pos.X && o.pos.X < p.X)) dx = -1;
            // The axes are shortened independently, so with both runs clear a target 3 across and
            // 2 up is looked up as (1, 1).
            if (dy > 1 && !obstacles.Exists(o => o.pos.X == p.X && p.Y < o.pos.Y && o.pos.Y < t.Y)) dy = 1;
            else if (dy < -1 && !obstacles.Exists(o => o.pos.X == p.X && t.Y < o.pos.Y && o.pos.Y < p.Y)) dy = -1;
        }
        var d = new Vector2Int(dx, dy);
        return u.attackRange.Contains(d);
    }

    public List<TacticsEnemy> TargetEnemies(TacticsUnit u, Vector2Int p)
        => enemies.Where(e => e.HP > 0 && InPattern(u, p, e.pos)).ToList();

    public virtual void UpdateMarker(TacticsUnit u, Vector2Int p)
    {
        bool can = EnablePutUnit(u, p);
        foreach (var f in floors)
            f.ShowMarker(can && f.IsFloor && InPattern(u, p, f.pos) && !HasObstacle(f.pos));
    }

    /// <summary>
    /// No cell has these coordinates, not even the (-1, -1) of a point off the board, so the first
    /// DragUnit refreshes the markers wherever the hero is.
    /// </summary>
    public void StartDragUnit(TacticsUnit u) => lastPos = new Vector2Int(int.MinValue, int.MinValue);

    public void DragUnit(TacticsUnit u)
    {
        var cell = WorldPosToGridPos(u.Transform.Position);
        if (cell == lastPos) return;
        UpdateMarker(u, cell);
        lastPos = cell;
    }

    /// <summary>
    /// The win is tested first, so the last hero may win with its strike. A hero counts as used
    /// while IsInactive is set, and a multi-attack hero clears that when a charge is left.
    /// </summary>
    public virtual void CheckComplete()
    {
        if (IsFinished) return;
        var level = CurrentLevel;
        if (enemies.TrueForAll(e => e.HP <= 0))
        {
            IsFinished = true;
            level?.Complete();
        }
        else if (units.TrueForAll(u => u.IsInactive))
        {
            IsFinished = true;
            level?.FailAndReloadLevel();
        }
    }

    /// <summary>
    /// False means the drop was refused, with the hero and the board left as they were.
    /// </summary>
    public virtual bool DropUnit(TacticsUnit u)
    {
        if (IsAttacking) return false;
        var cell = WorldPosToGridPos(u.Transform.Position);
        if (!EnablePutUnit(u, cell)) return false;
        u.Transform.Position = CentreOf(GetFloor(cell)!);
        // Must be set before CoAttack starts, which finds its targets from this cell.
        u.pos = cell;
        SetSpriteOrderOnBoard(u.SceneObject, cell);
        u.Attack();
        StartSequence(CoAttack(u));
        return true;
    }

    private IEnumerator CoAttack(TacticsUnit u)
    {
        IsAttacking = true;
        // The targets are fixed before the waits, so the later steps work on this one list.
        var targets = TargetEnemies(u, u.pos);
        yield return new WaitForSeconds(u.timeToAttackSound);
        if (targets.Count > 0) SoundManager.Instance?.PlaySE(u.attackSound);
        // The two waits add up to timeToAttack: with 0.5 and a sound at 0.2, the hits land 0.3 s
        // after the sound.
        yield return new WaitForSeconds(u.timeToAttack - u.timeToAttackSound);
        foreach (var e in targets)
        {
            if (u.attackEffect != null && floorContainer != null && GetFloor(e.pos) is { } f)
            {
                var fx = Instantiate(u.attackEffect, floorContainer.Transform);
                fx.Transform.Position = CentreOf(f);
                fx.SetActive(true);
            }
            e.Damage(u.attackPower);
        }
        foreach (var f in floors) f.ShowMarker(false);
        yield return new WaitForSeconds(0.5f);
        // Comes before CheckComplete, so a hero with a charge left is active again and the level
        // is not lost too early.
        u.OnAttackEnd();
        CreateHistory();
        IsAttacking = false;
        CheckComplete();
    }

    /// <summary>
    /// Row 3 gets -30 and row 0 gets 0, so lower rows draw in front.
    /// </summary>
    public void SetSpriteOrderOnBoard(SceneObject o, Vector2Int p) => GameController.Instance?.SortSprites(o, -10 * p.Y);

    /// <summary>
    /// Runs after each strike, before the end test, for a subclass to override; here it does
    /// nothing.
    /// </summary>
    public virtual void CreateHistory() { }
}
