/*
 * Checks when the daily login bonus is due, what it pays and which popup presents it. Open builds
 * a map fixture with a LoginBonusMaster whose clock reads a local variable, so a test moves the
 * day with setToday and does not depend on the real one. The date tests call CheckLoginBonus and
 * the grants directly. The others go through the stamp card, a level's fade-in or the map, and
 * read the coins and the open popups.
 */
using Game.Tests.Map;
using Kestrune.UI;
using Morvane;
using Platform;

namespace Game.Tests.Shell;

public class LoginBonusTests
{
    /// <summary>
    /// The day a test starts on. The claim dates written as strings further down are chosen
    /// relative to it, so moving it changes which of them are due.
    /// </summary>
    private static readonly DateTime Day0 = new(2026, 12, 27, 9, 30, 0);

    /// <summary>The gacha's level cleared (stage 4 of the map fixture), the clock on <paramref name="today"/>.</summary>
    private static (MapFixture f, Func<DateTime> today, Action<DateTime> setToday) Open(bool gachaOpen = true)
    {
        var f = new MapFixture(m => m.AddComponent<LoginBonusMaster>());
        var now = Day0;
        f.Host.With(() =>
        {
            Config.Init();
            // The lambda captures the variable now, not its value, so the master sees a later
            // setToday the next time it reads the clock.
            LoginBonusMaster.SetClock(() => now);
        });
        if (gachaOpen) f.Clear(1, 2, 3, 4);
        return (f, () => now, d => now = d);
    }

    /// <summary>
    /// Both grants return the coins paid, 0 when nothing is due. The stamp grant depends on the
    /// streak; the simple one pays a flat 3.
    /// </summary>
    private static int Grant(MapFixture f, bool stamp) =>
        f.Host.With(() => stamp ? LoginBonusMaster.Instance!.GrantLoginBonus() : LoginBonusMaster.Instance!.GrantLoginBonusSimple());

    /// <summary>Visits by day offset from the first one, and what each visit's grant pays.</summary>
    [Theory]
    [InlineData(false, new[] { 0, 0, 1, 1, 6 }, new[] { 3, 0, 3, 0, 3 })]
    [InlineData(true, new[] { 0, 1, 2, 3, 4, 5, 6 }, new[] { 1, 1, 1, 2, 3, 3, 3 })]
    [InlineData(true, new[] { 0, 1, 2, 4, 5 }, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(true, new[] { 0, 0, 1, 1, 3 }, new[] { 1, 0, 1, 0, 1 })]
    // The clock set back a day after a claim pauses the bonus; past the last claim it returns.
    [InlineData(true, new[] { 0, 1, 0, 1, 2 }, new[] { 1, 1, 0, 0, 1 })]
    [InlineData(false, new[] { 5, 3, 4, 5, 6 }, new[] { 3, 0, 0, 0, 3 })]
    public void Once_per_calendar_day_with_the_stamp_streak(bool stamp, int[] days, int[] paid)
    {
        // The stamp grant pays 1, 1, 1, 2, 3 over five days in a row and stays at 3 after that. A
        // missed day starts it again: with offsets 0, 1, 2, 4, 5 the fourth visit pays 1 instead
        // of 2.
        var (f, _, setToday) = Open();
        using (f)
        {
            int coins = 0;
            for (int i = 0; i < days.Length; i++)
            {
                // Even visits fall at 21:30 and odd ones at 00:30. Offsets 0 and 1 are then 3
                // hours apart and both pay, while two visits on offset 0 run from 21:30 back to
                // 00:30 and the second pays nothing: the calendar date counts, not the time
                // elapsed.
                setToday(Day0.AddDays(days[i]).AddHours(i % 2 == 0 ? 12 : -9));
                Assert.Equal(paid[i] > 0, f.Host.With(() => LoginBonusMaster.Instance!.CheckLoginBonus()));
                Assert.Equal(paid[i], Grant(f, stamp));
                coins += paid[i];
            }
            f.Host.With(() =>
            {
                Assert.Equal(coins, f.User.Coin);
                // Every claim was written through: a fresh load sees the same dates.
                var state = f.User.loginStampState;
                f.User.InitData();
                Assert.Equal(state.lastClaimDate, f.User.loginStampState.lastClaimDate);
                Assert.Equal(state.maxClaimDate, f.User.loginStampState.maxClaimDate);
            });
        }
    }

    [Theory]
    [InlineData("2000-01-01", "2000-01-01", true)]
    [InlineData("garbage", "2000-01-01", false)]
    [InlineData("2000-01-01", "", false)]
    [InlineData("12/26/2026", "2026-12-26", true)]
    [InlineData("2026-12-27", "2026-12-27", false)]
    [InlineData("2026-12-20", "2026-12-28", false)]
    public void Stored_dates_that_do_not_parse_offer_nothing(string last, string max, bool due)
    {
        // A last or latest claim that can't be read blocks the bonus, and so does a latest claim
        // dated today or later. An older date lets it through, also when written month first.
        var (f, _, _) = Open();
        using (f)
            f.Host.With(() =>
            {
                f.User.loginStampState.lastClaimDate = last;
                f.User.loginStampState.maxClaimDate = max;
                Assert.Equal(due, LoginBonusMaster.Instance!.CheckLoginBonus());
                // The grant makes the same check itself, so calling it when nothing is due pays 0.
                Assert.Equal(due ? 3 : 0, LoginBonusMaster.Instance.GrantLoginBonusSimple());
            });
    }

    [Fact]
    public void Nothing_is_due_before_the_gacha_level_is_cleared_or_skipped()
    {
        var (f, _, _) = Open(gachaOpen: false);
        using (f)
        {
            // Stages 1 to 3 stop one short of the gacha's level; skipping stage 4 then opens the
            // bonus just as clearing it does.
            f.Clear(1, 2, 3);
            Assert.False(f.Host.With(() => LoginBonusMaster.Instance!.CheckLoginBonus()));
            f.Host.With(() => f.User.SkipStage(f.Master.db.GetLevelDataByStage(4)!));
            Assert.True(f.Host.With(() => LoginBonusMaster.Instance!.CheckLoginBonus()));
        }
    }

    [Fact]
    public void The_stamp_card_shows_the_streak_and_its_claim_stamps_then_announces_the_coins()
    {
        var (f, _, _) = Open();
        using (f)
        {
            // Two days claimed, the last one yesterday: today takes the third stamp.
            f.Host.With(() =>
            {
                var s = f.User.loginStampState;
                // The index counts from 0 and names the last stamp taken, so 1 means two stamps,
                // and the claim below moves it to 2. The claim dates have to be yesterday's, or
                // the streak would start again.
                s.stampIndex = 1;
                s.lastClaimDate = s.maxClaimDate = "2026-12-26";
            });
            var card = f.Host.With(() =>
            {
                var c = LoginBonusMaster.Create<LoginStampPopup>(Common.LOGINSTAMP_POPUP_PATH)!;
                c.Show(null);
                return c;
            });
            f.Host.RunFrames(1);
            f.Host.With(() =>
            {
                Assert.Equal([true, true, false, false, false], card.cells.Select(c => c.Stamp!.ActiveSelf));
                Assert.Equal([false, false, true, false, false], card.highlights.Select(h => h.SceneObject.ActiveSelf));
                var mm = Kestrune.Engine.MessageManager.Instance!;
                Assert.Equal(mm.GetMessage(116, "n", "5"), card.cells[4].textDay!.Value);
                Assert.Equal(mm.GetMessage(115, "n", "3"), card.cells[2].textDay!.Value);
                // The fourth cell promises the 2 coins that the fourth day in a row pays.
                Assert.Equal("x2", card.cells[3].textNum!.Value);
                card.OnPressClaimButton();
                // The second press must have no effect: one coin is paid and the index moves by
                // one.
                card.OnPressClaimButton();
            });
            // The stamp lands in 15 frames; the grant comes after 30.
            f.Host.RunFrames(28);
            Assert.Equal(0, f.Host.With(() => f.User.Coin));
            f.Host.RunFrames(3);
            var bonus = f.Host.With(() => Assert.IsType<LoginBonusPopup>(Popup.ActiveList[^1]));
            f.Host.With(() =>
            {
                Assert.Equal(1, f.User.Coin);
                Assert.Equal(2, f.User.loginStampState.stampIndex);
                Assert.False(LoginBonusMaster.Instance!.CheckLoginBonus());
                bonus.Hide();
            });
            f.Host.RunFrames(1);
            Assert.Empty(f.OpenPopups);
        }
    }

    [Fact]
    public void A_due_bonus_opens_over_the_level_after_its_fade_in_and_the_level_resumes_when_it_closes()
    {
        var (f, _, _) = Open();
        using (f)
        {
            var level = f.Host.With(() => new SceneObject("Level").AddComponent<Morvane.Level>());
            // Called directly in place of a real fade. With the default configuration the simple
            // bonus opens, pays its 3 coins at once and keeps the level paused until it is hidden.
            f.Host.With(() => level.OnFadeInComplete());
            f.Host.RunFrames(1);
            f.Host.With(() =>
            {
                Assert.True(level.IsPausing);
                Assert.Equal(3, f.User.Coin);
                Popup.ActiveList[^1].Hide();
                Assert.False(level.IsPausing);
                // A second fade-in the same day offers nothing.
                level.OnFadeInComplete();
                Assert.False(level.IsPausing);
            });
        }
    }

    /// <summary>The map's last notice: the stamp card (nothing paid until its claim) or the simple bonus (paid at
    /// once), as the configuration says; none at all without the gacha.</summary>
    [Theory]
    [InlineData(false, true, typeof(LoginBonusPopup), 3)]
    [InlineData(true, true, typeof(LoginStampPopup), 0)]
    [InlineData(false, false, null, 0)]
    [InlineData(true, false, null, 0)]
    public void The_map_offers_the_presentation_the_configuration_chooses(bool stamp, bool gacha, Type? popup, int coins)
    {
        var (f, _, _) = Open();
        using (f)
        {
            f.Host.With(() =>
            {
                // The switches and the seen flags have to be set before the map opens, since that
                // is when it picks its notice.
                Config.IsLoginStamp = stamp;
                Config.IsGachaAvailable = gacha;
                // The inventory's and gacha's notices are already seen, so the bonus comes first.
                f.User.SetInventoryMessageFlag();
                f.User.SetGachaMessageFlag();
            });
            var map = f.Open();
            f.Host.With(() =>
            {
                var top = Popup.ActiveList[^1];
                // The map is itself a popup, so without a notice it is the last entry in the
                // active list.
                if (popup == null) Assert.Same(map, top);
                else Assert.IsType(popup, top);
                Assert.Equal(coins, f.User.Coin);
            });
        }
    }
}
