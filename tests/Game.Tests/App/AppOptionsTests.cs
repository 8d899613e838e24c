/*
 * Pins the contract of AppOptions.TryParse: it returns null when it takes the arguments and leaves
 * the result in the out value, or returns the message that explains a refusal. The accepting tests
 * therefore assert null before they read the options. The refusing tests compare the complete
 * message, so a change of wording has to be made here too.
 */
using App;

namespace Game.Tests.AppOptionsChecks;

public class AppOptionsTests
{
    [Theory]
    [InlineData(new[] { "--list-levels", "--data-dir", "/tmp/x" }, false, true)]
    [InlineData(new[] { "--size", "720x1280", "--list-scenes" }, true, false)]
    [InlineData(new[] { "--list-scenes" }, true, false)]
    [InlineData(new[] { "--data-dir", "/tmp/x", "--list-levels", "--size", "540x960" }, false, true)]
    public void The_lists_are_taken_beside_other_options(string[] args, bool scenes, bool levels)
    {
        Assert.Null(AppOptions.TryParse(args, out var o));
        Assert.Equal(scenes, o.ListScenes);
        Assert.Equal(levels, o.ListLevels);
    }

    [Theory]
    [InlineData(new[] { "--seed", "7" }, 7)]
    [InlineData(new[] { "--play", "x.play", "--seed", "-3", "--headless" }, -3)]
    public void A_seed_is_a_whole_number(string[] args, int seed)
    {
        Assert.Null(AppOptions.TryParse(args, out var o));
        Assert.Equal(seed, o.Seed);
    }

    /// <summary>
    /// A missing value, a word and a fraction all get the same message; 1.5 is not cut down to 1.
    /// </summary>
    [Theory]
    [InlineData("--seed")]
    [InlineData("--seed", "x")]
    [InlineData("--seed", "1.5")]
    public void A_bad_seed_is_refused(params string[] args)
        => Assert.Equal("--seed needs a whole number", AppOptions.TryParse(args, out _));

    /// <summary>
    /// 89x160 and 90x159 miss one minimum by a single pixel, and 8193x960 passes the largest width
    /// by one.
    /// </summary>
    [Theory]
    [InlineData("80x80")]
    [InlineData("89x160")]
    [InlineData("90x159")]
    [InlineData("8193x960")]
    public void A_size_out_of_range_is_refused_with_the_smallest_and_largest_sizes(string size)
        => Assert.Equal($"--size {size} is out of range: the smallest window is 90x160, the largest 8192x8192 (for example 540x960)",
                        AppOptions.TryParse(["--size", size], out _));

    [Theory]
    [InlineData("90x160", 90, 160)]
    [InlineData("8192x8192", 8192, 8192)]
    public void The_smallest_and_largest_sizes_are_taken(string size, int w, int h)
    {
        Assert.Null(AppOptions.TryParse(["--size", size], out var o));
        Assert.Equal((w, h), (o.Width, o.Height));
    }

    /// <summary>
    /// These fail on form, so they get the format message and not the range one.
    /// </summary>
    [Theory]
    [InlineData("540")]
    [InlineData("540x")]
    [InlineData("axb")]
    public void A_size_that_is_not_two_numbers_is_refused(string size)
        => Assert.Equal("--size needs WIDTHxHEIGHT, for example 540x960", AppOptions.TryParse(["--size", size], out _));
}
