/*
 * Draws paths between the points of the ladder and checks which points get joined, who walks and
 * how the walk ends. Releasing a path on a target joins the two points and starts the walk at
 * once, and the start button starts it without a path. From then on points and button are locked,
 * so a level gets a single walk. Two tests set up positions or target lists by hand, because the
 * exact overlap or distance they need is hard to reach by dragging.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 56, the ladder of paths, played in the real level scene.</summary>
public class Level56Tests
{
    private static string Point(int x, int y) => $"/Level_id56/Ladder/Points/Point{x}_{y}";

    /// <summary>
    /// Point gives the scene path of a ladder point, for gestures; P gives its component, for
    /// reading or changing its links.
    /// </summary>
    private static LevelID56Point P(GameLevel g, int x, int y) => g.Host.With(() => g.Find(Point(x, y)).GetComponent<LevelID56Point>()!);

    /// <summary>
    /// A line needs two positions to show, so a path counts as gone whether its object was hidden
    /// or its positions were cleared.
    /// </summary>
    private static int DrawnPaths(GameLevel g) => g.Host.With(() => EngineObject.FindAll<LineRenderer>().Count(l => l.SceneObject.ActiveInHierarchy && l.PositionCount >= 2));

    [Fact]
    public void A_path_released_away_from_every_target_plays_Reset_leaves_no_line_and_starts_nothing()
    {
        using var g = new GameLevel(56);
        var c = g.Get<LevelID56Controller>();
        g.Press(g.PointOf(Point(0, 3)));
        // The drag is made by hand in ten steps because the finger has to stay down: the line is
        // counted before the release, which removes it.
        for (int i = 1; i <= 10; i++) g.MoveTo(Vector3.Lerp(g.PointOf(Point(0, 3)), new Vector3(0, -0.3f, 0), i / 10f));
        Assert.Equal(1, DrawnPaths(g));
        g.Release();
        Assert.True(g.Playing("Reset"));
        Assert.Equal(0, DrawnPaths(g));
        Assert.False(g.Host.With(() => c.IsMoving));
        // Both ends accept touches again, so a failed path costs nothing and can be redrawn.
        Assert.True(g.Host.With(() => P(g, 0, 3).EnableTouch && P(g, 3, 2).EnableTouch));
        Assert.Null(g.Host.With(() => P(g, 0, 3).connectedPoint));
        g.Seconds(1f);
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_two_targets_at_once_the_first_of_the_list_is_joined(bool nearFirst)
    {
        using var g = new GameLevel(56);
        var from = P(g, 0, 1);
        var a = P(g, 1, 2);
        var b = P(g, 2, 2);
        // Both targets under the same spot: the second moved onto the first.
        g.Host.With(() =>
        {
            b.Transform.Position = a.Transform.Position;
            // The list is replaced so that only these two points compete, in the chosen order.
            // They lie at the same distance, so only the order can decide, and swapping it must
            // swap the winner.
            from.targetPoints.Clear();
            from.targetPoints.AddRange(nearFirst ? new[] { a, b } : new[] { b, a });
        });
        g.Drag(g.PointOf(Point(0, 1)), g.Host.With(() => a.Transform.Position));
        var joined = nearFirst ? a : b;
        // A join is written on both ends, and the losing target must stay unlinked.
        Assert.Same(joined, g.Host.With(() => from.connectedPoint));
        Assert.Same(from, g.Host.With(() => joined.connectedPoint));
        Assert.Null(g.Host.With(() => (nearFirst ? b : a).connectedPoint));
        Assert.True(g.Host.With(() => g.Get<LevelID56Controller>().IsMoving));
        // Walking: no point may be joined any more.
        Assert.DoesNotContain(true, g.Host.With(() => g.Get<LevelID56Controller>().points.Select(p => p.EnableTouch).ToArray()));
    }

    /// <summary>
    /// The limit is strict: exactly 0.5 is no meeting. The sum 1 + 0.5 has no rounding error in a
    /// float, so that row does test equality, with 0.51 and 0.49 on either side.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, false)]
    [InlineData(0.49f, true)]
    public void A_player_meets_an_enemy_only_closer_than_half_a_unit(float apart, bool meets)
    {
        using var g = new GameLevel(56);
        var c = g.Get<LevelID56Controller>();
        bool hit = g.Host.With(() =>
        {
            // Placing both and checking happen inside one call, so no walking step is asked for in
            // between that could change the distance.
            var zizo = c.players[0];
            var enemy = c.enemies[0];
            zizo.Transform.Position = new Vector3(1f, 0f, 0f);
            enemy.Transform.Position = new Vector3(1f + apart, 0f, 0f);
            return c.CheckHitEnemy(zizo);
        });
        Assert.Equal(meets, hit);
    }

    [Fact]
    public void A_walker_with_nowhere_to_go_has_a_way_of_one_point_and_arrives_at_once()
    {
        using var g = new GameLevel(56);
        var c = g.Get<LevelID56Controller>();
        var pepe = g.Host.With(() => c.players.Single(p => p.SceneObject.Name == "Pepe"));
        var bottom = P(g, 1, 0);
        g.Host.With(() =>
        {
            // Start point and position are changed together, so that Pepe really stands on the
            // point his way begins and ends at.
            pepe.startPoint = bottom;
            pepe.Transform.Position = bottom.Transform.Position;
        });
        g.Tap(g.PointOf("/Level_id56/StartButton"));
        Assert.True(g.Host.With(() => pepe.IsGoaled));
        Assert.Single(g.Host.With(() => pepe.movePath.ToList()));
        Assert.Equal(g.Host.With(() => bottom.Transform.Position), g.Host.With(() => pepe.Transform.Position));
    }

    [Fact]
    public void The_start_button_after_a_drawn_path_starts_no_second_walk()
    {
        using var g = new GameLevel(56);
        var c = g.Get<LevelID56Controller>();
        g.Drag(g.PointOf(Point(0, 3)), g.PointOf(Point(3, 2)));
        Assert.True(g.Host.With(() => c.startButton!.IsInactive));
        var pepe = g.Host.With(() => c.players.Single(p => p.SceneObject.Name == "Pepe"));
        // Waits for Pepe to arrive, because a second walk would show as his leaving the end point
        // or losing IsGoaled.
        g.Host.RunUntil(() => pepe.IsGoaled, 300, "Pepe's walk");
        var end = g.Host.With(() => pepe.Transform.Position);
        // Pressed anyway (a tap on the greyed button, and its handler called as a press would).
        g.Tap(g.PointOf("/Level_id56/StartButton"));
        Assert.True(g.Host.With(() => c.startButton!.IsOn));
        // Calling the handler directly goes past the button's own lock, so this checks that the
        // controller refuses a second start by itself.
        g.Host.With(() => c.OnPressStartButton(true));
        g.Frames(5);
        Assert.True(g.Host.With(() => pepe.IsGoaled));
        Assert.Equal(end, g.Host.With(() => pepe.Transform.Position));
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void The_start_button_without_a_path_walks_Zizo_into_the_lizardman_and_everybody_falls()
    {
        using var g = new GameLevel(56);
        var c = g.Get<LevelID56Controller>();
        g.Tap(g.PointOf("/Level_id56/StartButton"));
        Assert.True(g.Host.With(() => c.startButton!.IsInactive));
        g.Seconds(1.2f);
        Assert.True(g.Level.IsFailed);
        // Everybody stopped where the meeting happened: nobody reached the end of his way.
        Assert.DoesNotContain(true, g.Host.With(() => c.players.Concat(c.enemies).Select(u => u.IsGoaled).ToArray()));
        // Read after the loss and again half a second later: equal positions show that the walk
        // has stopped, not just that the level has been marked as failed.
        var zizo = g.Host.With(() => c.players[0].Transform.Position);
        g.Seconds(0.5f);
        Assert.Equal(zizo, g.Host.With(() => c.players[0].Transform.Position));
    }
}
