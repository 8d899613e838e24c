using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>
/// The controller of scene "SpBonusGame": the selected set and stage decide what the scene shows, the set's stage
/// map (no stage, or one past the last) or that stage built from the set's content object. Every change of stage
/// and every failure loads the scene again.
/// </summary>
public class SpBonusGameController : GameController
{
    public const string SceneName = "SpBonusGame";
    public const string LevelPathPrefix = "SpBonusLevels/Level_Sp";

    public SpBonusGameMenu? menu;

    protected override void Start()
    {
        if (User.Instance == null) isDebugEdit = true;
        if (isDebugEdit) SetLevel(FindFirst<Level>());
        else
        {
            var user = User.Instance!;
            var data = user.SelectedSpBonusLevelData;
            int stage = user.SelectedSpBonusStage;
            if (data == null)
            {
                // Only a set of the catalogue opens this scene; without one there is nothing to show.
                SceneDataWarning.Report(this, "User.SelectedSpBonusLevelId", $"{user.SelectedSpBonusLevelId} is no set of the catalogue");
                return;
            }
            if (stage <= 0 || stage > data.numLevel)
            {
                SoundManager.Instance?.PlayBGM(data.bgmId);
                UIManager.Instance?.ShowMap(true);
                return;
            }
            LoadLevel(null!);
        }
        // The menu is bound before the board is built.
        if (level is SpBonusLevel bonus) bonus.InitMenu(menu);
        menu?.ShowInstalledActions();
        level?.InitLevel();
    }

    public override void ReloadLevel() => SceneReloader.Reload(SceneName);

    /// <summary>The argument is not read: the level is the content object of the selected set.</summary>
    public override void LoadLevel(LevelData data)
    {
        DeleteLevel();
        int id = User.Instance?.SelectedSpBonusLevelId ?? 0;
        var template = SceneObject.Engine.Content.Load<SceneObject>(LevelPathPrefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (template == null) return;
        SetLevel(Instantiate(template).GetComponent<Level>());
    }
}
