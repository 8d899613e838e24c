using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 326, fire for Zave, played with a finger on the real scene.</summary>
public class Level326Tests
{
    private const string World = "/Level_id326/World/";

    private static LevelID326Vadar Vadar(GameLevel g) => g.Get<LevelID326Vadar>();
    private static LevelID326Zave Zave(GameLevel g) => g.Get<LevelID326Zave>();
    private static LevelID326ZaveOnBack Rider(GameLevel g) => g.Get<LevelID326ZaveOnBack>();
    private static Vector3 VadarPos(GameLevel g) => g.Host.With(() => Vadar(g).Transform.Position);
    private static bool TorchLit(GameLevel g) => g.Find(World + "Torch/Fire").ActiveSelf;
    private static bool StandingFire(GameLevel g) => g.Host.With(() => Zave(g).HasFire);
    private static bool RiderFire(GameLevel g) => g.Host.With(() => Rider(g).HasFire);

    /// <summary>Where the finger that holds Vadar must be for him to stand at <paramref name="pos"/>.</summary>
    private static Vector3 FingerFor(GameLevel g, Vector3 pos) => pos + (g.PointOf(World + "Vadar") - VadarPos(g));

    /// <summary>Presses on Vadar and carries him in small steps until he stands at <paramref name="to"/>; the finger stays down.</summary>
    private static void Carry(GameLevel g, Vector3 to)
    {
        var from = g.PointOf(World + "Vadar");
        var finger = FingerFor(g, to);
        g.Press(from);
        for (int i = 1; i <= 20; i++) g.MoveTo(Vector3.Lerp(from, finger, i / 20f));
    }

    /// <summary>Where Vadar stands for his flying breath to land on <paramref name="target"/>.</summary>
    private static Vector3 BreathAt(Vector2 target)
    {
        var mouth = Level326Content.Mouth * Level326Content.VadarScale;
        var off = Level326Content.FlyingFireOffset;
        return new Vector3(target.X - mouth.X - off.X, target.Y - mouth.Y - off.Y, 0);
    }

    private static void HoldForBreath(GameLevel g)
    {
        var v = Vadar(g);
        g.Host.RunUntil(() => g.Host.With(() => v.isFireBreathing), 120, "the breath");
        g.Release();
        g.Host.RunUntil(() => g.Host.With(() => !v.isFireBreathing), 120, "the breath's end");
    }

    private static void LightTorch(GameLevel g)
    {
        Carry(g, BreathAt(Level326Content.TorchAt + new Vector2(0, 0.1f)));
        HoldForBreath(g);
        Assert.True(TorchLit(g));
    }

    /// <summary>Flies Vadar down onto Zave (she climbs on) and lets go.</summary>
    private static void PickUpZave(GameLevel g)
    {
        Carry(g, new Vector3(Level326Content.ZaveAt.X, Level326Content.ZaveAt.Y + 0.2f, 0));
        g.Release();
        Assert.True(g.Host.With(() => Vadar(g).IsCarringZave));
    }

    private static void DrawLine(GameLevel g, string to) => g.Drag(g.PointOf(World + "Torch/Snap"), g.PointOf(to));

    private static Vector3 Core => new(Level326Content.CoreAt.X, Level326Content.CoreAt.Y, 0);

    [Fact]
    public void Breath_outside_the_torch_does_nothing_and_the_torch_lights_once()
    {
        using var g = new GameLevel(Level326Content.Id);
        g.Seconds(0.5f);
        // Held still on his spot, then in flight well away from the torch.
        g.Press(g.PointOf(World + "Vadar"));
        HoldForBreath(g);
        Carry(g, new Vector3(0.3f, 0.5f, 0));
        HoldForBreath(g);
        Assert.False(TorchLit(g));
        LightTorch(g);
        Assert.True(g.Playing("Solved"));
        g.Seconds(2f);
        // A second breath into the burning torch plays nothing more and adds no second pair of points.
        Carry(g, BreathAt(Level326Content.TorchAt));
        HoldForBreath(g);
        Assert.False(g.Playing("Solved"));
        Assert.Equal(2, g.Host.With(() => g.Get<LevelID326LineDrawer>().snapPoints.Count));
    }

    [Fact]
    public void No_line_can_be_drawn_while_the_torch_is_cold()
    {
        using var g = new GameLevel(Level326Content.Id);
        g.Seconds(0.5f);
        DrawLine(g, World + "Zave/Snap");
        Assert.False(StandingFire(g));
        LightTorch(g);
        DrawLine(g, World + "Zave/Snap");
        Assert.True(StandingFire(g));
    }

    [Theory]
    // Which Zave is in use, and which Zave's point the line ends on: the one in use gets the fire.
    [InlineData(false, "Zave/Snap")]
    [InlineData(true, "Vadar/ZaveOnBack/Snap")]
    [InlineData(true, "Zave/Snap")]
    public void A_line_from_the_torch_lights_the_Zave_in_use(bool carried, string end)
    {
        using var g = new GameLevel(Level326Content.Id);
        g.Seconds(0.5f);
        LightTorch(g);
        if (carried)
        {
            // She is picked up first, so her standing point joined the line before she climbed on.
            DrawLine(g, World + "Zave/Snap");
            Assert.True(StandingFire(g));
            PickUpZave(g);
            Assert.True(RiderFire(g), "her fire goes up with her");
            g.Tap(Core);
            g.Seconds(1.5f);
            Assert.False(RiderFire(g));
        }
        DrawLine(g, World + end);
        Assert.Equal(!carried, StandingFire(g));
        Assert.Equal(carried, RiderFire(g));
    }

    [Theory]
    // From the ground, every throw at the monster's head meets the shield: the core, its top, above it, the head.
    [InlineData(0f, 0f)]
    [InlineData(0f, 0.22f)]
    [InlineData(0.2f, 0.8f)]
    [InlineData(-0.3f, -0.4f)]
    public void From_the_ground_the_shield_takes_the_throw_and_the_fire(float dx, float dy)
    {
        using var g = new GameLevel(Level326Content.Id);
        g.Seconds(0.5f);
        LightTorch(g);
        DrawLine(g, World + "Zave/Snap");
        g.Tap(Core + new Vector3(dx, dy, 0));
        Assert.False(StandingFire(g));
        g.Host.RunUntil(() => g.Playing("Bound"), 90, "the fire thrown back");
        g.Seconds(3f);
        Assert.False(g.Level.IsFinished);
        // The torch still burns: a new line gives her fire again.
        DrawLine(g, World + "Zave/Snap");
        Assert.True(StandingFire(g));
    }

    [Theory]
    // Touches that must not throw: on Zave (within reach of the flame), on Vadar, on the torch's line area.
    [InlineData("Zave")]
    [InlineData("Vadar")]
    [InlineData("Drawer")]
    public void A_touch_near_the_flame_or_in_a_no_fire_box_keeps_the_fire(string on)
    {
        using var g = new GameLevel(Level326Content.Id);
        g.Seconds(0.5f);
        LightTorch(g);
        DrawLine(g, World + "Zave/Snap");
        g.Tap(g.PointOf(World + on));
        g.Seconds(0.5f);
        Assert.True(StandingFire(g));
    }

    [Fact]
    public void Vadar_let_go_on_the_ground_goes_back_with_Reset_and_in_flight_stays()
    {
        using var g = new GameLevel(Level326Content.Id);
        g.Seconds(0.5f);
        var home = VadarPos(g);
        var at = g.PointOf(World + "Vadar");
        g.Press(at);
        g.MoveTo(at + new Vector3(0.1f, 0.05f, 0));
        g.Release();
        Assert.Equal(home, VadarPos(g));
        Assert.True(g.Playing("Reset"));
        Carry(g, home + new Vector3(1f, 2f, 0));
        g.Release();
        Assert.True(g.Host.With(() => Vadar(g).IsFlying));
        Assert.True(Vector3.Distance(home + new Vector3(1f, 2f, 0), VadarPos(g)) < 1e-3f, $"at {VadarPos(g)}");
    }

    [Theory]
    // Let go against the monster, or held still there with the finger still down (he gets ready to breathe).
    [InlineData(false)]
    [InlineData(true)]
    public void Vadar_flown_into_the_monster_is_knocked_home_and_Zave_drops_off_without_fire(bool holdStill)
    {
        using var g = new GameLevel(Level326Content.Id);
        g.Seconds(0.5f);
        LightTorch(g);
        PickUpZave(g);
        DrawLine(g, World + "Vadar/ZaveOnBack/Snap");
        Assert.True(RiderFire(g));
        Carry(g, new Vector3(Level326Content.MonsterAt.X, Level326Content.MonsterAt.Y + 1f, 0));
        if (holdStill) g.Host.RunUntil(() => g.Host.With(() => g.Level.disableInput), 60, "the knock-back with the finger down");
        g.Release();
        Assert.True(g.Level.disableInput);
        g.Seconds(1.5f);
        Assert.False(g.Level.disableInput);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => Vadar(g).IsFlying || Vadar(g).IsCarringZave));
        Assert.True(Vector3.Distance(new Vector3(Level326Content.VadarAt.X, Level326Content.VadarAt.Y, 0), VadarPos(g)) < 1e-3f);
        Assert.True(g.Find(World + "Zave").ActiveSelf);
        Assert.False(g.Find(World + "Vadar/ZaveOnBack").ActiveSelf);
        Assert.False(StandingFire(g));
        // Still winnable: the torch burns on.
        DrawLine(g, World + "Zave/Snap");
        Assert.True(StandingFire(g));
    }

    [Fact]
    public void Zave_dropped_on_the_monster_is_knocked_home_and_keeps_her_fire()
    {
        using var g = new GameLevel(Level326Content.Id);
        g.Seconds(0.5f);
        LightTorch(g);
        DrawLine(g, World + "Zave/Snap");
        var home = g.Host.With(() => Zave(g).Transform.Position);
        g.Drag(g.PointOf(World + "Zave"), new Vector3(Level326Content.MonsterAt.X, Level326Content.MonsterAt.Y + 1.5f, 0));
        Assert.True(g.Level.disableInput);
        g.Seconds(1.5f);
        Assert.False(g.Level.disableInput);
        Assert.True(Vector3.Distance(home, g.Host.With(() => Zave(g).Transform.Position)) < 1e-3f);
        Assert.True(StandingFire(g));
    }

    [Fact]
    public void From_above_on_Vadar_the_core_falls_and_the_level_ends_once()
    {
        using var g = new GameLevel(Level326Content.Id);
        g.Seconds(0.5f);
        LightTorch(g);
        PickUpZave(g);
        Carry(g, new Vector3(1.2f, 1.5f, 0));
        g.Release();
        DrawLine(g, World + "Vadar/ZaveOnBack/Snap");
        g.Tap(Core);
        var level = g.Level;
        g.Host.RunUntil(() => g.Host.With(() => g.Get<LevelID326Enemy>().IsDead), 120, "the core hit");
        Assert.True(level.disableInput);
        // The monster's ending runs on while a finger tries to fly Vadar into it.
        var pos = VadarPos(g);
        g.Drag(g.PointOf(World + "Vadar"), g.PointOf(World + "Monster"));
        Assert.Equal(pos, VadarPos(g));
        g.Host.RunUntil(() => g.Host.With(() => level.IsFinished), 600, "the victory");
        Assert.True(level.IsComplete);
    }
}
