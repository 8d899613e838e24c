/*
 * Checks the configuration, review prompts, preference flags and analytics events of a headless
 * game. The tests that touch game state build a host or a ProfileFixture and work inside
 * Host.With, which makes that host's game the current one, so the static members answer for it.
 * The fixture is created with initData false, so Config.Init has not run until a test asks for it.
 * Launched is the path for tests that need configured values: it runs Init and waits for the
 * remote fetch to end before handing the fixture over.
 */
using Morvane;
using Platform;

namespace Game.Tests.Profile;

public class ConfigTests
{
    /// <summary>
    /// The remote file is written in beforeStart, before the scene loads; a null remote writes no
    /// file. The caller owns the fixture and must dispose it.
    /// </summary>
    private static ProfileFixture Launched(string? remote = null, bool failFetch = false)
    {
        var f = new ProfileFixture(initData: false, beforeStart: h =>
        {
            if (remote != null) File.WriteAllText(Path.Combine(h.Engine.DataFolder, "remote-config.json"), remote);
        });
        ((RemoteConfigStandIn)f.Host.Engine.Services.RemoteConfig).FailFetch = failFetch;
        // FailFetch has to be set before this call, or a fetch following Init could succeed.
        f.Host.With(Config.Init);
        f.Host.RunUntil(() => f.Host.With(() => !FirebaseManager.Instance!.IsFetchingRemoteData), 300);
        return f;
    }

    [Fact]
    public void Each_game_holds_its_own_configuration()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        a.With(() =>
        {
            Config.useFirebase = false;
            Config.Init();
            Config.MaxAvailableChapter = 3;
            Config.IsLoginStamp = true;
        });
        // Game b has not run Init, so its localValues are empty and its members still hold their
        // starting values, although a has changed the same static names.
        b.With(() =>
        {
            Assert.True(Config.useFirebase);
            Assert.Empty(Config.localValues);
            Assert.Equal((7, false), (Config.MaxAvailableChapter, Config.IsLoginStamp));
        });
        // Going back to a shows that b's turn disturbed nothing: 40 comes from a's own Init, 3 and
        // true from its assignments.
        a.With(() =>
        {
            Assert.Equal(40, Config.SkipPrice);
            Assert.Equal((3, true), (Config.MaxAvailableChapter, Config.IsLoginStamp));
        });
    }

    [Fact]
    public void The_services_become_ready_after_their_check()
    {
        using var f = new ProfileFixture(initData: false);
        f.Host.With(() =>
        {
            Assert.True(FirebaseManager.Instance!.IsReady);
            Assert.False(FirebaseManager.Instance.IsFetchingRemoteData);
        });
    }

    [Fact]
    public void Before_the_defaults_are_installed_every_key_reads_0()
    {
        using var f = new ProfileFixture(initData: false);
        // SkipPrice reads 0 here and not its default of 40, because the defaults come in with
        // Config.Init.
        f.Host.With(() => Assert.Equal((0, false), (Config.SkipPrice, Config.IsShowCMP)));
    }

    [Fact]
    public void A_failed_fetch_clears_the_flag_and_leaves_every_local_default()
    {
        // The remote file offers 99, so a failure that was ignored would show up as 99 where 40 is
        // expected.
        using var f = Launched(remote: """{"SkipPrice": 99}""", failFetch: true);
        f.Host.With(() =>
        {
            Assert.False(FirebaseManager.Instance!.IsFetchingRemoteData);
            // The key is part of both tuples so that a failing comparison names it.
            foreach (var (key, value) in Config.Defaults) Assert.Equal((key, value), (key, Config.GetInt(key)));
            Assert.Equal(40, Config.SkipPrice);
            Assert.Equal(21600, Config.CoinVideoRewardInterval);
            Assert.True(Config.IsShowCMP);
        });
    }

    /// <summary>
    /// The json argument is pasted in raw, so its inner quotes decide between a JSON string and a
    /// JSON number. Spaces and a sign are accepted (" -3 " gives -3), while "1.5", an empty string
    /// and "forty" give 0, not the local default of 40.
    /// </summary>
    [Theory]
    [InlineData("\"12\"", 12)]
    [InlineData("12", 12)]
    [InlineData("\" -3 \"", -3)]
    [InlineData("\"1.5\"", 0)]
    [InlineData("\"\"", 0)]
    [InlineData("\"forty\"", 0)]
    public void A_fetched_value_is_read_as_a_whole_number_or_0(string json, int expected)
    {
        using var f = Launched(remote: $$"""{"SkipPrice": {{json}}}""");
        f.Host.With(() =>
        {
            Assert.Equal(expected, Config.SkipPrice);
            // A key missing from the remote document keeps its local default.
            Assert.Equal(20, Config.HintPrice1);
        });
    }

    /// <summary>
    /// Without remote values stage 23 asks for prompt 1, stage 69 for prompt 2, and stage 24 gets
    /// -1 for none. The last row moves the second prompt to 23 too, and the answer 1 shows that the
    /// first match wins.
    /// </summary>
    [Theory]
    [InlineData(null, 23, 1)]
    [InlineData(null, 69, 2)]
    [InlineData(null, 24, -1)]
    [InlineData("""{"ReviewLevel2": 23}""", 23, 1)]
    public void The_review_prompt_of_a_stage(string? remote, int stage, int prompt)
    {
        using var f = Launched(remote);
        f.Host.With(() => Assert.Equal(prompt, Config.IsShowReviewPopup(stage)));
    }

    [Fact]
    public void A_review_prompt_shown_is_kept_in_the_preferences()
    {
        using var f = Launched();
        f.Host.With(() =>
        {
            Assert.False(Config.IsReviewShowen(1));
            Config.ShowReview(1);
            Config.ShowReviewOnEnding();
            Assert.True(Config.IsReviewShowen(1));
            Assert.False(Config.IsReviewShowen(2));
            // A second Preferences object reads the file itself, so the values must have reached
            // the disk and not just memory.
            var stored = new Preferences(f.Host.Engine.Prefs.FilePath);
            Assert.Equal((1, 1), (stored.GetInt("Review1"), stored.GetInt("ReviewOnEnding")));
            Assert.True(Config.IsReviewShowenOnEnding());
        });
    }

    /// <summary>
    /// Directions 0 to 3 run clockwise from (0, 1); numbers outside that range give the zero vector
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 0, -1)]
    [InlineData(3, -1, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void Directions_turn_into_unit_steps(int dir, int x, int y)
        => Assert.Equal(new Vector2Int(x, y), Common.DirToVec(dir));

    [Fact]
    public void The_lighthouse_is_lit_in_the_dragon_stone_level()
        => Assert.Equal((293, 293), (Common.LIGHTHOUSE_FIRED_LEVEL, Common.USE_DRAGONSTONE_LEVEL));

    [Fact]
    public void Preference_flags_are_written_at_once()
    {
        using var f = new ProfileFixture(initData: false);
        f.Host.With(() =>
        {
            Common.SetFlag(Common.HEADER_HINT, true);
            Assert.True(Common.GetFlag(Common.HEADER_HINT));
            // The test makes no save call, so finding 1 in a fresh read of the file means SetFlag
            // wrote it.
            Assert.Equal(1, new Preferences(f.Host.Engine.Prefs.FilePath).GetInt(Common.HEADER_HINT));
            Assert.Equal(7, Common.GetInt("Missing", 7));
        });
    }

    [Fact]
    public void Unavailable_services_stay_not_ready_and_send_no_event()
    {
        // The service is switched off in beforeStart because the managers ask for its availability
        // once the scene has loaded.
        using var f = new ProfileFixture(initData: false, beforeStart: h => ((FileAnalytics)h.Engine.Services.Analytics).Available = false);
        // The extra frames leave room for a late answer, which must still not make the manager
        // ready.
        f.Host.RunFrames(3);
        f.Host.With(() =>
        {
            Assert.False(FirebaseManager.Instance!.IsReady);
            AnalyticsManager.Instance!.LevelComplete(3);
        });
        Assert.Empty(f.Events);
    }

    [Fact]
    public void Figure_point_thresholds_are_sent_by_name()
    {
        using var f = new ProfileFixture(initData: false);
        f.Host.With(() => AnalyticsManager.Instance!.GetFP(50));
        Assert.Equal(["get_fp50"], f.Events);
    }
}
