using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The bonus stage's menu bar: undo, redo, the hint with its price (a check mark once bought), an optional pin
/// toggle and the solve controller shown while a stored solution is stepped through. The bar knows no puzzle:
/// each button runs the action the running board installed; the hint is bought once per stage, after asking.
/// </summary>
public class SpBonusGameMenu : Component
{
    public const int DefaultHintPrice = 30;

    public Button? undoButton, redoButton;
    public Action? undoButtonAction, redoButtonAction, hintButtonAction;
    public Button? pinButton;
    public List<Sprite?> pinButtonImages = new();
    public Action<bool>? pinButtonAction;
    public bool isPinOn;
    public SceneObject? solveController;
    public Button? buttonSolvePrev, buttonSolveNext;
    public Text? solveControllerText;
    public Action? solvePrevButtonAction, solveNextButtonAction, solveCloseButtonAction;
    public Text? hintButtonPrice;
    public SceneObject? hintButtonCheck;
    /// <summary>The badge the price sits on; it goes with the price.</summary>
    public SceneObject? hintButtonPriceBadge;
    public Button? hintButton;
    public int hintPrice = DefaultHintPrice;
    public SpBonusGameHintConfirmPopup? hintConfirmPopup;

    protected override void Start() => UpdateHintButton();

    private static User? Profile => User.Instance;
    private static int SetId => Profile?.SelectedSpBonusLevelId ?? 0;
    private static int Stage => Profile?.SelectedSpBonusStage ?? 0;

    /// <summary>The price in gems: the remote setting when the remote configuration runs, else 30.</summary>
    public static int HintPrice() => FirebaseManager.Instance != null ? Config.SpBonusHintPrice : DefaultHintPrice;

    public void UpdateHintButton()
    {
        hintPrice = HintPrice();
        if (hintButtonPrice != null) hintButtonPrice.Value = hintPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Profile is { } user && user.IsSpBonusHintUnlocked(SetId, Stage))
        {
            hintButtonPrice?.SceneObject.SetActive(false);
            hintButtonPriceBadge?.SetActive(false);
            hintButtonCheck?.SetActive(true);
        }
    }

    /// <summary>Greys the buttons no board action stands behind, so a player sees they do nothing in this set;
    /// a board sets undo and redo from its history after this.</summary>
    public void ShowInstalledActions()
    {
        if (undoButton != null && undoButtonAction == null) undoButton.Interactable = false;
        if (redoButton != null && redoButtonAction == null) redoButton.Interactable = false;
        if (hintButton != null) hintButton.Interactable = hintButtonAction != null;
    }

    public void OnPressUndoButton() => undoButtonAction?.Invoke();
    public void OnPressRedoButton() => redoButtonAction?.Invoke();
    public void OnPressSolvePrevButton() => solvePrevButtonAction?.Invoke();
    public void OnPressSolveNextButton() => solveNextButtonAction?.Invoke();
    public void OnPressSolveCloseButton() => solveCloseButtonAction?.Invoke();

    /// <summary>A bought hint runs at once; otherwise the confirmation asks, and only its yes buys and runs it.</summary>
    public void OnPressHintButton()
    {
        if (hintButtonAction == null) return;
        int id = SetId, stage = Stage;
        if (Profile is { } user && user.IsSpBonusHintUnlocked(id, stage))
        {
            hintButtonAction();
            return;
        }
        if (hintConfirmPopup == null) return;
        var popup = Instantiate(hintConfirmPopup);
        popup.Init(id, stage);
        popup.Show(() =>
        {
            if (!popup.IsShowHint) return;
            UpdateHintButton();
            hintButtonAction?.Invoke();
        });
    }

    public void InitPinButton(Action<bool> action)
    {
        pinButton?.SceneObject.SetActive(true);
        pinButtonAction = action;
    }

    public void OnPressPinButton()
    {
        isPinOn = !isPinOn;
        int index = isPinOn ? 1 : 0;
        if (pinButton?.GetComponent<Image>() is { } image && index < pinButtonImages.Count) image.Sprite = pinButtonImages[index];
        pinButtonAction?.Invoke(isPinOn);
    }

    /// <summary>The row's own buttons set aside while the solve bar stands in their place, to be put back as they were.</summary>
    private readonly List<SceneObject> setAside = new();

    /// <summary>The solve bar takes the place of undo, redo and the pin in the row along the foot of the screen, the
    /// strip every board keeps clear of, so the hint shows the whole board it steps through; the hint button beside
    /// it keeps its check mark.</summary>
    public void StartSolveMode()
    {
        foreach (var b in new[] { undoButton, redoButton, pinButton })
            if (b != null && b.SceneObject.ActiveSelf && !setAside.Contains(b.SceneObject))
            {
                setAside.Add(b.SceneObject);
                b.SceneObject.SetActive(false);
            }
        solveController?.SetActive(true);
    }

    public void EndSolveMode()
    {
        solveController?.SetActive(false);
        foreach (var go in setAside) go.SetActive(true);
        setAside.Clear();
    }

    public void HideUndoRedoButton()
    {
        undoButton?.SceneObject.SetActive(false);
        redoButton?.SceneObject.SetActive(false);
    }

    public void Hide() => SceneObject.SetActive(false);
}
