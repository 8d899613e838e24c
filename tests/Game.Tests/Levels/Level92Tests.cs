using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 92, lightning from the clouds, played in the real level scene.</summary>
public class Level92Tests
{
    private const string Root = "/Level_id92/";

    private static Vector3 At(GameLevel g, string name) => g.PointOf(Root + name);

    /// <summary>Drags a cloud to a point of the sky, then draws the magic line to it and lets go.</summary>
    private static void Strike(GameLevel g, string cloud, Vector3? to)
    {
        if (to is { } p) g.Drag(At(g, cloud), p);
        g.Frames(2);
        g.Drag(At(g, "Magic"), At(g, cloud));
    }

    public static TheoryData<string, float, float, string, bool> Strikes => new()
    {
        // The large cloud low over the lizardman: its shadow lies at his feet.
        { "CloudL", 1.9f, 0.9f, "complete", false },
        // Low over Zave.
        { "CloudL", -1.9f, 0.9f, "failed", false },
        // Low between them: the strike point lies within reach of both, and Zave is tested first.
        { "CloudL", 0f, 0.85f, "failed", false },
        // High over the stump between them: the shadow lies far back, out of reach of both, on the hidden coin.
        { "CloudL", 0f, 2.45f, "playing", true },
        // The small cloud as it starts, over nobody: control comes back at once.
        { "CloudS", 0.5f, 1.2f, "playing", false },
        // The small cloud over the lizardman only angers him, and he strikes Zave.
        { "CloudS", 1.9f, 1.6f, "failed", false },
        // The small cloud over Zave stings her.
        { "CloudS", -1.9f, 1.6f, "failed", false },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void A_bolt_falls_where_its_cloud_stands(string cloud, float x, float y, string outcome, bool coin)
    {
        using var g = new GameLevel(92);
        int coins = g.Coins;
        // The level as it was played: a failure reloads the scene with a fresh one.
        var level = g.Level;
        Strike(g, cloud, new Vector3(x, y, 0));
        g.Seconds(3.5f);
        Assert.Equal(outcome == "complete", level.IsComplete);
        Assert.Equal(outcome == "failed", level.IsFailed);
        Assert.Equal(coin ? coins + 1 : coins, g.Coins);
        if (outcome == "playing")
        {
            Assert.False(level.disableInput);
            Assert.True(g.Find(Root + "Magic/Glow").ActiveSelf);
        }
    }

    [Fact]
    public void A_small_bolt_that_misses_gives_control_back_at_once_and_can_be_tried_again()
    {
        using var g = new GameLevel(92);
        Strike(g, "CloudS", null);
        Assert.True(g.Level.disableInput);
        g.Seconds(0.2f);
        Assert.False(g.Level.disableInput);
        // A second try, now with the large cloud over the lizardman, wins without a reload.
        Strike(g, "CloudL", new Vector3(1.9f, 0.9f, 0));
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
    }

    public static TheoryData<string, bool, bool> Releases => new()
    {
        // Over the large cloud only its glow shows; over the small one only the small one's.
        { "CloudL", true, false },
        { "CloudS", false, true },
        // Over the heath neither glows, and letting go there does nothing but clear the line.
        { "Lizardman", false, false },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void The_line_lights_the_cloud_under_the_finger_and_only_a_cloud_takes_the_release(string over, bool glowL, bool glowS)
    {
        using var g = new GameLevel(92);
        var magic = g.Get<LevelID92Magic>();
        var to = At(g, over);
        g.Press(At(g, "Magic"));
        for (int i = 1; i <= 10; i++) g.MoveTo(Vector3.Lerp(At(g, "Magic"), to, i / 10f));
        Assert.Equal(2, g.Host.With(() => magic.line!.PositionCount));
        Assert.Equal(glowL, g.Find(Root + "CloudL/Glow").ActiveSelf);
        Assert.Equal(glowS, g.Find(Root + "CloudS/Glow").ActiveSelf);
        var magicAt = g.Host.With(() => magic.Transform.Position);
        g.Release();
        Assert.Equal(0, g.Host.With(() => magic.line!.PositionCount));
        Assert.False(g.Find(Root + "CloudL/Glow").ActiveSelf);
        Assert.False(g.Find(Root + "CloudS/Glow").ActiveSelf);
        Assert.Equal(magicAt, g.Host.With(() => magic.Transform.Position));
        var level = g.Level;
        Assert.Equal(over.StartsWith("Cloud"), level.disableInput);
        g.Seconds(3.5f);
        Assert.False(over == "Lizardman" && level.IsFinished);
    }

    [Fact]
    public void The_shadow_follows_its_cloud_and_fades_as_it_rises()
    {
        using var g = new GameLevel(92);
        var cloud = g.Host.With(() => g.Find(Root + "CloudL").GetComponent<LevelID92Cloud>()!);
        float Alpha() => g.Host.With(() => g.Find(Root + "CloudLShadow").GetComponent<SpriteRenderer>()!.Color.A);
        float ShadowY() => g.Host.With(() => g.Find(Root + "CloudLShadow").Transform.LocalPosition.Y);
        g.Drag(At(g, "CloudL"), new Vector3(-0.8f, -2f, 0));
        Assert.Equal(Level092Content.ShadowYRange.X, ShadowY(), 3);
        Assert.Equal(Level092Content.ShadowAlphaRange.X, Alpha(), 3);
        Assert.Equal(g.Host.With(() => g.Find(Root + "CloudL").Transform.LocalPosition.X), g.Host.With(() => g.Find(Root + "CloudLShadow").Transform.LocalPosition.X), 3);
        g.Drag(At(g, "CloudL"), new Vector3(-0.8f, 1.6f, 0));
        float t = g.Host.With(() => cloud.HeightRatio());
        Assert.InRange(t, 0.05f, 0.95f);
        Assert.Equal(Level092Content.ShadowYRange.X + (Level092Content.ShadowYRange.Y - Level092Content.ShadowYRange.X) * t, ShadowY(), 3);
        g.Drag(At(g, "CloudL"), new Vector3(-0.8f, 6f, 0));
        Assert.Equal(Level092Content.ShadowYRange.Y, ShadowY(), 3);
        Assert.Equal(Level092Content.ShadowAlphaRange.Y, Alpha(), 3);
    }

    [Theory]
    // A height range without width: at or above it the shadow takes its far end, below it the near end; never NaN.
    [InlineData(1.5f, 1.5f, -1.4f)]
    [InlineData(1.5f, 2.0f, -1.4f)]
    [InlineData(1.5f, 1.0f, -3.2f)]
    public void A_cloud_range_without_width_warns_and_keeps_the_shadow_at_an_end(float range, float cloudY, float shadowY)
    {
        using var g = new GameLevel(92);
        var copy = g.Host.With(() =>
        {
            var c = EngineObject.Instantiate(g.Get<LevelID92Cloud>().SceneObject, g.Find("/Level_id92").Transform).GetComponent<LevelID92Cloud>()!;
            c.yRange = new Vector2(range, range);
            c.Transform.LocalPosition = new Vector3(0.5f, cloudY, 0);
            return c;
        });
        g.Frames(2);
        Assert.Contains(g.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("yRange"));
        g.Host.With(() => copy.UpdateShadow());
        Assert.Equal(shadowY, g.Host.With(() => copy.shadow!.Transform.LocalPosition.Y), 3);
        Assert.False(float.IsNaN(g.Host.With(() => copy.shadow!.Color.A)));
    }

    [Fact]
    public void The_coin_taken_before_a_lost_strike_stays_with_the_profile_after_the_reload()
    {
        using var g = new GameLevel(92);
        int coins = g.Coins;
        Strike(g, "CloudL", new Vector3(0f, 2.45f, 0));
        g.Seconds(0.5f);
        Assert.Equal(coins + 1, g.Coins);
        Strike(g, "CloudL", new Vector3(-1.9f, 0.9f, 0));
        g.Seconds(1.5f);
        Assert.True(g.Level.IsFailed);
        g.Seconds(3f);
        g.Host.RunUntil(() => GameController.Instance?.level is { IsFinished: false } l && l.data.level == 92, 600, "the reload");
        Assert.Equal(coins + 1, g.Coins);
        Assert.True(g.Host.With(() => User.Instance!.IsZenthicCoinAquired(92)));
        Assert.True(g.Host.With(() => g.Get<ZenthicCoin>().IsAquired));
    }
}
