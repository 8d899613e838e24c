using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>
/// The level base of every bonus stage: the stage of the selected set, set up without the world map's records (no
/// level start, no world-map clear, no review prompt); a win records the set's cleared stage. Each family's
/// adapter loads its stage data after <see cref="InitLevel"/> and may take the menu bar in <see cref="InitMenu"/>.
/// </summary>
public class SpBonusLevel : Level
{
    public SpBonusLevelData? spBonusLevelData;
    public int stage;

    public override void InitLevel()
    {
        var user = User.Instance;
        spBonusLevelData = user?.SelectedSpBonusLevelData;
        stage = user?.SelectedSpBonusStage ?? 0;
        var cam = Camera.Main;
        if (isCustomBgColor && cam != null) cam.BackgroundColor = customBgColor;
        UpdateScreenSize();
        units = GetComponentsInChildren<Unit>(includeInactive: true);
        foreach (var u in units) u.Init(this);
        if (UIManager.Instance is SpBonusGameUIManager hud) hud.InitSpBonusLevel(stage);
        if (SoundManager.Instance is { } sm && spBonusLevelData != null) sm.PlayBGM(spBonusLevelData.bgmId);
    }

    /// <summary>No daily bonus here; the stage only learns that its opening fade is over.</summary>
    public override void OnFadeInComplete() => IsFadedIn = true;

    /// <summary>Without a HUD (an authoring set-up) a failure does nothing and the board keeps its state.</summary>
    public override void FailAndReloadLevel()
    {
        if (UIManager.Instance != null) base.FailAndReloadLevel();
    }

    /// <summary>Without a HUD a win does nothing and the board keeps its state.</summary>
    public override void Complete()
    {
        if (UIManager.Instance != null) base.Complete();
    }

    public override void _Complete()
    {
        if (IsComplete) return;
        SetInputState(false);
        IsComplete = true;
        ShowCharactersWin();
        if (spBonusLevelData != null) User.Instance?.ClearSpBonusLevel(spBonusLevelData.id, stage);
    }

    /// <summary>Boards that take the menu bar's undo, redo and hint install their actions here.</summary>
    public virtual void InitMenu(SpBonusGameMenu? menu) { }
}
