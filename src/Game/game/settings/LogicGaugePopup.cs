using Platform.UI;

namespace Morvane;

/// <summary>Explains the HUD's header: what the logic gauge is and how hidden coins fill it.</summary>
public class LogicGaugePopup : QzPopup
{
    public const string TemplatePath = "Popup/LogicGaugePopup";
    public const int TITLE = 51, ZENTHIC = 52, LOGIC = 53;

    public Text? textTitle;
    public Text? textZenthic;
    public Text? textLogic;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        PopupText.Set(textTitle, TITLE);
        PopupText.Set(textZenthic, ZENTHIC);
        PopupText.Set(textLogic, LOGIC);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }
}
