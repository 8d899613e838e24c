/*
 * Confirms one hint purchase: the menu bar calls Init with the set and stage before Show, and its
 * Show callback runs the hint only if IsShowHint is true.
 */
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>Asks before a bonus stage's hint is bought: the price, and a yes button that records the purchase.</summary>
public class SpBonusGameHintConfirmPopup : QzPopup
{
    public const int MessageId = 64, ButtonLabelMessageId = 65;

    public Text? textMessage, textButtonLabel, textPrice;
    public int id, stage, price;

    /// <summary>True once the player said yes.</summary>
    public bool IsShowHint { get; private set; }

    public void Init(int id, int stage)
    {
        this.id = id;
        this.stage = stage;
        // Read once, so the amount shown is the amount OnPressYesButton spends, even if the
        // setting changes meanwhile.
        price = SpBonusGameMenu.HintPrice();
        if (textPrice != null) textPrice.Value = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetText(textMessage, MessageId);
        SetText(textButtonLabel, ButtonLabelMessageId);
        IsShowHint = false;
    }

    private static void SetText(Text? text, int messageId)
    {
        if (text == null) return;
        if (MessageManager.Instance is { } mm) mm.SetMessage(text, messageId);
        else text.Value = "";
    }

    public void OnPressYesButton()
    {
        // Without this, another press while the popup is hiding would spend the price again.
        if (isHiding) return;
        var user = User.Instance;
        user?.UnlockSpBonusHint(id, stage);
        user?.UseGem(price);
        UIManager.Instance?.UpdateHeader(true);
        // Set before Hide, so the answer is in place when the menu's callback reads it.
        IsShowHint = true;
        Hide();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }
}
