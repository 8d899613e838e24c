using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 295, the gas balloon against the Flymen, Zizo riding on Vadar above the gas, played in the real
/// level scene.</summary>
public class Level295Tests
{
    private const string World = "/Level_id295/World/";

    private static LevelID295Outlet Outlet(GameLevel g) => g.Get<LevelID295Outlet>();
    private static LevelID295Vadar Vadar(GameLevel g) => g.Get<LevelID295Vadar>();
    private static Vector3 At(GameLevel g, string path) => g.PointOf(World + path);
    private static Vector3 Place(GameLevel g, string path) => g.Host.With(() => g.Find(World + path).Transform.Position);

    /// <summary>Holds the outlet for <paramref name="seconds"/> and lets go.</summary>
    private static void Blow(GameLevel g, float seconds)
    {
        g.Press(At(g, "Outlet"));
        g.Frames((int)MathF.Round(seconds * 60f));
        g.Release();
    }

    /// <summary>Vadar dragged over Zizo picks him up; then carried to <paramref name="to"/> (world) and let go there.</summary>
    private static void Mount(GameLevel g, Vector3? to)
    {
        var vadar = Place(g, "Vadar");
        g.Drag(At(g, "Vadar"), At(g, "Vadar") + (Place(g, "Zizo") - vadar));
        g.Seconds(0.3f);
        if (to is { } t) g.Drag(At(g, "Vadar"), At(g, "Vadar") + (t - Place(g, "Vadar")));
        g.Seconds(0.3f);
    }

    public static TheoryData<string, bool> Attackers => new()
    {
        // Who is dropped on the Flymen, and whether Vadar carries Zizo by then.
        { "Zizo", false }, { "Vadar", false }, { "Vadar", true },
    };

    [Theory]
    [MemberData(nameof(Attackers))]
    public void An_attack_on_the_Flymen_is_dodged_and_struck_back_and_the_attacker_returns(string who, bool carrying)
    {
        using var g = new GameLevel(Level295Content.Id);
        if (carrying) Mount(g, Place(g, "Vadar") + new Vector3(0.6f, 1.6f, 0));
        var home = Place(g, who);
        g.Drag(At(g, who), At(g, "Flyman1"));
        g.Frames(2);
        Assert.True(g.Level.disableInput);
        g.Seconds(0.5f);
        Assert.NotEqual(g.Host.With(() => g.Get<LevelID295Flyman>().defaultPos), Place(g, "Flyman0"));
        g.Seconds(1.6f);
        Assert.False(g.Level.disableInput);
        // On foot he walks back to where his drag began; in flight Vadar goes back to where he first stood, rider and all.
        var back = carrying ? g.Host.With(() => Vadar(g).startPos) : home;
        Assert.Equal(back.X, Place(g, who).X, 2);
        Assert.Equal(back.Y, Place(g, who).Y, 2);
        Assert.Equal(carrying, g.Host.With(() => Vadar(g).IsCarryZizo));
        for (int i = 0; i < Level295Content.FlymenAt.Length; i++)
            Assert.Equal(Level295Content.FlymenAt[i].Y, Place(g, "Flyman" + i).Y, 2);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Let_go_a_moment_early_the_outlet_only_puffs_and_the_next_blow_starts_from_nothing()
    {
        using var g = new GameLevel(Level295Content.Id);
        Blow(g, Level295Content.TimeToExplosion - 0.1f);
        Assert.True(g.Find(World + "Outlet/Smoke").ActiveSelf);
        Assert.False(g.Find(World + "Outlet/Balloon").ActiveSelf);
        Assert.False(g.Find(World + "Outlet/Explosion").ActiveSelf);
        g.Seconds(1.5f);
        Assert.False(g.Level.IsFinished);
        // The next blow swells from the smallest balloon again.
        g.Press(At(g, "Outlet"));
        g.Frames(2);
        float min = g.Host.With(() => Outlet(g).ballonScaleRange.X), max = g.Host.With(() => Outlet(g).ballonScaleRange.Y);
        Assert.True(g.Host.With(() => g.Find(World + "Outlet/Balloon").Transform.LocalScale.X) < min + 0.05f * (max - min));
        Assert.False(g.Find(World + "Outlet/Smoke").ActiveSelf);
        g.Release();
        Assert.False(g.Level.IsFinished);
    }

    public static TheoryData<float, float> Swelling => new()
    {
        // Seconds held and the balloon's share of its growth: it stops growing at the burst time and waits there.
        { 0.5f, 0.2f }, { 1.25f, 0.5f }, { 2.5f, 1f }, { 4f, 1f },
    };

    [Theory]
    [MemberData(nameof(Swelling))]
    public void Held_the_balloon_swells_and_tints_until_the_burst_time_then_waits_full(float held, float share)
    {
        using var g = new GameLevel(Level295Content.Id);
        g.Press(At(g, "Outlet"));
        g.Frames((int)MathF.Round(held * 60f) - 1);
        var (min, max) = g.Host.With(() => (Outlet(g).ballonScaleRange.X, Outlet(g).ballonScaleRange.Y));
        float scale = g.Host.With(() => g.Find(World + "Outlet/Balloon").Transform.LocalScale.X);
        Assert.Equal(min + (max - min) * share, scale, 1);
        var tint = g.Host.With(() => Outlet(g).sprites[0].Color);
        var want = Color.Lerp(Color.White, g.Host.With(() => Outlet(g).endColor), share);
        Assert.Equal(want.G, tint.G, 1);
        Assert.Equal(want.R, tint.R, 1);
        Assert.False(g.Level.IsFinished);
    }

    public static TheoryData<string, bool> Bursts => new()
    {
        // How the pair stands when the balloon bursts, and whether the level is won.
        { "both on foot", false },
        { "Zizo on Vadar's back, Vadar left on the ground", false },
        { "Zizo on Vadar's back, Vadar hovering above the reeds", true },
        { "Zizo dropped on Vadar's back, Vadar then lifted above the reeds", true },
        { "Vadar lifted alone, Zizo on foot", false },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void The_burst_kills_every_Flyman_and_anyone_inside_the_gas(string setup, bool won)
    {
        using var g = new GameLevel(Level295Content.Id);
        var above = Place(g, "Vadar") + new Vector3(0.6f, 1.6f, 0);
        switch (setup)
        {
            case "Zizo on Vadar's back, Vadar left on the ground": Mount(g, null); break;
            case "Zizo on Vadar's back, Vadar hovering above the reeds": Mount(g, above); break;
            case "Zizo dropped on Vadar's back, Vadar then lifted above the reeds":
                g.Drag(At(g, "Zizo"), At(g, "Vadar/DropArea"));
                g.Seconds(0.3f);
                Assert.True(g.Host.With(() => Vadar(g).IsCarryZizo));
                g.Drag(At(g, "Vadar"), At(g, "Vadar") + (above - Place(g, "Vadar")));
                g.Seconds(0.3f);
                break;
            case "Vadar lifted alone, Zizo on foot":
                // On foot he walks back to the ground after every drag.
                g.Drag(At(g, "Vadar"), At(g, "Vadar") + new Vector3(2.5f, 1.6f, 0));
                g.Seconds(0.3f);
                Assert.Equal(Level295Content.VadarAt.Y, Place(g, "Vadar").Y, 2);
                break;
        }
        Blow(g, Level295Content.TimeToExplosion + 0.2f);
        Assert.True(g.Find(World + "Outlet/Explosion").ActiveSelf);
        g.Seconds(0.9f);
        Assert.False(g.Level.IsFinished);
        foreach (var f in g.Host.With(() => g.Get<LevelID295Controller>().enemies.ToList()))
            Assert.True(g.Host.With(() => f.chara!.dead!.mats.All(m => m.GetFloat(Shaders.MixOpacity, 1f) < 0.3f)));
        g.Seconds(0.4f);
        Assert.Equal(won, g.Level.IsComplete);
        Assert.Equal(!won, g.Level.IsFailed);
    }
}
