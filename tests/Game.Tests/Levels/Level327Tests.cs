using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 327, the warded brazier under the torch door, played with the finger in the real level scene.</summary>
public class Level327Tests
{
    private const string Root = "/Level_id327/";

    private static bool Charged(GameLevel g) => g.Host.With(() => g.Get<FireMagicZave>().HasFire);

    private static Vector3 Staff(GameLevel g) => g.Host.With(() => g.Get<FireMagicZave>().fireOnStick!.Transform.Position);

    private static LevelID327Ring Ring(GameLevel g) => g.Get<LevelID327Ring>();

    private static bool Circles(GameLevel g, int i) => g.Find(Root + "RingFire" + i).ActiveSelf;

    /// <summary>The point on the line from the staff through the brazier's middle at <paramref name="x"/>.</summary>
    private static Vector3 OnTheLine(GameLevel g, float x)
    {
        var from = Staff(g);
        var to = g.PointOf(Root + "Brazier");
        float t = (x - from.X) / (to.X - from.X);
        return new Vector3(x, from.Y + t * (to.Y - from.Y), 0);
    }

    /// <summary>Beyond the ward, in line with the staff and the brazier: where a throw lands in the brazier.</summary>
    private static Vector3 Beyond(GameLevel g) => OnTheLine(g, 2.2f);

    /// <summary>Vadar pressed on his spot and held still: his breath lights Zave's staff.</summary>
    private static void LightStaff(GameLevel g)
    {
        g.Press(g.PointOf(Root + "Vadar"));
        g.Seconds(1f);
        g.Release();
        Assert.True(Charged(g));
    }

    /// <summary>Seconds the fireball needs from the staff into the brazier, with a margin.</summary>
    private static float Flight(GameLevel g) => Vector3.Distance(Staff(g), g.PointOf(Root + "Brazier")) / Level327Content.FireballSpeed + 0.2f;

    private static void Throw(GameLevel g)
    {
        LightStaff(g);
        g.Tap(Beyond(g));
        Assert.False(Charged(g));
        g.Seconds(Flight(g));
    }

    /// <summary>Places where Zave will not aim: an object and an offset from its middle.</summary>
    public static TheoryData<string, string, float, float> NoFirePlaces => new()
    {
        { "the brazier", "Brazier", 0f, 0f },
        { "the ward's far corner", "Brazier", 1.3f, 0.72f },
        // His shoulder: the part of him beyond the staff's own reach.
        { "Vadar", "Vadar", 0.48f, 0.75f },
        { "Zizo", "Zizo", 0f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(NoFirePlaces))]
    public void A_touch_in_a_no_fire_area_throws_nothing_and_keeps_the_charge(string place, string target, float dx, float dy)
    {
        using var g = new GameLevel(Level327Content.Id);
        g.Seconds(0.5f);
        LightStaff(g);
        g.Tap(g.PointOf(Root + target) + new Vector3(dx, dy, 0));
        g.Seconds(1.5f);
        Assert.True(Charged(g), place);
        Assert.False(Circles(g, 0), place);
        // The charge kept, the throw beyond the ward still lands.
        g.Tap(Beyond(g));
        g.Seconds(Flight(g));
        Assert.True(Circles(g, 0), place);
    }

    /// <summary>Touches with the staff lit: where the finger goes down, where it slides to in how many frames, and
    /// whether the fireball flies into the brazier.</summary>
    public static TheoryData<string, float, float, float, int, bool> Touches => new()
    {
        // x of the press and of the release on the staff's line, and y off it for the press.
        { "a tap beyond the ward", 2.2f, 0f, 2.2f, 0, true },
        { "pressed in the ward, let go just outside", 1.2f, 0f, 1.6f, 1, true },
        { "a slide beyond the ward", 1.8f, 0f, 3.0f, 12, false },
        { "pressed outside, let go in the ward", 1.7f, 0f, 1.0f, 1, false },
        { "a tap close to the staff", -1.6f, 0.3f, -1.6f, 0, false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Zave_throws_as_the_finger_lifts_where_it_was_pressed(string touch, float fromX, float offY, float toX, int frames, bool lands)
    {
        using var g = new GameLevel(Level327Content.Id);
        g.Seconds(0.5f);
        LightStaff(g);
        var from = OnTheLine(g, fromX) + new Vector3(0, offY, 0);
        var to = OnTheLine(g, toX) + new Vector3(0, offY, 0);
        g.Press(from);
        // Nothing leaves the staff while the finger is down.
        Assert.True(Charged(g), touch);
        for (int i = 1; i <= frames; i++) g.MoveTo(Vector3.Lerp(from, to, i / (float)frames));
        Assert.True(Charged(g), touch);
        g.Release();
        Assert.Equal(!lands, Charged(g));
        g.Seconds(Flight(g));
        Assert.Equal(lands, Circles(g, 0));
    }

    /// <summary>How Vadar is handled: a point to carry him to (none: held where he stands) and whether he comes back
    /// to be held still once more in the same press.</summary>
    public static TheoryData<string, float, float, bool, bool> Holds => new()
    {
        { "held still on his spot", 0f, 0f, false, true },
        { "carried over the brazier and held there", 0.95f, 1.9f, false, false },
        { "nudged off his spot and back, then held", -0.3f, 0f, true, false },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void Vadar_breathes_on_the_staff_only_from_his_own_spot(string hold, float dx, float dy, bool back, bool lights)
    {
        using var g = new GameLevel(Level327Content.Id);
        g.Seconds(0.5f);
        var home = g.PointOf(Root + "Vadar");
        g.Press(home);
        var away = home + new Vector3(dx, dy, 0);
        for (int i = 1; i <= 6; i++) g.MoveTo(Vector3.Lerp(home, away, i / 6f));
        if (back) for (int i = 1; i <= 6; i++) g.MoveTo(Vector3.Lerp(away, home, i / 6f));
        g.Seconds(2f);
        g.Release();
        g.Seconds(0.5f);
        Assert.Equal(lights, Charged(g));
        // Let go, he is back on his spot, and a still press from there lights the staff.
        Assert.True(Vector3.Distance(home, g.PointOf(Root + "Vadar")) < 0.05f, hold);
        LightStaff(g);
    }

    [Fact]
    public void One_fire_takes_the_coin_over_the_door_but_never_lights_both_torches_at_once()
    {
        using var g = new GameLevel(Level327Content.Id);
        g.Seconds(0.5f);
        var left = g.Find(Root + "TorchDoor/TorchLeft").GetComponent<FireTorchGameTorch>()!;
        var right = g.Find(Root + "TorchDoor/TorchRight").GetComponent<FireTorchGameTorch>()!;
        Throw(g);
        Assert.True(Circles(g, 0));
        Assert.False(Circles(g, 1));
        Assert.False(g.Host.With(() => User.Instance!.IsZenthicCoinAquired(Level327Content.Id)));
        bool eachLit = false, leftLit = false;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            g.Frames();
            var (l, r) = g.Host.With(() => (left.IsOn, right.IsOn));
            Assert.False(l && r);
            leftLit |= l;
            eachLit |= leftLit && r;
        }
        Assert.True(eachLit);
        Assert.True(g.Host.With(() => User.Instance!.IsZenthicCoinAquired(Level327Content.Id)));
        Assert.False(g.Get<FireTorchGameController>().IsDoorOpen);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_second_fire_waits_in_the_brazier_and_joins_half_a_turn_away_and_the_door_opens()
    {
        using var g = new GameLevel(Level327Content.Id);
        g.Seconds(0.5f);
        Throw(g);
        var first = g.Find(Root + "RingFire0").GetComponent<FireTorchGameFire>()!;
        var ring = Ring(g);
        // Thrown so that it lands just after the first fire has passed the top, the second waits most of a turn.
        while (g.Host.With(() => first.angle) is < 228f or > 240f) g.Frames();
        LightStaff(g);
        g.Tap(Beyond(g));
        g.Seconds(Flight(g));
        Assert.True(g.Host.With(() => ring.IsWaiting));
        Assert.True(g.Find(Root + "Brazier/Waiting").ActiveSelf);
        Assert.False(Circles(g, 1));
        // A fire fed while one waits is lost.
        Throw(g);
        Assert.True(g.Host.With(() => ring.IsWaiting));
        while (!Circles(g, 1)) g.Frames();
        Assert.False(g.Find(Root + "Brazier/Waiting").ActiveSelf);
        var second = g.Find(Root + "RingFire1").GetComponent<FireTorchGameFire>()!;
        // The ring and the fires move in turn, so the two may stand one frame's step off half a turn.
        float apart = g.Host.With(() => ((first.angle - second.angle) % 360f + 360f) % 360f);
        Assert.True(MathF.Abs(apart - 180f) <= 360f / Level327Content.TurnSeconds / 60f + 0.01f, $"{apart}");
        Assert.Equal(2, g.Host.With(() => ring.Circling));
        g.Seconds(2.4f);
        Assert.True(g.Get<FireTorchGameController>().IsDoorOpen);
        g.Seconds(2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void A_tap_on_the_hud_after_a_press_in_the_ward_throws_nothing()
    {
        using var g = new GameLevel(Level327Content.Id);
        g.Seconds(0.5f);
        LightStaff(g);
        g.Tap(g.PointOf(Root + "Brazier"));
        Assert.True(Charged(g));
        var hint = g.Host.With(() => PlayButtons.ScreenCentre(PlayButtons.Find("HintButton1")!));
        g.Host.Input.MouseMove(hint);
        g.Host.Input.Press(0, hint);
        g.Frames();
        g.Host.Input.Release(0);
        g.Frames();
        Assert.True(Charged(g));
    }
}
