using Kestrune.Engine;
using Kestrune.UI;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Morvane.Playthrough;
using Platform;

namespace Game.Tests.Save;

/// <summary>
/// The real game launched over a data folder damaged the ways disks and people damage it: the progress of the last
/// good save comes back, the player is told once in the game, and no damaged file is lost.
/// </summary>
public sealed class DamagedDataLaunchTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>One run of the game: launched until a level or the map is on screen.</summary>
    private sealed class GameRun : IDisposable
    {
        public HeadlessHost Host { get; }

        public GameRun(string folder)
        {
            var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
            Host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, DataFolder = folder });
            Host.LoadScene("Launch");
            Host.RunUntil(() => Host.With(() => Host.Engine.Scenes.ActiveScene.Name == "Game" && GameController.Instance?.level != null
                                                && GameManager.Instance is { IsSwitching: false }), 1200, "the game after the launch");
            Host.RunFrames(30);
        }

        public List<string> Told => Host.With(() => SaveNotices.Instance!.Told.ToList());

        public User User => Host.With(() => User.Instance!);

        public void Clear(int stage) => Host.With(() => User.Instance!.StageCleared(LevelMaster.Instance!.db.GetLevelDataByStage(stage)!, false));

        public string Text(int id, string folder, int reason = 0) => Host.With(() =>
        {
            var mm = MessageManager.Instance!;
            return mm.GetMessage(id, ["folder", "why"], [folder, reason == 0 ? "" : mm.GetMessage(reason)]);
        });

        /// <summary>Closes the notice on screen with its OK button, as the player would.</summary>
        public void CloseNotice() => Host.With(() =>
        {
            var popup = EngineObject.FindFirst<MessagePopup>();
            Assert.NotNull(popup);
            popup!.OKButtonTapped();
        });

        public bool NoticeShown => Host.With(() => EngineObject.FindFirst<MessagePopup>() is { } p && Popup.ActiveList.Contains(p));

        public void Dispose() => Host.Dispose();
    }

    private string LevelData => folder.File("LevelData.bytes");

    private static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["truncated"] = b => b[..(b.Length / 2)],
        ["random"] = b => { var r = new byte[b.Length]; new Random(5).NextBytes(r); return r; },
        ["emptied"] = _ => [],
        ["a valid prefix over random bytes"] = b => { var r = (byte[])b.Clone(); new Random(9).NextBytes(r.AsSpan(r.Length / 2)); return r; },
    };

    /// <summary>The stages the key's last good copy records as cleared, read as a fresh store would.</summary>
    private HashSet<int> ClearedInLastGoodCopy()
    {
        using var scratch = new TempFolder();
        File.Copy(LevelData + SaveStore.GenerationSuffix, scratch.File("LevelData.bytes"));
        var records = (List<UserLevelData>)new SaveStore(scratch.Path).Load("LevelData")!;
        return records.Where(r => r.isCleared).Select(r => r.stage).ToHashSet();
    }

    private static HashSet<int> Cleared(GameRun run) => run.Host.With(() => run.User.userData.levelData!.Where(r => r.isCleared).Select(r => r.stage).ToHashSet());

    [Theory]
    [InlineData("truncated", "random")]
    [InlineData("emptied", "a valid prefix over random bytes")]
    public void A_damaged_level_record_brings_back_the_last_good_save_tells_once_and_two_damages_keep_both(string first, string second)
    {
        using (var run = new GameRun(folder.Path))
        {
            run.Clear(1);
            run.Clear(2);
            Assert.Empty(run.Told);
        }
        var expected = ClearedInLastGoodCopy();
        Assert.Contains(1, expected);
        var damage1 = Damages[first](File.ReadAllBytes(LevelData));
        File.WriteAllBytes(LevelData, damage1);

        using (var run = new GameRun(folder.Path))
        {
            Assert.Equal(expected, Cleared(run));
            Assert.Equal([run.Text(SaveNotices.UsedLastGoodCopyMessage, folder.Path)], run.Told);
            Assert.True(run.NoticeShown);
            Assert.Equal(damage1, File.ReadAllBytes(LevelData + ".bad"));
            run.CloseNotice();
            run.Host.RunFrames(120);
            Assert.Single(run.Told);
            Assert.False(run.NoticeShown);
            // Play goes on and is saved.
            run.Clear(3);
            run.Clear(4);
        }
        expected = ClearedInLastGoodCopy();
        Assert.Contains(3, expected);
        var damage2 = Damages[second](File.ReadAllBytes(LevelData));
        File.WriteAllBytes(LevelData, damage2);

        using (var run = new GameRun(folder.Path))
        {
            Assert.Equal(expected, Cleared(run));
            Assert.Single(run.Told);
            Assert.Equal(damage1, File.ReadAllBytes(LevelData + ".bad"));
            Assert.Equal(damage2, File.ReadAllBytes(LevelData + ".bad-2"));
        }
    }

    [Fact]
    public void With_no_copy_to_fall_back_on_a_damaged_record_starts_over_says_so_and_is_kept()
    {
        using (var run = new GameRun(folder.Path)) run.Clear(1);
        File.Delete(LevelData + SaveStore.GenerationSuffix);
        File.WriteAllBytes(LevelData, [1, 2, 3, 4, 5]);
        using (var run = new GameRun(folder.Path))
        {
            Assert.Empty(Cleared(run));
            Assert.Equal([run.Text(SaveNotices.StartedOverMessage, folder.Path)], run.Told);
        }
        Assert.Equal([1, 2, 3, 4, 5], File.ReadAllBytes(LevelData + ".bad"));
    }

    [Fact]
    public void A_folder_made_read_only_during_play_is_told_once_and_the_saves_are_retried()
    {
        using (var run = new GameRun(folder.Path))
        {
            string how;
            using (var locked = new UnwritableFolder(folder.Path))
            {
                how = locked.How;
                run.Clear(1);
                run.Host.RunFrames(60);
                var told = Assert.Single(run.Told);
                var store = run.Host.With(() => BinaryLoader.Store);
                Assert.Contains("LevelData", store.UnsavedKeys);
                var reason = how == "a file in its place" ? SaveNotices.ReasonInTheWay : SaveNotices.ReasonNotWritable;
                Assert.Equal(run.Text(SaveNotices.CannotSaveMessage, folder.Path, reason), told);
                run.CloseNotice();
                run.Clear(2);
                run.Host.RunFrames(120);
                Assert.Single(run.Told);
                Assert.False(run.NoticeShown);
            }
            // Writable again: the next save writes what waited in memory.
            run.Host.With(() => run.User.SaveGem());
            Assert.Empty(run.Host.With(() => BinaryLoader.Store.UnsavedKeys));
            _ = how;
        }
        using (var again = new GameRun(folder.Path))
        {
            Assert.Superset(new HashSet<int> { 1, 2 }, Cleared(again));
            Assert.Empty(again.Told);
        }
    }

    [Fact]
    public void A_damaged_cipher_setting_is_kept_aside_and_the_progress_reads_on()
    {
        using (var run = new GameRun(folder.Path)) run.Clear(1);
        var setting = Path.Combine(folder.Path, SaveCipherSettings.DataSubfolder, SaveCipherSettings.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(setting)!);
        File.WriteAllText(setting, "{\"AesKey\": \"r8fd2ymz4ctw6nbe0ukq7xjp3hl");
        using (var run = new GameRun(folder.Path))
        {
            Assert.Contains(1, Cleared(run));
            Assert.Equal([run.Text(SaveNotices.SettingsSetAsideMessage, Path.GetDirectoryName(setting)!)], run.Told);
            run.Clear(2);
        }
        Assert.Equal("{\"AesKey\": \"r8fd2ymz4ctw6nbe0ukq7xjp3hl", File.ReadAllText(setting + ".bad"));
        using (var run = new GameRun(folder.Path))
        {
            Assert.Superset(new HashSet<int> { 1, 2 }, Cleared(run));
            Assert.Empty(run.Told);
        }
    }

    public static TheoryData<string> PreferenceObstacles => new() { "prefs is a file", "prefs is read-only" };

    [Theory, MemberData(nameof(PreferenceObstacles))]
    public void Preferences_that_cannot_be_written_are_told_once_and_the_game_reaches_the_map_with_its_settings_working(string obstacle)
    {
        var prefs = folder.File(Preferences.FolderName);
        UnwritableFolder? locked = null;
        if (obstacle == "prefs is a file") File.WriteAllText(prefs, "mine");
        else
        {
            using (new GameRun(folder.Path)) { }
            Assert.True(File.Exists(Path.Combine(prefs, Preferences.FileName)));
            locked = new UnwritableFolder(prefs);
        }
        try
        {
            using var run = new GameRun(folder.Path);
            var told = run.Text(SaveNotices.CannotSavePreferencesMessage, prefs,
                obstacle == "prefs is a file" || locked!.How == "a file in its place" ? SaveNotices.ReasonInTheWay : SaveNotices.ReasonNotWritable);
            // A file in the way refuses the launch's own write; a read-only folder only the first setting changed.
            bool atLaunch = obstacle == "prefs is a file";
            Assert.Equal(atLaunch ? [told] : [], run.Told);
            string close = "press ButtonOK\nwait 0.5\nexpect popups ";
            var script = PlayScript.Parse($"""
                {(atLaunch ? close + "0" : "")}
                press MapButton
                wait 0.5
                expect active StageMap
                press SettingButton
                wait 0.3
                press SoundButton
                wait 0.3
                {(atLaunch ? "" : close + "2")}
                press LanguageButton
                wait 0.3
                press Language_fr
                wait 1.5
                press MapButton
                wait 0.5
                expect active StageMap
                """, out var error);
            Assert.True(script != null, error);
            bool muted = run.Host.With(() => SoundManager.Instance!.IsBGMMute());
            var output = new StringWriter();
            var result = new PlayRunner(new HeadlessDriver(run.Host.Engine), output).Run(script!);
            Assert.True(result.Ok, output.ToString());
            run.Host.With(() =>
            {
                Assert.Equal(!muted, SoundManager.Instance!.IsBGMMute());
                Assert.Equal(Language.fr, MessageManager.Instance!.language);
                Assert.True(run.Host.Engine.Prefs.HasUnsavedChanges);
            });
            Assert.Equal([told], run.Told);
            if (obstacle == "prefs is a file") Assert.Equal("mine", File.ReadAllText(prefs));
        }
        finally
        {
            locked?.Dispose();
        }
    }
}
