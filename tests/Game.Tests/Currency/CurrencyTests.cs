/*
 * Covers the profile's balances and counters: gems, coins, figure points, the gacha seed and spin
 * count, and the coin video values. The usual path is to put a starting value straight into
 * userData, clear f.Writes, make the User call, then compare its result, the new balance and the
 * save keys written. Checks of the stored value either call the matching Load method or open a
 * second fixture on the same data folder.
 */
using Game.Tests.Profile;
using Game.Tests.Save;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Currency;

public class CurrencyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(int.MaxValue)]
    public void Gem_prices_are_granted_without_deduction_and_nothing_is_written(int price)
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            // The balance is read rather than set, because the outcome must not depend on it: even
            // a price of int.MaxValue is granted and the same balance remains.
            int before = f.User.Gem;
            f.Writes.Clear();
            Assert.True(f.User.HasGem(price));
            Assert.True(f.User.UseGem(price));
            Assert.Equal(before, f.User.Gem);
            Assert.Empty(f.Writes);
        });
    }

    /// <summary>
    /// The second row would reach int.MaxValue + 4, which wraps to a negative number in 32 bits;
    /// the balance has to stop at int.MaxValue instead.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void Coin_additions_are_written_and_stop_at_the_largest_count(int start, int add, int expected)
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.User.userData.Coin = start;
            f.Writes.Clear();
            f.User.AddCoin(add);
            Assert.Equal(expected, f.User.Coin);
            Assert.Equal(["Coin"], f.Writes);
            // Loading again shows that the limited value is also the one that was saved.
            f.User.LoadCoin();
            Assert.Equal(expected, f.User.Coin);
        });
    }

    [Fact]
    public void Gem_additions_are_written_and_stop_at_the_largest_count()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            // Only 2 below the limit, so of the 10 gems added just 2 fit.
            f.User.userData.Gem = int.MaxValue - 2;
            f.Writes.Clear();
            f.User.AddGem(10);
            Assert.Equal(int.MaxValue, f.User.Gem);
            Assert.Equal(["Gem"], f.Writes);
        });
    }

    /// <summary>
    /// A price equal to the balance is payable and leaves 0. With 4 coins and a price of 5 the call
    /// fails, keeps the 4 and writes nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false, 4)]
    [InlineData(5, 5, true, 0)]
    [InlineData(9, 5, true, 4)]
    public void Coins_are_spent_only_when_there_are_enough(int have, int price, bool paid, int left)
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.User.userData.Coin = have;
            f.Writes.Clear();
            Assert.Equal(paid, f.User.UseCoin(price));
            Assert.Equal(left, f.User.Coin);
            Assert.Equal(paid ? ["Coin"] : Array.Empty<string>(), f.Writes);
        });
    }

    /// <summary>
    /// Each row gives the start, the points offered, the stored total, the points really added and
    /// the events. A threshold is sent when it lies above the start and at or below the new total:
    /// 49 to 50 sends get_fp50, 51 to 91 sends nothing, and 290 + 30 stops at 300 with 10 added.
    /// Starting on 100 does not send get_fp100 again, and the int.MaxValue row would overflow in a
    /// plain 32-bit sum.
    /// </summary>
    [Theory]
    [InlineData(290, 30, 300, 10, new[] { "get_fp300" })]
    [InlineData(0, 60, 60, 60, new[] { "get_fp1", "get_fp50" })]
    [InlineData(0, 300, 300, 300, new[] { "get_fp1", "get_fp50", "get_fp100", "get_fp150", "get_fp200", "get_fp250", "get_fp300" })]
    [InlineData(49, 1, 50, 1, new[] { "get_fp50" })]
    [InlineData(51, 40, 91, 40, new string[0])]
    [InlineData(300, 5, 300, 0, new string[0])]
    [InlineData(100, int.MaxValue, 300, 200, new[] { "get_fp150", "get_fp200", "get_fp250", "get_fp300" })]
    public void Figure_points_stop_at_the_cap_and_send_each_threshold_crossed_in_order(int start, int add, int stored, int added, string[] events)
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.User.userData.FP = start;
            f.Writes.Clear();
            Assert.Equal(added, f.User.AddFP(add));
            Assert.Equal(stored, f.User.FP);
            // A start at the cap of 300 leaves no room, so not even an unchanged total is written.
            Assert.Equal(start >= 300 ? Array.Empty<string>() : ["FP"], f.Writes);
        });
        Assert.Equal(events, f.Events);
    }

    [Fact]
    public void Figure_points_at_the_cap_send_nothing_more()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.User.userData.FP = 290;
            // Only 10 of the 30 fit and they cross 300; the next call starts on the cap, adds 0
            // and must not repeat the event.
            Assert.Equal(10, f.User.AddFP(30));
            Assert.Equal(0, f.User.AddFP(5));
        });
        Assert.Equal(["get_fp300"], f.Events);
    }

    /// <summary>
    /// The seed is the remainder of the sum by int.MaxValue. For the first row 5 + 2147483646 =
    /// 2147483651, less 2147483647, gives 4, where a 32-bit sum would turn negative. The sum
    /// therefore has to be formed in a wider type.
    /// </summary>
    [Theory]
    [InlineData(5, 2147483646, 4)]
    [InlineData(0, 17, 17)]
    [InlineData(int.MaxValue, int.MaxValue - 1, 2147483646)]
    public void The_gacha_seed_is_the_spin_count_plus_the_base_seed_without_wrapping(int spins, int baseSeed, int seed)
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.User.userData.baseSeed = baseSeed;
            f.User.SetSpinCount(spins, false);
            Assert.Equal(seed, f.User.GetCurrentSeed());
        });
    }

    [Fact]
    public void The_spin_count_is_written_only_when_asked()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.Writes.Clear();
            f.User.SetSpinCount(3, false);
            Assert.Empty(f.Writes);
            f.User.SetSpinCount(4, true);
            Assert.Equal(["SpinCount"], f.Writes);
        });
    }

    // 2^31 and later are past 2038, where a signed 32-bit second runs out.
    [Theory]
    [InlineData(0L)]
    [InlineData(1_700_000_000L)]
    [InlineData(2_147_483_648L)]
    [InlineData(4_000_000_000L)]
    public void The_coin_video_time_comes_back_from_the_save_file_as_it_was_set(long time)
    {
        // Both fixtures use this folder. The first is disposed before the second opens, so the
        // second can know the time only from the saved files.
        using var folder = new TempFolder();
        using (var f = new ProfileFixture(dataFolder: folder.Path))
            f.Host.With(() => f.User.SetLastCoinVideoRewardTime(time));
        using var g = new ProfileFixture(dataFolder: folder.Path);
        g.Host.With(() =>
        {
            Assert.Equal(time, g.User.LastCoinVideoRewardUnixTime);
            // Times the old 32-bit form could hold are stored exactly as it stored them.
            if (time <= int.MaxValue) Assert.Equal((int)time, g.User.LastCoinVideoRewardTime);
        });
    }

    [Fact]
    public void The_coin_video_counters_are_written_to_their_keys()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.Writes.Clear();
            f.User.SetCoinVideoRewardRemainCount(2);
            f.User.SetLastCoinVideoRewardTime(1_800_000_000L);
            Assert.Equal(["CoinVideoCount", "CoinVideoTime"], f.Writes);
            // Reads the count back from its key, so the 2 below is the stored value.
            f.User.LoadCoinRewardVideoCount();
            Assert.Equal(2, f.User.CoinVideoRewardRemainCount);
        });
    }
}
