/*
 * Checks the flight of a single dark streak and the controller that keeps sending streaks at a
 * target. Streak builds a bare streak, which is either started directly with StartTrail or hidden
 * and given to the controller as its template. MathGame stands in for the running game: the
 * controller reads its two powers to notice a loss and calls Failed on it. Time passes only
 * through the host's RunSeconds and RunFrames, so the waits decide what each check sees.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class TrailTests
{
    private sealed class MathGame : ILaneMathGame
    {
        public int CurrentBestPower { get; set; }
        public int Power { get; set; }
        /// <summary>
        /// A counter rather than a flag, so that a second failure call would show.
        /// </summary>
        public int Failures;
        public void Failed() => Failures++;
    }

    private static DarkTrail Streak(SceneObject parent, string name = "Streak")
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var t = go.AddComponent<DarkTrail>();
        // The tip's renderer sits on the streak's own object, and no outline is assigned.
        t.tip = go.AddComponent<SpriteRenderer>();
        return t;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.75f, 0.75f)]
    public void A_streak_stops_at_its_fraction_of_the_way_and_dissolves_there_in_a_second(float duration, float fraction)
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var streak = f.Stage(root => Streak(root));
        // Ten units at ten per second: a second's flight; no swing so the stop is on the line.
        f.Host.With(() => streak.StartTrail(10f, 0f, 180f, duration, new Vector3(10, 0, 0), 4));
        f.Host.RunSeconds(1.05f);
        Assert.True(streak.isVanish);
        // For a fraction of 0.75 the streak must rest between 7.3 and 7.51, slightly short at most
        // because it moves in frame steps.
        Assert.InRange(streak.Transform.Position.X, fraction * 10 - 0.2f, fraction * 10 + 0.01f);
        // The tip is drawn three above the order 4 passed to StartTrail. A streak without an
        // outline counts as 4 here.
        Assert.Equal((4, 7), (streak.tipOutline?.SortingOrder ?? 4, streak.tip!.SortingOrder));
        // The streak stops after its duration and then needs one more second to dissolve, so this
        // wait ends after both.
        f.Host.RunSeconds(duration + 1.1f);
        Assert.True(streak.IsDestroyed);
    }

    [Fact]
    public void The_swing_bumps_the_streak_sideways_half_way()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var streak = f.Stage(root => Streak(root));
        f.Host.With(() => streak.StartTrail(10f, 3f, 180f, 1f, new Vector3(10, 0, 0), 0));
        f.Host.RunSeconds(0.5f);
        // After half of the one-second flight the sideways offset is close to the full swing of 3.
        Assert.InRange(streak.Transform.Position.Y, 2.9f, 3.01f);
    }

    [Fact]
    public void Once_the_game_is_lost_its_failure_comes_once_three_seconds_later_and_stopping_sends_no_more()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        // Equal powers do not lose the game. Raising the best power to 6 further down does.
        var game = new MathGame { CurrentBestPower = 5, Power = 5 };
        var ctrl = f.Stage(root =>
        {
            var template = Streak(root, "DarkTrailTemplate");
            template.SceneObject.SetActive(false);
            var target = new SceneObject("Hero");
            target.Transform.SetParent(root.Transform, false);
            target.Transform.Position = new Vector3(-5, 0, 0);
            var go = new SceneObject("Trails");
            go.Transform.SetParent(root.Transform, false);
            go.Transform.Position = new Vector3(5, 0, 0);
            var c = go.AddComponent<DarkTrailController>();
            c.controller = game;
            c.trailPrefab = template;
            c.trailTarget = target.Transform;
            // With at most 0.3 seconds between streaks, one second leaves room for at least three.
            c.spawnInterval = new Vector2(0.2f, 0.3f);
            c.spawnYRange = new Vector2(-1, 1);
            return c;
        });
        f.Host.RunSeconds(1f);
        Assert.True(ctrl.trailIndex >= 3);
        game.CurrentBestPower = 6;
        f.Host.RunFrames(1);
        Assert.True(ctrl.isFailed);
        // Together with the next wait this brackets the three-second delay: nothing at 2.9
        // seconds, one failure at 3.1.
        f.Host.RunSeconds(2.9f);
        Assert.Equal(0, game.Failures);
        f.Host.RunSeconds(0.2f);
        Assert.Equal(1, game.Failures);
        f.Host.With(() => ctrl.StopSpawn());
        int made = ctrl.trailIndex;
        // Five times the longest interval, so a controller still spawning would have raised the
        // index.
        f.Host.RunSeconds(1.5f);
        Assert.Equal(made, ctrl.trailIndex);
        Assert.Equal(1, game.Failures);
        // Streaks already in flight are gone too. The template hangs under the root, not under the
        // controller, so it is not found here.
        Assert.Empty(f.Host.With(() => ctrl.SceneObject.GetComponentsInChildren<DarkTrail>()));
    }
}
