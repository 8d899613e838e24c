/*
 * Runs a stored domino stage and, on request, a stepwise view of its stored solution. InitMenu
 * takes the bar and its callbacks and should run before LoadById, which switches the hint button
 * off through the menu. During the solution view input is off and historyIndex counts the pieces
 * laid; StopSolveMode then either completes the level or gives input back.
 */
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The domino board of the bonus sets: loaded from the stored stage "DominoPuzzle/" + id; no undo or redo, and
/// the paid hint lays the stored solution one piece a step. A win completes the bonus stage.</summary>
public class BonusDominoPuzzle : DominoPuzzleWithData
{
    public const string StagePath = "DominoPuzzle/";

    public SpBonusLevel? level;
    public Button? buttonUndo, buttonRedo;
    public Text? solveControllerText;
    public Button? solveControllerPrevButton, solveControllerNextButton;
    public SpBonusGameMenu? menu;
    public List<int> solveData = new();
    public int historyIndex;

    public bool IsSolveMode { get; private set; }

    /// <summary>
    /// A level assigned to the field wins over the one the base class finds; both may be null, so
    /// callers use it conditionally.
    /// </summary>
    private Level? Lv => level != null ? level : CurrentLevel;

    public void LoadById(int id)
    {
        var data = BonusStageText.Parse<DominoPuzzleData>(BonusStageText.Load(StagePath + BonusStageText.Id(id)));
        // A missing text, an unreadable one and one without cells end alike: one warning, and the
        // pieces, solveData and hint button stay as they were.
        if (data?.cellData == null || data.cellData.Count == 0)
        {
            SceneDataWarning.Report(this, nameof(solveData), $"{StagePath}{id} is missing or is no stage; the board stays empty");
            return;
        }
        InitWithData(data);
        solveData = data.solveData ?? new List<int>();
        // A stage without a stored solution offers no hint to buy.
        if (solveData.Count == 0 && menu?.hintButton != null) menu.hintButton.Interactable = false;
    }

    public void InitMenu(SpBonusGameMenu? bar)
    {
        menu = bar;
        if (bar == null) return;
        bar.HideUndoRedoButton();
        solveControllerText = bar.solveControllerText;
        solveControllerPrevButton = bar.buttonSolvePrev;
        solveControllerNextButton = bar.buttonSolveNext;
        bar.hintButtonAction = OnPressHintButton;
        bar.solvePrevButtonAction = OnPressSolvePrevButton;
        bar.solveNextButtonAction = OnPressSolveNextButton;
        bar.solveCloseButtonAction = StopSolveMode;
    }

    public override void Complete()
    {
        SoundManager.Instance?.PlaySE("Solved2", false);
        Lv?.Complete();
    }

    /// <summary>
    /// Returns null for an id no piece carries; SetSolveView then skips that entry of the solution.
    /// </summary>
    public DominoPuzzlePiece2? GetPiece(int pieceId) => pieces.FirstOrDefault(p => p.pieceId == pieceId);

    public void OnPressHintButton()
    {
        var lv = Lv;
        if (solveData.Count == 0 || (lv != null && (lv.IsFinished || lv.disableInput))) return;
        if (InputManager.Instance is { IsMultiTouch: true }) return;
        StartSolveMode();
    }

    public void StartSolveMode()
    {
        SoundManager.Instance?.PlaySE("Solved", false);
        // Input goes off before any piece moves, so the player cannot drag one while the solution
        // is shown. StopSolveMode turns it on again unless the board is won.
        Lv?.SetInputState(false);
        IsSolveMode = true;
        menu?.StartSolveMode();
        foreach (var p in pieces)
            if (!p.IsFixed && IsInBoard(p.Pos)) p.ResetPosition();
        foreach (var g in grids) g.SetHighlight(false);
        CheckAllPieceValidate();
        foreach (var p in pieces) p.ResetPosition();
        historyIndex = 0;
        SetSolveView(0);
        UpdateSolveUIs();
    }

    /// <summary>Step <paramref name="index"/> + 1: the first <paramref name="index"/> pieces of the solution laid, the rest waiting.</summary>
    public void SetSolveView(int index)
    {
        historyIndex = Math.Clamp(index, 0, solveData.Count + 1);
        for (int i = 0; i < solveData.Count; i++)
        {
            var piece = GetPiece(solveData[i]);
            if (piece == null || piece.IsFixed) continue;
            // With three pieces and index 2, entries 0 and 1 go to their targets and entry 2 goes
            // back. The whole list is walked each time, so stepping backwards needs no undo
            // record.
            if (i < historyIndex) piece.SetTargetPosition();
            else piece.ResetPosition();
        }
        CheckAllPieceValidate();
    }

    public void UpdateSolveUIs()
    {
        // There is one step more than there are pieces, because the first step shows none laid.
        // Three pieces give steps 1 to 4, with historyIndex running from 0 to 3.
        int n = solveData.Count + 1;
        if (solveControllerText != null) solveControllerText.Value = BonusStageText.Id(historyIndex + 1) + "/" + BonusStageText.Id(n);
        if (solveControllerPrevButton != null) solveControllerPrevButton.Interactable = historyIndex + 1 > 1;
        if (solveControllerNextButton != null) solveControllerNextButton.Interactable = historyIndex + 1 < n;
    }

    public void OnPressSolvePrevButton()
    {
        if (!IsSolveMode || historyIndex <= 0) return;
        historyIndex--;
        UpdateSolveUIs();
        SetSolveView(historyIndex);
    }

    public void OnPressSolveNextButton()
    {
        // The index may reach solveData.Count itself, which is the step with the full solution
        // laid.
        if (!IsSolveMode || historyIndex >= solveData.Count) return;
        historyIndex++;
        UpdateSolveUIs();
        SetSolveView(historyIndex);
    }

    /// <summary>The pieces stay where the step shown put them; a complete board wins.</summary>
    public void StopSolveMode()
    {
        if (!IsSolveMode) return;
        IsSolveMode = false;
        menu?.EndSolveMode();
        if (CheckComplete()) Complete();
        else Lv?.SetInputState(true);
    }
}
