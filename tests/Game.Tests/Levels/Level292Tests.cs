using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 292, the spore powder, played in the real scene with the player's fingers and phone.</summary>
public class Level292Tests
{
    private const string World = "/Level_id292/World/";

    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>The phone swung one way and held there for <paramref name="hold"/> seconds: each swing after the first
    /// turns the sideways pull round, which is one shake, gentle enough to be nothing else.</summary>
    private static string Swing(int i, float hold) => FormattableString.Invariant($"tilt {(i % 2 == 0 ? 0.9f : -0.9f)} 0 -0.3 {hold}");

    private static string[] Shakes(params float[] holds) => holds.Select((h, i) => Swing(i, h)).ToArray();

    private static bool Powdering(GameLevel g) => g.Host.With(() => g.Get<LevelID292Spore>().IsPowdering);

    private const string DropOnFlymen = "drag " + World + "Vadar 1.8,0.8 0.3";

    public static TheoryData<float[], bool> Series => new()
    {
        // How long each swing is held (the first primes, each later one is a shake), and whether the powder comes.
        { new[] { 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f }, true },
        { new[] { 0.3f, 0.3f, 0.3f, 0.3f, 0.3f }, false },
        { new[] { 0.3f, 0.3f, 0.9f, 0.3f, 0.3f, 0.3f }, true },
        { new[] { 0.3f, 0.3f, 1.1f, 0.3f, 0.3f, 0.3f }, false },
        { new[] { 0.3f, 0.3f, 1.1f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f }, true },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void Five_shakes_less_than_a_second_apart_shake_the_powder_loose(float[] holds, bool powder)
    {
        using var g = new GameLevel(Level292Content.Id);
        Play(g, new[] { "wait 0.5" }.Concat(Shakes(holds)).Concat(new[] { "tilt 0 0 -1 0.1" }).ToArray());
        Assert.Equal(powder, Powdering(g));
        Assert.Equal(powder, g.Host.With(() => g.Find(World + "Powder").Transform.Find("Cloud1") != null));
    }

    [Theory]
    [InlineData(2.1f, true)]
    [InlineData(2.6f, false)]
    public void The_fire_catches_only_while_the_powder_still_hangs_in_the_air(float dropAfter, bool burns)
    {
        using var g = new GameLevel(Level292Content.Id);
        Play(g, "wait 0.5", "shake");
        Assert.True(Powdering(g));
        Play(g, FormattableString.Invariant($"wait {dropAfter - 0.3f}"), DropOnFlymen, "wait 1.2");
        Assert.Equal(burns, g.Host.With(() => g.Find(World + "Powder/Flame").ActiveSelf));
        Play(g, "wait 1.5");
        // Burnt Flymen have dissolved away; dodging ones are still there.
        var faded = g.Host.With(() => g.Get<LevelID292Controller>().enemies
            .Select(e => e.chara!.dead!.mats.Count > 0 && e.chara.dead.mats.All(m => m.GetFloat(Shaders.MixOpacity, 1f) < 0.05f)).ToList());
        Assert.All(faded, gone => Assert.Equal(burns, gone));
        if (burns) Play(g, "expect complete 10");
        else
        {
            // Dodged and struck back: Vadar is home again and may try once more; the level goes on.
            Play(g, "wait 0.6");
            Assert.Equal(Level292Content.VadarAt.X, g.Host.With(() => g.Find(World + "Vadar").Transform.Position.X), 2);
            Assert.False(g.Host.With(() => g.Level.disableInput));
            Assert.False(g.Level.IsFinished);
        }
    }

    [Fact]
    public void Shakes_during_a_release_count_for_nothing_and_a_new_series_after_it_brings_more_powder()
    {
        using var g = new GameLevel(Level292Content.Id);
        Play(g, "wait 0.5", "shake", "wait 0.2");
        Assert.True(Powdering(g));
        Play(g, Shakes(0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 0.2f));
        Play(g, "tilt 0 0 -1 0.1", "wait 2");
        Assert.False(Powdering(g));
        Assert.Null(g.Host.With(() => g.Find(World + "Powder").Transform.Find("Cloud2")));
        Play(g, "shake", "wait 0.2");
        Assert.True(Powdering(g));
        Assert.NotNull(g.Host.With(() => g.Find(World + "Powder").Transform.Find("Cloud2")));
    }

    [Fact]
    public void Vadar_dropped_away_from_the_Flymen_goes_back_and_nothing_happens()
    {
        using var g = new GameLevel(Level292Content.Id);
        var home = g.Host.With(() => g.Find(World + "Vadar").Transform.Position);
        Play(g, "wait 0.5", "drag " + World + "Vadar -1.5,-1.0 0.3", "wait 0.5");
        Assert.Equal(home, g.Host.With(() => g.Find(World + "Vadar").Transform.Position));
        Assert.False(g.Host.With(() => g.Level.disableInput));
        Assert.False(g.Host.With(() => g.Find(World + "Powder/Flame").ActiveSelf));
    }

    [Fact]
    public void After_the_fire_the_threads_carry_Vadar_off_and_the_level_ends_on_the_capture()
    {
        using var g = new GameLevel(Level292Content.Id);
        Play(g, "wait 0.5", "shake", "wait 0.5", DropOnFlymen, "wait 5.5");
        // Caught by the second thread and dragged along with it, off to the right.
        Assert.True(g.Host.With(() => g.Find(World + "Vadar").Transform.Position.X) > 3f);
        Assert.True(g.Host.With(() => g.Find("/Level_id292/World").Transform.LocalScale.X) > 1.19f);
        Play(g, "expect complete 6");
        Assert.True(g.Host.With(() => g.Find("/Level_id292/CompleteScene").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find("/Level_id292/World").ActiveSelf));
    }
}
