/*
 * Launches the whole game several times over one temporary folder, with files damaged, removed or
 * blocked between or during the runs. A GameRun starts the game and waits until it can be played;
 * the test then reads the progress from User and the messages given to the player from
 * SaveNotices. What the progress should be is read from the last good copy before the next launch,
 * because play moves that copy on. Damaged files are compared byte for byte with their .bad
 * copies.
 */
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
    /// <summary>
    /// Shared by the runs of one test and deleted after the last of them, so each run must be
    /// disposed before the next one opens the folder.
    /// </summary>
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
            // The scene name alone is not enough: the level must exist and the switch of screens
            // must be over before a test can act.
            Host.RunUntil(() => Host.With(() => Host.Engine.Scenes.ActiveScene.Name == "Game" && GameController.Instance?.level != null
                                                && GameManager.Instance is { IsSwitching: false }), 1200, "the game after the launch");
            // Gives the game some frames to settle before the notices are looked at.
            Host.RunFrames(30);
        }

        /// <summary>
        /// Copied to a list inside With, so the result does not change when the game adds a notice
        /// later.
        /// </summary>
        public List<string> Told => Host.With(() => SaveNotices.Instance!.Told.ToList());

        public User User => Host.With(() => User.Instance!);

        public void Clear(int stage) => Host.With(() => User.Instance!.StageCleared(LevelMaster.Instance!.db.GetLevelDataByStage(stage)!, false));

        /// <summary>
        /// Builds the expected notice from the game's own messages instead of fixed text. The
        /// folder is wrapped in direction isolates, as in the game, and a reason of 0 leaves "why"
        /// empty.
        /// </summary>
        public string Text(int id, string folder, int reason = 0) => Host.With(() =>
        {
            var mm = MessageManager.Instance!;
            return mm.GetMessage(id, ["folder", "why"], [Platform.TextEngine.Bidi.Isolate(folder), reason == 0 ? "" : mm.GetMessage(reason)]);
        });

        /// <summary>Closes the notice on screen with its OK button, as the player would.</summary>
        public void CloseNotice() => Host.With(() =>
        {
            var popup = EngineObject.FindFirst<MessagePopup>();
            Assert.NotNull(popup);
            popup!.OKButtonTapped();
        });

        /// <summary>
        /// A popup object can be found while it is not active, so it must also be in the active
        /// list.
        /// </summary>
        public bool NoticeShown => Host.With(() => EngineObject.FindFirst<MessagePopup>() is { } p && Popup.ActiveList.Contains(p));

        public void Dispose() => Host.Dispose();
    }

    private string LevelData => folder.File("LevelData.bytes");

    /// <summary>
    /// Each entry turns the good bytes into damaged ones. The seeds are fixed so that a run can be
    /// repeated, and the last entry changes a clone, leaving its input as it was.
    /// </summary>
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
        // The copy is read in a folder of its own under the key's normal name, so the real folder
        // is neither written nor tidied by this store.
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
            // Two clears are needed: the second save leaves the state with stage 1 cleared behind
            // as the last good copy.
            run.Clear(1);
            run.Clear(2);
            Assert.Empty(run.Told);
        }
        // Read before the next launch, whose saves would replace the copy.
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
            // Waits long enough for a repeated notice to show itself.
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
            // The second damaged file gets a numbered name, so the first one is not overwritten.
            Assert.Equal(damage2, File.ReadAllBytes(LevelData + ".bad-2"));
        }
    }

    [Fact]
    public void With_no_copy_to_fall_back_on_a_damaged_record_starts_over_says_so_and_is_kept()
    {
        using (var run = new GameRun(folder.Path)) run.Clear(1);
        // Removes the only fallback, so the next launch has nothing to restore from.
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
                // How says which way of blocking the folder was used here, and with it which
                // reason the player must be given.
                how = locked.How;
                run.Clear(1);
                run.Host.RunFrames(60);
                var told = Assert.Single(run.Told);
                var store = run.Host.With(() => BinaryLoader.Store);
                // The clear is held in memory and its key is listed as waiting.
                Assert.Contains("LevelData", store.UnsavedKeys);
                var reason = how == "a file in its place" ? SaveNotices.ReasonInTheWay : SaveNotices.ReasonNotWritable;
                Assert.Equal(run.Text(SaveNotices.CannotSaveMessage, folder.Path, reason), told);
                run.CloseNotice();
                // Another save fails here, and the player must not be told again.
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
        // A new launch sees just what is on disk, so stages 1 and 2 being cleared proves that both
        // blocked saves were written in the end.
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
        // The JSON breaks off inside a string, so it cannot be parsed.
        File.WriteAllText(setting, "{\"AesKey\": \"r8fd2ymz4ctw6nbe0ukq7xjp3hl");
        using (var run = new GameRun(folder.Path))
        {
            Assert.Contains(1, Cleared(run));
            // The notice names the folder of the setting, not the data folder.
            Assert.Equal([run.Text(SaveNotices.SettingsSetAsideMessage, Path.GetDirectoryName(setting)!)], run.Told);
            run.Clear(2);
        }
        Assert.Equal("{\"AesKey\": \"r8fd2ymz4ctw6nbe0ukq7xjp3hl", File.ReadAllText(setting + ".bad"));
        // The run before saved stage 2 without the damaged setting; this one must read both stages
        // and have nothing left to report.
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
        // The name of the preferences folder; in the first case a file takes that name.
        var prefs = folder.File(Preferences.FolderName);
        UnwritableFolder? locked = null;
        if (obstacle == "prefs is a file") File.WriteAllText(prefs, "mine");
        else
        {
            // A run is needed first, so that the preferences file exists before its folder is
            // locked.
            using (new GameRun(folder.Path)) { }
            Assert.True(File.Exists(Path.Combine(prefs, Preferences.FileName)));
            // Released in the finally block, because the temporary folder could not be counted on
            // to be deletable while this one is locked.
            locked = new UnwritableFolder(prefs);
        }
        try
        {
            using var run = new GameRun(folder.Path);
            var told = run.Text(SaveNotices.CannotSavePreferencesMessage, prefs,
                obstacle == "prefs is a file" || locked!.How == "a file in its place" ? SaveNotices.ReasonInTheWay : SaveNotices.ReasonNotWritable);
            // A file in the way refuses the launch's own write; a read-only folder only the first setting changed.
            bool atLaunch = obstacle == "prefs is a file";
            // Without the obstacle at launch the list must still be empty here; the notice comes
            // later, when the script changes the sound setting.
            Assert.Equal(atLaunch ? [told] : [], run.Told);
            string close = "press ButtonOK\nwait 0.5\nexpect popups ";
            // The notice is closed at the point where it appears. At launch that leaves 0 popups;
            // after SoundButton it leaves 2, those already open beneath it. The placeholder not
            // used becomes an empty line.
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
            // Taken before the script runs, so the check is that the button flipped the setting,
            // whatever it was.
            bool muted = run.Host.With(() => SoundManager.Instance!.IsBGMMute());
            var output = new StringWriter();
            var result = new PlayRunner(new HeadlessDriver(run.Host.Engine), output).Run(script!);
            Assert.True(result.Ok, output.ToString());
            run.Host.With(() =>
            {
                Assert.Equal(!muted, SoundManager.Instance!.IsBGMMute());
                Assert.Equal(Language.fr, MessageManager.Instance!.language);
                // The new settings work from memory while the file still lacks them.
                Assert.True(run.Host.Engine.Prefs.HasUnsavedChanges);
            });
            Assert.Equal([told], run.Told);
            // The player's file that stands in the way must keep its content.
            if (obstacle == "prefs is a file") Assert.Equal("mine", File.ReadAllText(prefs));
        }
        finally
        {
            locked?.Dispose();
        }
    }
    private string Key(string key) => folder.File(key + SaveStore.Extension);

    /// <summary>What the key's last good copy holds, read as the game reads the key.</summary>
    private object? InLastGoodCopy(string key, Type kind)
    {
        // Copied out under the key's normal name for the same reason as in ClearedInLastGoodCopy;
        // here the kind is passed as well, so a value of another type is not accepted.
        using var scratch = new TempFolder();
        File.Copy(Key(key) + SaveStore.GenerationSuffix, scratch.File(key + SaveStore.Extension));
        return new SaveStore(scratch.Path).Load(key, kind);
    }

    private static int Coin(GameRun run) => run.Host.With(() => run.User.Coin);

    /// <summary>A first run that clears stages 1 to 4 and earns coins twice, so both keys have a last good copy.</summary>
    private void PlayAFirstRun()
    {
        using var run = new GameRun(folder.Path);
        for (int stage = 1; stage <= 4; stage++) run.Clear(stage);
        // The two gains add up to 7, the number of coins the later tests expect.
        run.Host.With(() => run.User.AddCoin(3));
        run.Host.With(() => run.User.AddCoin(4));
        Assert.Empty(run.Told);
    }

    /// <summary>
    /// The first name is the file copied, the second the key it is copied over.
    /// </summary>
    public static TheoryData<string, string> WrongKinds => new()
    {
        { "Coin", "LevelData" },
        { "LevelData", "Coin" },
        { "FigureData", "LevelData" },
    };

    [Theory, MemberData(nameof(WrongKinds))]
    public void A_save_of_another_key_copied_over_a_key_is_damage_the_last_good_copy_is_used_and_the_player_told(string source, string victim)
    {
        PlayAFirstRun();
        // The first run may not have written FigureData, so it is saved once to have a file to
        // copy.
        if (!File.Exists(Key(source))) using (var run = new GameRun(folder.Path)) run.Host.With(() => run.User.SaveUserFigureData());
        // Just the overwritten key goes back to its last good copy. The other one keeps its newest
        // value: 7 coins, or stages 1 to 4.
        var expectedCoin = victim == "Coin" ? (int)InLastGoodCopy("Coin", typeof(int))! : 7;
        var expectedCleared = victim == "LevelData" ? ClearedInLastGoodCopy() : [1, 2, 3, 4];
        // Stage 4 is left out because it was the last clear, and the copy may be one save behind.
        Assert.Superset(new HashSet<int> { 1, 2, 3 }, expectedCleared);
        var copied = File.ReadAllBytes(Key(source));
        File.Copy(Key(source), Key(victim), overwrite: true);

        using (var run = new GameRun(folder.Path))
        {
            Assert.Equal(expectedCleared, Cleared(run));
            Assert.Equal(expectedCoin, Coin(run));
            Assert.Equal([run.Text(SaveNotices.UsedLastGoodCopyMessage, folder.Path)], run.Told);
            // The copied file is a sound save of another type, yet it is set aside like a damaged
            // one.
            Assert.Equal(copied, File.ReadAllBytes(Key(victim) + ".bad"));
            // The game plays on and saves the key: its last good copy is never the other key's file.
            run.Clear(5);
            run.Host.With(() => run.User.AddCoin(1));
        }
        Assert.NotEqual(copied, File.ReadAllBytes(Key(victim) + SaveStore.GenerationSuffix));
        using (var run = new GameRun(folder.Path))
        {
            Assert.Empty(run.Told);
            Assert.Superset(expectedCleared, Cleared(run));
            Assert.Contains(5, Cleared(run));
            // The coin added after the recovery counts from the recovered value, not from the 7
            // lost with the overwritten file.
            Assert.Equal(expectedCoin + 1, Coin(run));
        }
    }

    [Fact]
    public void A_negative_coin_count_in_a_local_save_is_refused_like_a_cloud_copy_with_one()
    {
        PlayAFirstRun();
        // A save that holds -5 coins, its last good copy the 7 the player has.
        new SaveStore(folder.Path).Save(-5, "Coin");
        // The file reads well and has the right type; it is the value that gets it refused, and it
        // must be kept unchanged.
        var refused = File.ReadAllBytes(Key("Coin"));
        using var run = new GameRun(folder.Path);
        Assert.Equal(7, Coin(run));
        Assert.Equal([run.Text(SaveNotices.UsedLastGoodCopyMessage, folder.Path)], run.Told);
        Assert.Equal(refused, File.ReadAllBytes(Key("Coin") + ".bad"));
    }

    [Fact]
    public void A_last_good_copy_damaged_since_is_set_aside_at_the_next_save_never_written_over()
    {
        PlayAFirstRun();
        var generation = LevelData + SaveStore.GenerationSuffix;
        byte[] damage = [0x10, 0, 0, 0, 1, 2, 3];
        // The newest file stays whole, so the launch reads it and has nothing to tell.
        File.WriteAllBytes(generation, damage);
        using (var run = new GameRun(folder.Path))
        {
            Assert.Superset(new HashSet<int> { 1, 2, 3, 4 }, Cleared(run));
            Assert.Empty(run.Told);
            // This save turns the newest file into the last good copy, and the damaged copy has to
            // be moved out of its place first.
            run.Clear(5);
        }
        Assert.Equal(damage, File.ReadAllBytes(generation + ".bad"));
        // The new copy is the state from before stage 5 was cleared, so it holds stages 1 to 4.
        Assert.Superset(new HashSet<int> { 1, 2, 3, 4 }, ClearedInLastGoodCopy());
    }

    public static TheoryData<string> NewestFileFates => new() { "missing", "a folder in its place", "damaged" };

    [Theory, MemberData(nameof(NewestFileFates))]
    public void The_notice_says_what_became_of_the_newest_file(string fate)
    {
        PlayAFirstRun();
        var expected = ClearedInLastGoodCopy();
        switch (fate)
        {
            case "missing": File.Delete(LevelData); break;
            // The file is deleted first because a folder cannot be created under a name that a
            // file has.
            case "a folder in its place": File.Delete(LevelData); Directory.CreateDirectory(LevelData); break;
            default: File.WriteAllBytes(LevelData, [1, 2, 3]); break;
        }
        using var run = new GameRun(folder.Path);
        Assert.Equal(expected, Cleared(run));
        var id = fate switch
        {
            "missing" => SaveNotices.UsedLastGoodCopyMissingMessage,
            "a folder in its place" => SaveNotices.UsedLastGoodCopyInTheWayMessage,
            _ => SaveNotices.UsedLastGoodCopyMessage,
        };
        // Looks at the first notice alone, so further ones may follow it.
        Assert.Equal(run.Text(id, folder.Path), run.Told[0]);
        // Only a damaged file is said to be kept, and only then is one.
        Assert.Equal(fate == "damaged", run.Told.Contains(run.Text(SaveNotices.UsedLastGoodCopyMessage, folder.Path)));
        Assert.Equal(fate == "damaged", File.Exists(LevelData + ".bad"));
        // The folder in the way may hold something of the player's and must be left there.
        if (fate == "a folder in its place") Assert.True(Directory.Exists(LevelData));
    }

    [Fact]
    public void Damaged_preferences_are_told_kept_aside_and_the_progress_stays()
    {
        PlayAFirstRun();
        var prefs = Path.Combine(folder.Path, Preferences.FolderName, Preferences.FileName);
        // The JSON breaks off after "Launched", so that flag is lost together with the settings.
        File.WriteAllText(prefs, "{\"int\": {\"Launched\": 1, ");
        using var run = new GameRun(folder.Path);
        Assert.Equal([run.Text(SaveNotices.PreferencesDamagedMessage, Path.GetDirectoryName(prefs)!)], run.Told);
        Assert.Equal("{\"int\": {\"Launched\": 1, ", File.ReadAllText(prefs + ".bad"));
        // Settings start over, never the progress: a missing "Launched" must not wipe the saves.
        Assert.Superset(new HashSet<int> { 1, 2, 3 }, Cleared(run));
        Assert.Equal(7, Coin(run));
    }

    [Fact]
    public void Every_launch_removes_the_temporary_saves_a_crash_left_and_nothing_else()
    {
        PlayAFirstRun();
        // The names the store uses: a key's file name followed by .tmp, with or without eight
        // lower-case hex digits between them.
        var ours = new[] { Key("Coin") + ".0123abcd.tmp", Key("LevelData") + ".tmp", Key("FlagData") + ".9f8e7d6c.tmp" };
        File.Copy(Key("Coin"), ours[0]);
        File.Copy(Key("LevelData"), ours[1]);
        // A coin save under the FlagData name is removed too: the content has to decipher as a
        // save, not to match the key.
        File.Copy(Key("Coin"), ours[2]);
        // Not ours: a name the store never writes, or content that does not decipher as a save.
        var others = new Dictionary<string, byte[]>
        {
            [folder.File("Notes.bytes.0123abcd.tmp")] = File.ReadAllBytes(Key("Coin")),
            [Key("Gem") + ".4567cdef.tmp"] = [1, 2, 3, 4, 5],
            [Key("Coin") + ".ABCDEF12.tmp"] = File.ReadAllBytes(Key("Coin")),
            [folder.File("draft.tmp")] = File.ReadAllBytes(Key("Coin")),
        };
        // Each of these misses on one point: Notes is no save key, the Gem file does not decipher,
        // the Coin name has capital hex digits, and draft.tmp has no key at all.
        foreach (var (file, bytes) in others) File.WriteAllBytes(file, bytes);
        using (var run = new GameRun(folder.Path))
        {
            foreach (var file in ours) Assert.False(File.Exists(file), file);
            // Comparing the bytes shows that these files were neither deleted nor rewritten.
            foreach (var (file, bytes) in others) Assert.Equal(bytes, File.ReadAllBytes(file));
            Assert.Superset(new HashSet<int> { 1, 2, 3 }, Cleared(run));
            Assert.Empty(run.Told);
        }
    }
}
