/*
 * Exercises the capsule machine against a throwaway player profile. A typical test registers the
 * figures that can be drawn, builds a machine with AddMachine, gives the profile coins, presses a
 * button and then reads both the machine's lists and the profile. Scene objects are touched inside
 * Host.With, and time passes only through the RunSeconds or RunFrames calls made between those
 * blocks, so checks in the same block as a press see the state before any animation frame. The
 * threshold and listing rules are static functions, tested on plain data without a host.
 */
using Game.Tests.Profile;
using Kestrune.UI;
using Morvane;
using Morvane.Data;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Collection;

/// <summary>The capsule machine's payment, spins and results, the rewards it announces, and the figure-point views.</summary>
public class GachaMachineTests
{
    /// <summary>
    /// Builds a machine with a coin counter, the five-spin button with its cover, and the
    /// special-spin hint. The counter needs both its Text style and its text target. A test that
    /// reaches another scene reference of the machine has to set it first.
    /// </summary>
    private static Gacha AddMachine(ProfileFixture f) => f.Host.With(() =>
    {
        var g = new SceneObject("Machine").AddComponent<Gacha>();
        var counter = new SceneObject("Coins").AddComponent<Platform.UI.Text>();
        g.animNumCoin = counter.SceneObject.AddComponent<AnimationNumber>();
        g.animNumCoin.style = AnimationNumber.Style.Text;
        g.animNumCoin.text = counter;
        g.spinButton5 = new SceneObject("Spin5").AddComponent<Button>();
        g.spinButton5Cover = new SceneObject("Cover");
        g.specialEffect = new SceneObject("Special");
        return g;
    });

    /// <summary>
    /// The interval must be above zero as well as divide the number. Zero has no remainder to take,
    /// and -10 needs its own check because 10 % -10 is 0 in C#, which would otherwise pass as
    /// special.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(20, 10, true)]
    [InlineData(9, 10, false)]
    [InlineData(5, 0, false)]
    [InlineData(10, -10, false)]
    [InlineData(3, 3, true)]
    public void Spins_whose_number_is_a_multiple_of_a_positive_interval_are_special(long n, int interval, bool special)
        => Assert.Equal(special, Gacha.IsSpecialSpin(n, interval));

    [Fact]
    public void The_hint_shows_before_the_tenth_spin_and_a_batch_from_eight_covers_the_special_tenth()
    {
        using var f = new ProfileFixture();
        GachaDrawTests.AddMaster(f, GachaDrawTests.Pool());
        var g = AddMachine(f);
        f.Host.With(() =>
        {
            // Nine spins are done, so the next is number 10 and the hint is due.
            f.User.SetSpinCount(9, true);
            g.InitState(false);
            Assert.True(g.specialEffect!.ActiveSelf);
            // From a count of 8 the batch makes spins 9 to 13. It passes the tenth without landing
            // on it, so afterwards the next spin is 14 and the hint must be gone.
            f.User.SetSpinCount(8, true);
            f.User.AddCoin(5);
            g.OnPressSpin5Button();
            Assert.Equal(13, f.User.SpinCount);
            g.InitState(false);
            Assert.False(g.specialEffect.ActiveSelf);
        });
    }

    [Fact]
    public void A_spin_that_cannot_be_paid_changes_nothing()
    {
        using var f = new ProfileFixture();
        GachaDrawTests.AddMaster(f, GachaDrawTests.Pool());
        var g = AddMachine(f);
        f.Host.With(() =>
        {
            f.User.AddCoin(4);
            // Adding the coins may itself be recorded, so the log is emptied to leave only what
            // the press writes.
            f.Writes.Clear();
            // Four coins are one short of the batch. The press is refused whole, not cut down to
            // four spins.
            g.OnPressSpin5Button();
            Assert.Equal(4, f.User.Coin);
            Assert.Equal(0, f.User.SpinCount);
            Assert.Equal(0, f.User.FP);
            Assert.Empty(g.results);
            Assert.Empty(f.Writes);
            Assert.False(g.isOpening);
            // The refusal must not leave the machine busy: the same machine still sells a single
            // spin at once, 4 - 1 = 3 coins.
            g.OnPressSpinButton();
            Assert.Equal(3, f.User.Coin);
            Assert.Equal(1, f.User.SpinCount);
            Assert.Single(g.results);
        });
    }

    [Fact]
    public void A_machine_with_no_figure_to_give_takes_no_coin()
    {
        using var f = new ProfileFixture();
        // The only figure opens at chapter 5, which the fresh profile has not reached, so there is
        // nothing to draw. That has to be found out before the coin is taken or the spin counted.
        GachaDrawTests.AddMaster(f, [new FigureData { id = 1, rarity = 1, unlockChapter = 5 }]);
        var g = AddMachine(f);
        f.Host.With(() =>
        {
            f.User.AddCoin(3);
            f.Writes.Clear();
            g.OnPressSpinButton();
            Assert.Equal(3, f.User.Coin);
            Assert.Equal(0, f.User.SpinCount);
            Assert.Empty(f.Writes);
        });
    }

    [Fact]
    public void The_five_spin_button_waits_for_five_coins()
    {
        using var f = new ProfileFixture();
        GachaDrawTests.AddMaster(f, GachaDrawTests.Pool());
        var g = AddMachine(f);
        f.Host.With(() =>
        {
            f.User.AddCoin(4);
            // InitState sets the button and its cover from the coins held at that moment, so it is
            // called again after the fifth coin. The cover is always checked as the opposite of
            // the button.
            g.InitState(false);
            Assert.False(g.spinButton5!.Interactable);
            Assert.True(g.spinButton5Cover!.ActiveSelf);
            f.User.AddCoin(1);
            g.InitState(false);
            Assert.True(g.spinButton5.Interactable);
            Assert.False(g.spinButton5Cover.ActiveSelf);
        });
    }

    [Fact]
    public void A_batch_that_draws_one_new_figure_again_marks_only_the_first_copy_new_and_saves_before_the_animation()
    {
        using var f = new ProfileFixture();
        // With one figure in the pool every draw must give id 7, so the outcome is fixed although
        // the machine draws at random.
        GachaDrawTests.AddMaster(f, [new FigureData { id = 7, rarity = 2 }]);
        var g = AddMachine(f);
        f.Host.With(() =>
        {
            f.User.AddCoin(5);
            f.Writes.Clear();
            g.OnPressSpin5Button();
            // The flags stand in the order of the draws. Newness has to take account of earlier
            // draws in the same batch, otherwise all five copies would be marked new.
            Assert.Equal([true, false, false, false, false], g.resultNewList);
            Assert.Equal(5, g.results.Count);
            // The first copy of this rarity 2 figure earns 3 points and each of the four repeats
            // earns 2, so 3 + 8 = 11.
            Assert.Equal(3 + 2 * 4, g.currentAddFp);
            Assert.Equal(11, f.User.FP);
            Assert.Equal(5, f.User.NumFigure(7));
            Assert.Equal(0, f.User.Coin);
            Assert.Equal(5, f.User.SpinCount);
            // No frame has run since the press, so coins, figures and points are already settled
            // and the writes made while the opening is still to be played.
            Assert.Contains("SpinCount", f.Writes);
            Assert.Contains("FigureData", f.Writes);
            Assert.True(g.isOpening);
        });
    }

    [Fact]
    public void At_the_cap_a_spin_earns_no_points_and_its_results_show_none()
    {
        using var f = new ProfileFixture();
        GachaDrawTests.AddMaster(f, GachaDrawTests.Pool());
        var g = AddMachine(f);
        f.Host.With(() =>
        {
            // The profile starts full, so currentAddFp must report what was really added after the
            // cap, 0, and not what the figure would have been worth.
            f.User.AddFP(Config.MAXFP);
            f.User.AddCoin(1);
            g.OnPressSpinButton();
            Assert.Equal(0, g.currentAddFp);
            Assert.Equal(Config.MAXFP, f.User.FP);
        });
    }

    [Fact]
    public void The_results_are_shown_one_by_one_and_the_last_close_returns_to_the_idle_machine()
    {
        using var f = new ProfileFixture();
        GachaDrawTests.AddMaster(f, GachaDrawTests.Pool());
        var g = AddMachine(f);
        f.Host.With(() =>
        {
            f.User.AddCoin(5);
            g.OnPressSpin5Button();
        });
        // The opening has to play far enough for the results to be up before they can be closed.
        // Time is run outside Host.With.
        f.Host.RunSeconds(2.5f);
        f.Host.With(() =>
        {
            // Each close takes one entry off both lists, 4, 3, 2, 1, 0, so a result and its new
            // flag stay paired.
            for (int left = 4; left >= 0; left--)
            {
                g.CloseResult();
                Assert.Equal(left, g.results.Count);
                Assert.Equal(left, g.resultNewList.Count);
            }
            Assert.False(g.isOpening);
            // One close too many, on empty lists, must do nothing and not throw.
            g.CloseResult();
            Assert.Empty(g.results);
        });
    }

    [Fact]
    public void Crossing_two_thresholds_announces_the_first_one_only()
    {
        // A threshold counts as crossed when before < fp <= after, and the first such entry is
        // returned. The list is in rising order of fp.
        var db = new FigureRewardDatabase { datas = [new() { id = 1, fp = 10, spBonusLevelId = 1 }, new() { id = 2, fp = 12, spBonusLevelId = 2 }, new() { id = 3, fp = 50, spBonusLevelId = 3 }] };
        Assert.Equal(1, Gacha.FindCrossedReward(db, 8, 13)!.id);
        // Starting at exactly 10 means reward 1 was reached earlier, so the search goes on to 12.
        Assert.Equal(2, Gacha.FindCrossedReward(db, 10, 13)!.id);
        // 12 was already reached and 50 is still one point away, so nothing is announced.
        Assert.Null(Gacha.FindCrossedReward(db, 12, 49));
        Assert.Equal(3, Gacha.FindCrossedReward(db, 49, 50)!.id);
    }

    /// <summary>
    /// Locked means the total is strictly below the threshold, which agrees with the crossing rule
    /// above: the points that announce a reward also open it.
    /// </summary>
    [Theory]
    [InlineData(9, 10, true)]
    [InlineData(10, 10, false)]
    [InlineData(11, 10, false)]
    public void A_reward_opens_at_exactly_its_threshold(int total, int fp, bool locked)
        => Assert.Equal(locked, FigureRewardCell.IsLocked(total, new FigureRewardData { fp = fp }));

    /// <summary>
    /// Rarities count from 1, so the index is rarity - 1, held within the list: with four icons
    /// rarity 9 gives 3 and rarity 0 gives 0, and with a single icon everything gives 0.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 0)]
    [InlineData(4, 3, 2)]
    [InlineData(4, 4, 3)]
    [InlineData(4, 9, 3)]
    [InlineData(4, 0, 0)]
    [InlineData(1, 3, 0)]
    public void Every_rarity_gets_an_icon_within_the_list(int icons, int rarity, int index)
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            var c = new SceneObject("Controller").AddComponent<GachaSceneController>();
            var sprites = Enumerable.Range(0, icons).Select(_ => Sprite.Create(new Texture2D(1, 1))).ToList();
            c.rarityImages.AddRange(sprites);
            Assert.Same(sprites[index], c.GetRarityIcon(rarity));
            // An empty list has no index to fall back on, so the answer is null.
            c.rarityImages.Clear();
            Assert.Null(c.GetRarityIcon(rarity));
        });
    }

    /// <summary>
    /// The owned special figure adds 20 to the number shown, but the cap looks at the profile's own
    /// points. The second row proves it: 319 is shown, well over 300, and the cap mark stays off
    /// because the profile itself holds 299.
    /// </summary>
    [Theory]
    [InlineData(300, 320, true)]
    [InlineData(299, 319, false)]
    public void The_counter_shows_the_total_and_marks_the_cap_by_the_profiles_own_points(int fp, int shown, bool atCap)
    {
        using var f = new ProfileFixture();
        GachaDrawTests.AddMaster(f, [new FigureData { id = 50, IsSpecial = true, specialFP = 20 }]);
        f.Host.With(() =>
        {
            f.User.AddFP(fp);
            f.User.AddFigure(50);
            var view = new SceneObject("FP").AddComponent<FPView>();
            var text = view.SceneObject.AddComponent<Platform.UI.Text>();
            view.NumFP = view.SceneObject.AddComponent<AnimationNumber>();
            view.NumFP.style = AnimationNumber.Style.Text;
            view.NumFP.text = text;
            view.iconMax = new SceneObject("Max");
            // The text is read right after this call with no frame run, so passing false must put
            // the final number in place at once.
            view.UpdateView(false);
            Assert.Equal(shown.ToString(), text.Value);
            Assert.Equal(atCap, view.iconMax.ActiveSelf);
            Assert.Equal(atCap ? view.colorMax : Color.White, text.Color);
        });
    }

    [Fact]
    public void The_collection_lists_reached_figures_by_number_and_special_ones_only_when_owned()
    {
        // Ids and numbers disagree on purpose, so sorting by id would fail. Figures 2 and 6 share
        // number 1 and must keep that order.
        var db = new FigureDatabase
        {
            datas =
            [
                new() { id = 1, no = 3 }, new() { id = 2, no = 1 }, new() { id = 3, no = 2, unlockChapter = 4 },
                new() { id = 4, no = 1001, IsSpecial = true }, new() { id = 5, no = 1002, IsSpecial = true }, new() { id = 6, no = 1 },
            ],
        };
        var owned = new Dictionary<int, int> { [5] = 1 };
        var listed = FigureCollection.Listed(db, 3, id => owned.GetValueOrDefault(id));
        // At chapter 3, figure 3 is left out because it opens at 4, and special figure 4 because
        // none is owned. Special figure 5 is owned and comes last by its number.
        Assert.Equal([2, 6, 1, 5], listed.Select(d => d.id));
        // At chapter 5 figure 3 joins in its place by number, between the 1s and the 3. Special
        // figure 4 stays out, since chapters do not open it.
        Assert.Equal([2, 6, 3, 1, 5], FigureCollection.Listed(db, 5, id => owned.GetValueOrDefault(id)).Select(d => d.id));
    }

    [Fact]
    public void A_rising_points_label_goes_with_its_tab()
    {
        using var f = new ProfileFixture();
        var tab = f.Host.With(() =>
        {
            var root = new SceneObject("Tab");
            var label = new SceneObject("Label");
            label.Transform.SetParent(root.Transform, false);
            label.AddComponent<FPAddAnim>().Show(4);
            return root;
        });
        f.Host.RunFrames(2);
        f.Host.With(() =>
        {
            Assert.NotEmpty(tab.GetComponentsInChildren<FPAddAnim>());
            tab.SetActive(false);
        });
        f.Host.RunFrames(2);
        // Inactive objects are included because the tab is now off: a plain search would skip a
        // label that was still there and the test would pass for the wrong reason.
        f.Host.With(() => Assert.Empty(tab.GetComponentsInChildren<FPAddAnim>(includeInactive: true)));
    }
}
