/*
 * Runs the battle as a loop of turns over two lists, cannons and enemies. StartGame, called by the
 * first Update, checks the scene data, sets up the board and opens the first turn. An accepted
 * move, from the add button or DropPlayer, calls EndPlayerTurn, which locks input and starts
 * CoDoAction. That sequence fires the cannons, applies the damage, brings in and moves enemies and
 * clears the dead, then ends the battle or calls StartPlayerTurn again. Cannons and enemies meet
 * by lane number alone, not by their positions in the scene.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A turn-based lane defence on a board of lanes and rows: waves of numbered enemies enter at the top and step down a
/// row per turn; each cannon below a lane shoots the nearest enemy of its lane once a turn. Each turn the player makes
/// one move: add a cannon to the reserve spot, place it on a lane, move a cannon to a free lane, or merge it into a
/// cannon of its kind. An enemy past the bottom row fails the level; every enemy of the battle entered and gone
/// dissolves the sea monster and completes it.
/// </summary>
public class DefenseGameController : Component
{
    /// <summary>
    /// X is the number of lanes, Y the number of rows; row 0 is the bottom one, and a row below 0
    /// is past the board.
    /// </summary>
    public Vector2Int boardSize = new(5, 5);
    public Vector3 center;
    public Vector2 offsetPoint;
    public Vector2 gridSize = new(2.5f, 2.2f);
    public List<DefenseGameGrid> playerGrids = new();
    public DefenseGameGrid? playerReservePos;
    public DefenseGamePlayer? playerPrefab;
    public DefenseGameEnemy? enemyPrefab;
    public SpriteButton? addButton;
    public AudioClip? cannonSound, createSound, deadSound;
    public int Turn;
    /// <summary>
    /// Enemies entered so far, not those alive: a death does not lower it, so the progress bar and
    /// the win test can both rely on it.
    /// </summary>
    public int EnemyCount;
    public int MaxEnemyNum = 20;
    public int MaxTurn = 18;
    public List<DefenseGameEnemy> enemies = new();
    public List<DefenseGamePlayer> players = new();
    /// <summary>
    /// The total life one wave shares out, not its number of enemies: at 3, a wave may be one enemy
    /// of life 3 or three of life 1.
    /// </summary>
    public int addEnemyNum = 1;
    public int maxEnemyLife = 3;
    public int addEnemyInterval = 3;
    public int addEnemyLifeInterval = 3;
    public bool isStarted;
    public int seed = 328;
    public RandomEx? randomEx;
    public NoiseDead? Kraken;
    public DefenseGameProgressBar? progressBar;
    /// <summary>
    /// True from EndPlayerTurn until the next StartPlayerTurn, so a second move cannot start a
    /// second CoDoAction in the same turn. It stays true once the battle has ended.
    /// </summary>
    public bool IsPlayingAction;
    /// <summary>
    /// Seconds, not a rate: the time handed to each shot and the wait before its damage shows.
    /// </summary>
    public float cannonSpeed = 0.4f;

    private bool finished;
    private int made;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Update()
    {
        if (isStarted) return;
        isStarted = true;
        StartGame();
    }

    public virtual void StartGame()
    {
        // Must come first: the board size feeds offsetPoint and the lane list, and the two
        // intervals are divisors in StartPlayerTurn, where 0 would throw.
        CheckSceneData();
        randomEx = new RandomEx(seed);
        // The centre of lane 0, row 0. With center at 0 and the default sizes, X is 0 - 6.25 +
        // 1.25 = -5 and Y is 0 - 5.5 + 1.1 = -4.4.
        offsetPoint = new Vector2(center.X - gridSize.X * boardSize.X / 2f + gridSize.X / 2f, center.Y - gridSize.Y * boardSize.Y / 2f + gridSize.Y / 2f);
        progressBar?.Init(0, MaxEnemyNum);
        if (addButton != null) addButton.action = OnPressPlayerAddButton;
        // Called directly, not through the button, so the first cannon costs no turn.
        // StartPlayerTurn comes last because it reads the reserve and EnemyCount.
        AddPlayer();
        AddEnemy(true);
        StartPlayerTurn();
    }

    /// <summary>Scene data the turns cannot use, told once with the value then played.</summary>
    private void CheckSceneData()
    {
        if (addEnemyInterval < 1) { SceneDataWarning.Report(this, nameof(addEnemyInterval), $"is {addEnemyInterval}; 1 is used"); addEnemyInterval = 1; }
        if (addEnemyLifeInterval < 1) { SceneDataWarning.Report(this, nameof(addEnemyLifeInterval), $"is {addEnemyLifeInterval}; 1 is used"); addEnemyLifeInterval = 1; }
        if (boardSize.X < 1 || boardSize.Y < 1) { SceneDataWarning.Report(this, nameof(boardSize), $"is {boardSize}; (5, 5) is used"); boardSize = new Vector2Int(5, 5); }
        if (playerPrefab == null) SceneDataWarning.Report(this, nameof(playerPrefab), "is missing; no cannon can be added");
        if (enemyPrefab == null) SceneDataWarning.Report(this, nameof(enemyPrefab), "is missing; no enemy enters");
        if (playerReservePos == null) SceneDataWarning.Report(this, nameof(playerReservePos), "is missing; a new cannon waits where the battle stands");
        foreach (var g in playerGrids)
            if (g.pos.X < 0 || g.pos.X >= boardSize.X) SceneDataWarning.Report(g, nameof(g.pos), $"{g.pos} is not a lane of the board; cannons cannot stand there");
        // Without this, DropPlayer could accept a spot whose lane no enemy walks, and the move
        // would be spent there.
        playerGrids.RemoveAll(g => g.pos.X < 0 || g.pos.X >= boardSize.X);
    }

    public virtual void AddPlayer()
    {
        if (playerPrefab == null) return;
        var go = Instantiate(playerPrefab.SceneObject, Transform);
        go.Name = "Cannon" + ++made;
        go.SetActive(true);
        var p = go.GetComponent<DefenseGamePlayer>()!;
        p.InitDefenseGame(this);
        var at = playerReservePos != null ? playerReservePos.Transform.Position : Transform.Position;
        p.Transform.Position = new Vector3(at.X, at.Y, 0);
        players.Add(p);
        CurrentLevel?.AddUnit(p);
    }

    /// <summary>
    /// Spends addEnemyNum as life over shuffled lanes, at most one enemy to a lane. With a budget
    /// of 3 and rolls of 2 and 3, the first enemy gets 2 and the second min(3, 1) = 1. Life left
    /// over when the lanes run out is dropped, and reaching MaxEnemyNum cuts the wave short.
    /// </summary>
    public virtual void AddEnemy(bool isPutOnBoard)
    {
        if (enemyPrefab == null || randomEx == null) return;
        int budget = addEnemyNum;
        var lanes = Enumerable.Range(0, boardSize.X).ToList();
        randomEx.Shuffle(lanes);
        int next = 0;
        while (budget > 0 && next < lanes.Count)
        {
            int life = randomEx.Range(1, maxEnemyLife + 1);
            int lane = lanes[next++];
            var go = Instantiate(enemyPrefab.SceneObject, Transform);
            go.Name = "Enemy" + (EnemyCount + 1);
            go.SetActive(true);
            var e = go.GetComponent<DefenseGameEnemy>()!;
            int l = Math.Min(life, budget);
            // The opening wave stands on the top row at once. Later waves start one row above the
            // board, because CoDoAction moves them down right after they are added.
            e.Init(new Vector2Int(lane, isPutOnBoard ? boardSize.Y - 1 : boardSize.Y), l, this);
            enemies.Add(e);
            EnemyCount++;
            budget -= l;
            if (EnemyCount >= MaxEnemyNum) break;
        }
    }

    public virtual void StartPlayerTurn()
    {
        // Counted before the interval tests, so with an interval of 3 the first growth comes on
        // turn 3 and already applies to the wave entering at the end of that turn.
        Turn++;
        if (Turn % addEnemyInterval == 0) addEnemyNum++;
        if (Turn % addEnemyLifeInterval == 0) maxEnemyLife++;
        foreach (var g in playerGrids) g.highlight?.StartHighlight();
        foreach (var p in players) p.highlight?.StartHighlight();
        addButton?.SceneObject.SetActive(!IsReservedPlayer);
        CurrentLevel?.SetInputState(true);
        progressBar?.SetVal(EnemyCount);
        IsPlayingAction = false;
    }

    public void OnPressPlayerAddButton()
    {
        var level = CurrentLevel;
        if ((level != null && level.disableInput) || IsReservedPlayer || IsPlayingAction || finished) return;
        SoundManager.Instance?.PlaySE(createSound, false);
        AddPlayer();
        EndPlayerTurn();
    }

    /// <summary>A cannon let go: the lane spots nearest first, the first its box overlaps decides. True when the
    /// drop was taken (placed or merged), which ends the player's turn.</summary>
    public bool DropPlayer(DefenseGamePlayer cannon)
    {
        if (IsPlayingAction || finished) return false;
        var c = cannon.Transform.Position;
        // Ties in distance go to the earlier spot in the list. A nearer spot that the cannon's box
        // does not overlap is passed over.
        var spot = playerGrids
            .Select((g, i) => (g, i, d: (g.Transform.Position - c).SqrMagnitude))
            .OrderBy(x => x.d).ThenBy(x => x.i)
            .Select(x => x.g)
            .FirstOrDefault(g => cannon.IsIntersects(g.col));
        if (spot == null) return false;
        int lane = spot.pos.X;
        // Letting a placed cannon go over its own lane is no move and costs no turn. A reserved
        // cannon is let through, since its line does not count as a place yet.
        if (lane == cannon.line && !cannon.IsReserved) return false;
        var other = GetPlayer(lane);
        if (other != null && other != cannon)
        {
            // Every refusal comes before anything is changed, so a false result leaves lanes,
            // cannons and turn as they were.
            if (other.type != cannon.type) return false;
            other.Merge(cannon);
            cannon.SceneObject.SetActive(false);
            // The merged cannon stays in players until CoDoAction removes it; until then
            // GetPlayer, IsReservedPlayer and DoPlayerAttack skip it by this flag.
            cannon.IsDead = true;
        }
        else
        {
            cannon.line = lane;
            var at = spot.Transform.Position;
            cannon.Transform.Position = new Vector3(at.X, at.Y, 0);
            SoundManager.Instance?.PlaySE(cannon.putSound, false);
        }
        cannon.IsReserved = false;
        EndPlayerTurn();
        return true;
    }

    public virtual void EndPlayerTurn()
    {
        IsPlayingAction = true;
        addButton?.SceneObject.SetActive(false);
        CurrentLevel?.SetInputState(false);
        foreach (var g in playerGrids) g.highlight?.StopHighlight();
        foreach (var p in players) p.highlight?.StopHighlight();
        StartSequence(CoDoAction());
    }

    /// <summary>
    /// Plays out one turn. The order matters: damage lands before the move, so an enemy killed on
    /// row 0 does not step past the board, and the dead are cleared before the end tests count
    /// enemies.
    /// </summary>
    public virtual IEnumerator CoDoAction()
    {
        var level = CurrentLevel;
        var sm = SoundManager.Instance;
        yield return null;
        if (DoPlayerAttack().Count > 0)
        {
            sm?.PlaySE(cannonSound, false);
            GameController.Instance?.VibrationNope();
        }
        yield return new WaitForSeconds(cannonSpeed);
        foreach (var e in enemies) e.UpdateLife();
        if (enemies.Exists(e => e.IsDead))
        {
            sm?.PlaySE(deadSound, false);
            GameController.Instance?.VibrationPeek();
        }
        if (EnemyCount < MaxEnemyNum) AddEnemy(false);
        foreach (var e in enemies) e.Move(1f);
        sm?.PlaySE("Water", false);
        // Slightly longer than the 1 second move, so the slides are over before enemies are
        // destroyed or the next turn opens.
        yield return new WaitForSeconds(1.1f);
        foreach (var p in players.Where(p => p.IsDead).ToList())
        {
            players.Remove(p);
            p.Dead();
        }
        foreach (var e in enemies.ToList())
        {
            // A destroyed enemy leaves the board whether or not it carries a star, so a battle with stars can be won.
            bool gone = e.IsDead || (e.hasStar && e.pos.Y < 0);
            if (!gone) continue;
            if (e.hasStar && !e.IsDead) sm?.PlaySE("Cancel", false);
            enemies.Remove(e);
            Destroy(e.SceneObject);
        }
        // A starless enemy below row 0 loses the battle; starred ones were removed above without a
        // loss. On five rows, an opening enemy starts on row 4 and reaches -1 at the end of turn
        // 5.
        if (enemies.Exists(e => !e.hasStar && e.pos.Y < 0))
        {
            finished = true;
            level?.FailAndReloadLevel();
            yield break;
        }
        if (EnemyCount >= MaxEnemyNum && enemies.Count == 0)
        {
            finished = true;
            progressBar?.SceneObject.SetActive(false);
            sm?.PlaySE("Monster1", false);
            Kraken?.Dead(0.5f, 0f, false);
            yield return new WaitForSeconds(0.5f);
            Kraken?.SceneObject.SetActive(false);
            level?.Complete();
            yield break;
        }
        StartPlayerTurn();
    }

    public virtual Vector3 PosToPoint(Vector2Int pos) => new(offsetPoint.X + pos.X * gridSize.X, offsetPoint.Y + pos.Y * gridSize.Y, 0);

    public virtual void CreateHistory() { }

    /// <summary>
    /// The lowest row in the lane wins. Dead enemies are not filtered out here; this relies on
    /// CoDoAction removing them before the next shots.
    /// </summary>
    public DefenseGameEnemy? GetTarget(int line)
    {
        DefenseGameEnemy? best = null;
        foreach (var e in enemies)
            if (e.pos.X == line && (best == null || e.pos.Y < best.pos.Y)) best = e;
        return best;
    }

    public List<DefenseGameEnemy> GetEnemies(int line) => enemies.Where(e => e.pos.X == line).ToList();

    public DefenseGamePlayer? GetPlayer(int line) => players.Find(p => !p.IsReserved && !p.IsDead && p.line == line);

    public bool IsReservedPlayer => players.Exists(p => p.IsReserved && !p.IsDead);

    /// <summary>
    /// Fires each placed, living cannon that has a target in its lane and returns those that fired;
    /// an empty list means no cannon sound.
    /// </summary>
    public List<DefenseGamePlayer> DoPlayerAttack()
    {
        var fired = new List<DefenseGamePlayer>();
        foreach (var p in players)
        {
            if (p.IsReserved || p.IsDead || GetTarget(p.line) is not { } target) continue;
            p.Shoot(target, cannonSpeed);
            fired.Add(p);
        }
        return fired;
    }

    public void AddEnemyCount() => EnemyCount++;
}
