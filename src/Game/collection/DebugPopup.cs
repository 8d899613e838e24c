using Kestrune.UI;
using Morvane.Data;

namespace Morvane;

/// <summary>The developer menu's popup: it names the current level and pauses it while open.</summary>
public class DebugPopup : Popup
{
    public Platform.UI.Text? levelLabel;

    public override void Show(Action? _callback)
    {
        base.Show(_callback);
        if (levelLabel != null) levelLabel.Value = LabelFor(LevelMaster.Instance?.db, LevelHooks.Progress?.currentLevel ?? 0);
        GameController.Instance?.level?.Pause();
    }

    /// <summary>"Level" + stage + " (data" + level id + ")" of the current level; empty when it has no definition.</summary>
    public static string LabelFor(LevelDatabase? db, int currentLevel)
    {
        var data = db?.GetLevelData(currentLevel);
        return data == null ? "" : "Level" + data.stage + " (data" + data.level + ")";
    }
}
