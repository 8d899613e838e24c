using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 286, the cloud to the far peak, played in the real scene with the player's fingers.</summary>
public class Level286Tests
{
    private const string Root = "/Level_id286/";
    private const string Clouds = Root + "Controller/";

    /// <summary>Script lines played on the running level, as a player's fingers.</summary>
    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    private static LevelID286Controller Controller(GameLevel g) => g.Get<LevelID286Controller>();

    /// <summary>Three clouds cut from the bank and merged, left to right, into the big one at (0.5, 0.5).</summary>
    private static readonly string[] MakeBigCloud =
    {
        "wait 0.5", "tap -2.0,0.5", "wait 0.3", "tap 0,0.5", "wait 0.3", "tap 2.0,0.5", "wait 0.3",
        "drag -2.0,0.5 0,0.5", "wait 0.3", "drag 2.0,0.5 0,0.5", "wait 0.3",
    };

    private static Vector3 HeroAt(GameLevel g, string who)
        => g.Host.With(() => EngineObject.FindAll<LevelID286Player>().Single(p => p.SceneObject.Name == who).Transform.Position);

    private static float Scale(GameLevel g) => g.Host.With(() => Controller(g).currentScale);

    private static List<(string Name, int Size, Vector3 At)> LiveClouds(GameLevel g) => g.Host.With(() =>
        Controller(g).clouds.Where(c => c.SceneObject.ActiveSelf).Select(c => (c.SceneObject.Name, c.MyScale, c.Transform.Position)).ToList());

    [Fact]
    public void Three_cuts_merge_one_and_one_then_two_and_one_into_the_big_cloud_each_at_the_midpoint()
    {
        using var g = new GameLevel(Level286Content.Id);
        Play(g, "wait 0.5", "tap -2.0,0.5", "wait 0.3", "tap 0,0.5", "wait 0.3", "tap 2.0,0.5", "wait 0.3");
        Assert.Equal(new[] { 1, 1, 1 }, LiveClouds(g).Select(c => c.Size));
        // A fourth tap on the bank cuts nothing more.
        Play(g, "tap -2.8,0.3", "wait 0.3");
        Assert.Equal(3, LiveClouds(g).Count);
        Assert.Equal(3, g.Host.With(() => Controller(g).numCloud));

        Play(g, "drag -2.0,0.5 0,0.5", "wait 0.3");
        var merged = Assert.Single(LiveClouds(g), c => c.Size == 2);
        Assert.Equal(0f, merged.At.X, 1);
        Assert.Equal(0.5f, merged.At.Y, 1);
        Assert.Equal(Vector3.One, g.Host.With(() => g.Find(Clouds + merged.Name).Transform.LocalScale));
        Assert.Null(g.Host.With(() => Controller(g).targetCloud));

        Play(g, "drag 2.0,0.5 0,0.5", "wait 0.3");
        var big = Assert.Single(LiveClouds(g));
        Assert.Equal(3, big.Size);
        Assert.Equal(0f, big.At.X, 1);
        Assert.Equal(0.5f, big.At.Y, 1);
        Assert.Same(g.Host.With(() => g.Find(Clouds + "BigCloud").GetComponent<LevelID286CutCloud>()), g.Host.With(() => Controller(g).targetCloud));
        Assert.True(g.Host.With(() => g.Find(Clouds + "BigCloud/Shadow").ActiveSelf));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_cloud_dropped_over_two_merges_with_the_one_cut_first_and_a_tap_on_a_cloud_drags_it_instead_of_cutting()
    {
        using var g = new GameLevel(Level286Content.Id);
        Play(g, "wait 0.5", "tap -1.6,0.5", "wait 0.3", "tap 0.4,0.5", "wait 0.3", "tap 2.4,0.5", "wait 0.3");
        Assert.Equal(3, LiveClouds(g).Count);
        // The third cloud dropped between the first two touches both: the first cut takes it.
        Play(g, "drag 2.4,0.5 -0.6,0.5", "wait 0.3");
        var live = LiveClouds(g);
        Assert.Equal(2, live.Count);
        Assert.Contains(live, c => c.Name == "Cut2" && c.Size == 1);
        var merged = Assert.Single(live, c => c.Size == 2);
        Assert.Equal((-1.6f - 0.6f) / 2f, merged.At.X, 1);
        // Touching a cloud over the bank picks the cloud up: no new cut (none is left anyway) and it moves.
        Play(g, "drag 0.4,0.5 0.4,-0.8", "wait 0.3");
        Assert.Equal(-0.8f, g.Host.With(() => g.Find(Clouds + "Cut2").Transform.Position.Y), 1);
    }

    [Fact]
    public void A_pinch_below_boarding_size_hides_the_shadow_and_clicks_and_a_hero_dropped_then_goes_back()
    {
        using var g = new GameLevel(Level286Content.Id);
        Play(g, MakeBigCloud);
        var shadow = Clouds + "BigCloud/Shadow";
        int buzzes = g.Vibrations.Records.Count;
        // Fingers 2 units apart closed to 1.1: about an eighth of the screen's width.
        Play(g, "down -1.0,-2.5 1", "down 1.0,-2.5 2", "move -0.55,-2.5 0.3 1", "move 0.55,-2.5 0.3 2", "up 1", "up 2");
        float s = Scale(g);
        Assert.InRange(s, 0.8f, 0.9f);
        Assert.False(g.Host.With(() => g.Find(shadow).ActiveSelf));
        // One click (a sound and a buzz) for the one crossing of the boarding size.
        Assert.True(g.Playing("Switch2"));
        Assert.Equal(buzzes + 1, g.Vibrations.Records.Count);
        // The cloud has moved toward the peak by the share of the way to the goal size it has shrunk.
        var at = g.Host.With(() => g.Find(Clouds + "BigCloud").Transform.Position);
        float t = (1f - s) / (1f - 0.2f);
        Assert.Equal(Level286Content.GoalAt.X * t, at.X, 1);
        Assert.Equal(0.5f + (Level286Content.GoalAt.Y - 0.5f) * t, at.Y, 1);
        Play(g, "wait 1");

        var zizo = HeroAt(g, "Zizo");
        Play(g, $"drag {Root}Zizo {at.X:0.00},{at.Y + 0.6f:0.00}", "wait 0.3");
        Assert.False(g.Host.With(() => g.Get<LevelID286Player>().IsOnCloud));
        Assert.Equal(zizo, HeroAt(g, "Zizo"));

        // Spread out again past the boarding size: the shadow is back, with a click.
        buzzes = g.Vibrations.Records.Count;
        Play(g, "down -0.7,-2.5 1", "down 0.7,-2.5 2", "move -1.2,-2.5 0.3 1", "move 1.2,-2.5 0.3 2", "up 1", "up 2");
        Assert.True(Scale(g) >= 0.9f);
        Assert.True(g.Host.With(() => g.Find(shadow).ActiveSelf));
        Assert.Equal(buzzes + 1, g.Vibrations.Records.Count);
    }

    [Fact]
    public void The_scale_stays_between_the_goal_size_and_full_and_the_level_waits_for_every_hero()
    {
        using var g = new GameLevel(Level286Content.Id);
        Play(g, MakeBigCloud);
        Play(g, "pinch 0,-2.5 3", "pinch 0,-2.5 3");
        Assert.Equal(1f, Scale(g));
        Play(g, $"drag {Root}Zizo 0.1,0.6", "wait 0.3");
        Assert.True(g.Host.With(() => EngineObject.FindAll<LevelID286Player>().Single(p => p.SceneObject.Name == "Zizo").Transform.Parent!.SceneObject.Name == "BigCloud"));
        for (int i = 0; i < 6; i++) Play(g, "pinch 0,-2.5 0.1");
        Assert.Equal(0.2f, Scale(g), 3);
        // Zave is still on the cliff: small as it is, the cloud does not fly.
        Play(g, "wait 1");
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => Controller(g).IsComplete));
        // Back to full size it stays by the peak, out of Zave's reach; carried back down, it takes her aboard,
        // and the pinch ends the level.
        for (int i = 0; i < 6; i++) Play(g, "pinch 0,-2.5 3");
        Assert.Equal(1f, Scale(g), 3);
        Play(g, $"drag {Clouds}BigCloud 0,0.5", $"drag {Root}Zave 0.6,0.6", "wait 0.3");
        for (int i = 0; i < 4; i++) Play(g, "pinch 0,-2.5 0.1");
        Play(g, "expect complete 3");
        Assert.True(g.Host.With(() => g.Find(Root + "ShadowFinal").ActiveSelf));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-2f, -2f)]
    public void A_cloud_whose_height_range_has_no_height_is_refused_when_it_first_shows(float low, float high)
    {
        using var g = new GameLevel(Level286Content.Id);
        var cloud = g.Host.With(() =>
        {
            var go = new SceneObject("OtherCloud");
            go.AddComponent<BoxCollider2D>();
            var shadow = new SceneObject("OtherShadow");
            shadow.Transform.SetParent(go.Transform, false);
            var c = go.AddComponent<LevelID286CutCloud>();
            c.shadow = shadow.AddComponent<SpriteRenderer>();
            c.yRange = new Vector2(low, high);
            c.shadowYRange = new Vector2(-3f, -4f);
            c.shadowAlphaRange = new Vector2(0.5f, 0.1f);
            return c;
        });
        g.Frames(2);
        Assert.True(g.Host.With(() => cloud.IsRangeRefused));
        Assert.Single(g.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("yRange"));
        g.Host.With(() => cloud.InitShadow());
        var shadowAt = g.Host.With(() => cloud.shadow!.Transform.Position);
        Assert.Equal(-3f, shadowAt.Y, 3);
        Assert.Equal(0.5f, g.Host.With(() => cloud.shadow!.Color.A), 3);
        Assert.False(g.Host.With(() => g.Get<LevelID286Controller>().clouds.Any(c => c.IsRangeRefused)));
    }
}
