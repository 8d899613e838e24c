using Morvane.Content;
using Morvane.Content.Drawing;
using Morvane.Playthrough;
using Platform;

namespace Morvane.Checks;

/// <summary>
/// Window checks of the shell's popups, each opened the way the game opens it: the hint popups and the skip
/// popup over a running level, the settings, language, information, gauge and data-transfer popups over the stage map.
/// </summary>
internal static class ShellTestScenes
{
    public static void Register(ContentCatalog catalog)
    {
        Add(catalog, "TestHintPopup", 2, hud => ShowHint(hud, 1));
        Add(catalog, "TestHintPopup2", 2, hud => ShowHint(hud, 2));
        Add(catalog, "TestHintPopupText", 1, hud => ShowHint(hud, 1));
        // Level 1 shows its general text hints in play; its pictures are looked at here.
        Add(catalog, "TestHintPictureLevel1", 1, hud => ShowPicture(hud, 1));
        Add(catalog, "TestHintPictureLevel1b", 1, hud => ShowPicture(hud, 2));
        Add(catalog, "TestHintConfirmPopup", 2, _ =>
        {
            var popup = Open<HintConfirmPopup>(HintPopupContent.HintConfirmPath);
            popup?.Init(2);
            popup?.Show(null);
        });
        Add(catalog, "TestSkipPopup", 2, hud => hud.OnPressSkipButton());

        // From the stage map's buttons, as a player opens them.
        Add(catalog, "TestSettingPopup", 0, _ => Map()?.OnPressSettingButton());
        Add(catalog, "TestSettingPopupArabic", 0, _ => Map()?.OnPressSettingButton(), Kestrune.Engine.Language.ar);
        Add(catalog, "TestSettingPopupPrivacy", 0, _ =>
        {
            // A player for whom the consent service asks: the privacy panel shows.
            if (Engine.Current.Services.Consent is ConsentStandIn consent) consent.Status = ConsentStatus.Required;
            Map()?.OnPressSettingButton();
        });
        Add(catalog, "TestLanguagePopup", 0, _ => OpenLanguages());
        Add(catalog, "TestLanguagePopupArabic", 0, _ => OpenLanguages(), Kestrune.Engine.Language.ar);
        Add(catalog, "TestInfoPopup", 0, _ => Map()?.OnPressInfoButton());
        Add(catalog, "TestLogicGaugePopup", 1, _ => Open<LogicGaugePopup>(LogicGaugePopup.TemplatePath)?.Show(null));
        // As a player reaches it: the map's settings, then the data-transfer button.
        Add(catalog, "TestCloudSavePopup", 0, _ =>
        {
            var settings = Open<SettingPopup>(SettingPopup.TemplatePath);
            settings?.Show(null);
            settings?.OnPressCloudSaveButton();
        });
    }

    private static StageMap? Map() => EngineObject.FindFirst<StageMap>();

    /// <summary>The language popup as the settings popup's language button opens it, over the settings.</summary>
    private static void OpenLanguages()
    {
        var settings = Open<SettingPopup>(SettingPopup.TemplatePath);
        settings?.Show(null);
        settings?.OnPressLanguageButton();
    }

    /// <summary>A scene that loads the game, starts <paramref name="level"/> (0: the stage map) and then opens a popup.</summary>
    public static void Add(ContentCatalog catalog, string name, int level, Action<UIManager> open, Kestrune.Engine.Language? language = null)
        => catalog.AddScene(name, _ =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>().BackgroundColor = Palette.Dusk;
            var s = new SceneObject("ShellTestStarter").AddComponent<ShellTestStarter>();
            s.level = level;
            s.open = open;
            s.language = language;
        });

    /// <summary>A hint as the HUD shows it once booked: over the paused level.</summary>
    private static void ShowHint(UIManager hud, int id)
    {
        GameController.Instance?.level?.Pause();
        hud.ShowHintPopup(id);
    }

    private static void ShowPicture(UIManager hud, int id)
    {
        var popup = Open<HintImagePopup>(HintPopupContent.HintImagePath);
        if (popup == null || hud.data == null) return;
        popup.Init(hud.data, id);
        popup.Show(null);
    }

    public static T? Open<T>(string path) where T : Component
    {
        var template = Engine.Current.Content.Load<SceneObject>(path);
        return template == null ? null : EngineObject.Instantiate(template).GetComponent<T>();
    }
}

/// <summary>Sets the game up as a returning player finds it, loads scene "Game" and opens the scene's popup once it stands.</summary>
internal sealed class ShellTestStarter : Component
{
    public int level;
    public Action<UIManager>? open;
    public Kestrune.Engine.Language? language;
    private bool loaded, opened;
    private int wait;

    protected override void Start()
    {
        DontDestroyOnLoad(SceneObject);
        PlaySession.EnsureManagers(SceneObject.Engine);
        Config.Init();
        var user = User.Instance;
        user?.InitData();
        if (user != null) user.currentLevel = level;
        // For this run only: the stored preference is left as it is.
        if (language is { } lang) Kestrune.Engine.MessageManager.Instance?.SetLanguage(lang);
        SceneObject.Engine.Scenes.LoadScene(PlaySession.GameScene);
        loaded = true;
    }

    protected override void Update()
    {
        if (!loaded || opened || UIManager.Instance is not { } hud) return;
        if (level != 0 && GameController.Instance?.level == null) return;
        // A few frames so the level (or the map) has started before the popup covers it.
        if (++wait < 5) return;
        opened = true;
        if (level != 0) GameController.Instance?.OnFadeInComplete();
        open?.Invoke(hud);
    }
}
