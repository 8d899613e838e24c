using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane.Playthrough;

/// <summary>
/// Prepares the game for a script the way a returning player would find it: the launch scene's managers
/// present, a profile to hold the current level, and the level told that its fade-in is over.
/// </summary>
public static class PlaySession
{
    public const string GameScene = "Game";

    /// <summary>The content path of the launch scene's persistent managers.</summary>
    public const string ManagersTemplate = "Managers/Launch";

    public static void EnsureManagers(Engine engine)
    {
        if (LevelMaster.Instance != null) return;
        var template = engine.Content.Load<SceneObject>(ManagersTemplate);
        if (template == null) return;
        var copy = EngineObject.Instantiate(template);
        EngineObject.DontDestroyOnLoad(copy);
    }

    /// <summary>The game's profile, or, while the game has none, a progress record kept for this session only.</summary>
    public static IPlayerProgress EnsureProgress(Engine engine)
    {
        if (LevelHooks.Progress is { } p) return p;
        var go = new SceneObject("Session Progress");
        EngineObject.DontDestroyOnLoad(go);
        return go.AddComponent<SessionProgress>();
    }

    /// <summary>Without the game manager's fade, the runner ends the fade-in itself.</summary>
    public static void AfterLevelLoaded(Engine engine) => GameController.Instance?.OnFadeInComplete();

    /// <summary>True when a victory screen is up (or there is no HUD to show one).</summary>
    public static bool VictoryReached(Engine engine)
    {
        var hud = UIManager.Instance;
        if (hud == null) return true;
        static bool Up(SceneObject? o) => o != null && o.ActiveInHierarchy;
        return Up(hud.completeButtons) || Up(hud.uiVictory) || Up(hud.victoryWithMessage)
            || (hud.victoryCanvas != null && Up(hud.victoryCanvas.SceneObject)) || Up(hud.checkButton);
    }
}

/// <summary>Progress kept in memory for one playthrough, where the game has no profile to keep it.</summary>
public sealed class SessionProgress : Component, IPlayerProgress
{
    private readonly HashSet<int> cleared = new();
    private readonly HashSet<int> started = new();

    public int currentLevel { get; set; }

    public IReadOnlyCollection<int> ClearedStages => cleared;

    public void StartLevel(LevelData data) => started.Add(data.stage);

    public void StageCleared(LevelData data, bool isSkip) => cleared.Add(data.stage);

    public bool IsClearedAllLevels => false;

    public LevelData? GetLatestLevel() => null;
}
