/*
 * Exercises the debug popup, the finger markers and the music list check, mostly in a headless
 * game with a real data folder. A test that needs the game makes a folder with NewFolder, starts
 * on it with NewGame, drives it through Play scripts and host.With, and deletes the folder in a
 * finally block. OpenDebugPopup needs a level to be running already. The music tests start no
 * game: they pass two lists of names to BGMDiffChecker.Compare and look at what each side has
 * alone.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Collection;

/// <summary>The debug popup over a running level, the finger markers and the music check, in the real game.</summary>
public class DeveloperToolsTests
{
    /// <summary>
    /// Returns with the Launch scene loaded, not yet in a level; the scripts go on from there. The
    /// caller disposes the host.
    /// </summary>
    private static HeadlessHost NewGame(string dataFolder)
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, DataFolder = dataFolder });
        host.LoadScene("Launch");
        return host;
    }

    /// <summary>
    /// A script that does not parse throws with the parser's error, and one that fails shows the
    /// runner's output as the assertion message, so the failing step can be read from the test log.
    /// </summary>
    private static void Play(HeadlessHost host, string script)
    {
        var output = new StringWriter();
        var result = new PlayRunner(new HeadlessDriver(host.Engine), output).Run(PlayScript.Parse(script, out var error) ?? throw new Xunit.Sdk.XunitException(error));
        Assert.True(result.Ok, output.ToString());
    }

    /// <summary>
    /// The random part of the name gives each test a profile folder of its own, so tests running
    /// side by side do not see each other's files. The caller deletes it.
    /// </summary>
    private static string NewFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vexmoor-devtools-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Runs two frames after the press before looking for the popup. If it did not open, the result
    /// is null despite the mark, and the test fails where it first uses it.
    /// </summary>
    private static DebugPopup OpenDebugPopup(HeadlessHost host)
    {
        host.With(() => UIManager.Instance!.OnPressDebugButton());
        host.RunFrames(2);
        return host.With(() => EngineObject.FindFirst<DebugPopup>())!;
    }

    [Fact]
    public void The_wipe_asks_first_and_then_deletes_only_the_profiles_own_files()
    {
        var dir = NewFolder();
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder it works in.
            using var host = NewGame(dir);
            Play(host, "level 1\nwait 0.5");
            host.With(() =>
            {
                var user = User.Instance!;
                // A cleared level and a saved preference give the wipe something to remove in both
                // stores, the files and Prefs.
                user.GetUserLevelData(1).isCleared = true;
                user.SaveUserLevelData();
                user.SaveUserFlagData();
                Prefs.SetInt("SoundSetting_Bgm_Mute", 1);
                Prefs.Save();
            });
            // Everything the folder may hold besides the profile: none of it is the wipe's.
            var others = new Dictionary<string, string>
            {
                ["shares/share-20260101-000000-001.jpg"] = "photo",
                ["shares/share-20260101-000000-001.txt"] = "text",
                ["backup/profile-20260101-000000.json"] = "{}",
                ["notes.txt"] = "mine",
                ["Other.bytes"] = "not a key of the profile",
                ["LevelData.bytes.old"] = "a copy the player made",
                ["sub/LevelData.bytes"] = "in a folder of its own",
            };
            // Several names come close to a profile file: one adds .old to LevelData.bytes and one
            // has the same name in a subfolder. A wipe by loose pattern, or one that went into
            // subfolders, would be caught by the text checks below.
            foreach (var (path, text) in others)
            {
                var full = Path.Combine(dir, path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllText(full, text);
            }
            // Not every save key need have a file yet, so only those on disk are kept. The two
            // Contains checks stop the later loop from passing over an empty list.
            var profileFiles = Morvane.Common.SAVEDATA_KEYS.Select(k => k + ".bytes").Where(f => File.Exists(Path.Combine(dir, f))).ToArray();
            Assert.Contains("LevelData.bytes", profileFiles);
            Assert.Contains("FlagData.bytes", profileFiles);
            var saved = profileFiles.ToDictionary(f => f, f => File.ReadAllBytes(Path.Combine(dir, f)));
            // Lists the folder anew on each call. The sort is needed because the order in which
            // the file system returns names is not guaranteed.
            string[] Everything() => Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
            var before = Everything();

            OpenDebugPopup(host);
            // The debug popup is the first of the two and the question is the second, so answering
            // NO must bring the count back to 1.
            Play(host, "press ResetStagesButton\nwait 0.3\nexpect popups 2");
            Assert.Equal(before, Everything());
            Play(host, "press ButtonNO\nwait 0.3\nexpect popups 1\nexpect scene Game");
            Assert.Equal(before, Everything());
            Assert.True(host.With(() => Prefs.HasKey("SoundSetting_Bgm_Mute")));

            Play(host, "press ResetStagesButton\nwait 0.3\npress ButtonYES");
            // Gone, or written anew by the empty profile the game loads at once (its new base seed).
            foreach (var f in profileFiles)
            {
                var path = Path.Combine(dir, f);
                // Passes when the file is missing or its bytes differ from the saved ones; only an
                // unchanged copy fails.
                Assert.False(File.Exists(path) && File.ReadAllBytes(path).SequenceEqual(saved[f]), f + " is still there");
            }
            Assert.False(host.With(() => User.Instance!.GetUserLevelData(1).isCleared));
            foreach (var (path, text) in others) Assert.Equal(text, File.ReadAllText(Path.Combine(dir, path)));
            Assert.False(host.With(() => Prefs.HasKey("SoundSetting_Bgm_Mute")));

            // The game starts again from the launch, as on a first start, and still leaves the others alone.
            Play(host, "wait 6\nexpect scene Game");
            foreach (var (path, text) in others) Assert.Equal(text, File.ReadAllText(Path.Combine(dir, path)));
            // The default of 0 makes a missing key fail, so the launch after the wipe must have
            // set the mark again.
            Assert.Equal(1, host.With(() => Prefs.GetInt(Morvane.Launch.PREF_LAUNCHED, 0)));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_popup_names_the_level_pauses_it_and_resumes_it_when_closed()
    {
        var dir = NewFolder();
        try
        {
            using var host = NewGame(dir);
            Play(host, "level 2\nwait 0.5");
            var popup = OpenDebugPopup(host);
            // The stage number is taken from the level data because it need not equal the data id,
            // which is 2 here; the title shows both.
            var stage = host.With(() => GameController.Instance!.level!.data.stage);
            Assert.Equal("Level" + stage + " (data2)", popup.textLevel!.Value);
            Assert.True(host.With(() => GameController.Instance!.level!.IsPausing));
            Play(host, "press /DebugPopup/Window/CloseButton\nwait 0.3\nexpect popups 0");
            Assert.False(host.With(() => GameController.Instance!.level!.IsPausing));
            // The reference was taken before closing, so this tells a destroyed popup from one
            // that is merely hidden.
            Assert.True(popup.IsDestroyed);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Both ends of the range count: 1 to 3 clears three stages and 2 to 2 clears one. A start past
    /// the end, 5 to 3, clears nothing but must still save and reload.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 1, 2, 3 })]
    [InlineData(5, 3, new int[0])]
    [InlineData(2, 2, new[] { 2 })]
    public void Stages_in_the_range_are_cleared_then_saved_and_the_game_reloads(int start, int end, int[] cleared)
    {
        var dir = NewFolder();
        try
        {
            using var host = NewGame(dir);
            Play(host, "level 1\nwait 0.5");
            var popup = OpenDebugPopup(host);
            var written = new List<string>();
            // Subscribed just before the call, so saves made during start-up are not counted.
            host.With(() => BinaryLoader.Store.Written += written.Add);
            host.With(() => popup.UnlockStages(start, end));
            // Checked before another frame runs, so the save has to happen inside UnlockStages and
            // not after the reload.
            Assert.Contains(Morvane.Common.SAVEDATA_LEVELDATA, written);
            Play(host, "wait 1\nexpect scene Game");
            host.With(() =>
            {
                var user = User.Instance!;
                // Looks past the range as well, up to stage 6, so a range that runs on too far is
                // caught. User is fetched again because the game has reloaded.
                for (int s = 1; s <= 6; s++) Assert.Equal(cleared.Contains(s), user.GetUserLevelData(s).isCleared);
            });
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Clear_chapters_clears_through_the_last_chapter_there_is()
    {
        var dir = NewFolder();
        try
        {
            using var host = NewGame(dir);
            Play(host, "level 1\nwait 0.5");
            // Takes the last entry of the chapter table: X is its chapter, and Z is a level data
            // id that must be looked up to get the stage number.
            var (lastChapter, lastStage) = host.With(() =>
            {
                var m = LevelMaster.Instance!;
                var c = m.ChapterLevels[^1];
                return (c.X, m.db.GetLevelData(c.Z)!.stage);
            });
            // While the newest chapter is not in the table yet, the button still clears every chapter there is.
            Assert.True(lastChapter < Config.MaxAvailableChapter || lastChapter == 7);
            OpenDebugPopup(host);
            Play(host, "press UnlockAllStagesButton\nwait 1\nexpect scene Game");
            host.With(() =>
            {
                var user = User.Instance!;
                Assert.True(user.GetUserLevelData(1).isCleared);
                Assert.True(user.GetUserLevelData(lastStage).isCleared);
            });
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_finger_markers_follow_the_fingers_and_go_when_they_lift()
    {
        var dir = NewFolder();
        try
        {
            using var host = NewGame(dir);
            // Commands without a number move the first finger and a trailing 2 means the second.
            // Lifting the second first shows that each marker follows its own finger.
            Play(host, "scene TestDebugPopup\nwait 1.5\nexpect inactive /DebugFingerCanvas/Finger\n"
                + "down 3.3,-5.8\nwait 0.1\nexpect active /DebugFingerCanvas/Finger\nexpect inactive /DebugFingerCanvas/Finger2\n"
                + "down -3.3,-5.8 2\nwait 0.1\nexpect active /DebugFingerCanvas/Finger2\n"
                + "up 2\nwait 0.1\nexpect inactive /DebugFingerCanvas/Finger2\nexpect active /DebugFingerCanvas/Finger\n"
                + "up\nwait 0.1\nexpect inactive /DebugFingerCanvas/Finger");
            // Inactive objects are included because the fingers are up by now and their markers
            // switched off.
            var canvas = host.With(() => EngineObject.FindFirst<DebugFingerCanvas>(includeInactive: true))!;
            // Where the finger is, on the canvas: its place as a fraction of the view, times the canvas size
            // (below the popup's window, so the taps press nothing).
            Play(host, "tap -3.3,-5.8");
            // The view is 7.2 by 12.8 units with 0,0 in the middle, so x -3.3 is 0.5 - 0.458 =
            // 0.042 of the width and y -5.8 is 0.5 - 0.453 = 0.047 of the height. Precision 0
            // compares after rounding to whole canvas units.
            Assert.Equal((0.5f - 3.3f / 7.2f) * canvas.size.X, canvas.finger!.AnchoredPosition.X, 0);
            Assert.Equal((0.5f - 5.8f / 12.8f) * canvas.size.Y, canvas.finger.AnchoredPosition.Y, 0);
            // The mirrored x gives 0.5 + 0.458 = 0.958 of the width, so a marker that stayed at
            // the first tap fails.
            Play(host, "tap 3.3,-5.8");
            Assert.Equal((0.5f + 3.3f / 7.2f) * canvas.size.X, canvas.finger.AnchoredPosition.X, 0);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Attribute arguments hold the names as comma-separated text. The expected leftovers keep the
    /// order of the side they come from, as Title,Gone does in the third case.
    /// </summary>
    [Theory]
    [InlineData("Title,Map,Meadow", "Title,Map,Meadow", "", "")]
    [InlineData("Title,Map,Extra", "Title,Map", "Extra", "")]
    [InlineData("Map", "Title,Map,Gone", "", "Title,Gone")]
    [InlineData("", "", "", "")]
    public void The_music_check_names_what_is_only_in_the_folder_or_only_in_the_list(string folder, string list, string onlyFolder, string onlyList)
    {
        // string.Split turns empty text into one empty name, not into none, so that case is
        // handled apart.
        static string[] Split(string s) => s.Length == 0 ? Array.Empty<string>() : s.Split(',');
        var (inFolder, inList) = BGMDiffChecker.Compare(Split(folder), Split(list));
        Assert.Equal(Split(onlyFolder), inFolder);
        Assert.Equal(Split(onlyList), inList);
    }

    [Fact]
    public void The_games_music_and_its_list_agree()
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        // Cuts the folder prefix off each asset path, leaving names in the form MusicNames uses;
        // with the prefix on, nothing would match.
        var folder = catalog.AssetPaths.Where(p => p.StartsWith(BGMDiffChecker.Folder, StringComparison.Ordinal)).Select(p => p[BGMDiffChecker.Folder.Length..]);
        var (inFolder, inList) = BGMDiffChecker.Compare(folder, Morvane.Content.Sound.SoundContent.MusicNames());
        Assert.Empty(inFolder);
        Assert.Empty(inList);
    }
}
