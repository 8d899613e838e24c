/*
 * Checks which stages a clear or a skip opens, and the progress queries built on the same level
 * records. Each test takes a fixture whose profile is already loaded, so stage 1 is open from the
 * start, and works on User inside Host.With. Records are often changed directly to set up a case,
 * which writes nothing, and f.Writes is cleared where the saves of the tested call are counted.
 * Calls that take LevelData or a stage number use the position in the fixture's WorldLevels, which
 * from stage 5 on differs from the level id.
 */
using Kestrune.Engine;
using Morvane.Data;

namespace Game.Tests.Profile;

public class UnlockRuleTests
{
    /// <summary>
    /// A clear on a prepared profile: <paramref name="state"/> lists stages as "7u" (unlocked), "7c" (cleared)
    /// or "7s" (skipped); the cleared stage is unlocked too. The stages it newly unlocks and the writes of the
    /// level records are checked, and the store must hold what memory holds.
    /// </summary>
    [Theory]
    [InlineData("next world stage", "", 1, "2")]
    [InlineData("next stage already open", "2u", 1, "")]
    [InlineData("two bonus stages chained to one level, and the next stage", "", 2, "3 1001 1002")]
    [InlineData("bonus chain from a bonus stage", "", 1003, "1004")]
    [InlineData("a bonus stage never opens by number", "", 1004, "")]
    [InlineData("a bonus stage chained to the last level of chapter 7", "", 13, "1006")]
    [InlineData("the hub opens every route's first level, not the next stage", "", 5, "7 9 10")]
    [InlineData("a route's first level opens the next stage", "", 7, "8")]
    [InlineData("the last finale opens 323", "9c 11s", 8, "12")]
    [InlineData("a finale with another route open opens nothing", "9c", 8, "")]
    [InlineData("a finale whose 323 is open already", "9c 11c 12u", 8, "")]
    [InlineData("323 opens the next stage", "", 12, "13")]
    [InlineData("chapter 3's last level opens the next stage and its bonus chain", "", 4, "5 1003")]
    public void A_clear_unlocks(string name, string state, int stage, string expected)
    {
        // In the fixture's map stage 5 is level 336, the hub; stages 7, 9 and 10 are 401, 411 and
        // 421, which start the three routes; stages 8, 9 and 11 end them; stage 12 is level 323
        // and stage 13 is level 12.
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            var user = f.User;
            foreach (var item in state.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // "11s" splits into stage 11 and the mark s.
                var r = user.GetUserLevelData(int.Parse(item[..^1]));
                r.isUnlocked = true;
                // A skipped stage is a cleared one too, so s sets both flags.
                if (item[^1] is 'c' or 's') r.isCleared = true;
                if (item[^1] == 's') r.isSkipped = true;
            }
            // The stage is opened before the snapshot, so it does not count as newly unlocked.
            user.UnlockStage(stage, true);
            var before = Unlocked(user.userData.levelData!);
            f.Writes.Clear();

            user.StageCleared(f.Data(stage), false);

            var now = Unlocked(user.userData.levelData!);
            // Worked for "9c 11s" and stage 8: 1, 8, 9 and 11 are open before, 12 joins them, and
            // the difference is "12". Sorting is by number, so 7 comes before 10.
            Assert.Equal(expected, string.Join(' ', now.Except(before).Order()));
            // One write is expected however many stages open, and also when none does.
            Assert.Equal(["LevelData"], f.Writes);
            // Compares the stored records with memory, so a stage opened after the save would fail
            // here.
            Assert.Equal(now, Unlocked((List<UserLevelData>)BinaryLoader.Load("LevelData")!));
            Assert.True(user.IsCleared(stage), name);
        });
    }

    /// <summary>
    /// Sorted, so that comparing two lists does not depend on the order of the records.
    /// </summary>
    private static List<int> Unlocked(List<UserLevelData> records) => records.Where(r => r.isUnlocked).Select(r => r.stage).Order().ToList();

    [Fact]
    public void A_second_clear_sends_no_event_and_does_not_mark_a_skip_but_still_runs_the_rule()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            var data = f.Data(7);
            f.User.UnlockStage(7, true);
            f.User.StageCleared(data, false);
            // Stage 8 is closed again by hand; finding it open later proves that the second clear
            // ran the unlock rule.
            f.User.GetUserLevelData(8).isUnlocked = false;
            f.User.SkipStage(data);
            var r = f.User.GetUserLevelData(7);
            Assert.True(r.isCleared);
            // The stage was cleared by play first, and a later skip must not relabel it.
            Assert.False(r.isSkipped);
            Assert.True(f.User.IsUnlocked(8));
        });
        // The event carries the stage number 7, not the level id 401, and the skip adds no second
        // one.
        Assert.Equal(["level_complete7"], f.Events);
    }

    [Fact]
    public void A_skip_counts_as_cleared()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.User.SkipStage(f.Data(3));
            Assert.True(f.User.GetUserLevelData(3) is { isCleared: true, isSkipped: true });
            Assert.True(f.User.IsLevelClearedByLevelId(3));
            Assert.True(f.User.IsUnlocked(4));
        });
    }

    [Fact]
    public void The_first_start_is_recorded_once()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.Writes.Clear();
            f.User.StartLevel(f.Data(1));
            // The second start finds isLaunched set and must not write again.
            f.User.StartLevel(f.Data(1));
            Assert.True(f.User.GetUserLevelData(1).isLaunched);
            Assert.Equal(["LevelData"], f.Writes);
        });
    }

    /// <summary>
    /// The answer is one more than the highest chapter whose last level is cleared: level 3 ends
    /// chapter 0 and gives 1, level 4 ends chapter 3 and gives 4, level 12 ends chapter 7 and gives
    /// 8. With nothing cleared it is 0.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("3", 1)]
    [InlineData("4", 4)]
    [InlineData("3 4 12", 8)]
    public void The_current_chapter_follows_the_highest_cleared_chapter_end(string clearedLevels, int chapter)
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            // These are level ids, not stages: 12 means stage 13.
            foreach (var id in clearedLevels.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                f.User.GetUserLevelDataByLevelId(int.Parse(id)).isCleared = true;
            Assert.Equal(chapter, f.User.CurrentChapter());
        });
    }

    [Fact]
    public void The_latest_level_is_the_highest_unlocked_world_stage()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            Assert.Equal(1, f.User.GetLatestLevel!.stage);
            f.User.UnlockStage(4, false);
            // A bonus stage has a higher number than the world stages but must not become the
            // latest level.
            f.User.UnlockStage(1003, false);
            f.User.GetUserLevelData(77).isUnlocked = true; // no definition there
            Assert.Equal(4, f.User.GetLatestLevel!.stage);
            Assert.Equal(4, ((Morvane.IPlayerProgress)f.User).GetLatestLevel()!.level);
        });
    }

    [Fact]
    public void The_bonus_badge_shows_while_an_unlocked_bonus_stage_was_never_started()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            Assert.False(f.User.IsShowBadgeOnMenu());
            f.User.UnlockStage(1001, false);
            Assert.True(f.User.IsShowBadgeOnMenu());
            f.User.StartLevel(f.Data(1001));
            Assert.False(f.User.IsShowBadgeOnMenu());
        });
    }

    [Fact]
    public void Hints_used_only_grow()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.Writes.Clear();
            f.User.UseHint(2, 2);
            // A lower hint state is ignored and not saved, which is why one write is expected for
            // two calls.
            f.User.UseHint(2, 1);
            Assert.Equal(2, f.User.GetUserLevelData(2).UseHintState);
            Assert.Equal(["LevelData"], f.Writes);
        });
    }

    [Fact]
    public void A_hidden_coin_taken_twice_adds_one_coin()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            Assert.True(f.User.AquireZenthicCoin(3));
            // The second call also answers true, so the return value does not tell whether a coin
            // was added; the count of 1 does.
            Assert.True(f.User.AquireZenthicCoin(3));
            Assert.Equal(1, f.User.Coin);
            Assert.Equal(1, BinaryLoader.Load("Coin"));
            Assert.True(f.User.IsZenthicCoinAquired(3));
        });
    }

    [Fact]
    public void A_level_id_outside_the_catalogue_answers_a_default_record_that_is_never_stored()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            int count = f.User.userData.levelData!.Count;
            var r = f.User.GetUserLevelDataByLevelId(4242);
            Assert.True(r is { stage: 0, level: 0, isUnlocked: false, isCleared: false });
            Assert.False(f.User.IsLevelClearedByLevelId(4242));
            // Answers true here as well, though no coin is added and no record is created.
            Assert.True(f.User.AquireZenthicCoin(4242));
            Assert.Equal(0, f.User.Coin);
            Assert.Equal(count, f.User.userData.levelData!.Count);
        });
    }

    [Fact]
    public void A_level_clear_raises_the_badge_of_the_story_item_it_unlocks_once()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            // The catalogue must be in the scene before the clear. Without such a component a
            // clear writes LevelData alone, as the unlock cases show.
            new Platform.SceneObject("Items").AddComponent<ItemsUnlockedAtLevel2>();
            f.Writes.Clear();
            f.User.StageCleared(f.Data(2), false);
            Assert.Equal([6], f.User.userData.flagData!.itemNotificationIds);
            // The flag record is saved before the level records.
            Assert.Equal(["FlagData", "LevelData"], f.Writes);
            Assert.Equal([6], ((UserFlagData)BinaryLoader.Load("FlagData")!).itemNotificationIds);
        });
    }

    /// <summary>
    /// Links level 2 to item type 6 and answers null for other levels, which means that no item is
    /// unlocked.
    /// </summary>
    private sealed class ItemsUnlockedAtLevel2 : Platform.Component, Morvane.IStoryItemCatalogue
    {
        public int? ItemTypeUnlockedBy(int levelId) => levelId == 2 ? 6 : null;
    }
}
