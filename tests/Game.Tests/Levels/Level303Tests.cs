/*
 * Plays the dark room by two routes: raw finger input (Press, Drag, Release) for carrying Vadar
 * and making him breathe, and a text script for using the light from the bag. WithLight prepares
 * the player before the level starts, so the bag route is open in each test. The results are read
 * from the scene itself: active sprite masks stand for the lit patch, and the alpha of the
 * Darkness sprite for the dark. Timing is counted in frames, 60 to the second.
 */
using Morvane;
using Morvane.Checks;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 303, the dark room, played in the real scene: Vadar carried and held still by the finger, and the
/// dragon light used from the bag over the map.</summary>
public class Level303Tests
{
    private const string Root = "/Level_id303";

    private static void Play(GameLevel g, string lines)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>A player whose bag is open and whose dragon stone has already been broken into the dragon light.</summary>
    private static GameLevel WithLight() => new(Level303Content.Id, u =>
    {
        // Both stages must count as cleared and both flags below must be set before the level is
        // built, because UseLight presses the inventory button and the stone without any step to
        // unlock them.
        foreach (int id in new[] { Common.UNLOCK_INVENTORY_LEVEL, 270 })
            u.StageCleared(LevelMaster.Instance!.db.GetLevelData(id)!, false);
        u.SetInventoryMessageFlag();
        u.SetDragonStoneBroken();
    });

    /// <summary>
    /// The order follows the screens: map, bag, stone, use. Each wait lets one screen settle before
    /// the next press, and none follows the last press, so frames counted afterwards start from the
    /// use.
    /// </summary>
    private const string UseLight = "press MapButton\nwait 0.5\npress InventoryButton\nwait 0.5\npress DragonStone\nwait 0.3\npress UseButton";

    private static LevelID303Vadar Vadar(GameLevel g) => g.Get<LevelID303Vadar>();

    /// <summary>
    /// The search takes in inactive children too, so the filter on ActiveInHierarchy is what makes
    /// this a count of masks now showing.
    /// </summary>
    private static int Masks(GameLevel g) => g.Host.With(() => g.Find(Root).GetComponentsInChildren<SpriteMask>(true).Count(m => m.SceneObject.ActiveInHierarchy));

    [Fact]
    public void Held_still_Vadar_breathes_and_the_room_shows_for_a_moment()
    {
        using var g = WithLight();
        var at = g.PointOf(Root + "/Vadar");
        g.Press(at);
        // A lit of -1 means no mask was seen. The loop gives up after 120 frames, two seconds, and
        // the range check below then fails on the -1.
        int lit = -1, frame = 0;
        for (; frame < 120 && lit < 0; frame++)
        {
            g.Frames();
            if (Masks(g) > 0) lit = frame;
        }
        g.Release();
        // Ready after a quarter of a second held still, breathing half a second later.
        Assert.InRange(lit, 40, 50);
        // The patch outlasts the finger: still there 0.2 seconds after release, gone by 1.2
        // seconds.
        g.Seconds(0.2f);
        Assert.Equal(1, Masks(g));
        g.Seconds(1f);
        Assert.Equal(0, Masks(g));
        Assert.False(g.Level.IsFinished);
    }

    /// <summary>
    /// The name labels the row and is the message of the failing assertion; the two floats are the
    /// offset of the drag in world units.
    /// </summary>
    public static TheoryData<string, float, float, bool> Carries => new()
    {
        // The carry, and whether he takes wing.
        { "a nudge", 0.1f, 0f, false },
        { "lifted", 0f, 1.5f, true },
        { "carried across", 2.5f, 2f, true },
    };

    [Theory]
    [MemberData(nameof(Carries))]
    public void Carried_off_his_spot_Vadar_flies_and_stays_aloft_else_he_drops_back(string name, float dx, float dy, bool flies)
    {
        using var g = WithLight();
        var start = g.Host.With(() => Vadar(g).Transform.Position);
        var at = g.PointOf(Root + "/Vadar");
        g.Drag(at, at + new Vector3(dx, dy, 0), 8);
        g.Frames(3);
        Assert.Equal(flies, g.Host.With(() => Vadar(g).isFlying));
        var end = g.Host.With(() => Vadar(g).Transform.Position);
        // In flight he only has to be within 0.2 of the offset, but after a nudge he must be back
        // on exactly his old position, and within three frames.
        if (flies) Assert.True(Vector3.Distance(end, start + new Vector3(dx, dy, 0)) < 0.2f, name);
        else Assert.Equal(start, end);
        Assert.True(g.Host.With(() => Vadar(g).chara!.anim!.anim!.IsStatePlaying(flies ? "Flying" : "Default")), name);
    }

    [Fact]
    public void No_breath_anywhere_in_the_room_lights_it_for_good()
    {
        using var g = WithLight();
        // Offsets from his starting place, with 1.2 more added to the height below: (2.6, 3.5)
        // puts the finger 4.7 above startPos. Even the (0, 0) row therefore lifts him.
        foreach (var (x, y) in new[] { (0f, 0f), (2.6f, 1.2f), (2.6f, 3.5f) })
        {
            // Looked up again on each pass, since the pass before left him somewhere else.
            var at = g.PointOf(Root + "/Vadar");
            var to = g.Host.With(() => Vadar(g).startPos) + new Vector3(x, y + 1.2f, 0);
            g.Drag(at, to, 8);
            g.Press(to);
            // One second is longer than the 0.75 he needs to settle and breathe; the wait after
            // release lets the patch go out before the next spot.
            g.Seconds(1f);
            g.Release();
            g.Seconds(1.2f);
        }
        Assert.False(g.Level.IsFinished);
        Assert.Equal(Level303Content.Dark.A, g.Host.With(() => g.Find(Root + "/Darkness").GetComponent<SpriteRenderer>()!.Color.A), 3);
    }

    [Fact]
    public void The_dragon_light_from_the_bag_closes_it_under_the_fade_and_lifts_the_dark_with_input_off_to_the_end()
    {
        using var g = WithLight();
        // Vadar aloft mid-room when the light is used.
        var at = g.PointOf(Root + "/Vadar");
        g.Drag(at, at + new Vector3(2f, 2f, 0), 8);
        Assert.True(g.Host.With(() => Vadar(g).isFlying));
        var level = g.Level;
        Play(g, UseLight);
        // Both are latches set inside the loop: input returning for a single frame, or an orb that
        // is gone by the end, would be missed by a check made afterwards.
        bool inputBack = false, orb = false;
        int frames = 0;
        // Once the level is finished the second operand is not evaluated, so frames holds the
        // number of frames stepped. The cap of 600 ends a stuck run after ten seconds.
        while (!g.Host.With(() => level.IsFinished) && frames++ < 600)
        {
            g.Frames();
            if (g.Host.With(() => !level.disableInput)) inputBack = true;
            if (g.Host.With(() => g.Find(Root + "/LightOrb").ActiveSelf)) orb = true;
        }
        Assert.True(level.IsComplete);
        Assert.False(inputBack, "the level's input came back while the room was being lit");
        Assert.True(orb);
        Assert.Equal(0, g.Host.With(() => Kestrune.UI.Popup.NumActive));
        Assert.Equal(0f, g.Host.With(() => g.Find(Root + "/Darkness").GetComponent<SpriteRenderer>()!.Color.A), 3);
        Assert.True(g.Host.With(() => UIManager.Instance!.victoryWithMessage!.ActiveInHierarchy));
        // About 0.2 + 1 + 1 + 2 + 0.5 seconds from the use.
        Assert.InRange(frames, 280, 310);
    }
}
