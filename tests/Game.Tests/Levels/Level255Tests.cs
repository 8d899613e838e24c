/*
 * Plays level 255 in two ways: by hops, made with drags on the bow, and by the crown, used through
 * the bag with a scripted run of button presses. Hop turns a wanted movement into the pull that
 * causes it, so the tests state where the frog should go and compare that with FrogAt. Hops can
 * move him, be cut short, or fail the level, but those tried here do not win; the crown does. The
 * crown tests need a player set up by WithCrown before the level starts.
 */
using Morvane;
using Morvane.Checks;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 255, Zizo the frog hopping by the frog bow and the crown from the inventory, played in the real
/// level scene.</summary>
public class Level255Tests
{
    private const string World = "/Level_id255/World/";

    /// <summary>The pull that hops the frog by <paramref name="hop"/>: the bow sends him against the pull, a full
    /// pull of the bow's full length being a hop of its power.</summary>
    private static void Hop(GameLevel g, Vector2 hop)
    {
        var bow = g.PointOf(World + "Bow");
        // The bow sends him the opposite way, hence the minus signs. The factor scales length: a
        // hop as long as Power takes a pull of FullLength, and a hop half as long takes half that
        // pull.
        var pull = new Vector3(-hop.X, -hop.Y, 0) * (Level255Content.FullLength / Level255Content.Power);
        g.Drag(bow, bow + pull, 12);
    }

    private static LevelID255ZizoFrog Frog(GameLevel g) => g.Get<LevelID255ZizoFrog>();

    private static Vector3 FrogAt(GameLevel g) => g.Host.With(() => Frog(g).Transform.Position);

    private static Sprite? Picture(GameLevel g) => g.Host.With(() => Frog(g).body!.Sprite);

    private static void Play(GameLevel g, string lines)
    {
        // The script runs on the engine of the level already in play, so it continues from the
        // current state. Text that does not parse throws with the parser's message, and a step
        // that fails shows up in the summary of the assert.
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>A player who has cleared the level that opens the bag and the one that gives the crown.</summary>
    private static GameLevel WithCrown() => new(Level255Content.Id, u =>
    {
        foreach (int id in new[] { Common.UNLOCK_INVENTORY_LEVEL, 230 })
            u.StageCleared(LevelMaster.Instance!.db.GetLevelData(id)!, false);
        // Marks the inventory message as seen. Without the flag a message has to be closed with
        // ButtonOK after the map opens, as the script in the last test does, and UseCrown has no
        // such step.
        u.SetInventoryMessageFlag();
    });

    /// <summary>
    /// The waits give each window time to open before the next button on it is pressed.
    /// </summary>
    private const string UseCrown = "press MapButton\nwait 0.5\npress InventoryButton\nwait 0.5\npress Crown\nwait 0.3\npress UseButton";

    public static TheoryData<string, float, float, int, bool> Hops => new()
    {
        // The hop asked for, the picture after it (by index) and whether he faces left.
        { "right", 1.5f, 0f, 2, false },
        { "left", -1.5f, 0f, 2, true },
        { "up", 0f, 1.2f, 4, false },
        { "down", 0f, -0.8f, 0, false },
        { "diagonal up-right counts as up", 1.0f, 1.0f, 4, false },
        { "diagonal down-left counts as down", -0.7f, -0.7f, 0, false },
    };

    [Theory]
    [MemberData(nameof(Hops))]
    public void A_release_hops_him_in_a_straight_line_by_the_pull_and_he_rests_facing_its_way(string name, float x, float y, int picture, bool left)
    {
        using var g = new GameLevel(Level255Content.Id);
        var start = FrogAt(g);
        Hop(g, new Vector2(x, y));
        Assert.True(g.Host.With(() => Frog(g).IsHopping), name);
        g.Seconds(0.6f);
        var end = FrogAt(g);
        Assert.Equal(start.X + x, end.X, 1);
        Assert.Equal(start.Y + y, end.Y, 1);
        Assert.Same(g.Host.With(() => Frog(g).sprites[picture]), Picture(g));
        // One set of side pictures serves both directions: facing left is the same picture turned
        // by 180 degrees about Y.
        Assert.Equal(left ? 180f : 0f, g.Host.With(() => Frog(g).Transform.LocalEulerAngles.Y), 1);
        // Back at rest, the bow stands beside him again, ready for the next hop.
        Assert.False(g.Host.With(() => Frog(g).bowController!.IsInactive));
        Assert.Equal(end.X, g.PointOf(World + "Bow").X, 1);
        Assert.False(g.Level.IsFinished);
    }

    public static TheoryData<string, float, float> Band => new()
    {
        // A hop out of the band ends on its nearer edge.
        { "above the top", 0.6f, 2.9f },
        { "below the bottom", -0.6f, -2.5f },
    };

    [Theory]
    [MemberData(nameof(Band))]
    public void A_hop_past_the_band_ends_on_its_edge(string name, float x, float y)
    {
        using var g = new GameLevel(Level255Content.Id);
        var start = FrogAt(g);
        Hop(g, new Vector2(x, y));
        g.Seconds(0.8f);
        var end = FrogAt(g);
        // Only the height is limited to the band. A hop of (0.6, 2.9) stops at BandHigh but still
        // moves 0.6 to the right, as the next assert checks.
        Assert.Equal(y > 0 ? Level255Content.BandHigh : Level255Content.BandLow, end.Y, 3);
        Assert.Equal(start.X + x, end.X, 1);
        Assert.False(g.Level.IsFinished, name);
    }

    [Fact]
    public void A_hop_onto_Zaves_spot_stays_on_the_spot()
    {
        using var g = new GameLevel(Level255Content.Id);
        var start = FrogAt(g);
        var spot = g.PointOf(World + "ZaveSpot");
        Hop(g, new Vector2(spot.X - start.X, spot.Y - start.Y));
        g.Seconds(0.6f);
        // Three decimals instead of the one used for ordinary hops: he must end where he began,
        // not merely near it.
        Assert.Equal(start.X, FrogAt(g).X, 3);
        Assert.Equal(start.Y, FrogAt(g).Y, 3);
        Assert.False(g.Host.With(() => Frog(g).bowController!.IsInactive));
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Hopping_off_a_side_of_the_screen_fails_at_once(int side)
    {
        using var g = new GameLevel(Level255Content.Id);
        // Two hops: to the side's last stretch, then past the edge.
        var edge = g.Host.With(() => g.Level.ScreenBounds());
        float x = FrogAt(g).X;
        // Gives the hop that ends 0.6 inside the chosen edge, with the screen centred on x = 0.
        // For a half width of 3 and a frog at -1, the right side needs 2.4 + 1 = 3.4 and the left
        // side -2.4 + 1 = -1.4.
        float toNear = side * (edge.Extents.X - 0.6f) - x;
        Hop(g, new Vector2(toNear, 0));
        g.Seconds(0.6f);
        Assert.False(g.Level.IsFinished);
        // From 0.6 inside the edge, 1.2 outwards aims 0.6 beyond it. The check comes after 0.25 s,
        // sooner than the 0.6 s allowed for a hop to come to rest.
        Hop(g, new Vector2(side * 1.2f, 0));
        g.Seconds(0.25f);
        Assert.True(g.Level.IsFailed);
        Assert.True(g.Host.With(() => Frog(g).bowController!.IsInactive));
    }

    [Fact]
    public void Into_the_fire_he_dissolves_and_the_level_fails_a_second_later()
    {
        using var g = new GameLevel(Level255Content.Id);
        var start = FrogAt(g);
        var fire = g.PointOf(World + "FireArea");
        Hop(g, new Vector2(fire.X - start.X, fire.Y - start.Y));
        g.Seconds(0.4f);
        // He already shows the burning picture at 0.4 s while the level is still running; the
        // failure follows by 1.3 s.
        Assert.Same(g.Host.With(() => Frog(g).sprites[7]), Picture(g));
        Assert.False(g.Level.IsFailed);
        g.Seconds(0.9f);
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void No_hop_wins_and_the_crown_from_the_bag_closes_on_the_picture_with_its_message()
    {
        using var g = WithCrown();
        Hop(g, new Vector2(1.2f, 0));
        g.Seconds(0.6f);
        Hop(g, new Vector2(0, 1.2f));
        g.Seconds(0.6f);
        Assert.False(g.Level.IsFinished);
        Play(g, UseCrown);
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id255/CompleteScene").ActiveSelf);
        Assert.False(g.Find(World.TrimEnd('/')).ActiveSelf);
        // The bag and the map must be closed by the win, with no popup left over the closing
        // picture.
        Assert.Equal(0, g.Host.With(() => Kestrune.UI.Popup.NumActive));
        Assert.True(g.Host.With(() => UIManager.Instance!.victoryWithMessage!.ActiveInHierarchy));
    }

    [Fact]
    public void The_crown_used_while_he_burns_wins_and_the_fire_fails_nothing_after()
    {
        using var g = WithCrown();
        var start = FrogAt(g);
        var fire = g.PointOf(World + "FireArea");
        Hop(g, new Vector2(fire.X - start.X, fire.Y - start.Y));
        g.Seconds(0.3f);
        // The waits in the script add up to 1.3 s on top of the 0.3 s above, longer than the fire
        // needs to fail a level left alone, so the win also shows that the failure does not come
        // while the menus are open.
        Play(g, UseCrown);
        g.Seconds(5f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void Without_the_crown_in_the_bag_there_is_nothing_to_use()
    {
        using var g = new GameLevel(Level255Content.Id, u => u.StageCleared(LevelMaster.Instance!.db.GetLevelData(Common.UNLOCK_INVENTORY_LEVEL)!, false));
        // Runs the script directly because Play asserts success, and here the run must stop with
        // an error: the bag opens but holds no Crown to press.
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null)
            .Run(PlayScript.Parse("press MapButton\nwait 0.5\npress ButtonOK\nwait 0.3\npress InventoryButton\nwait 0.5\npress Crown", out _)!);
        Assert.False(result.Ok);
        Assert.False(g.Level.IsFinished);
    }
}
