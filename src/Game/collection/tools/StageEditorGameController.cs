using Kestrune.Engine;
using Platform;

namespace Morvane.StageEditor;

/// <summary>The editor's own level controller: it plays the stage under test on a copy of the bonus tactics level and
/// hands back to the editor when closed. It loads nothing by itself.</summary>
public class StageEditorGameController : GameController
{
    public SpBonusLevelTacticsGame? _level;
    public StageEditorCommon? stageEditor;
    /// <summary>What the test shows over the level: the close button.</summary>
    public SceneObject? testView;

    protected override void Start() { }

    /// <summary>A fresh copy of the template as the level under test; the previous one goes.</summary>
    public SpBonusLevelTacticsGame? GetLevel()
    {
        DeleteLevel();
        if (_level == null) return null;
        _level.SceneObject.SetActive(false);
        var copy = Instantiate(_level, Transform);
        copy.SceneObject.Name = "LevelUnderTest";
        copy.SceneObject.SetActive(true);
        SetLevel(copy);
        return copy;
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        testView?.SetActive(true);
        // The stage under test is stage 1 of a set the catalogue does not hold, so nothing is recorded in the profile.
        var user = User.Instance;
        user?.SetSpBonusLevel(0);
        user?.SetSpBonusStage(1);
        level?.InitLevel();
    }

    public void OnPressCloseButton()
    {
        stageEditor?.SceneObject.SetActive(true);
        testView?.SetActive(false);
        UIManager.Instance?.victoryCanvas?.SceneObject.SetActive(false);
        level?.SceneObject.SetActive(false);
    }

    /// <summary>A lost test starts the same stage again.</summary>
    public override void ReloadLevel() => (stageEditor as TacticsStageEditor)?.OnPressTestPlayButton();
}
