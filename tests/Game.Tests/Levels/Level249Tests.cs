using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 249, Echidna's curving magic balls and her curse, played in the real level scene.</summary>
public class Level249Tests
{
    private const string Button = "/Level_id249/AttackButton";

    private static LevelID249Zizo Zizo(GameLevel g) => g.Get<LevelID249Zizo>();

    private static List<LevelID249MagicBall> Balls(GameLevel g) => g.Host.With(() =>
        EngineObject.FindAll<LevelID249MagicBall>().Where(b => b.SceneObject.ActiveInHierarchy).ToList());

    /// <summary>Runs until the next ball is cast; returns the seconds until it reaches Zizo.</summary>
    private static float UntilNextBall(GameLevel g, int turn)
    {
        for (int f = 0; f < 600 && Balls(g).Count == 0; f++) g.Frames(1);
        Assert.Single(Balls(g));
        return Level249Content.Nodes[turn].Time;
    }

    private static void Press(GameLevel g) => g.Tap(g.PointOf(Button));

    /// <summary>Answers the ball of <paramref name="turn"/>: the tap comes <paramref name="lead"/> seconds before it
    /// would reach Zizo.</summary>
    private static void Answer(GameLevel g, int turn, float lead)
    {
        float flight = UntilNextBall(g, turn);
        g.Seconds(flight - lead);
        Press(g);
        g.Seconds(lead + 0.3f);
    }

    public static TheoryData<string, float, bool> Leads => new()
    {
        // How long before the ball's arrival the button is tapped, and whether the ball shatters.
        { "just before it arrives", 0.3f, true },
        { "a little earlier", 0.4f, true },
        { "so early the swing is over before the ball is near", 0.8f, false },
        { "after it arrived", -0.1f, false },
    };

    [Theory]
    [MemberData(nameof(Leads))]
    public void Only_a_swing_while_the_ball_is_near_shatters_it(string when, float lead, bool shatters)
    {
        using var g = new GameLevel(249);
        Answer(g, 0, lead);
        Assert.True(shatters != g.Host.With(() => Zizo(g).IsDead), when);
        Assert.Empty(Balls(g));
        g.Seconds(1.2f);
        Assert.True(shatters != g.Level.IsFailed, when);
    }

    [Fact]
    public void A_press_while_the_sword_still_swings_is_ignored()
    {
        using var g = new GameLevel(249);
        var zizo = Zizo(g);
        Press(g);
        g.Seconds(0.3f);
        Press(g);
        g.Seconds(0.35f);
        // The first swing is over at 0.6 s; a second one would swing from 0.4 s to 0.65 s past the first press.
        Assert.False(g.Host.With(() => zizo.isAction));
        Assert.False(g.Host.With(() => zizo.IsAttacking));
        Press(g);
        g.Seconds(0.15f);
        Assert.True(g.Host.With(() => zizo.IsAttacking));
    }

    [Fact]
    public void An_unanswered_ball_kills_Zizo_and_the_level_fails_once_a_second_later()
    {
        using var g = new GameLevel(249);
        var zizo = Zizo(g);
        float flight = UntilNextBall(g, 0);
        g.Seconds(flight + 0.05f);
        Assert.True(g.Host.With(() => zizo.IsDead));
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => g.Get<SpriteButton>().IsInactive));
        Assert.False(g.Level.IsFailed);
        g.Seconds(1.1f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void After_three_shattered_balls_the_button_is_blown_away_and_the_curse_makes_Zizo_a_frog()
    {
        using var g = new GameLevel(249);
        var zizo = Zizo(g);
        for (int turn = 0; turn < 3; turn++) Answer(g, turn, 0.3f);
        Assert.False(g.Host.With(() => zizo.IsDead));
        // The last ball flies at the button, not at Zizo.
        UntilNextBall(g, 3);
        g.Seconds(Level249Content.Nodes[3].Time + 0.1f);
        Assert.False(g.Find(Button).ActiveSelf);
        Assert.True(g.Host.With(() => zizo.zizo!.sweat!.ActiveSelf), "Zizo is taken by surprise");
        // The curse: taps where the button was change nothing, and it cannot be shattered.
        for (int f = 0; f < 600 && !Balls(g).Any(b => b.isFinalOne); f++) g.Frames(1);
        Assert.Contains(Balls(g), b => b.isFinalOne);
        g.Seconds(1.8f);
        g.Tap(new Vector3(Level249Content.ButtonAt.X, Level249Content.ButtonAt.Y, 0));
        g.Seconds(0.4f);
        Assert.False(g.Find("/Level_id249/Stage/World/Layout/Zizo").ActiveSelf);
        Assert.True(g.Find("/Level_id249/Stage/World/Layout/ZizoFrog").ActiveSelf);
        Assert.False(g.Host.With(() => zizo.IsDead));
        Assert.False(g.Level.IsFinished);
        g.Seconds(4.5f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.False(g.Find("/Level_id249/Stage/World/Layout/Echidna").ActiveSelf);
    }

    private static float Scale(GameLevel g) => g.Host.With(() => g.Get<LevelID249Controller>().zoomTarget!.LocalScale.X);

    /// <summary>Two fingers spread apart about the middle of the screen.</summary>
    private static void Spread(GameLevel g)
    {
        var input = g.Host.Input;
        Vector2 At(float x, float y) => input.WorldToScreen(new Vector3(x, y, 0));
        input.Press(0, At(-0.4f, 0.5f));
        input.Press(1, At(0.4f, 0.5f));
        g.Frames(2);
        for (int i = 1; i <= 20; i++)
        {
            input.MoveTo(0, At(-0.4f - 0.08f * i, 0.5f));
            input.MoveTo(1, At(0.4f + 0.08f * i, 0.5f));
            g.Frames(1);
        }
        input.Release(1);
        input.Release(0);
        g.Frames(2);
    }

    [Fact]
    public void Spreading_two_fingers_zooms_in_until_the_ending_takes_the_camera()
    {
        using var g = new GameLevel(249);
        Assert.Equal(1f, Scale(g), 3);
        Spread(g);
        Assert.True(Scale(g) > 1.05f, "the spread zooms in");
        Assert.True(Scale(g) <= 1.15f + 1e-4f);
        for (int turn = 0; turn < 3; turn++) Answer(g, turn, 0.3f);
        // The last flight zooms on Echidna and back; from then on a pinch does nothing.
        UntilNextBall(g, 3);
        Assert.Equal(1f, Scale(g), 2);
        Spread(g);
        Assert.Equal(1f, Scale(g), 2);
    }
}
