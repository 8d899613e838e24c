using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 198, pulling the sandman out of the sand, played in the real level scene.</summary>
public class Level198Tests
{
    private static LevelID198Sandman Sandman(GameLevel g) => g.Get<LevelID198Sandman>();

    private static float BodyY(GameLevel g, LevelID198Sandman s) => g.Host.With(() => s.chara!.Transform.LocalPosition.Y);

    /// <summary>The finger down on the sandman's head, then moved by each step in turn (a frame or so each).</summary>
    private static void Pull(GameLevel g, params float[] steps)
    {
        var at = g.PointOf("/Level_id198/World/Sandman");
        g.Press(at);
        foreach (var dy in steps)
        {
            at += new Vector3(0, dy, 0);
            for (int i = 1; i <= 4; i++) g.MoveTo(at - new Vector3(0, dy * (4 - i) / 4f, 0));
        }
    }

    [Theory]
    [InlineData(new[] { -1.5f }, false)]
    [InlineData(new[] { -1.5f, 1.5f }, false)]      // back to where it began: no tug upward yet
    [InlineData(new[] { 0.3f }, false)]             // 0.15 after the pull ratio: short of the tug
    [InlineData(new[] { 0.7f }, true)]
    [InlineData(new[] { -1.0f, 0.7f }, false)]      // the tug counts from where the finger went down, not from the lowest point
    [InlineData(new[] { -1.0f, 1.7f }, true)]
    public void Only_an_upward_tug_starts_the_pull(float[] steps, bool started)
    {
        using var g = new GameLevel(Level198Content.Id);
        g.Seconds(0.5f);
        var s = Sandman(g);
        Pull(g, steps);
        Assert.Equal(started, g.Host.With(() => s.isMoveStart));
        if (!started) Assert.Equal(Level198Content.MoveYRange.X, BodyY(g, s), 3);
        g.Release();
    }

    // Driven by the drag's own calls, so every height is exact: sunk at -1.5, out at 0, half the finger's motion.
    [Theory]
    [InlineData(3.5f, 0f, true)]
    [InlineData(3.25f, -0.125f, false)]
    [InlineData(9f, 0f, true)]
    [InlineData(-4f, -1.5f, false)]                 // pulled, then down past the bottom: held at the bottom
    public void The_body_follows_the_finger_within_its_range_and_the_top_itself_pulls_him_out(float fingerY, float bodyY, bool finished)
    {
        using var g = new GameLevel(Level198Content.Id);
        g.Seconds(0.5f);
        var s = Sandman(g);
        var (y, done, started) = g.Host.With(() =>
        {
            s.moveYRange = new Vector2(-1.5f, 0f);
            s.touchDetectLen = 0.25f;
            s.pullRatio = 0.5f;
            var body = s.chara!.Transform;
            body.LocalPosition = new Vector3(body.LocalPosition.X, -1.5f, 0);
            s.StartDrag(Vector3.Zero, Vector3.Zero);
            s.UpdateDrag(new Vector3(0, 0.5f, 0), Vector3.Zero);
            bool start = s.isMoveStart;
            bool end = s.UpdateDrag(new Vector3(0, fingerY, 0), Vector3.Zero);
            return (body.LocalPosition.Y, end, start);
        });
        Assert.True(started);
        // Pulled out, he is set at the height he stands at once out.
        Assert.Equal(finished ? Level198Content.FinishY : bodyY, y);
        Assert.Equal(finished, done);
        Assert.Equal(finished, g.Host.With(() => s.isFinished));
        if (!finished) return;
        // Out for good: he blushes at his full height and runs off ten units to the left.
        var from = g.Host.With(() => s.Transform.Position.X);
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 300, "the escape");
        Assert.True(level.IsComplete);
        Assert.Equal(from - LevelID198Sandman.EscapeDistance, g.Host.With(() => s.Transform.Position.X), 3);
        Assert.False(g.Host.With(() => s.chara!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Let_go_half_way_he_drops_back_into_the_sand_and_the_next_pull_starts_over()
    {
        using var g = new GameLevel(Level198Content.Id);
        g.Seconds(0.5f);
        var s = Sandman(g);
        Pull(g, 0.7f, 1.6f);
        Assert.True(BodyY(g, s) > Level198Content.MoveYRange.X + 0.5f);
        g.Release();
        Assert.Equal(Level198Content.MoveYRange.X, BodyY(g, s), 3);
        Pull(g, 0.3f);
        Assert.False(g.Host.With(() => s.isMoveStart));
        g.Release();
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData("Grass", true)]
    [InlineData("Sandman/Body", false)]
    [InlineData("Cactus", false)]
    public void A_fireball_burns_the_grass_away_on_the_coin_and_anything_else_only_makes_Zave_fret(string target, bool coin)
    {
        using var g = new GameLevel(Level198Content.Id);
        g.Seconds(0.5f);
        g.Tap(g.PointOf("/Level_id198/World/Zave"));
        g.Seconds(0.6f);
        var t = g.Find("/Level_id198/World/" + target);
        var zave = g.Get<ZaveCore>();
        g.Tap(g.PointOf("/Level_id198/World/" + target));
        g.Host.RunUntil(() => EngineObject.FindFirst<Fireball>(includeInactive: false) == null, 300, "the fireball");
        Assert.Equal(coin, g.Host.With(() => User.Instance!.IsZenthicCoinAquired(Level198Content.Id)));
        Assert.Equal(!coin, g.Host.With(() => t.ActiveSelf));
        Assert.Equal(!coin, g.Host.With(() => zave.sweat!.ActiveSelf));
        Assert.Equal(!coin, g.Host.With(() => zave.face!.SceneObject.ActiveSelf && zave.face.Sprite == zave.faceSprites[1]));
        Assert.False(g.Level.IsFinished);
    }
}
