/*
 * Exercises the wolf's comings and goings by dragging the three friends between pads and reading
 * the scene back. Every test builds its own GameLevel, waits half a second, then places friends
 * with Put or AllOnPads; the third arrival is what sends the wolf out. State is read inside
 * g.Host.With, and positions are compared with the WolfStart and WolfEnd marks. The waits matter,
 * because a run takes time and a check made too early would catch him between the marks.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 208, the pike wolf who asks the floor-symbol door, played in the real level scene.</summary>
public class Level208Tests
{
    private const string Room = "/Level_id208/World/Room/";

    private static LevelID208PikeWolf Wolf(GameLevel g) => g.Get<LevelID208PikeWolf>();

    private static Vector3 WolfAt(GameLevel g) => g.Host.With(() => Wolf(g).Transform.LocalPosition);

    private static Vector3 Mark(GameLevel g, string name) => g.Host.With(() => g.Find("/Level_id208/World/" + name).Transform.LocalPosition);

    /// <summary>
    /// Both ends of the drag are looked up by scene name, so the pad number has to match an
    /// existing object: 6 becomes Pad6.
    /// </summary>
    private static void Put(GameLevel g, string who, int pad) => g.Drag(g.PointOf(Room + who), g.PointOf(Room + "Pad" + pad), 12);

    /// <summary>
    /// The pads go to Zizo, Zave and Pepe in that order, so (1, 6, 0) ends with Pepe on Pad0. His
    /// arrival completes the three and starts the wolf's run, which is still going on when this
    /// returns.
    /// </summary>
    private static void AllOnPads(GameLevel g, int a, int b, int c)
    {
        Put(g, "Zizo", a);
        Put(g, "Zave", b);
        Put(g, "Pepe", c);
    }

    [Fact]
    public void The_last_friend_lifted_and_put_back_sends_the_wolf_out_and_brings_him_back_each_time()
    {
        using var g = new GameLevel(Level208Content.Id);
        g.Seconds(0.5f);
        Put(g, "Zizo", 1);
        Put(g, "Zave", 6);
        g.Seconds(0.7f);
        // Two of three: he has not come.
        Assert.Equal(Mark(g, "WolfStart"), WolfAt(g));
        Assert.True(g.Host.With(() => Wolf(g).IsInactive));
        // A second round shows that the trigger works again after the wolf has gone back; a
        // trigger that fired only once would pass the first round alone.
        for (int round = 0; round < 2; round++)
        {
            Put(g, "Pepe", 0);
            g.Seconds(0.6f);
            Assert.True(g.Host.With(() => Wolf(g).IsEnter && !Wolf(g).IsInactive));
            Assert.Equal(Mark(g, "WolfEnd"), WolfAt(g));
            // Pepe carried off his pad and let go on bare floor: back to his place, and the wolf runs out.
            g.Drag(g.PointOf(Room + "Pepe"), new Vector3(0.9f, -1.9f, 0), 12);
            g.Seconds(0.6f);
            Assert.False(g.Host.With(() => Wolf(g).IsEnter));
            Assert.True(g.Host.With(() => Wolf(g).IsInactive));
            Assert.Equal(Mark(g, "WolfStart"), WolfAt(g));
        }
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_friend_lifted_while_the_wolf_is_out_makes_no_run_and_no_sound()
    {
        using var g = new GameLevel(Level208Content.Id);
        g.Seconds(0.5f);
        Put(g, "Zizo", 1);
        g.Seconds(1.5f);
        // Zave moved from pad to pad with Pepe still off: an exit while out changes nothing.
        Put(g, "Zave", 6);
        // Press and MoveTo are used in place of Drag so that the sound is checked while Zave is
        // still in the air, after he has left Pad6.
        g.Press(g.PointOf(Room + "Zave"));
        g.MoveTo(g.PointOf(Room + "Pad3"));
        Assert.False(g.Playing("FootStepFastx3"));
        g.Release();
        Assert.Equal(Mark(g, "WolfStart"), WolfAt(g));
        Assert.False(g.Host.With(() => Wolf(g).IsEnter));
    }

    [Theory]
    [InlineData(0.15f)] // running in
    [InlineData(0.7f)]  // running back out after a friend stepped off
    public void The_wolf_cannot_be_dragged_while_he_runs(float lateness)
    {
        using var g = new GameLevel(Level208Content.Id);
        g.Seconds(0.5f);
        AllOnPads(g, 1, 6, 0);
        // The late case first lets the run in finish, then takes Pepe off his pad to start the run
        // out. The 0.6 already waited is taken away, so 0.7 leaves about 0.1 seconds into the way
        // back.
        if (lateness > 0.5f)
        {
            g.Seconds(0.6f);
            g.Drag(g.PointOf(Room + "Pepe"), new Vector3(0.9f, -1.9f, 0), 4);
            lateness -= 0.6f;
        }
        g.Seconds(lateness);
        // The point is read just before the press because he is moving; one taken earlier would
        // miss him, and the test would pass without touching him.
        var wolfPoint = g.Host.With(() => Wolf(g).GetComponent<BoxCollider2D>()!.Bounds.Center);
        g.Press(wolfPoint);
        // No dragging unit after the press means that the touch picked up nothing, neither the
        // wolf nor anything behind him.
        Assert.Null(g.Host.With(() => g.Level.draggingUnit));
        g.Release();
        g.Seconds(0.6f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => g.Find("/Level_id208/World/WolfPad/Lit").ActiveSelf));
    }

    [Fact]
    public void Dropped_beside_his_stone_the_wolf_goes_back_and_the_door_is_not_asked()
    {
        using var g = new GameLevel(Level208Content.Id);
        g.Seconds(0.5f);
        AllOnPads(g, 1, 6, 0);
        g.Seconds(0.7f);
        var from = g.PointOf("/Level_id208/World/PikeWolf");
        // The offset of 1.3 across and 0.6 up lets him go close to the stone but off it. His place
        // is compared with no wait, so he must be back by the time the drag returns.
        g.Drag(from, g.PointOf("/Level_id208/World/WolfPad") + new Vector3(1.3f, 0.6f, 0), 12);
        Assert.True(g.Playing("Reset"));
        Assert.Equal(Mark(g, "WolfEnd"), WolfAt(g));
        // Three seconds give the door time to react, so a symbol that lights up late would still
        // be caught.
        g.Seconds(3f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => g.Find(Room + "Door/DoorSymbol").ActiveSelf));
    }

    [Fact]
    public void Dragged_to_the_screen_edge_the_wolf_stays_whole_on_screen()
    {
        // His box is measured when the level sets him up, not in the start he skips.
        using var g = new GameLevel(Level208Content.Id);
        g.Seconds(0.5f);
        AllOnPads(g, 1, 6, 0);
        g.Seconds(0.7f);
        var from = g.PointOf("/Level_id208/World/PikeWolf");
        g.Press(from);
        // Six units right and four down aim beyond the screen's corner, so only the level's own
        // limit can keep him inside.
        g.MoveTo(from + new Vector3(6f, -4f, 0));
        // Both values are taken before the release, since letting go could move him. The screen
        // size serves as half extents around the origin: the right edge is X and the bottom is -Y.
        var (box, screen) = g.Host.With(() => (Wolf(g).GetComponent<BoxCollider2D>()!.Bounds, g.Level.screenSize));
        g.Release();
        Assert.True(box.Max.X <= screen.X + 1e-3f, $"the wolf's right edge {box.Max.X} is past the screen's {screen.X}");
        Assert.True(box.Min.Y >= -screen.Y - 1e-3f, $"the wolf's foot {box.Min.Y} is below the screen's {-screen.Y}");
    }
}
