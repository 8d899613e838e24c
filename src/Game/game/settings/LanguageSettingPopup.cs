/*
 * Show hands itself to the buttons, then marks either the current language or, on the kingdom
 * level with its script chosen, the kingdom button alone. A press comes back through
 * OnPressLanguageButton, which passes the script to the level and a real language to
 * MessageManager. The marks follow MessageManager's language, so they are redrawn only after it is
 * set.
 */
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The display languages, one button each; at level 200 also the kingdom script, which belongs to that level's
/// puzzle. Choosing a real language stores it, loads its texts and reloads the scene so every text is drawn again.
/// </summary>
public class LanguageSettingPopup : QzPopup
{
    public const int TITLE = 40000;

    public Text? textTitle;
    public List<LanguageButton> languageButtons = new();
    public LanguageButton? kingdomButton;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        foreach (var b in languageButtons) b.popup = this;
        if (kingdomButton != null) kingdomButton.popup = this;
        if (GameController.Instance?.level is LevelID200 { data.level: SettingPopup.KINGDOM_LEVEL }) InitAsKingdomLevel();
        else
        {
            kingdomButton?.SceneObject.SetActive(false);
            UpdateLanguageButtons();
        }
        PopupText.Set(textTitle, TITLE);
    }

    public void InitAsKingdomLevel()
    {
        kingdomButton?.SceneObject.SetActive(true);
        if (!SettingPopup.IsKingdomScriptChosen())
        {
            UpdateLanguageButtons();
            kingdomButton?.Off();
            return;
        }
        // With the script chosen every real language is off, so even the current one can be
        // pressed to return to it.
        foreach (var b in languageButtons) b.Off();
        kingdomButton?.On();
    }

    public void UpdateLanguageButtons()
    {
        // Null without a MessageManager, which matches no language, so all these buttons end up
        // off and pressable.
        var current = MessageManager.Instance?.language;
        foreach (var b in languageButtons)
        {
            if (b.language == current) b.On();
            else b.Off();
        }
    }

    public void OnPressLanguageButton(LanguageButton button)
    {
        // Decided by the button's own language, so kingdomButton must carry qz; this path saves
        // and reloads nothing here.
        if (button.language == Language.qz)
        {
            (GameController.Instance?.level as LevelID200)?.SetSelectKingdomLanguage();
            return;
        }
        var mm = MessageManager.Instance;
        if (mm == null) return;
        mm.SaveLanguageSettings(button.language);
        mm.SetLanguage(button.language);
        UpdateLanguageButtons();
        // Set before the reload so that a changed time scale does not carry into it.
        Time.TimeScale = 1f;
        GameManager.Instance?.ReloadScene("Game");
    }

    public void OnPressCloseButton() => Hide();

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }
}
