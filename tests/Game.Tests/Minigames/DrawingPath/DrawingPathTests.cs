using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.DrawingPath;

public class DrawingPathTests
{
    /// <summary>A runner standing at (0, −4), the goal at (0, 3); a wall across the left half at y = 0.</summary>
    private sealed class Garden : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public DrawingPathKit.Built Built = null!;

        public Garden(DrawingPathKit.Enemy[]? enemies = null, bool twoRunners = false)
        {
            var runners = new List<DrawingPathKit.Runner> { new("Zizo", "Zizo", new(0, -4), Color.Blue) };
            if (twoRunners) runners.Add(new("Pepe", "Pepe", new(2.5f, -4), Color.Green));
            F.Kit(root => Built = DrawingPathKit.Build(root, new(runners.ToArray(), enemies ?? Array.Empty<DrawingPathKit.Enemy>(),
                new[] { new DrawingPathKit.Wall("Wall", new(-2f, 0), new(4f, 0.4f)) }, new(0, 3), new(1.4f, 1f))));
            F.Host.RunFrames(1);
        }

        public DrawingPathGame Game => Built.Game.SceneObject.GetComponent<DrawingPathGame>()!;
        public DrawingPathPlayer Runner(int i = 0) => Built.Runners[i].SceneObject.GetComponent<DrawingPathPlayer>()!;
        public DrawingPathEnemy Enemy(int i = 0) => Built.Enemies[i].SceneObject.GetComponent<DrawingPathEnemy>()!;

        /// <summary>Down on the first point, on through the others (each leg over <paramref name="legSeconds"/>), then up.</summary>
        public void Route(string points, float legSeconds = 0.5f, bool lift = true)
        {
            var pts = points.Split(' ').Select(P).ToList();
            F.Host.Input.PressWorld(0, pts[0]);
            F.Host.RunFrames(1);
            int frames = Math.Max(1, (int)(legSeconds * 60));
            for (int i = 1; i < pts.Count; i++)
                for (int k = 1; k <= frames; k++)
                {
                    F.Host.Input.MoveToWorld(0, Vector3.Lerp(pts[i - 1], pts[i], k / (float)frames));
                    F.Host.RunFrames(1);
                }
            if (!lift) return;
            F.Host.Input.Release(0);
            F.Host.RunFrames(1);
        }

        public static Vector3 P(string s)
        {
            var xy = s.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            return new Vector3(xy[0], xy[1], 0);
        }

        public void Dispose() => F.Dispose();
    }

    public enum End { None, Complete, Failed }

    [Theory]
    // Round the wall's open end to the goal: Zizo runs the route and walks into the goal.
    [InlineData("0,-3.4 1.5,-1 1.5,1.5 0,3", End.Complete)]
    // A route that stops short of the goal runs out, and the level fails.
    [InlineData("0,-3.4 1.5,-1 1.5,1", End.Failed)]
    // Straight at the wall: the stroke ends before it, so the route runs out short of the goal.
    [InlineData("-0.3,-3.4 -1,3", End.Failed)]
    // A touch outside the start area draws nothing and starts nothing.
    [InlineData("2,2 0,3", End.None)]
    public void Routes_are_replayed_and_end_in_the_goal_or_fail(string route, End end)
    {
        using var g = new Garden();
        g.Route(route);
        g.F.Host.RunSeconds(5f);
        Assert.Equal(end == End.Complete, g.F.Level.IsComplete);
        Assert.Equal(end == End.Failed, g.F.Level.IsFailed);
        Assert.Equal(end != End.None, g.F.Host.With(() => g.Game.isPlaying));
    }

    [Fact]
    public void A_stroke_into_a_wall_ends_at_the_last_point_before_it()
    {
        using var g = new Garden();
        g.Route("-0.3,-3.4 -1,3", 1f, lift: false);
        // The stroke ended by itself: the replay runs although the finger is still down.
        Assert.True(g.F.Host.With(() => g.Game.isPlaying));
        var path = g.F.Host.With(() => g.Runner().Path.ToList());
        Assert.All(path, p => Assert.True(p.Y < -0.2f, $"a route point at {p} lies in or beyond the wall"));
        g.F.Lift();
    }

    [Theory]
    // The guard stands in the way and the route runs into him: Zizo falls, and the level fails a second later.
    [InlineData(0f, false, End.Failed)]
    // The guard rests a long while at the far end of the top path, out of the way: the route gets through.
    [InlineData(8f, true, End.Complete)]
    public void A_runner_meeting_an_enemy_on_its_replay_fails(float waitFar, bool startFar, End end)
    {
        var far = new DrawingPathKit.Point(new(3.2f, 1.5f), waitFar);
        var near = new DrawingPathKit.Point(new(1.5f, 1.2f), 0f);
        using var g = new Garden(new[] { new DrawingPathKit.Enemy("Guard", "Lizardman", startFar ? new[] { far, near } : new[] { near, far }, 0.5f) });
        g.Route("0,-3.4 1.5,-1 1.5,1.5 0,3");
        g.F.Host.RunSeconds(0.5f);
        Assert.False(g.F.Level.IsFinished);
        g.F.Host.RunSeconds(5f);
        Assert.Equal(end == End.Complete, g.F.Level.IsComplete);
        Assert.Equal(end == End.Failed, g.F.Level.IsFailed);
    }

    [Fact]
    public void A_runner_never_drawn_fails_the_level_one_frame_into_the_replay()
    {
        using var g = new Garden(twoRunners: true);
        g.Route("0,-3.4 1.5,-1 1.5,1.5 0,3");
        Assert.True(g.F.Host.With(() => g.Game.isPlaying));
        g.F.Host.RunFrames(2);
        Assert.True(g.F.Level.IsFailed);
    }

    [Fact]
    public void A_patrol_of_one_time_points_stops_at_its_last_point_instead_of_looping_for_ever()
    {
        var pts = new[] { new DrawingPathKit.Point(new(3f, 2f), 0.1f, true), new DrawingPathKit.Point(new(2f, 2f), 0.1f, true) };
        using var g = new Garden(new[] { new DrawingPathKit.Enemy("Guard", "Lizardman", pts, 2f) });
        Assert.Contains(g.F.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("only one-time points"));
        g.Route("0,-3.4 0,-3");
        g.F.Host.RunSeconds(2f);
        ObjectsFixture.Near(new Vector3(2f, 2f, 0), g.F.Host.With(() => g.Enemy().Transform.Position));
    }

    [Fact]
    public void A_still_finger_keeps_recording_its_point_and_the_route_ends_at_six_hundred()
    {
        using var g = new Garden();
        g.Route("0,-3.4 0,-3", 0.1f, lift: false);
        int before = g.F.Host.With(() => g.Runner().Path.Count);
        g.F.Host.RunSeconds(1f);
        Assert.InRange(g.F.Host.With(() => g.Runner().Path.Count) - before, 9, 11);
        g.F.Host.RunSeconds(60f);
        Assert.True(g.F.Host.With(() => g.Game.isPlaying));
        Assert.Equal(600, g.F.Host.With(() => g.Runner().Path.Count));
        g.F.Lift();
    }

    [Fact]
    public void A_touch_sends_only_the_rectangle_it_painted_and_the_replay_repaints_only_where_routes_were()
    {
        using var g = new Garden();
        g.F.Host.With(() => g.Game.tex!.TakePendingUpload());
        g.Route("0,-3.4 0.8,-3.4", 0.05f, lift: false);
        var move = g.F.Host.With(() => g.Game.tex!.TakePendingUpload());
        Assert.InRange(move.Width, 60, 140);
        Assert.InRange(move.Height, 25, 45);
        g.F.Lift();
        var repaint = g.F.Host.With(() => g.Game.tex!.TakePendingUpload());
        Assert.InRange(repaint.Width, 60, 140);
        Assert.InRange(repaint.Height, 25, 45);
    }
}
