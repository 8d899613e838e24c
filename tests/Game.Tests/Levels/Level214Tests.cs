/*
 * Plays the gorge with several fingers: finger 1 holds the waterfall still while the main press
 * carries Zizo across. Every test opens its own level. HoldWater and Carry both leave their
 * fingers down, so a test must let go itself, and the order in which it does so is often the very
 * thing being tested. The outcome is read from Zizo's position, from the waterfall's stopped flag
 * and from whether the level was completed or failed.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 214, the waterfall gorge, played in the real level scene: the first finger carries Zizo, the
/// second holds the waterfall.</summary>
public class Level214Tests
{
    private const string World = "/Level_id214/World/";

    /// <summary>
    /// The finger takes him 0.8 above his position. The door point has the same 0.8 added, so
    /// moving from one to the other carries him from ZizoAt to DoorAt.
    /// </summary>
    private static readonly Vector3 Grab = new(Level214Content.ZizoAt.X, Level214Content.ZizoAt.Y + 0.8f, 0);
    private static readonly Vector3 Hold = new(Level214Content.HoldAt.X, Level214Content.HoldAt.Y, 0);
    private static readonly Vector3 AtDoor = new(Level214Content.DoorAt.X, Level214Content.DoorAt.Y + 0.8f, 0);

    private static void HoldWater(GameLevel g)
    {
        g.Host.Input.Press(1, g.Host.Input.WorldToScreen(Hold));
        // The water gets a full second to stop before anyone is carried into it.
        g.Seconds(1f);
    }

    private static void LetGoOfWater(GameLevel g)
    {
        g.Host.Input.Release(1);
        g.Frames();
    }

    /// <summary>
    /// The finger stays down at the end so that the caller can look at him while he is held. With
    /// one step he goes the whole way in a single move; with forty he passes through points
    /// between.
    /// </summary>
    private static void Carry(GameLevel g, Vector3 to, int steps = 40)
    {
        g.Press(Grab);
        for (int i = 1; i <= steps; i++) g.MoveTo(Vector3.Lerp(Grab, to, i / (float)steps));
    }

    private static Vector3 Zizo(GameLevel g) => g.Host.With(() => g.Find(World + "Zizo").Transform.Position);

    private static bool FailsWithin(GameLevel g, float seconds)
    {
        // Counts 60 frames to a second, so 3 seconds are at most 180 frames, and it stops early
        // once the level ends. Running out of time gives false, because the level has not failed
        // either.
        for (int i = 0; i < seconds * 60 && !g.Level.IsFinished; i++) g.Frames();
        return g.Level.IsFailed && !g.Level.IsComplete;
    }

    [Theory]
    [InlineData(40)]
    // One frame from one cliff to the other: he still ends in the water.
    [InlineData(1)]
    public void Carried_over_the_running_water_Zizo_is_swept_down_the_fall(int steps)
    {
        using var g = new GameLevel(214);
        Carry(g, AtDoor, steps);
        // He is already finished while the finger is still down, so the fall does not wait for the
        // release.
        Assert.True(g.Host.With(() => g.Get<LevelID214Zizo>().IsFinished));
        // Caught at the water's middle, never past it.
        Assert.Equal(0f, Zizo(g).X, 3);
        Assert.True(g.Level.disableInput);
        g.Release();
        Assert.True(FailsWithin(g, 3f));
        // Ending more than 5 units below the ground shows that he was really swept down, not just
        // stopped at the water.
        Assert.True(Zizo(g).Y < Level214Content.GroundY - 5f);
    }

    public static TheoryData<string, float, float, float, float> Drops => new()
    {
        // Where he is let go (with the water held), and where he ends up.
        { "over the chasm, back to where he was lifted", 0.5f, -1f, Level214Content.ZizoAt.X, Level214Content.ZizoAt.Y },
        { "high above the right cliff, down onto it", 1.6f, 1.5f, 1.6f, Level214Content.GroundY },
        { "high above his own cliff, down onto it", -1.5f, 2f, -1.5f, Level214Content.GroundY },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Let_go_he_drops_onto_the_ground_below_him_or_goes_back_over_the_chasm(string where, float x, float y, float endX, float endY)
    {
        using var g = new GameLevel(214);
        HoldWater(g);
        Carry(g, new Vector3(x, y, 0));
        g.Release();
        g.Seconds(0.5f);
        var p = Zizo(g);
        // Both coordinates may be off by 0.05, and the row's description is put in the message to
        // tell which drop went wrong.
        Assert.True(MathF.Abs(p.X - endX) < 0.05f && MathF.Abs(p.Y - endY) < 0.05f, $"{where}: at {p}");
        Assert.False(g.Level.IsFinished, where);
    }

    [Fact]
    public void With_the_water_held_he_is_carried_over_and_let_go_at_the_door_once()
    {
        using var g = new GameLevel(214);
        HoldWater(g);
        Carry(g, AtDoor);
        // Zizo is let go before the water, so he is already at the door when it starts to run
        // again.
        g.Release();
        LetGoOfWater(g);
        var z = g.Get<LevelID214Zizo>();
        Assert.True(g.Host.With(() => z.IsFinished));
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
        // The water running again behind him must not also fail a level that has been won.
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void Set_down_beyond_the_chasm_he_walks_on_to_the_door_with_the_water_running_again()
    {
        using var g = new GameLevel(214);
        HoldWater(g);
        // At x = 1.4 he is past the chasm but short of the door, so this drop does not end the
        // level.
        Carry(g, new Vector3(1.4f, 0f, 0));
        g.Release();
        LetGoOfWater(g);
        g.Seconds(1.5f);
        Assert.False(g.Host.With(() => g.Get<TouchAndStopFall>().IsStopped));
        // His new position is read again and raised by 0.8, since the Grab point only fits the
        // place where he started.
        var from = Zizo(g) + new Vector3(0, 0.8f, 0);
        g.Drag(from, AtDoor, 30);
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void The_water_runs_again_the_moment_its_finger_lets_go()
    {
        using var g = new GameLevel(214);
        HoldWater(g);
        Assert.True(g.Host.With(() => g.Get<TouchAndStopFall>().IsStopped));
        LetGoOfWater(g);
        Assert.False(g.Host.With(() => g.Get<TouchAndStopFall>().IsStopped));
        // The water is released before the carry begins, so having held it earlier gives no
        // protection.
        Carry(g, AtDoor);
        g.Release();
        Assert.True(FailsWithin(g, 3f));
    }

    [Fact]
    public void A_second_finger_on_Zizo_while_he_is_carried_neither_drops_him_nor_moves_where_he_goes_back_to()
    {
        using var g = new GameLevel(214);
        HoldWater(g);
        var over = new Vector3(0.4f, 0.5f, 0);
        Carry(g, over);
        // A third touch (finger 2) on him over the chasm, lifted again.
        var third = g.Host.Input.WorldToScreen(Zizo(g) + new Vector3(0.1f, 0.8f, 0));
        g.Host.Input.Press(2, third);
        g.Frames(3);
        g.Host.Input.Release(2);
        g.Frames(3);
        // Still being well above the ground shows that lifting the extra finger did not drop him.
        Assert.True(Zizo(g).Y > Level214Content.GroundY + 1f, "at " + Zizo(g) + " fall stopped " + g.Host.With(() => g.Get<TouchAndStopFall>().IsStopped) + " finished " + g.Host.With(() => g.Get<LevelID214Zizo>().IsFinished));
        g.Release();
        // After the main finger lets go he must return to his first place; had the extra touch
        // counted as a new lift, he would go back to a spot over the chasm.
        g.Seconds(0.3f);
        var p = Zizo(g);
        Assert.Equal(Level214Content.ZizoAt.X, p.X, 2);
        Assert.Equal(Level214Content.ZizoAt.Y, p.Y, 2);
    }
}
