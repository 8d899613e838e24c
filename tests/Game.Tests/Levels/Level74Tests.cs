/*
 * Drives the level 74 scene with drags and simulated accelerometer readings, and checks how the
 * skeleton and the golem react. The usual path is a hero dragged onto a foe to break it, a run of
 * shakes, then the foe's state read back by name. A bool picks the foe, so one test body can cover
 * both. Scene objects are read or changed inside g.Host.With, while drags, frames and seconds run
 * outside it.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 74, break the foe and shake it apart: the blows, the shakes that count and those that do not,
/// the foes pulling themselves together, Zave's useless fire, in the real scene.</summary>
public class Level74Tests
{
    /// <summary>
    /// The steady reading that Shake ends on; without it the last swing would stay set as the input
    /// for the frames that follow.
    /// </summary>
    private static readonly Vector3 Rest = new(0, 0, -1);

    /// <summary>Shakes the phone for <paramref name="frames"/> frames, the acceleration turning every frame.</summary>
    private static void Shake(GameLevel g, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // X flips between 3 and -3, so neighbouring readings lie 6 apart. Each needs its own
            // frame, or the next reading would replace it unseen.
            g.Host.Input.SetAcceleration(new Vector3(i % 2 == 0 ? 3f : -3f, 0.5f, -1f));
            g.Frames();
        }
        g.Host.Input.SetAcceleration(Rest);
        g.Frames();
    }

    /// <summary>The foe's state as a name, and whether the level is won.</summary>
    private static string StateOf(GameLevel g, bool golem)
        => g.Host.With(() => golem ? g.Get<LevelID74StoneGolem>().state.ToString() : g.Get<LevelID74Skeleton>().state.ToString());

    /// <summary>
    /// Drags the hero that can break the chosen foe, Duzor for the golem and Zizo for the skeleton,
    /// then waits for the blow to land. Callers shake right afterwards, while the foe is still in
    /// its Break state.
    /// </summary>
    private static void Strike(GameLevel g, bool golem)
    {
        g.Drag(g.PointOf(golem ? "/Level_id74/Duzor" : "/Level_id74/Zizo"), g.PointOf(golem ? "/Level_id74/Golem" : "/Level_id74/Skeleton"));
        g.Seconds(0.45f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shakes_before_the_blow_do_nothing_and_ten_in_the_second_after_it_scatter_the_foe(bool golem)
    {
        using var g = new GameLevel(74);
        // Thirty early shakes are far more than a scatter takes, so finding Break and not Scatter
        // after the blow proves that none of them were carried over.
        Shake(g, 30);
        Assert.Equal("Nom", StateOf(g, golem));
        Strike(g, golem);
        Assert.Equal("Break", StateOf(g, golem));
        // Twelve readings give eleven reversals of X, enough for the ten shakes the test's name
        // asks for.
        Shake(g, 12);
        Assert.Equal("Scatter", StateOf(g, golem));
        Assert.True(g.Host.With(() => g.Level.disableInput));
        g.Seconds(1.6f);
        Assert.True(g.Level.IsComplete);
    }

    [Theory]
    [InlineData(false, 1.0f)]
    [InlineData(true, 2.0f)]
    public void Too_few_shakes_and_the_foe_pulls_itself_together_and_shakes_while_it_does_are_lost(bool golem, float recovery)
    {
        using var g = new GameLevel(74);
        var skeleton = g.Get<LevelID74Skeleton>();
        // Taken before any blow: breaking the skeleton changes its collider, and standing up again
        // must restore exactly this size. In the golem case the skeleton is not struck, so the
        // size must simply stay the same.
        var size = g.Host.With(() => skeleton.col!.Size);
        Strike(g, golem);
        if (!golem) Assert.NotEqual(size, g.Host.With(() => skeleton.col!.Size));
        Shake(g, 6);
        g.Seconds(1.0f);
        // Six shakes fall short and the second that follows outlasts the break. The two foes name
        // the same phase differently: Revive for the skeleton, Recover for the golem.
        Assert.Equal(golem ? "Recover" : "Revive", StateOf(g, golem));
        Shake(g, 30);
        Assert.NotEqual("Scatter", StateOf(g, golem));
        g.Seconds(recovery);
        Assert.Equal("Nom", StateOf(g, golem));
        Assert.Equal(size, g.Host.With(() => skeleton.col!.Size));
        Assert.False(g.Level.IsFinished);
        // Standing again, it can be struck apart and scattered.
        Strike(g, golem);
        Shake(g, 12);
        Assert.Equal("Scatter", StateOf(g, golem));
    }

    [Fact]
    public void A_shake_that_reaches_the_count_as_the_time_runs_out_still_scatters()
    {
        using var g = new GameLevel(74);
        var s = g.Get<LevelID74Skeleton>();
        g.Host.With(() =>
        {
            // SetBreak comes first so that it cannot overwrite the values set by hand after it.
            // They leave one shake and 0.0001 seconds to go, and a last reading of +3, so the
            // single frame run with -3 both completes the count and passes the time limit.
            s.SetBreak();
            s.shakeCount = s.TargetShakeCount - 1;
            s.t = s.breakingTime - 1e-4f;
            s.gyro!.lastAcc = new Vector3(3f, 0, 0);
        });
        g.Host.Input.SetAcceleration(new Vector3(-3f, 0, 0));
        g.Frames();
        Assert.Equal(LevelID74Skeleton.State.Scatter, g.Host.With(() => s.state));
    }

    [Fact]
    public void Zaves_fire_on_the_golem_only_makes_her_sweat_and_a_hero_dropped_on_a_fallen_foe_goes_home()
    {
        using var g = new GameLevel(74);
        var zave = g.Get<LevelID74Zave>();
        var home = g.Host.With(() => zave.Transform.Position);
        g.Drag(g.PointOf("/Level_id74/Zave"), g.PointOf("/Level_id74/Golem"));
        // She is home as soon as the drag ends but stays inactive while her fire plays out, which
        // is why the sweat is looked for only 1.8 seconds later.
        Assert.Equal(home, g.Host.With(() => zave.Transform.Position));
        Assert.True(g.Host.With(() => zave.IsInactive));
        g.Seconds(1.8f);
        Assert.Equal("Nom", StateOf(g, golem: true));
        Assert.True(g.Host.With(() => zave.zave!.sweat!.ActiveSelf && zave.zave.face!.SceneObject.ActiveSelf));
        Assert.False(g.Host.With(() => zave.IsInactive || g.Level.disableInput));

        Strike(g, golem: true);
        g.Drag(g.PointOf("/Level_id74/Zave"), g.PointOf("/Level_id74/Golem"));
        Assert.Equal(home, g.Host.With(() => zave.Transform.Position));
        // Unlike the drop on the standing golem, this one leaves her active at once, which shows
        // that no fire was started.
        Assert.False(g.Host.With(() => zave.IsInactive));
        Assert.Equal("Break", StateOf(g, golem: true));
    }

    [Fact]
    public void A_fireball_on_the_skeleton_makes_sparks_and_Zave_sweat_and_nothing_else()
    {
        using var g = new GameLevel(74);
        var s = g.Get<LevelID74Skeleton>();
        // Counted beforehand so that the test asks for one new spark and does not depend on how
        // many the scene already shows.
        int sparks = g.Host.With(() => EngineObject.FindAll<AutoDestroy>().Count(a => a.SceneObject.Name.StartsWith("FireSparks") && a.SceneObject.ActiveSelf));
        g.Host.With(() =>
        {
            var ball = new SceneObject("Ball").AddComponent<Fireball>();
            ball.Transform.Position = s.Transform.Position + new Vector3(-1f, 1f, 0);
            ball.Fire(new Vector2(-1f + s.Transform.Position.X, 1f + s.Transform.Position.Y), new Vector2(s.Transform.Position.X, 1f + s.Transform.Position.Y), 4f, 2f);
            // The hit is reported directly, so the result does not hang on the ball's flight or on
            // a collision.
            s.Hit(ball);
        });
        g.Frames();
        Assert.Equal(sparks + 1, g.Host.With(() => EngineObject.FindAll<AutoDestroy>().Count(a => a.SceneObject.Name.StartsWith("FireSparks") && a.SceneObject.ActiveSelf)));
        Assert.True(g.Host.With(() => s.zave!.sweat!.ActiveSelf));
        Assert.Equal(LevelID74Skeleton.State.Nom, g.Host.With(() => s.state));
    }
}
