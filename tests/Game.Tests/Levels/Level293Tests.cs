using Morvane;
using Kestrune.Engine;
using Morvane.Checks;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;
using T = Morvane.Data.ItemData.Type;

namespace Game.Tests.Levels;

/// <summary>Level 293, the cold lighthouse torch, the Baron's breath and the dragon-stone firewood from the bag,
/// played in the real level scene.</summary>
public class Level293Tests
{
    private const string World = "/Level_id293/World/";
    private const string Baron = World + "Baron";

    /// <summary>A player who has opened the bag, won the dragon stone and cracked it open.</summary>
    private static GameLevel WithFirewood(bool broken = true) => new(Level293Content.Id, u =>
    {
        foreach (int id in new[] { Common.UNLOCK_INVENTORY_LEVEL, 270 })
            u.StageCleared(LevelMaster.Instance!.db.GetLevelData(id)!, false);
        u.SetInventoryMessageFlag();
        if (broken) u.SetDragonStoneBroken();
    });

    private const string OpenBag = "press MapButton\nwait 0.5\npress InventoryButton\nwait 0.5\n";
    private const string UseFirewood = OpenBag + "press DragonStoneFirewood\nwait 0.3\npress UseButton";

    private static PlayResult Play(GameLevel g, string lines)
        => new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error));

    private static void Played(GameLevel g, string lines)
    {
        var result = Play(g, lines);
        Assert.True(result.Ok, result.Summary);
    }

    private static LevelID293Baron TheBaron(GameLevel g) => g.Get<LevelID293Baron>();
    private static LevelID293Torch Torch(GameLevel g) => g.Get<LevelID293Torch>();
    private static bool Firing(GameLevel g) => g.Host.With(() => TheBaron(g).isFiring);
    private static bool Active(GameLevel g, string path) => g.Find(path).ActiveInHierarchy;

    public static TheoryData<float, float> Hover => new()
    {
        // Seconds since the level started and how far the Baron has risen: up for 2 s, down for 2 s, eased.
        { 0.5f, 0.15625f }, { 1f, 0.5f }, { 2f, 1f }, { 3f, 0.5f }, { 4f, 0f }, { 5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Hover))]
    public void The_Baron_bobs_one_unit_up_and_down_every_four_seconds(float at, float risen)
    {
        using var g = new GameLevel(Level293Content.Id);
        float t0 = g.Host.With(() => Time.TimeSinceStart);
        var samples = new List<(float T, float Y)>();
        while (g.Host.With(() => Time.TimeSinceStart) - t0 < 9.5f)
        {
            g.Frames();
            samples.Add((g.Host.With(() => Time.TimeSinceStart) - t0, g.Host.With(() => TheBaron(g).Transform.Position.Y)));
        }
        // The lowest point is his place in the scene; the bob is then a function of the time since he was there.
        float low = samples.Min(s => s.Y);
        Assert.Equal(Level293Content.BaronAt.Y, low, 2);
        float top = samples.Max(s => s.Y);
        Assert.Equal(1f, top - low, 2);
        float lowAt = samples.First(s => s.Y < low + 0.0005f).T;
        var near = samples.OrderBy(s => MathF.Abs(s.T - (lowAt + at))).First();
        Assert.True(MathF.Abs(risen - (near.Y - low)) < 0.03f, $"{near.Y - low} risen after {at} s, not {risen}");
    }

    [Fact]
    public void Without_the_stone_the_breath_only_makes_the_torch_smoke_and_taps_during_a_breath_are_ignored()
    {
        using var g = new GameLevel(Level293Content.Id);
        for (int breath = 0; breath < 3; breath++)
        {
            g.Tap(g.PointOf(Baron));
            Assert.True(Firing(g));
            g.Seconds(0.3f);
            // A tap while he breathes starts no second breath: the first still ends on time.
            g.Tap(g.PointOf(Baron));
            g.Seconds(0.75f);
            Assert.False(Firing(g), $"breath {breath}");
            Assert.True(Active(g, World + "Torch/Smoke"));
            Assert.False(Active(g, World + "Torch/Fire"));
            Assert.False(g.Level.IsFinished);
        }
    }

    [Fact]
    public void The_firewood_from_the_bag_is_laid_in_the_torch_and_the_next_breath_lights_it()
    {
        using var g = WithFirewood();
        Played(g, UseFirewood);
        Assert.True(g.Host.With(() => Time.TimeScale) == 1f);
        g.Seconds(2.2f);
        Assert.Equal(0, g.Host.With(() => Kestrune.UI.Popup.NumActive));
        Assert.True(Active(g, World + "Torch/DragonStone"));
        Assert.False(Active(g, World + "Torch/Fire"));
        Assert.False(g.Level.IsFinished);

        g.Tap(g.PointOf(Baron));
        g.Seconds(1.1f);
        // The flash and the golden top, the smoke gone; the flame follows a second later.
        Assert.False(Active(g, World + "Torch/Smoke"));
        Assert.True(Active(g, World + "Torch/TopGold"));
        Assert.False(Active(g, World + "Torch/Fire"));
        g.Seconds(1.1f);
        Assert.True(Active(g, World + "Torch/Fire"));
        g.Seconds(1f);
        Assert.Equal(Level293Content.LitTint, g.Host.With(() => Torch(g).sky!.Color));
        // No further breath once the torch has caught.
        g.Tap(g.PointOf(Baron));
        Assert.True(Firing(g));
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id293/CompleteScene").ActiveSelf);
        Assert.False(g.Find(World.TrimEnd('/')).ActiveSelf);
    }

    [Fact]
    public void A_breath_under_way_when_the_firewood_is_used_ends_cold_and_the_next_one_lights_the_torch()
    {
        using var g = WithFirewood();
        g.Tap(g.PointOf(Baron));
        g.Seconds(0.3f);
        Played(g, UseFirewood);
        g.Seconds(2.2f);
        Assert.True(Active(g, World + "Torch/DragonStone"));
        Assert.False(Firing(g));
        Assert.False(Active(g, World + "Torch/Fire"));
        g.Tap(g.PointOf(Baron));
        g.Seconds(2.5f);
        Assert.True(Active(g, World + "Torch/Fire"));
    }

    [Fact]
    public void Using_the_firewood_again_or_after_the_level_has_ended_changes_nothing()
    {
        using var g = WithFirewood();
        Played(g, UseFirewood);
        g.Seconds(2.2f);
        // A second use from the bag: no second cover, and the bag and the map stay open until closed.
        Played(g, UseFirewood);
        g.Seconds(1.2f);
        Assert.Null(g.Host.With(() => EngineObject.FindFirst<Fader>()));
        Assert.NotEqual(0, g.Host.With(() => Kestrune.UI.Popup.NumActive));
        Played(g, "press DetailCloseButton\nwait 0.3\npress /Inventory/Window/CloseButton\nwait 0.3\npress CloseButton\nwait 0.5\nexpect popups 0");
        g.Tap(g.PointOf(Baron));
        g.Seconds(6f);
        Assert.True(g.Level.IsComplete);
        // The inventory handing over the firewood once the level has ended (the bag is closed by then, so a fresh
        // one stands in) leaves it ended.
        g.Host.With(() => new SceneObject("Bag").AddComponent<Inventory>().Use(T.DragonStoneFirewood));
        Assert.Null(g.Host.With(() => EngineObject.FindFirst<Fader>()));
        g.Seconds(2.5f);
        Assert.True(g.Find("/Level_id293/CompleteScene").ActiveSelf);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void With_the_stone_still_whole_the_bag_holds_no_firewood_to_use()
    {
        using var g = WithFirewood(broken: false);
        var result = Play(g, OpenBag + "press DragonStoneFirewood");
        Assert.False(result.Ok);
        Assert.False(g.Level.IsFinished);
    }
}
