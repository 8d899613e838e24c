/*
 * Checks how swipes turn the sky, slide the cottage's world and draw lines between stars. Each
 * test opens its own level, turns the sky with TurnBack until the wanted star stands in the beam,
 * and may slide the world up to change which star is marked. Draw then traces stars in one stroke,
 * which joins them only when it starts on the marked star. Turn, WorldY, Target and Joined read
 * the outcome from the sky, the sliding unit and the controller.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 210, the constellation drawn from the star in the roof's beam, played in the real level scene.</summary>
public class Level210Tests
{
    private const string Field = "/Level_id210/Sky/StarField/Star";

    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>
    /// Euler angles are brought from 0..360 into -180..180, so a small turn back reads as a small
    /// negative number: 348 becomes -12. Without that, differences between two readings would jump
    /// by 360 when crossing zero.
    /// </summary>
    private static float Turn(GameLevel g) => g.Host.With(() =>
    {
        float z = g.Get<LevelID210Sky>().sky!.Rotation.EulerAngles.Z;
        return z > 180f ? z - 360f : z;
    });

    private static float WorldY(GameLevel g) => g.Host.With(() => g.Get<SlidingUnit>().Transform.LocalPosition.Y);

    /// <summary>
    /// Null means that no star is in the beam, which tells it apart from star 0.
    /// </summary>
    private static int? Target(GameLevel g) => g.Host.With(() => g.Get<LevelID210Controller>().CurrentTargetStar?.id);

    /// <summary>
    /// The ids are copied into an array inside the host call, so the result is a snapshot that
    /// later frames don't alter.
    /// </summary>
    private static int[] Joined(GameLevel g) => g.Host.With(() => g.Get<LevelID210Sky>().currentSnapPoints.Select(p => p.id).ToArray());

    /// <summary>Sideways swipes that turn the sky back by <paramref name="degrees"/> (four to a unit).</summary>
    private static void TurnBack(GameLevel g, float degrees)
    {
        // Forty degrees make 10 units, swiped as 3, 3, 3 and 1; sixteen make 4, swiped as 3 and 1.
        float units = degrees / 4f;
        // The small threshold stops the loop when only a rounding remainder is left.
        while (units > 0.01f)
        {
            // Starting at x = -2.8, a stroke of at most 3 units ends no further right than 0.2.
            float step = MathF.Min(3f, units);
            // Invariant formatting keeps a dot as the decimal mark; a comma would clash with the
            // one that separates x from y.
            Play(g, FormattableString.Invariant($"drag -2.8,-1 +{step},0 0.5"));
            units -= step;
        }
    }

    private static void Draw(GameLevel g, params int[] ids)
    {
        // Down, moves and up go into one script so the finger stays on the sky throughout. The
        // first id is where the line must start, and an empty list would fail here.
        var lines = new List<string> { "down " + Field + ids[0] };
        lines.AddRange(ids.Skip(1).Select(i => "move " + Field + i + " 0.3"));
        lines.Add("up");
        Play(g, lines.ToArray());
    }

    [Fact]
    public void With_no_star_in_the_band_the_beam_reaches_sixteen_up_and_nothing_is_marked()
    {
        using var g = new GameLevel(Level210Content.Id);
        g.Seconds(0.5f);
        Assert.Null(Target(g));
        var (foot, top, marked) = g.Host.With(() =>
        {
            var beam = g.Get<LevelID210Controller>().lineFromRoof!;
            return (beam.GetPosition(0), beam.GetPosition(1), g.Find("/Level_id210/StarMark").ActiveSelf);
        });
        // With no star to stop it, the beam's length is a constant, and the equal X values below
        // show that it stands upright.
        Assert.Equal(LevelID210Controller.EmptyBeamLength, top.Y - foot.Y, 3);
        Assert.Equal(foot.X, top.X, 3);
        Assert.False(marked);
        // Turned until a star stands in the beam, the beam stops at it and the mark sits on it.
        TurnBack(g, 16f);
        Assert.Equal(20, Target(g));
        var (top2, star, mark) = g.Host.With(() => (g.Get<LevelID210Controller>().lineFromRoof!.GetPosition(1),
            g.Find(Field + "20").Transform.Position, g.Find("/Level_id210/StarMark")));
        Assert.Equal(star.Y, top2.Y, 3);
        Assert.True(g.Host.With(() => mark.ActiveSelf));
        Assert.Equal(star.X, g.Host.With(() => mark.Transform.Position.X), 3);
    }

    // Points are world points; the sky area covers the screen above y = -3.2.
    [Theory]
    [InlineData(-2.8f, -1f, 3f, 0f, -12f, 0f)]   // sideways on the sky: turns it back
    [InlineData(-2.8f, -4.5f, 3f, 0f, 0f, 0f)]   // sideways below the sky: nothing
    [InlineData(-2.8f, -4.5f, 0f, 1.5f, 0f, 1.5f)] // up below the sky: the cottage slides
    [InlineData(2.5f, 1.0f, 0f, -1.5f, 0f, -1.5f)] // down on the sky: the cottage slides
    public void A_swipe_turns_the_sky_only_from_the_sky_and_slides_the_world_from_anywhere(float x, float y, float dx, float dy, float turned, float slid)
    {
        using var g = new GameLevel(Level210Content.Id);
        g.Seconds(0.5f);
        // The turn is judged as a difference, so the level's starting angle does not matter. At
        // four degrees to a unit, the 3 unit swipe gives the -12 in the first row.
        float turn0 = Turn(g);
        Play(g, FormattableString.Invariant($"drag {x},{y} +{dx},{dy} 0.5"));
        Assert.Equal(turned, Turn(g) - turn0, 2);
        Assert.Equal(slid, WorldY(g), 2);
        Assert.Empty(Joined(g));
    }

    [Fact]
    public void A_drag_begun_on_a_star_out_of_the_beam_draws_nothing_and_turns_the_sky()
    {
        using var g = new GameLevel(Level210Content.Id);
        g.Seconds(0.5f);
        TurnBack(g, 16f);
        // Makes sure that star 20 is the marked one, so that star 0, where the drag begins, is out
        // of the beam.
        Assert.Equal(20, Target(g));
        float turn0 = Turn(g);
        // The figure's first star, not yet in the beam, dragged sideways onto its neighbour.
        var from = g.PointOf(Field + "0");
        Play(g, FormattableString.Invariant($"drag {from.X},{from.Y} +1.5,0 0.5"));
        Assert.Empty(Joined(g));
        // The stroke of 1.5 units turns the sky by 6 degrees, just as it would from an empty patch
        // of sky.
        Assert.Equal(-6f, Turn(g) - turn0, 2);
        Assert.True(g.Host.With(() => g.Get<LevelID210Sky>().lineRenderers.All(r => r.PositionCount == 0)));
    }

    [Fact]
    public void The_red_stars_give_the_coin_once_and_the_level_goes_on()
    {
        using var g = new GameLevel(Level210Content.Id);
        g.Seconds(0.5f);
        // Coins are compared with this starting count, so the result does not depend on what the
        // player already owned.
        int coins = g.Coins;
        TurnBack(g, 16f);
        Draw(g, Level210Content.CoinFigure);
        Assert.Equal(coins + 1, g.Coins);
        Assert.True(g.Host.With(() => User.Instance!.IsZenthicCoinAquired(Level210Content.Id)));
        g.Seconds(1.5f);
        // The same figure is drawn again once the first has had time to clear; the count must stay
        // at one more than before.
        Draw(g, Level210Content.CoinFigure);
        g.Seconds(1.5f);
        Assert.Equal(coins + 1, g.Coins);
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 3, 4 })] // the dim star is still marked: the line cannot start
    [InlineData(true, new[] { 0, 2, 1, 3, 4 })]  // the right stars in another order
    [InlineData(true, new[] { 0, 1, 2, 3 })]     // one star short
    public void Only_the_whole_figure_in_its_order_from_the_marked_star_opens_the_door(bool slideUp, int[] stars)
    {
        using var g = new GameLevel(Level210Content.Id);
        g.Seconds(0.5f);
        TurnBack(g, 40f);
        Assert.Equal(5, Target(g));
        // The swipe starts at y = -3.5, below the sky area, and goes straight up, so it slides the
        // world without turning the sky. That changes the marked star from 5 to 0.
        if (slideUp) Play(g, "drag 2.5,-3.5 +0,2.4 0.5");
        Assert.Equal(slideUp ? 0 : 5, Target(g));
        Draw(g, stars);
        // The door opens only some time after a right figure, so checking at once would prove
        // nothing; four seconds leave room for a wrong opening to appear.
        g.Seconds(4f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => g.Find("/Level_id210/World/Cottage/Door/Open").ActiveSelf));
    }

    [Fact]
    public void The_figure_opens_the_door_after_the_world_slides_home_and_the_line_follows_its_stars()
    {
        using var g = new GameLevel(Level210Content.Id);
        g.Seconds(0.5f);
        TurnBack(g, 40f);
        Play(g, "drag 2.5,-3.5 +0,2.4 0.5");
        Draw(g, Level210Content.Answer);
        // The sky goes inactive as soon as the figure is complete, before the world has slid home.
        Assert.True(g.Host.With(() => g.Get<LevelID210Sky>().IsInactive));
        // The world was slid up by 2.4, and this wait covers its way back to zero.
        g.Seconds(2.7f);
        Assert.Equal(0f, WorldY(g), 3);
        // The line's first point and star 0 are read in the same host call, so both belong to the
        // same frame and can be compared closely.
        var (line, star) = g.Host.With(() => (g.Get<LevelID210Sky>().lineRenderers[0].GetPosition(0), g.Find(Field + "0").Transform.Position));
        Assert.Equal(star.X, line.X, 3);
        Assert.Equal(star.Y, line.Y, 3);
        Play(g, "expect complete 4");
        Assert.True(g.Host.With(() => g.Find("/Level_id210/World/Cottage/Door/Open").ActiveSelf));
    }
}
