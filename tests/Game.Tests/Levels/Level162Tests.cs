/*
 * Plays the duel of level 162, in which Zizo dodges a blow, takes the sword stuck in the floor and
 * strikes the knight with it. The tests wait for a state of the knight with RunUntil, act through
 * the button or by dragging the sword, and then read the states of both. DodgeUntilStabbed is the
 * shared opening for those that need the sword. What the button does depends on the moment: it
 * sends Zizo aside, brings him back or strikes, so the order of presses matters.
 */
using Morvane;
using Platform;
using Xunit;
using Knight = Morvane.LevelID162GhostKnight.State;
using Hero = Morvane.LevelID162Zizo.State;

namespace Game.Tests.Levels;

/// <summary>Level 162, the ghost knight and his stuck sword, played in the real level scene.</summary>
public class Level162Tests
{
    private const string World = "/Level_id162/World/";

    private static void PressButton(GameLevel g) => g.Tap(g.PointOf("/Level_id162/Button"));

    private static Knight KnightState(GameLevel g) => g.Host.With(() => g.Get<LevelID162GhostKnight>().state);

    private static Hero ZizoState(GameLevel g) => g.Host.With(() => g.Get<LevelID162Zizo>().state);

    /// <summary>Waits for the blow to start, hops aside and waits until the blade is stuck.</summary>
    private static void DodgeUntilStabbed(GameLevel g)
    {
        // The hop has to come at AttackStart. One taken in the Attacking state is already too
        // late, as the last test shows. The limits are in frames, 60 to a second.
        g.Host.RunUntil(() => KnightState(g) == Knight.AttackStart, 60 * 5, "the knight's blow");
        PressButton(g);
        g.Host.RunUntil(() => KnightState(g) == Knight.Stabbed, 60 * 3, "the sword stuck in the floor");
    }

    [Fact]
    public void While_the_sword_is_stuck_the_button_leaves_Zizo_aside()
    {
        using var g = new GameLevel(162);
        DodgeUntilStabbed(g);
        Assert.Equal(Hero.Back, ZizoState(g));
        var x = g.Host.With(() => g.Get<LevelID162Zizo>().Transform.Position.X);
        PressButton(g);
        // Gives a hop time to finish, so a press that wrongly worked would show in both the state
        // and the position.
        g.Seconds(0.6f);
        Assert.Equal(Hero.Back, ZizoState(g));
        Assert.Equal(x, g.Host.With(() => g.Get<LevelID162Zizo>().Transform.Position.X), 3);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void No_blow_starts_while_Zizo_is_away_and_the_next_comes_soon_after_he_is_back()
    {
        using var g = new GameLevel(162);
        g.Seconds(0.5f);
        PressButton(g);
        g.Seconds(0.6f);
        Assert.Equal(Hero.Back, ZizoState(g));
        // Looks at each of 360 frames, about six seconds, so that even a blow lasting a single
        // frame would be noticed.
        for (int i = 0; i < 60 * 6; i++)
        {
            g.Frames();
            Assert.Equal(Knight.Idle, KnightState(g));
        }
        PressButton(g);
        g.Seconds(0.6f);
        Assert.Equal(Hero.Idle, ZizoState(g));
        // Rechecked every half interval, so the blow follows within one second of his return.
        g.Host.RunUntil(() => KnightState(g) == Knight.AttackStart, 61, "the blow after Zizo's return");
    }

    [Fact]
    public void Tapping_the_stuck_sword_robs_the_knight_at_once_and_a_sword_dropped_away_goes_back_to_him()
    {
        using var g = new GameLevel(162);
        DodgeUntilStabbed(g);
        g.Press(g.PointOf(World + "StuckSword"));
        // The sword is only pressed here, not yet moved or let go, and the knight must have lost
        // it already.
        g.Frames(2);
        Assert.Equal(Knight.LostSword, KnightState(g));
        // A point away from Zizo, so letting go there does not arm him.
        g.MoveTo(new Vector3(0.5f, 1.5f, 0));
        g.Frames(2);
        g.Release();
        g.Frames(2);
        Assert.Equal(Knight.Idle, KnightState(g));
        // Neither sword object may stay visible once the knight has his weapon back.
        Assert.False(g.Find(World + "StuckSword").ActiveSelf);
        Assert.False(g.Find(World + "CarriedSword").ActiveSelf);
        Assert.Equal(Hero.Back, ZizoState(g));
        // He has his sword again and swings once Zizo is back on his spot.
        PressButton(g);
        g.Host.RunUntil(() => KnightState(g) == Knight.AttackStart, 60 * 3, "the knight's next blow");
    }

    [Fact]
    public void The_sword_carried_to_Zizo_arms_him_and_one_strike_wins_once()
    {
        using var g = new GameLevel(162);
        DodgeUntilStabbed(g);
        g.Drag(g.PointOf(World + "StuckSword"), g.PointOf(World + "Zizo"));
        Assert.Equal(Hero.Sword, ZizoState(g));
        // He was standing aside when he was given the sword, so being armed must also bring him
        // back to his starting x.
        Assert.Equal(g.Host.With(() => g.Get<LevelID162Zizo>().startPos.X), g.Host.With(() => g.Get<LevelID162Zizo>().Transform.Position.X), 3);
        Assert.True(g.Find("/Level_id162/Button/Strike").ActiveSelf);
        Assert.False(g.Find("/Level_id162/Button/Jump").ActiveSelf);
        // The knight without his sword never strikes, however long Zizo stands at his spot.
        g.Seconds(5f);
        Assert.Equal(Knight.LostSword, KnightState(g));
        Assert.False(g.Level.IsFinished);
        // Two presses in a row: the first kills the knight, and the second must not disturb the
        // win.
        PressButton(g);
        PressButton(g);
        Assert.Equal(Knight.Dead, KnightState(g));
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }

    /// <summary>
    /// The reach is one unit to either side and includes the limit itself, so 1 is a hit and 1.05 a
    /// miss.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    [InlineData(1.05f, false)]
    [InlineData(4f, false)]
    public void The_blade_finds_Zizo_by_horizontal_distance_alone(float dx, bool hit)
    {
        using var g = new GameLevel(162);
        var zizo = g.Get<LevelID162Zizo>();
        g.Frames();
        bool result = g.Host.With(() =>
        {
            // Raised by 3 units in every row. The hits at 0 and 1 would fail if height were part
            // of the distance.
            zizo.Transform.Position = zizo.startPos + new Vector3(dx, 3f, 0);
            return zizo.IsHitSword();
        });
        Assert.Equal(hit, result);
    }

    [Fact]
    public void A_hop_taken_too_late_stops_where_the_blade_catches_him_and_the_level_fails_once()
    {
        using var g = new GameLevel(162);
        // Waits for the blade to be falling, one state later than a successful dodge needs.
        g.Host.RunUntil(() => KnightState(g) == Knight.Attacking, 60 * 5, "the falling blade");
        PressButton(g);
        g.Frames(2);
        Assert.Equal(Hero.Dead, ZizoState(g));
        var x = g.Host.With(() => g.Get<LevelID162Zizo>().Transform.Position.X);
        g.Seconds(0.5f);
        // Half a second later he must still be where the blade met him, so the hop does not carry
        // on after death.
        Assert.Equal(x, g.Host.With(() => g.Get<LevelID162Zizo>().Transform.Position.X), 3);
        g.Host.RunUntil(() => g.Level.IsFailed, 90, "the reload");
        Assert.False(g.Level.IsComplete);
    }
}
