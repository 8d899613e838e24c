/*
 * Exercises the collecting side of the user profile: figures, bonus sets, one-off coins, story
 * items and the demon gacha, along with first-match lookups in the data records. Profile tests
 * open a ProfileFixture, run their body through its Host.With, change state through f.User and
 * compare f.Writes, the ordered list of save keys written. Writes keeps growing until a test
 * clears it, so the clear belongs just before the calls being measured. Where a Load method is
 * called midway, the asserts after it judge what was saved. Catalogues are scene components, so a
 * test has to add one before a lookup can find anything.
 */
using Game.Tests.Profile;
using Morvane;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Currency;

public class CollectionTests
{
    [Fact]
    public void A_stage_reward_is_the_first_entry_for_the_stage_and_nothing_without_one()
    {
        // In each entry the first number is the stage and the second the amount. Stage 3 appears
        // twice so that only a first-match lookup gives 5; taking the last entry would give 9 and
        // adding them up 14.
        var set = new SpBonusLevelData { id = 2, rewards = [new Vector2Int(3, 5), new Vector2Int(3, 9)] };
        Assert.Equal(5, set.GetRewardNum(3));
        Assert.Equal(0, set.GetRewardNum(4));
        // A missing reward list counts as no reward and must not throw.
        Assert.Equal(0, new SpBonusLevelData { rewards = null }.GetRewardNum(3));
    }

    /// <summary>
    /// An ordinary figure shows its number as it is, while the special one numbered 1002 shows as
    /// SP2, without its thousand.
    /// </summary>
    [Theory]
    [InlineData(12, false, "no.12")]
    [InlineData(1002, true, "no.SP2")]
    public void Figures_show_their_display_number(int no, bool special, string shown)
        => Assert.Equal(shown, new FigureData { no = no, IsSpecial = special }.DisplayNumber);

    [Fact]
    public void Catalogue_lookups_take_the_first_record_with_the_id_and_none_for_an_unknown_id()
    {
        // Id 1 is repeated on purpose, with 10 before 30, so the order of the list decides which
        // record is returned.
        var figures = new FigureDatabase { datas = [new() { id = 1, no = 10 }, new() { id = 2, no = 20 }, new() { id = 1, no = 30 }] };
        Assert.Equal(10, figures.GetFigureData(1)!.no);
        Assert.Null(figures.GetFigureData(9));
        var rewards = new FigureRewardDatabase { datas = [new() { id = 4, fp = 50 }, new() { id = 4, fp = 100 }] };
        Assert.Equal(50, rewards.GetFigureRewardData(4)!.fp);
        Assert.Null(rewards.GetFigureRewardData(5));
        var sets = new SpBonusLevelDatabase { datas = [new() { id = 7, numLevel = 3 }, new() { id = 7, numLevel = 8 }] };
        Assert.Equal(3, sets.GetSpBonusLevelData(7)!.numLevel);
        Assert.Null(sets.GetSpBonusLevelData(1));
    }

    [Fact]
    public void Figures_count_copies_and_keep_their_new_mark_until_looked_at()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            // A figure that was never added has no copies and no new mark, and the update answers
            // false because it has nothing to change.
            Assert.Equal(0, f.User.NumFigure(5));
            Assert.False(f.User.IsNewFigure(5));
            Assert.False(f.User.UpdateFigureNewState(5));
            f.Writes.Clear();
            var first = f.User.AddFigure(5);
            // Compared before the second copy is added, as that call may add to the list and this
            // check expects a single entry.
            Assert.Equal(["FigureData"], f.Writes);
            // A second copy gives back the same record with a higher count; a separate record
            // would split the count and the new mark.
            Assert.Same(first, f.User.AddFigure(5));
            Assert.Equal(2, f.User.NumFigure(5));
            Assert.True(f.User.IsNewFigureAny);
            // The result tells whether this call removed the mark, so it is true once and false
            // when repeated.
            Assert.True(f.User.UpdateFigureNewState(5));
            Assert.False(f.User.UpdateFigureNewState(5));
            Assert.False(f.User.IsNewFigureAny);
            // Reloading shows that both the count of 2 and the removed mark reached the save.
            f.User.LoadUserFigureData();
            Assert.Equal(2, f.User.NumFigure(5));
            Assert.False(f.User.IsNewFigure(5));
        });
    }

    /// <summary>
    /// Fills the scene catalogue with the wanted numbers of ordinary and special figures, plus one
    /// tied to chapter 5. Ordinary ids run from 1, special ids from 100, and the chapter figure has
    /// 99, so ordinary must stay below 99 to keep the ids distinct. It enters Host.With by itself.
    /// </summary>
    private static void AddFigureMaster(ProfileFixture f, int ordinary, int special) => f.Host.With(() =>
    {
        var master = new SceneObject("Figures").AddComponent<FigureMaster>();
        for (int i = 0; i < ordinary; i++) master.db.datas.Add(new FigureData { id = i + 1, unlockChapter = -1 });
        for (int i = 0; i < special; i++) master.db.datas.Add(new FigureData { id = 100 + i, unlockChapter = -1, IsSpecial = true });
        // A figure of a later chapter is not yet on offer.
        master.db.datas.Add(new FigureData { id = 99, unlockChapter = 5 });
    });

    [Fact]
    public void The_new_figures_notice_waits_for_a_second_visit_and_ends_at_the_gacha_count()
    {
        using var f = new ProfileFixture();
        // With no figure catalogue in the scene the badge stays off instead of failing.
        f.Host.With(() => Assert.False(f.User.IsShowNewBadgeOnGachaButton()));
        AddFigureMaster(f, ordinary: 3, special: 2);
        f.Host.With(() =>
        {
            // The catalogue holds 3 + 2 + 1 = 6 figures, but the special ones and the one for
            // chapter 5 are not counted, which leaves 3.
            Assert.Equal(3, FigureMaster.Instance!.NumFigureInGacha());
            Assert.True(f.User.IsShowNewBadgeOnGachaButton());
            // The badge already shows at this point while the message still holds back; it needs
            // the notice to have been ended once.
            Assert.False(f.User.IsShowNewFigureMessage());
            f.Writes.Clear();
            f.User.EndShowNewFigureMessage();
            Assert.Equal(["FlagData"], f.Writes);
            Assert.False(f.User.IsShowNewBadgeOnGachaButton());
            // The notice was ended with 3 figures in the gacha. This fourth one takes the count
            // past that, so there is something new to announce.
            FigureMaster.Instance!.db.datas.Add(new FigureData { id = 50, unlockChapter = -1 });
            Assert.True(f.User.IsShowNewFigureMessage());
        });
    }

    [Fact]
    public void A_bonus_set_keeps_its_highest_cleared_stage()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            Assert.Equal(0, f.User.GetUserSpBonusLevelClearedStage(2));
            Assert.True(f.User.IsSpBonusLevelNew(2));
            f.User.ClearSpBonusLevel(2, 5);
            f.Writes.Clear();
            // A lower stage and then an equal one: neither may change the record or cause a write.
            f.User.ClearSpBonusLevel(2, 3);
            f.User.ClearSpBonusLevel(2, 5);
            Assert.Empty(f.Writes);
            Assert.Equal(5, f.User.GetUserSpBonusLevelClearedStage(2));
            f.User.SetSpBonusLevelIsNotNew(2);
            f.User.SetSpBonusLevelIsNotNew(2);
            // Writes has not been cleared since before the two repeated clears, so this single
            // entry also shows that the second SetSpBonusLevelIsNotNew wrote nothing.
            Assert.Equal(["SpBonusLevelData"], f.Writes);
            Assert.False(f.User.IsSpBonusLevelNew(2));
        });
    }

    [Fact]
    public void A_bonus_stage_reward_is_paid_once_and_only_after_the_stage_is_cleared()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            // Starting from zero makes the final 10 mean exactly one payment.
            f.User.userData.Coin = 0;
            // Set 3 has no cleared stage yet, so even its first stage pays nothing.
            Assert.False(f.User.AquiredSpBonusReward(3, 1, 10));
            f.User.ClearSpBonusLevel(3, 2);
            // The set is cleared up to stage 2, so stage 4 is still out of reach.
            Assert.False(f.User.AquiredSpBonusReward(3, 4, 10));
            Assert.False(f.User.IsAquiredSpBonusReward(3, 2));
            f.Writes.Clear();
            Assert.True(f.User.AquiredSpBonusReward(3, 2, 10));
            // The order counts here: the coins are written first and the set's record second.
            Assert.Equal(["Coin", "SpBonusLevelData"], f.Writes);
            Assert.False(f.User.AquiredSpBonusReward(3, 2, 10));
            Assert.True(f.User.IsAquiredSpBonusReward(3, 2));
            Assert.Equal(10, f.User.Coin);
        });
    }

    [Fact]
    public void Bonus_hints_unlock_once_per_stage()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            Assert.False(f.User.IsSpBonusHintUnlocked(4, 2));
            f.Writes.Clear();
            f.User.UnlockSpBonusHint(4, 2);
            // The repeat must find the hint already unlocked and leave the save alone.
            f.User.UnlockSpBonusHint(4, 2);
            Assert.Equal(["SpBonusLevelData"], f.Writes);
            Assert.True(f.User.IsSpBonusHintUnlocked(4, 2));
            Assert.False(f.User.IsSpBonusHintUnlocked(4, 3));
        });
    }

    [Fact]
    public void Selecting_a_set_starts_at_stage_zero_and_finds_the_set_in_the_scene_catalogue()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            Assert.Equal((1, 1), (f.User.SelectedSpBonusLevelId, f.User.SelectedSpBonusStage));
            // The default selection is set 1, but without a catalogue in the scene its data is
            // null.
            Assert.Null(f.User.SelectedSpBonusLevelData);
            var master = new SceneObject("Sets").AddComponent<SpBonusLevelMaster>();
            master.db.datas.Add(new SpBonusLevelData { id = 6, numLevel = 12 });
            f.User.SetSpBonusLevel(6);
            // The stage was 1 before, so selecting a set really does reset it to 0.
            Assert.Equal(0, f.User.SelectedSpBonusStage);
            Assert.Equal(12, f.User.SelectedSpBonusLevelData!.numLevel);
        });
    }

    [Fact]
    public void A_special_coin_is_taken_once()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.User.userData.Coin = 3;
            f.Writes.Clear();
            Assert.True(f.User.AquireSpZenthicCoin(11));
            Assert.False(f.User.AquireSpZenthicCoin(11));
            Assert.Equal(4, f.User.Coin);
            // One write of each key for two calls, the flag ahead of the coin; the refused second
            // call adds neither.
            Assert.Equal(["FlagData", "Coin"], f.Writes);
            Assert.True(f.User.IsSpZenthicCoinAquired(11));
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_demon_figure_swaps_the_medal_badge_for_the_figurine_and_writes_the_flags_once(bool hadMedalBadge)
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            // The medal badge goes straight into the list, so the test covers both removing a
            // badge that is there and finding none to remove.
            if (hadMedalBadge) f.User.userData.flagData!.itemNotificationIds.Add(User.ITEM_DEMON_MEDAL);
            f.Writes.Clear();
            f.User.AquireDemonFigure();
            // Winning the figure, adding one badge and removing the other share one write; saving
            // after each step would list the key several times.
            Assert.Equal(["FlagData"], f.Writes);
            Assert.True(f.User.IsDemonFigureAquired);
            Assert.True(f.User.IsItemBadge(User.ITEM_DEMON_FIGURINE));
            Assert.False(f.User.IsItemBadge(User.ITEM_DEMON_MEDAL));
        });
    }

    [Fact]
    public void Story_flags_give_their_badges_once_and_write_the_flags()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.User.SetDragonStoneBroken();
            // Repeating the call must not give its badges again, or the list below would hold
            // duplicates.
            f.User.SetDragonStoneBroken();
            f.User.AquireTabletMemory();
            f.User.AquireIlmasLetter();
            // Three different setters give four badges, in the order of the calls.
            Assert.Equal([12, 13, 18, 19], f.User.userData.flagData!.itemNotificationIds);
            Assert.True(f.User.IsDragonStoneBroken && f.User.IsTabletMemoryAquired && f.User.IsIlmasLetterAquired);
            Assert.True(f.User.IsIventoryBadge);
            Assert.True(f.User.RemoveItemBadge(13));
            Assert.False(f.User.RemoveItemBadge(13));
            f.User.SetChapter7SpecialLevelStep(2);
            f.User.SetGachaMessageFlag();
            f.User.SetInventoryMessageFlag();
            f.User.LoadUserFlagData();
            // Read after the reload, so badge 13 must be gone from the save as well as from
            // memory.
            Assert.Equal([12, 18, 19], f.User.userData.flagData!.itemNotificationIds);
            Assert.Equal(2, f.User.chapter7SpecialLevelStep);
            Assert.True(f.User.IsShowGachaMessage && f.User.IsShowInventoryMessage);
        });
    }

    /// <summary>
    /// Scene component that names the level unlocking an item: 3 for the demon medal, null for any
    /// other type. The user code is not handed this object; the test only adds it to the scene.
    /// </summary>
    private sealed class Items : Component, IStoryItemUnlockLevels
    {
        public int? UnlockLevelIdOf(int type) => type == User.ITEM_DEMON_MEDAL ? 3 : null;
    }

    [Fact]
    public void The_demon_gacha_shows_once_the_medal_level_is_cleared_and_until_the_figure_is_won()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            Assert.False(f.User.IsShowDemonGacha());
            new SceneObject("Items").AddComponent<Items>();
            // The unlock level is now known, but level 3 is not cleared yet, so the gacha stays
            // hidden.
            Assert.False(f.User.IsShowDemonGacha());
            f.User.StageCleared(f.Data(ProfileFixture.StageOf(3)), true);
            Assert.True(f.User.IsShowDemonGacha());
            f.User.AquireDemonFigure();
            Assert.False(f.User.IsShowDemonGacha());
        });
    }
}
