/*
 * Runs a turn loop out of touches and coroutines. Start snaps heroes, items and cells to the grid,
 * selects the first hero and calls SetTurn, which refills targetCells and opens input through
 * IsActive. TouchMove and TouchUp turn a swipe or tap into CoMove, or a refused swipe into
 * CoBounds; both clear IsActive first, so touches are ignored while a step plays. CoMoveTo changes
 * the board, calls itself for arrows, and normally ends in SetTurn, Complete or Failed. Used-up
 * pieces stay in the lists and are told apart by IsDead.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;
using Quillmarsh;
using T = Quillmarsh.OneStrokeMazeCommon.Type;

namespace Morvane;

/// <summary>
/// The one-stroke maze: heroes walk cell to cell, and every floor they leave falls away unless it is fixed.
/// It finds its cells, heroes and items under itself, keeps one hero selected, lists where that hero may step,
/// reads swipes and taps, and plays each step with the rule of whatever the hero meets there. Level scripts
/// derive from it and override the hooks; left alone, it completes the level when every hero is through a goal
/// and fails (and reloads) it when a hero dies.
/// </summary>
public class OneStrokeMazeController : GameBoard
{
    /// <summary>
    /// The swipe threshold: TouchMove hands it to GridMotion.TrySwipeStep with the drag added up
    /// since the touch began.
    /// </summary>
    public float touchDetectLen = 0.4f;
    public float moveSpeed = 0.15f;
    public bool isTouched;
    public Vector2 touchVec;
    public Vector2 touchStartPoint;
    /// <summary>
    /// When set, killing an enemy shows the gem that shares its cell, and CheckContent warns of
    /// enemies without one.
    /// </summary>
    public bool IsCorrectGem;
    public List<OneStrokeMazeCell> cells = new();
    public List<OneStrokeMazePlayer> players = new();
    public List<OneStrokeMazeItem> items = new();
    /// <summary>
    /// The cells the selected hero may step to. Move and TouchUp accept a step by looking here, so
    /// the list must match the board whenever IsActive is true.
    /// </summary>
    public List<OneStrokeMazeCell> targetCells = new();
    public OneStrokeMazePlayer? player;
    public Level? level;

    /// <summary>
    /// The input gate: the touch handlers start nothing while it is false. Steps clear it, and
    /// SetTurn or the end of CoBounds sets it again.
    /// </summary>
    public bool IsActive { get; protected set; }

    public OneStrokeMazePlayer? CurrentPlayer => player;

    private static readonly Vector2Int[] Neighbours =
    {
        new(-1, 0), new(0, -1), new(0, 1), new(1, 0),
    };

    protected override void Start()
    {
        level = GameController.Instance?.level;
        cells = GetComponentsInChildren<OneStrokeMazeCell>();
        players = GetComponentsInChildren<OneStrokeMazePlayer>();
        items = GetComponentsInChildren<OneStrokeMazeItem>();

        foreach (var p in players)
        {
            var cell = SnapToCell(p.Transform, Vector3.Zero, p.SceneObject.Name);
            p.Init(cell, p.id);
            UpdatePlayerOrder(p);
        }
        foreach (var item in items)
        {
            var cell = SnapToCell(item.Transform, Vector3.Zero, item.SceneObject.Name);
            item.Init(cell, item.typeId);
            UpdateItemOrder(item);
        }
        foreach (var c in cells)
        {
            // Cells may sit under one grouping object; they are placed by their position plus the group's.
            var parent = c.Transform.Parent != null && c.Transform.Parent != Transform ? c.Transform.Parent.LocalPosition : Vector3.Zero;
            // For a cell at local (1, 0) under a group at (2, 0), the grid is asked about (3, 0),
            // and the snapped point is stored less (2, 0), so the cell stays in its group's space.
            var cell = SnapToCell(c.Transform, parent, c.SceneObject.Name);
            c.Init(cell, c.fType);
        }
        // Runs after all three loops because its checks compare the grid positions they set.
        CheckContent();
        if (players.Count == 0) return; // nothing to play: the board stays inactive
        SetPlayer(players[0]);
        SetTurn(true);
    }

    private Vector2Int SnapToCell(Transform t, Vector3 parentOffset, string name)
    {
        var cell = PointToGrid(t.LocalPosition + parentOffset);
        // A negative X is the sign of a point off the board. The piece is still placed and its
        // cell returned, so setup goes on after the warning.
        if (cell.X < 0) Log.Warning($"{name}: stands outside the one-stroke maze board");
        t.LocalPosition = GridToPoint(cell) - parentOffset;
        return cell;
    }

    /// <summary>The scene rules the board relies on; a broken one is reported once here and played safely
    /// (a missing trap or sword is skipped, an arrow off the board is a fall, an arrow loop is blocked).</summary>
    private void CheckContent()
    {
        if (players.Count == 0) Log.Warning(SceneObject.Name + ": OneStrokeMazeController.players is empty");
        bool loopTold = false;
        foreach (var item in items)
        {
            switch (item.type)
            {
                case T.Switch when GetItem(T.Trap, item.typeId) == null:
                    Log.Warning($"{item.SceneObject.Name}: switch {item.typeId} has no trap");
                    break;
                // Opening a treasure shows the sword on the same cell; with none there, the key
                // would be spent and nothing would appear.
                case T.Treasure when GetItem(item.Pos, T.Sword) == null:
                    Log.Warning($"{item.SceneObject.Name}: treasure holds no sword on its cell");
                    break;
                case T.Enemy when IsCorrectGem && GetItem(item.Pos, T.Gem) == null:
                    Log.Warning($"{item.SceneObject.Name}: enemy has no gem on its cell");
                    break;
                case T.OneWay:
                    if (item.typeId < 0 || item.typeId > 3)
                        Log.Warning($"{item.SceneObject.Name}: OneStrokeMazeOneWay.typeId {item.typeId} is no direction");
                    else if (GetCell(item.Pos + OneStrokeMazeCommon.DirToVec(item.typeId)) == null)
                        Log.Warning($"{item.SceneObject.Name}: one-way arrow points at no cell");
                    else if (!loopTold && WalkArrows(item.Pos, out _))
                    {
                        // Every arrow that leads into a loop would say so; once is enough.
                        loopTold = true;
                        Log.Warning($"{item.SceneObject.Name}: one-way arrows form a loop");
                    }
                    break;
            }
        }
    }

    // ---- queries ----

    public OneStrokeMazeCell? GetCell(Vector2Int pos)
    {
        // Fallen cells are returned too, so a caller that needs standing floor must also test
        // IsDead.
        foreach (var c in cells)
            if (c != null && c.Pos == pos) return c;
        return null;
    }

    public OneStrokeMazePlayer? GetPlayer(Vector2Int pos)
    {
        // Heroes that are dead or through a goal are passed over, so they neither block a cell nor
        // can be picked by a tap.
        foreach (var p in players)
            if (p != null && p.Pos == pos && !p.IsGoaled && !p.IsDead) return p;
        return null;
    }

    public OneStrokeMazeItem? GetItem(Vector2Int pos)
    {
        // Returns the first match in list order, used-up items included. Where items share a cell,
        // the order of the items list decides which one is seen.
        foreach (var i in items)
            if (i != null && i.Pos == pos) return i;
        return null;
    }

    public OneStrokeMazeItem? GetItem(Vector2Int pos, OneStrokeMazeCommon.Type type)
    {
        foreach (var i in items)
            if (i != null && i.Pos == pos && i.type == type) return i;
        return null;
    }

    public OneStrokeMazeItem? GetItem(OneStrokeMazeCommon.Type type, int typeId)
    {
        foreach (var i in items)
            if (i != null && i.type == type && i.typeId == typeId) return i;
        return null;
    }

    public OneStrokeMazeItem? GetLiveItem(Vector2Int pos)
    {
        foreach (var i in items)
            if (i != null && i.Pos == pos && !i.IsDead) return i;
        return null;
    }

    public OneStrokeMazeItem? GetLiveItem(Vector2Int pos, OneStrokeMazeCommon.Type type)
    {
        foreach (var i in items)
            if (i != null && i.Pos == pos && i.type == type && !i.IsDead) return i;
        return null;
    }

    public bool IsAllGemsCollected(int id)
    {
        // An id that no gem carries counts as collected, so a door without gems depends on the
        // enemies alone in CheckDoorOpen.
        foreach (var i in items)
            if (i != null && i.type == T.Gem && i.typeId == id && !i.IsDead) return false;
        return true;
    }

    public bool IsAllEnemyDead()
    {
        foreach (var i in items)
            if (i != null && i.type == T.Enemy && !i.IsDead) return false;
        return true;
    }

    public bool IsAllEnemyDead(int id)
    {
        foreach (var i in items)
            if (i != null && i.type == T.Enemy && i.typeId == id && !i.IsDead) return false;
        return true;
    }

    // ---- operations ----

    public void UpdatePlayerOrder(OneStrokeMazePlayer p) => GameController.Instance?.SortSprites(p.SceneObject, -10 * p.Pos.Y);

    public void UpdateItemOrder(OneStrokeMazeItem item)
    {
        // Lower rows are drawn in front: row 0 gets 0 and row 3 gets -30. The step of ten leaves
        // room between rows.
        if (item.IsSetOrder) GameController.Instance?.SortSprites(item.SceneObject, -10 * item.Pos.Y);
    }

    public void SetPlayer(OneStrokeMazePlayer? p)
    {
        player = p;
        // Moves the selection mark only. Call SetTurn afterwards, or targetCells still lists the
        // steps of the hero selected before.
        foreach (var h in players) h?.Select(h == p);
    }

    public void AddItem(OneStrokeMazeItem item, bool isInit)
    {
        items.Add(item);
        // Without isInit the item keeps the position and grid cell it came with, so the caller
        // must have set them; the sort below reads Pos.
        if (isInit)
        {
            var cell = SnapToCell(item.Transform, Vector3.Zero, item.SceneObject.Name);
            item.Init(cell, item.typeId);
        }
        UpdateItemOrder(item);
    }

    /// <summary>
    /// The item stays in the items list, so the GetItem queries still find it while the GetLiveItem
    /// ones pass over what is marked dead.
    /// </summary>
    public void RemoveItem(OneStrokeMazeItem item) => item.Dead();

    public void SetPlayerLook(Vector2Int startPos, Vector2Int targetPos)
    {
        if (player == null) return;
        // A step straight up or down has equal X and keeps the way the hero already faces.
        if (targetPos.X > startPos.X) player.Look(true);
        else if (targetPos.X < startPos.X) player.Look(false);
    }

    public void Move(Vector2Int targetPos)
    {
        if (player == null) return;
        SetPlayerLook(player.Pos, targetPos);
        var cell = GetCell(targetPos);
        // The list built by SetTurn decides: a cell in it is walked to, while anything else, off
        // the board included, gives the bounce.
        if (cell != null && targetCells.Contains(cell)) StartSequence(CoMove(cell));
        else StartSequence(CoBounds(targetPos));
    }

    /// <summary>Where arrows starting at <paramref name="start"/> carry a hero: the first cell without an arrow,
    /// or the first position off the board. A walk that meets the same cell twice is a loop and stops there.</summary>
    public Vector2Int OneWayFinalPos(Vector2Int start)
    {
        WalkArrows(start, out var end);
        return end;
    }

    /// <summary>Follows arrows from <paramref name="start"/>; true when they loop. The walk is capped at the
    /// cell count (a loop-free walk visits each cell once), so it always ends.</summary>
    private bool WalkArrows(Vector2Int start, out Vector2Int end)
    {
        var pos = start;
        int limit = cells.Count + 1;
        for (int n = 0; n <= limit; n++)
        {
            if (!IsInBoard(pos)) break;
            var arrow = GetItem(pos, T.OneWay);
            if (arrow == null) break;
            var step = OneStrokeMazeCommon.DirToVec(arrow.typeId);
            // With 4 cells the limit is 5. Two arrows facing each other still find an arrow at n =
            // 5 and count as a loop, while a loop-free walk over at most 4 cells has ended by n =
            // 4. An arrow whose typeId is no direction steps nowhere, so it is reported as a loop
            // at once.
            if (step == Vector2Int.Zero || n == limit)
            {
                end = pos;
                return true;
            }
            pos += step;
        }
        end = pos;
        return false;
    }

    public bool CheckDoorOpen(int id)
    {
        // Gems are judged by the door's id but enemies over the whole board: one live enemy of any
        // id keeps the door shut.
        if (!IsAllGemsCollected(id) || !IsAllEnemyDead()) return false;
        bool opened = false;
        foreach (var i in items)
        {
            // Locked goals have their own type and are not opened here; CoMoveTo opens them with a
            // key. A matching door that already stands open also makes the result true.
            if (i is OneStrokeMazeDoor d && i.type == T.Goal && i.typeId == id && !i.IsDead)
            {
                d.Open();
                opened = true;
            }
        }
        return opened;
    }

    public void SetSwitchOn(OneStrokeMazeSwitch s, bool on)
    {
        s.SetOn(on);
        if (GetItem(T.Trap, s.typeId) is not OneStrokeMazeSwitch trap) return;
        // Switch and trap are paired by typeId and hold opposite states: pressing the switch
        // disarms the trap, and leaving it arms the trap again.
        trap.SetOn(!on);
        if (on) return;
        // Arming can catch a hero already standing on the trap, who makes no step that would call
        // OnTrap, so that death is dealt with here.
        foreach (var p in players)
        {
            if (p == null || p.IsGoaled || p.IsDead || p.Pos != trap.Pos) continue;
            p.Dead();
            Failed(0.5f);
        }
    }

    // ---- hooks ----

    public virtual bool OnTrap(OneStrokeMazeItem item)
    {
        // True tells CoMoveTo that the hero died and the step is over; false, for a disarmed trap,
        // lets the step finish as on plain floor.
        if (item is not OneStrokeMazeSwitch trap || !trap.IsOn) return false;
        level?.PlaySEInList("Trapped");
        player?.Dead();
        Failed(0.2f);
        return true;
    }

    /// <summary>False: an unarmed hero walks into the enemy and dies there.</summary>
    public virtual bool OnEnemyAttack(OneStrokeMazeEnemy enemy) => false;

    public virtual void OnGetSpKey() { }

    public virtual void SetTurn(bool isMakeHistory)
    {
        // The marks go out before the list is cleared, since afterwards nothing would know which
        // cells were lit.
        foreach (var c in targetCells) c?.Select(false);
        targetCells.Clear();
        if (player != null)
        {
            foreach (var d in Neighbours)
            {
                var pos = player.Pos + d;
                if (!IsTarget(pos)) continue;
                // IsTarget has just found a standing cell at this position, so the lookup cannot
                // be null.
                var cell = GetCell(pos)!;
                targetCells.Add(cell);
                cell.Select(true);
            }
        }
        // With a dead hero the gate is left as it was, which after a step means closed, so no
        // touch gets in before the reload.
        if (!CheckFailed()) IsActive = true;
        isTouched = false;
        // A hero walked to where nowhere is left to go (and no other hero who can move) is stuck for good: that is the
        // maze's failure, not a board that silently waits for a retry.
        if (IsActive && hasWalked && !isStuck && !CheckComplete() && IsDeadEnd())
        {
            // Set before Failed so that a later SetTurn does not fail the level a second time.
            isStuck = true;
            IsActive = false;
            Failed(0.5f);
        }
    }

    // Judged only after a walk: a board laid out with no move at all is broken content, not a lost game.
    private bool isStuck, hasWalked;

    /// <summary>No live hero still out on the board has a cell to step to.</summary>
    public bool IsDeadEnd()
    {
        // IsTarget judges steps for the hero in player, so each hero is put there in turn. The
        // finally block restores the selection on the early return as well.
        var selected = player;
        try
        {
            foreach (var p in players)
            {
                if (p == null || p.IsDead || p.IsGoaled) continue;
                player = p;
                foreach (var d in Neighbours)
                    if (IsTarget(p.Pos + d)) return false;
            }
            return true;
        }
        finally
        {
            player = selected;
        }
    }

    private bool IsTarget(Vector2Int pos)
    {
        if (player == null || GetPlayer(pos) != null) return false;
        // Items are judged before the floor, and used-up ones are seen too, which is why the
        // treasure case asks for IsDead itself.
        var i = GetItem(pos);
        if (i != null)
        {
            switch (i.type)
            {
                case T.Goal when i is OneStrokeMazeDoor d && !d.IsOpen:
                case T.Blank:
                    return false;
                case T.GoalLocked when i is OneStrokeMazeDoor d && !d.IsOpen && !HoldsKey(i.typeId):
                    return false;
                case T.Treasure when !i.IsDead && !HoldsKey(i.typeId):
                    return false;
            }
            // The pattern reads as "Sword or Key" together, so a hero already holding an item is
            // kept off both kinds of pickup, and one with free hands may enter.
            if (player.HasItem && i.type is T.Sword or T.Key) return false;
            // Any live hero on the partner cell blocks the warp, the selected one included, so two
            // heroes cannot end on one cell.
            if (i.type == T.Warp && WarpPartner(i) is { } partner && GetPlayer(partner.Pos) != null) return false;
            if (i.type == T.OneWay)
            {
                if (WalkArrows(pos, out var end)) return false; // a loop would carry the hero for ever
                // The cell where the arrows end must hold no other hero. The walking hero's own
                // cell is let through, because it will have left it by then.
                var other = GetPlayer(end);
                if (other != null && other != player) return false;
            }
        }
        var cell = GetCell(pos);
        return cell != null && !cell.IsDead;
    }

    private bool HoldsKey(int id) => player != null && player.HasKey && player.KeyId == id;

    private OneStrokeMazeItem? WarpPartner(OneStrokeMazeItem warp)
    {
        foreach (var i in items)
            if (i != null && i != warp && i.type == T.Warp && i.typeId == warp.typeId) return i;
        return null;
    }

    public virtual bool CheckFailed()
    {
        // One dead hero is enough, even while others could still play on.
        foreach (var p in players)
            if (p != null && p.IsDead) return true;
        return false;
    }

    public virtual bool CheckComplete()
    {
        // An empty list would count as complete; Start returns before the first SetTurn in that
        // case.
        foreach (var p in players)
            if (p != null && !p.IsGoaled) return false;
        return true;
    }

    /// <summary>A hero died or none is left to play: the level fails and is played again, unless a level overrides this.</summary>
    public virtual void Failed(float delay) => level?.FailAndReloadLevel(delay);

    /// <summary>Every hero is through a goal: the level completes, unless a level overrides this.</summary>
    public virtual void Complete() => level?.Complete();

    // ---- input ----

    public override void TouchDown(Vector2 point)
    {
        if (!IsActive || player == null) return;
        base.TouchDown(point);
        touchStartPoint = point;
        isTouched = true;
        touchVec = Vector2.Zero;
        var other = GetPlayer(PointToGrid(point));
        if (other != null && other != player)
        {
            level?.PlaySEInList("ChangePlayer");
            SetPlayer(other);
            // SetTurn also clears isTouched, so the touch that picked a hero cannot go on to move
            // it.
            SetTurn(true);
        }
    }

    public override void TouchMove(Vector2 point)
    {
        base.TouchMove(point);
        if (!IsActive || !isTouched || player == null) return;
        touchVec += deltaTouchMove;
        if (!GridMotion.TrySwipeStep(touchVec, touchDetectLen, out var step)) return;
        // Ends the touch's part in the game: one touch gives at most one swipe step, and the
        // TouchUp that follows finds isTouched false and adds no tap step.
        isTouched = false;
        touchVec = Vector2.Zero;
        Move(player.Pos + step);
    }

    public override void TouchUp(Vector2 point)
    {
        if (IsActive && isTouched && player != null)
        {
            var cell = PointToGrid(point);
            var c = GetCell(cell);
            // A tap counts when the finger lifts on the cell it went down on. Unlike a swipe, a
            // tap on a cell out of reach does nothing and shows no bounce.
            if (cell == PointToGrid(touchStartPoint) && c != null && targetCells.Contains(c))
            {
                SetPlayerLook(player.Pos, cell);
                StartSequence(CoMove(c));
            }
        }
        isTouched = false;
    }

    // ---- the step ----

    /// <summary>One step of the selected hero towards <paramref name="target"/>.</summary>
    public IEnumerator CoMove(OneStrokeMazeCell target) => CoMoveTo(target.Pos, 0);

    /// <summary>A step towards a cell that may be missing (an arrow pointing off the floor: the hero falls).
    /// <paramref name="pushes"/> counts the arrows that chained this step, so a loop restored from outside the
    /// rules still ends.</summary>
    private IEnumerator CoMoveTo(Vector2Int targetPos, int pushes)
    {
        // Kept in a local so that the whole step stays with this hero across the waits, whatever
        // player holds later.
        var hero = player;
        if (hero == null) yield break;
        IsActive = false;
        hasWalked = true;
        foreach (var c in targetCells)
            if (c != null && c.Pos != targetPos) c.Select(false);

        // An armed hero strikes from where it stands and does not enter the cell. An enemy with 2
        // hearts takes two such steps, and a third walks in.
        if (GetItem(targetPos, T.Enemy) is OneStrokeMazeEnemy e && !e.IsDead)
        {
            if (hero.HasSword)
            {
                if (hero.Pos.X != e.Pos.X) e.Look(hero.Pos.X > e.Pos.X);
                hero.Attack();
                bool died = e.Damaged();
                level?.PlaySEInList("Attack");
                yield return new WaitForSeconds(0.5f);
                hero.EndAttack();
                if (died)
                {
                    e.Dead();
                    if (IsCorrectGem) GetItem(targetPos, T.Gem)?.Show();
                }
                // An arrow never lets the hero stay on it.
                if (GetItem(hero.Pos, T.OneWay) != null && pushes <= cells.Count) yield return CoMoveTo(targetPos, pushes + 1);
                else SetTurn(true);
                yield break;
            }
            // A hook that returns true takes over the rest of the step; input is closed at this
            // point, so it must also see that the turn goes on or the level ends.
            if (OnEnemyAttack(e)) yield break;
        }

        // Unlocking uses up the step and the key while the hero stays put; walking through the
        // open door is the next step.
        if (GetItem(targetPos, T.GoalLocked) is OneStrokeMazeDoor locked && !locked.IsOpen
            && hero.HasKey && hero.KeyId == locked.typeId)
        {
            locked.Open();
            hero.SetKey(false, 0);
            SetTurn(true);
            yield break;
        }

        // The treasure works alike: the key is spent, the sword appears once the lid has had its
        // half second, and a further step picks it up.
        if (GetLiveItem(targetPos, T.Treasure) is OneStrokeMazeTreasure box && hero.HasKey && hero.KeyId == box.typeId)
        {
            SoundManager.Instance?.PlaySE("OpenDoor", false);
            box.Open(0.5f);
            hero.SetKey(false, 0);
            yield return new WaitForSeconds(0.5f);
            GetItem(targetPos, T.Sword)?.Show();
            SetTurn(true);
            yield break;
        }

        // The walk.
        var start = GridToPoint(hero.Pos);
        var end = GridToPoint(targetPos);
        // Cell and item are looked up now, because hero.Pos changes at the end of the glide.
        var left = GetCell(hero.Pos);
        var leftItem = GetItem(hero.Pos);
        if (leftItem is OneStrokeMazeSwitch sw && leftItem.type == T.Switch)
        {
            // Leaving the switch arms its trap, which may kill a hero there. If that is another
            // hero, this step plays on and CheckFailed in SetTurn keeps the board closed.
            SetSwitchOn(sw, false);
            SoundManager.Instance?.PlaySE("Switch2", false);
            if (hero.IsDead) yield break;
        }
        // The floor drops as the hero sets off and takes the item on it along; on a fixed cell
        // both remain and can be met again.
        if (left != null && !left.IsFixed)
        {
            left.Dead(true);
            leftItem?.Dead();
        }
        hero.StartMove();
        yield return GridMotion.Glide(hero.Transform, start, end, moveSpeed);
        hero.EndMove();
        hero.Pos = targetPos;
        UpdatePlayerOrder(hero);

        var under = GetCell(hero.Pos);
        // SetTurn offers standing floor alone, so it is an arrow's push that brings a hero to a
        // missing or fallen cell.
        if (under == null || under.IsDead)
        {
            hero.Fall(0.5f);
            level?.PlaySEInList("Fall");
            Failed(0.5f);
            yield break;
        }

        // A live gem comes first and shuts out the branch below, so another item on the same cell
        // has no effect on this step.
        if (GetLiveItem(hero.Pos, T.Gem) is { } gem)
        {
            level?.PlaySEInList("GetGem");
            gem.Dead();
            if (CheckDoorOpen(gem.typeId)) SoundManager.Instance?.PlaySE("DoorClose", false);
        }
        else if (GetLiveItem(hero.Pos) is { } i)
        {
            switch (i.type)
            {
                case T.Goal:
                case T.GoalLocked:
                    // A closed goal is no legal step, but an arrow can push the hero onto one; it
                    // then just stands there.
                    if (i is OneStrokeMazeDoor door && door.IsOpen)
                    {
                        hero.StartGoal(0.5f, door);
                        SoundManager.Instance?.PlaySE("Solved", false);
                        yield return new WaitForSeconds(0.5f);
                        hero.Goal();
                    }
                    break;
                case T.Enemy:
                    level?.PlaySEInList("Trapped");
                    hero.Dead();
                    Failed(0.2f);
                    yield break;
                case T.Sword:
                    if (!hero.HasItem)
                    {
                        level?.PlaySEInList("GetSword");
                        hero.SetSword(true);
                    }
                    // The pickup is used up even if the hero's hands were full, which can happen
                    // when an arrow carries it here; what it holds does not change.
                    i.Dead();
                    break;
                case T.Trap:
                    if (OnTrap(i)) yield break;
                    break;
                case T.Switch:
                    if (i is OneStrokeMazeSwitch pressed)
                    {
                        SetSwitchOn(pressed, true);
                        SoundManager.Instance?.PlaySE("Switch3", false);
                    }
                    break;
                case T.OneWay:
                    level?.PlaySEInList("OneWay");
                    if (pushes <= cells.Count)
                    {
                        // The chained step finishes the turn itself, so this one must stop here or
                        // SetTurn would run twice.
                        yield return CoMoveTo(hero.Pos + OneStrokeMazeCommon.DirToVec(i.typeId), pushes + 1);
                        yield break;
                    }
                    Log.Warning(SceneObject.Name + ": one-way arrows carried the hero round a loop; it stops here");
                    break;
                case T.Key:
                    if (!hero.HasItem)
                    {
                        SoundManager.Instance?.PlaySE("Solved", false);
                        hero.SetKey(true, i.typeId);
                    }
                    i.Dead();
                    break;
                case T.Warp:
                    // Arriving does not run this switch again for the partner cell, so the hero is
                    // not sent straight back.
                    if (WarpPartner(i) is { } partner) yield return CoWarp(hero, i, partner);
                    break;
                case T.KeySp:
                    SoundManager.Instance?.PlaySE("Solved", false);
                    i.Dead();
                    OnGetSpKey();
                    break;
            }
        }

        level?.PlaySEInList("Step");
        // Tested before SetTurn, so a finished maze is not offered new steps; IsActive stays false
        // from here on.
        if (CheckComplete())
        {
            Complete();
            yield break;
        }
        if (hero.IsGoaled)
        {
            OneStrokeMazePlayer? next = null;
            foreach (var p in players)
                if (p != null && p != hero && !p.IsGoaled) { next = p; break; }
            // The base CheckComplete leaves at least one other hero when it returns false, so this
            // is met when a level's override refuses completion with nobody left to walk.
            if (next == null)
            {
                Failed(0.5f);
                yield break;
            }
            SetPlayer(next);
        }
        SetTurn(true);
    }

    private IEnumerator CoWarp(OneStrokeMazePlayer hero, OneStrokeMazeItem warp, OneStrokeMazeItem partner)
    {
        var here = GetCell(hero.Pos);
        // The entry floor falls at once and its warp goes with it, while a fixed entry can be used
        // again. The partner's floor stays until the hero walks off it.
        if (here != null && !here.IsFixed)
        {
            here.Dead(true);
            warp.Dead();
        }
        foreach (var c in targetCells) c?.Select(false);
        // The old targets lie around the entry cell, so they are dropped before the fade; SetTurn
        // lists new ones around the partner.
        targetCells.Clear();
        level?.PlaySEInList("Warp");
        hero.chara?.shadow?.SetActive(false);
        hero.chara?.dead?.Dead(0.5f, 0f, false);
        yield return new WaitForSeconds(0.5f);
        // Set before the sorting call below, which takes the drawing row from Pos.
        hero.Pos = partner.Pos;
        hero.Transform.LocalPosition = GridToPoint(partner.Pos);
        UpdatePlayerOrder(hero);
        level?.PlaySEInList("Warp");
        hero.chara?.dead?.Appear(0.5f, 0f);
        yield return new WaitForSeconds(0.5f);
        hero.chara?.shadow?.SetActive(true);
    }

    /// <summary>A move that is not allowed: the hero leans a quarter step towards it and back.</summary>
    public IEnumerator CoBounds(Vector2Int targetPos)
    {
        IsActive = false;
        level?.PlaySEInList("Bound");
        var hero = player;
        if (hero != null)
        {
            var from = hero.Transform.LocalPosition;
            var d = targetPos - hero.Pos;
            // A swipe to the right gives d = (1, 0), so the hero leans 0.25 to the right of where
            // it stands.
            var to = from + 0.25f * new Vector3(d.X, d.Y, 0f);
            yield return GridMotion.Glide(hero.Transform, from, to, 0.1f);
            // Puts the hero exactly on its grid point, so repeated bounces cannot add up to a
            // drift.
            hero.Transform.LocalPosition = GridToPoint(hero.Pos);
        }
        yield return null;
        // Nothing on the board has changed, so targetCells still holds and the gate can open
        // without SetTurn.
        IsActive = true;
    }
}
