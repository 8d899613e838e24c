/*
 * Plays the ogre's bridge level end to end: a test builds its own GameLevel, sends it finger
 * input, lets game time run, then reads the scene back through g.Host.With. The helpers stack up:
 * PressMagic starts a chant, BallTo waits for the ball and hands it to DragBall, and GrowVadar
 * drops that ball on Vadar and waits for the growth. DragVadar and ShootOgre steer the two
 * characters the player can pull. The waits between steps matter, because a press during the chant
 * or while a ball is still out is ignored, so the next BallTo has to come after the last ball was
 * used up.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 347, the ogre's bridge, played with fingers on the real scene: the magic button and its ball, growing
/// and shrinking, Vadar's back and fire, Crow's arrows and the bridge breaking.</summary>
public class Level347Tests
{
    /// <summary>
    /// Ends with a slash so that a child's path can be appended directly; Flames trims it to reach
    /// the World object itself.
    /// </summary>
    private const string W = "/Level_id347/World/";
    private static readonly float G = Level347Content.GroundY;

    /// <summary>
    /// A point in the plane of the scene, with z at zero.
    /// </summary>
    private static Vector3 V(float x, float y) => new(x, y, 0);

    /// <summary>A press of the scene's magic button, as a finger on the screen.</summary>
    private static void PressMagic(GameLevel g)
    {
        // The button is looked up in screen coordinates and pressed through the raw input, while
        // the other gestures here go through the world-space calls of GameLevel.
        var p = g.Host.With(() => PlayButtons.ScreenCentre(PlayButtons.Find("MagicButton")!));
        g.Host.Input.MouseMove(p);
        g.Host.Input.Press(0, p);
        // A frame runs between press and release, so the game sees the finger down before it sees
        // it lifted.
        g.Frames();
        g.Host.Input.Release(0);
        g.Frames();
    }

    private static LevelID347MagicBall Ball(GameLevel g) => g.Get<LevelID347MagicBall>();

    private static Vector3 BallAt(GameLevel g) => g.Host.With(() => Ball(g).Transform.Position);

    /// <summary>Conjures a ball and drops it with its centre on <paramref name="to"/>.</summary>
    private static void BallTo(GameLevel g, Vector3 to)
    {
        // Needs the level's input on, no ball out and no chant running; otherwise the press does
        // nothing and the check below fails.
        PressMagic(g);
        // The chant is over within 0.8 seconds of the press, so 0.9 leaves a little to spare.
        g.Seconds(0.9f);
        Assert.True(g.Host.With(() => Ball(g).IsActive));
        DragBall(g, to);
    }

    /// <summary>Drags the ball out from its middle so that it lands with its centre on <paramref name="to"/>.</summary>
    private static void DragBall(GameLevel g, Vector3 to)
    {
        var from = BallAt(g);
        // While dragged, the ball sits at the finger plus this offset. The finger therefore has to
        // end at the target minus the offset for the ball's centre to land on the target.
        var lift = g.Host.With(() => Ball(g).draggingOffset);
        g.Drag(from, to - lift, 20);
    }

    /// <summary>The middle of a character's body box.</summary>
    private static Vector3 BodyOf(GameLevel g, LevelID347Unit u) => g.Host.With(() => u.col!.Bounds.Center);

    /// <summary>Grabs Vadar by his body and moves his feet along <paramref name="feet"/>, one leg every 12 frames.</summary>
    private static void DragVadar(GameLevel g, params Vector3[] feet)
    {
        // The points given are positions for his feet, while the finger holds him 0.6 higher; the
        // same gap is kept all the way, so the feet follow the listed path.
        var v = g.Get<LevelID347Vadar>();
        var start = g.Host.With(() => v.Transform.Position);
        var grip = start + V(0, 0.6f);
        g.Press(grip);
        var last = start;
        foreach (var f in feet)
        {
            // The finger goes to the grip plus the way the feet have come from the start. With s
            // at 6 they are halfway between the last point and f, and with s at 12 they are on f.
            for (int s = 1; s <= 12; s++) g.MoveTo(grip + Vector3.Lerp(last, f, s / 12f) - start);
            // The next leg starts where this one ended, which lets one drag turn back without
            // lifting the finger.
            last = f;
        }
        g.Release();
    }

    /// <summary>
    /// Expects Vadar at his normal size: a ball on a grown Vadar would shrink him and fail the
    /// check at the end.
    /// </summary>
    private static void GrowVadar(GameLevel g)
    {
        BallTo(g, BodyOf(g, g.Get<LevelID347Vadar>()));
        g.Seconds(1.2f);
        Assert.True(g.Host.With(() => g.Get<LevelID347Vadar>().IsScaleUp));
    }

    private static float ScaleX(GameLevel g, LevelID347Unit u) => g.Host.With(() => u.Transform.LocalScale.X);

    [Fact]
    public void The_magic_button_makes_one_ball_and_does_nothing_while_Zave_chants_or_while_the_ball_is_out()
    {
        using var g = new GameLevel(Level347Content.Id);
        g.Seconds(0.5f);
        var zave = g.Get<LevelID347Zave>();
        PressMagic(g);
        Assert.True(g.Host.With(() => zave.isChanting));
        // Still inside the chant, so the second press has to be swallowed. Had it started the
        // chant afresh, Zave would still be chanting at the check half a second later.
        g.Seconds(0.3f);
        PressMagic(g);
        g.Seconds(0.5f);
        Assert.False(g.Host.With(() => zave.isChanting));
        Assert.True(g.Host.With(() => Ball(g).IsActive));
        // Left in the sky where nobody stands, the ball waits there and the button stays quiet.
        var empty = V(-1.2f, 2.6f);
        DragBall(g, empty);
        Assert.True(g.Host.With(() => Ball(g).IsActive));
        Assert.Equal(empty.X, BallAt(g).X, 1);
        PressMagic(g);
        g.Frames(3);
        Assert.False(g.Host.With(() => zave.isChanting));
        Assert.Equal(empty.Y, BallAt(g).Y, 1);
    }

    [Fact]
    public void A_ball_let_go_over_nobody_leaves_every_look_as_it_was()
    {
        using var g = new GameLevel(Level347Content.Id);
        g.Seconds(0.5f);
        // The units are collected once and reused, so both readings list the sprites in the same
        // order and can be compared one by one.
        var units = g.Host.With(() => EngineObject.FindAll<LevelID347Unit>(false).ToArray());
        var before = g.Host.With(() => units.SelectMany(u => u.targetSprites).Select(r => r.SharedMaterial).ToArray());
        BallTo(g, V(-1.2f, 2.6f));
        g.Frames(2);
        var after = g.Host.With(() => units.SelectMany(u => u.targetSprites).Select(r => r.SharedMaterial).ToArray());
        Assert.Equal(before, after);
        Assert.True(g.Host.With(() => Ball(g).IsActive));
    }

    /// <summary>
    /// Paths below World, one row for each character to be grown and shrunk again.
    /// </summary>
    public static TheoryData<string> Growers => new() { "Zizo", "Crow", "VadarBody/Vadar" };

    [Theory]
    [MemberData(nameof(Growers))]
    public void A_ball_grows_a_character_to_one_and_a_half_times_and_the_next_shrinks_it_back(string path)
    {
        using var g = new GameLevel(Level347Content.Id);
        g.Seconds(0.5f);
        var u = g.Host.With(() => g.Find(W + path).GetComponent<LevelID347Unit>()!);
        // The size is measured rather than assumed to be one: a normal scale of 0.8 would have to
        // become 1.2 and then 0.8 again.
        float normal = ScaleX(g, u);
        BallTo(g, BodyOf(g, u));
        // Landing on a character uses the ball up, which is also what allows the second BallTo
        // below to conjure another.
        Assert.False(g.Host.With(() => Ball(g).IsActive));
        g.Seconds(1.2f);
        Assert.True(g.Host.With(() => u.IsScaleUp));
        Assert.Equal(normal * 1.5f, ScaleX(g, u), 3);
        // The body box is read again because it has grown with the character.
        BallTo(g, BodyOf(g, u));
        g.Seconds(0.7f);
        Assert.False(g.Host.With(() => u.IsScaleUp));
        Assert.Equal(normal, ScaleX(g, u), 3);
        Assert.False(g.Host.With(() => g.Level.IsFinished));
    }

    [Fact]
    public void A_normal_Vadar_carries_nobody_over_the_bridge()
    {
        using var g = new GameLevel(Level347Content.Id);
        g.Seconds(0.5f);
        // The same flight that picks up both riders when Vadar is grown, so his size is what makes
        // the difference here.
        DragVadar(g, V(1.9f, G));
        g.Frames(2);
        Assert.False(g.Host.With(() => g.Get<LevelID347Zizo>().IsOnVadar));
        Assert.False(g.Host.With(() => g.Get<LevelID347Crow>().IsOnVadar));
    }

    [Fact]
    public void A_grown_Zizo_is_refused_once_a_drag_and_stays_on_the_bridge()
    {
        using var g = new GameLevel(Level347Content.Id);
        g.Seconds(0.5f);
        var zizo = g.Get<LevelID347Zizo>();
        // Zizo is grown before Vadar is, so by the time the drag starts both are large and the
        // refusal comes from Zizo's size.
        BallTo(g, BodyOf(g, zizo));
        g.Seconds(1.2f);
        GrowVadar(g);
        g.Seconds(0.3f);
        var vadar = g.Get<LevelID347Vadar>();
        // Back and forth over him twice in one drag: one refusal.
        int before = g.Vibrations.Records.Count;
        DragVadar(g, V(0.0f, G), V(-1.0f, G), V(0.0f, G));
        Assert.False(g.Host.With(() => zizo.IsOnVadar));
        // The flag is still set after the drag, which shows the refusal was noted for the whole of
        // it rather than for one touch.
        Assert.True(g.Host.With(() => vadar.isCheckZizoCarry));
        // One refusal: a single "nope", which is two pulses a moment apart.
        var buzz = g.Vibrations.Records.Skip(before).ToList();
        Assert.Equal(2, buzz.Count);
        Assert.InRange(buzz[1].Time - buzz[0].Time, 0.0, 0.2);
    }

    /// <summary>
    /// Of the four combinations, the one with both riding is the one that wins.
    /// </summary>
    public static TheoryData<bool, bool, bool> Riders => new()
    {
        // Zizo riding, Crow riding, and whether the ogre's fall wins the level.
        { false, false, false }, { true, false, false }, { false, true, false }, { true, true, true },
    };

    [Theory]
    [MemberData(nameof(Riders))]
    public void Growing_the_ogre_breaks_the_bridge_and_wins_only_with_both_riding_Vadar(bool zizoRides, bool crowRides, bool wins)
    {
        using var g = new GameLevel(Level347Content.Id);
        g.Seconds(0.5f);
        // Zizo stands between Vadar and Crow: stopping before Crow takes Zizo only; a grown Zizo is refused, so the same
        // flight to Crow then takes Crow only.
        if (crowRides && !zizoRides)
        {
            // Makes Zizo too big to carry before Vadar sets out, so that the flight over him to
            // Crow leaves him standing.
            BallTo(g, BodyOf(g, g.Get<LevelID347Zizo>()));
            g.Seconds(1.2f);
        }
        GrowVadar(g);
        // Crow's rows fly to 1.9, past Zizo, and take him too unless he was grown above; Zizo's
        // own row stops at 0. With neither riding, Vadar stays where he is.
        if (crowRides) DragVadar(g, V(1.9f, G));
        else if (zizoRides) DragVadar(g, V(0.0f, G));
        g.Frames(2);
        // Confirms that the setup produced the riders of this row before the ogre is touched, so a
        // wrong ending cannot come from a missed pickup.
        Assert.Equal(zizoRides, g.Host.With(() => g.Get<LevelID347Zizo>().IsOnVadar));
        Assert.Equal(crowRides, g.Host.With(() => g.Get<LevelID347Crow>().IsOnVadar));
        var ogre = g.Get<LevelID347Ogre>();
        var level = g.Level;
        BallTo(g, BodyOf(g, ogre));
        // Growing takes about a second, after which the mist is showing; the result is read two
        // seconds later still.
        g.Seconds(1.1f);
        Assert.True(g.Host.With(() => g.Find(W + "Mist").ActiveSelf));
        g.Seconds(2f);
        // Both outcomes are checked, so a level that has simply not ended yet fails the test as
        // well.
        Assert.Equal(wins, g.Host.With(() => level.IsComplete));
        Assert.Equal(!wins, g.Host.With(() => level.IsFailed));
    }

    [Fact]
    public void Shrinking_Vadar_sets_both_riders_down_where_they_stood()
    {
        using var g = new GameLevel(Level347Content.Id);
        g.Seconds(0.5f);
        var zizo = g.Get<LevelID347Zizo>();
        var crow = g.Get<LevelID347Crow>();
        // Taken before the ride, to be compared without tolerance afterwards: the riders must be
        // back on the exact spots they left.
        var zizoAt = g.Host.With(() => zizo.Transform.Position);
        var crowAt = g.Host.With(() => crow.Transform.Position);
        GrowVadar(g);
        DragVadar(g, V(1.9f, G));
        Assert.True(g.Host.With(() => zizo.IsOnVadar && crow.IsOnVadar));
        // Vadar has flown to Crow by now, and BodyOf reads his box where he is at this moment, so
        // the ball finds him there.
        BallTo(g, BodyOf(g, g.Get<LevelID347Vadar>()));
        g.Seconds(0.7f);
        Assert.False(g.Host.With(() => zizo.IsOnVadar || crow.IsOnVadar));
        Assert.True(g.Host.With(() => zizo.SceneObject.ActiveSelf && crow.SceneObject.ActiveSelf));
        // The riders on Vadar's back are separate objects from the characters on the bridge. Both
        // sides are checked, so nobody is shown twice.
        Assert.False(g.Host.With(() => g.Find(W + "VadarBody/Vadar/ZizoOnBack").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(W + "VadarBody/Vadar/CrowOnBack").ActiveSelf));
        Assert.Equal(zizoAt, g.Host.With(() => zizo.Transform.Position));
        Assert.Equal(crowAt, g.Host.With(() => crow.Transform.Position));
        // The bow hangs under World and not under Crow, so its return is not covered by the check
        // on Crow himself.
        Assert.True(g.Host.With(() => g.Find(W + "CrowBow").ActiveSelf));
    }

    /// <summary>
    /// Counts the active direct children of World whose names begin with Fire; anything nested
    /// deeper is not seen.
    /// </summary>
    private static int Flames(GameLevel g) => g.Host.With(() => g.Find(W.TrimEnd('/')).Transform.Cast<Transform>()
        .Count(t => t.SceneObject.ActiveSelf && t.SceneObject.Name.StartsWith("Fire")));

    /// <summary>
    /// The limits are 0.25 seconds to ready the fire and 0.25 + 0.5 = 0.75 to breathe it. The rows
    /// stand just on either side of both: 0.2 and 0.3, then 0.7 and 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false, false)]
    [InlineData(0.3f, true, false)]
    [InlineData(0.7f, true, false)]
    [InlineData(0.8f, true, true)]
    public void Vadar_readies_his_fire_after_a_quarter_second_held_still_and_breathes_it_half_a_second_later(float held, bool readied, bool breathed)
    {
        using var g = new GameLevel(Level347Content.Id);
        g.Seconds(0.5f);
        var v = g.Get<LevelID347Vadar>();
        g.Press(g.Host.With(() => v.Transform.Position) + V(0, 0.6f));
        g.Seconds(held);
        Assert.Equal(readied, g.Host.With(() => v.isFireAnim));
        Assert.Equal(breathed ? 1 : 0, Flames(g));
        g.Release();
    }

    [Fact]
    public void A_readied_fire_is_breathed_even_when_Vadar_moves_again_and_moving_never_readies_it()
    {
        using var g = new GameLevel(Level347Content.Id);
        g.Seconds(0.5f);
        var v = g.Get<LevelID347Vadar>();
        var grip = g.Host.With(() => v.Transform.Position) + V(0, 0.6f);
        // Kept moving, a full second passes without fire.
        g.Press(grip);
        // Sixty moves at one frame each make the full second, swinging up to 0.6 to either side of
        // the grip.
        for (int i = 0; i < 60; i++) g.MoveTo(grip + V(MathF.Sin(i * 0.3f) * 0.6f, 0));
        Assert.False(g.Host.With(() => v.isFireAnim));
        Assert.Equal(0, Flames(g));
        // Still for the quarter second, then moved: the breath comes all the same.
        g.MoveTo(grip);
        // Past the 0.25 that readies the fire but short of the 0.75 that breathes it, so the flame
        // has yet to come when the moving starts.
        g.Seconds(0.55f);
        Assert.True(g.Host.With(() => v.isFireAnim));
        // Thirty more frames bring the total to about 1.05 seconds, beyond the 0.75 at which the
        // breath is due.
        for (int i = 0; i < 30; i++) g.MoveTo(grip + V(i * 0.03f, 0));
        Assert.Equal(1, Flames(g));
        g.Release();
    }

    /// <summary>Crow's pull that sends an arrow from his bow to the ogre's chest.</summary>
    private static void ShootOgre(GameLevel g)
    {
        // The aim is the line from the bow to the chest, while the finger starts 0.8 above the
        // bow. Only the direction and length of the pull count, so it is laid off from the grip,
        // 1.5 long and pointing away from the ogre.
        var bow = g.Host.With(() => g.Find(W + "CrowBow").Transform.Position);
        var grip = bow + V(0, 0.8f);
        var target = V(Level347Content.OgreAt.X, G + 1.2f);
        var d = target - bow;
        g.Drag(grip, grip - d / d.Magnitude * 1.5f, 18);
    }

    [Fact]
    public void Normal_arrows_never_reveal_the_coin_and_only_the_ogre_s_first_strike_at_a_grown_Crow_does()
    {
        using var g = new GameLevel(Level347Content.Id);
        g.Seconds(0.5f);
        var coin = g.Get<ZenthicCoin>();
        var crow = g.Get<LevelID347Crow>();
        var ogre = g.Get<LevelID347Ogre>();
        var target = g.Get<LevelID347OgreArrowTarget>();
        ShootOgre(g);
        g.Seconds(1f);
        // The hit is counted even though nothing comes of it, which proves the arrow reached the
        // ogre and did not simply miss.
        Assert.Equal(1, g.Host.With(() => target.HitCount));
        Assert.False(g.Host.With(() => coin.IsAquired));
        Assert.False(g.Host.With(() => ogre.isInAction));

        // From here on Crow is large for the rest of the test, so both later shots provoke the
        // ogre.
        BallTo(g, BodyOf(g, crow));
        g.Seconds(1.2f);
        ShootOgre(g);
        g.Seconds(1f);
        Assert.Equal(2, g.Host.With(() => target.HitCount));
        Assert.True(g.Host.With(() => coin.IsAquired));
        Assert.True(g.Host.With(() => ogre.isInAction));
        // The magic button is quiet while the ogre is on his way (the level's input is off).
        PressMagic(g);
        Assert.False(g.Host.With(() => g.Get<LevelID347Zave>().isChanting));
        // Time for the ogre to strike and walk back; the next line but one checks that he stands
        // at his starting place again.
        g.Seconds(5f);
        Assert.False(g.Host.With(() => ogre.isInAction));
        Assert.Equal(Level347Content.OgreAt.X, g.Host.With(() => ogre.Transform.Position.X), 2);
        // A second strike finds the coin already taken, and the level goes on.
        ShootOgre(g);
        g.Seconds(6f);
        // Three hits in all: one from a normal Crow and two from the grown one.
        Assert.Equal(3, g.Host.With(() => target.HitCount));
        Assert.True(g.Host.With(() => coin.IsAquired));
        Assert.False(g.Host.With(() => g.Level.IsFinished));
    }
}
