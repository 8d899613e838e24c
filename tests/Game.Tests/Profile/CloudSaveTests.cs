using Kestrune.Engine;
using Kestrune.UI;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Profile;

/// <summary>The data-transfer popup over the real game, the cloud store being the desktop stand-in.</summary>
public sealed class CloudSaveTests : IDisposable
{
    private readonly HeadlessHost host;

    public CloudSaveTests()
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Launch");
        // The active scene's name alone is not enough: no further scene may be pending and the
        // user object must exist, as the tests read the profile straight away.
        host.RunUntil(() => host.Engine.Scenes.PendingSceneName == null && host.Engine.Scenes.ActiveScene.Name == "Game" && User.Instance != null, 1200, "the game scene");
        host.RunFrames(30);
        // The map fills in its stage records as it lays out its chips, which takes longer the more levels are
        // built: the copies below are only compared once the profile has stopped growing.
        string last = host.With(() => CloudCopy.Write(User.Instance!.userData));
        // Needs 30 frames in a row with identical text; one change sets the count back to 0. The
        // cap of 1200 frames ends the wait without failing.
        for (int quiet = 0, frames = 0; quiet < 30 && frames < 1200; frames++)
        {
            host.RunFrames(1);
            string now = host.With(() => CloudCopy.Write(User.Instance!.userData));
            quiet = now == last ? quiet + 1 : 0;
            last = now;
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The property shares its type's name. C# resolves User.Instance to the static member of the
    /// type and User.userData to the instance returned here, so both forms work in this class.
    /// </summary>
    private User User => host.With(() => User.Instance!);
    private CloudStoreStandIn Cloud => (CloudStoreStandIn)host.Engine.Services.Cloud;
    private string BackupFolder => Path.Combine(host.Engine.DataFolder, CloudSavePopup.BackupFolder);

    private CloudSavePopup Open() => host.With(() =>
    {
        var template = Engine.Current.Content.Load<SceneObject>(Common.CLOUDSAVE_POPUP_PATH)!;
        var popup = EngineObject.Instantiate(template).GetComponent<CloudSavePopup>()!;
        popup.Show(null);
        return popup;
    });

    /// <summary>Runs until no sequence of the popup waits, answering each question as told; the message ids shown.</summary>
    private List<int> Settle(bool answerYes = true)
    {
        var shown = new List<int>();
        for (int i = 0; i < 600; i++)
        {
            host.RunFrames(1);
            var dialog = host.With(() => EngineObject.FindFirst<MessagePopup>());
            if (dialog == null) continue;
            host.With(() =>
            {
                shown.Add(MessageIdOf(dialog));
                // An active YES button marks a question, the only case where answerYes matters.
                // Plain notices have nothing to choose and are closed with OK.
                if (dialog.buttonYES is { ActiveSelf: true }) { if (answerYes) dialog.OKButtonTapped(); else dialog.CancelButtonTapped(); }
                else dialog.OKButtonTapped();
            });
        }
        return shown;
    }

    /// <summary>
    /// The dialog is identified by its text alone, so the text is compared with the message of each
    /// id these tests expect. Any other wording gives -1, which fails the comparison in the test
    /// instead of being overlooked.
    /// </summary>
    private int MessageIdOf(MessagePopup dialog)
    {
        var text = dialog.messageText?.Value ?? "";
        foreach (var id in new[] { 100, 101, 102, 103, 104, CloudSavePopup.UnreadableCopyMessage, CloudSavePopup.SaveFailedMessage })
            if (text == MessageManager.Instance!.GetMessage(id)) return id;
        return -1;
    }

    /// <summary>
    /// Writes to the store directly, past the popup, so a test can plant a copy that the popup
    /// itself would not have made.
    /// </summary>
    private void SetCopy(UserData data) => Cloud.SetString(CloudSavePopup.key, CloudCopy.Write(data));

    /// <summary>
    /// Going through text and back gives an independent object, so changing it leaves the running
    /// profile alone.
    /// </summary>
    private UserData CopyOfLocal() => CloudCopy.Read(CloudCopy.Write(User.userData), out _)!;

    [Fact]
    public void A_save_with_no_copy_stores_the_profile_without_asking()
    {
        var popup = Open();
        // SaveData only starts the sequence; its result has to be read after Settle has run the
        // frames it needs.
        host.With(() => popup.SaveData());
        Assert.Equal(new[] { 100 }, Settle());
        var stored = CloudCopy.Read(Cloud.GetString(CloudSavePopup.key), out _)!;
        Assert.Equal(User.userData.Coin, stored.Coin);
        Assert.Equal(CloudCopy.UnlockedStages(User.userData), CloudCopy.UnlockedStages(stored));
    }

    [Fact]
    public void A_save_over_a_copy_further_ahead_asks_and_no_leaves_the_copy()
    {
        var ahead = CopyOfLocal();
        // Five more spins than the local profile is the only difference, and enough for the copy
        // to count as further ahead and bring up question 103.
        ahead.SpinCount = User.userData.SpinCount + 5;
        SetCopy(ahead);
        var before = Cloud.GetString(CloudSavePopup.key);
        var popup = Open();
        host.With(() => popup.SaveData());
        Assert.Equal(new[] { 103 }, Settle(answerYes: false));
        Assert.Equal(before, Cloud.GetString(CloudSavePopup.key));
    }

    [Fact]
    public void A_valid_copy_replaces_the_profile_after_the_local_one_is_backed_up()
    {
        var copy = CopyOfLocal();
        copy.Coin = 4321;
        SetCopy(copy);
        // Taken before the load, since afterwards the profile holds the copy and the old state
        // exists only in the backup.
        var before = CloudCopy.Write(User.userData);
        var popup = Open();
        host.With(() => popup.LoadData());
        Assert.Empty(Settle());
        Assert.Equal(4321, User.userData.Coin);
        // Single demands exactly one backup, and its text must equal the earlier profile in full.
        Assert.Equal(before, File.ReadAllText(Assert.Single(Directory.GetFiles(BackupFolder, "profile-*.json"))));
    }

    [Fact]
    public void A_copy_with_missing_lists_loads_with_empty_ones_after_asking()
    {
        var copy = CopyOfLocal();
        // The nulls are written into the stored copy; the checks at the end require the load to
        // have put usable objects in their place.
        copy.figureData = null;
        copy.spBonusLevelData = null;
        copy.flagData = null;
        copy.stampState = null;
        SetCopy(copy);
        var popup = Open();
        host.With(() => popup.LoadData());
        Assert.Empty(Settle(answerYes: true));
        Assert.NotNull(User.userData.figureData);
        Assert.NotNull(User.userData.spBonusLevelData);
        Assert.NotNull(User.userData.flagData);
        Assert.NotNull(User.userData.stampState);
    }

    /// <summary>
    /// The first value only labels the case in the test output; the second selects how the copy is
    /// damaged.
    /// </summary>
    public static TheoryData<string, string> BadCopies => new()
    {
        { "negative gems", "gems" },
        { "a stage outside the catalogue", "stage" },
        { "text that is not a profile", "parse" },
        { "a stage recorded twice", "twice" },
        { "no stage unlocked", "locked" },
    };

    [Theory]
    [MemberData(nameof(BadCopies))]
    public void A_bad_copy_changes_nothing_says_so_plainly_and_writes_no_backup(string what, string kind)
    {
        var copy = CopyOfLocal();
        string json;
        switch (kind)
        {
            case "gems": copy.Gem = -5; json = CloudCopy.Write(copy); break;
            case "stage":
                // Unlike the unreadable text below, this is well-formed and fails only on its
                // content: the record names a stage that the game data doesn't have.
                copy.levelData!.Add(new UserLevelData { stage = 998, level = 999, isUnlocked = true });
                json = CloudCopy.Write(copy);
                break;
            case "twice":
                // Two records are added, not one, so stage 1 appears twice even if the profile had
                // no record of it.
                copy.levelData!.Add(new UserLevelData { stage = 1, level = 1 });
                copy.levelData!.Add(new UserLevelData { stage = 1, level = 1, isCleared = true });
                json = CloudCopy.Write(copy);
                break;
            case "locked":
                foreach (var r in copy.levelData!) r.isUnlocked = false;
                json = CloudCopy.Write(copy);
                break;
            // The JSON breaks off in the middle of a record, so reading fails before any value can
            // be checked.
            default: json = "{\"Gem\": 3, \"levelData\": [ {\"stage\": "; break;
        }
        Cloud.SetString(CloudSavePopup.key, json);
        var before = CloudCopy.Write(User.userData);
        // Keeps the bytes of each file directly in the data folder. GetFiles does not go into
        // subfolders, which is why the backup folder gets its own check below.
        var files = Directory.GetFiles(host.Engine.DataFolder).ToDictionary(f => f, File.ReadAllBytes);
        var popup = Open();
        host.With(() => popup.LoadData());
        var got = Settle();
        // SequenceEqual inside Assert.True allows a custom message, so a failure shows the ids
        // received and the engine's warnings.
        Assert.True(got.SequenceEqual(new[] { CloudSavePopup.UnreadableCopyMessage }), string.Join(",", got) + " | " + string.Join(" / ", host.Engine.Warnings));
        Assert.Equal(before, CloudCopy.Write(User.userData));
        foreach (var (file, bytes) in files) Assert.Equal(bytes, File.ReadAllBytes(file));
        // Nothing was replaced, so there is nothing to back up: no file is left behind.
        Assert.False(Directory.Exists(BackupFolder) && Directory.EnumerateFileSystemEntries(BackupFolder).Any());
        Assert.Equal("Game", host.Engine.Scenes.ActiveScene.Name);
        // Uses the label parameter so that it doesn't count as unused; it has no part in the
        // checks.
        _ = what;
    }

    [Fact]
    public void An_unavailable_cloud_says_so_and_a_load_with_no_copy_says_there_is_none()
    {
        var popup = Open();
        // The load comes first, while the cloud is available but holds no copy, giving 101. Only
        // then is the store switched off, so that 104 can come from nothing but the missing
        // service.
        host.With(() => popup.LoadData());
        Assert.Equal(new[] { 101 }, Settle());
        Cloud.IsAvailable = false;
        host.With(() => popup.SaveData());
        Assert.Equal(new[] { 104 }, Settle());
        // Shows that the refused save also left nothing behind in the store.
        Assert.False(Cloud.HasKey(CloudSavePopup.key));
    }

    public static TheoryData<string> DamagedCloudFiles => new()
    {
        "{\"Kestrune_Vexmoor2\": \"{\\\"Gem\\\": 50, \\\"levelD",
        "\u0000\u0001garbage",
        "",
    };

    [Theory, MemberData(nameof(DamagedCloudFiles))]
    public void A_cloud_file_that_cannot_be_read_is_left_byte_for_byte_and_both_buttons_say_nothing_was_changed(string damaged)
    {
        // The store's folder may not exist yet, and WriteAllText would fail without it. The file
        // is planted after the host has started, so the test relies on the store reading it when a
        // button is pressed.
        Directory.CreateDirectory(Path.GetDirectoryName(Cloud.FilePath)!);
        File.WriteAllText(Cloud.FilePath, damaged);
        var bytes = File.ReadAllBytes(Cloud.FilePath);
        var before = CloudCopy.Write(User.userData);
        var popup = Open();

        host.With(() => popup.LoadData());
        Assert.Equal(new[] { CloudSavePopup.UnreadableCopyMessage }, Settle());
        // Saving is the risky direction: writing a new copy would replace a file whose contents
        // nobody could read. The byte comparison below proves that it didn't.
        host.With(() => popup.SaveData());
        Assert.Equal(new[] { CloudSavePopup.UnreadableCopyMessage }, Settle());

        Assert.Equal(bytes, File.ReadAllBytes(Cloud.FilePath));
        Assert.Equal(before, CloudCopy.Write(User.userData));
        Assert.Equal("Game", host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_save_that_does_not_reach_the_cloud_says_it_failed()
    {
        // Something else stands where the cloud's file goes: every write of it fails.
        Directory.CreateDirectory(Cloud.FilePath);
        var popup = Open();
        host.With(() => popup.SaveData());
        Assert.Equal(new[] { CloudSavePopup.SaveFailedMessage }, Settle());
        // The blocking folder must still be there and empty, so the failed save has neither
        // replaced it nor left a partial file inside.
        Assert.Empty(Directory.GetFileSystemEntries(Cloud.FilePath));
    }
}
