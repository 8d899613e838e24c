/*
 * Plays the crane with real drags and taps, setting the crane's position directly where a test
 * needs it in a certain place. Pepe on switch 0 makes the crane travel along its rail, and Zizo on
 * switch 1 makes the claw drop; while one is pressed the other is disabled. Zizo can also hang on
 * the crane and be let go with a tap. DropOn does all the dragging of characters, and Within polls
 * for endings whose exact frame does not matter.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 190, the claw crane over the pit, played in the real level scene.</summary>
public class Level190Tests
{
    private const string World = "/Level_id190/World/";

    private static LevelID190CraneSwitch Switch(GameLevel g, int id) => g.Host.With(() => g.Get<LevelID190Controller>().switches[id]);

    private static LevelID190Player Player(GameLevel g, string name) => g.Host.With(() => g.Find(World + name).GetComponent<LevelID190Player>()!);

    /// <summary>Drags a character so that its feet come down on the point.</summary>
    private static void DropOn(GameLevel g, string name, Vector3 feet)
    {
        var p = Player(g, name);
        var grab = g.PointOf(World + name);
        // The finger holds the character at PointOf, not at its position, so the gap between the
        // two is added to the target. Held at (2, 1.5) with its position at (2, 1), a character
        // meant for (0, 0) is let go with the finger at (0, 0.6), which puts its position 0.1
        // above the point.
        var pos = g.Host.With(() => p.Transform.Position);
        g.Drag(grab, feet + (grab - pos) + new Vector3(0, 0.1f, 0));
    }

    /// <summary>
    /// Id 0 gives the move switch and any other id the drop switch.
    /// </summary>
    private static Vector3 SwitchPoint(int id) => id == 0
        ? new Vector3(Level190Content.MoveSwitchAt.X, Level190Content.MoveSwitchAt.Y, 0)
        : new Vector3(Level190Content.DropSwitchAt.X, Level190Content.DropSwitchAt.Y, 0);

    public static TheoryData<string, int, bool> Steps => new()
    {
        // Who steps, on which switch, whether it takes them.
        { "Pepe", 0, true },
        { "Pepe", 1, false },
        { "Zizo", 0, false },
        { "Zizo", 1, true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_switch_takes_only_its_own_character(string who, int id, bool takes)
    {
        using var g = new GameLevel(190);
        DropOn(g, who, SwitchPoint(id));
        var s = Switch(g, id);
        Assert.Equal(takes ? LevelID190CraneSwitch.State.On : LevelID190CraneSwitch.State.Off, g.Host.With(() => s.state));
        var p = Player(g, who);
        var rest = who == "Zizo" ? Level190Content.ZizoRest : Level190Content.PepeRest;
        var at = g.Host.With(() => p.Transform.Position);
        // A character that is taken stands exactly on the switch point; one that is refused is
        // back at its own rest point.
        Assert.Equal(takes ? SwitchPoint(id) : new Vector3(rest.X, rest.Y, 0), at);
    }

    [Fact]
    public void A_pressed_switch_locks_the_other_and_a_locked_switch_takes_nobody()
    {
        using var g = new GameLevel(190);
        DropOn(g, "Pepe", SwitchPoint(0));
        Assert.Equal(LevelID190CraneSwitch.State.Disable, g.Host.With(() => Switch(g, 1).state));
        DropOn(g, "Zizo", SwitchPoint(1));
        Assert.Equal(LevelID190CraneSwitch.State.Disable, g.Host.With(() => Switch(g, 1).state));
        Assert.Equal(0, g.Host.With(() => g.Get<LevelID190Crane>().State));
        // Pepe lifted off: the crane stops and the drop switch is free again.
        var crane = g.Get<LevelID190Crane>();
        // Pressing Pepe is enough to stop the crane, before he is moved at all.
        g.Press(g.PointOf(World + "Pepe"));
        Assert.False(g.Host.With(() => crane.IsSwitchOn));
        // Taken while Pepe is still held, and compared after his release and half a second more,
        // so any drift in that time fails the test.
        var stopped = g.Host.With(() => crane.Transform.Position);
        g.MoveTo(g.PointOf(World + "Pepe") + new Vector3(0.8f, 0, 0));
        g.Release();
        Assert.Equal(LevelID190CraneSwitch.State.Off, g.Host.With(() => Switch(g, 1).state));
        g.Seconds(0.5f);
        Assert.Equal(stopped, g.Host.With(() => crane.Transform.Position));
    }

    [Fact]
    public void The_crane_turns_at_each_end_of_its_rail_without_overshooting()
    {
        using var g = new GameLevel(190);
        var crane = g.Get<LevelID190Crane>();
        DropOn(g, "Pepe", SwitchPoint(0));
        // The rail's limits are compared with the edges of the crane's collider, not with its
        // centre.
        var box = g.Host.With(() => crane.moveRange!.Bounds);
        float minLeft = float.MaxValue, maxRight = float.MinValue;
        // Counting starts from a leftward direction, so a crane that sets off to the left has its
        // first turn counted at the left end and its second at the right.
        int turns = 0, dir = -1;
        for (int i = 0; i < 60 * 8; i++)
        {
            g.Frames(1);
            var (b, d) = g.Host.With(() => (crane.col!.Bounds, crane.moveDir.X));
            minLeft = MathF.Min(minLeft, b.Min.X);
            maxRight = MathF.Max(maxRight, b.Max.X);
            if (d != dir) { turns++; dir = d; }
        }
        Assert.True(turns >= 2, "the crane turned " + turns + " times");
        // Equality to three decimals checks two things at once: the crane reaches each end, and
        // never passes it in any of the frames.
        Assert.Equal(box.Min.X, minLeft, 3);
        Assert.Equal(box.Max.X, maxRight, 3);
    }

    public static TheoryData<string, float, bool> Drops => new()
    {
        // Where the crane stops (its x), whether Crow is caught.
        { "over Crow", Level190Content.CrowAt.X, true },
        { "over the pit, beside Crow", Level190Content.PitRight - 0.3f, false },
        { "over the right ledge", 1.6f, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void The_claw_drops_as_deep_as_its_place_allows_and_only_Crow_in_it_wins(string where, float x, bool caught)
    {
        using var g = new GameLevel(190);
        var crane = g.Get<LevelID190Crane>();
        // Only x changes, so the claw starts its drop from its usual height.
        g.Host.With(() => { var p = crane.Transform.Position; crane.Transform.Position = new Vector3(x, p.Y, p.Z); return 0; });
        DropOn(g, "Zizo", SwitchPoint(1));
        Assert.Equal(1, g.Host.With(() => crane.State));
        // Right of the pit's edge the crane must use sideMoveRange, elsewhere moveRange. PitRight
        // - 0.3 lies left of the edge and so takes moveRange, as over the pit.
        bool overLedge = x > Level190Content.PitRight;
        Assert.Same(overLedge ? g.Host.With(() => crane.sideMoveRange) : g.Host.With(() => crane.moveRange), g.Host.With(() => crane.currentMoveRange));
        while (g.Host.With(() => crane.State) == 1) g.Frames(1);
        // Read once State has left 1, when the drop is over: the claw's lower edge must rest on
        // the bottom of the range chosen for it.
        float bottom = g.Host.With(() => crane.currentMoveRange!.Bounds.Min.Y);
        Assert.Equal(bottom, g.Host.With(() => crane.col!.Bounds.Min.Y), 3);
        g.Seconds(1.2f);
        Assert.Equal(caught, g.Host.With(() => crane.IsCrowHanging));
        // When Crow is caught the object in the scene is hidden; when missed it stays.
        Assert.Equal(!caught, g.Find(World + "Crow").ActiveSelf);
        // Both results end the level, a catch by completing it and a miss by failing it, so each
        // case waits for its own ending.
        Assert.True(Within(g, 60 * 6, () => caught ? g.Level.IsComplete : g.Level.IsFailed), where);
    }

    [Fact]
    public void Let_go_over_the_crane_and_a_free_drop_switch_at_once_Zizo_stands_on_the_switch()
    {
        using var g = new GameLevel(190);
        var crane = g.Get<LevelID190Crane>();
        // Puts the crane right above the drop switch, so that one release point suits both. The
        // asserts show that the switch comes first.
        g.Host.With(() => { crane.Transform.Position = new Vector3(Level190Content.DropSwitchAt.X, Level190Content.LedgeY + 0.3f, 0); return 0; });
        DropOn(g, "Zizo", SwitchPoint(1));
        Assert.Equal(LevelID190CraneSwitch.State.On, g.Host.With(() => Switch(g, 1).state));
        Assert.False(g.Host.With(() => crane.IsZizoHanging));
        Assert.True(g.Find(World + "Zizo").ActiveSelf);
    }

    [Fact]
    public void Once_the_claw_drops_Zizo_can_no_longer_grab_the_crane_and_stays_pressing_his_switch()
    {
        using var g = new GameLevel(190);
        var crane = g.Get<LevelID190Crane>();
        DropOn(g, "Zizo", SwitchPoint(1));
        Assert.Equal(1, g.Host.With(() => crane.State));
        // The claw held half way down, so that Zizo can be let go on it.
        g.Host.With(() => { crane.speed = Vector2.Zero; return 0; });
        // The same point just under the crane lets Zizo hang on while the crane is idle, as the
        // test of letting him go shows; here State is already 1 and he is refused.
        DropOn(g, "Zizo", g.Host.With(() => crane.Transform.Position) + new Vector3(0, -0.2f, 0));
        Assert.False(g.Host.With(() => crane.IsZizoHanging));
        Assert.True(g.Find(World + "Zizo").ActiveSelf);
        Assert.Equal(LevelID190CraneSwitch.State.On, g.Host.With(() => Switch(g, 1).state));
        var zizo = Player(g, "Zizo");
        // The refused drag puts him back at startPos, and his switch still reads On.
        Assert.Equal(g.Host.With(() => zizo.startPos), g.Host.With(() => zizo.Transform.Position));
    }

    public static TheoryData<string, float, bool> Lettings => new()
    {
        // Where the crane is when tapped (its x), whether Zizo falls.
        { "over the pit", -0.7f, true },
        { "over the left ledge", -2.9f, false },
        { "over the right ledge", 2.0f, false },
    };

    [Theory]
    [MemberData(nameof(Lettings))]
    public void A_tap_lets_Zizo_go_safe_over_a_ledge_and_into_the_pit_over_it(string where, float x, bool falls)
    {
        using var g = new GameLevel(190);
        var crane = g.Get<LevelID190Crane>();
        DropOn(g, "Zizo", g.Host.With(() => crane.Transform.Position) + new Vector3(0, -0.2f, 0));
        Assert.True(g.Host.With(() => crane.IsZizoHanging), where);
        Assert.False(g.Find(World + "Zizo").ActiveSelf);
        // Moved only after Zizo hangs on, so that the grab itself happens at the crane's starting
        // place.
        g.Host.With(() => { var p = crane.Transform.Position; crane.Transform.Position = new Vector3(x, p.Y, p.Z); return 0; });
        g.Tap(g.PointOf(World + "Crane"));
        Assert.False(g.Host.With(() => crane.IsZizoHanging));
        Assert.True(g.Find(World + "Zizo").ActiveSelf);
        // For the ledges this runs through all 60 frames and must see no failure; over the pit it
        // stops at the first frame that reports one.
        Assert.Equal(falls, Within(g, 60, () => g.Level.IsFailed));
        if (falls) return;
        var zizo = Player(g, "Zizo");
        // Only the ledge cases get this far, so the sign of x is enough: -2.9 is the left side and
        // 2.0 the right.
        var side = x < 0 ? "LeftSide" : "RightSide";
        // The area he may be dragged in must be the collider of the ledge he landed on, the very
        // same object, so he now belongs to that side.
        Assert.Same(g.Host.With(() => g.Find(World + side).GetComponent<BoxCollider2D>()), g.Host.With(() => zizo.restrictionArea));
        Assert.Equal(g.Host.With(() => zizo.startPos), g.Host.With(() => zizo.Transform.Position));
    }

    /// <summary>
    /// Looks after each frame, so a condition that is already true still costs one frame, and a
    /// count of zero gives false without looking.
    /// </summary>
    private static bool Within(GameLevel g, int frames, Func<bool> happened)
    {
        for (int i = 0; i < frames; i++)
        {
            g.Frames(1);
            if (g.Host.With(happened)) return true;
        }
        return false;
    }
}
