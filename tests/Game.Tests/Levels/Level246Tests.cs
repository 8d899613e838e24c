/*
 * Checks the ride on a moving snowball: drawing order, being carried off the screen, and which
 * leaps reach the goal. Each test opens its own GameLevel and pulls the bow when the ball is in
 * the right place, since the same pull lands or misses depending on where the ball is. A landing
 * is recognised by isLeaping going false, and the floor by the name of the frog's new parent.
 * Board is the shared way onto the ball for the tests that start from there.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 246, frog Zizo's snowball ride, played in the real scene by pulling the bow.</summary>
public class Level246Tests
{
    private const string Bow = "/Level_id246/World/Bow";

    private static LevelID246ZizoFrog Frog(GameLevel g) => g.Get<LevelID246ZizoFrog>();

    /// <summary>
    /// There is no wait in here, so the caller picks the moment of the leap; on a moving ball that
    /// moment decides the landing.
    /// </summary>
    private static void Pull(GameLevel g, float dx, float dy)
    {
        var bow = g.PointOf(Bow);
        g.Drag(bow, bow + new Vector3(dx, dy, 0), 18);
    }

    /// <summary>
    /// A higher order draws in front. The tests take 20 or more as in front, and compare with the
    /// ball's own order for behind.
    /// </summary>
    private static int BodyOrder(GameLevel g) => g.Host.With(() => Frog(g).Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>()!.SortingOrder);

    /// <summary>
    /// The 2.6 seconds and the pull belong together: they bring the ball and the frog to the same
    /// spot, so changing one alone can miss. The name check stops a test at once if he did not land
    /// on the ball.
    /// </summary>
    private static void Board(GameLevel g)
    {
        g.Seconds(2.6f);
        Pull(g, -1.4f, -0.7f);
        g.Host.RunUntil(() => !Frog(g).isLeaping, 120, "the landing");
        Assert.Equal("Snowball", g.Host.With(() => Frog(g).Transform.Parent!.SceneObject.Name));
    }

    [Fact]
    public void On_the_snowball_the_frog_stays_in_front_and_on_any_other_floor_it_goes_back()
    {
        using var g = new GameLevel(Level246Content.Id);
        var frog = Frog(g);
        var ball = g.Host.With(() => g.Find("/Level_id246/World/Snowball/Look").GetComponent<SpriteRenderer>()!.SortingOrder);
        g.Seconds(0.5f);
        // A little hop on the start ledge: in front while in the air, back behind once down.
        Pull(g, -0.5f, -0.4f);
        // Without this the wait for the landing could end at once on a hop that never began.
        Assert.True(g.Host.With(() => frog.isLeaping));
        Assert.True(BodyOrder(g) >= 20);
        g.Host.RunUntil(() => !frog.isLeaping, 120, "the hop's landing");
        Assert.Equal("StartLedge", g.Host.With(() => frog.Transform.Parent!.SceneObject.Name));
        Assert.True(BodyOrder(g) < ball);
        g.Host.RunUntil(() => g.Host.With(() => g.Find("/Level_id246/World/Snowball").Transform.Position.X) < Level246Content.BallFrom.X + 0.6f, 400, "the ball near the ledge");
        Pull(g, -1.4f, -0.7f);
        g.Host.RunUntil(() => !frog.isLeaping, 120, "the landing on the ball");
        Assert.Equal("Snowball", g.Host.With(() => frog.Transform.Parent!.SceneObject.Name));
        Assert.True(BodyOrder(g) >= 20 && BodyOrder(g) > ball);
    }

    [Fact]
    public void Carried_off_the_screen_standing_on_the_snowball_fails_the_level_once()
    {
        using var g = new GameLevel(Level246Content.Id);
        Board(g);
        var frog = Frog(g);
        var level = g.Level;
        // Read before the second passes, as the mark the bow's ride is measured from.
        float bowX = g.Host.With(() => g.Find(Bow).Transform.Position.X);
        g.Seconds(1f);
        // The bow rides along beside him.
        Assert.True(g.Host.With(() => g.Find(Bow).Transform.Position.X) > bowX + 0.5f);
        g.Host.RunUntil(() => level.IsFinished, 600, "the end");
        Assert.True(level.IsFailed);
        // Still standing when the level failed, so it was the ride that lost it and not a fall.
        Assert.False(g.Host.With(() => frog.isLeaping));
        Assert.True(g.Host.With(() => frog.isFinished));
        Assert.False(g.Host.With(() => level.IsInScreen(frog.Transform.Position)));
        // Only just over the edge: he failed the moment he left it.
        Assert.True(g.Host.With(() => frog.Transform.Position.X) < g.Host.With(() => level.ScreenBounds().Max.X) + 0.1f);
    }

    // Full pulls from the start ledge, flat to steep: the high ledge is out of reach, each falls into the chasm.
    [Theory]
    [InlineData(-2.6f, -1.5f)]
    [InlineData(-2.2f, -2.1f)]
    [InlineData(-1.8f, -2.5f)]
    [InlineData(-1.2f, -2.8f)]
    public void From_the_start_ledge_no_leap_reaches_the_goal(float dx, float dy)
    {
        using var g = new GameLevel(Level246Content.Id);
        g.Seconds(0.5f);
        // The four pulls are all about 3 units long, so only the angle differs: from 30 degrees
        // (1.5 over 2.6) to about 67 (2.8 over 1.2).
        Pull(g, dx, dy);
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished || !Frog(g).isLeaping, 300, "the end of the leap");
        // In the air he may have no parent; the null then simply differs from "Goal" and passes.
        Assert.NotEqual("Goal", g.Host.With(() => Frog(g).Transform.Parent?.SceneObject.Name));
        Assert.False(level.IsComplete);
    }

    [Fact]
    public void Leaping_up_from_the_snowball_under_the_ledge_lands_on_the_goal_and_wins()
    {
        using var g = new GameLevel(Level246Content.Id);
        Board(g);
        // Riding back out, the ball a little past the middle of the chasm.
        g.Host.RunUntil(() => g.Find("/Level_id246/World/Snowball").Transform.Position.X >= 0.8f, 300, "the ball under way");
        // Almost straight up, about 80 degrees (3.0 over 0.5), taken from the ball instead of the
        // start ledge.
        Pull(g, -0.5f, -3.0f);
        var frog = Frog(g);
        g.Host.RunUntil(() => !frog.isLeaping, 200, "the landing");
        Assert.Equal("Goal", g.Host.With(() => frog.Transform.Parent!.SceneObject.Name));
        // Input is locked on landing, while the win itself is still to come.
        Assert.True(g.Host.With(() => g.Level.disableInput));
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 300, "the end");
        Assert.True(level.IsComplete);
    }
}
