/*
 * Runs the launch scene in a headless host against a data folder on disk and checks where the
 * player ends up and what happens to the files. State passes from one launch to the next only
 * through that folder: each launch has its own host, disposed at its end, so a second launch reads
 * what the first one saved. RunLaunch marks the player as having launched before; LaunchAsIs
 * leaves the preferences alone, which is how the first-run clean-up is reached. Each test takes a
 * fresh folder and deletes it in a finally block.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Launch;

public class LaunchTests
{
    /// <summary>A catalogue of four world-map stages (chapter 1 ends at stage 4's level 40), the chapter-7 route
    /// levels given, and the launch managers; "Game" is an empty scene.</summary>
    private static ContentCatalog Catalog(Action<SceneObject>? extra = null, params int[] routeLevels) => new ContentCatalog()
        .AddScene("Launch", _ =>
        {
            var m = new SceneObject("Managers");
            var master = m.AddComponent<LevelMaster>();
            master.db.datas.AddRange(new[]
            {
                new LevelData { level = 10, stage = 1 },
                new LevelData { level = 20, stage = 2 },
                new LevelData { level = 30, stage = 3 },
                new LevelData { level = 40, stage = 4 },
            });
            master.ChapterLevels.Add(new Vector3Int(1, 0, 40));
            master.chapter7SpecialLevels.Add(new Chapter7SpecialLevel { levelIds = new List<int>(routeLevels) });
            m.AddComponent<User>();
            m.AddComponent<GameManager>();
            // Runs before the Launch object is made, so managers added by a test exist when the
            // launch looks for them.
            extra?.Invoke(m);
            new SceneObject("Launch").AddComponent<Morvane.Launch>();
        })
        .AddScene("Game", _ => { });

    /// <summary>
    /// Makes one whole launch and returns the chosen level and whether the map is forced open. The
    /// before action runs after the scene has loaded, when User.Instance exists, but ahead of the
    /// frames that carry the launch on to "Game". Progress it makes is saved in the folder for a
    /// later launch.
    /// </summary>
    private static (int current, bool map) RunLaunch(string folder, Action<User>? before = null, int[]? routeLevels = null)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = Catalog(null, routeLevels ?? Array.Empty<int>()), DataFolder = folder });
        host.With(() =>
        {
            // Has to precede LoadScene: without the mark, the launch would treat the folder as a
            // first run.
            Prefs.SetInt(Morvane.Launch.PREF_LAUNCHED, 1); // a returning player
        });
        host.LoadScene("Launch");
        if (before != null) host.With(() => before(User.Instance!));
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "Game", 600, "the switch to Game");
        return host.With(() => (User.Instance!.currentLevel, StageMapFlags.ForceShowMap));
    }

    /// <summary>
    /// Only makes up a name; the folder itself is created by the host or the test. The Guid keeps
    /// tests running side by side out of each other's files.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "launch-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// New here means without a cleared stage: RunLaunch still sets the launched mark, so this is
    /// not the first-run path.
    /// </summary>
    [Fact]
    public void A_new_player_starts_in_the_first_level()
    {
        var folder = NewFolder();
        try
        {
            var (current, map) = RunLaunch(folder);
            Assert.Equal(10, current);
            Assert.False(map);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    // Progress made before the launch: stages cleared; expected current level and whether the map opens first.
    [InlineData(new[] { 1 }, 20, false)]         // stage 2 unlocked by the clear: its level
    [InlineData(new[] { 1, 2, 3, 4 }, 40, true)] // the highest stage there is, already cleared: the map first
    public void A_returning_player_starts_where_the_progress_says(int[] cleared, int current, bool map)
    {
        var folder = NewFolder();
        try
        {
            // The first launch only serves to store the clears, and its result is ignored. With
            // stage 1 cleared, the second starts at stage 2, level 20. With all four cleared there
            // is no stage 5 to unlock, so it stays at level 40 and opens the map.
            RunLaunch(folder, user =>
            {
                var db = LevelMaster.Instance!.db;
                foreach (var stage in cleared) user.StageCleared(db.GetLevelDataByStage(stage)!, false);
            });
            var second = RunLaunch(folder);
            Assert.Equal((current, map), second);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_player_whose_level_belongs_to_a_chapter_seven_route_starts_on_the_map()
    {
        var folder = NewFolder();
        try
        {
            // Without the route the same fresh player gets (10, false), as tested above; naming
            // level 10 in a route changes the map flag and nothing else.
            Assert.Equal((10, true), RunLaunch(folder, routeLevels: new[] { 10 }));
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>A launch as the game makes it, whatever the preferences say.</summary>
    private static void LaunchAsIs(string folder)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = Catalog(), DataFolder = folder });
        host.LoadScene("Launch");
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "Game", 600, "the switch to Game");
        // The launch itself must leave the mark, or the next one would count as a first run again.
        Assert.Equal(1, host.Engine.Prefs.GetInt(Morvane.Launch.PREF_LAUNCHED));
    }

    /// <summary>
    /// The clean-up must judge a file by its content, not by its name alone. The folder therefore
    /// holds foreign files, files with save-like names but foreign content, and real saves under
    /// temporary names; only the last kind may go.
    /// </summary>
    [Fact]
    public void The_very_first_run_clears_only_save_files_of_the_game_and_leaves_every_other_file()
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        string At(string name) => Path.Combine(folder, name);
        try
        {
            File.WriteAllText(At("notes.txt"), "mine");
            // Shares the extension of the game's saves, which must not be enough to have it
            // deleted.
            File.WriteAllText(At("Letter.bytes"), "mine too");
            File.WriteAllText(At("document.pdf"), "read-only");
            File.SetAttributes(At("document.pdf"), FileAttributes.ReadOnly);
            Directory.CreateDirectory(At("photos"));
            File.WriteAllText(At("photos/a.png"), "x");
            // Named as the game names its files, but not written by it: kept.
            File.WriteAllText(At("Gem.bytes.bad"), "old");
            File.WriteAllText(At("Coin.bytes.tmp"), "old");
            File.WriteAllText(At("FP.bytes.0123abcd.tmp"), "old");
            // What a crash of an earlier install left: complete saves of the game under temporary names.
            var scratch = NewFolder();
            // Written by the real SaveStore so that the content is a complete save, in a scratch
            // folder so that the store adds nothing else to the folder under test. The two copies
            // cover both forms of temporary name, with and without an id in the middle.
            var earlier = new SaveStore(scratch);
            earlier.Save(7, "SpinCount");
            File.Copy(earlier.GetSavePath("SpinCount"), At("SpinCount.bytes.tmp"));
            File.Copy(earlier.GetSavePath("SpinCount"), At("SpinCount.bytes.89abcdef.tmp"));
            Directory.Delete(scratch, true);

            LaunchAsIs(folder);

            Assert.Equal("mine", File.ReadAllText(At("notes.txt")));
            Assert.Equal("mine too", File.ReadAllText(At("Letter.bytes")));
            Assert.Equal("read-only", File.ReadAllText(At("document.pdf")));
            Assert.True(File.GetAttributes(At("document.pdf")).HasFlag(FileAttributes.ReadOnly));
            Assert.True(File.Exists(At("photos/a.png")));
            Assert.Equal("old", File.ReadAllText(At("Gem.bytes.bad")));
            Assert.Equal("old", File.ReadAllText(At("Coin.bytes.tmp")));
            Assert.Equal("old", File.ReadAllText(At("FP.bytes.0123abcd.tmp")));
            Assert.False(File.Exists(At("SpinCount.bytes.tmp")));
            Assert.False(File.Exists(At("SpinCount.bytes.89abcdef.tmp")));
        }
        finally
        {
            // Windows refuses to delete a read-only file, so the flag has to go before the folder
            // does.
            File.SetAttributes(At("document.pdf"), FileAttributes.Normal);
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// JSON cut off in the middle, an empty file, and no file at all. In each case the launched
    /// mark is lost although a profile exists, and the launch must not take that for a first run
    /// and clear the saves.
    /// </summary>
    [Theory]
    [InlineData("{ \"int\": { \"Launched\": 1 ")]
    [InlineData("")]
    [InlineData(null)]
    public void Damaged_or_lost_preferences_over_a_profile_keep_the_profile(string? damaged)
    {
        var folder = NewFolder();
        try
        {
            RunLaunch(folder, user => user.StageCleared(LevelMaster.Instance!.db.GetLevelDataByStage(1)!, false));
            var prefs = Path.Combine(folder, Preferences.FolderName, Preferences.FileName);
            // Taken before the preferences are damaged, so the comparison below shows that the
            // launch left the save untouched byte for byte.
            var levels = File.ReadAllBytes(Path.Combine(folder, "LevelData.bytes"));
            if (damaged is null) File.Delete(prefs);
            else File.WriteAllText(prefs, damaged);

            LaunchAsIs(folder);

            Assert.Equal(levels, File.ReadAllBytes(Path.Combine(folder, "LevelData.bytes")));
            // Stage 1 was cleared in the first launch, so the player still continues at stage 2,
            // level 20.
            Assert.Equal((20, false), RunLaunch(folder));
            // The unreadable text is set aside under the bad suffix instead of being lost. With
            // the file deleted there is nothing to set aside.
            if (damaged is not null) Assert.Equal(damaged, File.ReadAllText(prefs + Preferences.BadSuffix));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_service_that_never_answers_does_not_hold_the_launch()
    {
        var folder = NewFolder();
        try
        {
            var catalog = Catalog(m => m.AddComponent<FirebaseManager>());
            using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, DataFolder = folder });
            // Replaced before the scene loads, so that FirebaseManager meets the silent service
            // from its start.
            host.Engine.Services.RemoteConfig = new SilentRemoteConfig();
            host.LoadScene("Launch");
            // The wait is bounded: about 3 s for the remote values (and 5 s for readiness) of real time.
            int frames = host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "Game", 60 * 10, "the switch to Game");
            // At 60 frames a second this allows 9 s, just above the 3 + 5 = 8 s of both waits run
            // to their end.
            Assert.InRange(frames, 1, 60 * 9);
        }
        finally { Directory.Delete(folder, true); }
    }
}

/// <summary>A remote configuration that never calls back (a device without network).</summary>
public sealed class SilentRemoteConfig : IRemoteConfig
{
    /// <summary>
    /// Neither method calls onDone, so whoever waits for it can go on only through a time limit of
    /// its own.
    /// </summary>
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action onDone) { }
    public void FetchAndActivate(Action<bool> onDone) { }
    public string GetString(string key) => "";
}
