/*
 * Plays the bomb-and-trolley chain: dragging the sack onto Crow loads the bow (Load), and pulling
 * the bow back fires the bomb (Pull). A hit sets the trolley running over the dwarfs on its rails.
 * The tests follow that chain through DisableShoot, the number of live bombs and the trolley's
 * position. The speed test skips the shot and starts the trolley directly.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 55, the runaway trolley, played in the real level scene.</summary>
public class Level55Tests
{
    private const string World = "/Level_id55/World/";

    private static void Load(GameLevel g) => g.Drag(g.PointOf(World + "NutSack"), g.PointOf(World + "Crow"));

    /// <summary>Pulls the bow back by (dx, dy) and lets go: the bomb flies the other way.</summary>
    private static void Pull(GameLevel g, float dx, float dy)
    {
        var at = g.PointOf(World + "Bow");
        g.Drag(at, at + new Vector3(dx, dy, 0), 30);
    }

    /// <summary>
    /// The template is itself an Arrow that the search can return, so it is left out by reference;
    /// what remains is the bombs in flight.
    /// </summary>
    private static int Bombs(GameLevel g, Arrow template) => g.Host.With(() => EngineObject.FindAll<Arrow>().Count(a => !ReferenceEquals(a, template)));

    [Fact]
    public void A_second_shot_needs_a_second_bomb_and_a_burst_away_from_the_trolley_only_explodes()
    {
        using var g = new GameLevel(55);
        var crow = g.Get<LevelID55Crow>();
        var template = g.Host.With(() => crow.bowController!.arrowPrefab!);
        var trolly = g.Get<LevelID55Trolly>();
        var start = g.Host.With(() => trolly.Transform.Position);
        // The lock goes through a full cycle in this test: shut at the start, open after loading,
        // shut again as soon as the bomb has left.
        Assert.True(g.Host.With(() => crow.bowController!.DisableShoot));
        Load(g);
        Assert.False(g.Host.With(() => crow.bowController!.DisableShoot));
        // Pulled down and to the left: the bomb flies up to the right, far from the trolley.
        Pull(g, -1.2f, -1.6f);
        Assert.Equal(1, Bombs(g, template));
        Assert.True(g.Host.With(() => crow.bowController!.DisableShoot));
        Assert.False(g.Find(World + "Crow/Figure/HeldNut").ActiveSelf);
        g.Host.RunUntil(() => Bombs(g, template) == 0, 300, "the bomb's fall");
        g.Frames(2);
        Assert.Contains(g.Host.With(() => EngineObject.FindAll<AutoDestroy>().Select(e => e.SceneObject.Name).ToList()), n => n.StartsWith("Explosion"));
        Assert.Equal(start, g.Host.With(() => trolly.Transform.Position));
        // Unloaded, the bow only makes Crow shake his head.
        Pull(g, 1.8f, -1.8f);
        // The same pull sends the trolley off in the next test, so here it is the missing bomb,
        // not the aim, that keeps it still.
        Assert.Equal(0, Bombs(g, template));
        g.Seconds(2f);
        Assert.Equal(start, g.Host.With(() => trolly.Transform.Position));
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void The_trolley_knocks_away_the_dwarfs_on_the_rails_only_and_picks_up_Crow()
    {
        using var g = new GameLevel(55);
        var c = g.Get<LevelID55Controller>();
        var trolly = g.Get<LevelID55Trolly>();
        Load(g);
        Pull(g, 1.8f, -1.8f);
        g.Host.RunUntil(() => trolly.Transform.Position.X >= LevelID55Trolly.EndX, 600, "the run");
        Assert.False(g.Find(World + "Crow").ActiveSelf);
        Assert.True(g.Find(World + "Trolly/RidingCrow").ActiveSelf);
        // Compared as sets, so the order in which the dwarfs are hit does not matter.
        Assert.Equal(g.Host.With(() => trolly.targetDwarfs.ToHashSet()), g.Host.With(() => trolly.hitDwarfs.ToHashSet()));
        var standing = g.Host.With(() => c.dwarfs.Where(d => !trolly.targetDwarfs.Contains(d)).ToList());
        Assert.Equal(2, standing.Count);
        // Taken before the wait, so that the comparison after it would show a bystander being
        // pushed even if he stayed active.
        var before = g.Host.With(() => standing.Select(d => d.Transform.Position).ToList());
        g.Seconds(1.2f);
        Assert.All(g.Host.With(() => trolly.targetDwarfs.Select(d => d.SceneObject.ActiveSelf).ToList()), Assert.False);
        Assert.All(g.Host.With(() => standing.Select(d => d.SceneObject.ActiveSelf).ToList()), Assert.True);
        Assert.Equal(before, g.Host.With(() => standing.Select(d => d.Transform.Position).ToList()));
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id55/CompleteScene").ActiveSelf);
        Assert.False(g.Find("/Level_id55/World").ActiveSelf);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_trolley_gathers_speed_by_the_game_time_it_has_run_not_by_frames(float timeScale)
    {
        using var g = new GameLevel(55);
        var trolly = g.Get<LevelID55Trolly>();
        g.Host.With(() =>
        {
            Time.TimeScale = timeScale;
            trolly.StartMove();
        });
        float v0 = g.Host.With(() => trolly.speed);
        // Ten 60 Hz steps of game time, however many frames they take.
        g.Frames((int)MathF.Round(10 / timeScale));
        // At time scale 0.5 the loop above runs 10 / 0.5 = 20 frames for the same ten steps of
        // game time. Growth of 1.1 per step gives 1.1^10, about 2.59, in both rows; growth per
        // frame would give 1.1^20, about 6.7, in the slow one. Dividing by v0 removes the starting
        // speed.
        float v1 = g.Host.With(() => trolly.speed);
        // TimeScale is static and outlives this level, so it is put back before the assert, where
        // a failed comparison cannot skip it.
        g.Host.With(() => Time.TimeScale = 1f);
        Assert.Equal(MathF.Pow(1.1f, 10), v1 / v0, 3);
    }
}
