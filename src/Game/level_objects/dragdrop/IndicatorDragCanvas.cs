using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// A title plate in the world that stands in for the HUD's level label: it shows the level's number and title,
/// and a touch on it pulls out <see cref="dragItem"/> for the player to drop on a target. A missed drop brings
/// the plate back; a delivery leaves it spent.
/// </summary>
public class IndicatorDragCanvas : Component
{
    public Text? textLv;
    public Text? textTitle;
    public BoxCollider2D? hitRect;
    public RectTransform? hitPosition;
    public SceneObject? Pin;
    public IndicatorDragItem? dragItem;
    public bool isDragging;

    /// <summary>Level label message (followed by the stage number).</summary>
    public const int LEVEL_LABEL_MESSAGE = 50000;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.WorldCamera = Camera.Main;
        Init();
    }

    public void Init()
    {
        UIManager.Instance?.HideLevelInfo();
        var lv = Lv;
        if (lv != null) ShowLevelTitle(lv, textLv, textTitle);
    }

    /// <summary>A title with a size tag, or of 50 characters or more, needs the taller title box.</summary>
    public static bool IsTallTitle(string title) => title.Contains("<size", StringComparison.Ordinal) || title.Length >= 50;

    /// <summary>Writes the level's label and title into a copy of the HUD's own, in the player's language and its
    /// font, the title box made taller for a long title.</summary>
    public static void ShowLevelTitle(Level lv, Text? textLv, Text? textTitle)
    {
        var mm = MessageManager.Instance;
        string label = (mm?.GetMessage(LEVEL_LABEL_MESSAGE) ?? "") + " " + lv.data.stage;
        string title = mm?.GetMessage(lv.data.TitleMessageId) ?? "";
        if (textLv != null)
        {
            if (mm != null) mm.SetMessage(textLv, label);
            else textLv.Value = label;
        }
        if (textTitle == null) return;
        if (IsTallTitle(title))
        {
            var rt = textTitle.GetComponent<RectTransform>();
            if (rt != null) rt.SizeDelta = new Vector2(rt.SizeDelta.X, TallTitleHeight);
        }
        if (mm != null) mm.SetMessage(textTitle, title);
        else textTitle.Value = title;
    }

    /// <summary>The title box's height for a long title or one with a size tag.</summary>
    public const float TallTitleHeight = 70f;

    protected override void Update()
    {
        var lv = Lv;
        if (isDragging || lv == null || lv.disableInput) return;
        if (hitRect != null && hitPosition != null)
        {
            var p = hitPosition.Transform.Position;
            hitRect.Transform.Position = new Vector3(p.X, p.Y, 0);
        }
        if (InputManager.Instance is { State: InputManager.TouchState.Down } && hitRect != null && hitRect.Bounds.Contains(lv.TouchPosition()))
            StartDragItem();
    }

    public void StartDragItem()
    {
        Pin?.SetActive(false);
        isDragging = true;
        if (dragItem == null) return;
        dragItem.Show();
        Lv?.ForceStartDrag(dragItem, true);
        SoundManager.Instance?.PlaySE("Solved", false);
    }

    public void Reset()
    {
        Pin?.SetActive(true);
        isDragging = false;
        dragItem?.Hide();
        SoundManager.Instance?.PlaySE("Reset", false);
    }
}
