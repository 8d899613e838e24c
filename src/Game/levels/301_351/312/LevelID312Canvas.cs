using Kestrune.Engine;
using Kestrune.Module;
using Kestrune.UI;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 312's own copy of the HUD's level label and title, drawn where the HUD shows them. The label's number is a
/// piece that can be dragged out of it onto a fighter's label. The HUD's own block is hidden while the level runs and
/// comes back when the level is left, reloaded or ends.
/// </summary>
public class LevelID312Canvas : Component
{
    public Text? textLv;
    public Text? textTitle;
    public Transform? levelInfo;
    public Transform? LevelTextPosition;
    public DragAndDropItem? dragLevelTextBase;
    public LevelID312DragLevelText? dragLevelText;
    public bool isInit;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.WorldCamera = Camera.Main;
    }

    protected override void Update()
    {
        if (!isInit)
        {
            isInit = true;
            Init();
        }
        // The header lies over the level, so its touches never reach the level's own dispatch: the label is picked up here.
        var lv = Lv;
        var label = dragLevelText;
        if (label != null && !label.IsInactive && label.SceneObject.ActiveInHierarchy && lv != null && !lv.disableInput && !lv.IsFinished
            && lv.draggingUnit == null && InputManager.Instance is { State: InputManager.TouchState.Down } && label.col != null
            && label.col.Bounds.Contains(lv.TouchPosition()))
            label.Detect();
    }

    public void Init()
    {
        UIManager.Instance?.HideLevelInfo();
        var lv = Lv;
        if (lv == null) return;
        int stage = lv.data.stage;
        UpdateLevelText(textLv, stage);
        var mm = MessageManager.Instance;
        string title = mm?.GetMessage(lv.data.TitleMessageId) ?? "";
        if (textTitle != null)
        {
            if (IndicatorDragCanvas.IsTallTitle(title) && textTitle.GetComponent<RectTransform>() is { } rt)
                rt.SizeDelta = new Vector2(rt.SizeDelta.X, IndicatorDragCanvas.TallTitleHeight);
            if (mm != null) mm.SetMessage(textTitle, title);
            else textTitle.Value = title;
        }
        if (dragLevelTextBase != null && LevelTextPosition != null)
        {
            var p = LevelTextPosition.Position;
            // An overlay canvas lays out in screen pixels.
            if (GetComponent<Canvas>() is { RenderMode: RenderMode.ScreenSpaceOverlay } && Camera.Main is { } cam) p = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
            dragLevelTextBase.Transform.Position = new Vector3(p.X, p.Y, 0);
            float scale = Camera.Main?.GetComponent<OrthoCameraAspectFitter>()?.OrthoScale ?? 1f;
            dragLevelTextBase.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
        if (dragLevelText != null)
        {
            dragLevelText.Init(stage);
            UpdateLevelText(dragLevelText.text, stage);
            dragLevelText.InitScale(textLv?.FontSize ?? 0, levelInfo?.LocalScale.X ?? 1f);
            // The copy the finger carries reads and looks the same.
            if (dragLevelText.other is LevelID312DragLevelText copy)
            {
                copy.Init(stage);
                UpdateLevelText(copy.text, stage);
                copy.InitScale(textLv?.FontSize ?? 0, levelInfo?.LocalScale.X ?? 1f);
                copy.Transform.LocalScale = dragLevelTextBase?.Transform.LocalScale ?? Vector3.One;
            }
        }
    }

    /// <summary>"Level" and the number in the player's language; in Chinese and Thai the HUD's own label is Latin.</summary>
    public static void UpdateLevelText(Text? text, int lv)
    {
        if (text == null) return;
        var mm = MessageManager.Instance;
        string number = lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mm == null)
        {
            text.Value = "Level " + number;
            return;
        }
        if (mm.language is Language.zh_CN or Language.zh_TW or Language.th) mm.SetMessageAsEnglish(text, "Level " + number);
        else mm.SetMessage(text, mm.GetMessage(IndicatorDragCanvas.LEVEL_LABEL_MESSAGE) + " " + number);
    }

    protected override void OnDestroy() => UIManager.Instance?.ShowLevelInfo();
}
