using System.Globalization;
using Kestrune.Engine;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The HUD's reward panel of a bonus stage finished for the first time: it hands out the stage's
/// gems. Not a popup of the list: the HUD only activates and deactivates it.</summary>
public class BonusPopup : Component
{
    public const int RECEIVE = 44, VIDEO_LABEL = 45;

    public Text? textBonus;
    public Text? textVideoButtonLabel;
    public Text? textButtonLabel;
    public ClipPlayer? anim;
    public Button? videoButton;
    public LevelData? data;

    public void Init(LevelData data)
    {
        this.data = data;
        PopupText.SetLiteral(textBonus, "+" + data.bonusLevelRewardGem.ToString(CultureInfo.InvariantCulture));
        PopupText.Set(textButtonLabel, RECEIVE);
        var mm = MessageManager.Instance;
        PopupText.SetLiteral(textVideoButtonLabel, mm?.GetMessage(VIDEO_LABEL, "n", Config.BonusLevelVideoVal.ToString(CultureInfo.InvariantCulture)) ?? "");
        if (videoButton != null) videoButton.Interactable = false;
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        if (anim != null) anim.Play("Show");
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnPressReceiveButton()
    {
        if (data != null) AddGem(data.bonusLevelRewardGem, true);
        UIManager.Instance?.ShowCheckButton();
        Hide();
    }

    /// <summary>Pays the gems and records the clear, once: a stage already cleared, or without a record, adds nothing.</summary>
    public void AddGem(int n, bool isUpdateHeader)
    {
        var user = User.Instance;
        if (user == null || data == null) return;
        // A stage the catalogue does not hold has no record to clear.
        if (user.GetLevelData(new UserLevelData { stage = data.stage }) == null) return;
        if (user.GetUserLevelData(data.stage).isCleared) return;
        user.AddGem(n);
        user.StageCleared(data, false);
        if (!isUpdateHeader) return;
        UIManager.Instance?.UpdateHeader(false);
        SoundManager.Instance?.PlaySE("Cash", false);
    }
}
