/*
 * Drives level 7 with simulated touches and stepped time, reading scene state inside g.Host.With.
 * One test drags the log past its mark and times what follows the release. Another sets the log's
 * position directly and calls EndDrag, which checks the edge of the mark without finger movement.
 * The last slides the scene and then drops Zizo on the enemies.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 7, the log that opens the way, in the real scene.</summary>
public class Level7Tests
{
    [Fact]
    public void The_way_opens_only_when_the_finger_lifts_and_the_level_completes_two_seconds_after_the_run_starts()
    {
        using var g = new GameLevel(7);
        var log = g.Find("/Level_id7/NearLayer").Transform;
        g.Press(new Vector3(2.5f, 1.5f, 0));
        // Twenty steps of 0.2 units take the finger from x 2.5 to -1.5.
        for (int i = 1; i <= 20; i++) g.MoveTo(new Vector3(2.5f - 4f * i / 20f, 1.5f, 0));
        Assert.True(g.Host.With(() => log.LocalPosition.X) <= Morvane.Content.Level007Content.DetectX);
        g.Frames(30);
        Assert.False(g.Host.With(() => g.Level.disableInput));
        g.Release();
        Assert.True(g.Host.With(() => g.Level.disableInput));
        // The parts snap to their ends within 0.2 s.
        g.Seconds(0.25f);
        Assert.Equal(Morvane.Content.Level007Content.NearMin, g.Host.With(() => log.Position.X), 3);
        g.Seconds(1.6f);
        // This is 1.85 s after the release; the next 0.3 s brings it to 2.15 s, past the two
        // seconds.
        Assert.False(g.Host.With(() => g.Level.IsComplete));
        g.Seconds(0.3f);
        Assert.True(g.Host.With(() => g.Level.IsComplete));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.01f)]
    [InlineData(0.01f)]
    public void A_release_with_the_log_exactly_at_the_mark_opens_the_way_and_short_of_it_does_not(float pastMark)
    {
        using var g = new GameLevel(7);
        var c = g.Get<LevelID7Controller>();
        g.Host.With(() =>
        {
            var t = c.bgWood!;
            // Left is forward here: -0.01 lies past the mark, 0.01 short of it.
            t.LocalPosition = new Vector3(c.detectX + pastMark, t.LocalPosition.Y, 0);
            c.EndDrag();
        });
        Assert.Equal(pastMark <= 0f, g.Host.With(() => g.Level.disableInput));
    }

    [Fact]
    public void Zizo_dropped_on_the_enemies_loses_even_with_the_scene_slid()
    {
        using var g = new GameLevel(7);
        g.Drag(new Vector3(2.5f, 1.5f, 0), new Vector3(1.0f, 1.5f, 0));
        // Both points are looked up after the slide, so they follow the moved scene.
        g.Drag(g.PointOf("/Level_id7/Zizo"), g.PointOf("/Level_id7/EnemyArea"));
        g.Seconds(1.6f);
        Assert.True(g.Host.With(() => g.Level.IsFailed));
    }
}
