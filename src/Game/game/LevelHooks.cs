using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>What the level base and the level controller ask of the HUD and its result screens.</summary>
public interface ILevelHud
{
    void InitLevel(LevelData data, bool isShowTitle);
    void ShowLevelForDebug(LevelData data);
    void ShowVictory();
    void ShowUIVictory();
    void ShowVictoryWithMessage(int messageId);
    void ShowFailed(Action? callback);
    void DisableMapButton(bool disable);
    void ShowMap(bool show);
    void StopHintButtonBlink();
}

/// <summary>Where the HUD covers the screen: a dragged piece must stay clear of it, or it could never be picked up again.</summary>
public interface IHudCover
{
    /// <summary>Adds the screen rectangles (in pixels) of the header and of every button now shown over the level.</summary>
    void CoveredScreenRects(List<Rect> into);
}

/// <summary>What the level base and the level controller ask of the player's progress.</summary>
public interface IPlayerProgress
{
    /// <summary>The level id the game starts in scene "Game" (0: the map).</summary>
    int currentLevel { get; set; }

    /// <summary>Records the first launch of a stage.</summary>
    void StartLevel(LevelData data);

    /// <summary>Marks the stage cleared (or skipped), unlocks what follows and saves.</summary>
    void StageCleared(LevelData data, bool isSkip);

    /// <summary>The final level has been cleared.</summary>
    bool IsClearedAllLevels { get; }

    /// <summary>The unlocked world-map stage with the highest number, or none.</summary>
    LevelData? GetLatestLevel();
}

/// <summary>The daily login bonus a level offers when its fade-in ends.</summary>
public interface ILoginBonusOffer
{
    void OfferOnFadeIn(Level level);
}

/// <summary>Finds the components that stand behind the hooks in the loaded scenes; none when absent.</summary>
public static class LevelHooks
{
    public static ILevelHud? Hud => EngineObject.FindFirst<ILevelHud>(includeInactive: true);
    public static IPlayerProgress? Progress => EngineObject.FindFirst<IPlayerProgress>(includeInactive: true);
    public static IHudCover? Cover => EngineObject.FindFirst<IHudCover>(includeInactive: true);
    public static ILoginBonusOffer? LoginBonus => EngineObject.FindFirst<ILoginBonusOffer>(includeInactive: true);
}

/// <summary>Switches and reloads scenes behind the game's cover.</summary>
public interface ISceneSwitcher
{
    void ReloadScene(string name);
}

/// <summary>Reloads a scene through the game's switcher, or directly while there is none.</summary>
public static class SceneReloader
{
    public static void Reload(string name)
    {
        var switcher = EngineObject.FindFirst<ISceneSwitcher>(includeInactive: true);
        if (switcher != null) switcher.ReloadScene(name);
        else Engine.Current.Scenes.LoadScene(name);
    }
}

/// <summary>What the HUD asks of the message table.</summary>
public interface IMessageSource
{
    /// <summary>The text of a message id in the current language; "" when missing.</summary>
    string GetMessage(int id);

    /// <summary>Shows a text with the font and size rules of the current language.</summary>
    void SetMessage(Platform.UI.Text text, string message, bool isBestFit);

    /// <summary>The current language's code ("en", "ar", …).</summary>
    string CurrentLanguageCode { get; }
}
