using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>
/// The sum puzzle built from a stored stage, with an undo and redo history of boards, the pin toggle of its own
/// canvas and the paid hint: the stored solution stepped through board by board. Play and the win are the sum
/// puzzle's own.
/// </summary>
public class SumPuzzleWithData : SumPuzzle
{
    public const int MAX_HISTORY = 100;
    public const string SolveDataPath = "SumPuzzleSolveData/";

    public SumPuzzleTile? tilePrefab;
    public SumPuzzleSumView? sumViewPrefab;
    public AudioClip? pinButtonOnSound, pinButtonOffSound;
    public PinButtonCanvas? pinButtonCanvas;
    public SpBonusGameMenu? menu;
    public List<SumPuzzleState> history = new();
    /// <summary>The number of the board on screen, from 1 (in solve mode: the solution step).</summary>
    public int historyIndex;
    public SumPuzzleSolveData? solveData;
    public SumPuzzleData? puzzleData;

    public bool IsSolveMode { get; private set; }

    /// <summary>Nothing is gathered from the scene; the stage is built by <see cref="InitWithData"/>.</summary>
    protected override void Start() { }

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

    public void InitWithData(SumPuzzleData data)
    {
        puzzleData = data;
        LoadSolveData(data.id);
        gridSize = data.boardSize;
        int w = gridSize.X, h = gridSize.Y;
        tiles = new List<SumPuzzleTile>();
        if (tilePrefab != null)
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var tile = Instantiate(tilePrefab, Transform);
                    tile.SceneObject.Name = $"Tile{x}_{y}";
                    tile.SceneObject.SetActive(true);
                    tile.Pos = new Vector2Int(x, y);
                    int i = x + w * y;
                    tile.Num = i < data.nums.Count ? data.nums[i] : 0;
                    tile.Transform.LocalPosition = GridToPoint(tile.Pos);
                    tile.Init(this);
                    tiles.Add(tile);
                }
        sumX = new List<SumPuzzleSumView>();
        sumY = new List<SumPuzzleSumView>();
        if (sumViewPrefab != null)
        {
            for (int i = 0; i < data.hSums.Count; i++) sumX.Add(SumView("ColumnTarget", i, new Vector2Int(i, h), data.hSums[i]));
            for (int j = 0; j < data.vSums.Count; j++) sumY.Add(SumView("RowTarget", j, new Vector2Int(-1, j), data.vSums[j]));
        }
        float scale = w == 5 ? 0.84f : 1f;
        Transform.LocalScale = new Vector3(scale, scale, scale);
        pinButtonCanvas?.InitPinButton(OnPressPinButton);
        UpdateHistoryButton();
        CreateHistory();
    }

    private SumPuzzleSumView SumView(string name, int line, Vector2Int cell, int num)
    {
        var view = Instantiate(sumViewPrefab!, Transform);
        view.SceneObject.Name = name + line;
        view.SceneObject.SetActive(true);
        view.line = line;
        view.Transform.LocalPosition = GridToPoint(cell);
        // A tinted target shows its own number; one that swaps pictures gets them from Init.
        if (view.IsColorMode && view.sprite != null) view.sprite.Sprite = NumSprite(num);
        view.Init(num, this);
        return view;
    }

    public void LoadSolveData(int id)
    {
        solveData = null;
        var text = SceneObject.Engine.Content.Load<TextAsset>(SolveDataPath + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (text == null) return;
        solveData = SumPuzzleSolveData.Parse(text.Text);
        if (solveData == null) SceneDataWarning.Report(this, nameof(solveData), $"{SolveDataPath}{id} is not a solution; the hint shows nothing");
    }

    private SumPuzzleState Current()
    {
        var s = new SumPuzzleState();
        int w = gridSize.X;
        for (int i = 0; i < w * gridSize.Y; i++) s.state.Add(GetTile(new Vector2Int(i % w, i / w)) is { IsOn: true } ? 1 : 0);
        return s;
    }

    public void CreateHistory()
    {
        if (historyIndex < history.Count) history.RemoveRange(historyIndex, history.Count - historyIndex);
        history.Add(Current());
        while (history.Count > MAX_HISTORY) history.RemoveAt(0);
        historyIndex = history.Count;
        UpdateHistoryButton();
    }

    /// <summary>A tap outside pin mode: a new board in the history, unless the tap switched nothing (a pinned tile).</summary>
    public override void OnTileChanged()
    {
        if (historyIndex >= 1 && historyIndex <= history.Count && history[historyIndex - 1].state.SequenceEqual(Current().state)) return;
        CreateHistory();
    }

    public void SetBoardFromState(SumPuzzleState s)
    {
        int w = Math.Max(1, gridSize.X);
        for (int i = 0; i < s.state.Count; i++)
            GetTile(new Vector2Int(i % w, i / w))?.SetOn(s.state[i] == 1);
        UpdateSumsAll();
    }

    public void UpdateHistoryButton()
    {
        if (menu == null) return;
        if (menu.undoButton != null) menu.undoButton.Interactable = historyIndex > 1;
        if (menu.redoButton != null) menu.redoButton.Interactable = historyIndex < history.Count;
    }

    /// <summary>Undo, redo and the hint wait while the stage is over, its input is off or two fingers are down.</summary>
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

    public void OnPressPinButton(bool on)
    {
        SoundManager.Instance?.PlaySE(on ? pinButtonOnSound : pinButtonOffSound, false);
        IsPinMode = on;
    }

    public void OnPressHintButton()
    {
        if (solveData == null || solveData.solution.Count == 0 || !CanAct()) return;
        StartSolveMode();
    }

    /// <summary>Step 1 of the stored solution, with the level's input off while the player steps through it.</summary>
    public void StartSolveMode()
    {
        if (solveData == null || solveData.solution.Count == 0) return;
        SoundManager.Instance?.PlaySE("Solved", false);
        CurrentLevel?.SetInputState(false);
        IsSolveMode = true;
        // The solve bar takes the foot of the screen, where the pin toggle stands.
        pinButtonCanvas?.ShowPinButton(false);
        menu?.StartSolveMode();
        SetBoardFromState(solveData.solution[0]);
        historyIndex = 1;
        UpdateSolveUIs();
    }

    public void UpdateSolveUIs()
    {
        int n = solveData?.solution.Count ?? 0;
        if (menu == null) return;
        if (menu.solveControllerText != null)
            menu.solveControllerText.Value = historyIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (menu.buttonSolvePrev != null) menu.buttonSolvePrev.Interactable = historyIndex > 1;
        if (menu.buttonSolveNext != null) menu.buttonSolveNext.Interactable = historyIndex < n;
    }

    public void OnPressSolvePrevButton()
    {
        if (!IsSolveMode || solveData == null || historyIndex <= 1) return;
        SetBoardFromState(solveData.solution[historyIndex - 2]);
        historyIndex--;
        UpdateSolveUIs();
        SoundManager.Instance?.PlaySE("Cancel", false);
    }

    public void OnPressSolveNextButton()
    {
        if (!IsSolveMode || solveData == null || historyIndex >= solveData.solution.Count) return;
        SetBoardFromState(solveData.solution[historyIndex]);
        historyIndex++;
        UpdateSolveUIs();
        SoundManager.Instance?.PlaySE("Reset", false);
    }

    /// <summary>The player takes the board back at the step shown; the solution up to it becomes the history.</summary>
    public void StopSolveMode()
    {
        if (!IsSolveMode || solveData == null) return;
        IsSolveMode = false;
        history = solveData.solution.Take(historyIndex).ToList();
        UpdateHistoryButton();
        menu?.EndSolveMode();
        pinButtonCanvas?.ShowPinButton(true);
        CurrentLevel?.SetInputState(true);
        if (CheckComplete()) Complete();
    }

    public override void Complete()
    {
        // A solved board needs no pin, and the toggle would peek out under the victory panel.
        pinButtonCanvas?.ShowPinButton(false);
        if (doorPuzzle != null)
        {
            doorPuzzle.Complete(1f);
            return;
        }
        SoundManager.Instance?.PlaySE("Solved2", false);
        CurrentLevel?.Complete();
    }
}
