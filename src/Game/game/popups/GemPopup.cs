using Kestrune.Engine;
using Platform.UI;

namespace Morvane;

/// <summary>The popup of the HUD's gem header. Gems are unlimited, so it only says so; its video button is
/// shown but cannot be pressed.</summary>
public class GemPopup : QzPopup
{
    public const int MESSAGE = 55, VIDEO_LABEL = 56;

    public Text? textMessage;
    public Text? textVideoButtonLabel;
    public Text? textPrice;
    public Button? videoButton;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        PopupText.Set(textMessage, MESSAGE);
        PopupText.Set(textVideoButtonLabel, VIDEO_LABEL);
        PopupText.SetLiteral(textPrice, "-");
        if (videoButton != null) videoButton.Interactable = false;
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        Destroy(SceneObject);
    }
}

/// <summary>Writes message texts into the popups' labels through the message manager (its font and size rules).</summary>
internal static class PopupText
{
    public static void Set(Text? text, int id) => SetLiteral(text, MessageManager.Instance?.GetMessage(id) ?? "");

    public static void SetLiteral(Text? text, string value)
    {
        if (text == null) return;
        var mm = MessageManager.Instance;
        if (mm != null) mm.SetMessage(text, value);
        else text.Value = value;
    }
}
