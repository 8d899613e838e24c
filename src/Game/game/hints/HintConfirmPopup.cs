using System.Globalization;
using Kestrune.Engine;
using Platform.UI;

namespace Morvane;

/// <summary>Asks before a hint is taken the first time; yes books it and asks the HUD to show it.</summary>
public class HintConfirmPopup : QzPopup
{
    public const int MESSAGE = 66, BUTTON_LABEL = 67;

    public Text? textMessage;
    public Text? textButtonLabel;
    public Text? textPrice;
    public int id;
    public int price;
    public bool isShowHint;

    public void Init(int _id)
    {
        id = _id;
        price = id == 1 ? Config.HintPrice1 : Config.HintPrice2;
        if (GameController.Instance is { } gc && gc.IsHintFree(id))
        {
            price = 0;
            PopupText.Set(textPrice, HintButton.FREE_MESSAGE);
        }
        else PopupText.SetLiteral(textPrice, price.ToString(CultureInfo.InvariantCulture));
        PopupText.SetLiteral(textMessage, MessageManager.Instance?.GetMessage(MESSAGE, "n", id.ToString(CultureInfo.InvariantCulture)) ?? "");
        PopupText.Set(textButtonLabel, BUTTON_LABEL);
        isShowHint = false;
    }

    public void OnPressYesButton()
    {
        if (isHiding) return;
        var data = GameController.Instance?.level?.data;
        var user = User.Instance;
        if (data != null && user != null) user.UseHint(data.stage, id);
        user?.UseGem(price);
        var hud = UIManager.Instance;
        hud?.RefreshView();
        hud?.ShowHintPopup(id);
        isShowHint = true;
        Hide();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        // Declined: the level plays on. Taken: the hint's own popup resumes it when it closes.
        if (!isShowHint) GameController.Instance?.level?.Resume();
        if (!IsDestroyed) Destroy(SceneObject);
    }
}
