using Kestrune.Engine;
using Kestrune.Module;
using Kestrune.UI;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 128's own copy of the HUD's header, drawn where the HUD shows it: the level label, the title and the gem
/// counter, whose gem icon can be dragged out of it. The HUD's own label, title and counter are hidden while the
/// level runs and come back when it is left.
/// </summary>
public class LevelID128Canvas : Component
{
    public Text? textLv;
    public Text? textTitle;
    public AnimationNumber? animationNumberGem;
    public SceneObject? infiniteIcon;
    public Text? textGem;
    public SceneObject? plusButton;
    public Transform? GemPosition;
    public DragAndDropItem? Gem;
    public bool isInit;
    /// <summary>The header's own picture of the gem, shown while the gem itself is not being dragged.</summary>
    public SceneObject? headerIcon;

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
            Init();
            isInit = true;
        }
        if (Gem != null && !Gem.IsDragging) PutGemInHeader();
        var user = User.Instance;
        if (user != null && animationNumberGem != null && animationNumberGem.value != user.Gem) animationNumberGem.SetNumber(user.Gem, true);
        if (Gem == null) return;
        // The header lies over the level, so its touches never reach the level's own dispatch: the gem is picked up here.
        var lv = Lv;
        if (!Gem.IsDragging && !Gem.IsInactive && lv != null && !lv.disableInput && !lv.IsFinished
            && InputManager.Instance is { State: InputManager.TouchState.Down } && Gem.col != null && Gem.col.Bounds.Contains(lv.TouchPosition()))
            lv.ForceStartDrag(Gem, false);
        bool dragging = Gem.IsDragging;
        headerIcon?.SetActive(!dragging && !Gem.IsInactive);
        Gem.myObject?.SetActive(dragging);
    }

    public void Init()
    {
        var hud = UIManager.Instance;
        hud?.HideLevelInfo();
        hud?.HideGemInfo();
        var lv = Lv;
        if (lv != null) IndicatorDragCanvas.ShowLevelTitle(lv, textLv, textTitle);
        UpdateHeader(false);
        if (Gem == null) return;
        PutGemInHeader();
        float scale = Camera.Main?.GetComponent<OrthoCameraAspectFitter>()?.OrthoScale ?? 1f;
        Gem.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    private void PutGemInHeader()
    {
        if (Gem == null || GemPosition == null) return;
        var p = GemPosition.Position;
        var canvas = GetComponent<Canvas>();
        // An overlay canvas lays out in screen pixels.
        if (canvas is { RenderMode: RenderMode.ScreenSpaceOverlay } && Camera.Main is { } cam) p = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
        Gem.Transform.Position = new Vector3(p.X, p.Y, 0);
    }

    /// <summary>Gems are unlimited: the header shows the unlimited marker instead of a count and a buy button.</summary>
    public void UpdateHeader(bool anim)
    {
        textGem?.SceneObject.SetActive(false);
        infiniteIcon?.SetActive(true);
        plusButton?.SetActive(false);
    }

    public void OnPressGemButton() => UIManager.Instance?.OnPressGemButton();

    protected override void OnDestroy()
    {
        // Left, reloaded or finished: the HUD's own header comes back.
        var hud = UIManager.Instance;
        hud?.ShowLevelInfo();
        hud?.ShowGemInfo();
    }
}
