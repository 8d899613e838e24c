using Kestrune.Engine;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The map's chip of one stage. Chips start hidden and are set up the first time they scroll into view;
/// chips of particular level scripts derive from this and replace <see cref="Init"/>.
/// </summary>
public class StageChip : Component
{
    public const string MAP_IMAGE_PATH = "MapImage/id";
    public const int BonusLabelMessageId = 50001;

    public LevelData? data;
    public SceneObject? lockOverlay;
    public Button? button;
    public Text? text;
    public SceneObject? selector;
    public SceneObject? badge;
    public SceneObject? checkMark;
    public Image? image;
    public SceneObject? zenthicCoin;
    public SceneObject? zenthicCoinOn;
    public float Size = 148f;
    private RectTransform? rt;
    protected bool isInit;

    public bool IsCurrentInScreen { get; private set; }

    public RectTransform RectTransform => rt ??= RectTransform.Of(SceneObject);

    public virtual void Init()
    {
        if (data == null) return;
        SetImage();
        var user = User.Instance;
        bool unlocked = user != null && user.IsUnlocked(data.stage);
        lockOverlay?.SetActive(!unlocked);
        if (button != null) button.Interactable = unlocked && !isSetInactive;
        if (data.IsBonusLevel)
        {
            var record = user?.GetUserLevelData(data.stage);
            badge?.SetActive(unlocked && record is { isLaunched: false });
            checkMark?.SetActive(record is { isCleared: true });
            SetBonusLabel();
        }
        else if (text != null) text.Value = data.stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (zenthicCoin != null)
        {
            if (data.IsZenthicCoin)
            {
                zenthicCoin.SetActive(true);
                zenthicCoinOn?.SetActive(user != null && user.IsZenthicCoinAquired(data.level));
            }
            else zenthicCoin.SetActive(false);
        }
    }

    private void SetImage()
    {
        if (image == null || data == null) return;
        var sprite = SceneObject.Engine.Content.Load<Sprite>(MAP_IMAGE_PATH + data.level);
        if (sprite != null) image.Sprite = sprite;
    }

    private void SetBonusLabel()
    {
        if (text == null || data == null) return;
        var mm = MessageManager.Instance;
        var label = (mm?.GetMessage(BonusLabelMessageId) ?? "") + " " + data.bonusStageId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mm != null) mm.SetMessage(text, label, false);
        else text.Value = label;
    }

    public void EnsureInitialized()
    {
        if (isInit) return;
        Init();
        isInit = true;
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        EnsureInitialized();
        IsCurrentInScreen = true;
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        IsCurrentInScreen = false;
    }

    /// <summary>Shown while any part of its height is on screen (overlay canvases work in screen pixels).</summary>
    public bool IsInScreen()
    {
        float half = Size * Transform.LossyScale.Y * 0.5f;
        float y = Transform.Position.Y;
        return y + half >= 0 && y - half < Screen.Height;
    }

    public void Select() => selector?.SetActive(true);

    public void OnButtonPressed()
    {
        if (data == null) return;
        var user = User.Instance;
        if (user == null) return;
        user.currentLevel = data.level;
        GameManager.Instance?.SwitchScene("Game");
    }

    /// <summary>A tap on the lock: the chip shakes with the refusal sound and no level starts.</summary>
    public void OnLockedPressed()
    {
        if (lockOverlay == null || !lockOverlay.ActiveInHierarchy) return;
        GetComponent<LockShake>()?.Play();
    }

    // Kept, so that a chip shut before it first comes into view stays shut when it is set up.
    private bool isSetInactive;

    public void SetInactive(bool isInactive)
    {
        isSetInactive = isInactive;
        if (button != null) button.Interactable = !isInactive && (!isInit || data == null || User.Instance?.IsUnlocked(data.stage) != false);
    }

    /// <summary>Display only: the picture, nothing to press, no marks.</summary>
    public void LevelID346Init()
    {
        SetImage();
        lockOverlay?.SetActive(false);
        if (button != null) button.Interactable = false;
        text?.SceneObject.SetActive(false);
        if (data is { IsBonusLevel: true })
        {
            badge?.SetActive(false);
            checkMark?.SetActive(false);
        }
        zenthicCoin?.SetActive(false);
    }
}
