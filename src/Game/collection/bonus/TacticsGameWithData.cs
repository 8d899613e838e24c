/*
 * Builds a tactics stage from its stored data and keeps a list of board states that undo, redo and
 * the solution viewer all replay through SetBoardFromState. InitMenu connects the menu bar's
 * buttons, and InitWithData creates the objects, floor and heroes, then stores the start state.
 * During play EndAttack appends a state after each attack. Play and solve mode share historyIndex:
 * it counts into history during play and into the stored solution while solving, until
 * StopSolveMode turns the steps seen into the new history.
 */
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The tactics board of the bonus sets, built from a stage asset: enemies, rocks and crates on a floor of cells and a
/// centred row of heroes below it; each hero dragged onto a free floor strikes at once (the base's turn). A state is
/// kept after every attack for undo and redo, and the paid hint steps through the stored solution
/// ("TacticsGameSolveData/" + stage id).
/// </summary>
public class TacticsGameWithData : TacticsGameN
{
    public const string SolvePath = "TacticsGameSolveData/";

    public TacticsFloorN? floorPrefab;
    public SpBonusGameMenu? menu;
    /// <summary>
    /// Searched by id, first match wins; null entries are skipped.
    /// </summary>
    public List<TacticsGameNPlayer> playerPrefabs = new();
    public List<TacticsGameNObject> objectPrefabs = new();
    /// <summary>
    /// Local height of the hero row; playerMergin is the normal spacing between heroes, and
    /// maxPlayerViewWidth is the row width at which that spacing is squeezed.
    /// </summary>
    public float playerYPos = -9.2f;
    public float playerMergin = 4f;
    public float maxPlayerViewWidth = 12f;
    /// <summary>
    /// The state on screen is history[historyIndex - 1]; entries from historyIndex onwards are what
    /// redo can still reach.
    /// </summary>
    public List<TacticsGameState> history = new();
    /// <summary>The number of states up to and including the one on screen.</summary>
    public int historyIndex;
    public TacticsGameData? puzzleData;
    public TacticsGameSolveData? solveData;

    /// <summary>
    /// Set only by StartSolveMode and StopSolveMode; the solution's step and close handlers do
    /// nothing while it is false.
    /// </summary>
    public bool IsSolveMode { get; private set; }

    /// <summary>Nothing is gathered from the scene; the stage is built by <see cref="InitWithData"/>.</summary>
    protected override void Start() { }

    /// <summary>
    /// A null bar is kept as null, and the button updates then return early, so the board also runs
    /// without a menu.
    /// </summary>
    public void InitMenu(SpBonusGameMenu? bar)
    {
        menu = bar;
        if (bar == null) return;
        bar.undoButtonAction = OnPressUndoButton;
        bar.redoButtonAction = OnPressRedoButton;
        bar.hintButtonAction = OnPressHintButton;
        bar.solvePrevButtonAction = OnPressSolvePrevButton;
        bar.solveNextButtonAction = OnPressSolveNextButton;
        bar.solveCloseButtonAction = StopSolveMode;
    }

    public void InitWithData(TacticsGameData data)
    {
        puzzleData = data;
        LoadSolveData(data.id);
        var size = data.size;
        // Each side must be 1 to 12. Outside that the size becomes zero and the floor loops create
        // no cells, though the hero row is still built.
        if (size.X <= 0 || size.Y <= 0 || size.X > 12 || size.Y > 12)
        {
            SceneDataWarning.Report(this, nameof(puzzleData), $"stage {data.id} has size {size.X}x{size.Y}; the board stays empty");
            size = Vector2Int.Zero;
        }
        gridSize = size;
        floors = new List<TacticsFloorN>();
        objects = new List<TacticsGameNObject>();
        foreach (var o in data.objectData)
        {
            var template = objectPrefabs.FirstOrDefault(p => p != null && p.id == o.X);
            var cell = new Vector2Int(o.Y, o.Z);
            if (template == null || !IsInBoard(cell))
            {
                SceneDataWarning.Report(this, nameof(objectPrefabs), $"stage {data.id}: no object {o.X} for cell {o.Y},{o.Z}, or the cell is off the board; it is left out");
                continue;
            }
            Spawn(template, cell);
        }
        if (floorPrefab != null)
        {
            // The sort value falls by 5 per row, so row 0 gets 0 and row 2 gets -10.
            for (int y = 0; y < size.Y; y++)
                for (int x = 0; x < size.X; x++)
                {
                    var f = Instantiate(floorPrefab, Transform);
                    f.SceneObject.Name = $"Floor{x}_{y}";
                    f.SceneObject.SetActive(true);
                    f.Pos = new Vector2Int(x, y);
                    f.Transform.LocalPosition = GridToPoint(f.Pos);
                    GameController.Instance?.SortSprites(f.SceneObject, -5 * y);
                    floors.Add(f);
                }
            // The template is switched off only after copying; each copy was switched on by
            // itself.
            floorPrefab.SceneObject.SetActive(false);
        }
        // Keeps one entry per listed hero, null where no template matches, so a missing hero
        // leaves a gap and the others keep their place and uid.
        var row = data.playerIds.Select(p => playerPrefabs.FirstOrDefault(t => t != null && t.id == p.X)).ToList();
        if (row.Any(t => t == null)) SceneDataWarning.Report(this, nameof(playerPrefabs), $"stage {data.id} names a hero with no template; it is left out");
        int n = data.playerIds.Count;
        float margin = playerMergin, width = margin * Math.Max(0, n - 1);
        // One hero stands in the middle: there is no spacing to divide.
        if (n > 1 && maxPlayerViewWidth <= width)
        {
            margin = maxPlayerViewWidth / (n - 1);
            width = maxPlayerViewWidth;
        }
        for (int i = 0; i < n; i++)
        {
            if (row[i] is not { } template) continue;
            var hero = Instantiate(template, Transform);
            hero.SceneObject.Name = "Hero" + (i + 1);
            // The uid is the place in the row from 1, and SetBoardFromState matches heroes by it;
            // stored solutions must number heroes the same way.
            hero.uid = i + 1;
            hero.SceneObject.SetActive(true);
            hero.Transform.LocalPosition = new Vector3(margin * i - width / 2f, playerYPos, 0f);
            hero.initialPos = hero.Transform.Position;
            objects.Add(hero);
            hero.InitGame(this);
            // The bonus level gathers its units before it builds the board, so heroes created here
            // have to be added to it separately.
            CurrentLevel?.AddUnit(hero);
        }
        // Boards over five rows shrink to 95%, which moves the heroes in world space. Their start
        // positions are therefore taken again after scaling, 1.2 lower.
        if (size.Y > 5)
        {
            Transform.LocalScale = Transform.LocalScale * 0.95f;
            foreach (var hero in objects.OfType<TacticsGameNPlayer>()) hero.SetInitialPos(hero.Transform.Position + new Vector3(0, -1.2f, 0));
        }
        else foreach (var hero in objects.OfType<TacticsGameNPlayer>()) hero.initialPos = hero.Transform.Position;
        UpdateHistoryButton();
        // Stores the start state as history[0], the one undo stops at and solve mode opens with.
        CreateHistory();
    }

    private TacticsGameNObject Spawn(TacticsGameNObject template, Vector2Int cell)
    {
        var o = Instantiate(template, Transform);
        o.SceneObject.Name = $"{template.type}{cell.X}_{cell.Y}";
        o.SceneObject.SetActive(true);
        o.Transform.LocalPosition = GridToPoint(cell);
        objects.Add(o);
        o.InitGame(this);
        return o;
    }

    public void LoadSolveData(int id)
    {
        // Cleared first, so a stage without a solution text leaves the hint button without effect.
        solveData = null;
        var text = BonusStageText.Load(SolvePath + BonusStageText.Id(id));
        if (text == null) return;
        solveData = BonusStageText.Parse<TacticsGameSolveData>(text);
        // Later code walks players and enemies without null checks and expects at least one step,
        // so a text failing either is dropped whole. A missing crate list is accepted.
        if (solveData?.solution == null || solveData.solution.Count == 0 || solveData.solution.Any(s => s?.players == null || s.enemies == null))
        {
            SceneDataWarning.Report(this, nameof(solveData), $"{SolvePath}{id} is no solution; the hint shows nothing");
            solveData = null;
        }
    }

    /// <summary>The board on screen as a state: the enemies left, the heroes' cells and the crates still standing.</summary>
    public void CreateHistory()
    {
        // The list exists even when no crate is left: an empty list means all are broken, whereas
        // null would tell SetBoardFromState to leave crates alone.
        var s = new TacticsGameState { blocks = new List<TacticsEnemyData>() };
        foreach (var o in objects)
        {
            if (o.IsDead) continue;
            switch (o.type)
            {
                case TacticsGameNObject.Type.Enemy: s.enemies.Add(new TacticsEnemyData { id = o.id, pos = o.Pos, hp = o.hp }); break;
                case TacticsGameNObject.Type.Player: s.players.Add(new TacticsPlayerData { id = o.id, uid = o.uid, pos = o.Pos }); break;
                case TacticsGameNObject.Type.Block: s.blocks.Add(new TacticsEnemyData { id = o.id, pos = o.Pos }); break;
            }
        }
        // A new attack after an undo discards the undone states: with four states and historyIndex
        // 2, the last two go and the new one becomes the third.
        if (historyIndex < history.Count) history.RemoveRange(historyIndex, history.Count - historyIndex);
        history.Add(s);
        historyIndex = history.Count;
        UpdateHistoryButton();
    }

    public void SetBoardFromState(TacticsGameState state)
    {
        foreach (var hero in objects.OfType<TacticsGameNPlayer>())
        {
            // A hero the state does not mention stays where it is.
            var node = state.players.FirstOrDefault(p => p.uid == hero.uid);
            if (node == null) continue;
            // A stored cell without a floor means the hero was not placed, so it returns to the
            // waiting row.
            if (GetFloor(node.pos) != null) hero.PutOnBoard(node.pos);
            else hero.BackToReady();
        }
        // Enemies are removed and created anew from the state, which also brings back defeated
        // ones. The ToList copy is needed because the loop removes from objects.
        foreach (var e in objects.Where(o => o.type == TacticsGameNObject.Type.Enemy).ToList())
        {
            objects.Remove(e);
            Destroy(e.SceneObject);
        }
        foreach (var node in state.enemies)
        {
            var template = objectPrefabs.FirstOrDefault(p => p != null && p.id == node.id);
            if (template == null) continue;
            var e = Spawn(template, node.pos);
            // Hit points are written after Spawn, which has already run InitGame on the new enemy.
            if (e is TacticsGameNEnemy enemy) enemy.SetHp(node.hp);
            else e.hp = node.hp;
        }
        // Crates broken after the state was taken stand again (a state without the list leaves them be).
        if (state.blocks != null)
            foreach (var block in objects.Where(o => o.type == TacticsGameNObject.Type.Block))
            {
                // Crates are matched by cell, not by id, and one already in the wanted condition
                // is left untouched.
                bool standing = state.blocks.Any(b => b.pos == block.Pos);
                if (standing == !block.IsDead) continue;
                if (standing) Restore(block);
                else block.Dead();
            }
    }

    /// <summary>
    /// Brings a broken crate back by clearing its dead flag, showing its first picture instead of
    /// the second and resetting its NoiseDead effect if it has one.
    /// </summary>
    private static void Restore(TacticsGameNObject block)
    {
        block.IsDead = false;
        if (block.images.Count >= 2)
        {
            block.images[0]?.SetActive(true);
            block.images[1]?.SetActive(false);
        }
        block.GetComponent<NoiseDead>()?.ResetAll();
    }

    public void UpdateHistoryButton()
    {
        if (menu == null) return;
        if (menu.undoButton != null) menu.undoButton.Interactable = historyIndex > 1;
        if (menu.redoButton != null) menu.redoButton.Interactable = historyIndex < history.Count;
    }

    /// <summary>
    /// With no current level or no input manager the matching test passes.
    /// </summary>
    private static bool CanAct()
    {
        var lv = CurrentLevel;
        if (lv != null && (lv.IsFinished || lv.disableInput)) return false;
        return InputManager.Instance is not { IsMultiTouch: true };
    }

    public void OnPressUndoButton()
    {
        if (CanAct()) Undo();
    }

    public void OnPressRedoButton()
    {
        if (CanAct()) Redo();
    }

    public void Undo()
    {
        if (historyIndex <= 1) return;
        // With historyIndex 3 the screen shows history[2], so undo loads history[1] and the index
        // becomes 2.
        SetBoardFromState(history[historyIndex - 2]);
        historyIndex--;
        UpdateHistoryButton();
        SoundManager.Instance?.PlaySE("Cancel", false);
    }

    public void Redo()
    {
        if (historyIndex >= history.Count) return;
        SetBoardFromState(history[historyIndex]);
        historyIndex++;
        UpdateHistoryButton();
        SoundManager.Instance?.PlaySE("Reset", false);
    }

    public override void EndAttack()
    {
        base.EndAttack();
        // Runs after the base's own end of the attack, so the stored state is the board that step
        // leaves.
        CreateHistory();
    }

    public override void Complete()
    {
        foreach (var hero in objects.OfType<TacticsGameNPlayer>()) hero.chara?.PlayAnimSimple("Win");
        base.Complete();
    }

    // ---- the stored solution ----

    public void OnPressHintButton()
    {
        // No count test is needed, because LoadSolveData keeps only solutions with at least one
        // state.
        if (solveData == null || !CanAct()) return;
        StartSolveMode();
    }

    public void StartSolveMode()
    {
        if (solveData == null) return;
        SoundManager.Instance?.PlaySE("Solved", false);
        CurrentLevel?.SetInputState(false);
        IsSolveMode = true;
        menu?.StartSolveMode();
        // Step 1 shows the board's own first state rather than solution[0]. One recorded by
        // CreateHistory has a crate list, so crates broken in play stand again even if the
        // solution lists none.
        if (history.Count > 0) SetBoardFromState(history[0]);
        historyIndex = 1;
        UpdateSolveUIs();
    }

    public void UpdateSolveUIs()
    {
        int n = solveData?.solution.Count ?? 0;
        if (menu == null) return;
        if (menu.solveControllerText != null) menu.solveControllerText.Value = BonusStageText.Id(historyIndex) + "/" + BonusStageText.Id(n);
        if (menu.buttonSolvePrev != null) menu.buttonSolvePrev.Interactable = historyIndex > 1;
        if (menu.buttonSolveNext != null) menu.buttonSolveNext.Interactable = historyIndex < n;
    }

    public void OnPressSolveNextButton()
    {
        if (!IsSolveMode || solveData == null || historyIndex >= solveData.solution.Count) return;
        // At step 1 of 4 this loads solution[1], and the counter then reads 2/4.
        SetBoardFromState(solveData.solution[historyIndex]);
        historyIndex++;
        UpdateSolveUIs();
        SoundManager.Instance?.PlaySE("Reset", false);
    }

    public void OnPressSolvePrevButton()
    {
        if (!IsSolveMode || solveData == null || historyIndex <= 1) return;
        SetBoardFromState(solveData.solution[historyIndex - 2]);
        historyIndex--;
        UpdateSolveUIs();
        SoundManager.Instance?.PlaySE("Cancel", false);
    }

    /// <summary>The player takes the board back at the state shown; the solution up to it becomes the history, then the
    /// base's end test decides: no enemy left wins, every hero placed with an enemy left loses.</summary>
    public void StopSolveMode()
    {
        if (!IsSolveMode || solveData == null) return;
        IsSolveMode = false;
        // The player's earlier history is replaced. Leaving at step 3 keeps three states with
        // historyIndex 3, so undo can walk back through the solution and redo is off.
        history = solveData.solution.Take(historyIndex).ToList();
        UpdateHistoryButton();
        menu?.EndSolveMode();
        CurrentLevel?.SetInputState(true);
        CheckFinish();
    }
}
