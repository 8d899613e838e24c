/*
 * Pins down the number sequences of RandomEx and the rules of its ranges and shuffles. Fixed seeds
 * make each expected value repeatable, so a change to the algorithm, or to how many draws a call
 * uses, shows up as a different sequence. One test also runs it beside the global Rng to show that
 * neither disturbs the other.
 */
using Kestrune.Engine;
using Platform;

namespace Game.Tests.Framework;

public class RandomTests
{
    // Saved seeds depend on these: they were worked out from the documented algorithm by a separate program.
    [Theory]
    [InlineData(5, new uint[] { 3367014959, 514477511, 3096644069, 39624109 })]
    [InlineData(0, new uint[] { 3737715805, 2584255861, 2876756834, 3286328325 })]
    [InlineData(-1, new uint[] { 331202089, 2303545133, 2732085799, 1755962312 })]
    public void The_first_raw_draws_of_a_seed_are_frozen(int seed, uint[] expected)
    {
        var r = new RandomEx(seed);
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(_ => r.NextUInt()));
    }

    [Fact]
    public void Integer_ranges_of_a_seed_are_frozen_and_exclude_the_upper_bound()
    {
        var r = new RandomEx(5);
        // The values match the raw draws of seed 5 scaled by 100 / 2^32 and rounded down:
        // 3367014959 gives 78.39, so 78. Taking the remainder instead would give 59.
        Assert.Equal(new[] { 78, 11, 72, 0, 68, 6, 88, 20 }, Enumerable.Range(0, 8).Select(_ => r.Range(0, 100)));
        r.SetSeed(12345);
        Assert.Equal(new[] { 0, 1, -1, 8, -5, -8, -4, 6 }, Enumerable.Range(0, 8).Select(_ => r.Range(-10, 10)));
        r.SetSeed(9);
        Assert.All(Enumerable.Range(0, 2000).Select(_ => r.Range(3, 7)), v => Assert.InRange(v, 3, 6));
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(4, r.Range(4, 4));
    }

    [Fact]
    public void Float_ranges_stay_within_both_bounds()
    {
        var r = new RandomEx(77);
        Assert.All(Enumerable.Range(0, 2000).Select(_ => r.Range(-1.5f, 2.5f)), v => Assert.InRange(v, -1.5f, 2.5f));
    }

    [Fact]
    public void Two_generators_with_one_seed_agree_whatever_global_draws_happen_between_and_leave_the_global_sequence_alone()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            Rng.InitState(42);
            // This is the global sequence with nothing in between, the yardstick for the
            // interleaved run below.
            var plain = Enumerable.Range(0, 10).Select(_ => Util.Rand(1000)).ToArray();

            Rng.InitState(42);
            var a = new RandomEx(5);
            var b = new RandomEx(5);
            var fromA = new List<int>();
            var fromB = new List<int>();
            var global = new List<int>();
            for (int i = 0; i < 10; i++)
            {
                fromA.Add(a.Range(0, 1000));
                global.Add(Util.Rand(1000));
                fromB.Add(b.Range(0, 1000));
            }
            Assert.Equal(fromA, fromB);
            // If a RandomEx drew from the global generator or reseeded it, these values would
            // shift.
            Assert.Equal(plain, global);
        });
    }

    [Fact]
    public void Shuffles_repeat_for_a_seed_keep_the_elements_and_leave_short_lists_alone()
    {
        var a = Enumerable.Range(0, 20).ToList();
        var b = Enumerable.Range(0, 20).ToList();
        new RandomEx(3).Shuffle(a);
        new RandomEx(3).Shuffle(b);
        Assert.Equal(a, b);
        // Guards against a shuffle that does nothing, which would pass the comparison above. The
        // sorted check that follows shows no element was lost or doubled.
        Assert.NotEqual(Enumerable.Range(0, 20), a);
        Assert.Equal(Enumerable.Range(0, 20), a.Order());

        var r = new RandomEx(8);
        var one = new List<string> { "x" };
        r.Shuffle(one);
        r.Shuffle(new List<string>());
        // Nothing was drawn for the short lists.
        Assert.Equal(new RandomEx(8).NextUInt(), r.NextUInt());
        Assert.Equal(new[] { "x" }, one);
    }
}
