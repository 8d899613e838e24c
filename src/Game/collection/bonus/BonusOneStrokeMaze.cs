/*
 * Plays a stage on a grid from stored text to win or loss. InitMenu should run before LoadById,
 * which reads the stage and its solution and lets Init build the board and the first snapshot.
 * Touches choose a target, CoMove carries the step out, and SetTurn opens the next turn unless a
 * hero has died. IsActive guards this cycle: a step clears it, and touches and undo are ignored
 * until it is set again. In the solution view historyIndex counts solution steps, and
 * StopSolveMode turns these into the undo history.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;
using Quillmarsh;
using T = Quillmarsh.OneStrokeMazeCommon.Type;

namespace Morvane;

/// <summary>
/// The one-stroke maze of the bonus sets, built from a stored stage: heroes walk cell to cell and every floor they
/// leave falls away unless it is fixed; gems open the goal doors, swords beat enemies, keys open locked doors and
/// treasure boxes, arrows push a hero on, warps pair up and switches hold traps down. Every move, hero switch, undo
/// and redo goes through <see cref="SetTurn"/>, which lists the current hero's targets and records a full snapshot;
/// the paid hint replays the stored solution turn by turn.
/// </summary>
public class BonusOneStrokeMaze : GameBoard
{
    public const string StagePath = "OneStrokeMaze/", SolvePath = "OneStrokeMaze/SolveData/";

    public SpBonusLevel? level;
    public OneStrokeMazeCell? cellPrefab;
    public Transform? board;
    public List<OneStrokeMazePlayer> playerPrefabs = new();
    public List<OneStrokeMazeEnemy> enemyPrefabs = new();
    public OneStrokeMazeItem? gemPrefab, goalPrefab, keyPrefab, warpPrefab;
    public List<OneStrokeMazeItem> weaponPrefabs = new();
    public OneStrokeMazeSwitch? switchPrefab, trapPrefab;
    public OneStrokeMazeOneWay? onewayPrefab;
    public OneStrokeMazeDoorLocked? doorLockedPrefab;
    public OneStrokeMazeTreasure? treasurePrefab;
    public List<OneStrokeMazeCell> cells = new();
    public List<OneStrokeMazePlayer> players = new();
    public List<OneStrokeMazeItem> items = new();
    /// <summary>
    /// The cells the current hero may enter this turn. SetTurn rebuilds the list, and both swipes
    /// and taps are checked against it, so a change to the board outside a turn must be followed by
    /// SetTurn.
    /// </summary>
    public List<OneStrokeMazeCell> targetCells = new();
    public OneStrokeMazePlayer? player;
    public float touchDetectLen = 1f;
    public float repeatDetectLen = 2f;
    public float moveSpeed = 0.1f;
    public bool isTouched;
    public Vector2 touchVec;
    public Vector2 touchStartPoint;
    public Button? buttonUndo, buttonRedo;
    /// <summary>
    /// Full board snapshots, oldest first; the entry at historyIndex is the board on screen.
    /// Entries behind it are what redo can reach.
    /// </summary>
    public List<OneStrokeMazeHistory> histories = new();
    public int historyIndex;
    public Text? solveControllerText;
    public Button? solveControllerPrevButton, solveControllerNextButton;
    public SolveData? solveData;
    /// <summary>
    /// Entry n is the board after step n of the stored solution, and entry 0 is the starting board.
    /// It grows by one as each new step is first shown, and is kept when the solution view closes.
    /// </summary>
    public List<OneStrokeMazeHistory> solveHistories = new();
    public SpBonusGameMenu? menu;

    public StageEditData? stageData;

    /// <summary>
    /// True only while a turn waits for the player. It is off during a step, a refused swipe, a
    /// failure and after completion.
    /// </summary>
    public bool IsActive { get; protected set; }
    public bool IsSolveMode { get; private set; }
    public OneStrokeMazePlayer? CurrentPlayer => player;

    private Level? Lv => level != null ? level : GameController.Instance?.level;

    private static readonly Vector2Int[] Neighbours = { new(-1, 0), new(0, -1), new(0, 1), new(1, 0) };

    /// <summary>Nothing is gathered from the scene; the stage is built by <see cref="LoadById"/>.</summary>
    protected override void Start() { }

    public void InitMenu(SpBonusGameMenu? bar)
    {
        menu = bar;
        // With no bar the buttons and labels keep their present values, and every later use of the
        // menu checks for null.
        if (bar == null) return;
        buttonUndo = bar.undoButton;
        buttonRedo = bar.redoButton;
        solveControllerText = bar.solveControllerText;
        solveControllerPrevButton = bar.buttonSolvePrev;
        solveControllerNextButton = bar.buttonSolveNext;
        bar.undoButtonAction = OnPressUndoButton;
        bar.redoButtonAction = OnPressRedoButton;
        bar.hintButtonAction = OnPressHintButton;
        bar.solvePrevButtonAction = OnPressSolvePrevButton;
        bar.solveNextButtonAction = OnPressSolveNextButton;
        bar.solveCloseButtonAction = StopSolveMode;
    }

    // ---- loading ----

    public void LoadById(int id)
    {
        var stage = BonusStageText.Parse<StageEditData>(BonusStageText.Load(StagePath + BonusStageText.Id(id)));
        // This leaves before solveData is cleared or Init runs, so a failed load changes nothing
        // on the board.
        if (stage == null || stage.cells == null)
        {
            SceneDataWarning.Report(this, nameof(stageData), $"{StagePath}{id} is missing or is no stage; the board stays empty");
            return;
        }
        solveData = null;
        var solveText = BonusStageText.Load(SolvePath + BonusStageText.Id(id));
        // A stage with no solution text is normal and passes without a warning; only a text that
        // exists but yields no turns is reported. Both cases end with solveData null, which
        // disables the hint.
        if (solveText != null)
        {
            solveData = BonusStageText.Parse<SolveData>(solveText);
            if (solveData?.turns == null || solveData.turns.Count == 0)
            {
                SceneDataWarning.Report(this, nameof(solveData), $"{SolvePath}{id} is no solution; the hint shows nothing");
                solveData = null;
            }
            else solveData.deadCells ??= new List<SolveDeadCellData>();
        }
        // A stage without a stored solution offers no hint to buy.
        if (solveData == null && menu?.hintButton != null) menu.hintButton.Interactable = false;
        Init(stage);
    }

    public void Init(StageEditData data)
    {
        stageData = data;
        var parent = board != null ? board : Transform;
        cells = new List<OneStrokeMazeCell>();
        players = new List<OneStrokeMazePlayer>();
        items = new List<OneStrokeMazeItem>();
        targetCells = new List<OneStrokeMazeCell>();
        // A stage text is content: a size that cannot be a board is told once and read as an empty board.
        var size = data.size;
        if (size.X <= 0 || size.Y <= 0 || size.X > 12 || size.Y > 12)
        {
            SceneDataWarning.Report(this, nameof(stageData), $"stage {data.id} has size {size.X}x{size.Y}; the board stays empty");
            size = Vector2Int.Zero;
        }
        // Set before the cells are built, because InitPlayer reads the width to decide which way a
        // hero faces.
        gridSize = size;
        var byPos = new Dictionary<Vector2Int, CellData>();
        foreach (var c in data.cells)
            if (c != null) byPos.TryAdd(c.Pos, c);
        int missing = 0;
        for (int y = 0; y < size.Y; y++)
            for (int x = 0; x < size.X; x++)
            {
                var pos = new Vector2Int(x, y);
                if (!byPos.TryGetValue(pos, out var cd))
                {
                    missing++;
                    cd = new CellData { Pos = pos, fType = (int)OneStrokeMazeCommon.FloorType.Blank };
                }
                // Without a cell prefab the heroes and items are skipped as well, so the stage
                // ends in the warning that it has no hero.
                if (cellPrefab == null) continue;
                var cell = Instantiate(cellPrefab, parent);
                cell.SceneObject.Name = $"Cell{x}_{y}";
                cell.SceneObject.SetActive(true);
                cell.Transform.LocalPosition = GridToPoint(pos);
                // Floor values outside -1 to 1 are read as normal floor, so a bad number still
                // gives a cell to walk on.
                var ft = cd.fType is >= -1 and <= 1 ? (OneStrokeMazeCommon.FloorType)cd.fType : OneStrokeMazeCommon.FloorType.Normal;
                cell.Init(pos, ft);
                GameController.Instance?.SortSprites(cell.SceneObject, -5 * y);
                // The cell joins the list before its content is built, because InitItem may call
                // FixCell, which searches this list.
                cells.Add(cell);
                var type = (T)cd.type;
                if (type == T.Player) InitPlayer(cd.typeId, pos);
                else
                {
                    InitItem(type, cd.typeId, pos);
                    // An enemy covers a gem with id 0 that starts dead and is shown when the enemy
                    // falls. A treasure covers a sword in the same way, and its typeId serves
                    // twice: it names the key that opens the box and the weapon inside. The
                    // covered item is added after its cover, so GetItem by position alone finds
                    // the cover first.
                    if (type == T.Enemy) InitItem(T.Gem, 0, pos)?.Dead();
                    else if (type == T.Treasure) InitItem(T.Sword, cd.typeId, pos)?.Dead();
                }
            }
        if (missing > 0) SceneDataWarning.Report(this, nameof(stageData), $"stage {data.id} lacks {missing} of its cells; they are left without floor");
        // Runs after the whole board is built, since a switch may come before its trap and a warp
        // before its partner.
        CheckContent(data.id);
        // Only widths 6 and 7 are shrunk, to 0.86 and 0.72; any other width keeps full size.
        float scale = size.X == 6 ? 0.86f : size.X == 7 ? 0.72f : 1f;
        parent.LocalScale = new Vector3(scale, scale, scale);
        histories = new List<OneStrokeMazeHistory>();
        historyIndex = 0;
        OneStrokeMazePlayer? first = null;
        // The hero with the lowest id starts. If two share it, the one built first is taken.
        foreach (var p in players)
            if (first == null || p.id < first.id) first = p;
        // No snapshot is recorded for such a stage, and StartSolveMode refuses to run while
        // solveHistories is empty.
        if (first == null)
        {
            SceneDataWarning.Report(this, nameof(players), $"stage {data.id} has no hero; nothing can be played");
            UpdateHistoryButton();
            return;
        }
        // The hero is chosen before SetTurn, which works out the targets from it and writes its id
        // into the first snapshot. That snapshot is also the first entry of the solution view.
        SetPlayer(first);
        SetTurn(true);
        solveHistories = new List<OneStrokeMazeHistory> { histories[0] };
    }

    public OneStrokeMazePlayer? InitPlayer(int id, Vector2Int cell)
    {
        // The id is both the index into playerPrefabs and the number by which snapshots, swords
        // and the stored solution refer to the hero.
        if (id < 0 || id >= playerPrefabs.Count || playerPrefabs[id] == null)
        {
            SceneDataWarning.Report(this, nameof(playerPrefabs), $"no hero {id} for cell {cell.X},{cell.Y}; it is left out");
            return null;
        }
        var parent = board != null ? board : Transform;
        var p = Instantiate(playerPrefabs[id], parent);
        p.SceneObject.Name = "Hero" + id;
        p.SceneObject.SetActive(true);
        p.Init(cell, id);
        p.Transform.LocalPosition = GridToPoint(cell);
        UpdatePlayerOrder(p);
        players.Add(p);
        // True faces right, so heroes in the left half look towards the middle. With a width of 5
        // the half is 2: columns 0 and 1 look right, columns 2 to 4 look left.
        p.Look(cell.X < gridSize.X / 2);
        return p;
    }

    public OneStrokeMazeItem? InitItem(OneStrokeMazeCommon.Type type, int typeId, Vector2Int cell)
    {
        // Enemy typeId 4 takes prefab 2, typeId 3 takes prefab 1 and any other takes prefab 0,
        // capped at the last prefab there is. With two prefabs typeId 4 therefore gets prefab 1. A
        // weapon index out of range gives no template.
        OneStrokeMazeItem? template = type switch
        {
            T.Goal => goalPrefab,
            T.Enemy => enemyPrefabs.Count == 0 ? null : enemyPrefabs[Math.Min(typeId == 4 ? 2 : typeId == 3 ? 1 : 0, enemyPrefabs.Count - 1)],
            T.Sword => typeId >= 0 && typeId < weaponPrefabs.Count ? weaponPrefabs[typeId] : null,
            T.Gem => gemPrefab,
            T.Trap => trapPrefab,
            T.Switch => switchPrefab,
            T.OneWay => onewayPrefab,
            T.Key => keyPrefab,
            T.GoalLocked => doorLockedPrefab,
            T.Treasure => treasurePrefab,
            T.Warp => warpPrefab,
            _ => null,
        };
        // Cells under traps and switches never fall when a hero leaves, so a switch can be pressed
        // again. This happens before the template check and so holds even when the prefab is
        // missing.
        if (type is T.Trap or T.Switch) FixCell(cell);
        if (template == null)
        {
            // These types need no item object, so they return null without a warning.
            if (type is not (T.None or T.Player or T.Blank or T.Fixed or T.KeySp))
                SceneDataWarning.Report(this, nameof(items), $"nothing to build for {type} {typeId} on cell {cell.X},{cell.Y}; it is left out");
            return null;
        }
        var parent = board != null ? board : Transform;
        var item = Instantiate(template, parent);
        item.SceneObject.Name = $"{type}{cell.X}_{cell.Y}";
        item.SceneObject.SetActive(true);
        // Switches and traps share the class OneStrokeMazeSwitch; this field tells them apart, so
        // code that needs a switch must test the type as well as the class.
        item.type = type;
        item.Init(cell, typeId);
        item.Transform.LocalPosition = GridToPoint(cell);
        UpdateItemOrder(item);
        items.Add(item);
        return item;
    }

    /// <summary>The stage rules the board relies on; each broken one is told once and played safely: an arrow that
    /// loops or leaves the board is a wall, a switch without its trap switches nothing.</summary>
    private void CheckContent(int id)
    {
        // Each arrow of a loop would report the same loop again, so only the first bad chain of a
        // stage is told.
        bool loopTold = false;
        foreach (var item in items)
        {
            switch (item.type)
            {
                case T.Switch when GetItem(T.Trap, item.typeId) == null:
                    SceneDataWarning.Report(this, nameof(items), $"stage {id}: switch {item.typeId} has no trap");
                    break;
                case T.OneWay when OneStrokeMazeCommon.DirToVec(item.typeId) == Vector2Int.Zero:
                    SceneDataWarning.Report(this, nameof(items), $"stage {id}: arrow on {item.Pos.X},{item.Pos.Y} has no direction {item.typeId}");
                    break;
                case T.OneWay when !loopTold && !ArrowChainEnds(item.Pos, out _):
                    loopTold = true;
                    SceneDataWarning.Report(this, nameof(items), $"stage {id}: the arrows from {item.Pos.X},{item.Pos.Y} loop or lead off the floor; they block the way");
                    break;
                case T.Warp when WarpPartner(item) == null:
                    SceneDataWarning.Report(this, nameof(items), $"stage {id}: warp {item.typeId} has no partner");
                    break;
            }
        }
    }

    // ---- queries ----

    public OneStrokeMazeCell? GetCell(Vector2Int pos)
    {
        // Returns null for a position off the board. A fallen cell is still found; callers that
        // care ask IsDead.
        foreach (var c in cells)
            if (c.Pos == pos) return c;
        return null;
    }

    /// <summary>
    /// Heroes who have reached a goal or died no longer occupy their cell, so another hero may
    /// enter it.
    /// </summary>
    public OneStrokeMazePlayer? GetPlayer(Vector2Int pos)
    {
        foreach (var p in players)
            if (p.Pos == pos && !p.IsGoaled && !p.IsDead) return p;
        return null;
    }

    /// <summary>
    /// Finds the first item built on the cell, dead ones included. Where a cell holds two, as with
    /// an enemy and its gem, ask by type or use GetLiveItem.
    /// </summary>
    public OneStrokeMazeItem? GetItem(Vector2Int pos)
    {
        foreach (var i in items)
            if (i.Pos == pos) return i;
        return null;
    }

    public OneStrokeMazeItem? GetItem(Vector2Int pos, OneStrokeMazeCommon.Type type)
    {
        foreach (var i in items)
            if (i.Pos == pos && i.type == type) return i;
        return null;
    }

    public OneStrokeMazeItem? GetLiveItem(Vector2Int pos)
    {
        foreach (var i in items)
            if (i.Pos == pos && !i.IsDead) return i;
        return null;
    }

    public OneStrokeMazeItem? GetLiveItem(Vector2Int pos, OneStrokeMazeCommon.Type type)
    {
        foreach (var i in items)
            if (i.Pos == pos && i.type == type && !i.IsDead) return i;
        return null;
    }

    public OneStrokeMazeItem? GetItem(OneStrokeMazeCommon.Type type, int typeId)
    {
        foreach (var i in items)
            if (i.type == type && i.typeId == typeId) return i;
        return null;
    }

    /// <summary>
    /// True when no gem carries the id at all. A gem still hidden under an enemy is dead and counts
    /// as collected, which is why CheckDoorOpen asks about the enemies too.
    /// </summary>
    public bool IsAllGemsCollected(int id)
    {
        foreach (var i in items)
            if (i.type == T.Gem && i.typeId == id && !i.IsDead) return false;
        return true;
    }

    public bool IsAllEnemyDead()
    {
        foreach (var i in items)
            if (i.type == T.Enemy && !i.IsDead) return false;
        return true;
    }

    public bool IsAllEnemyDead(int id)
    {
        foreach (var i in items)
            if (i.type == T.Enemy && i.typeId == id && !i.IsDead) return false;
        return true;
    }

    /// <summary>
    /// Takes the first other warp with the same typeId, dead or not. Warps are meant in pairs: with
    /// three of one id, A leads to B, B to A, and C to A.
    /// </summary>
    private OneStrokeMazeItem? WarpPartner(OneStrokeMazeItem warp)
    {
        foreach (var i in items)
            if (i != warp && i.type == T.Warp && i.typeId == warp.typeId) return i;
        return null;
    }

    // ---- operations ----

    public void SetPlayer(OneStrokeMazePlayer? p)
    {
        // Null is allowed and leaves no hero selected; SetTurn then finds no targets.
        player = p;
        foreach (var h in players) h.Select(h == p);
    }

    public void UpdatePlayerOrder(OneStrokeMazePlayer p) => GameController.Instance?.SortSprites(p.SceneObject, -10 * p.Pos.Y);

    public void UpdateItemOrder(OneStrokeMazeItem item)
    {
        if (item.IsSetOrder) GameController.Instance?.SortSprites(item.SceneObject, -10 * item.Pos.Y);
    }

    public void FixCell(Vector2Int pos) => GetCell(pos)?.Fixed(true);

    public void RemoveItem(OneStrokeMazeItem item) => item.Dead();

    public void SetPlayerLook(Vector2Int from, Vector2Int to)
    {
        if (player == null) return;
        if (to.X > from.X) player.Look(true);
        else if (to.X < from.X) player.Look(false);
    }

    public void Move(Vector2Int target)
    {
        if (player == null) return;
        // The hero turns even when the step is refused, so the lean in CoBounds goes the way it
        // faces.
        SetPlayerLook(player.Pos, target);
        var cell = GetCell(target);
        if (cell != null && targetCells.Contains(cell)) StartSequence(CoMove(target));
        else StartSequence(CoBounds(target));
    }

    /// <summary>Where arrows from <paramref name="cell"/> carry a hero: the first cell without an arrow, or the first
    /// position off the board.</summary>
    public Vector2Int OneWayFinalPos(Vector2Int cell)
    {
        ArrowChainEnds(cell, out var end);
        return end;
    }

    /// <summary>Follows the arrows from <paramref name="start"/>; false when they loop, point nowhere or end off the
    /// floor. The walk is capped at the cell count (a chain without a loop meets each cell once), so it always ends.</summary>
    private bool ArrowChainEnds(Vector2Int start, out Vector2Int end)
    {
        var pos = start;
        // A chain of k arrows needs k + 1 looks, one for each arrow and one for the cell behind
        // them. With arrows on 0,0 and 1,0 both pointing right, the third look finds no arrow on
        // 2,0, and end becomes 2,0.
        for (int n = 0; n <= cells.Count; n++)
        {
            if (!IsInBoard(pos) || GetItem(pos, T.OneWay) is not { } arrow)
            {
                end = pos;
                // This asks only whether a cell exists there. One whose floor has already fallen
                // still counts, so a hero can be pushed onto it and fall.
                return GetCell(pos) != null;
            }
            var step = OneStrokeMazeCommon.DirToVec(arrow.typeId);
            if (step == Vector2Int.Zero) break;
            pos += step;
        }
        end = pos;
        return false;
    }

    public bool CheckDoorOpen(int id)
    {
        // The gems must match the door's id, but every enemy on the board must be dead. The
        // callers here run it after a gem is taken, with that gem's id: with two gems of id 0 and
        // no enemies, the second one opens door 0.
        if (!IsAllGemsCollected(id) || !IsAllEnemyDead()) return false;
        bool opened = false;
        foreach (var i in items)
            if (i is OneStrokeMazeDoor d && i.type == T.Goal && i.typeId == id && !i.IsDead)
            {
                d.Open();
                opened = true;
            }
        return opened;
    }

    public void SetSwitchOn(OneStrokeMazeSwitch sw, bool on)
    {
        sw.SetOn(on);
        if (GetItem(T.Trap, sw.typeId) is not OneStrokeMazeSwitch trap) return;
        // The trap is always set opposite to its switch: pressing lowers it, releasing raises it.
        // A raised trap kills a hero standing on it, even when another hero released the switch.
        // Without a trap only the switch itself changes.
        trap.SetOn(!on);
        if (on) return;
        foreach (var p in players)
        {
            if (p.IsGoaled || p.IsDead || p.Pos != trap.Pos) continue;
            p.Dead();
            Failed(0.5f);
        }
    }

    /// <summary>
    /// Ends every change of the board by working out the targets anew. Pass true for a new turn of
    /// play, and false after undo, redo or the solution view, where the snapshot already exists.
    /// </summary>
    public virtual void SetTurn(bool isMakeHistory)
    {
        foreach (var c in targetCells) c.Select(false);
        targetCells.Clear();
        if (player != null)
            foreach (var d in Neighbours)
            {
                var pos = player.Pos + d;
                if (!IsTarget(player, pos)) continue;
                var cell = GetCell(pos)!;
                targetCells.Add(cell);
                cell.Select(true);
            }
        if (isMakeHistory)
        {
            // A new turn after an undo drops the redo branch. With four snapshots and index 1,
            // entries 2 and 3 are removed and the new snapshot becomes entry 2.
            if (historyIndex + 1 < histories.Count) histories.RemoveRange(historyIndex + 1, histories.Count - historyIndex - 1);
            histories.Add(MakeHistory());
            historyIndex = histories.Count - 1;
        }
        // A released switch may have killed another hero while this one walked. The board then
        // stays inactive until CoFailed reloads the level.
        if (!CheckFailed()) IsActive = true;
        // The finger may still be down; it has to be lifted and set down again before it can move
        // a hero.
        isTouched = false;
        UpdateHistoryButton();
    }

    /// <summary>Whether <paramref name="hero"/> may step onto <paramref name="pos"/> now.</summary>
    public bool IsTarget(OneStrokeMazePlayer hero, Vector2Int pos)
    {
        if (GetPlayer(pos) != null) return false;
        var cell = GetCell(pos);
        if (cell == null || cell.IsDead) return false;
        // This sees the first item built on the cell. Types without a case below are allowed, so a
        // hero may walk into an enemy or a raised trap and die there.
        var i = GetItem(pos);
        if (i == null) return true;
        bool holds = hero.HasKey && hero.KeyId == i.typeId;
        switch (i.type)
        {
            case T.Goal when i is OneStrokeMazeDoor { IsOpen: false }:
                return false;
            case T.Treasure when !i.IsDead && !holds:
            // A locked goal or a closed treasure is a target only for the hero with the matching
            // key; CoMoveTo then opens it while the hero stays in place.
            case T.GoalLocked when i is OneStrokeMazeDoor { IsOpen: false } && !holds:
                return false;
            case T.Sword or T.Key when hero.HasItem:
                return false;
            // The hero would arrive at the partner, so an occupied partner blocks the warp. A warp
            // without a partner is allowed and acts as plain floor.
            case T.Warp when WarpPartner(i) is { } partner && GetPlayer(partner.Pos) != null:
                return false;
            case T.Sword when i.typeId != hero.id:
                return false;
            case T.OneWay:
                // The whole chain is checked in advance, because the pushes themselves do not ask
                // IsTarget. The hero's own cell at the end does not count as occupied by another.
                if (!ArrowChainEnds(pos, out var end)) return false;
                var other = GetPlayer(end);
                return other == null || other == hero;
        }
        return true;
    }

    public virtual bool CheckFailed()
    {
        foreach (var p in players)
            if (p.IsDead) return true;
        return false;
    }

    public virtual bool CheckComplete()
    {
        // Without this test an empty board would pass the loop and count as won.
        if (players.Count == 0) return false;
        foreach (var p in players)
            if (!p.IsGoaled) return false;
        return true;
    }

    public void Failed(float delay) => StartSequence(CoFailed(delay));

    public IEnumerator CoFailed(float delay)
    {
        // Input stops at once, while the reload waits so that the fall or death can be seen.
        Lv?.SetInputState(false);
        IsActive = false;
        yield return new WaitForSeconds(delay);
        Lv?.FailAndReloadLevel();
    }

    public void Complete()
    {
        IsActive = false;
        Lv?.Complete();
    }

    // ---- input ----

    public override void TouchDown(Vector2 point)
    {
        if (!IsActive || player == null) return;
        base.TouchDown(point);
        touchStartPoint = point;
        isTouched = true;
        touchVec = Vector2.Zero;
        var other = GetPlayer(PointToGrid(point));
        // Touching another hero switches to it and counts as a turn, so undo takes it back.
        // SetTurn clears isTouched, which keeps the same touch from also moving the hero just
        // chosen.
        if (other != null && other != player)
        {
            Lv?.PlaySEInList("ChangePlayer");
            SetPlayer(other);
            SetTurn(true);
        }
    }

    public override void TouchMove(Vector2 point)
    {
        base.TouchMove(point);
        if (!IsActive || !isTouched || player == null) return;
        // Movement adds up over several calls until it is long enough to give a step. isTouched is
        // then cleared, so one swipe makes one step at most.
        touchVec += deltaTouchMove;
        if (!GridMotion.TrySwipeStep(touchVec, touchDetectLen, out var step)) return;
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
            // A tap counts only when it starts and ends on the same target cell. The hero is
            // turned here because CoMove does not do it.
            if (cell == PointToGrid(touchStartPoint) && c != null && targetCells.Contains(c))
            {
                SetPlayerLook(player.Pos, cell);
                StartSequence(CoMove(cell));
            }
        }
        isTouched = false;
    }

    // ---- the step ----

    /// <summary>One step of the current hero onto <paramref name="target"/>; an arrow pushes it on. The pushes are
    /// counted, so even a loop that slipped past the checks ends.</summary>
    public IEnumerator CoMove(Vector2Int target) => CoMoveTo(target, 0);

    /// <summary>
    /// Attacking, opening a locked door and opening a treasure come first and end the step with the
    /// hero still in its cell. Otherwise the hero walks, and whatever lies on the new cell is dealt
    /// with. Each path ends in SetTurn, Complete, Failed or a further push that does so itself; a
    /// new path must do the same, or IsActive stays off.
    /// </summary>
    private IEnumerator CoMoveTo(Vector2Int target, int pushes)
    {
        var hero = player;
        if (hero == null) yield break;
        IsActive = false;
        foreach (var c in targetCells)
            if (c.Pos != target) c.Select(false);

        if (GetItem(target, T.Enemy) is OneStrokeMazeEnemy enemy && !enemy.IsDead && hero.HasSword)
        {
            if (hero.Pos.X != enemy.Pos.X) enemy.Look(hero.Pos.X > enemy.Pos.X);
            hero.Attack();
            if (hero.attackSound != null) Lv?.PlaySound(hero.attackSound);
            else Lv?.PlaySEInList("Attack");
            yield return new WaitForSeconds(0.25f);
            if (hero.attackEffect != null) GameController.Instance?.ShowParticle(hero.attackEffect, Transform.TransformPoint(GridToPoint(target)));
            bool died = enemy.Damaged();
            yield return new WaitForSeconds(0.25f);
            hero.EndAttack();
            if (died)
            {
                enemy.Dead();
                GetItem(target, T.Gem)?.Show();
            }
            // A hero pushed against an enemy still stands on the arrow after the blow, so the
            // arrow pushes again onto the same cell instead of ending the turn.
            if (GetItem(hero.Pos, T.OneWay) != null && pushes <= cells.Count) yield return CoMoveTo(target, pushes + 1);
            else SetTurn(true);
            yield break;
        }

        if (GetItem(target, T.GoalLocked) is OneStrokeMazeDoor locked && !locked.IsOpen && hero.HasKey && hero.KeyId == locked.typeId)
        {
            locked.Open();
            // Opening uses up the key. The turn ends here and is recorded; entering the open door
            // takes another step.
            hero.SetKey(false, 0);
            SetTurn(true);
            yield break;
        }

        if (GetLiveItem(target, T.Treasure) is OneStrokeMazeTreasure box && hero.HasKey && hero.KeyId == box.typeId)
        {
            SoundManager.Instance?.PlaySE("OpenDoor", false);
            box.Open(0.5f);
            hero.SetKey(false, 0);
            yield return new WaitForSeconds(0.5f);
            GetItem(target, T.Sword)?.Show();
            SetTurn(true);
            yield break;
        }

        // The walk.
        var left = GetCell(hero.Pos);
        // Read before the floor falls and hero.Pos changes, because both the switch and the
        // falling item belong to the cell being left.
        var leftItem = GetItem(hero.Pos);
        if (leftItem is OneStrokeMazeSwitch sw && leftItem.type == T.Switch)
        {
            SetSwitchOn(sw, false);
            SoundManager.Instance?.PlaySE("Switch2", false);
        }
        // A falling cell takes its item with it. On a fixed cell both stay, so the item is met
        // again by the next hero to come.
        if (left != null && !left.IsFixed)
        {
            left.Dead(true);
            leftItem?.Dead();
        }
        hero.StartMove();
        yield return GridMotion.Glide(hero.Transform, GridToPoint(hero.Pos), GridToPoint(target), moveSpeed);
        hero.EndMove();
        // The position changes only after the glide, so lookups made during the walk still find
        // the hero on the old cell.
        hero.Pos = target;
        UpdatePlayerOrder(hero);

        var under = GetCell(hero.Pos);
        // IsTarget refuses such cells, so a chosen step does not end here; a push from an arrow
        // can.
        if (under == null || under.IsDead)
        {
            hero.Fall(0.5f);
            Lv?.PlaySEInList("Fall");
            Failed(0.5f);
            yield break;
        }

        // The gem is asked for by type, because it can share its cell with the enemy that covered
        // it. Taking it ends the handling of this cell's items.
        if (GetLiveItem(hero.Pos, T.Gem) is { } gem)
        {
            Lv?.PlaySEInList("GetGem");
            RemoveItem(gem);
            if (CheckDoorOpen(gem.typeId)) SoundManager.Instance?.PlaySE("DoorClose", false);
        }
        else if (GetLiveItem(hero.Pos) is { } i)
        {
            switch (i.type)
            {
                case T.Goal or T.GoalLocked when i is OneStrokeMazeDoor { IsOpen: true } door:
                    hero.StartGoal(0.5f, door);
                    SoundManager.Instance?.PlaySE("Solved", false);
                    yield return new WaitForSeconds(0.5f);
                    hero.Goal();
                    break;
                case T.Sword:
                    // A chosen step onto a sword is refused while the hero carries something, but
                    // a push is not checked. The hero then keeps what it has and the sword is
                    // lost; keys behave the same.
                    if (!hero.HasItem)
                    {
                        Lv?.PlaySEInList("GetSword");
                        hero.SetSword(true);
                    }
                    RemoveItem(i);
                    break;
                case T.Trap when i is OneStrokeMazeSwitch { IsOn: true }:
                // A hero with a sword has already fought a living enemy further up, so only an
                // unarmed one gets here.
                case T.Enemy:
                    Lv?.PlaySEInList("Trapped");
                    hero.Dead();
                    Failed(0.2f);
                    yield break;
                case T.Switch when i is OneStrokeMazeSwitch pressed:
                    SetSwitchOn(pressed, true);
                    SoundManager.Instance?.PlaySE("Switch3", false);
                    break;
                case T.OneWay:
                    Lv?.PlaySEInList("OneWay");
                    // The nested call finishes the turn, so this one must stop after it. Counting
                    // starts at 0, so a board of 20 cells allows 21 pushes; after that the hero
                    // stays on the arrow and the turn ends normally.
                    if (pushes <= cells.Count)
                    {
                        yield return CoMoveTo(hero.Pos + OneStrokeMazeCommon.DirToVec(i.typeId), pushes + 1);
                        yield break;
                    }
                    break;
                case T.Key:
                    if (!hero.HasItem)
                    {
                        SoundManager.Instance?.PlaySE("Solved", false);
                        hero.SetKey(true, i.typeId);
                    }
                    RemoveItem(i);
                    break;
                case T.Warp when WarpPartner(i) is { } partner:
                    // The item on the arrival cell is not handled after this, so the partner does
                    // not send the hero straight back.
                    yield return CoWarp(hero, i, partner);
                    break;
            }
        }
        if (hero.IsDead) yield break;

        Lv?.PlaySEInList("Step");
        if (CheckComplete())
        {
            Complete();
            yield break;
        }
        // Play passes to the first hero in the list who has not reached a goal. A win was tested
        // just before, so normally one is left.
        if (hero.IsGoaled)
        {
            OneStrokeMazePlayer? next = null;
            foreach (var p in players)
                if (p != hero && !p.IsGoaled) { next = p; break; }
            SetPlayer(next);
        }
        if (player != null) SetTurn(true);
        else Failed(0.5f);
    }

    private IEnumerator CoWarp(OneStrokeMazePlayer hero, OneStrokeMazeItem warp, OneStrokeMazeItem partner)
    {
        var here = GetCell(hero.Pos);
        // Only the departure cell falls here. The partner and its cell stay until the hero walks
        // off them.
        if (here != null && !here.IsFixed)
        {
            here.Dead(true);
            warp.Dead();
        }
        foreach (var c in targetCells) c.Select(false);
        targetCells.Clear();
        Lv?.PlaySEInList("Warp");
        hero.chara?.shadow?.SetActive(false);
        hero.chara?.dead?.Dead(0.5f, 0f, false);
        yield return new WaitForSeconds(0.5f);
        // The hero is moved between vanishing and appearing, so no walk between the two warps is
        // seen.
        hero.Pos = partner.Pos;
        hero.Transform.LocalPosition = GridToPoint(partner.Pos);
        UpdatePlayerOrder(hero);
        Lv?.PlaySEInList("Warp");
        hero.chara?.dead?.Appear(0.5f, 0f);
        yield return new WaitForSeconds(0.5f);
        hero.chara?.shadow?.SetActive(true);
    }

    /// <summary>A refused swipe: the hero leans a quarter cell towards it and back; no move, no snapshot.</summary>
    public IEnumerator CoBounds(Vector2Int cell)
    {
        IsActive = false;
        Lv?.PlaySEInList("Bound");
        var hero = player;
        if (hero != null)
        {
            var from = hero.Transform.LocalPosition;
            var d = cell - hero.Pos;
            var to = from + 0.25f * new Vector3(d.X * tileSize.X, d.Y * tileSize.Y, 0f);
            yield return GridMotion.Glide(hero.Transform, from, to, 0.1f);
            // The glide ends at the lean, so the hero is put back on its grid point here. For a
            // swipe to the right the lean is a quarter of tileSize.X.
            hero.Transform.LocalPosition = GridToPoint(hero.Pos);
        }
        yield return null;
        // The board has not changed, so the targets still hold and SetTurn is not needed.
        if (!CheckFailed()) IsActive = true;
    }

    // ---- history ----

    public OneStrokeMazeHistory MakeHistory()
    {
        // A snapshot must hold whatever a turn can change. New state on a hero, cell or item has
        // to be written here and read back in its FromHistory, or undo will lose it.
        var h = new OneStrokeMazeHistory { SelectingPlayerId = player?.id ?? 0 };
        foreach (var p in players)
            h.players.Add(new OneStrokeMazeHistoryPlayerNode
            {
                Pos = p.Pos, id = p.id, HasSword = p.HasSword, HasKey = p.HasKey, IsGoaled = p.IsGoaled, KeyId = p.KeyId, IsDirRight = p.IsDirRight,
            });
        foreach (var c in cells) h.cells.Add(new OneStrokeMazeHistoryNode { Pos = c.Pos, type = (int)c.fType, IsDead = c.IsDead });
        foreach (var i in items)
            h.items.Add(new OneStrokeMazeHistoryNode { Pos = i.Pos, type = (int)i.type, typeId = i.typeId, IsDead = i.IsDead, val = ValueOf(i) });
        return h;
    }

    /// <summary>
    /// Squeezes the state of an item into one number: 1 for an open door or a switch that is on,
    /// the remaining hp for an enemy, 0 for anything else.
    /// </summary>
    private static int ValueOf(OneStrokeMazeItem i) => i switch
    {
        OneStrokeMazeDoor d => d.IsOpen ? 1 : 0,
        OneStrokeMazeEnemy e => e.hp,
        OneStrokeMazeSwitch s => s.IsOn ? 1 : 0,
        _ => 0,
    };

    /// <summary>
    /// Writes a snapshot back onto the existing objects and creates none. Heroes are matched by id
    /// and cells by position; entries without a match are skipped. Targets, buttons and
    /// historyIndex are left to the caller.
    /// </summary>
    public void CreateBoardFromHistory(OneStrokeMazeHistory h)
    {
        foreach (var node in h.players)
        {
            var p = players.FirstOrDefault(q => q.id == node.id);
            if (p == null) continue;
            p.Pos = node.Pos;
            p.Transform.LocalPosition = GridToPoint(node.Pos);
            UpdatePlayerOrder(p);
            p.FromHistory(node);
            p.chara?.shadow?.SetActive(true);
        }
        SetPlayer(players.FirstOrDefault(q => q.id == h.SelectingPlayerId) ?? player);
        foreach (var node in h.cells) GetCell(node.Pos)?.FromHistory(node);
        // Position alone would not do: an enemy and its gem share a cell, and both entries would
        // reach the enemy.
        foreach (var node in h.items) GetItem(node.Pos, (T)node.type)?.FromHistory(node);
    }

    public void UpdateHistoryButton()
    {
        // With three snapshots, index 0 allows only redo, index 1 allows both and index 2 only
        // undo.
        if (buttonUndo != null) buttonUndo.Interactable = historyIndex > 0;
        if (buttonRedo != null) buttonRedo.Interactable = historyIndex < histories.Count - 1;
    }

    /// <summary>Undo, redo and the hint wait while the stage is over, a move runs, input is off or two fingers are down.</summary>
    private bool CanAct()
    {
        var lv = Lv;
        if (lv != null && (lv.IsFinished || lv.disableInput)) return false;
        if (!IsActive) return false;
        return InputManager.Instance is not { IsMultiTouch: true };
    }

    public void OnPressUndoButton()
    {
        if (!CanAct()) return;
        SoundManager.Instance?.PlaySE("Cancel", false);
        Undo();
    }

    public void OnPressRedoButton()
    {
        if (!CanAct()) return;
        SoundManager.Instance?.PlaySE("Reset", false);
        Redo();
    }

    public void Undo()
    {
        if (historyIndex < 1) return;
        // Restores the snapshot before the current one. SetTurn(false) then refreshes targets and
        // buttons and keeps the later snapshots for redo.
        CreateBoardFromHistory(histories[historyIndex - 1]);
        historyIndex--;
        SetTurn(false);
    }

    public void Redo()
    {
        if (historyIndex + 1 >= histories.Count) return;
        CreateBoardFromHistory(histories[historyIndex + 1]);
        historyIndex++;
        SetTurn(false);
    }

    // ---- the stored solution ----

    public void OnPressHintButton()
    {
        var lv = Lv;
        if (solveData == null || (lv != null && (lv.IsFinished || lv.disableInput))) return;
        if (InputManager.Instance is { IsMultiTouch: true }) return;
        StartSolveMode();
    }

    public void StartSolveMode()
    {
        if (solveData == null || solveHistories.Count == 0) return;
        SoundManager.Instance?.PlaySE("Solved", false);
        Lv?.SetInputState(false);
        IsSolveMode = true;
        menu?.StartSolveMode();
        foreach (var c in targetCells) c.Select(false);
        targetCells.Clear();
        // From here until StopSolveMode the index counts solution steps and no longer points into
        // histories.
        historyIndex = 0;
        SetSolveTurn(0);
        UpdateSolveUIs();
    }

    public void UpdateSolveUIs()
    {
        // The starting board takes the place of the first turn, so five turns give five steps: the
        // start and turns 1 to 4.
        int n = solveData?.turns.Count ?? 0;
        if (solveControllerText != null)
            solveControllerText.Value = BonusStageText.Id(historyIndex + 1) + "/" + BonusStageText.Id(n);
        if (solveControllerPrevButton != null) solveControllerPrevButton.Interactable = historyIndex + 1 > 1;
        if (solveControllerNextButton != null) solveControllerNextButton.Interactable = historyIndex + 1 < n;
    }

    public void OnPressSolvePrevButton()
    {
        if (!IsSolveMode || historyIndex <= 0) return;
        historyIndex--;
        SetSolveTurn(historyIndex);
        UpdateSolveUIs();
        SoundManager.Instance?.PlaySE("Cancel", false);
    }

    public void OnPressSolveNextButton()
    {
        if (!IsSolveMode || solveData == null || historyIndex + 1 >= solveData.turns.Count) return;
        historyIndex++;
        SetSolveTurn(historyIndex);
        UpdateSolveUIs();
        SoundManager.Instance?.PlaySE("Reset", false);
    }

    /// <summary>Shows the board after step <paramref name="turn"/>: a step replayed before is restored from its
    /// snapshot; the first new one is applied without animation to the board on screen and its snapshot kept.</summary>
    public void SetSolveTurn(int turn)
    {
        // Step 0 is always found here, because Init stored the starting board as its snapshot; the
        // first turn's own data is therefore never applied.
        if (turn < solveHistories.Count)
        {
            CreateBoardFromHistory(solveHistories[turn]);
            return;
        }
        // A new step is applied to the board on screen, so it must directly follow the last one
        // replayed. The next button advances by one, which keeps this true even after stepping
        // back.
        if (solveData == null || turn >= solveData.turns.Count || turn != solveHistories.Count) return;
        var d = solveData.turns[turn];
        var hero = players.FirstOrDefault(p => p.id == d.id);
        if (hero == null)
        {
            SceneDataWarning.Report(this, nameof(solveData), $"step {turn} names no hero {d.id}; it changes nothing");
        }
        else
        {
            SetPlayer(hero);
            if (d.pos.X != hero.Pos.X) hero.Look(d.pos.X > hero.Pos.X);
            switch ((SolveTurnData.Act)d.act)
            {
                case SolveTurnData.Act.Move:
                    ReplayMove(hero, d.pos, turn);
                    break;
                case SolveTurnData.Act.Attack:
                    // An attack leaves the hero where it stands. The gem appears only when this
                    // blow kills the enemy, but the sword is spent either way.
                    if (GetLiveItem(d.pos, T.Enemy) is OneStrokeMazeEnemy e && e.Damaged())
                    {
                        e.Dead();
                        GetItem(d.pos, T.Gem)?.Show();
                    }
                    hero.SetSword(false);
                    break;
                case SolveTurnData.Act.OpenTreasure:
                    if (GetLiveItem(d.pos, T.Treasure) is { } box) RemoveItem(box);
                    GetItem(d.pos, T.Sword)?.Show();
                    hero.SetKey(false, 0);
                    break;
            }
            UpdatePlayerOrder(hero);
        }
        var snapshot = MakeHistory();
        // Added even when the step named no hero, so that the list index keeps matching the step
        // number.
        solveHistories.Add(snapshot);
        CreateBoardFromHistory(snapshot);
    }

    /// <summary>
    /// Repeats the effects of a walk at once, without sound or waiting. The hero goes straight to
    /// the stored cell, so arrows and warps are not followed here.
    /// </summary>
    private void ReplayMove(OneStrokeMazePlayer hero, Vector2Int to, int turn)
    {
        var left = GetCell(hero.Pos);
        if (left != null && !left.IsFixed)
        {
            left.Dead(false);
            if (GetItem(hero.Pos) is { type: T.Warp } warp) RemoveItem(warp);
        }
        // The cells that fell besides the one just left are listed in the solution by turn: an
        // entry with turn 3 is applied only when step 3 is replayed.
        foreach (var dc in solveData!.deadCells)
        {
            if (dc.turn != turn) continue;
            GetCell(dc.pos)?.Dead(false);
            GetItem(dc.pos)?.Dead();
        }
        // The old switch is released before the position changes, since it is looked up under the
        // hero; the new one is pressed after the arrival.
        if (GetItem(hero.Pos) is OneStrokeMazeSwitch sw && sw.type == T.Switch) SetSwitchOn(sw, false);
        hero.Pos = to;
        hero.Transform.LocalPosition = GridToPoint(to);
        if (GetLiveItem(to, T.Gem) is { } gem)
        {
            RemoveItem(gem);
            CheckDoorOpen(gem.typeId);
            return;
        }
        switch (GetLiveItem(to))
        {
            // The door is not asked whether it is open; the stored step is taken as it is.
            case { type: T.Goal or T.GoalLocked }:
                hero.Goal();
                break;
            case { type: T.Sword } sword:
                hero.SetSword(true);
                RemoveItem(sword);
                break;
            case OneStrokeMazeSwitch { type: T.Switch } pressed:
                SetSwitchOn(pressed, true);
                break;
            case { type: T.Key } key:
                hero.SetKey(true, key.typeId);
                RemoveItem(key);
                break;
        }
    }

    /// <summary>The player takes the board back at the step shown; every replayed step becomes the undo history.</summary>
    public void StopSolveMode()
    {
        if (!IsSolveMode) return;
        IsSolveMode = false;
        // The list is copied because SetTurn may later cut off the end of histories, while the
        // solution view needs its own steps whole. historyIndex stays at the step shown: after
        // five steps with index 2 on screen, undo leads to 1 and redo to 3.
        histories = solveHistories.ToList();
        UpdateHistoryButton();
        menu?.EndSolveMode();
        Lv?.SetInputState(true);
        // StartSolveMode cleared the targets, so they are worked out again here, without a new
        // snapshot.
        SetTurn(false);
        if (CheckComplete()) Complete();
    }

    /// <summary>Kept for the boards that track their own hint; this one's hint is the menu bar's.</summary>
    public void UpdateHintButton() { }

    public bool IsHintUsed() => false;
}
