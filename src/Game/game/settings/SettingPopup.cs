using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The settings from the stage map: one toggle for music and effects together, one for vibration, the language
/// popup, the cloud copy, and the privacy options where the consent service asks for them.
/// </summary>
public class SettingPopup : QzPopup
{
    public const string TemplatePath = "Popup/SettingPopup";
    public const string LanguagePopupPath = "Popup/LanguageSettingPopup";
    public const int TITLE = 50003, LANGUAGE = 40000, DATA_TRANSFER = 105, PRIVACY = 150;
    public const int KINGDOM_LEVEL = 200;

    public Text? textTitle;
    public Text? textLanguage;
    public Text? languageLabel;
    public Text? dataTransferButtonLabel;
    public SettingToggleButton? soundButton;
    public SettingToggleButton? vibrationButton;
    public SceneObject? GDPRPanel;
    public Text? GDPRMessage;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        var cmp = CMPManager.Instance;
        GDPRPanel?.SetActive(Config.IsShowCMP && cmp != null && cmp.IsEEAArea);
        UpdateView();
        UpdateSoundView();
    }

    public void UpdateView()
    {
        PopupText.Set(textTitle, TITLE);
        PopupText.Set(textLanguage, LANGUAGE);
        PopupText.Set(dataTransferButtonLabel, DATA_TRANSFER);
        var mm = MessageManager.Instance;
        if (languageLabel != null)
        {
            if (IsKingdomScriptChosen() && mm != null)
            {
                mm.SetMessageAsKingdom(languageLabel, "bcw");
                languageLabel.FontSize = 30;
            }
            else if (mm != null) PopupText.Set(languageLabel, LANGUAGE + (int)mm.language);
        }
        if (GDPRPanel != null && GDPRPanel.ActiveSelf) PopupText.Set(GDPRMessage, PRIVACY);
    }

    /// <summary>Level 200 runs and its puzzle has been switched to the kingdom script.</summary>
    public static bool IsKingdomScriptChosen()
        => GameController.Instance?.level is LevelID200 { data.level: KINGDOM_LEVEL, IsKingdomLanguageSelect: true };

    public void UpdateSoundView()
    {
        var sm = SoundManager.Instance;
        if (sm == null) return;
        if (sm.IsBGMMute()) soundButton?.Off();
        else soundButton?.On();
        if (sm.IsVibrationOn) vibrationButton?.On();
        else vibrationButton?.Off();
    }

    /// <summary>One toggle drives music and effects; its state is read from the music.</summary>
    public void OnPressSoundButton()
    {
        var sm = SoundManager.Instance;
        if (sm == null) return;
        bool m = sm.IsBGMMute();
        sm.SetBGMMute(!m);
        sm.SetSeMute(!m);
        UpdateSoundView();
    }

    /// <summary>Switching vibration on plays the Nope pattern as a sample.</summary>
    public void OnPressVibrationButton()
    {
        var sm = SoundManager.Instance;
        if (sm == null) return;
        bool v = sm.IsVibrationOn;
        sm.SetVibration(!v);
        if (!v) GameController.Instance?.VibrationNope();
        UpdateSoundView();
    }

    public void OnPressLanguageButton() => Open(LanguagePopupPath);

    public void OnPressCloudSaveButton() => Open(Common.CLOUDSAVE_POPUP_PATH);

    public void OnPressGDPRButton() => CMPManager.Instance?.ShowPrivacyOptionsForm();

    public void OnPressCloseButton() => Hide();

    private void Open(string path)
    {
        var template = SceneObject.Engine.Content.Load<SceneObject>(path);
        if (template == null) return;
        Instantiate(template).GetComponent<IShowablePopup>()?.Show(null);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }
}
