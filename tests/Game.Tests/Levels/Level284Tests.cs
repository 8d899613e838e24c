/*
 * Drives level 284 with simulated drags, presses and waits, then checks the seed's state, which
 * objects are active and whether the level failed or completed. Each test builds its own GameLevel
 * and lets half a second pass before the first touch. TakeZizoUp and HoldHead are the shared
 * gestures: one sets Zizo on Vadar and carries both to a point, the other presses the seed's head
 * for a given time. A hold of 2.2 s bursts the seed and one of 1.5 s does not; after a burst,
 * Vadar's position decides between win and loss.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 284, the poison seed, played with the finger in the real level scene.</summary>
public class Level284Tests
{
    private const string Root = "/Level_id284/";
    /// <summary>
    /// Both are drop points for TakeZizoUp: a burst with Vadar at Sky wins, with Vadar at LowInGas
    /// it loses.
    /// </summary>
    private static readonly Vector3 Sky = new(-1.2f, 2.2f, 0), LowInGas = new(-2.6f, -2.6f, 0);

    private static LevelID284PoisonSeed Seed(GameLevel g) => g.Get<LevelID284PoisonSeed>();

    /// <summary>
    /// Needs both still on the ground. The pick-up is asserted before the second drag, so a failed
    /// one stops here and not later as a puzzling outcome; Vadar's point is looked up again because
    /// the first drag has moved him.
    /// </summary>
    private static void TakeZizoUp(GameLevel g, Vector3 where)
    {
        g.Drag(g.PointOf(Root + "Vadar"), g.PointOf(Root + "Zizo"));
        Assert.True(g.Host.With(() => g.Get<LevelID284Vadar>().IsCarryZizo));
        g.Drag(g.PointOf(Root + "Vadar"), where);
        g.Seconds(0.3f);
    }

    /// <summary>
    /// The frame after the release lets the level react to the lifted finger before the caller
    /// checks anything.
    /// </summary>
    private static void HoldHead(GameLevel g, float seconds)
    {
        g.Press(g.PointOf(Root + "PoisonSeed/Head"));
        g.Seconds(seconds);
        g.Release();
        g.Frames();
    }

    public static TheoryData<string> Losses => new()
    {
        "Zizo dropped on the seed", "Vadar dropped on the seed", "flying Vadar dropped on the seed",
        "burst with both on the ground", "burst with Vadar left low in the gas",
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void Every_wrong_move_loses_the_level(string move)
    {
        using var g = new GameLevel(Level284Content.Id);
        g.Seconds(0.5f);
        var seed = g.PointOf(Root + "PoisonSeed/Body");
        // Time allowed until the loss, counted from the end of the move: 1.7 s after a drop on the
        // seed, 1.4 s after a burst.
        float within;
        switch (move)
        {
            case "Zizo dropped on the seed":
                g.Drag(g.PointOf(Root + "Zizo"), seed);
                within = 1.7f;
                // No time is run between the drop and this check, so the drop itself must start
                // the attack.
                Assert.Equal(LevelID284PoisonSeed.State.Attack, g.Host.With(() => Seed(g).state));
                break;
            case "Vadar dropped on the seed":
                g.Drag(g.PointOf(Root + "Vadar"), seed);
                within = 1.7f;
                break;
            case "flying Vadar dropped on the seed":
                TakeZizoUp(g, Sky);
                g.Drag(g.PointOf(Root + "Vadar"), seed);
                within = 1.7f;
                break;
            case "burst with both on the ground":
                HoldHead(g, 2.2f);
                within = 1.4f;
                break;
            // Stands for the last name in Losses. A name added there without its own case would
            // run this branch too.
            default:
                TakeZizoUp(g, LowInGas);
                HoldHead(g, 2.2f);
                within = 1.4f;
                break;
        }
        // Input must already be locked while the loss is still playing out, so the player cannot
        // act in between.
        Assert.True(g.Level.disableInput);
        g.Seconds(within);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void A_burst_with_Zizo_on_Vadars_back_high_above_only_asks_where_Vadar_is()
    {
        using var g = new GameLevel(Level284Content.Id);
        g.Seconds(0.5f);
        // Read before the pick-up, while Zizo still stands on the ground.
        var zizoHome = g.Host.With(() => g.Get<LevelID284Zizo>().Transform.Position);
        TakeZizoUp(g, Sky);
        Assert.False(g.Find(Root + "Zizo").ActiveSelf);
        // Zizo's own place, left behind on the ground, is still in the gas: it does not count.
        Assert.True(g.Host.With(() => g.Get<LevelID284Controller>().InGas(zizoHome)));
        HoldHead(g, 2.2f);
        Assert.True(g.Find(Root + "PoisonSeed/Burst").ActiveSelf);
        // The burst shows first and the win follows within 1.4 s, so both moments are checked.
        Assert.False(g.Level.IsComplete);
        g.Seconds(1.4f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void On_the_ground_both_go_home_when_let_go_and_a_flying_Vadar_stays_where_he_is_left()
    {
        using var g = new GameLevel(Level284Content.Id);
        g.Seconds(0.5f);
        var zizo = g.Get<LevelID284Zizo>();
        var vadar = g.Get<LevelID284Vadar>();
        var zizoHome = g.Host.With(() => zizo.Transform.Position);
        var vadarHome = g.Host.With(() => vadar.Transform.Position);
        g.Drag(g.PointOf(Root + "Zizo"), new Vector3(-2.5f, 1.5f, 0));
        g.Seconds(0.3f);
        Assert.Equal(zizoHome, g.Host.With(() => zizo.Transform.Position));
        g.Drag(g.PointOf(Root + "Vadar"), new Vector3(0.3f, 2.0f, 0));
        g.Seconds(0.3f);
        Assert.Equal(vadarHome, g.Host.With(() => vadar.Transform.Position));
        Assert.False(g.Host.With(() => vadar.IsCarryZizo));

        TakeZizoUp(g, Sky);
        var left = g.Host.With(() => vadar.Transform.Position);
        // Shows that Vadar really is away from home; otherwise the check that he stays put would
        // also pass for one who had gone back.
        Assert.True(Vector3.Distance(left, vadarHome) > 3f);
        g.Seconds(1f);
        Assert.Equal(left, g.Host.With(() => vadar.Transform.Position));
        Assert.False(g.Level.IsFinished);
    }

    public static TheoryData<string> Interrupted => new() { "lifted", "slid off", "slid on" };

    [Theory]
    [MemberData(nameof(Interrupted))]
    public void A_pump_that_is_broken_off_starts_again_from_nothing(string how)
    {
        using var g = new GameLevel(Level284Content.Id);
        g.Seconds(0.5f);
        var head = g.PointOf(Root + "PoisonSeed/Head");
        var seed = Seed(g);
        switch (how)
        {
            case "lifted":
                HoldHead(g, 1.5f);
                break;
            case "slid off":
                g.Press(head);
                g.Seconds(1.5f);
                Assert.Equal(LevelID284PoisonSeed.State.Pump, g.Host.With(() => seed.state));
                g.MoveTo(head + new Vector3(0, 2f, 0));
                g.Frames(2);
                Assert.Equal(LevelID284PoisonSeed.State.Idle, g.Host.With(() => seed.state));
                // The finger stays down off the head for another second. Added to the first 1.5 s
                // that makes 2.5 s, enough for a burst if time off the head counted.
                g.Seconds(1f);
                g.Release();
                g.Frames();
                break;
            case "slid on":
                // A finger that comes down beside the head and slides onto it does not pump.
                g.Press(head + new Vector3(0, 2f, 0));
                g.Frames(2);
                g.MoveTo(head);
                // Longer than the 2.2 s that bursts the seed, so only the press having begun
                // beside the head keeps it idle.
                g.Seconds(2.5f);
                Assert.Equal(LevelID284PoisonSeed.State.Idle, g.Host.With(() => seed.state));
                g.Release();
                g.Frames();
                break;
        }
        Assert.Equal(LevelID284PoisonSeed.State.Idle, g.Host.With(() => seed.state));
        Assert.True(g.Find(Root + "PoisonSeed/Normal").ActiveSelf);
        // Another 1.5 s would have been enough had the first hold counted.
        HoldHead(g, 1.5f);
        Assert.Equal(LevelID284PoisonSeed.State.Idle, g.Host.With(() => seed.state));
        // Waits on so that a late burst or ending would still be caught.
        g.Seconds(2f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Find(Root + "PoisonSeed/Burst").ActiveSelf);
    }
}
