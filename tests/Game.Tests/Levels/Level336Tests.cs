using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 336, Vadar lighting the torches of the dark hall, played with a finger on the real scene.</summary>
public class Level336Tests
{
    private const string World = "/Level_id336/World/";

    private static LevelID336Vadar Vadar(GameLevel g) => g.Get<LevelID336Vadar>();
    private static Vector3 Grab(GameLevel g) => g.PointOf(World + "Vadar");
    private static Vector3 Pos(GameLevel g) => g.Host.With(() => Vadar(g).Transform.Position);
    private static bool Lit(GameLevel g, int i) => g.Find(World + "Torch" + i + "/Fire").ActiveSelf;
    private static bool Plays(GameLevel g, string key) => g.Host.With(() => g.Find(World + "Vadar/Figure").GetComponent<ClipPlayer>()!.IsStatePlaying(key));

    /// <summary>Presses on Vadar and slides the finger along <paramref name="path"/> (3 frames a leg).</summary>
    private static void Carry(GameLevel g, params Vector3[] path)
    {
        var at = Grab(g);
        g.Press(at);
        foreach (var to in path)
        {
            var from = at;
            for (int i = 1; i <= 12; i++) g.MoveTo(Vector3.Lerp(from, to, i / 12f));
            at = to;
        }
    }

    /// <summary>Holds the finger still until Vadar breathes (the drag ends), lifts it, and lets the breath end.</summary>
    private static void HoldForBreath(GameLevel g, string? breath = null)
    {
        var v = Vadar(g);
        g.Host.RunUntil(() => g.Host.With(() => v.isFireBreathing), 120, "the breath");
        if (breath != null) Assert.True(Plays(g, breath), breath);
        g.Release();
        g.Host.RunUntil(() => g.Host.With(() => !v.isFireBreathing), 120, "the breath's end");
    }

    [Fact]
    public void A_short_drag_let_go_without_a_breath_drops_him_back_on_the_perch()
    {
        using var g = new GameLevel(Level336Content.Id);
        g.Seconds(0.5f);
        var perch = Pos(g);
        var at = Grab(g);
        g.Press(at);
        g.MoveTo(at + new Vector3(-0.1f, 0.05f, 0));
        g.Release();
        Assert.Equal(perch, Pos(g));
        Assert.False(g.Host.With(() => Vadar(g).isFlying));
        Assert.True(g.Playing("Reset"));
    }

    [Fact]
    public void On_the_perch_he_breathes_from_his_standing_mouth_and_in_flight_from_his_flying_mouth()
    {
        using var g = new GameLevel(Level336Content.Id);
        g.Seconds(0.5f);
        var v = Vadar(g);
        // Held still on the perch: the standing keys, and the breath at the standing mouth.
        g.Press(Grab(g));
        g.Host.RunUntil(() => g.Host.With(() => v.isFireAnim), 60, "the fire-ready pose");
        Assert.True(Plays(g, "FireIdle"));
        Assert.Equal(g.Host.With(() => v.firePos!.Position), g.Host.With(() => v.FirePoint()));
        HoldForBreath(g, "Fire");
        Assert.False(g.Host.With(() => v.isFlying));
        // Carried up into the hall (to no torch) and held still: the flying keys and the flying mouth.
        Carry(g, Grab(g) + new Vector3(-1.5f, 2.5f, 0));
        Assert.True(g.Host.With(() => v.isFlying));
        g.Host.RunUntil(() => g.Host.With(() => v.isFireAnim), 60, "the fire-ready pose in flight");
        Assert.True(Plays(g, "Flying_FireIdle"));
        Assert.Equal(g.Host.With(() => v.flyingFirePos!.Position), g.Host.With(() => v.FirePoint()));
        HoldForBreath(g, "Flying_Fire");
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Lit(g, i)));
    }

    [Theory]
    // Leftward: he keeps facing left; rightward: he turns; a little sideways (under 0.1) keeps the facing.
    [InlineData(-1.2f, -1)]
    [InlineData(1.0f, 1)]
    [InlineData(0.08f, -1)]
    public void In_flight_he_faces_the_way_he_was_last_carried_by_at_least_a_tenth(float dx, int facing)
    {
        using var g = new GameLevel(Level336Content.Id);
        g.Seconds(0.5f);
        // Up off the perch first (straight up: the facing is the one he starts with), then sideways.
        var up = Grab(g) + new Vector3(-1.5f, 2f, 0);
        Carry(g, up, up + new Vector3(dx, 0, 0));
        var v = Vadar(g);
        Assert.Equal(facing, g.Host.With(() => v.dir));
        var y = g.Host.With(() => v.Transform.LocalRotation.EulerAngles.Y);
        Assert.Equal(facing == 1 ? 180f : 0f, (y % 360f + 360f) % 360f, 1);
        g.Release();
    }

    [Fact]
    public void One_breath_between_the_double_sconce_lights_both_and_the_last_torch_ends_the_level_once()
    {
        using var g = new GameLevel(Level336Content.Id);
        g.Seconds(0.5f);
        var mouth = Level336Content.FlyingMouth * Level336Content.VadarScale;
        var grabAbovePos = Grab(g) - Pos(g);
        Vector3 FingerFor(Vector2 firePoint, int facing) =>
            new Vector3(firePoint.X - facing * -mouth.X, firePoint.Y - mouth.Y, 0) + grabAbovePos;
        var t = Level336Content.Torches;
        Carry(g, FingerFor(t[0], -1));
        HoldForBreath(g);
        Carry(g, FingerFor(t[1], -1));
        HoldForBreath(g);
        Assert.True(Lit(g, 0), $"torch 0, fire at {g.Host.With(() => Vadar(g).FirePoint())}");
        Assert.True(Lit(g, 1), $"torch 1, fire at {g.Host.With(() => Vadar(g).FirePoint())}");
        Assert.False(Lit(g, 2) || Lit(g, 3));
        var between = (t[2] + t[3]) / 2f + new Vector2(0, 0.1f);
        Carry(g, FingerFor(between, 1));
        HoldForBreath(g);
        Assert.True(Lit(g, 2) && Lit(g, 3));
        var level = g.Level;
        Assert.True(level.disableInput);
        // A press during the ending moves nothing.
        var pos = Pos(g);
        g.Drag(Grab(g), Grab(g) + new Vector3(-1f, -1f, 0));
        Assert.Equal(pos, Pos(g));
        g.Host.RunUntil(() => g.Host.With(() => level.IsFinished), 600, "the dark victory");
        Assert.True(level.IsComplete);
        Assert.Equal(new Vector3(Level336Content.PerchAt.X, Level336Content.PerchAt.Y, 0), Pos(g));
        Assert.False(g.Host.With(() => Vadar(g).isFlying));
    }
}
