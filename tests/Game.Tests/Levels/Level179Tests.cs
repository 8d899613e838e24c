/*
 * Follows the flame through the hall of torches: a line from the torch lights Zave's stick, a tap
 * throws the flame as a fireball, and a fireball lights what it hits. The controller keeps the ids
 * of the lit torches in order, and that order decides between win, failure and coin. Tests of
 * touch and throwing use the finger and call PassFlame first, since she has nothing to throw
 * without fire. Tests of the order call Hit directly and skip the throw.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 179, the hall of torches, played in the real level scene.</summary>
public class Level179Tests
{
    private const string World = "/Level_id179/World/";

    /// <summary>
    /// Both ends are looked up at the time of the call, so this also works after Zave has walked.
    /// The check inside makes a failed pass show up here and not in a later step.
    /// </summary>
    private static void PassFlame(GameLevel g)
    {
        g.Drag(g.PointOf(World + "Drawer/SnapTorch"), g.PointOf(World + "Zave/SnapZave"));
        g.Frames(2);
        Assert.True(g.Host.With(() => g.Get<LevelID179Zave>().HasFire));
    }

    /// <summary>
    /// Scene objects are numbered by their place in the Torches table, not by id: id 0, for
    /// example, is the object Torch1. An id missing from the table gives index -1 and so the path
    /// Torch-1.
    /// </summary>
    private static LevelID179Torch Torch(GameLevel g, int id)
    {
        int index = Array.FindIndex(Level179Content.Torches, t => t.Id == id);
        return g.Host.With(() => g.Find(World + "Torch" + index).GetComponent<LevelID179Torch>()!);
    }

    /// <summary>
    /// Hits the torch without a fireball, so it needs no flame on the stick and no flight time, and
    /// several torches can be lit in a row.
    /// </summary>
    private static void Light(GameLevel g, int id)
    {
        var t = Torch(g, id);
        g.Host.With(() => { t.Hit(null!); return 0; });
    }

    [Fact]
    public void Only_a_line_from_the_torch_to_Zave_lights_her_stick()
    {
        using var g = new GameLevel(179);
        var zave = g.Get<LevelID179Zave>();
        var drawer = g.Get<LevelID179LineDrawer>();
        // Walk her a little away so that a touch on her is out of the torch's first reach.
        g.Drag(g.PointOf(World + "Zave"), g.PointOf(World + "Zave") + new Vector3(-1.0f, 0, 0));
        // Read after the walk, because SnapZave is a child of Zave and moves with her.
        var snapZave = g.PointOf(World + "Zave/SnapZave");
        var snapTorch = g.PointOf(World + "Drawer/SnapTorch");
        g.Host.With(() =>
        {
            // The same line drawn backwards, from Zave to the torch. The drawer is called
            // directly, so it is the drawer itself that has to refuse the direction.
            drawer.StartDrag(snapZave, Vector3.Zero);
            drawer.UpdateDrag(snapTorch, Vector3.Zero);
            drawer.EndDrag();
            return 0;
        });
        Assert.False(g.Host.With(() => zave.HasFire));
        PassFlame(g);
        Assert.Equal(2, g.Host.With(() => drawer.currentSnapPoints.Count));
        Assert.True(g.Host.With(() => zave.HasFire));
        Assert.True(g.Host.With(() => zave.fireOnStick!.ActiveSelf));
        // Releasing the line on her threw nothing: the flame is still on the stick.
        g.Seconds(0.5f);
        Assert.True(g.Host.With(() => zave.HasFire));
    }

    /// <summary>
    /// The number is how far the finger moves between press and release. The cases put the tap
    /// limit between 0.1, which still throws, and 0.3, which does not.
    /// </summary>
    public static TheoryData<string, float, bool> Touches => new()
    {
        { "a tap away from her", 0f, true },
        { "a finger that moved a little", 0.1f, true },
        { "a finger that moved past the tap length", 0.3f, false },
        { "a finger that moved far", 1.0f, false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void A_touch_throws_only_when_it_is_a_tap(string what, float moved, bool throws)
    {
        using var g = new GameLevel(179);
        var zave = g.Get<LevelID179Zave>();
        PassFlame(g);
        var at = new Vector3(1.5f, -1.0f, 0);
        g.Press(at);
        if (moved > 0f)
        {
            g.MoveTo(at + new Vector3(0, moved / 2f, 0));
            g.MoveTo(at + new Vector3(0, moved, 0));
        }
        g.Release();
        // A throw takes the flame off the stick, so HasFire must be the opposite of throws. The
        // text names the case when the check fails.
        Assert.True(throws != g.Host.With(() => zave.HasFire), what);
    }

    [Fact]
    public void A_tap_on_Zave_or_next_to_her_fire_keeps_the_flame()
    {
        using var g = new GameLevel(179);
        var zave = g.Get<LevelID179Zave>();
        PassFlame(g);
        g.Tap(g.PointOf(World + "Zave"));
        Assert.True(g.Host.With(() => zave.HasFire));
        var fire = g.Host.With(() => zave.firePos!.Position);
        // Just outside her box, but nearer than the least throwing distance.
        var box = g.Host.With(() => zave.col!.Bounds);
        g.Tap(new Vector3(box.Max.X + 0.3f, fire.Y, 0));
        Assert.True(g.Host.With(() => zave.HasFire));
        // The limit is one and not zero: only a second Fireball counts as a throw here.
        Assert.False(g.Host.With(() => EngineObjectCount<Fireball>() > 1));
    }

    [Fact]
    public void A_thrown_fireball_lights_the_torch_it_reaches_and_the_gryphon_counts_it()
    {
        using var g = new GameLevel(179);
        var gryphon = g.Get<LevelID179Gryphon>();
        Assert.Equal(0, ShownEye(g, gryphon));
        PassFlame(g);
        var torch = Torch(g, 0);
        // Torch1 is the torch with id 0 that was fetched above.
        g.Tap(g.PointOf(World + "Torch1"));
        g.Seconds(1.5f);
        Assert.True(g.Host.With(() => torch.IsOn));
        Assert.True(g.Find(World + "Torch1/Fire").ActiveSelf);
        // Eye 0 shows while no torch burns, so the index of the shown eye equals the number of lit
        // torches.
        Assert.Equal(1, ShownEye(g, gryphon));
        Assert.False(g.Host.With(() => g.Get<LevelID179Zave>().HasFire));
    }

    [Fact]
    public void The_gryphon_never_shows_past_its_last_eye()
    {
        using var g = new GameLevel(179);
        var gryphon = g.Get<LevelID179Gryphon>();
        int last = g.Host.With(() => gryphon.eyes.Count - 1);
        // SetEye holds its argument within the list: last + 5 shows the last eye, and -2 shows eye
        // 0.
        g.Host.With(() => { gryphon.SetEye(last + 5); return 0; });
        Assert.Equal(last, ShownEye(g, gryphon));
        g.Host.With(() => { gryphon.SetEye(-2); return 0; });
        Assert.Equal(0, ShownEye(g, gryphon));
    }

    [Fact]
    public void A_lit_torch_ignores_more_fire_and_the_sun_burns_once()
    {
        using var g = new GameLevel(179);
        var controller = g.Get<LevelID179Controller>();
        Light(g, 0);
        Light(g, 0);
        Assert.Equal([0], g.Host.With(() => controller.firedTorchIds.ToList()));
        var sun = g.Get<LevelID179Sun>();
        g.Host.With(() => { sun.Hit(null!); return 0; });
        Assert.True(g.Playing("Solved"));
        // Gives the first Solved time to end, so the check after the second hit can only hear a
        // new one.
        g.Seconds(1.2f);
        g.Host.With(() => { sun.Hit(null!); return 0; });
        Assert.False(g.Playing("Solved"));
        Assert.True(g.Host.With(() => sun.IsDead));
        // The sun takes fire like a torch but must not enter the order, or it would spoil the
        // count of six.
        Assert.Equal([0], g.Host.With(() => controller.firedTorchIds.ToList()));
    }

    /// <summary>
    /// Only the rising order 0 to 5 wins. The row starting 5, 4, 3 takes the coin and still fails,
    /// and the last two rows are wrong at the start and at the end.
    /// </summary>
    public static TheoryData<int[], bool, bool> Orders => new()
    {
        // The order, whether the coin turns up, whether it ends in the win (else it fails).
        { new[] { 0, 1, 2, 3, 4, 5 }, false, true },
        { new[] { 5, 4, 3, 0, 1, 2 }, true, false },
        { new[] { 1, 0, 2, 3, 4, 5 }, false, false },
        { new[] { 0, 1, 2, 3, 5, 4 }, false, false },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Six_torches_win_only_in_turn_and_the_papers_order_finds_the_coin(int[] order, bool coin, bool wins)
    {
        using var g = new GameLevel(179);
        int before = g.Coins;
        foreach (var id in order) Light(g, id);
        // A failure must show within one frame of the sixth torch, while the win plays out over
        // the seconds below.
        g.Frames(1);
        Assert.Equal(!wins, g.Level.IsFailed);
        g.Seconds(1.5f);
        Assert.Equal(coin ? before + 1 : before, g.Coins);
        if (!wins) return;
        Assert.True(g.Find(World + "StandOpen").ActiveSelf);
        Assert.True(g.Find(World + "Orb").ActiveSelf);
        g.Seconds(6f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id179/CompleteScene").ActiveSelf);
    }

    [Fact]
    public void A_full_wrong_order_equal_to_the_coins_takes_the_coin_and_still_fails()
    {
        using var g = new GameLevel(179);
        var controller = g.Get<LevelID179Controller>();
        // Makes the coin order six long, so the coin and the failure fall on the same torch.
        g.Host.With(() => { controller.coinIds = new List<int> { 5, 4, 3, 2, 1, 0 }; return 0; });
        int before = g.Coins;
        foreach (var id in new[] { 5, 4, 3, 2, 1 }) Light(g, id);
        // Five of six matching ids are not enough: the coin needs the whole list.
        Assert.Equal(before, g.Coins);
        Light(g, 0);
        Assert.True(g.Level.IsFailed);
        g.Seconds(1f);
        Assert.Equal(before + 1, g.Coins);
    }

    /// <summary>
    /// Gives the index of the first active eye, or -1 if none is active.
    /// </summary>
    private static int ShownEye(GameLevel g, LevelID179Gryphon gryphon)
        => g.Host.With(() => gryphon.eyes.FindIndex(e => e.ActiveSelf));

    private static int EngineObjectCount<T>() where T : Component => Platform.EngineObject.FindAll<T>().Count;
}
