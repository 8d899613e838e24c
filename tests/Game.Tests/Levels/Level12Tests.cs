/*
 * Plays level 12 with a held finger and checks how the street, Zizo and the guard answer. A test
 * builds its own GameLevel, drives it with touches and frames, and reads scene objects inside
 * g.Host.With. LevelID12Zizo turns the finger's offset into street movement and ends the level,
 * while LevelID12Watch moves the guard's patch out of reach and back. One test places the patch
 * and the street by hand instead of walking there.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 12, walking past the watch, played in the real level scene.</summary>
public class Level12Tests
{
    private static readonly Vector3 Finger = new(0, -4f, 0);

    /// <summary>
    /// With moves 1 the expected shift over ten frames is -BgMoveRatio * offset * 10: offset 0.5
    /// gives -5 ratios, a street sliding left, and offset -1 gives +10 ratios. With moves 0 the
    /// product is zero, so 0.005 either way must leave the street still.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0)]
    [InlineData(-0.005f, 0)]
    [InlineData(-1f, 1)]
    [InlineData(0.5f, 1)]
    public void The_street_scrolls_every_frame_by_the_fingers_offset_and_not_at_all_below_a_hundredth(float offset, int moves)
    {
        using var g = new GameLevel(12);
        var z = g.Get<LevelID12Zizo>();
        var bg = g.Find("/Level_id12/Bg").Transform;
        float before = g.Host.With(() => bg.LocalPosition.X);
        g.Press(Finger);
        g.MoveTo(Finger + new Vector3(offset, 0, 0));
        // Read after the move, so that scrolling done while the finger travelled stays out of the
        // ten measured frames.
        float afterMove = g.Host.With(() => bg.LocalPosition.X);
        // The finger holds still: the street keeps scrolling, one step a frame.
        g.Frames(10);
        float after = g.Host.With(() => bg.LocalPosition.X);
        float ratio = g.Host.With(() => z.BgMoveRatio);
        Assert.Equal(-ratio * offset * 10 * moves, after - afterMove, 3);
        if (moves == 0)
        {
            // Compared with the position before the press, so the press and the move must not have
            // shifted the street either.
            Assert.Equal(before, after, 4);
            Assert.Equal(LevelID12Zizo.State.Stay, g.Host.With(() => z.state));
        }
        else
        {
            Assert.Equal(LevelID12Zizo.State.Walk, g.Host.With(() => z.state));
            float yaw = g.Host.With(() => z.zizo!.Transform.LocalRotation.EulerAngles.Y);
            Assert.Equal(offset > 0 ? 0f : 180f, yaw, 1);
        }
        g.Release();
        Assert.False(g.Host.With(() => z.isTouching));
        Assert.False(g.Host.With(() => z.zizo!.sweat!.ActiveSelf));
    }

    [Fact]
    public void Standing_in_the_watched_area_and_the_door_at_once_is_being_spotted()
    {
        using var g = new GameLevel(12);
        var z = g.Get<LevelID12Zizo>();
        g.Host.With(() =>
        {
            // Hold the guard awake and put his patch over the door, the street scrolled so Zizo stands in both.
            g.Get<LevelID12Watch>().Enabled = false;
            var door = z.DoorLCol!.Transform;
            z.foundArea!.Transform.Position = door.Position + new Vector3(0, 1f, 0);
            var bg = z.Bg!;
            // The street moves by the gap between door and Zizo: a door at X 5 and Zizo at 1 shift
            // it 4 to the left. The patch was put above the door first, so both reach him
            // together.
            bg.Position = new Vector3(bg.Position.X - (door.Position.X - z.zizo!.Transform.Position.X), bg.Position.Y, 0);
        });
        g.Frames(2);
        Assert.True(g.Host.With(() => z.IsFinished));
        Assert.True(g.Level.disableInput);
        // The exclamation mark's copy shows, and the level is lost.
        Assert.Equal(2, g.Host.With(() => EngineObject.FindAll<HitEffect>(includeInactive: true).Count));
        g.Seconds(1.2f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void The_guard_dozes_after_his_watch_and_his_patch_is_out_of_reach_until_he_wakes()
    {
        using var g = new GameLevel(12);
        var w = g.Get<LevelID12Watch>();
        var area = g.Find("/Level_id12/Bg/Watched").Transform;
        float home = g.Host.With(() => area.LocalPosition.Y);
        Assert.False(g.Host.With(() => w.IsDozing));
        g.Seconds(w.watchTime + 0.1f);
        Assert.True(g.Host.With(() => w.IsDozing));
        Assert.True(g.Host.With(() => area.LocalPosition.Y) > home + 10f);
        // The 0.1 s left over from the first wait puts the next check at watchTime + dozeTime +
        // 0.1, just after he wakes.
        g.Seconds(w.dozeTime);
        Assert.False(g.Host.With(() => w.IsDozing));
        Assert.Equal(home, g.Host.With(() => area.LocalPosition.Y), 3);
    }

    [Fact]
    public void Walking_right_stops_at_the_town_wall_with_the_street_still_in_view()
    {
        using var g = new GameLevel(12);
        var z = g.Get<LevelID12Zizo>();
        var bg = g.Find("/Level_id12/Bg").Transform;
        g.Press(Finger);
        g.MoveTo(Finger + new Vector3(2.5f, 0, 0));
        // Far longer than the street takes at this pace: the street stops at its end instead of running on.
        g.Seconds(12f);
        // Walking right lowers the street's X, so its end on that side is BgMinX.
        Assert.Equal(g.Host.With(() => z.BgMinX), g.Host.With(() => bg.LocalPosition.X), 3);
        float wallX = g.Host.With(() => g.Find("/Level_id12/Bg/WallR").Transform.Position.X);
        float zizoX = g.Host.With(() => z.zizo!.Transform.Position.X);
        Assert.InRange(wallX - zizoX, 0.5f, 2f);
        Assert.False(g.Host.With(() => z.IsFinished));
        g.Release();
    }

    [Fact]
    public void Vozu_is_in_view_from_the_start()
    {
        using var g = new GameLevel(12);
        float vozuX = g.Host.With(() => g.Find("/Level_id12/Bg/Vozu").Transform.Position.X);
        float half = g.Host.With(() => Camera.Main!.OrthographicHalfWidth);
        Assert.InRange(vozuX, -half + 0.4f, half - 0.4f);
    }
}
