/*
 * Runs the board from set-up to win or loss. Start gathers the pieces and floors among its
 * children and has each work out its cell. While a hero is dragged, UpdateDragPlayer records the
 * cell under it and lights the floors it would strike; the drop then puts it on that recorded
 * cell, and CoAttack hits what stands on the lit floors. The lit floors are therefore the target
 * list as well as the preview. CheckFinish, run after a strike or a nut bomb's placing, decides
 * the end.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The tactics board: enemies, walls and blocks on floor cells, and heroes dragged one at a time from their ready
/// row onto a free floor, where each strikes at once. Every enemy dead wins (through the door when the board is a
/// door puzzle, else the level completes); a hero killed by a blast, or every hero on the board with an enemy
/// left, loses. The game ends once.
/// </summary>
public class TacticsGameN : GameBoard
{
    public List<TacticsGameNObject> objects = new();
    public List<TacticsFloorN> floors = new();
    /// <summary>
    /// The cell under the dragged hero at its last update, which is also where a drop puts it. (-1,
    /// -1) stands for no cell.
    /// </summary>
    public Vector2Int currentPlayerPos;
    public DoorPuzzle? doorPuzzle;

    /// <summary>Set when the end test has ended the game; later tests answer true and do nothing.</summary>
    public bool IsFinished { get; private set; }

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        objects = GetComponentsInChildren<TacticsGameNObject>();
        foreach (var o in objects) o.InitGame(this);
        floors = GetComponentsInChildren<TacticsFloorN>();
        foreach (var f in floors) f.InitGame(this);
        // Comes last because it tests the cells that the InitGame calls have just worked out.
        CheckSceneData();
    }

    public virtual void EndAttack() { }

    public virtual void Complete() => CurrentLevel?.Complete();

    /// <summary>A point of <paramref name="t"/> in board-local units: its local position when it is a child of the board.</summary>
    public Vector3 LocalPointOf(Transform t) => t.Parent == Transform ? t.LocalPosition : Transform.InverseTransformPoint(t.Position);

    /// <summary>Scene data the rules cannot use, told once at start with the fallback the board then plays.</summary>
    protected void CheckSceneData()
    {
        if (floors.Count == 0) SceneDataWarning.Report(this, nameof(floors), "are none; no hero can be placed");
        var taken = new HashSet<Vector2Int>();
        foreach (var o in objects)
        {
            if (o is TacticsGameNPlayer hero)
            {
                // The test also removes the offsets it finds. A (0, 0) step would keep the line
                // loop in UpdateDragPlayer on one cell for ever.
                if (hero.isLineAttack && hero.attackRange.RemoveAll(d => d == Vector2Int.Zero) > 0)
                    SceneDataWarning.Report(hero, nameof(hero.attackRange), "holds (0, 0) with isLineAttack; that offset is dropped");
                if (hero.chara == null) SceneDataWarning.Report(hero, nameof(hero.chara), "is empty; the hero strikes without moving");
                if (hero is TacticsGameNPlayerNutBomb { enemy: null } nut)
                    SceneDataWarning.Report(nut, nameof(nut.enemy), "is empty; the nut bomb cannot be set down");
                // Heroes start in the ready row, so the cell tests below do not apply to them.
                continue;
            }
            if (!IsInBoard(o.Pos)) SceneDataWarning.Report(o, nameof(o.Pos), $"{o.Pos} is off the board; nothing can reach it");
            else if (!taken.Add(o.Pos)) SceneDataWarning.Report(o, nameof(o.Pos), $"{o.Pos} holds another piece; searches find the earlier one");
            if (o.type == TacticsGameNObject.Type.Enemy && o.hp <= 0) SceneDataWarning.Report(o, nameof(o.hp), $"is {o.hp}; the first hit kills it");
            if (o is TacticsGameNEnemy e && e.HPIcons.Count < e.hp) SceneDataWarning.Report(e, nameof(e.HPIcons), $"has {e.HPIcons.Count} displays for {e.hp} hit points; the rest are not shown");
        }
        foreach (var f in floors)
            if (!IsInBoard(f.Pos)) SceneDataWarning.Report(f, nameof(f.Pos), "is off the board; no hero can stand on it");
    }

    /// <summary>
    /// Gives the first living piece in list order, or null. Dead pieces are skipped, so the cell of
    /// a dead enemy or a broken block is free again.
    /// </summary>
    public TacticsGameNObject? GetObject(Vector2Int cell)
    {
        foreach (var o in objects)
            if (!o.IsDead && o.Pos == cell) return o;
        return null;
    }

    public TacticsGameNObject? GetObject(Vector2Int cell, TacticsGameNObject.Type type)
    {
        foreach (var o in objects)
            if (!o.IsDead && o.type == type && o.Pos == cell) return o;
        return null;
    }

    public TacticsFloorN? GetFloor(Vector2Int cell)
    {
        foreach (var f in floors)
            if (f.Pos == cell) return f;
        return null;
    }

    public bool CanPlacePlayer(Vector2Int cell)
        => IsInBoard(cell) && GetFloor(cell) != null && GetObject(cell, TacticsGameNObject.Type.Player) == null && GetObject(cell) == null;

    /// <summary>
    /// Tells whether a strike may enter the cell. Walls stop it, and blocks do too unless the hero
    /// breaks them; enemies and cells without a floor let a line run on.
    /// </summary>
    public bool CanAttack(Vector2Int cell, TacticsGameNPlayer player)
        => IsInBoard(cell) && GetObject(cell, TacticsGameNObject.Type.Wall) == null
           && (GetObject(cell, TacticsGameNObject.Type.Block) == null || player.canBreakBlock);

    public void PutObject(TacticsGameNObject piece, Vector2Int cell)
    {
        objects.Add(piece);
        // The position must be set before InitGame, which reads the piece's cell back from its
        // transform.
        piece.Transform.LocalPosition = GridToPoint(cell);
        piece.SceneObject.SetActive(true);
        piece.InitGame(this);
    }

    public void RemoveObject(TacticsGameNObject piece)
    {
        // Leaving the list is what takes the piece out of the counts in CheckFinish; a dead piece
        // stays listed and is skipped by its flag.
        objects.Remove(piece);
        piece.SceneObject.SetActive(false);
    }

    public void ResetSelector()
    {
        foreach (var f in floors) f.Select(false);
    }

    public void StartDragPlayer(TacticsGameNPlayer player) => currentPlayerPos = new Vector2Int(-1, -1);

    public void UpdateDragPlayer(TacticsGameNPlayer player)
    {
        var cell = PointToGrid(LocalPointOf(player.Transform));
        if (cell == currentPlayerPos) return;
        // Clearing comes before the placing test, so a cell that cannot take the hero shows no lit
        // floors.
        ResetSelector();
        if (CanPlacePlayer(cell))
            foreach (var d in player.attackRange)
            {
                var c = cell + d;
                // From (1, 2) with offset (1, 0), a line attack lights (2, 2), (3, 2) and so on
                // until CanAttack refuses a cell; without isLineAttack it lights just (2, 2).
                while (CanAttack(c, player))
                {
                    GetFloor(c)?.Select(true);
                    if (!player.isLineAttack) break;
                    c += d;
                }
            }
        currentPlayerPos = cell;
    }

    /// <summary>
    /// False tells the hero to go home. On true the strike has been started and CoAttack takes over
    /// the hero and the input.
    /// </summary>
    public bool EndDragPlayer(TacticsGameNPlayer player)
    {
        if (!CanPlacePlayer(currentPlayerPos)) return false;
        SoundManager.Instance?.PlaySE("Switch2");
        StartSequence(CoAttack(player));
        return true;
    }

    /// <summary>
    /// Sets the hero down without a strike; the nut bomb uses this and then swaps itself for its
    /// enemy.
    /// </summary>
    public bool PlacePlayer(TacticsGameNPlayer player)
    {
        if (!CanPlacePlayer(currentPlayerPos)) return false;
        player.PutOnBoard(currentPlayerPos);
        return true;
    }

    public IEnumerator CoAttack(TacticsGameNPlayer player)
    {
        var level = CurrentLevel;
        // Input stays off through the strike and is given back at the end only if the game goes
        // on.
        level?.SetInputState(false);
        player.PutOnBoard(currentPlayerPos);
        player.chara?.anim?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.2f);
        bool hit = false;
        // Works on a copy, so a change to the floors during the hits cannot break the loop.
        foreach (var f in floors.ToArray())
        {
            if (!f.IsSelect) continue;
            if (GetObject(f.Pos, TacticsGameNObject.Type.Enemy) is { } enemy)
            {
                ShowHit(player, enemy.Pos);
                enemy.hp -= player.attack;
                (enemy as TacticsGameNEnemy)?.UpdateHPGauge();
                // For a bomb, Dead also starts its blast, which goes off 0.2 s later, during the
                // wait below.
                if (enemy.hp <= 0) enemy.Dead();
                hit = true;
            }
            else if (player.canBreakBlock && GetObject(f.Pos, TacticsGameNObject.Type.Block) is { } block)
            {
                ShowHit(player, block.Pos);
                block.Dead();
                hit = true;
            }
        }
        if (hit) SoundManager.Instance?.PlaySE(player.attackSound);
        // Gives chained bombs time to go off, one link each 0.2 s, so that heroes they kill are
        // marked dead before the test below.
        yield return new WaitForSeconds(1f);
        ResetSelector();
        // Tested before the win, so a blast that kills both a hero and the last enemy loses.
        if (objects.Exists(o => o.type == TacticsGameNObject.Type.Player && o.IsDead))
        {
            IsFinished = true;
            level?.FailAndReloadLevel();
            yield break;
        }
        // Must come before CheckFinish: a hero with copies left returns to (-1, -1) here and so no
        // longer counts as being on the board.
        player.EndAttack();
        EndAttack();
        if (!CheckFinish()) level?.SetInputState(true);
    }

    private void ShowHit(TacticsGameNPlayer player, Vector2Int cell)
    {
        if (player.effectPrefab == null) return;
        var fx = Instantiate(player.effectPrefab, Transform);
        fx.Transform.LocalPosition = GridToPoint(cell);
        fx.SetActive(true);
    }

    public bool CheckFinish()
    {
        if (IsFinished) return true;
        // The win is tested before the loss, so the last hero may win with its strike. A board
        // without enemies counts as won.
        if (objects.TrueForAll(o => o.type != TacticsGameNObject.Type.Enemy || o.IsDead))
        {
            IsFinished = true;
            if (doorPuzzle != null) doorPuzzle.Complete(1f);
            else Complete();
            return true;
        }
        if (objects.TrueForAll(o => o.type != TacticsGameNObject.Type.Player || IsInBoard(o.Pos)))
        {
            IsFinished = true;
            CurrentLevel?.FailAndReloadLevel();
            return true;
        }
        return false;
    }
}
