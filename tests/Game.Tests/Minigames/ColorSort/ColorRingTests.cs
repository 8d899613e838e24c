/*
 * Checks the colour ring's arithmetic on controllers built by hand. Ring makes a list in which a
 * colour's place, 0 to n − 1, serves as its name in the test data. The answers are then compared
 * by reference, so a different ColorSet with the same id or colour would not pass.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.ColorSort;

public class ColorRingTests
{
    /// <summary>A ring of <paramref name="n"/> colours with ids 100 + place, outside any scene (the ring is plain arithmetic).</summary>
    private static ColorController Ring(int n)
    {
        var c = new ColorController();
        // The cast keeps the division from being whole-number division, which would make each red
        // channel 0.
        for (int i = 0; i < n; i++) c.colors.Add(new ColorSet(100 + i, new Color(i / (float)n, 0, 0)));
        return c;
    }

    /// <summary>
    /// An odd arc rounds down towards its start: 0 to 3 in seven is three steps, half of that is 1,
    /// so place 1. On a tie the order of the arguments decides: (0, 3) gives 1 but (3, 0) gives 4.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 5, 0)] // the shorter arc runs 5 → 0 → 1
    [InlineData(6, 5, 1, 0)]
    [InlineData(6, 0, 3, 1)] // opposite colours: forward from the first
    [InlineData(6, 3, 0, 4)]
    [InlineData(6, 2, 2, 2)] // a colour with itself
    [InlineData(6, 0, 2, 1)]
    [InlineData(7, 0, 3, 1)]
    [InlineData(7, 0, 4, 5)] // the short way runs 4 → 5 → 6 → 0: half-way, rounded towards 4
    public void Two_colours_mix_half_way_along_the_shorter_arc(int n, int a, int b, int mixed)
    {
        var ring = Ring(n);
        Assert.Same(ring.colors[mixed], ring.MixedColor(ring.colors[a], ring.colors[b]));
    }

    [Theory]
    [InlineData(6, 0, -1, 5)]
    [InlineData(6, 5, 1, 0)]
    [InlineData(6, 2, 6, 2)]
    [InlineData(6, 3, -6, 3)]
    public void Stepping_wraps_round_the_ring(int n, int from, int step, int to)
    {
        var ring = Ring(n);
        Assert.Same(ring.colors[to], ring.NextColorSet(ring.colors[from], step));
    }

    /// <summary>
    /// Half of seven rounds down to 3, so from 5 the opposite is 8, which wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(6, 4, 1)]
    [InlineData(6, 0, 3)]
    [InlineData(7, 0, 3)] // seven colours: three steps on
    [InlineData(7, 5, 1)]
    public void The_opposite_colour_lies_half_the_ring_on(int n, int from, int to)
    {
        var ring = Ring(n);
        Assert.Same(ring.colors[to], ring.OppositeColor(ring.colors[from]));
    }

    [Fact]
    public void Lookups_by_id_take_the_first_match_and_colours_from_outside_the_ring_give_none()
    {
        var ring = Ring(3);
        var twin = new ColorSet(101, Color.White);
        // The twin shares id 101 with place 1 but stands after it; it also makes the ring four
        // long, so place 4 is the first past the end.
        ring.colors.Add(twin);
        Assert.Same(ring.colors[1], ring.GetColorSetById(101));
        Assert.Null(ring.GetColorSetById(7));
        Assert.Null(ring.GetColorSet(4));
        // Shares its id with two members and is still not found, so membership goes by the object
        // and not by its id.
        var stranger = new ColorSet(101, Color.White);
        Assert.Null(ring.NextColorSet(stranger, 1));
        Assert.Null(ring.MixedColor(stranger, ring.colors[0]));
    }

    [Fact]
    public void Dividing_colours_goes_channel_by_channel_and_a_channel_at_zero_gives_zero()
    {
        // The second colour is divided by the first: red 0.25 / 0.5 = 0.5, blue 0.5 / 0.25 = 2.
        // Green would divide by zero and gives 0 instead.
        var q = Ring(1).DivideColor(new Color(0.5f, 0f, 0.25f, 1f), new Color(0.25f, 0.5f, 0.5f, 0.5f));
        Assert.Equal(new Color(0.5f, 0f, 2f, 0.5f), q);
    }
}
