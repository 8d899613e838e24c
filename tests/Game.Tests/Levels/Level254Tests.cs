/*
 * Checks the two things a player can do in level 254: shoot arrows at the fort, which only
 * provokes a yeti's snowball, and rub away the cloud, which wins. Shoot and Rub feed the input,
 * while CloudOpacity and Throws read the result from the scene. The two paths meet in the
 * controller's IsFinished: once the last stroke sets it, an arrow that lands still counts as a hit
 * but no longer makes the yeti throw. A last test covers the pinch zoom and its reset at the end.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 254, the yetis' snow fort under the cloud, played in the real level scene.</summary>
public class Level254Tests
{
    private const string At = "/Level_id254/World/";

    /// <summary>Crow's shot at the fort's wall: the pull back and down-left from the bow.</summary>
    private static readonly Vector3 AtFort = new(-2f, -0.6f, 0);

    /// <summary>
    /// The pull is an offset from the bow, not a target point in the world.
    /// </summary>
    private static void Shoot(GameLevel g, Vector3 pull) => g.Drag(g.PointOf(At + "CrowBow"), g.PointOf(At + "CrowBow") + pull, 10);

    /// <summary>Strokes back and forth over the cloud with the finger held; each reversal over it is one stroke.</summary>
    private static void Rub(GameLevel g, int strokes)
    {
        var c = g.PointOf(At + "Cloud");
        g.Press(c);
        g.MoveTo(c + new Vector3(0.8f, 0, 0));
        // The finger starts 0.8 to the right of the centre. Even strokes go left through 0.4, 0,
        // -0.4 and -0.8, odd ones come back through -0.4, 0, 0.4 and 0.8, so each stroke begins
        // with one reversal. The move out to 0.8 before the loop has nothing to reverse and is not
        // a stroke.
        for (int i = 0; i < strokes; i++)
            for (int f = 1; f <= 4; f++) g.MoveTo(c + new Vector3(i % 2 == 0 ? 0.8f - 0.4f * f : -0.8f + 0.4f * f, 0, 0));
        g.Release();
    }

    /// <summary>The cloud's opacity as drawn: 1 before its dissolve has touched it.</summary>
    private static float CloudOpacity(GameLevel g) => g.Host.With(() =>
    {
        var dead = g.Find(At + "Cloud").GetComponent<LevelID254Cloud>()!.dead!;
        // The list of materials stays empty until the dissolve first runs, so an empty list is
        // read as full opacity; indexing it would throw.
        return dead.mats.Count == 0 ? 1f : dead.mats[0].GetFloat(Shaders.MixOpacity, 1f);
    });

    [Fact]
    public void An_arrow_in_the_fort_brings_one_snowball_down_on_the_heroes_and_nothing_is_lost()
    {
        using var g = new GameLevel(254);
        var fort = g.Get<LevelID254Fort>();
        var yeti = g.Host.With(() => fort.yeti!);
        var c = g.Get<LevelID254Controller>();
        Shoot(g, AtFort);
        // The waits follow one attack: the arrow has hit by 0.5 s and input is off, the snowball
        // bursts by 1 s, and by 3 s the yeti is idle and input is back, which the second shot
        // needs.
        g.Seconds(0.5f);
        Assert.Equal(1, g.Host.With(() => fort.HitCount));
        Assert.True(g.Host.With(() => yeti.isAttacking));
        Assert.True(g.Level.disableInput);
        g.Seconds(0.5f);
        Assert.True(g.Playing("SmallBomb"));
        g.Seconds(2f);
        Assert.False(g.Host.With(() => yeti.isAttacking));
        Assert.False(g.Level.disableInput);
        Assert.False(g.Host.With(() => c.IsFinished));
        Assert.False(g.Level.IsFinished);
        // The fort takes any number of arrows: it is never "dead".
        Shoot(g, AtFort);
        g.Seconds(0.5f);
        Assert.Equal(2, g.Host.With(() => fort.HitCount));
        Assert.True(g.Host.With(() => yeti.isAttacking));
    }

    /// <summary>The snowballs in the air: each throw is a copy of the yeti's template that removes itself.</summary>
    private static int Throws(GameLevel g) => g.Host.With(() => EngineObject.FindAll<AutoDestroy>().Count);

    [Fact]
    public void Two_arrows_that_land_one_after_the_other_make_the_yeti_throw_once()
    {
        using var g = new GameLevel(254);
        var fort = g.Get<LevelID254Fort>();
        var yeti = g.Host.With(() => fort.yeti!);
        // The second arrow leaves the bow before the first one lands and turns the input off.
        g.Drag(g.PointOf(At + "CrowBow"), g.PointOf(At + "CrowBow") + AtFort, 4);
        g.Drag(g.PointOf(At + "CrowBow"), g.PointOf(At + "CrowBow") + AtFort, 4);
        // Holds the highest number of snowballs seen in a single frame. It is sampled on each of
        // 60 frames because a snowball removes itself, so a count taken only at the end could miss
        // it.
        int most = 0;
        for (int i = 0; i < 60; i++)
        {
            g.Frames();
            most = Math.Max(most, Throws(g));
        }
        Assert.Equal(2, g.Host.With(() => fort.HitCount));
        Assert.Equal(1, most);
        g.Seconds(2.5f);
        Assert.False(g.Host.With(() => yeti.isAttacking));
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void An_arrow_landing_after_the_cloud_is_gone_makes_no_yeti_throw()
    {
        using var g = new GameLevel(254);
        var fort = g.Get<LevelID254Fort>();
        var c = g.Get<LevelID254Controller>();
        // Leaves the cloud one stroke short. The count outlives the release of the finger, so a
        // single reversal in the next press finishes it.
        Rub(g, Level254Content.CloudStrokes - 1);
        g.Drag(g.PointOf(At + "CrowBow"), g.PointOf(At + "CrowBow") + AtFort, 4);
        // The last stroke, quick, while the arrow flies.
        var cloud = g.PointOf(At + "Cloud");
        g.Press(cloud);
        g.MoveTo(cloud + new Vector3(0.8f, 0, 0));
        g.MoveTo(cloud);
        g.Release();
        Assert.True(g.Host.With(() => c.IsFinished));
        // No hit yet although the level is finished: this proves that the arrow is still in the
        // air, without which the check on the idle yeti would say nothing about a late landing.
        Assert.Equal(0, g.Host.With(() => fort.HitCount));
        g.Seconds(0.6f);
        Assert.Equal(1, g.Host.With(() => fort.HitCount));
        Assert.False(g.Host.With(() => fort.yeti!.isAttacking));
        Assert.Equal(0, Throws(g));
        g.Seconds(9f);
        Assert.True(g.Level.IsComplete);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_cloud_fades_by_each_counted_stroke_and_the_fort_stands_until_the_last(int strokes)
    {
        using var g = new GameLevel(254);
        var c = g.Get<LevelID254Controller>();
        Assert.Equal(1f, CloudOpacity(g), 3);
        Rub(g, strokes);
        // The cast avoids integer division, which would give 0 for these stroke counts and expect
        // full opacity. The stroke counts must stay below CloudStrokes, or the level would be
        // finished and the next asserts would fail.
        Assert.Equal(1f - strokes / (float)Level254Content.CloudStrokes, CloudOpacity(g), 3);
        Assert.False(g.Host.With(() => c.IsFinished));
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void Rubbing_the_cloud_away_melts_the_fort_drops_the_yetis_and_completes_once()
    {
        using var g = new GameLevel(254);
        var c = g.Get<LevelID254Controller>();
        Rub(g, Level254Content.CloudStrokes);
        Assert.Equal(0f, CloudOpacity(g), 3);
        Assert.True(g.Host.With(() => c.IsFinished));
        Assert.True(g.Level.disableInput);
        // The ending is checked in stages, counted from the last stroke: mist up and snow gone by
        // 1.1 s, yetis on the ground by 2.7 s, off to the left by 5.7 s, and complete by 8.7 s.
        g.Seconds(1.1f);
        Assert.True(g.Find(At + "Mist").ActiveSelf);
        Assert.All(new[] { "SnowCap0", "TreeSnow0" }, s => Assert.False(g.Find(At + s).ActiveSelf));
        g.Seconds(1.6f);
        // The yetis have fallen to the foot of the fort.
        Assert.All(g.Host.With(() => c.yetis.Select(y => y.chara!.Transform.Position.Y).ToList()), y => Assert.Equal(Level254Content.GroundY, y, 2));
        g.Seconds(3f);
        // The run to the left moves the yeti object itself, whereas the fall above is read from
        // its chara.
        Assert.All(g.Host.With(() => c.yetis.Select(y => y.Transform.Position.X).ToList()), x => Assert.True(x < -5f));
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id254/CompleteScene").ActiveSelf);
        // At ends in a slash so that names can be appended; without it the path names the World
        // object, which is hidden behind the closing picture.
        Assert.False(g.Find(At.TrimEnd('/')).ActiveSelf);
    }

    [Fact]
    public void A_pinch_zooms_in_and_the_closing_picture_puts_the_camera_back()
    {
        using var g = new GameLevel(254);
        var zoom = g.Get<PinchZoomController>();
        float size = g.Host.With(() => Camera.Main!.OrthographicSize);
        var input = g.Host.Input;
        var a = new Vector3(-0.5f, -1f, 0);
        var b = new Vector3(0.5f, -1f, 0);
        input.Press(0, input.WorldToScreen(a));
        input.Press(1, input.WorldToScreen(b));
        g.Frames();
        for (int i = 1; i <= 10; i++)
        {
            // The fingers go from 1 unit apart to 4 in ten steps. Each point is converted to
            // screen coordinates anew, because zooming changes where a world point lies on the
            // screen, and both fingers move before the frame runs.
            input.MoveTo(0, input.WorldToScreen(a - new Vector3(0.15f * i, 0, 0)));
            input.MoveTo(1, input.WorldToScreen(b + new Vector3(0.15f * i, 0, 0)));
            g.Frames();
        }
        input.Release(0);
        input.Release(1);
        g.Frames();
        // A smaller orthographic size shows less of the world, which means zoomed in.
        Assert.True(g.Host.With(() => Camera.Main!.OrthographicSize) < size - 0.1f);
        Rub(g, Level254Content.CloudStrokes);
        g.Seconds(10f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(size, g.Host.With(() => Camera.Main!.OrthographicSize), 3);
        Assert.False(g.Host.With(() => zoom.IsActive));
    }
}
