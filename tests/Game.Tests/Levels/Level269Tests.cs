using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 269, freezing the sun over the ogre's pass, played with the finger in the real level scene.</summary>
public class Level269Tests
{
    private const string World = "/Level_id269/World/";
    private const float IceSpeed = 7f;

    private static LevelID269Controller Controller(GameLevel g) => g.Get<LevelID269Controller>();

    private static bool Plays(GameLevel g, CharacterBase? c, string key) => g.Host.With(() => c!.anim!.anim!.IsStatePlaying(key));

    private static bool Charged(GameLevel g) => g.Host.With(() => g.Get<FireMagicZave>().HasFire);

    /// <summary>A tap on Zave charges her staff; the tap on the target throws the ice.</summary>
    private static void Throw(GameLevel g, string target)
    {
        g.Tap(g.PointOf(World + "Zave"));
        g.Seconds(0.6f);
        Assert.True(Charged(g));
        g.Tap(g.PointOf(World + target));
        Assert.False(Charged(g));
    }

    /// <summary>Seconds the ice needs from the staff to the edge of the target's box.</summary>
    private static float Flight(GameLevel g, string target) => g.Host.With(() =>
    {
        var from = g.Get<FireMagicZave>().fireOnStick!.Transform.Position;
        var box = g.Find(World + target).GetComponent<BoxCollider2D>()!.Bounds;
        var to = box.Center;
        var d = Vector3.Distance(from, to);
        return (d - MathF.Min(box.Extents.X, box.Extents.Y)) / IceSpeed;
    });

    [Fact]
    public void Ice_on_the_ogre_changes_nothing_but_Zave_frets_and_the_shot_can_be_made_again()
    {
        using var g = new GameLevel(Level269Content.Id);
        g.Seconds(0.5f);
        var zave = g.Get<ZaveCore>();
        Throw(g, "Ogre");
        g.Seconds(Flight(g, "Ogre") + 0.1f);
        Assert.True(g.Playing("Cancel"));
        Assert.True(g.Host.With(() => zave.sweat != null && zave.sweat.ActiveSelf));
        g.Seconds(1.5f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        Assert.True(g.Find(World + "Day").ActiveSelf);
        // The ogre takes any number of shots.
        Throw(g, "Ogre");
        g.Seconds(1.5f);
        Assert.False(g.Level.IsFinished);
        Assert.False(Controller(g).IsFinished);
    }

    [Fact]
    public void Ice_on_Zizo_by_day_freezes_him_and_loses_the_level()
    {
        using var g = new GameLevel(Level269Content.Id);
        g.Seconds(0.5f);
        var zizo = g.Host.With(() => g.Get<AttackAndDamageZizo>().zizo);
        Throw(g, "Zizo");
        g.Seconds(Flight(g, "Zizo") + 0.1f);
        Assert.True(g.Level.IsFailed);
        Assert.True(g.Level.disableInput);
        Assert.True(Plays(g, zizo, "Frozen"));
        Assert.True(g.Find(World + "Day").ActiveSelf);
    }

    [Fact]
    public void A_drag_pans_the_view_and_keeps_the_charge_and_the_sun_still_brings_the_night_and_the_win()
    {
        using var g = new GameLevel(Level269Content.Id);
        g.Seconds(0.5f);
        g.Tap(g.PointOf(World + "Zave"));
        g.Seconds(0.6f);
        var cam = g.Host.With(() => Camera.Main!.Transform.Position);
        // From the sky above Zizo across towards the sun: a look around, not a throw.
        g.Drag(new Vector3(-2f, 1f, 0), new Vector3(-0.5f, 1.5f, 0));
        g.Seconds(0.5f);
        Assert.True(Charged(g));
        Assert.NotEqual(cam, g.Host.With(() => Camera.Main!.Transform.Position));
        Assert.False(g.Level.IsFinished);
        g.Tap(g.PointOf(World + "Day/Sun"));
        Assert.False(Charged(g));
        g.Seconds(12f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id269/CompleteScene").ActiveSelf);
        Assert.False(g.Find("/Level_id269/World").ActiveSelf);
    }

    [Fact]
    public void Ice_still_flying_at_Zizo_when_night_falls_does_nothing()
    {
        using var g = new GameLevel(Level269Content.Id);
        g.Seconds(0.5f);
        Throw(g, "Day/Sun");
        float sunIn = Flight(g, "Day/Sun"), zizoIn = Flight(g, "Zizo");
        Assert.True(zizoIn > 0.15f);
        // Thrown at Zizo while the first shot is still on its way to the sun, it lands after night has fallen.
        g.Tap(g.PointOf(World + "Zave"));
        Assert.True(Charged(g));
        g.Seconds(sunIn - 0.12f - 2f / 60f);
        g.Tap(g.PointOf(World + "Zizo"));
        Assert.False(Charged(g));
        Assert.False(Controller(g).IsFinished);
        g.Seconds(zizoIn + 0.3f);
        Assert.True(Controller(g).IsFinished);
        Assert.False(g.Level.IsFailed);
        g.Seconds(12f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void A_second_shot_on_the_sun_does_not_start_the_night_again()
    {
        using var g = new GameLevel(Level269Content.Id);
        g.Seconds(0.5f);
        Throw(g, "Day/Sun");
        g.Seconds(0.05f);
        Throw(g, "Day/Sun");
        var piece = g.Get<AttackAndDamageZizo>();
        float lastX = float.MinValue, firstX = g.Host.With(() => piece.Transform.Position.X);
        bool ran = false;
        // Zizo sneaks and runs only forward: a restarted night would set him back at his sneaking place.
        for (int i = 0; i < 60 * 12 && !g.Level.IsComplete; i++)
        {
            g.Frames();
            if (!g.Find(World.TrimEnd('/')).ActiveSelf) break;
            float x = g.Host.With(() => piece.Transform.Position.X);
            if (x > firstX + 1f) ran = true;
            if (ran) Assert.True(x >= lastX - 1e-4f, $"Zizo went back from {lastX} to {x}");
            if (ran) lastX = x;
        }
        Assert.True(ran);
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
    }
}
