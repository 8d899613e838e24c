using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 267, Vadar's fire at the lizardman guard, played by carrying Vadar with the finger.</summary>
public class Level267Tests
{
    private const string Root = "/Level_id267/";

    private static LevelID267Vadar Vadar(GameLevel g) => g.Get<LevelID267Vadar>();

    /// <summary>Presses on Vadar and carries him so that his box's left edge ends <paramref name="gap"/> right of the
    /// guard's box (a negative gap overlaps it), in quick steps that never let him breathe.</summary>
    private static void CarryBesideTheGuard(GameLevel g, float gap)
    {
        var v = Vadar(g);
        float guardRight = g.Host.With(() => g.Find(Root + "EnemyBox").GetComponent<BoxCollider2D>()!.Bounds.Max.X);
        var box = g.Host.With(() => v.col!.Bounds);
        var from = g.PointOf(Root + "Vadar");
        var to = from + new Vector3(guardRight + gap - box.Min.X, g.PointOf(Root + "EnemyBox").Y - box.Center.Y, 0);
        g.Press(from);
        for (int i = 1; i <= 12; i++) g.MoveTo(Vector3.Lerp(from, to, i / 12f));
    }

    [Theory]
    [InlineData(-0.5f, true)]   // well onto him
    [InlineData(-0.01f, true)]  // only the edges touching
    [InlineData(0.1f, false)]   // just short of him: carried back home, no blow
    public void A_drop_on_the_guard_even_at_the_edge_of_his_box_is_struck_and_sent_back(float gap, bool struck)
    {
        using var g = new GameLevel(Level267Content.Id);
        var v = Vadar(g);
        var home = g.Host.With(() => v.Transform.Position);
        CarryBesideTheGuard(g, gap);
        g.Release();
        Assert.Equal(struck, g.Host.With(() => g.Level.disableInput));
        if (struck)
        {
            var guard = g.Host.With(() => g.Find(Root + "Lizardman").Transform.Position);
            Assert.Equal(guard.X + 3f, g.Host.With(() => v.Transform.Position.X), 3);
            g.Seconds(0.55f);
            Assert.True(g.Playing("Hit"));
            Assert.True(g.Vibrations.Records.Count > 0);
        }
        Assert.Equal(home, g.Host.With(() => v.Transform.Position));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Struck_he_can_be_carried_again_once_input_returns_a_second_and_three_tenths_after_the_drop()
    {
        using var g = new GameLevel(Level267Content.Id);
        var v = Vadar(g);
        CarryBesideTheGuard(g, -0.5f);
        g.Release();
        g.Seconds(1.25f);
        Assert.True(g.Host.With(() => g.Level.disableInput));
        g.Seconds(0.1f);
        Assert.False(g.Host.With(() => g.Level.disableInput));
        var home = g.Host.With(() => v.Transform.Position);
        g.Drag(g.PointOf(Root + "Vadar"), g.PointOf(Root + "Vadar") + new Vector3(-1f, 1f, 0), 10);
        Assert.Equal(home, g.Host.With(() => v.Transform.Position));
        Assert.True(g.Playing("Reset"));
    }

    [Fact]
    public void Breathing_while_over_the_guard_still_wins_and_the_release_after_it_is_no_drop()
    {
        using var g = new GameLevel(Level267Content.Id);
        var v = Vadar(g);
        CarryBesideTheGuard(g, -0.5f);
        // Held still on him until he breathes.
        g.Host.RunUntil(() => v.isFireBreathing, 120, "the breath");
        Assert.True(g.Host.With(() => g.Level.disableInput));
        Assert.True(g.Host.With(() => v.IsIntersects(v.enemyCol)));
        g.Release();
        g.Seconds(0.6f);
        Assert.False(g.Playing("Hit"));
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 120, "the completion");
        Assert.True(level.IsComplete);
        Assert.False(g.Playing("Hit"));
    }
}
