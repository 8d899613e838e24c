/*
 * Plays the last battle with real gestures on a level started by Start, and reads the outcome back
 * through g.Host.With. The helpers follow the player's own order: Charge makes a ball of light,
 * BallTo carries it to a companion, StarTo turns a lit bow's shot into a star, and ReadBook lights
 * Zave and brings her staff into the figure. DrawFigure then joins moon, stars, staff and sword,
 * which begins the end if the stars are on their proper sides. Order matters throughout, since a
 * shot star uses up the bow's light and an untouched ball goes after three seconds.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 348, the last battle, played with fingers on the real scene: Zizo's charge and the ball of light, the
/// stars from the bows, Zave's book, the figure through the moon, the stars, the staff and the sword, the Baron's
/// shove, the meteors, and the closing scenes.</summary>
public class Level348Tests
{
    private const string W = "/Level_id348/World/";
    /// <summary>
    /// Handed to the level by Start, so that the tests waiting for a meteor begin from the same
    /// seed on each run.
    /// </summary>
    private const int Seed = 348;
    /// <summary>
    /// Ball is where a newly charged ball hangs, so a drag from here finds it only until it has
    /// been carried somewhere else.
    /// </summary>
    private static readonly Vector3 ZizoGrip = new(0.2f, -2.4f, 0), Ball = V(Level348Content.BallAt);
    /// <summary>
    /// Points on the companions' bodies. The same point serves to drop a ball on one of them and to
    /// start his pull or her tap.
    /// </summary>
    private static readonly Vector3 CrowGrip = new(-3.3f, -2.5f, 0), VadarGrip = new(-1.8f, -2.5f, 0), ZaveGrip = new(2.0f, -2.4f, 0);
    /// <summary>
    /// The places for Crow's and Vadar's stars when the Cerebrum stands unshoved at x = 0.
    /// </summary>
    private static readonly Vector3 LeftOfCerebrum = new(-1.8f, 2.4f, 0), RightOfCerebrum = new(1.8f, 2.6f, 0);

    /// <summary>
    /// Lifts a flat position from the level's content into the scene's plane at z = 0.
    /// </summary>
    private static Vector3 V(Vector2 p) => new(p.X, p.Y, 0);

    /// <summary>
    /// The half second lets the level settle before the first touch. The caller owns the result and
    /// disposes of it.
    /// </summary>
    private static GameLevel Start()
    {
        var g = new GameLevel(Level348Content.Id, seed: Seed);
        g.Seconds(0.5f);
        return g;
    }

    /// <summary>
    /// False as well when a parent is switched off, so it tells what is actually on show.
    /// </summary>
    private static bool Active(GameLevel g, string path) => g.Host.With(() => g.Find(W + path).ActiveInHierarchy);

    private static void Hold(GameLevel g, Vector3 at, float seconds)
    {
        g.Press(at);
        g.Seconds(seconds);
        g.Release();
    }

    /// <summary>
    /// A charge takes three seconds and ends the hold by itself; the extra 0.2 is margin, and the
    /// release after it changes nothing. No ball may be out beforehand, or the touch is dropped.
    /// </summary>
    private static void Charge(GameLevel g) => Hold(g, ZizoGrip, 3.2f);

    /// <summary>A charged ball carried from above Zizo and let go at <paramref name="to"/>.</summary>
    private static void BallTo(GameLevel g, Vector3 to) => g.Drag(Ball, to, 20);

    /// <summary>A pull on a bow whose star lands on <paramref name="target"/>.</summary>
    private static void StarTo(GameLevel g, Vector3 grip, Vector2 owner, Vector3 target)
    {
        // The star flies opposite to the pull, to a distance of StarReach times the pull's length
        // over 4. Solved for the pull, that is the distance over StarReach times 4: a star at half
        // of StarReach needs a pull of 2. The target must differ from the owner's place, since the
        // direction is found by dividing by the distance.
        var d = target - V(owner);
        float len = d.Magnitude;
        var pull = -d / len * (len / Level348Content.StarReach * 4f);
        g.Drag(grip, grip + pull, 20);
        // Gives the arrow time to arrive and leave its star.
        g.Seconds(1.2f);
    }

    private static void LightAndShoot(GameLevel g, Vector3 grip, Vector2 owner, Vector3 target)
    {
        // The light has to come first, for a bow without it shoots an ordinary arrow that leaves
        // no star. The grip lies on the companion, so the ball dropped there lights him.
        Charge(g);
        BallTo(g, grip);
        StarTo(g, grip, owner, target);
    }

    private static void ReadBook(GameLevel g)
    {
        Charge(g);
        BallTo(g, ZaveGrip);
        // Opens the book, which takes no tap until it has faded in; the wait of 1.3 seconds covers
        // that. The tap in the middle of the screen then closes it, and Zave starts to chant.
        g.Tap(ZaveGrip);
        g.Seconds(1.3f);
        g.Tap(new Vector3(0, 0, 0));
        g.Seconds(0.2f);
    }

    /// <summary>
    /// The upTo argument is the number of points joined, counting the moon: 5 runs through to the
    /// sword, 4 stops on the staff. With lift false the finger stays down, so the state in the
    /// middle of the stroke can be examined before the caller releases.
    /// </summary>
    private static void DrawFigure(GameLevel g, Vector3 crowStar, Vector3 vadarStar, bool lift = true, int upTo = 5)
    {
        var pts = new[] { V(Level348Content.MoonAt), crowStar, vadarStar, V(Level348Content.StaffAt), V(Level348Content.SwordAt) };
        // The stroke has to begin on the moon and visit the rest in the order of the array.
        g.Press(pts[0]);
        for (int i = 1; i < upTo; i++)
            for (int s = 1; s <= 12; s++) g.MoveTo(Vector3.Lerp(pts[i - 1], pts[i], s / 12f));
        if (lift) g.Release();
    }

    /// <summary>
    /// The ids the line can snap to at the moment. The set changes during play: stars, staff and
    /// sword join it as they are earned, and the staff and sword can drop out again.
    /// </summary>
    private static int[] FigurePoints(GameLevel g) => g.Host.With(() => g.Get<LevelID348LineDrawer>().snapPoints.Select(p => p.id).OrderBy(i => i).ToArray());

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(2.8f, false)]
    [InlineData(3.1f, true)]
    public void Holding_Zizo_charges_a_ball_only_after_three_seconds_and_the_charge_ends_the_hold_by_itself(float seconds, bool ball)
    {
        using var g = Start();
        // Pressed by hand rather than through Hold, because the checks have to be made with the
        // finger still down.
        g.Press(ZizoGrip);
        g.Seconds(seconds);
        var zizo = g.Get<LevelID348Zizo>();
        Assert.Equal(ball, Active(g, "LightBall/Core"));
        // Charged, the drag is over though the finger is still down; short of it, Zizo is still charging.
        Assert.Equal(!ball, g.Host.With(() => zizo.IsDragging));
        Assert.Equal(!ball, Active(g, "Zizo/Charge"));
        g.Release();
        Assert.False(Active(g, "Zizo/Charge"));
        // Lifting the finger neither takes away a finished ball nor completes an unfinished
        // charge.
        Assert.Equal(ball, Active(g, "LightBall/Core"));
    }

    [Fact]
    public void A_touch_on_Zizo_while_the_ball_is_out_is_dropped_at_once_without_the_charge()
    {
        using var g = Start();
        Charge(g);
        var zizo = g.Get<LevelID348Zizo>();
        g.Press(ZizoGrip);
        // A few frames are enough for the touch to be turned away; the finger then stays down to
        // show that no charge starts late.
        g.Frames(3);
        Assert.False(g.Host.With(() => zizo.IsDragging));
        Assert.False(Active(g, "Zizo/Charge"));
        g.Seconds(1f);
        g.Release();
        // Little more than a second has gone by since the charge, well within the three that a
        // ball lasts when left alone.
        Assert.True(g.Host.With(() => g.Get<LevelID348LightBall>().IsActive));
    }

    /// <summary>
    /// The last column names the companion who should be lit; null stands for nobody, and then the
    /// ball must still be out.
    /// </summary>
    public static TheoryData<string, float, float, string?> Drops => new()
    {
        { "on Crow", -3.3f, -2.5f, "Crow" },
        { "on Zave", 2.0f, -2.4f, "Zave" },
        // Where Crow's box and Vadar's meet, the first of the party takes it.
        { "between Crow and Vadar", -2.55f, -2.5f, "Crow" },
        { "on Zizo", 0.2f, -2.4f, null },
        { "in the sky", -2.0f, 1.0f, null },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void The_ball_lights_the_first_dark_companion_it_is_dropped_on_and_nobody_else(string where, float x, float y, string? lit)
    {
        // The text only labels the row in the test results; the discard counts as a use of the
        // parameter.
        _ = where;
        using var g = Start();
        Charge(g);
        BallTo(g, new Vector3(x, y, 0));
        var units = g.Host.With(() => g.Get<LevelID348Controller>().units.Select(u => (u.SceneObject.Name, u.IsLight)).ToArray());
        // With null expected no name matches, so this demands that all of them are dark.
        foreach (var (name, isLight) in units) Assert.Equal(name == lit, isLight);
        Assert.Equal(lit == null, g.Host.With(() => g.Get<LevelID348LightBall>().IsActive));
    }

    [Fact]
    public void A_ball_dropped_on_a_lit_companion_stays_out_and_a_ball_left_alone_goes_after_three_seconds_not_counting_the_hold()
    {
        using var g = Start();
        Charge(g);
        BallTo(g, CrowGrip);
        // The first ball was used up on Crow, which makes room for a second. This one finds him
        // already lit.
        Charge(g);
        BallTo(g, CrowGrip);
        var ball = g.Get<LevelID348LightBall>();
        Assert.True(g.Host.With(() => ball.IsActive));
        // The ball lies where it was dropped, not where it was charged, so the finger has to go to
        // its present place.
        var at = g.Host.With(() => ball.Transform.Position);
        // Held for four seconds, it stays; let go, it has three more.
        g.Press(at);
        g.Seconds(4f);
        g.Release();
        Assert.True(g.Host.With(() => ball.IsActive));
        // The count starts when the ball is let go: after 2.7 seconds it is still there, and after
        // 2.7 + 0.5 = 3.2 it is gone.
        g.Seconds(2.7f);
        Assert.True(g.Host.With(() => ball.IsActive));
        g.Seconds(0.5f);
        Assert.False(g.Host.With(() => ball.IsActive));
        Assert.False(Active(g, "LightBall/Core"));
    }

    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(1.0f, true)]
    public void A_lit_bow_too_weakly_drawn_shoots_no_star_and_a_full_one_places_it_at_the_marker(float pullLength, bool star)
    {
        using var g = Start();
        Charge(g);
        BallTo(g, CrowGrip);
        // Pulled straight down so that the star goes straight up, which leaves Crow's x unchanged
        // and a single coordinate to work out.
        g.Drag(CrowGrip, CrowGrip + new Vector3(0, -pullLength, 0), 10);
        g.Seconds(1.5f);
        Assert.Equal(star, Active(g, "CrowStar"));
        var crow = g.Get<LevelID348Crow>();
        // A star shot takes Crow's light; a shot that never left does not.
        Assert.Equal(!star, g.Host.With(() => crow.IsLight));
        if (star)
        {
            // A pull of 1 places the star a quarter of StarReach above Crow.
            var expected = new Vector3(Level348Content.CrowAt.X, Level348Content.CrowAt.Y + Level348Content.StarReach * pullLength / 4f, 0);
            var at = g.Host.With(() => g.Find(W + "CrowStar").Transform.Position);
            Assert.Equal(expected.X, at.X, 2);
            Assert.Equal(expected.Y, at.Y, 2);
            // The new star is also a point of the figure, not just a picture in the sky.
            Assert.Contains(Level348Content.CrowStarId, FigurePoints(g));
        }
    }

    [Fact]
    public void Zave_s_book_ignores_a_tap_while_it_fades_in_chimes_only_the_first_time_and_her_staff_then_joins_the_figure()
    {
        using var g = Start();
        Charge(g);
        BallTo(g, ZaveGrip);
        var book = g.Get<LevelID348MagicBook>();
        g.Tap(ZaveGrip);
        // Partway through the fade, so the tap that follows has to leave the book open.
        g.Seconds(0.4f);
        g.Tap(Vector3.Zero);
        Assert.True(g.Host.With(() => book.SceneObject.ActiveSelf));
        // Now 1.2 seconds after the opening tap the fade is over, and the same tap closes the
        // book.
        g.Seconds(0.8f);
        Assert.True(g.Playing("Solved"));
        g.Tap(Vector3.Zero);
        Assert.False(g.Host.With(() => book.SceneObject.ActiveSelf));
        // Closing the book is what leaves her chanting, with the staff lit and part of the figure.
        Assert.True(g.Host.With(() => g.Get<LevelID348Zave>().IsChanting));
        Assert.Contains(Level348Content.StaffId, FigurePoints(g));
        Assert.True(Active(g, "Zave/StaffLight"));
        // Chanting, a tap opens the book at once, with no chime.
        g.Seconds(2f);
        g.Tap(ZaveGrip);
        Assert.True(g.Host.With(() => book.SceneObject.ActiveSelf && !book.isAnimating));
        g.Frames(2);
        // Two seconds have passed since the first reading, so a chime heard now would belong to
        // this second opening.
        Assert.False(g.Playing("Solved"));
        g.Tap(Vector3.Zero);
        Assert.False(g.Host.With(() => book.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Joining_all_but_the_sword_lights_Zizo_a_wrong_point_or_a_lifted_finger_takes_it_again()
    {
        using var g = Start();
        LightAndShoot(g, CrowGrip, Level348Content.CrowAt, LeftOfCerebrum);
        LightAndShoot(g, VadarGrip, Level348Content.VadarAt, RightOfCerebrum);
        ReadBook(g);
        var zizo = g.Get<LevelID348Zizo>();
        // Stops on the staff with the finger down: the sword is not yet reached, but the four
        // points before it are joined.
        DrawFigure(g, LeftOfCerebrum, RightOfCerebrum, lift: false, upTo: 4);
        Assert.True(g.Host.With(() => zizo.IsLight));
        // The sword becomes a point to snap to only once the others are joined, so the stroke
        // cannot take it early.
        Assert.Contains(Level348Content.SwordId, FigurePoints(g));
        // Lifting the finger short of the sword undoes the stroke, and both Zizo's light and the
        // sword's point go with it.
        g.Release();
        Assert.False(g.Host.With(() => zizo.IsLight));
        Assert.DoesNotContain(Level348Content.SwordId, FigurePoints(g));
        // Moon, Crow's star, then the staff instead of Vadar's star: no light for Zizo.
        var pts = new[] { V(Level348Content.MoonAt), LeftOfCerebrum, V(Level348Content.StaffAt), RightOfCerebrum };
        g.Press(pts[0]);
        // The same twelve moves a leg as in DrawFigure, written out because the order is
        // deliberately wrong and the finger must stay down for the check.
        for (int i = 1; i < pts.Length; i++)
            for (int s = 1; s <= 12; s++) g.MoveTo(Vector3.Lerp(pts[i - 1], pts[i], s / 12f));
        Assert.False(g.Host.With(() => zizo.IsLight));
        g.Release();
        Assert.False(g.Host.With(() => g.Get<LevelID348Controller>().IsFinalState));
    }

    public static TheoryData<string, float, float, float, bool> Sides => new()
    {
        // Crow's star (which must be left of the Cerebrum) and Vadar's (right of it), and how far the Baron shoves.
        { "both on their sides", -1.8f, 1.8f, 0f, true },
        { "Crow's star on the right", 1.2f, 1.8f, 0f, false },
        { "Crow's star a hair right of the Cerebrum's middle", 0.05f, 1.8f, 0f, false },
        { "Crow's star on the right, the Cerebrum shoved past it", 1.2f, 2.4f, -2.0f, true },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_figure_begins_the_end_only_with_each_star_on_its_side_of_the_Cerebrum(string what, float crowX, float vadarX, float baronPull, bool ends)
    {
        // As with the ball's drops, the text is there to name the row.
        _ = what;
        using var g = Start();
        // Only x decides the side; the two heights merely keep the stars apart.
        var crowStar = new Vector3(crowX, 2.4f, 0);
        var vadarStar = new Vector3(vadarX, 2.6f, 0);
        LightAndShoot(g, CrowGrip, Level348Content.CrowAt, crowStar);
        LightAndShoot(g, VadarGrip, Level348Content.VadarAt, vadarStar);
        if (baronPull != 0f)
        {
            // Dragging the Baron one way shoves the Cerebrum the other.
            var body = g.PointOf(W + "Baron/Body");
            g.Drag(body, body + new Vector3(baronPull, 0, 0), 20);
            // In the last row a pull of -2 puts the Cerebrum at x = 2. Crow's star at 1.2 is then
            // to the left of it and Vadar's at 2.4 to the right, so a placing that would fail
            // around x = 0 succeeds.
            Assert.Equal(-baronPull, g.Host.With(() => g.Get<LevelID348Cerebrum>().Transform.Position.X), 1);
        }
        ReadBook(g);
        var controller = g.Get<LevelID348Controller>();
        DrawFigure(g, crowStar, vadarStar);
        Assert.Equal(ends, g.Host.With(() => controller.IsFinalState));
        // The stroke ended on the sword either way and its lines are gone.
        Assert.True(g.Host.With(() => g.Get<LevelID348LineDrawer>().lineRenderers.All(r => r.PositionCount == 0)));
        // Zizo keeps his light if the end begins; otherwise finishing the stroke takes it from
        // him, just as lifting the finger early does.
        Assert.Equal(ends, g.Host.With(() => g.Get<LevelID348Zizo>().IsLight));
    }

    /// <summary>
    /// The Cerebrum mirrors the drag one to one up to 2.5 on either side: 1.5 gives -1.5, while 6
    /// is cut to -2.5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -1.5f)]
    [InlineData(-6f, 2.5f)]
    [InlineData(6f, -2.5f)]
    public void Dragging_the_Baron_shoves_the_Cerebrum_the_other_way_as_far_as_his_reach(float drag, float cerebrumX)
    {
        using var g = Start();
        var body = g.PointOf(W + "Baron/Body");
        g.Drag(body, body + new Vector3(drag, 0, 0), 30);
        g.Frames(2);
        Assert.Equal(cerebrumX, g.Host.With(() => g.Get<LevelID348Cerebrum>().Transform.Position.X), 2);
    }

    [Fact]
    public void The_end_plays_the_six_closing_scenes_in_their_order_freezing_the_second_and_fifth_and_wins_once()
    {
        using var g = Start();
        LightAndShoot(g, CrowGrip, Level348Content.CrowAt, LeftOfCerebrum);
        LightAndShoot(g, VadarGrip, Level348Content.VadarAt, RightOfCerebrum);
        ReadBook(g);
        DrawFigure(g, LeftOfCerebrum, RightOfCerebrum);
        var baron = g.Get<LevelID348Baron>();
        // Leaves time for the Baron to be drawn to the centre, so the drag that follows meets him
        // when he no longer responds.
        g.Seconds(1.2f);
        // Drawn to the centre, the Baron takes no finger any more.
        var body = g.PointOf(W + "Baron/Body");
        g.Drag(body, body + new Vector3(1.5f, 0, 0), 20);
        Assert.Equal(0f, g.Host.With(() => baron.myX), 3);
        Assert.Equal(0f, g.Host.With(() => g.Get<LevelID348Cerebrum>().Transform.Position.X), 2);
        g.Seconds(3f);
        g.Tap(ZizoGrip);
        var seen = new List<int>();
        var frozen = new Dictionary<int, int>();
        // At most 45 seconds of play at 60 frames each; if the level has not been won by then, the
        // loop ends and the checks below fail.
        for (int frame = 0; frame < 60 * 45 && !g.Level.IsComplete; frame++)
        {
            g.Frames();
            var d = g.Host.With(() => g.Get<LevelID348Controller>().director);
            // Between scenes there may be no director, and such frames count for neither the order
            // nor the freezing.
            if (d == null) continue;
            var (name, time) = g.Host.With(() => (d.SceneObject.Name, d.Time));
            // The digits in the director's name begin with the three of the level's number, and
            // what follows is the scene: 3484 gives 4.
            int id = int.Parse(new string(name.Where(char.IsDigit).ToArray()).Substring(3));
            // A scene is noted when it differs from the one before, so one that came back later
            // would appear twice and break the expected order.
            if (seen.Count == 0 || seen[^1] != id) seen.Add(id);
            // A scene whose clock has not left zero is being held on its first frame; the count is
            // in frames.
            if (time <= 0.0) frozen[id] = frozen.GetValueOrDefault(id) + 1;
        }
        // The fourth scene is meant to come before the third.
        Assert.Equal(new[] { 1, 2, 4, 3, 5, 6 }, seen);
        Assert.True(g.Level.IsComplete);
        // Held on their first frame: the second scene a second, the fifth a quarter of one; the others run at once.
        Assert.InRange(frozen.GetValueOrDefault(2), 55, 63);
        // A quarter of a second is 15 frames, with two allowed on either side; for the others, up
        // to two frames at zero pass as an ordinary start.
        Assert.InRange(frozen.GetValueOrDefault(5), 13, 17);
        foreach (var id in new[] { 1, 3, 4, 6 }) Assert.True(frozen.GetValueOrDefault(id) <= 2, $"scene {id} held {frozen.GetValueOrDefault(id)} frames");
    }

    /// <summary>Runs until <paramref name="done"/> holds, for at most <paramref name="seconds"/>; whether it came.</summary>
    private static bool Until(GameLevel g, Func<bool> done, float seconds)
    {
        // The condition is tested before each frame, so one that already holds costs no time.
        for (int i = 0; i < seconds * 60; i++)
        {
            if (g.Host.With(done)) return true;
            g.Frames();
        }
        // One more look, for a change that came with the very last frame.
        return g.Host.With(done);
    }

    [Fact]
    public void A_meteor_that_crosses_the_party_breaks_Zave_s_chant_and_takes_her_staff_from_the_figure_and_every_light()
    {
        using var g = Start();
        Charge(g);
        BallTo(g, CrowGrip);
        // Reading the book uses a second ball, on Zave, so the meteor finds two lit companions and
        // a running chant.
        ReadBook(g);
        var zave = g.Get<LevelID348Zave>();
        var crow = g.Get<LevelID348Crow>();
        // Noted before the meteor strikes, for comparison once its tint has worn off.
        var dagger = g.Host.With(() => g.Find(W + "Crow/Dagger").GetComponent<SpriteRenderer>()!.Color);
        Assert.True(g.Host.With(() => zave.IsChanting && crow.IsLight));
        // Meteors come in their own time, so the test waits for up to a minute and says plainly if
        // none crossed the party.
        Assert.True(Until(g, () => !zave.IsChanting, 60f), "no meteor crossed the party");
        Assert.False(g.Host.With(() => zave.IsLight || crow.IsLight));
        Assert.True(g.Host.With(() => zave.IsInactive && crow.bowController!.IsInactive));
        // Without the chant the staff is no longer a point of the figure, and the book would have
        // to be read again to finish it.
        Assert.DoesNotContain(Level348Content.StaffId, FigurePoints(g));
        Assert.False(Active(g, "Zave/StaffLight"));
        // A second later the tint is gone and every sprite has its own colour back.
        g.Seconds(1.1f);
        Assert.Equal(dagger, g.Host.With(() => g.Find(W + "Crow/Dagger").GetComponent<SpriteRenderer>()!.Color));
    }

    [Fact]
    public void An_ordinary_arrow_from_a_bow_that_lost_its_light_angers_the_Cerebrum_into_one_volley_that_ends_when_every_meteor_has_gone()
    {
        using var g = Start();
        Charge(g);
        BallTo(g, CrowGrip);
        var crow = g.Get<LevelID348Crow>();
        var cerebrum = g.Get<LevelID348Cerebrum>();
        // Drawn back towards the Cerebrum and held until a meteor takes Crow's light.
        var aim = new Vector3(0, 2.5f, 0) - V(Level348Content.CrowAt);
        // Three units long and pointing away from the Cerebrum, so the arrow flies at it when the
        // finger lifts.
        var pull = -aim / aim.Magnitude * 3f;
        g.Press(CrowGrip);
        for (int i = 1; i <= 10; i++) g.MoveTo(CrowGrip + pull * (i / 10f));
        // The bow is drawn while Crow is lit and stays drawn until his light is gone, so what
        // leaves it on release is an ordinary arrow.
        Assert.True(Until(g, () => !crow.IsLight, 60f), "no meteor crossed the party");
        g.Release();
        // No star appears, which confirms that the arrow was not one of light.
        Assert.False(Active(g, "CrowStar"));
        Assert.True(Until(g, () => cerebrum.IsAttacking, 2f), "the arrow did not reach the Cerebrum");
        // Lets the whole volley appear before it is counted.
        g.Seconds(2.2f);
        // The list holds these very meteors, so the loop below follows them alone and ignores any
        // that fall later.
        var volley = g.Host.With(() => EngineObject.FindAll<LevelID348Meteor>(false).Where(m => m.SceneObject.ActiveInHierarchy).ToList());
        // Five of its own (one more may be falling from the sky).
        Assert.InRange(volley.Count, 5, 6);
        // It stays angry while any of them is still falling, and calms down once they have all gone.
        int frames = 0;
        // Ends when the last of them is destroyed, or after 600 frames, so a meteor that stayed
        // for good could not hang the test.
        while (g.Host.With(() => volley.Any(m => !m.SceneObject.IsDestroyed)) && frames++ < 600)
        {
            Assert.True(g.Host.With(() => cerebrum.IsAttacking));
            g.Frames();
        }
        // Two frames for the Cerebrum to notice that its last meteor has gone.
        g.Frames(2);
        Assert.False(g.Host.With(() => cerebrum.IsAttacking));
    }

    [Fact]
    public void While_a_light_arrow_flies_the_Baron_takes_no_finger_and_afterwards_he_does()
    {
        using var g = Start();
        Charge(g);
        BallTo(g, CrowGrip);
        var d = LeftOfCerebrum - V(Level348Content.CrowAt);
        // The pull that StarTo would make, but without its wait, because the Baron has to be tried
        // while the arrow is still in the air.
        g.Drag(CrowGrip, CrowGrip - d / d.Magnitude * (d.Magnitude / Level348Content.StarReach * 4f), 20);
        var cerebrum = g.Get<LevelID348Cerebrum>();
        var body = g.PointOf(W + "Baron/Body");
        g.Drag(body, body + new Vector3(-1.5f, 0, 0), 10);
        Assert.Equal(0f, g.Host.With(() => cerebrum.Transform.Position.X), 2);
        g.Seconds(1f);
        // The star is in place, so the flight is over and the Baron should respond again.
        Assert.True(Active(g, "CrowStar"));
        body = g.PointOf(W + "Baron/Body");
        g.Drag(body, body + new Vector3(-1.5f, 0, 0), 10);
        g.Frames(2);
        // The same drag that did nothing during the flight now shoves the Cerebrum by its full
        // length, the other way.
        Assert.Equal(1.5f, g.Host.With(() => cerebrum.Transform.Position.X), 2);
    }

    [Fact]
    public void A_ball_still_out_when_the_end_begins_goes_and_lights_nobody()
    {
        using var g = Start();
        LightAndShoot(g, CrowGrip, Level348Content.CrowAt, LeftOfCerebrum);
        LightAndShoot(g, VadarGrip, Level348Content.VadarAt, RightOfCerebrum);
        ReadBook(g);
        // Charged last, so that the ball is still out when the figure is finished.
        Charge(g);
        // Four legs of twelve frames take 0.8 seconds, too short for the ball to run out on its
        // own; if it is gone afterwards, the end has removed it.
        DrawFigure(g, LeftOfCerebrum, RightOfCerebrum);
        Assert.True(g.Host.With(() => g.Get<LevelID348Controller>().IsFinalState));
        Assert.False(g.Host.With(() => g.Get<LevelID348LightBall>().IsActive));
        // Repeats the gesture that would have lit Crow, starting from where the ball used to hang.
        BallTo(g, CrowGrip);
        Assert.False(g.Host.With(() => g.Get<LevelID348Crow>().IsLight));
    }
}
