using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>
/// Tells the player, in a message popup once the game is on screen, what the save store and the preferences could
/// not do: a save that could not be read (the last good copy used, or a part started over), a save or the settings
/// that cannot be written (the folder and why), a damaged save setting set aside, settings that could not be read and
/// start over. Each says what really happened to the file (damaged and kept, missing, a folder in its place, left as
/// it is) and is told once per run, one popup at a time; the store and the preferences decide what there is to tell.
/// </summary>
public class SaveNotices : SingletonComponent<SaveNotices>
{
    public const int UsedLastGoodCopyMessage = 64000;
    public const int StartedOverMessage = 64001;
    public const int CannotSaveMessage = 64002;
    public const int SettingsSetAsideMessage = 64003;
    public const int CannotSavePreferencesMessage = 64004;

    /// <summary>The last good copy was used because the newest file was missing, had a folder in its place, or was
    /// damaged or could not be opened and was left where it is.</summary>
    public const int UsedLastGoodCopyMissingMessage = 64006, UsedLastGoodCopyInTheWayMessage = 64007, UsedLastGoodCopyLeftMessage = 64008;

    /// <summary>A part started over and no damaged file could be kept aside (each was left where it is).</summary>
    public const int StartedOverLeftMessage = 64009;

    /// <summary>The settings could not be read and start over: the damaged file kept aside, or left where it was.</summary>
    public const int PreferencesDamagedMessage = 64014, PreferencesDamagedLeftMessage = 64015;

    /// <summary>The reasons a write fails, by <see cref="WriteFailureReason"/> in order.</summary>
    public const int ReasonNotWritable = 64010, ReasonDiskFull = 64011, ReasonInTheWay = 64012, ReasonOther = 64013;

    /// <summary>The scene the notices wait for: the map or a level, not the title screen.</summary>
    public const string GameScene = "Game";

    private MessagePopup? showing;
    private bool toldPreferences, toldPreferencesDamaged;

    /// <summary>Texts told so far, in order (for the checks).</summary>
    public List<string> Told { get; } = new();

    protected override void Update()
    {
        if (showing != null && !showing.IsDestroyed) return;
        showing = null;
        if (SceneObject.Engine.Scenes.ActiveScene.Name != GameScene || SceneObject.Engine.Scenes.PendingSceneName != null) return;
        if (GameManager.Instance is { IsSwitching: true }) return;
        var text = NextText();
        if (text == null) return;
        Told.Add(text);
        showing = MessagePopup.Create(text, null);
        showing?.Show(null);
    }

    private string? NextText()
    {
        if (BinaryLoader.Store.TryTakeNotice(out var notice)) return TextOf(notice);
        var prefs = SceneObject.Engine.Prefs;
        if (!toldPreferencesDamaged && prefs.WasDamaged)
        {
            toldPreferencesDamaged = true;
            return prefs.DamagedFileKeptAs is { } kept
                ? Text(PreferencesDamagedMessage, Path.GetDirectoryName(kept) ?? "", "")
                : Text(PreferencesDamagedLeftMessage, Path.GetDirectoryName(prefs.FilePath) ?? "", "");
        }
        if (!toldPreferences && prefs.FirstWriteFailure is { } failure)
        {
            toldPreferences = true;
            return Text(CannotSavePreferencesMessage, failure.Folder, Reason(failure.Reason));
        }
        return null;
    }

    private static string TextOf(SaveNotice notice) => notice.Kind switch
    {
        // Each says what became of the newest file: damaged and kept aside, missing, a folder in its place, left as it is.
        SaveNoticeKind.UsedLastGoodCopy => Text(notice.Cause switch
        {
            SaveNoticeCause.Damaged when notice.KeptFile != null => UsedLastGoodCopyMessage,
            SaveNoticeCause.Missing => UsedLastGoodCopyMissingMessage,
            SaveNoticeCause.InTheWay => UsedLastGoodCopyInTheWayMessage,
            _ => UsedLastGoodCopyLeftMessage,
        }, notice.Folder, ""),
        SaveNoticeKind.StartedOver => Text(notice.KeptFile != null ? StartedOverMessage : StartedOverLeftMessage, notice.Folder, ""),
        SaveNoticeKind.SettingsSetAside => Text(SettingsSetAsideMessage, Path.GetDirectoryName(notice.KeptFile) ?? notice.Folder, ""),
        _ => Text(CannotSaveMessage, notice.Folder, Reason(notice.Failure?.Reason ?? WriteFailureReason.Other)),
    };

    private static string Reason(WriteFailureReason reason) => Message(reason switch
    {
        WriteFailureReason.NotWritable => ReasonNotWritable,
        WriteFailureReason.DiskFull => ReasonDiskFull,
        WriteFailureReason.InTheWay => ReasonInTheWay,
        _ => ReasonOther,
    });

    private static string Message(int id) => MessageManager.Instance?.GetMessage(id) ?? "";

    private static string Text(int id, string folder, string why)
    {
        var mm = MessageManager.Instance;
        if (mm == null) return folder + " " + why;
        // A path keeps its own order inside a right-to-left sentence.
        return mm.GetMessage(id, ["folder", "why"], [Platform.TextEngine.Bidi.Isolate(folder), why]);
    }
}
