/*
 * Builds a box-pushing board from stored text and runs it turn by turn. LoadById reads the stage
 * and its optional solution, and InitWithData places floor, obstacles, targets and door, then
 * saves the first board. MovePlayer settles a step at once in the pieces' Pos, after which
 * coroutines play it out and CoWaitForTurnEnd saves the board and tests for the win. The flags
 * isPlayerMoving and isObjectMoving hold off new input and the end of the turn until the motion is
 * over. Undo, redo and the hint all restore boards through SetBoardWithHistory and share
 * historyIndex.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The box-pushing board of the bonus sets, built from a stored stage: Zizo steps a cell per swipe and pushes one box
/// into a free cell; boxes on the floor switches light the lamps of the door on the goal cell, and the stage is won
/// when that door is open and he stands on the goal. Swords beat the enemies (an unarmed step at one loses), paired
/// warps carry Zizo and boxes, a box fills a hole and the hole is floor after. Undo and redo keep up to 500 boards;
/// the paid hint shows the stored solution board by board.
/// </summary>
public class SokobanWithData : Sokoban
{
    public const string StagePath = "Sokoban/", SolvePath = "Sokoban/SolveData/";
    /// <summary>
    /// Counts the saved boards including the current one, so at most 499 turns can be taken back;
    /// after that the oldest board is dropped.
    /// </summary>
    public const int MaxHistory = 500;

    public SpBonusLevel? level;
    public SokobanObstacle? boxPrefab;
    public SokobanPlayerN? playerPrefab;
    public SokobanSwitch? switchPrefab;
    public SceneObject? cellPrefab;
    public SokobanEnemy? enemyPrefab;
    public SokobanObstacle? swordPrefab;
    public SokobanHole? holePrefab;
    public SokobanWarp? warpPrefab;
    public List<SokobanObstacle> wallPrefabs = new();
    public SokobanDoorN? door;
    public SokobanData? puzzleData;
    public Vector2Int goalPos;
    public SpBonusGameMenu? menu;
    public Button? buttonUndo, buttonRedo;
    public Text? solveControllerText;
    public Button? solveControllerPrevButton, solveControllerNextButton;
    public SokobanSolveData? solveData;
    /// <summary>
    /// Raised by the move coroutines and lowered as their last step, warps and fades included.
    /// CoWaitForTurnEnd polls both, so a coroutine that left one raised would hold the turn open
    /// and block all further moves.
    /// </summary>
    public bool isPlayerMoving, isObjectMoving;

    public bool IsSolveMode { get; private set; }
    /// <summary>Set once the hero is lost: nothing moves until the stage is loaded again.</summary>
    public bool IsLost { get; private set; }

    private Level? Lv => level != null ? level : CurrentLevel;

    /// <summary>Nothing is gathered from the scene; the stage is built by <see cref="LoadById"/>.</summary>
    protected override void Start() { }

    /// <summary>
    /// Has to run before LoadById: that method disables the hint button through menu, and its first
    /// UpdateHistoryButton needs the undo and redo buttons set here.
    /// </summary>
    public void InitMenu(SpBonusGameMenu? bar)
    {
        menu = bar;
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

    public void LoadById(int id)
    {
        var stage = BonusStageText.Parse<SokobanData>(BonusStageText.Load(StagePath + BonusStageText.Id(id)));
        // Without a usable stage the method returns before touching the solution or the board, so
        // nothing is built.
        if (stage?.data == null)
        {
            SceneDataWarning.Report(this, nameof(puzzleData), $"{StagePath}{id} is missing or is no stage; the board stays empty");
            return;
        }
        solveData = null;
        var text = BonusStageText.Load(SolvePath + BonusStageText.Id(id));
        if (text != null)
        {
            solveData = BonusStageText.Parse<SokobanSolveData>(text);
            // One board without a hero or an obstacle list discards the whole solution, because
            // SetBoardWithHistory reads both without a null test.
            if (solveData?.histories == null || solveData.histories.Count == 0 || solveData.histories.Any(h => h?.player == null || h.obstacles == null))
            {
                SceneDataWarning.Report(this, nameof(solveData), $"{SolvePath}{id} is no solution; the hint shows nothing");
                solveData = null;
            }
        }
        // A stage without a stored solution offers no hint to buy.
        if (solveData == null && menu?.hintButton != null) menu.hintButton.Interactable = false;
        InitWithData(stage);
    }

    public void InitWithData(SokobanData data)
    {
        puzzleData = data;
        var size = data.size;
        if (size.X <= 0 || size.Y <= 0 || size.X > 12 || size.Y > 12)
        {
            SceneDataWarning.Report(this, nameof(puzzleData), $"stage {data.id} has size {size.X}x{size.Y}; the board stays empty");
            size = Vector2Int.Zero;
        }
        gridSize = size;
        obstacles = new List<SokobanObstacle>();
        targets = new List<SokobanTarget>();
        player = null;
        // Walls of typeId 1 stand where there is no floor. They are collected before the tiles are
        // laid, as the tile loop skips their cells.
        var holes = new HashSet<Vector2Int>();
        foreach (var o in data.data)
            if (o != null && o.type == (int)SokobanData.Type.Wall && o.typeId == 1) holes.Add(o.Pos);
        if (cellPrefab != null)
        {
            for (int y = 0; y < size.Y; y++)
                for (int x = 0; x < size.X; x++)
                {
                    var cell = new Vector2Int(x, y);
                    if (holes.Contains(cell)) continue;
                    var tile = Instantiate(cellPrefab, Transform);
                    tile.Name = $"Tile{x}_{y}";
                    tile.SetActive(true);
                    tile.Transform.LocalPosition = GridToPoint(cell);
                    // Row 0 gets order 0 and row 3 gets -30. The door below uses the same formula
                    // with its goal row, so it sorts along with the tiles there.
                    GameController.Instance?.SortSprites(tile, -10 * y);
                }
            cellPrefab.SetActive(false);
        }
        // Ids run 1, 2, 3 over boxes, swords and enemies in stored order, and the stored solution
        // finds the pieces by them. An object that is off the board or lacks a template takes no
        // id, which shifts the later ones: box, enemy, box gives 1, 2, 3, but without an enemy
        // template the second box becomes 2.
        int nextId = 1;
        foreach (var o in data.data)
        {
            if (o == null) continue;
            if (!IsInBoard(o.Pos))
            {
                SceneDataWarning.Report(this, nameof(puzzleData), $"stage {data.id}: {(SokobanData.Type)o.type} at {o.Pos.X},{o.Pos.Y} is off the board; it is left out");
                continue;
            }
            switch ((SokobanData.Type)o.type)
            {
                case SokobanData.Type.Player:
                    if (player != null)
                    {
                        SceneDataWarning.Report(this, nameof(player), $"stage {data.id} has a second hero at {o.Pos.X},{o.Pos.Y}; it is left out");
                        break;
                    }
                    if (playerPrefab == null) break;
                    player = Place(playerPrefab, "Hero", o.Pos);
                    player.SetPos(o.Pos, this, true);
                    break;
                case SokobanData.Type.Box when boxPrefab != null:
                    // Arguments are evaluated from left to right, so the name is built before
                    // nextId++ and carries the same number as the id.
                    AddPiece(Place(boxPrefab, "Box" + nextId, o.Pos), nextId++, o.Pos);
                    break;
                case SokobanData.Type.Sword when swordPrefab != null:
                    AddPiece(Place(swordPrefab, "Sword" + nextId, o.Pos), nextId++, o.Pos);
                    break;
                case SokobanData.Type.Enemy when enemyPrefab != null:
                    AddPiece(Place(enemyPrefab, "Enemy" + nextId, o.Pos), nextId++, o.Pos);
                    break;
                case SokobanData.Type.Wall:
                    var wall = o.typeId >= 0 && o.typeId < wallPrefabs.Count ? wallPrefabs[o.typeId] : null;
                    if (wall == null)
                    {
                        SceneDataWarning.Report(this, nameof(wallPrefabs), $"has no wall {o.typeId} for {o.Pos.X},{o.Pos.Y}; a plain block stands there");
                        wall = wallPrefabs.FirstOrDefault();
                    }
                    // Walls share the id 0, which keeps them out of the numbering;
                    // SetBoardWithHistory skips that id.
                    if (wall != null) AddPiece(Place(wall, $"Wall{o.Pos.X}_{o.Pos.Y}", o.Pos), 0, o.Pos);
                    break;
                case SokobanData.Type.Switch when switchPrefab != null:
                    AddTarget(Place(switchPrefab, $"Switch{o.Pos.X}_{o.Pos.Y}", o.Pos), o.Pos);
                    break;
                case SokobanData.Type.Hole when holePrefab != null:
                    var hole = Place(holePrefab, $"Hole{o.Pos.X}_{o.Pos.Y}", o.Pos);
                    AddTarget(hole, o.Pos);
                    hole.SetState(SokobanHole.State.Hole);
                    break;
                case SokobanData.Type.Warp when warpPrefab != null:
                    AddTarget(Place(warpPrefab, $"Warp{o.Pos.X}_{o.Pos.Y}", o.Pos), o.Pos);
                    break;
            }
        }
        if (player == null) SceneDataWarning.Report(this, nameof(player), $"stage {data.id} has no hero; nothing can be played");
        // A warp leads to the first other warp in the list. Two lead to each other, a single one
        // does nothing, and with three, A leads to B while both B and C lead to A.
        if (targets.Count(t => t.type == SokobanTarget.Type.Warp) is 1 or > 2)
            SceneDataWarning.Report(this, nameof(targets), $"stage {data.id} has {targets.Count(t => t.type == SokobanTarget.Type.Warp)} warps; a warp works only in a pair");
        goalPos = data.goalPos;
        if (door != null)
        {
            door.SceneObject.SetActive(true);
            door.Transform.LocalPosition = GridToPoint(goalPos) + new Vector3(0, tileSize.Y * 0.5f, 0);
            GameController.Instance?.SortSprites(door.SceneObject, -10 * goalPos.Y);
            // InitGame pairs the lamps with the switches it gets from GetTargets, in list order,
            // so all targets must have been added by now.
            door.InitGame(this);
        }
        float c = BoardScale(size.X, size.Y);
        Transform.LocalScale = new Vector3(c, c, c);
        histories = new List<SokobanHistory>();
        historyIndex = 0;
        // The start becomes board 0 of the history, which lets undo return to it. Without a hero
        // nothing is saved and the history stays empty, so both buttons stay off.
        SaveHistory();
        UpdateHistoryButton();
    }

    /// <summary>The board's scale by its width and height: wider or taller boards are drawn smaller.</summary>
    public static float BoardScale(int w, int h) => w switch
    {
        5 => h == 6 ? 0.95f : h == 7 ? 0.8f : 1.05f,
        6 => h == 6 ? 0.9f : h == 7 ? 0.8f : 0.9f,
        7 => 0.75f,
        _ => h == 6 ? 0.95f : h == 7 ? 0.8f : 1.1f,
    };

    private T Place<T>(T template, string name, Vector2Int cell) where T : Component
    {
        var copy = Instantiate(template, Transform);
        copy.SceneObject.Name = name;
        copy.SceneObject.SetActive(true);
        copy.Transform.LocalPosition = GridToPoint(cell);
        return copy;
    }

    /// <summary>
    /// Only obstacles go into this list; switches, holes and warps go through AddTarget into their
    /// own, so a box and a switch can share a cell.
    /// </summary>
    private void AddPiece(SokobanObstacle o, int id, Vector2Int cell)
    {
        o.id = id;
        o.SetPos(cell, this, true);
        o.SetDead(false, false);
        obstacles.Add(o);
    }

    private void AddTarget(SokobanTarget t, Vector2Int cell)
    {
        t.SetPos(cell, this, true);
        targets.Add(t);
    }

    public List<SokobanTarget> GetTargets(SokobanTarget.Type type) => targets.Where(t => t.type == type).ToList();

    /// <summary>The first other warp in the list, or none.</summary>
    public SokobanTarget? GetOtherWarp(SokobanTarget warp) => targets.FirstOrDefault(t => t != warp && t.type == SokobanTarget.Type.Warp);

    private SokobanTarget? TargetAt(Vector2Int cell, SokobanTarget.Type type) => targets.FirstOrDefault(t => t.Pos == cell && t.type == type);

    // ---- a step ----

    public override void MovePlayer(Vector2Int dir)
    {
        // One turn at a time: a swipe during a move, an attack or the win is dropped, not queued.
        if (player == null || isPlayerMoving || isObjectMoving || IsLost) return;
        // The hero turns before the step is tested, so he faces a wall he cannot enter. A vertical
        // swipe keeps his last facing.
        if (dir.X > 0) player.Transform.LocalRotation = Quaternion.Identity;
        else if (dir.X < 0) player.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        var m = player.Pos + dir;
        if (!IsInBoard(m)) return;
        var o = GetObstacle(m);
        if (o != null)
        {
            switch (o.type)
            {
                case SokobanObstacle.Type.Wall:
                    return;
                case SokobanObstacle.Type.Enemy:
                    // The hero stays in his cell either way. An attack still counts as a turn,
                    // since CoAttack starts the turn's end itself.
                    StartSequence(player.HasSword ? CoAttack(o) : CoLose(o));
                    return;
                case SokobanObstacle.Type.Sword:
                    // He carries one sword at a time; while he has it, another one blocks the way
                    // like a wall.
                    if (player.HasSword) return;
                    player.SetSword(true);
                    o.SetDead(true, false);
                    Lv?.PlaySEInList("GetSword", Vibration.Mode.Pop);
                    break;
                default:
                    // The cell behind the box: a hero at (1, 2) stepping by (1, 0) meets the box
                    // at (2, 2) and pushes it to (3, 2). Any obstacle there stops the push, so two
                    // boxes in a row do not move.
                    var n = m + dir;
                    if (!IsInBoard(n) || GetObstacle(n) != null) return;
                    // Must come before SetPos, while o.Pos is still the cell being left. A push
                    // from one switch onto the next puts the first lamp out and then lights the
                    // second; the door itself reacts at the end of the turn.
                    if (TargetAt(o.Pos, SokobanTarget.Type.Switch) is SokobanSwitch from)
                    {
                        from.switchTarget?.SetOn(false);
                        from.UpdateView(false);
                    }
                    if (TargetAt(n, SokobanTarget.Type.Switch) is SokobanSwitch to)
                    {
                        to.switchTarget?.SetOn(true);
                        to.UpdateView(true);
                        SoundManager.Instance?.PlaySE("Switch3", false);
                    }
                    o.SetPos(n, this, false);
                    StartSequence(CoObstacleMove(o, moveTime));
                    break;
            }
        }
        // An open hole stops the hero. Once a box has gone in, its state is Covered and the cell
        // can be walked on.
        if (TargetAt(m, SokobanTarget.Type.Hole) is SokobanHole { state: SokobanHole.State.Hole }) return;
        CancelTouch();
        player.SetPos(m, this, false);
        StartSequence(CoPlayerMove(moveTime));
        // Started last, so that the moves have raised their flags before it first looks at them;
        // otherwise the turn could be saved while a piece is still gliding.
        StartSequence(CoWaitForTurnEnd());
    }

    /// <summary>
    /// The hero's Pos is already the new cell, so this glides the view after it. A warp carries him
    /// on only if no obstacle stands on the other one; if it is blocked he stays where he stepped.
    /// The warp is tested once, so arriving on the other one does not send him back.
    /// </summary>
    public override IEnumerator CoPlayerMove(float time)
    {
        isPlayerMoving = true;
        var p = player!;
        yield return CoGlide(p.Transform, GridToPoint(p.Pos), time);
        p.SetPos(p.Pos, this, true);
        if (TargetAt(p.Pos, SokobanTarget.Type.Warp) is { } warp && GetOtherWarp(warp) is { } other && GetObstacle(other.Pos) == null)
        {
            Lv?.PlaySEInList("Warp");
            p.chara?.dead?.Dead(0.25f, 0f, false);
            yield return new WaitForSeconds(0.25f);
            p.SetPos(other.Pos, this, true);
            p.chara?.dead?.Appear(0.25f, 0f);
            yield return new WaitForSeconds(0.25f);
        }
        // Lowered after the warp, so the board saved at the end of the turn holds the cell where
        // he came out.
        isPlayerMoving = false;
    }

    public override IEnumerator CoObstacleMove(SokobanObstacle o, float time)
    {
        isObjectMoving = true;
        Lv?.PlaySEInList("Move");
        yield return CoGlide(o.Transform, GridToPoint(o.Pos), time);
        o.SetPos(o.Pos, this, true);
        if (TargetAt(o.Pos, SokobanTarget.Type.Warp) is { } warp && GetOtherWarp(warp) is { } other && GetObstacle(other.Pos) == null)
        {
            Lv?.PlaySEInList("Warp");
            var fade = o.GetComponent<NoiseDead>();
            if (fade != null)
            {
                fade.Dead(0.25f, 0f, false);
                yield return new WaitForSeconds(0.25f);
            }
            o.SetPos(other.Pos, this, true);
            if (fade != null)
            {
                fade.Appear(0.25f, 0f);
                yield return new WaitForSeconds(0.25f);
            }
        }
        else if (TargetAt(o.Pos, SokobanTarget.Type.Hole) is SokobanHole { state: SokobanHole.State.Hole } hole)
        {
            // The box is marked dead but keeps its Pos on the hole. SetBoardWithHistory relies on
            // that pair to know that the hole was covered.
            hole.SetState(SokobanHole.State.Covered);
            o.SetDead(true, false);
            Lv?.PlaySEInList("Hole");
        }
        isObjectMoving = false;
    }

    /// <summary>
    /// Without rotation an enemy faces right, and 180 degrees turn it left. In the same column it
    /// keeps its facing.
    /// </summary>
    private void FaceHero(SokobanObstacle enemy)
    {
        if (player == null) return;
        if (player.Pos.X < enemy.Pos.X) enemy.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        else if (player.Pos.X > enemy.Pos.X) enemy.Transform.LocalRotation = Quaternion.Identity;
    }

    public IEnumerator CoAttack(SokobanObstacle enemy)
    {
        isPlayerMoving = true;
        FaceHero(enemy);
        Lv?.PlaySEInList("Encount", Vibration.Mode.Pop);
        player!.chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.1f);
        player.chara?.PlayAnimSimple("Attack");
        Lv?.PlaySEInList("Attack");
        enemy.SetDead(true, true);
        yield return new WaitForSeconds(0.5f);
        // The sword is spent before the turn ends, so the saved board already has HasSword false
        // and the enemy dead.
        player.SetSword(false);
        isPlayerMoving = false;
        CancelTouch();
        StartSequence(CoWaitForTurnEnd());
    }

    /// <summary>An unarmed step at an enemy: the hero is lost and the stage is played again. The board stays busy from
    /// the first frame, so a second swipe in the meantime cannot lose it twice.</summary>
    public IEnumerator CoLose(SokobanObstacle enemy)
    {
        // The flag is not lowered here and no turn end is started, so the lost step does not enter
        // the history.
        isPlayerMoving = true;
        IsLost = true;
        FaceHero(enemy);
        Lv?.PlaySEInList("Encount", Vibration.Mode.Pop);
        (enemy as SokobanEnemy)?.chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.25f);
        Lv?.PlaySEInList("Dead");
        player!.chara?.PlayAnimSimple("Dead");
        player.chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(0.8f);
        Lv?.FailAndReloadLevel();
    }

    public IEnumerator CoWaitForTurnEnd()
    {
        while (isPlayerMoving || isObjectMoving) yield return null;
        // Saved before the win test, so the winning board is in the history too. CheckComplete
        // then also brings the door up to date, which makes it needed after every turn.
        SaveHistory();
        UpdateHistoryButton();
        if (CheckComplete()) Complete();
    }

    // ---- history ----

    public override void SaveHistory()
    {
        if (player == null) return;
        // Holds the hero, his sword and the movable pieces. Lamps, holes and the door are left out
        // because SetBoardWithHistory works them out from the positions.
        var h = new SokobanHistory { player = new SokobanHistoryNode { Pos = player.Pos }, HasSword = player.HasSword };
        foreach (var o in obstacles)
            if (o.type is SokobanObstacle.Type.Box or SokobanObstacle.Type.Sword or SokobanObstacle.Type.Enemy)
                h.obstacles.Add(new SokobanHistoryNode { Pos = o.Pos, id = o.id, IsDead = o.IsDead });
        // A new turn after an undo drops the boards that redo could have reached. With 5 boards
        // and index 2, two are removed from position 3 on, and the new board becomes number 3.
        if (historyIndex < histories.Count - 1) histories.RemoveRange(historyIndex + 1, histories.Count - historyIndex - 1);
        histories.Add(h);
        while (histories.Count > MaxHistory) histories.RemoveAt(0);
        historyIndex = histories.Count - 1;
    }

    /// <summary>
    /// Puts back the pieces but leaves historyIndex alone; the caller moves it, because the board
    /// may come from the history or from the stored solution.
    /// </summary>
    public override void SetBoardWithHistory(SokobanHistory h)
    {
        if (player == null) return;
        player.SetPos(h.player.Pos, this, true);
        player.SetSword(h.HasSword);
        player.chara?.dead?.ResetAll();
        foreach (var node in h.obstacles)
        {
            var o = GetObstacleById(node.id);
            if (o == null || node.id == 0) continue;
            o.SetPos(node.Pos, this, true);
            o.SetDead(node.IsDead, false);
        }
        // Comes after the pieces are placed, since the state of a switch or hole follows from what
        // stands or lies there now.
        foreach (var t in targets)
        {
            if (t is SokobanSwitch sw)
            {
                bool on = GetObstacle(sw.Pos) != null;
                sw.switchTarget?.SetOn(on);
                sw.UpdateView(on);
            }
            else if (t is SokobanHole hole)
                hole.SetState(obstacles.Any(o => o.IsDead && o.Pos == hole.Pos) ? SokobanHole.State.Covered : SokobanHole.State.Hole);
        }
        // Without animation, so the door jumps to its state along with the rest of the restored
        // board. It reads the lamps set in the loop above.
        door?.UpdateState(false);
    }

    public void UpdateHistoryButton()
    {
        // With 3 boards and index 1 both buttons work; at index 0 undo is off, at index 2 redo is
        // off.
        if (buttonUndo != null) buttonUndo.Interactable = historyIndex > 0;
        if (buttonRedo != null) buttonRedo.Interactable = historyIndex < histories.Count - 1;
    }

    /// <summary>Undo, redo and the hint wait while the stage is over, its input is off, two fingers are down or a turn
    /// is still moving (a board restored under a running move would be saved over by that move's end).</summary>
    private bool CanAct()
    {
        var lv = Lv;
        if (lv != null && (lv.IsFinished || lv.disableInput)) return false;
        if (isPlayerMoving || isObjectMoving || IsLost) return false;
        return InputManager.Instance is not { IsMultiTouch: true };
    }

    public void OnPressUndoButton()
    {
        if (!CanAct()) return;
        Undo();
        UpdateHistoryButton();
    }

    public void OnPressRedoButton()
    {
        if (!CanAct()) return;
        SoundManager.Instance?.PlaySE("Reset", false);
        Redo();
        UpdateHistoryButton();
    }

    /// <summary>
    /// Does not look for a running move, so a caller other than the button has to check for one
    /// first. From index 3 it shows board 2, and the boards after it stay for redo until the next
    /// turn is saved.
    /// </summary>
    public override void Undo()
    {
        var lv = Lv;
        if ((lv != null && lv.disableInput) || historyIndex <= 0) return;
        SoundManager.Instance?.PlaySE("Cancel", false);
        SetBoardWithHistory(histories[historyIndex - 1]);
        historyIndex--;
    }

    public void Redo()
    {
        var lv = Lv;
        if ((lv != null && lv.disableInput) || historyIndex + 1 >= histories.Count) return;
        SetBoardWithHistory(histories[historyIndex + 1]);
        historyIndex++;
    }

    // ---- the result ----

    public override bool CheckComplete()
    {
        // The door is updated first because the test below reads IsOpen, and the lamps may have
        // changed during this turn. A board without a door needs just the hero on the goal.
        door?.UpdateState(true);
        return player != null && (door == null || door.IsOpen) && player.Pos == goalPos;
    }

    public override void Complete() => StartSequence(CoComplete());

    public IEnumerator CoComplete()
    {
        // Stays raised after the win, so MovePlayer and CanAct refuse everything while the level
        // finishes.
        isPlayerMoving = true;
        SoundManager.Instance?.PlaySE("Solved2", false);
        player?.chara?.PlayAnimSimple("Win");
        player?.chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(0.5f);
        Lv?.Complete();
    }

    // ---- the stored solution ----

    public void OnPressHintButton()
    {
        if (solveData == null || !CanAct()) return;
        StartSolveMode();
    }

    public void StartSolveMode()
    {
        if (solveData == null) return;
        SoundManager.Instance?.PlaySE("Solved", false);
        Lv?.SetInputState(false);
        IsSolveMode = true;
        menu?.StartSolveMode();
        // From here until StopSolveMode the index counts boards of the stored solution, while
        // histories still holds the player's own turns and is not read.
        historyIndex = 0;
        SetSolveTurn(0);
        UpdateSolveUIs();
    }

    public void SetSolveTurn(int turn)
    {
        if (solveData != null && turn >= 0 && turn < solveData.histories.Count) SetBoardWithHistory(solveData.histories[turn]);
    }

    public void UpdateSolveUIs()
    {
        int n = solveData?.histories.Count ?? 0;
        // Shown counting from one: at index 0 of 12 boards the numbers are 1 and 12, with the back
        // button off and the forward button on.
        if (solveControllerText != null) solveControllerText.Value = BonusStageText.Id(historyIndex + 1) + "/" + BonusStageText.Id(n);
        if (solveControllerPrevButton != null) solveControllerPrevButton.Interactable = historyIndex + 1 > 1;
        if (solveControllerNextButton != null) solveControllerNextButton.Interactable = historyIndex + 1 < n;
    }

    public void OnPressSolvePrevButton()
    {
        if (!IsSolveMode || historyIndex <= 0) return;
        // The index moves first because both calls below read it: one shows that board, the other
        // sets the counter and buttons.
        historyIndex--;
        SetSolveTurn(historyIndex);
        UpdateSolveUIs();
        SoundManager.Instance?.PlaySE("Cancel", false);
    }

    public void OnPressSolveNextButton()
    {
        if (!IsSolveMode || solveData == null || historyIndex + 1 >= solveData.histories.Count) return;
        historyIndex++;
        SetSolveTurn(historyIndex);
        UpdateSolveUIs();
        SoundManager.Instance?.PlaySE("Reset", false);
    }

    /// <summary>The player takes the board back at the board shown; the stored solution becomes the history, so undo and
    /// redo walk it from there.</summary>
    public void StopSolveMode()
    {
        if (!IsSolveMode || solveData == null) return;
        IsSolveMode = false;
        // A copy of the list: SaveHistory cuts off later boards when the player goes his own way,
        // and the stored solution must stay whole for the next hint. The index is kept, so play
        // goes on from the board shown.
        histories = solveData.histories.ToList();
        UpdateHistoryButton();
        menu?.EndSolveMode();
        // Closing the hint on a won board completes the stage at once and leaves the input off; on
        // any other board the player gets it back.
        if (CheckComplete()) Complete();
        else Lv?.SetInputState(true);
    }
}
