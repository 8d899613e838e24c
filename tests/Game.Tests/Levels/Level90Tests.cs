using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 90, turning the dash arrow around: how a twist settles the arrow, what starts one, the discovery
/// sound, the door that leads nowhere, and the coin kept through a failure, in the real scene.</summary>
public class Level90Tests
{
    private const string Button = "/Level_id90/World/DashButton";

    private static LevelID90DashButton Dash(GameLevel g) => g.Get<LevelID90DashButton>();

    private static float ZizoX(GameLevel g) => g.Host.With(() => g.Get<LevelID90Zizo>().Transform.Position.X);

    /// <summary>Two fingers <paramref name="radius"/> either side of <paramref name="centre"/>, turned by
    /// <paramref name="degrees"/> over half a second; the second finger lands <paramref name="lag"/> frames after the
    /// first. They stay down.</summary>
    private static void TwistDown(GameLevel g, Vector3 centre, float degrees, int lag = 0, float radius = 1f)
    {
        var input = g.Host.Input;
        Vector3 Off(float t) => Quaternion.Euler(0, 0, degrees * t) * Vector3.Right * radius;
        input.MouseMove(input.WorldToScreen(centre - Off(0)));
        input.Press(0, input.WorldToScreen(centre - Off(0)));
        for (int i = 0; i < lag; i++) g.Frames();
        input.Press(1, input.WorldToScreen(centre + Off(0)));
        g.Frames();
        for (int i = 1; i <= 30; i++)
        {
            input.MoveTo(0, input.WorldToScreen(centre - Off(i / 30f)));
            input.MoveTo(1, input.WorldToScreen(centre + Off(i / 30f)));
            g.Frames();
        }
    }

    private static void Lift(GameLevel g)
    {
        g.Host.Input.Release(0);
        g.Host.Input.Release(1);
        g.Frames();
    }

    [Theory]
    [InlineData(180f, true)]
    [InlineData(100f, true)]
    [InlineData(260f, true)]
    [InlineData(-100f, true)]
    [InlineData(80f, false)]
    [InlineData(-80f, false)]
    [InlineData(-170f, true)]
    [InlineData(300f, false)]
    [InlineData(0f, false)]
    public void A_twist_released_on_the_left_half_settles_left_and_anywhere_else_right(float degrees, bool left)
    {
        using var g = new GameLevel(90);
        TwistDown(g, g.PointOf(Button), degrees);
        Lift(g);
        Assert.Equal(left, g.Host.With(() => Dash(g).IsLeft));
        g.Seconds(1.5f);
        Assert.Equal(left ? -90f : 90f, g.Host.With(() => Dash(g).arrowAngle()), 0);
    }

    [Theory]
    [InlineData(180f)]
    [InlineData(110f)]
    [InlineData(250f)]
    public void The_discovery_sound_plays_once_the_first_time_the_arrow_points_left_from_either_side(float degrees)
    {
        using var g = new GameLevel(90);
        TwistDown(g, g.PointOf(Button), degrees);
        Lift(g);
        bool heard = false;
        for (int i = 0; i < 90 && !heard; i++)
        {
            g.Frames();
            heard = g.Playing("Solved");
        }
        Assert.True(heard);
        g.Seconds(1f);
        // Turned back right and left again: no second time.
        TwistDown(g, g.PointOf(Button), 180f);
        Lift(g);
        TwistDown(g, g.PointOf(Button), 180f);
        Lift(g);
        for (int i = 0; i < 90; i++)
        {
            g.Frames();
            Assert.False(g.Playing("Solved"));
        }
        Assert.True(g.Host.With(() => Dash(g).IsLeft));
    }

    [Fact]
    public void Two_fingers_away_from_the_button_turn_nothing()
    {
        using var g = new GameLevel(90);
        TwistDown(g, new Vector3(0, 1.5f, 0), 180f);
        Assert.False(g.Host.With(() => Dash(g).isMultiTouching));
        Lift(g);
        g.Seconds(0.5f);
        Assert.False(g.Host.With(() => Dash(g).IsLeft));
        Assert.Equal(90f, g.Host.With(() => Dash(g).arrowAngle()), 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_twist_begun_on_the_button_runs_nobody(int lag)
    {
        using var g = new GameLevel(90);
        float x = ZizoX(g);
        // The first finger lands on the button's face, where a touch alone would run him.
        TwistDown(g, g.PointOf(Button), 180f, lag, radius: 0.4f);
        float during = ZizoX(g);
        // At most the frames before the second finger came, at two units a second.
        Assert.InRange(during - x, 0f, (lag + 1) * 2f / 60f + 1e-3f);
        Assert.False(g.Host.With(() => g.Get<LevelID90Zizo>().IsRunning));
        g.Seconds(0.5f);
        Assert.Equal(during, ZizoX(g));
        Lift(g);
        g.Seconds(0.5f);
        Assert.Equal(during, ZizoX(g));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Running_right_past_the_right_door_never_wins()
    {
        using var g = new GameLevel(90);
        g.Press(g.PointOf(Button));
        g.Seconds(3f);
        var door = g.PointOf("/Level_id90/World/DoorR");
        Assert.True(ZizoX(g) > door.X + 1f);
        g.Release();
        g.Seconds(1f);
        Assert.Equal(0, g.Host.With(() => g.Get<LevelID90Zizo>().state));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_coin_run_into_stays_taken_when_Zizo_is_crushed_afterwards()
    {
        using var g = new GameLevel(90);
        int coins = g.Coins;
        g.Press(g.PointOf(Button));
        g.Seconds(3.2f);
        g.Release();
        Assert.True(g.Host.With(() => g.Get<ZenthicCoin>().IsAquired));
        Assert.Equal(coins + 1, g.Coins);
        g.Host.With(() => g.Get<LevelID90Zizo>().Dead());
        g.Seconds(1.2f);
        Assert.True(g.Level.IsFailed);
        g.Seconds(3f);
        // The level starts over with the coin already held: hidden, and not paid twice.
        Assert.False(g.Level.IsFinished);
        Assert.Equal(coins + 1, g.Coins);
        Assert.True(g.Host.With(() => User.Instance!.IsZenthicCoinAquired(90)));
        Assert.False(g.Find("/Level_id90/Coin").ActiveSelf);
    }
}
