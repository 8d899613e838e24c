using Kestrune.Engine;
using Kestrune.UI;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>
/// The developer menu over a level: it names the level and pauses it while open, unlocks and clears stages in
/// bulk, and wipes the profile. The wipe asks first, and then deletes the profile's own save files and the
/// preferences only: nothing else in the data folder (shares, backups, the cipher setting, foreign files) is touched.
/// </summary>
public class DebugPopup : Popup
{
    public const int CLEAR_CHAPTERS = 66010, CLEAR_EVERYTHING = 66011, CLEAR_RANGE = 66012, WIPE = 66013, WIPE_CONFIRM = 66014;

    public Platform.UI.Text? textLevel;
    public Platform.UI.Text? labelUnlockAll, labelForceUnlockAll, labelReset;
    /// <summary>The range buttons' labels, with the stage range each clears.</summary>
    public List<Platform.UI.Text> rangeLabels = new();
    public List<Vector2Int> ranges = new();

    public override void Show(Action? _callback)
    {
        base.Show(_callback);
        if (textLevel != null) textLevel.Value = LabelFor(LevelMaster.Instance?.db, LevelHooks.Progress?.currentLevel ?? 0);
        PopupText.Set(labelUnlockAll, CLEAR_CHAPTERS);
        PopupText.Set(labelForceUnlockAll, CLEAR_EVERYTHING);
        PopupText.Set(labelReset, WIPE);
        var mm = MessageManager.Instance;
        for (int i = 0; i < rangeLabels.Count && i < ranges.Count; i++)
            PopupText.SetLiteral(rangeLabels[i], mm?.GetMessage(CLEAR_RANGE, new[] { "start", "end" },
                new[] { ranges[i].X.ToString(System.Globalization.CultureInfo.InvariantCulture), ranges[i].Y.ToString(System.Globalization.CultureInfo.InvariantCulture) }) ?? "");
        GameController.Instance?.level?.Pause();
    }

    public override void Hide()
    {
        GameController.Instance?.level?.Resume();
        base.Hide();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }

    /// <summary>"Level" + stage + " (data" + level id + ")" of the current level; empty when it has no definition.</summary>
    public static string LabelFor(LevelDatabase? db, int currentLevel)
    {
        var data = db?.GetLevelData(currentLevel);
        return data == null ? "" : "Level" + data.stage + " (data" + data.level + ")";
    }

    /// <summary>Every stage up to the last level of the last playable chapter, unlocked and cleared; while that
    /// chapter is not in the table yet, through the last chapter there is.</summary>
    public void UnlockAllStages()
    {
        var master = LevelMaster.Instance;
        if (master == null) return;
        int chapter = -1, last = 0;
        foreach (var c in master.ChapterLevels)
            if (c.X <= Config.MaxAvailableChapter && c.X >= chapter)
            {
                chapter = c.X;
                last = c.Z;
            }
        UnlockStages(1, master.db.GetLevelData(last)?.stage ?? 0);
    }

    /// <summary>Every stage of the catalogue, bonus stages included, unlocked and cleared.</summary>
    public void ForceUnlockAllStages() => UnlockWhere(_ => true);

    /// <summary>The range button <paramref name="index"/>: its stages cleared.</summary>
    public void UnlockRange(int index)
    {
        if (index >= 0 && index < ranges.Count) UnlockStages(ranges[index].X, ranges[index].Y);
    }

    /// <summary>The stages numbered <paramref name="start"/> to <paramref name="end"/> (inclusive) unlocked and cleared; then scene "Game" again.</summary>
    public void UnlockStages(int start, int end) => UnlockWhere(d => d.stage >= start && d.stage <= end);

    private void UnlockWhere(Func<LevelData, bool> chosen)
    {
        var user = User.Instance;
        var db = LevelMaster.Instance?.db;
        if (user == null || db == null) return;
        foreach (var d in db.datas.ToList())
        {
            if (!chosen(d)) continue;
            user.UnlockStage(d.stage, false);
            user.StageCleared(d, false);
        }
        user.SaveUserLevelData();
        GameController.Instance?.level?.Resume();
        GameManager.Instance?.SwitchScene("Game");
    }

    /// <summary>The wipe's button: asks first; only a yes wipes.</summary>
    public void OnPressResetButton()
    {
        var confirm = MessagePopup.Create(WIPE_CONFIRM, new MessagePopupOptions
        {
            style = MessagePopupOptions.Style.YESNO,
            okButtonDelegate = ResetStages,
        });
        confirm?.Show(null);
    }

    /// <summary>
    /// Deletes the profile's save files (each key's file and its damaged and temporary copies) and every
    /// preference, loads the now empty profile and starts again from the launch, as on a first start.
    /// </summary>
    public void ResetStages()
    {
        BinaryLoader.DeleteAllFiles(Common.SAVEDATA_KEYS);
        Prefs.DeleteAll();
        Prefs.Save();
        User.Instance?.InitData();
        GameController.Instance?.level?.Resume();
        GameManager.Instance?.SwitchScene("Launch");
    }

    /// <summary>Offered to the scene's buttons; does nothing.</summary>
    public void OnPressButton(int id) { }
}
