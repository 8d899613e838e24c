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

    [Theory]
    [InlineData("--seed")]
    [InlineData("--seed", "x")]
    [InlineData("--seed", "1.5")]
    public void A_bad_seed_is_refused(params string[] args)
        => Assert.Equal("--seed needs a whole number", AppOptions.TryParse(args, out _));
}
